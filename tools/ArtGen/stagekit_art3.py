"""Shapes shared by the bath house, forest, sea and amusement-park pictures: a walking cat, a bathing cat's head,
bubbles, boards and tiles, and reference parts of decorations. The markup and the check come from stagekit_b.

    cd tools/ArtGen && for t in bath forest sea amusement; do python3 stage_$t.py; done

writes content/stages/BATH.svg, FOREST.svg, SEA.svg and AMUSEMENT.svg (fixed seeds, so a rerun gives the same
files); stage_amusement.py also writes the gondola colours into content/atlases/resources_bgnoanim_sprite."""
from lib import *
import cats


def walker(svg, cx, by, s, coat='orange', step=0, eye='open', mouth='w', face_left=True, sw=SW):
    """A cat walking seen from the side with its head turned to us; (cx, by) is the middle of the body on the
    ground, s ~ body length. step 0 stands with the legs together, 1 and 2 are the two strides."""
    c = cats.COATS[coat]
    d = -1 if face_left else 1
    out = []
    spread = (0.0, 0.14, -0.14)[step]
    leg_top = by - 0.3 * s
    tx = cx - d * 0.36 * s
    lift = 0.06 * s if step else 0.0
    out.append(cats.tail(f'M{fmt(tx)},{fmt(by-0.4*s)} C{fmt(tx-d*0.22*s)},{fmt(by-0.44*s)} {fmt(tx-d*0.26*s)},'
                         f'{fmt(by-0.66*s-lift)} {fmt(tx-d*0.16*s)},{fmt(by-0.78*s-lift)}', coat, 0.09 * s, sw))
    dark = c['dark']
    # far legs first, a shade darker
    for lx, sp in ((cx + d * 0.26 * s, -spread), (cx - d * 0.24 * s, spread)):
        out.append(cats.limb(lx, leg_top, lx + d * sp * s, by - 0.05 * s, coat, 0.1 * s, sw, col=dark))
    bp = (f'M{fmt(cx-0.4*s)},{fmt(by-0.32*s)} C{fmt(cx-0.44*s)},{fmt(by-0.62*s)} {fmt(cx+0.44*s)},{fmt(by-0.62*s)} '
          f'{fmt(cx+0.4*s)},{fmt(by-0.32*s)} C{fmt(cx+0.36*s)},{fmt(by-0.18*s)} {fmt(cx-0.36*s)},{fmt(by-0.18*s)} '
          f'{fmt(cx-0.4*s)},{fmt(by-0.32*s)} Z')
    out.append(path(bp, svg.lin(c['base'], c['dark']) if coat != 'white' else c['base'], sw=sw))
    if coat == 'calico':
        cp = svg.clip(f'<path d="{bp}"/>')
        out.append(f'<g clip-path="{cp}">' + ellipse(cx - d * 0.12 * s, by - 0.46 * s, 0.16 * s, 0.1 * s, c['patch1'], None) +
                   ellipse(cx - d * 0.32 * s, by - 0.36 * s, 0.1 * s, 0.1 * s, c['patch2'], None) + '</g>')
        out.append(path(bp, 'none', sw=sw))
    if c.get('stripe'):
        for i in range(3):
            x = cx - d * (0.02 + i * 0.11) * s
            out.append(line(x, by - 0.5 * s, x - d * 0.03 * s, by - 0.34 * s, c['stripe'], 0.035 * s))
    for lx, sp in ((cx + d * 0.3 * s, spread), (cx - d * 0.2 * s, -spread)):
        out.append(cats.limb(lx, leg_top, lx + d * sp * s, by - 0.05 * s, coat, 0.1 * s, sw))
        out.append(ellipse(lx + d * sp * s, by - 0.03 * s, 0.07 * s, 0.045 * s, c['base'], sw=sw))
    out.append(cats.head(svg, cx + d * 0.38 * s, by - 0.62 * s, 0.22 * s, coat, eye, mouth, sw))
    return ''.join(out)


def bather(svg, cx, wy, r, coat='white', eye='closed', mouth='w', towel=None, sw=SW):
    """A head above water at y = wy (draw the water's front after it); towel folded on the head in that colour."""
    out = [cats.head(svg, cx, wy - 0.45 * r, r, coat, eye, mouth, sw)]
    if towel:
        out.append(towel_fold(cx, wy - 1.25 * r, r, towel))
    return ''.join(out)


def towel_fold(cx, y, r, col, sw=2.5):
    return (path(f'M{fmt(cx-0.62*r)},{fmt(y+0.18*r)} C{fmt(cx-0.66*r)},{fmt(y-0.26*r)} {fmt(cx+0.66*r)},{fmt(y-0.26*r)} '
                 f'{fmt(cx+0.62*r)},{fmt(y+0.18*r)} Z', col, OL, sw) +
            line(cx - 0.5 * r, y + 0.02 * r, cx + 0.5 * r, y + 0.02 * r, '#ffffff', 0.08 * r, 'stroke-opacity="0.7"'))


def bubble(x, y, r, sw=2):
    return (circle(x, y, r, '#e8f8ff', '#ffffff', sw, 'fill-opacity="0.35"') +
            circle(x - 0.35 * r, y - 0.35 * r, 0.25 * r, '#ffffff', None, extra='fill-opacity="0.9"'))


def bubbles(pts, sw=2):
    return ''.join(bubble(x, y, r, sw) for x, y, r in pts)


def planks(svg, x, y, w, h, n, c1, c2, vertical=False, sw=2):
    """A panel of n boards with their joins."""
    out = [rect(x, y, w, h, 0, svg.lin(c1, c2), None)]
    for i in range(1, n):
        if vertical:
            xx = x + w * i / n
            out.append(line(xx, y, xx, y + h, c2, sw))
        else:
            yy = y + h * i / n
            out.append(line(x, yy, x + w, yy, c2, sw))
    return ''.join(out)


def tiles(x, y, w, h, step, col, sw=1.5, op=0.8):
    """Grout lines of a tiled wall over a fill drawn beforehand."""
    out = []
    xx = x + step
    while xx < x + w - 0.5:
        out.append(line(xx, y, xx, y + h, col, sw, f'stroke-opacity="{op}"'))
        xx += step
    yy = y + step
    while yy < y + h - 0.5:
        out.append(line(x, yy, x + w, yy, col, sw, f'stroke-opacity="{op}"'))
        yy += step
    return ''.join(out)


def sparkle(x, y, r, col='#ffffff'):
    return path(f'M{fmt(x)},{fmt(y-r)} Q{fmt(x)},{fmt(y)} {fmt(x+r)},{fmt(y)} Q{fmt(x)},{fmt(y)} {fmt(x)},{fmt(y+r)} '
                f'Q{fmt(x)},{fmt(y)} {fmt(x-r)},{fmt(y)} Q{fmt(x)},{fmt(y)} {fmt(x)},{fmt(y-r)} Z', col, None)



def ref_part(stage, pid, for_id, field, pos, body='', no=None):
    """A reference of a decoration as its own part: a point (a lane marker) when body is empty, else a sprite the
    decoration's script moves; no numbers the entries of an array field (StartPosObjs 1, 2...)."""
    if pid in stage.ids:
        raise ValueError('duplicate part id ' + pid)
    stage.ids.add(pid)
    a = (f'id="{pid}" data-kind="ref" data-for="{for_id}" data-ref="{field}" data-hit="none" '
         f'data-pivot="{fmt(float(pos[0]))} {fmt(float(pos[1]))}"')
    if no is not None:
        a += f' data-no="{no}"'
    stage.svg.add(f'<g {a}>{"".join(body) if isinstance(body, list) else body}</g>')

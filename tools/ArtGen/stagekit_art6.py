"""Markup and shapes shared by the Halloween, building, wonderland and autumn pictures: reference points and
moving pieces for the decorations' scripts, ghosts, pumpkins, grave stones and a few small things.

    cd tools/ArtGen && for t in halloween building alice autumn; do python3 stage_$t.py; done

rewrites content/stages/HALLOWEEN.svg, BUILDING.svg, ALICE.svg and AUTUMN.svg (fixed seeds, so a rerun gives the
same files)."""
from lib import *
import cats


def ref(stage, pid, for_id, name, x, y, no=None):
    """A point a decoration's script reads (a lane end): a part with no drawing, only its pivot."""
    if pid in stage.ids:
        raise ValueError('duplicate part id ' + pid)
    stage.ids.add(pid)
    n = f' data-no="{no}"' if no is not None else ''
    stage.svg.add(f'<g id="{pid}" data-kind="ref" data-for="{for_id}" data-ref="{name}"{n} data-hit="none" '
                  f'data-pivot="{fmt(float(x))} {fmt(float(y))}"/>')


def lanes(stage, for_id, lane1, lane2):
    """The two crossing lanes of a flying decoration: ((x0, y0), (x1, y1)) each, start then end."""
    for i, ((sx, sy), (ex, ey)) in enumerate((lane1, lane2), 1):
        ref(stage, f'{for_id}_start{i}', for_id, 'StartPosObjs', sx, sy, i)
        ref(stage, f'{for_id}_end{i}', for_id, 'EndPosObjs', ex, ey, i)


def piece(name, inner, pivot):
    """A child group of a decoration that its script turns or moves on its own."""
    body = ''.join(inner) if isinstance(inner, list) else inner
    return f'<g data-ref="{name}" data-pivot="{fmt(float(pivot[0]))} {fmt(float(pivot[1]))}">{body}</g>'


def ghost(svg, x, y, k=1.0, eye='open', ears=False, arms=0.0, col='#fbf8ff', col2='#ddd6ee', face_left=False):
    """A friendly sheet ghost floating with its wavy hem at y; ears gives it two cat ears."""
    d = -1 if face_left else 1
    out = []
    top = y - 70 * k
    body = (f'M{fmt(x-26*k)},{fmt(y)} C{fmt(x-30*k)},{fmt(y-30*k)} {fmt(x-30*k)},{fmt(top)} {fmt(x)},{fmt(top)} '
            f'C{fmt(x+30*k)},{fmt(top)} {fmt(x+30*k)},{fmt(y-30*k)} {fmt(x+26*k)},{fmt(y)} '
            f'Q{fmt(x+20*k)},{fmt(y+8*k)} {fmt(x+13*k)},{fmt(y)} Q{fmt(x+6*k)},{fmt(y+8*k)} {fmt(x)},{fmt(y)} '
            f'Q{fmt(x-6*k)},{fmt(y+8*k)} {fmt(x-13*k)},{fmt(y)} Q{fmt(x-20*k)},{fmt(y+8*k)} {fmt(x-26*k)},{fmt(y)} Z')
    if ears:
        for s in (-1, 1):
            out.append(path(f'M{fmt(x+s*8*k)},{fmt(top+4*k)} L{fmt(x+s*22*k)},{fmt(top-12*k)} L{fmt(x+s*24*k)},{fmt(top+12*k)} Z',
                            col, OL, SW))
            out.append(path(f'M{fmt(x+s*12*k)},{fmt(top+5*k)} L{fmt(x+s*20*k)},{fmt(top-5*k)} L{fmt(x+s*21*k)},{fmt(top+9*k)} Z',
                            '#ffc8d0', None))
    out.append(path(f'M{fmt(x-d*24*k)},{fmt(y-34*k)} Q{fmt(x-d*(40+arms*6)*k)},{fmt(y-(30+arms*14)*k)} {fmt(x-d*36*k)},'
                    f'{fmt(y-(20+arms*18)*k)} Q{fmt(x-d*30*k)},{fmt(y-24*k)} {fmt(x-d*22*k)},{fmt(y-24*k)} Z', col))
    out.append(path(body, svg.lin(col, col2)))
    out.append(ellipse(x - 10 * k, top + 14 * k, 8 * k, 5 * k, '#ffffff', None, extra='fill-opacity="0.7"'))
    ex, ey = x + d * 2 * k, y - 44 * k
    for s in (-1, 1):
        if eye == 'open':
            out.append(ellipse(ex + s * 9 * k, ey, 3.6 * k, 4.6 * k, '#3b2a22', None))
            out.append(circle(ex + s * 9 * k + 1.2 * k, ey - 1.6 * k, 1.3 * k, '#ffffff', None))
        else:
            out.append(path(f'M{fmt(ex+s*9*k-4*k)},{fmt(ey)} Q{fmt(ex+s*9*k)},{fmt(ey-5*k)} {fmt(ex+s*9*k+4*k)},{fmt(ey)}',
                            'none', '#3b2a22', 2.2))
        out.append(ellipse(ex + s * 15 * k, ey + 7 * k, 4 * k, 2.5 * k, '#ff9fb0', None, extra='fill-opacity="0.6"'))
    out.append(ellipse(ex, ey + 10 * k, 4 * k, 3.2 * k, '#5a3a4a', None))
    return ''.join(out)


PUMPKIN = ('#ffad4a', '#e8741e')


def pumpkin(svg, x, by, r, face=True, lit=False, grin=1.0):
    """A pumpkin sitting on by, r its half width; face carves a grin, lit fills it with candle light."""
    h = r * 0.82
    cy = by - h
    out = [path(f'M{fmt(x-2)},{fmt(cy-h+4)} C{fmt(x-3)},{fmt(cy-h-8)} {fmt(x+4)},{fmt(cy-h-14)} {fmt(x+10)},{fmt(cy-h-14)} '
                f'L{fmt(x+8)},{fmt(cy-h-6)} C{fmt(x+5)},{fmt(cy-h-4)} {fmt(x+5)},{fmt(cy-h)} {fmt(x+5)},{fmt(cy-h+4)} Z', '#6f8f3a')]
    f = svg.lin(*PUMPKIN)
    for dx, kw in ((-0.52, 0.5), (0.52, 0.5), (0, 0.56)):
        out.append(ellipse(x + dx * r, cy, kw * r, h, f))
    out.append(path(f'M{fmt(x-0.2*r)},{fmt(cy-0.8*h)} Q{fmt(x-0.28*r)},{fmt(cy)} {fmt(x-0.2*r)},{fmt(cy+0.8*h)}', 'none', '#d86a1a', 2.5))
    out.append(path(f'M{fmt(x+0.2*r)},{fmt(cy-0.8*h)} Q{fmt(x+0.28*r)},{fmt(cy)} {fmt(x+0.2*r)},{fmt(cy+0.8*h)}', 'none', '#d86a1a', 2.5))
    out.append(ellipse(x - 0.55 * r, cy - 0.45 * h, 0.14 * r, 0.22 * h, '#ffffff', None, extra='fill-opacity="0.25"'))
    if face:
        fc = '#ffe08a' if lit else '#6a3a1a'
        for s in (-1, 1):
            out.append(path(f'M{fmt(x+s*0.22*r)},{fmt(cy-0.08*h)} L{fmt(x+s*0.5*r)},{fmt(cy-0.02*h)} L{fmt(x+s*0.38*r)},'
                            f'{fmt(cy-0.4*h)} Z', fc, OL, 2.5))
        out.append(path(f'M{fmt(x-0.55*r)},{fmt(cy+0.22*h)} Q{fmt(x)},{fmt(cy+(0.22+0.5*grin)*h)} {fmt(x+0.55*r)},{fmt(cy+0.22*h)} '
                        f'L{fmt(x+0.3*r)},{fmt(cy+0.34*h)} L{fmt(x+0.15*r)},{fmt(cy+0.26*h)} L{fmt(x)},{fmt(cy+0.38*h)} '
                        f'L{fmt(x-0.15*r)},{fmt(cy+0.26*h)} L{fmt(x-0.3*r)},{fmt(cy+0.34*h)} Z', fc, OL, 2.5))
    return ''.join(out)


STONE = ('#c3bed6', '#948eae')


def tombstone(svg, x, by, w, h, kind='round', moss=False):
    """A grave stone standing on by: 'round' top, 'cross' or 'square'."""
    f = svg.lin(*STONE)
    out = []
    if kind == 'cross':
        t = w * 0.34
        out.append(path(f'M{fmt(x-t/2)},{fmt(by)} L{fmt(x-t/2)},{fmt(by-h*0.62)} L{fmt(x-w/2)},{fmt(by-h*0.62)} '
                        f'L{fmt(x-w/2)},{fmt(by-h*0.62-t)} L{fmt(x-t/2)},{fmt(by-h*0.62-t)} L{fmt(x-t/2)},{fmt(by-h)} '
                        f'L{fmt(x+t/2)},{fmt(by-h)} L{fmt(x+t/2)},{fmt(by-h*0.62-t)} L{fmt(x+w/2)},{fmt(by-h*0.62-t)} '
                        f'L{fmt(x+w/2)},{fmt(by-h*0.62)} L{fmt(x+t/2)},{fmt(by-h*0.62)} L{fmt(x+t/2)},{fmt(by)} Z', f))
    elif kind == 'square':
        out.append(rect(x - w / 2, by - h, w, h, 5, f))
        out.append(rect(x - w / 2 - 4, by - h - 6, w + 8, 10, 4, f))
    else:
        out.append(path(f'M{fmt(x-w/2)},{fmt(by)} L{fmt(x-w/2)},{fmt(by-h+w/2)} A{fmt(w/2)},{fmt(w/2)} 0 0 1 {fmt(x+w/2)},'
                        f'{fmt(by-h+w/2)} L{fmt(x+w/2)},{fmt(by)} Z', f))
        out.append(path(f'M{fmt(x-w*0.25)},{fmt(by-h*0.55)} L{fmt(x+w*0.25)},{fmt(by-h*0.55)} M{fmt(x-w*0.2)},{fmt(by-h*0.4)} '
                        f'L{fmt(x+w*0.2)},{fmt(by-h*0.4)}', 'none', '#8a84a2', 3))
    if moss:
        out.append(path(f'M{fmt(x-w/2)},{fmt(by-4)} Q{fmt(x-w*0.2)},{fmt(by-14)} {fmt(x)},{fmt(by-6)} Q{fmt(x+w*0.3)},{fmt(by-16)} '
                        f'{fmt(x+w/2)},{fmt(by-5)} L{fmt(x+w/2)},{fmt(by)} L{fmt(x-w/2)},{fmt(by)} Z', '#7fa86a', OL, 2.5))
    return ''.join(out)


def bat(x, y, k=1.0, up=True):
    wy = -10 if up else 6
    w = (f'M{fmt(x)},{fmt(y)} Q{fmt(x-10*k)},{fmt(y+wy*k-4*k)} {fmt(x-24*k)},{fmt(y+wy*k)} Q{fmt(x-20*k)},{fmt(y+6*k)} '
         f'{fmt(x-14*k)},{fmt(y+4*k)} Q{fmt(x-10*k)},{fmt(y+8*k)} {fmt(x-6*k)},{fmt(y+4*k)} Z '
         f'M{fmt(x)},{fmt(y)} Q{fmt(x+10*k)},{fmt(y+wy*k-4*k)} {fmt(x+24*k)},{fmt(y+wy*k)} Q{fmt(x+20*k)},{fmt(y+6*k)} '
         f'{fmt(x+14*k)},{fmt(y+4*k)} Q{fmt(x+10*k)},{fmt(y+8*k)} {fmt(x+6*k)},{fmt(y+4*k)} Z')
    return (path(w, '#4a3a5e', OL, 2) + ellipse(x, y + 2 * k, 5 * k, 6 * k, '#4a3a5e', OL, 2) +
            path(f'M{fmt(x-4*k)},{fmt(y-2*k)} L{fmt(x-4*k)},{fmt(y-8*k)} L{fmt(x-1*k)},{fmt(y-3*k)} M{fmt(x+4*k)},{fmt(y-2*k)} '
                 f'L{fmt(x+4*k)},{fmt(y-8*k)} L{fmt(x+1*k)},{fmt(y-3*k)}', '#4a3a5e', OL, 1.5) +
            circle(x - 2 * k, y + 1 * k, 1 * k, '#ffe08a', None) + circle(x + 2 * k, y + 1 * k, 1 * k, '#ffe08a', None))


def flame(x, y, k=1.0):
    """A small candle flame whose base is at (x, y)."""
    return (path(f'M{fmt(x)},{fmt(y-16*k)} C{fmt(x+7*k)},{fmt(y-8*k)} {fmt(x+6*k)},{fmt(y)} {fmt(x)},{fmt(y)} '
                 f'C{fmt(x-6*k)},{fmt(y)} {fmt(x-7*k)},{fmt(y-8*k)} {fmt(x)},{fmt(y-16*k)} Z', '#ffcc4d', OL, 2) +
            ellipse(x, y - 4 * k, 2.4 * k, 3.5 * k, '#fff6e4', None))


def glow(x, y, r, col='#ffcc4d', op=0.35):
    return ellipse(x, y, r, r, col, None, extra=f'fill-opacity="{op}"')


def star(x, y, r, col='#fff0c2'):
    return path(f'M{fmt(x)},{fmt(y-r)} Q{fmt(x)},{fmt(y)} {fmt(x+r)},{fmt(y)} Q{fmt(x)},{fmt(y)} {fmt(x)},{fmt(y+r)} '
                f'Q{fmt(x)},{fmt(y)} {fmt(x-r)},{fmt(y)} Q{fmt(x)},{fmt(y)} {fmt(x)},{fmt(y-r)} Z', col, None)


def side_cat(svg, cx, by, s, coat='black', eye='open', mouth='w', face_left=True, tail_up=1.0, sw=SW):
    """A cat standing side on, its head turned to us; s ~ body length."""
    c = cats.COATS[coat]
    d = -1 if face_left else 1
    out = []
    tx = cx - d * 0.42 * s
    out.append(cats.tail(f'M{fmt(tx)},{fmt(by-0.45*s)} C{fmt(tx-d*0.2*s)},{fmt(by-0.5*s)} {fmt(tx-d*0.22*s)},'
                         f'{fmt(by-0.7*s-tail_up*0.1*s)} {fmt(tx-d*0.12*s)},{fmt(by-0.85*s-tail_up*0.1*s)}', coat, 0.09 * s, sw))
    for lx in (-0.32, -0.18, 0.2, 0.34):
        out.append(cats.limb(cx + d * lx * s, by - 0.35 * s, cx + d * lx * s, by - 0.05 * s, coat, 0.09 * s, sw))
    out.append(ellipse(cx, by - 0.44 * s, 0.46 * s, 0.2 * s, svg.lin(c['base'], c['dark']) if coat != 'white' else c['base'], sw=sw))
    if c.get('stripe'):
        for i in range(3):
            x = cx + (-0.15 + i * 0.13) * s
            out.append(line(x, by - 0.62 * s, x - 0.02 * s, by - 0.5 * s, c['stripe'], 0.035 * s))
    out.append(cats.head(svg, cx + d * 0.42 * s, by - 0.66 * s, 0.22 * s, coat, eye, mouth, sw))
    return ''.join(out)

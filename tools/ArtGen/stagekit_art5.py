"""Shapes and markup shared by the harbour station, cherry-blossom, desert town and circus pictures: reference
points for the decorations' scripts, seagulls, an arched cat, pennants and a generic tuft of grass."""
import math
from lib import *
import cats


def ref(stage, pid, for_id, name, x, y, inner=None):
    """A point a decoration's script reads (a lane end, a marker), drawn as nothing but a transparent dot; or, with
    inner, a piece the script moves on its own (a rocking rider), turning about (x, y)."""
    if pid in stage.ids:
        raise ValueError('duplicate part id ' + pid)
    stage.ids.add(pid)
    dot = inner or circle(x, y, 2, '#ffffff', None, extra='fill-opacity="0"')
    # An element of a list the script reads ("StartPosObjs1") is written as the list's name and its number.
    base = name.rstrip('0123456789')
    no = f' data-no="{name[len(base):]}"' if base != name else ''
    stage.svg.add(f'<g id="{pid}" data-kind="ref" data-for="{for_id}" data-ref="{base}"{no} data-hit="none" '
                  f'data-pivot="{fmt(float(x))} {fmt(float(y))}">{dot}</g>')


def moving_piece(name, inner, pivot):
    """A child group of a decoration that its script turns or moves on its own."""
    return f'<g data-ref="{name}" data-pivot="{fmt(float(pivot[0]))} {fmt(float(pivot[1]))}">{inner}</g>'


GULL = '#ffffff'; GULL_WING = '#b9c4d0'; GULL_TIP = '#4a4e58'; GULL_BEAK = '#ffc44d'; GULL_LEG = '#f29a5a'


def seagull(svg, x, y, k=1.0, pose='stand', face=-1):
    """A seagull; (x, y) is where its feet meet the ground (for the flying poses, the same point under its body).
    face -1 looks left. Poses: stand, look (head turned back), peck (head down), wings (wings raised while
    standing), up and down (flying, wings raised or lowered)."""
    d = face
    out = []
    fly = pose in ('up', 'down')
    by = y - 16 * k
    if not fly:
        for lx in (-3, 4):
            out.append(line(x + lx * k, by + 6 * k, x + lx * k, y, OL, 4 * k))
            out.append(line(x + lx * k, by + 6 * k, x + lx * k, y, GULL_LEG, 2 * k))
    # tail
    out.append(path(f'M{fmt(x-d*10*k)},{fmt(by-2*k)} L{fmt(x-d*22*k)},{fmt(by-6*k)} L{fmt(x-d*20*k)},{fmt(by+3*k)} Z',
                    GULL_TIP, OL, 2))
    out.append(ellipse(x, by, 15 * k, 9.5 * k, svg.lin(GULL, '#e8eef4')))
    if pose == 'peck':
        hx, hy = x + d * 15 * k, by + 3 * k
    elif pose == 'look':
        hx, hy = x + d * 6 * k, by - 11 * k
    else:
        hx, hy = x + d * 11 * k, by - 11 * k
    nd = -d if pose == 'look' else d
    out.append(path(f'M{fmt(x+d*6*k)},{fmt(by-4*k)} L{fmt(hx)},{fmt(hy)}', 'none', OL, 11 * k + 3))
    out.append(path(f'M{fmt(x+d*6*k)},{fmt(by-4*k)} L{fmt(hx)},{fmt(hy)}', 'none', GULL, 11 * k))
    out.append(path(f'M{fmt(hx+nd*4*k)},{fmt(hy-1.5*k)} L{fmt(hx+nd*13*k)},{fmt(hy+0.5*k)} L{fmt(hx+nd*4*k)},{fmt(hy+3*k)} Z',
                    GULL_BEAK, OL, 2))
    out.append(circle(hx, hy, 6.5 * k, GULL))
    out.append(circle(hx + nd * 2 * k, hy - 1.5 * k, 1.6 * k, OL, None))
    if fly:
        lift = -1 if pose == 'up' else 1
        for s, far in ((1, True), (-1, False)):
            tip_y = by + lift * 18 * k - (4 * k if far else 0)
            wing = (f'M{fmt(x-6*k)},{fmt(by-3*k)} Q{fmt(x-2*k)},{fmt(tip_y)} {fmt(x+s*0*k-d*24*k)},{fmt(tip_y)} '
                    f'Q{fmt(x-d*6*k)},{fmt(by+lift*4*k)} {fmt(x+6*k)},{fmt(by-2*k)} Z')
            if far:
                out.insert(0, path(wing, GULL_WING))
            else:
                out.append(path(wing, svg.lin('#dfe6ee', GULL_WING)))
                out.append(path(f'M{fmt(x-d*16*k)},{fmt(tip_y)} L{fmt(x-d*24*k)},{fmt(tip_y)}', 'none', GULL_TIP, 4 * k))
    elif pose == 'wings':
        out.append(path(f'M{fmt(x-d*2*k)},{fmt(by-4*k)} Q{fmt(x-d*10*k)},{fmt(by-30*k)} {fmt(x-d*26*k)},{fmt(by-26*k)} '
                        f'Q{fmt(x-d*14*k)},{fmt(by-10*k)} {fmt(x-d*8*k)},{fmt(by+2*k)} Z', svg.lin('#dfe6ee', GULL_WING)))
    else:
        out.append(path(f'M{fmt(x+d*6*k)},{fmt(by-4*k)} Q{fmt(x-d*8*k)},{fmt(by-6*k)} {fmt(x-d*18*k)},{fmt(by)} '
                        f'Q{fmt(x-d*6*k)},{fmt(by+6*k)} {fmt(x+d*4*k)},{fmt(by+3*k)} Z', svg.lin('#dfe6ee', GULL_WING)))
        out.append(path(f'M{fmt(x-d*12*k)},{fmt(by-1*k)} L{fmt(x-d*18*k)},{fmt(by)}', 'none', GULL_TIP, 3 * k))
    return ''.join(out)


def arched(svg, cx, by, s, coat='grey', eye='big', mouth='open', face_left=True, sw=SW, puff=1.0):
    """A cat seen from the side with its back arched high and its tail up, head turned to us; s ~ body length."""
    c = cats.COATS[coat]
    d = -1 if face_left else 1
    out = []
    tx = cx - d * 0.42 * s
    out.append(cats.tail(f'M{fmt(tx)},{fmt(by-0.5*s)} C{fmt(tx-d*0.12*s)},{fmt(by-0.8*s)} {fmt(tx-d*0.02*s)},{fmt(by-1.0*s)} '
                         f'{fmt(tx-d*0.1*s)},{fmt(by-1.08*s)}', coat, 0.12 * s * puff, sw))
    for lx in (-0.36, -0.22, 0.2, 0.34):
        out.append(cats.limb(cx + d * lx * s, by - 0.4 * s, cx + d * lx * 1.05 * s, by - 0.04 * s, coat, 0.09 * s, sw))
        out.append(ellipse(cx + d * lx * 1.05 * s, by - 0.03 * s, 0.06 * s, 0.035 * s, c['base'], sw=sw))
    bp = (f'M{fmt(cx-0.46*s)},{fmt(by-0.4*s)} C{fmt(cx-0.4*s)},{fmt(by-(0.78+0.1*puff)*s)} {fmt(cx+0.4*s)},{fmt(by-(0.78+0.1*puff)*s)} '
          f'{fmt(cx+0.46*s)},{fmt(by-0.4*s)} C{fmt(cx+0.3*s)},{fmt(by-0.3*s)} {fmt(cx-0.3*s)},{fmt(by-0.3*s)} {fmt(cx-0.46*s)},{fmt(by-0.4*s)} Z')
    out.append(path(bp, svg.lin(c['base'], c['dark']) if coat != 'white' else c['base'], sw=sw))
    if c.get('stripe'):
        for i in range(3):
            x = cx + (i - 1) * 0.16 * s
            out.append(line(x, by - 0.74 * s, x + d * 0.02 * s, by - 0.58 * s, c['stripe'], 0.04 * s))
    out.append(cats.head(svg, cx + d * 0.46 * s, by - 0.52 * s, 0.24 * s, coat, eye, mouth, sw))
    return ''.join(out)


def pennants(x0, y0, x1, y1, sag, colours, n=None, size=14):
    """A string of little triangle flags hanging between two points."""
    n = n or max(3, int(abs(x1 - x0) / 34))
    out = [path(f'M{fmt(x0)},{fmt(y0)} Q{fmt((x0+x1)/2)},{fmt((y0+y1)/2+2*sag)} {fmt(x1)},{fmt(y1)}', 'none', OL, 2)]
    for i in range(1, n):
        t = i / n
        x = (1 - t) ** 2 * x0 + 2 * t * (1 - t) * (x0 + x1) / 2 + t * t * x1
        y = (1 - t) ** 2 * y0 + 2 * t * (1 - t) * ((y0 + y1) / 2 + 2 * sag) + t * t * y1
        out.append(path(f'M{fmt(x-size*0.5)},{fmt(y)} L{fmt(x+size*0.5)},{fmt(y)} L{fmt(x)},{fmt(y+size*1.1)} Z',
                        colours[i % len(colours)], OL, 2))
    return ''.join(out)


def tuft(x, y, k=1.0, col='#7cc37a', dark='#5fa85e'):
    """A tall tuft of grass blades standing on (x, y)."""
    out = []
    for i, (dx, h, lean) in enumerate(((-12, 26, -6), (-6, 36, -3), (0, 42, 2), (6, 34, 5), (12, 24, 8), (-2, 30, -8))):
        c = col if i % 2 == 0 else dark
        out.append(path(f'M{fmt(x+(dx-4)*k)},{fmt(y)} Q{fmt(x+dx*k)},{fmt(y-h*0.6*k)} {fmt(x+(dx+lean)*k)},{fmt(y-h*k)} '
                        f'Q{fmt(x+(dx+2)*k)},{fmt(y-h*0.5*k)} {fmt(x+(dx+4)*k)},{fmt(y)} Z', c, OL, 2))
    return ''.join(out)


def star(cx, cy, r, fill, sw=2.5):
    return rounded_star(cx, cy, r, r * 0.48, fill, 5, OL, sw)


def walking(svg, cx, by, s, coat='orange', eye='open', mouth='w', step=0, face_left=True, sw=SW):
    """A cat walking, body from the side and head turned to us; step 0 and 1 swap the legs, step 2 stands still.
    (cx, by) is the point between its feet on the ground, s ~ body length."""
    c = cats.COATS[coat]
    d = -1 if face_left else 1
    out = []
    tx = cx - d * 0.4 * s
    out.append(cats.tail(f'M{fmt(tx)},{fmt(by-0.5*s)} C{fmt(tx-d*0.22*s)},{fmt(by-0.56*s)} {fmt(tx-d*0.26*s)},{fmt(by-0.8*s)} '
                         f'{fmt(tx-d*0.16*s)},{fmt(by-0.92*s)}', coat, 0.1 * s, sw))
    swing = (0.08, -0.08) if step == 0 else (-0.08, 0.08) if step == 1 else (0.0, 0.0)
    legs = ((-0.3, swing[0]), (-0.16, swing[1]), (0.22, swing[1]), (0.34, swing[0]))
    for i, (lx, sx) in enumerate(legs):
        top_x = cx + d * lx * s
        foot_x = top_x + d * sx * s
        col = c['dark'] if i in (1, 2) else c['base']
        out.append(cats.limb(top_x, by - 0.36 * s, foot_x, by - 0.05 * s, coat, 0.1 * s, sw, col))
        out.append(ellipse(foot_x, by - 0.04 * s, 0.065 * s, 0.04 * s, col, sw=sw))
    bp = (f'M{fmt(cx-0.44*s)},{fmt(by-0.46*s)} C{fmt(cx-0.44*s)},{fmt(by-0.68*s)} {fmt(cx+0.44*s)},{fmt(by-0.68*s)} '
          f'{fmt(cx+0.44*s)},{fmt(by-0.46*s)} C{fmt(cx+0.44*s)},{fmt(by-0.26*s)} {fmt(cx-0.44*s)},{fmt(by-0.26*s)} {fmt(cx-0.44*s)},{fmt(by-0.46*s)} Z')
    out.append(path(bp, svg.lin(c['base'], c['dark']) if coat != 'white' else c['base'], sw=sw))
    if c.get('stripe'):
        for i in range(3):
            x = cx + (i - 1) * 0.16 * s
            out.append(line(x, by - 0.62 * s, x + d * 0.02 * s, by - 0.5 * s, c['stripe'], 0.04 * s))
    out.append(cats.head(svg, cx + d * 0.42 * s, by - 0.66 * s, 0.26 * s, coat, eye, mouth, sw))
    return ''.join(out)

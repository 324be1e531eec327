"""Shapes shared by the heaven-and-hell and the cats' paradise stage pictures: puffy clouds, halos, feathered and bat
wings, little horns, stars, cushions, bunting and confetti.

    cd tools/ArtGen && python3 stage_heaven.py && python3 stage_last.py"""
import math
from lib import *


def puff(svg, x, y, w, h, c1='#ffffff', c2='#e6ecfa', sw=SW):
    """A flat-bottomed cloud of round lumps, one outline around all of them; (x, y) is the bottom centre."""
    lumps = [(-0.36, -0.42, 0.32), (-0.08, -0.62, 0.4), (0.26, -0.48, 0.34), (0.44, -0.22, 0.22), (-0.5, -0.18, 0.2)]
    f = svg.lin(c1, c2)
    outl = ''.join(ellipse(x + dx * w, y + dy * h, k * w, k * h * 1.5, OL, OL, sw * 2) for dx, dy, k in lumps)
    base = rect(x - 0.66 * w, y - 0.3 * h, 1.32 * w, 0.3 * h, 0.15 * h, OL, OL, sw * 2)
    fill = ''.join(ellipse(x + dx * w, y + dy * h, k * w, k * h * 1.5, f, None) for dx, dy, k in lumps)
    fill += rect(x - 0.66 * w, y - 0.3 * h, 1.32 * w, 0.3 * h, 0.15 * h, f, None)
    return outl + base + fill


def halo(x, y, r, sw=2.5):
    return (ellipse(x, y, r, r * 0.32, 'none', OL, sw + 2.5) + ellipse(x, y, r, r * 0.32, 'none', '#ffe27a', sw) +
            ellipse(x - r * 0.4, y - r * 0.12, r * 0.2, r * 0.07, '#fffbe0', None))


def wing(x, y, k, side, col='#ffffff', up=0.0):
    """A feathered wing rooted at (x, y) spreading to `side` (-1 left, 1 right); `up` lifts its tip."""
    s = side
    tip_y = y - 26 * k - up * 10 * k
    d = (f'M{fmt(x)},{fmt(y)} C{fmt(x+s*10*k)},{fmt(y-20*k)} {fmt(x+s*24*k)},{fmt(tip_y)} {fmt(x+s*38*k)},{fmt(tip_y)} '
         f'C{fmt(x+s*34*k)},{fmt(y-14*k)} {fmt(x+s*30*k)},{fmt(y-8*k)} {fmt(x+s*28*k)},{fmt(y-4*k)} '
         f'C{fmt(x+s*24*k)},{fmt(y+2*k)} {fmt(x+s*18*k)},{fmt(y+2*k)} {fmt(x+s*16*k)},{fmt(y+4*k)} '
         f'C{fmt(x+s*10*k)},{fmt(y+8*k)} {fmt(x+s*4*k)},{fmt(y+6*k)} {fmt(x)},{fmt(y)} Z')
    return (path(d, col, OL, 2.5) + path(f'M{fmt(x+s*8*k)},{fmt(y-4*k)} Q{fmt(x+s*18*k)},{fmt(y-12*k)} {fmt(x+s*28*k)},{fmt(y-14*k)}',
                                          'none', '#c8d4ec', 2))


def bat_wing(x, y, k, side, col='#6a3a7a', up=0.0):
    s = side
    ty = y - 22 * k - up * 8 * k
    d = (f'M{fmt(x)},{fmt(y)} L{fmt(x+s*14*k)},{fmt(ty+4*k)} L{fmt(x+s*34*k)},{fmt(ty)} '
         f'Q{fmt(x+s*30*k)},{fmt(y-6*k)} {fmt(x+s*32*k)},{fmt(y+2*k)} Q{fmt(x+s*24*k)},{fmt(y-4*k)} {fmt(x+s*20*k)},{fmt(y+4*k)} '
         f'Q{fmt(x+s*12*k)},{fmt(y-2*k)} {fmt(x+s*8*k)},{fmt(y+6*k)} Z')
    return path(d, col, OL, 2.5)


def horns(x, y, r, col='#ffd36a'):
    """Two small horns on a head of radius r centred at (x, y)."""
    out = ''
    for s in (-1, 1):
        bx = x + s * 0.36 * r
        by = y - 0.82 * r
        out += path(f'M{fmt(bx-0.14*r)},{fmt(by+0.06*r)} Q{fmt(bx+s*0.02*r)},{fmt(by-0.5*r)} {fmt(bx+s*0.14*r)},{fmt(by-0.52*r)} '
                    f'Q{fmt(bx+s*0.1*r)},{fmt(by-0.2*r)} {fmt(bx+0.14*r)},{fmt(by+0.04*r)} Z', col, OL, 2)
    return out


def star(cx, cy, r, fill='#ffe27a', sw=3, rot=-90):
    return poly(star_pts(cx, cy, r, r * 0.5, 5, rot), fill, OL, sw)


def twinkle(x, y, r, col='#ffffff', op=0.9):
    return path(f'M{fmt(x)},{fmt(y-r)} Q{fmt(x+r*0.15)},{fmt(y-r*0.15)} {fmt(x+r)},{fmt(y)} Q{fmt(x+r*0.15)},{fmt(y+r*0.15)} '
                f'{fmt(x)},{fmt(y+r)} Q{fmt(x-r*0.15)},{fmt(y+r*0.15)} {fmt(x-r)},{fmt(y)} Q{fmt(x-r*0.15)},{fmt(y-r*0.15)} {fmt(x)},{fmt(y-r)} Z',
                col, None, extra=f'fill-opacity="{op}"')


def cushion(svg, x, y, w, h, c1, c2, rot=0, tassel='#ffcc4d'):
    """A plump square cushion centred on (x, y) with tassels at its corners."""
    d = (f'M{fmt(x-w/2)},{fmt(y-h/2)} Q{fmt(x)},{fmt(y-h/2+h*0.12)} {fmt(x+w/2)},{fmt(y-h/2)} Q{fmt(x+w/2-w*0.1)},{fmt(y)} '
         f'{fmt(x+w/2)},{fmt(y+h/2)} Q{fmt(x)},{fmt(y+h/2-h*0.12)} {fmt(x-w/2)},{fmt(y+h/2)} Q{fmt(x-w/2+w*0.1)},{fmt(y)} {fmt(x-w/2)},{fmt(y-h/2)} Z')
    body = path(d, svg.lin(c1, c2)) + circle(x, y, min(w, h) * 0.07, c2, OL, 2)
    body += ''.join(circle(x + sx * w / 2, y + sy * h / 2, 3.5, tassel, OL, 2) for sx in (-1, 1) for sy in (-1, 1))
    return g(body, f'rotate({rot} {x} {y})') if rot else body


def bunting(x0, y0, x1, y1, sag, cols, n, size=16):
    """Triangular pennants hung on a sagging string."""
    out = [path(f'M{fmt(x0)},{fmt(y0)} Q{fmt((x0+x1)/2)},{fmt((y0+y1)/2+2*sag)} {fmt(x1)},{fmt(y1)}', 'none', OL, 2.5)]
    for i in range(n):
        t = (i + 0.5) / n
        x = (1 - t) ** 2 * x0 + 2 * t * (1 - t) * (x0 + x1) / 2 + t * t * x1
        y = (1 - t) ** 2 * y0 + 2 * t * (1 - t) * ((y0 + y1) / 2 + 2 * sag) + t * t * y1
        out.append(poly([(x - size / 2, y), (x + size / 2, y), (x, y + size * 1.2)], cols[i % len(cols)], OL, 2))
    return ''.join(out)


def confetti(rng, n, x0, y0, x1, y1, cols):
    out = []
    for i in range(n):
        x, y = rng.uniform(x0, x1), rng.uniform(y0, y1)
        c = cols[i % len(cols)]
        if i % 3 == 0:
            out.append(circle(x, y, rng.uniform(2, 3.5), c, None))
        else:
            a = rng.uniform(0, 180)
            out.append(g(rect(x - 4, y - 1.8, 8, 3.6, 1, c, None), f'rotate({a:.0f} {x:.1f} {y:.1f})'))
    return ''.join(out)


def flower(x, y, r, petal, centre='#ffe27a'):
    out = ''.join(circle(x + r * 0.62 * math.cos(a), y + r * 0.62 * math.sin(a), r * 0.48, petal, OL, 2)
                  for a in [i * math.pi * 2 / 5 - math.pi / 2 for i in range(5)])
    return out + circle(x, y, r * 0.36, centre, OL, 2)

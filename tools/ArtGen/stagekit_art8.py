"""Shapes shared by the dream-world and outer-space stage pictures: soft puff clouds, twinkles, macarons and ringed
planets.

    cd tools/ArtGen && python3 stage_yumekawa.py && python3 stage_universe.py"""
import math
from lib import *


def puff(svg, x, y, w, h, c1='#ffffff', c2='#f4e4f4', lumps=5, sw=SW):
    """A fluffy cloud lying on (x, y) (the middle of its flat-ish bottom), w wide and h high: one outlined silhouette
    of round lumps, then the fills, so the lumps' inner edges stay soft."""
    f = svg.lin(c1, c2)
    balls = []
    for i in range(lumps):
        t = i / (lumps - 1)
        bx = x - w / 2 + w * (0.12 + 0.76 * t)
        r = h * (0.42 + 0.28 * math.sin(math.pi * t))
        balls.append((bx, y - r * 0.9, r))
    base = (x - w / 2 + h * 0.2, y - h * 0.36, w - h * 0.4, h * 0.36)
    outl = ''.join(circle(bx, by, r, OL, OL, sw * 2) for bx, by, r in balls)
    outl += rect(*base, h * 0.18, OL, OL, sw * 2)
    fill = ''.join(circle(bx, by, r, f, None) for bx, by, r in balls) + rect(*base, h * 0.18, f, None)
    gloss = ''.join(ellipse(bx - r * 0.25, by - r * 0.4, r * 0.38, r * 0.2, '#ffffff', None, extra='fill-opacity="0.55"')
                    for bx, by, r in balls[1:-1])
    return outl + fill + gloss


def twinkle(x, y, r, col='#ffffff', op=0.9):
    """A four-pointed sparkle."""
    k = r * 0.28
    d = (f'M{fmt(x)},{fmt(y-r)} Q{fmt(x+k)},{fmt(y-k)} {fmt(x+r)},{fmt(y)} Q{fmt(x+k)},{fmt(y+k)} {fmt(x)},{fmt(y+r)} '
         f'Q{fmt(x-k)},{fmt(y+k)} {fmt(x-r)},{fmt(y)} Q{fmt(x-k)},{fmt(y-k)} {fmt(x)},{fmt(y-r)} Z')
    return path(d, col, None, 0, f'fill-opacity="{op}"')


def twinkles(rng, n, x0, y0, x1, y1, cols=('#ffffff',), rmin=3, rmax=7):
    out = []
    for i in range(n):
        out.append(twinkle(rng.uniform(x0, x1), rng.uniform(y0, y1), rng.uniform(rmin, rmax), cols[i % len(cols)]))
    return ''.join(out)


def macaron(svg, x, y, w, shell, filling='#fff6e4', sw=2.5):
    """A macaron seen from the side, its middle at (x, y), w wide."""
    h = w * 0.28
    top = path(f'M{fmt(x-w/2)},{fmt(y-h*0.15)} C{fmt(x-w/2)},{fmt(y-h*1.5)} {fmt(x+w/2)},{fmt(y-h*1.5)} {fmt(x+w/2)},{fmt(y-h*0.15)} Z',
               svg.lin(shell[0], shell[1]), OL, sw)
    bot = path(f'M{fmt(x-w/2)},{fmt(y+h*0.15)} C{fmt(x-w/2)},{fmt(y+h*1.4)} {fmt(x+w/2)},{fmt(y+h*1.4)} {fmt(x+w/2)},{fmt(y+h*0.15)} Z',
               svg.lin(shell[0], shell[1]), OL, sw)
    mid = rect(x - w * 0.46, y - h * 0.22, w * 0.92, h * 0.44, h * 0.22, filling, OL, sw)
    feet = ''.join(circle(x - w * 0.4 + i * w * 0.16, y - h * 0.2, w * 0.035, shell[0], None) for i in range(6))
    gloss = ellipse(x - w * 0.15, y - h * 0.85, w * 0.16, h * 0.18, '#ffffff', None, extra='fill-opacity="0.5"')
    return bot + mid + top + feet + gloss


def ringed_planet(svg, x, y, r, body, ring, tilt=-18, back=True, front=True, ball=True, sw=SW):
    """A planet with a flat ring: the ring's far half, the ball, the ring's near half (drawn in that order)."""
    rx, ry = r * 1.8, r * 0.42
    out = ''
    far = (f'M{fmt(x-rx)},{fmt(y)} A{fmt(rx)},{fmt(ry)} 0 0 1 {fmt(x+rx)},{fmt(y)}')
    near = (f'M{fmt(x-rx)},{fmt(y)} A{fmt(rx)},{fmt(ry)} 0 0 0 {fmt(x+rx)},{fmt(y)}')
    if back:
        out += g(path(far, 'none', OL, r * 0.26 + sw * 2) + path(far, 'none', ring, r * 0.26), f'rotate({tilt} {fmt(x)} {fmt(y)})')
    if ball:
        out += circle(x, y, r, svg.lin(body[0], body[1]), OL, sw)
        out += ellipse(x - r * 0.35, y - r * 0.45, r * 0.3, r * 0.16, '#ffffff', None, extra='fill-opacity="0.4"')
    if front:
        out += g(path(near, 'none', OL, r * 0.26 + sw * 2) + path(near, 'none', ring, r * 0.26), f'rotate({tilt} {fmt(x)} {fmt(y)})')
    return out

"""Shapes and markup the festival, snow, sports-day and museum pictures share: point parts (scene references and the
fireworks origin, which stagekit_b's Stage.part cannot write), a cat seen from behind, paper lanterns, stars, and
the stage cats that two of these pictures share.

    cd tools/ArtGen && for t in maturi snow sports museum; do python3 stage_$t.py; done

writes content/stages/MATURI.svg, SNOW.svg, SPORTS.svg and MUSEUM.svg (fixed seeds, so a rerun gives the same files)."""
import math
import random
from lib import *
import cats
from stagekit_b import *


def point_part(stage, pid, kind, x, y, ref_for=None, ref=None, no=None):
    """A part that is only a point: the fireworks origin, or a scene reference (a lane marker) of a decoration."""
    if pid in stage.ids:
        raise ValueError('duplicate part id ' + pid)
    stage.ids.add(pid)
    a = [f'id="{pid}"', f'data-kind="{kind}"']
    if ref_for:
        a += [f'data-for="{ref_for}"', f'data-ref="{ref}"']
    if no is not None:
        a.append(f'data-no="{no}"')
    a += ['data-hit="none"', f'data-pivot="{fmt(float(x))} {fmt(float(y))}"']
    stage.svg.add(f'<g {" ".join(a)}/>')
    return stage


def back_cat(svg, cx, by, s, coat='black', look_up=0.0, sw=SW):
    """A cat sitting with its back to us; s ~ height. look_up tips the head back (0..1)."""
    c = cats.COATS[coat]
    out = []
    r = 0.3 * s
    hy = by - 0.7 * s - look_up * 0.04 * s
    out.append(cats.tail(f'M{fmt(cx+0.18*s)},{fmt(by-0.05*s)} C{fmt(cx+0.45*s)},{fmt(by-0.02*s)} {fmt(cx+0.5*s)},{fmt(by-0.2*s)} '
                         f'{fmt(cx+0.4*s)},{fmt(by-0.32*s)}', coat, 0.09 * s, sw))
    bp = (f'M{fmt(cx-0.2*s)},{fmt(hy+0.12*s)} C{fmt(cx-0.38*s)},{fmt(by-0.3*s)} {fmt(cx-0.36*s)},{fmt(by)} {fmt(cx-0.1*s)},{fmt(by)} '
          f'L{fmt(cx+0.1*s)},{fmt(by)} C{fmt(cx+0.36*s)},{fmt(by)} {fmt(cx+0.38*s)},{fmt(by-0.3*s)} {fmt(cx+0.2*s)},{fmt(hy+0.12*s)} Z')
    out.append(path(bp, svg.lin(c['base'], c['dark']) if coat != 'white' else c['base'], sw=sw))
    for side in (-1, 1):
        ex = cx + side * 0.62 * r
        out.append(path(f'M{fmt(ex-side*0.35*r)},{fmt(hy-0.6*r)} Q{fmt(ex+side*0.2*r)},{fmt(hy-1.25*r)} {fmt(ex+side*0.32*r)},'
                        f'{fmt(hy-1.2*r)} Q{fmt(ex+side*0.42*r)},{fmt(hy-0.7*r)} {fmt(ex+side*0.38*r)},{fmt(hy-0.2*r)} Z', c['base'], sw=sw))
    out.append(ellipse(cx, hy - 0.1 * r, r * 0.98, r * 0.86, svg.rad(c['base'], (1, c['dark']), cx=0.5, cy=0.3, r=0.8), sw=sw))
    if c.get('stripe'):
        for dx in (-0.25, 0, 0.25):
            out.append(line(cx + dx * r, hy - 0.8 * r, cx + dx * 0.8 * r, hy - 0.4 * r, c['stripe'], max(2.5, 0.09 * r)))
    return ''.join(out)


def paper_lantern(svg, x, top, w, h, body='#e8505b', dark='#c23a45', glow=False, band='#3b2a22'):
    """A round paper lantern hanging from y = top, centred on x."""
    out = []
    if glow:
        out.append(ellipse(x, top + h * 0.55, w * 1.05, h * 0.8, '#ffd27a', None, extra='fill-opacity="0.28"'))
    out.append(rect(x - w * 0.2, top, w * 0.4, h * 0.12, 2, band))
    out.append(ellipse(x, top + h * 0.55, w / 2, h * 0.45, svg.rad('#ffd9a0' if glow else body, (1, dark), cx=0.5, cy=0.45, r=0.6)
                       if glow else svg.lin(body, dark, x1=0, x2=1, y2=0)))
    for k in (-0.55, -0.2, 0.2, 0.55):
        out.append(path(f'M{fmt(x-w/2*math.sqrt(1-k*k))},{fmt(top+h*0.55+k*h*0.45)} L{fmt(x+w/2*math.sqrt(1-k*k))},'
                        f'{fmt(top+h*0.55+k*h*0.45)}', 'none', dark, 1.6, 'stroke-opacity="0.6"'))
    out.append(rect(x - w * 0.2, top + h * 0.9, w * 0.4, h * 0.12, 2, band))
    return ''.join(out)


def sparkle(x, y, r, col='#fff6d0', op=0.9):
    return path(f'M{fmt(x)},{fmt(y-r)} Q{fmt(x)},{fmt(y)} {fmt(x+r)},{fmt(y)} Q{fmt(x)},{fmt(y)} {fmt(x)},{fmt(y+r)} '
                f'Q{fmt(x)},{fmt(y)} {fmt(x-r)},{fmt(y)} Q{fmt(x)},{fmt(y)} {fmt(x)},{fmt(y-r)} Z', col, None,
                extra=f'fill-opacity="{op}"')


def stars(rng, n, x0, y0, x1, y1, avoid=None):
    out = []
    for _ in range(n):
        x, y = rng.uniform(x0, x1), rng.uniform(y0, y1)
        if avoid and avoid(x, y):
            continue
        if rng.random() < 0.3:
            out.append(sparkle(x, y, rng.uniform(3, 5)))
        else:
            out.append(circle(x, y, rng.uniform(0.8, 1.8), '#fff6d0', None, extra='fill-opacity="0.85"'))
    return ''.join(out)


def burst(x, y, r, cols, rays=16, width=3.5, op=1.0):
    """A firework bloom drawn as rays of round dots."""
    out = []
    for i in range(rays):
        a = 2 * math.pi * i / rays
        col = cols[i % len(cols)]
        x1, y1 = x + math.cos(a) * r * 0.3, y + math.sin(a) * r * 0.3
        x2, y2 = x + math.cos(a) * r * 0.85, y + math.sin(a) * r * 0.85
        out.append(line(x1, y1, x2, y2, col, width, f'stroke-opacity="{op}"'))
        out.append(circle(x + math.cos(a) * r, y + math.sin(a) * r, width * 0.8, col, None, extra=f'fill-opacity="{op}"'))
    return ''.join(out)


def kakigori_cat(svg, x, by, lick):
    """A grey cat with a cup of shaved ice beside it; it licks the ice and squints at the cold. (x, by) is the bottom
    centre of the cat."""
    dx, dy = x - 470, by - 848
    out = [mini(cats.sitting, svg, 470, 848, 46, 'grey', 'open' if lick else 'closed', 'open' if lick else 'w', tail_side=1)]
    out.append(path('M488,830 L510,830 L507,848 L491,848 Z', '#8fd0f0', OL, 2.5))
    out.append(path('M486,830 C486,814 512,814 512,830 Z', '#ff8fa8', OL, 2.5))
    out.append(path('M492,820 C496,816 502,816 506,820', 'none', '#ffffff', 3, 'stroke-opacity="0.8"'))
    out.append(line(506, 818, 498, 804, '#ffe08a', 2.5))
    if not lick:
        out.append(path('M448,800 l-6,-6 M446,810 l-8,-2', 'none', '#8fd0f0', 2.5))
    body = ''.join(out)
    return g(body, f'translate({fmt(float(dx))} {fmt(float(dy))})') if dx or dy else body


def walker(svg, cx, by, s, coat='orange', eye='open', mouth='w', step=0, sw=SW):
    """A cat walking to the left, side body with its face turned to us; s ~ body length; step 0 / 1 swaps the legs."""
    c = cats.COATS[coat]
    out = []
    fill = svg.lin(c['base'], c['dark']) if coat != 'white' else c['base']
    legs = ((-0.3, 0.06), (0.28, -0.06)) if step == 0 else ((-0.3, -0.06), (0.28, 0.06))
    for lx, sway in legs:  # far legs
        out.append(cats.limb(cx + (lx + 0.08) * s, by - 0.3 * s, cx + (lx + 0.08 + sway) * s, by - 0.04 * s, coat, 0.1 * s, sw,
                             col=c['dark']))
    out.append(cats.tail(f'M{fmt(cx+0.4*s)},{fmt(by-0.42*s)} C{fmt(cx+0.6*s)},{fmt(by-0.5*s)} {fmt(cx+0.62*s)},{fmt(by-0.8*s)} '
                         f'{fmt(cx+0.52*s)},{fmt(by-0.92*s)}', coat, 0.1 * s, sw))
    bp = (f'M{fmt(cx-0.45*s)},{fmt(by-0.42*s)} C{fmt(cx-0.45*s)},{fmt(by-0.66*s)} {fmt(cx+0.48*s)},{fmt(by-0.66*s)} '
          f'{fmt(cx+0.48*s)},{fmt(by-0.42*s)} C{fmt(cx+0.48*s)},{fmt(by-0.22*s)} {fmt(cx-0.45*s)},{fmt(by-0.22*s)} Z')
    out.append(path(bp, fill, sw=sw))
    if coat == 'calico':
        cp = svg.clip(f'<path d="{bp}"/>')
        out.append(f'<g clip-path="{cp}">' + ellipse(cx + 0.2 * s, by - 0.5 * s, 0.2 * s, 0.14 * s, c['patch1'], None) +
                   ellipse(cx - 0.05 * s, by - 0.3 * s, 0.12 * s, 0.1 * s, c['patch2'], None) + '</g>')
        out.append(path(bp, 'none', sw=sw))
    if c.get('stripe'):
        for i in range(3):
            x = cx + (0.0 + i * 0.14) * s
            out.append(line(x, by - 0.6 * s, x + 0.03 * s, by - 0.46 * s, c['stripe'], 0.04 * s))
    for lx, sway in legs:  # near legs
        out.append(cats.limb(cx + lx * s, by - 0.3 * s, cx + (lx - sway) * s, by - 0.04 * s, coat, 0.11 * s, sw))
    out.append(cats.head(svg, cx - 0.46 * s, by - 0.7 * s, 0.26 * s, coat, eye, mouth, sw))
    return ''.join(out)


def yarn_batter(svg, px, py):
    """The black cat lying on its belly and batting a ball of pink yarn, as its first frame looks where its frames are
    drawn; (px, py) is its pivot, which sits just above the cat's front paw."""
    dx, dy = px - 460, py - 720
    cx, by, s = 482, 730, 44
    c = cats.COATS['black']
    out = [cats.tail(f'M{fmt(cx+0.4*s)},{fmt(by-0.08*s)} C{fmt(cx+0.6*s)},{fmt(by-0.04*s)} {fmt(cx+0.72*s)},'
                     f'{fmt(by-0.06*s-0.05*s)} {fmt(cx+0.76*s)},{fmt(by-0.16*s-0.075*s)}', 'black', 0.08 * s)]
    d = (f'M{fmt(cx-0.3*s)},{fmt(by)} C{fmt(cx-0.34*s)},{fmt(by-0.4*s)} {fmt(cx+0.1*s)},{fmt(by-0.42*s)} '
         f'{fmt(cx+0.3*s)},{fmt(by-0.36*s)} C{fmt(cx+0.52*s)},{fmt(by-0.3*s)} {fmt(cx+0.52*s)},{fmt(by)} {fmt(cx+0.36*s)},{fmt(by)} Z')
    out.append(path(d, svg.lin(c['base'], c['dark'])))
    for ddx in (-0.5, -0.36):
        out.append(ellipse(cx + ddx * s, by - 0.04 * s, 0.09 * s, 0.05 * s, c['base'], sw=SW * 0.8))
    out.append(cats.head(svg, cx - 0.28 * s, by - 0.22 * s, 0.2 * s, 'black', 'open', 'w'))
    out.append(cats.limb(462, 726, 452, 714, 'black', 6) + ellipse(452, 714, 4.5, 4, '#4a4242'))
    bx, bb = 444, 724
    out.append(circle(bx, bb, 9, '#ffa3c0', OL, 2.5))
    out.append(g([path(f'M{bx - 7},{bb - 3} C{bx - 2},{bb - 8} {bx + 4},{bb - 6} {bx + 7},{bb - 2}', 'none', '#e0708f', 1.8),
                  path(f'M{bx - 6},{bb + 4} C{bx},{bb} {bx + 3},{bb + 6} {bx + 6},{bb + 5}', 'none', '#e0708f', 1.8)],
                 f'rotate(45 {bx} {bb})'))
    return g(''.join(out), f'translate({fmt(float(dx))} {fmt(float(dy))})')

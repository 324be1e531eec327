"""The zoo stage picture: giraffe yard, snack kiosk, red panda tree, penguin pool, capybara hot tub, duck pond."""
import random
from lib import *
import cats
from stagekit_b import *

random.seed(3)
S = Stage('ZOO')
V = S.svg

GIR = '#f7c96b'; GIR_SPOT = '#d98b3a'; GIR_LIGHT = '#fde6b4'
PENG = '#3f4654'; PENG2 = '#2e3440'; BEAK = '#ffb347'
CAPY = '#b9804c'; CAPY2 = '#94603a'
PANDA = '#d9692e'; PANDA2 = '#b0461c'; PANDA_LEG = '#5a2e22'
WATER = ('#a8defa', '#6fc0ea')
WOOD = '#c98f5e'; WOOD2 = '#a86e42'


# ---- animals ---------------------------------------------------------------------------------------------

def giraffe(x, by, bend=0.0, ear=0.0, munch=False):
    """A giraffe standing on y = by, body centre x; bend leans the neck forward (degrees), munch closes the eyes
    and shows the tongue."""
    out = []
    legc = V.lin(GIR, '#e9b456')
    # far legs, a shade darker
    for lx in (x - 30, x + 26):
        out.append(rect(lx - 6, by - 88, 12, 86, 6, '#e9b456'))
        out.append(rect(lx - 7, by - 10, 14, 10, 4, '#7a4a2a'))
    neck = g([
        path(f'M{x+34},{by-104} C{x+44},{by-150} {x+52},{by-196} {x+58},{by-236} L{x+78},{by-232} '
             f'C{x+72},{by-190} {x+66},{by-146} {x+58},{by-100} Z', V.lin(GIR, '#f3bd57', x1=0, x2=1, y2=0)),
        path(f'M{x+56},{by-236} C{x+52},{by-196} {x+44},{by-150} {x+36},{by-112}', 'none', '#b0683a', 6),
        circle(x + 56, by - 150, 6, GIR_SPOT, None), circle(x + 62, by - 182, 5, GIR_SPOT, None),
        circle(x + 52, by - 122, 5.5, GIR_SPOT, None), circle(x + 66, by - 210, 4.5, GIR_SPOT, None),
        # head
        g([rect(x + 72 - 3, by - 286, 5, 18, 2.5, GIR), circle(x + 71, by - 288, 5, '#7a4a2a'),
           rect(x + 84 - 3, by - 284, 5, 18, 2.5, GIR), circle(x + 84, by - 286, 5, '#7a4a2a'),
           path(f'M{x+58},{by-264} Q{x+44},{by-272} {x+46},{by-258} Q{x+52},{by-252} {x+62},{by-256} Z', GIR,
                extra=f'transform="rotate({ear} {x+60} {by-258})"'),
           path(f'M{x+60},{by-270} C{x+64},{by-284} {x+96},{by-282} {x+104},{by-262} C{x+114},{by-248} {x+110},{by-234} '
                f'{x+96},{by-232} C{x+86},{by-230} {x+70},{by-236} {x+62},{by-248} Z', V.lin(GIR, '#f0b650')),
           ellipse(x + 101, by - 244, 12, 10, GIR_LIGHT),
           circle(x + 99, by - 247, 1.8, OL, None), circle(x + 106, by - 246, 1.8, OL, None),
           (path(f'M{x+76},{by-262} Q{x+80},{by-258} {x+84},{by-262}', 'none', '#2a201c', 2.2) if munch else
            ellipse(x + 80, by - 262, 3.6, 4.4, '#3b2a22', None) + circle(x + 81, by - 264, 1.3, '#ffffff', None)),
           (path(f'M{x+104},{by-236} Q{x+112},{by-230} {x+108},{by-224} Q{x+100},{by-228} {x+100},{by-236} Z', '#f58a98', OL, 2)
            if munch else ''),
           ellipse(x + 88, by - 250, 5, 3, '#ff8f8f', None, extra='fill-opacity="0.5"'),
           circle(x + 70, by - 274, 3.5, GIR_SPOT, None)])
    ], f'rotate({bend} {x+46} {by-110})')
    out.append(neck)
    body = (f'M{x-50},{by-96} C{x-56},{by-132} {x-20},{by-140} {x+10},{by-132} C{x+40},{by-140} {x+66},{by-124} {x+60},{by-96} '
            f'C{x+56},{by-78} {x+30},{by-74} {x},{by-78} C{x-28},{by-74} {x-48},{by-80} {x-50},{by-96} Z')
    out.append(path(body, V.lin(GIR, '#f0b650')))
    for sx, sy, r in ((-30, -112, 8), (-8, -118, 9), (16, -110, 8), (38, -116, 7), (-22, -92, 6), (6, -92, 7), (32, -94, 6)):
        out.append(circle(x + sx, by + sy, r, GIR_SPOT, None))
    out.append(path(body, 'none'))
    out.append(cats.tail(f'M{x-50},{by-108} C{x-62},{by-96} {x-64},{by-80} {x-62},{by-66}', 'orange', 3, 2.5))
    out.append(ellipse(x - 62, by - 62, 4, 6, '#7a4a2a', OL, 2))
    # near legs
    for lx in (x - 40, x + 38):
        out.append(rect(lx - 6.5, by - 90, 13, 88, 6, legc))
        out.append(rect(lx - 7.5, by - 10, 15, 10, 4, '#7a4a2a'))
        out.append(circle(lx, by - 56, 3.5, GIR_SPOT, None))
    return ''.join(out)


def red_panda(x, by, pose):
    """Standing on a branch (pose 'stand') or stretched out resting ('rest'); (x, by) is its middle on the branch."""
    out = []
    if pose == 'stand':
        out.append(cats.tail(f'M{x-16},{by-18} C{x-34},{by-16} {x-40},{by-4} {x-42},{by+14}', 'orange', 11))
        out.append(path(f'M{x-16},{by-18} C{x-34},{by-16} {x-40},{by-4} {x-42},{by+14}', 'none', PANDA2, 11,
                        'stroke-dasharray="5 5"'))
        for lx in (x - 12, x + 10):
            out.append(rect(lx - 4, by - 14, 8, 14, 3.5, PANDA_LEG))
        out.append(ellipse(x, by - 20, 22, 12, V.lin(PANDA, PANDA2)))
        hx, hy = x + 20, by - 32
    else:
        out.append(cats.tail(f'M{x-22},{by-8} C{x-30},{by+2} {x-32},{by+18} {x-28},{by+32}', 'orange', 11))
        out.append(path(f'M{x-22},{by-8} C{x-30},{by+2} {x-32},{by+18} {x-28},{by+32}', 'none', PANDA2, 11,
                        'stroke-dasharray="5 5"'))
        out.append(ellipse(x - 2, by - 9, 26, 10, V.lin(PANDA, PANDA2)))
        out.append(rect(x + 14, by - 6, 14, 7, 3.5, PANDA_LEG))
        hx, hy = x + 22, by - 16
    # head: round with white cheeks and ears
    for s in (-1, 1):
        out.append(circle(hx + s * 11, hy - 10, 6, PANDA))
        out.append(circle(hx + s * 11, hy - 10, 2.8, '#fff3e0', None))
    out.append(ellipse(hx, hy, 15, 12.5, V.rad('#e8823e', (1, PANDA))))
    for s in (-1, 1):
        out.append(ellipse(hx + s * 7, hy + 4, 6, 5, '#fff3e0', None))
        out.append(ellipse(hx + s * 5, hy - 6, 3.2, 2, '#fff3e0', None))
    eye = 'closed' if pose == 'rest' else 'open'
    for s in (-1, 1):
        if eye == 'open':
            out.append(circle(hx + s * 5.5, hy - 1, 2.2, '#3b2a22', None))
            out.append(circle(hx + s * 5.5 + 0.8, hy - 1.8, 0.8, '#ffffff', None))
        else:
            out.append(path(f'M{hx+s*5.5-2.5},{hy-1} Q{hx+s*5.5},{hy+1.5} {hx+s*5.5+2.5},{hy-1}', 'none', '#2a201c', 1.6))
    out.append(ellipse(hx, hy + 4, 2.4, 1.6, '#3b2a22', None))
    return ''.join(out)


def capybara(x, wy, eyes='open'):
    """A capybara sitting in water whose surface is at wy; only its back and head show."""
    out = [ellipse(x - 8, wy - 4, 34, 18, V.lin(CAPY, CAPY2))]
    hx, hy = x + 18, wy - 22
    out.append(ellipse(hx - 14, hy - 14, 5, 4, CAPY2))
    out.append(path(f'M{hx-18},{hy-8} C{hx-18},{hy-22} {hx+14},{hy-22} {hx+22},{hy-8} C{hx+26},{hy+6} {hx+20},{hy+14} {hx+8},'
                    f'{hy+14} L{hx-10},{hy+12} C{hx-20},{hy+10} {hx-20},{hy+2} {hx-18},{hy-8} Z', V.lin('#c48c58', CAPY)))
    out.append(ellipse(hx + 16, hy + 2, 2.2, 1.6, '#5a3a2a', None))
    if eyes == 'open':
        out.append(circle(hx - 2, hy - 6, 2.2, '#3b2a22', None))
        out.append(circle(hx - 1.3, hy - 6.8, 0.8, '#ffffff', None))
    else:
        out.append(path(f'M{hx-5},{hy-6} Q{hx-2},{hy-3} {hx+1},{hy-6}', 'none', '#2a201c', 1.8))
    out.append(ellipse(hx + 2, hy + 3, 4.5, 2.8, '#ff8f8f', None, extra='fill-opacity="0.45"'))
    # a yuzu balanced on its head
    out.append(circle(hx - 6, hy - 19, 6.5, '#ffd84a'))
    out.append(path(f'M{hx-6},{hy-25} l3,-4', 'none', '#4f9e55', 2.5))
    return ''.join(out)


def penguin(x, by, k=1.0, lean=0.0, step=0):
    """A penguin standing on by; step 1 / 2 lifts one foot and swings the flippers for the waddle."""
    out = []
    fl, fr = (-6, 6) if step == 0 else ((-20, -2) if step == 1 else (2, 20))
    lf = 3 if step == 1 else 0
    rf = 3 if step == 2 else 0
    out.append(ellipse(x - 7 * k, by - 2 * k - lf, 7 * k, 3.5 * k, BEAK))
    out.append(ellipse(x + 7 * k, by - 2 * k - rf, 7 * k, 3.5 * k, BEAK))
    for s, a in ((-1, fl), (1, fr)):
        out.append(path(f'M{x+s*14*k},{by-34*k} Q{x+s*22*k},{by-18*k} {x+s*18*k},{by-10*k} Q{x+s*14*k},{by-20*k} {x+s*11*k},{by-26*k} Z',
                        PENG2, extra=f'transform="rotate({a} {x+s*14*k} {by-34*k})"'))
    out.append(path(f'M{x},{by-52*k} C{x+20*k},{by-52*k} {x+18*k},{by-4*k} {x},{by-4*k} C{x-18*k},{by-4*k} {x-20*k},{by-52*k} {x},{by-52*k} Z',
                    V.lin('#4d5566', PENG2)))
    out.append(path(f'M{x},{by-36*k} C{x+12*k},{by-36*k} {x+12*k},{by-7*k} {x},{by-7*k} C{x-12*k},{by-7*k} {x-12*k},{by-36*k} {x},{by-36*k} Z',
                    '#fffaf2', None))
    out.append(path(f'M{x-9*k},{by-40*k} C{x-8*k},{by-48*k} {x+8*k},{by-48*k} {x+9*k},{by-40*k} C{x+6*k},{by-34*k} {x-6*k},{by-34*k} {x-9*k},{by-40*k} Z',
                    '#fffaf2', None))
    for s in (-1, 1):
        out.append(circle(x + s * 4.5 * k, by - 41 * k, 1.9 * k, '#2a201c', None))
        out.append(circle(x + s * 4.5 * k + 0.6, by - 41.8 * k, 0.7 * k, '#ffffff', None))
        out.append(ellipse(x + s * 7.5 * k, by - 37 * k, 2.6 * k, 1.6 * k, '#ff8f8f', None, extra='fill-opacity="0.55"'))
    out.append(path(f'M{x-3.5*k},{by-38*k} L{x+3.5*k},{by-38*k} L{x},{by-33*k} Z', BEAK, OL, 2))
    body = ''.join(out)
    return g(body, f'rotate({lean} {x} {by})') if lean else body


def duck(x, wy, k=1.0, col='#fffaf2', face_left=True):
    d = -1 if face_left else 1
    out = [ellipse(x, wy - 8 * k, 18 * k, 10 * k, col)]
    out.append(path(f'M{x-d*14*k},{wy-12*k} L{x-d*24*k},{wy-20*k} L{x-d*16*k},{wy-6*k} Z', col))
    out.append(path(f'M{x-d*4*k},{wy-10*k} Q{x+d*2*k},{wy-16*k} {x+d*8*k},{wy-10*k}', 'none', OL, 2))
    out.append(circle(x + d * 12 * k, wy - 22 * k, 9 * k, col))
    out.append(path(f'M{x+d*19*k},{wy-24*k} Q{x+d*28*k},{wy-22*k} {x+d*27*k},{wy-19*k} Q{x+d*22*k},{wy-17*k} {x+d*18*k},{wy-19*k} Z',
                    BEAK, OL, 2))
    out.append(circle(x + d * 14 * k, wy - 25 * k, 1.6 * k, '#2a201c', None))
    out.append(ellipse(x + d * 12 * k, wy - 20 * k, 2.6 * k, 1.6 * k, '#ff8f8f', None, extra='fill-opacity="0.5"'))
    return ''.join(out)


def water_ripple(x, y, w):
    return path(f'M{x-w},{y} Q{x-w/2},{y-3} {x},{y} T{x+w},{y}', 'none', '#ffffff', 2.5, 'stroke-opacity="0.8"')


# ---- background --------------------------------------------------------------------------------------------

bg = [rect(0, 0, 640, 860, 0, V.lin('#c9ecff', (0.34, '#fff3d8'), (1, '#fff3d8')), None),
      circle(560, 60, 26, '#ffe08a', OL, 3), cloud(120, 70, 1.1), cloud(380, 46, 0.8), cloud(600, 150, 0.7),
      path('M0,250 C90,200 170,230 250,220 C340,206 420,236 520,214 C580,202 620,214 640,220 L640,320 L0,320 Z',
           V.lin('#c6e6a6', '#a8d68a')),
      path('M0,290 C160,270 480,276 640,288 L640,860 L0,860 Z', V.lin('#b6e09a', '#94cc7c')),
      # the sandy visitor path that winds to the front
      path('M250,300 C300,330 360,340 340,420 C330,470 300,560 330,640 C350,700 420,740 470,860 L640,860 L640,700 '
           'C560,660 470,650 440,600 C410,540 420,460 440,410 C460,350 430,320 380,298 Z', V.lin('#f6e2b4', '#ecd09a'), OL, 3)]
for i in range(14):
    bx, by_ = random.uniform(20, 620), random.uniform(330, 840)
    bg.append(path(f'M{bx:.0f},{by_:.0f} l3,-7 l3,7', 'none', '#7cc37a', 2))
S.part('bg', 'background', bg)

# ---- back row: the giraffe yard -----------------------------------------------------------------------------

S.prop('acacia', [rect(52, 150, 14, 140, 6, V.lin('#a0683e', '#7a4a2a')),
                  path('M58,206 L30,172 M60,190 L96,164', 'none', '#7a4a2a', 6),
                  leaf_cluster(V, 60, 150, 28, '#b2dd8a', '#86bf64', ((-1.4, 0.2, 0.8), (-0.4, -0.3, 1.0), (0.8, 0.0, 0.9),
                                                                       (1.7, 0.4, 0.7)))])
# festive pennants strung from the acacia to the panda's tree, behind everything in the yard
flags = [path('M92,132 Q300,196 536,128', 'none', OL, 2.5)]
for i in range(1, 12):
    t = i / 12
    fx = (1 - t) ** 2 * 92 + 2 * (1 - t) * t * 300 + t * t * 536
    fy = (1 - t) ** 2 * 132 + 2 * (1 - t) * t * 196 + t * t * 128
    col = ('#ff8a65', '#ffe08a', '#8fd0f0', '#9fdb8f')[i % 4]
    flags.append(path(f'M{fx-8:.1f},{fy:.1f} L{fx+8:.1f},{fy:.1f} L{fx:.1f},{fy+16:.1f} Z', col, OL, 2))
S.prop('pennants', flags)
S.prop('yard_fence', [g([rect(6 + i * 46, 318, 10, 86, 4, V.lin('#d9a673', WOOD2)) for i in range(6)]),
                      rect(-4, 332, 262, 12, 5, V.lin('#d9a673', WOOD)), rect(-4, 370, 262, 12, 5, V.lin('#d9a673', WOOD))])
S.prop('yard_hay', [path('M170,404 C172,386 206,380 222,388 C236,382 252,392 250,404 Z', V.lin('#f2d27a', '#d9b050')),
                    path('M182,396 l6,-8 M200,394 l4,-10 M226,396 l6,-8', 'none', '#b8902e', 2)])
# cat 1 sits between the giraffe's legs, orange among the orange legs
S.part('cat1', 'cat', mini(cats.sitting, V, 124, 404, 40, 'orange', 'open', 'w', tail_side=-1), no=1)
S.part('giraffe', 'deco', frames(giraffe(118, 404, 0, 0), giraffe(118, 404, 9, -20, True)), cls='BgZooGiraffeAnim', set_no=1,
       pivot=(118, 404))
S.prop('yard_tufts', [grass_tuft(96, 410, 1.2), grass_tuft(150, 408, 1.0), grass_tuft(20, 412, 1.1), grass_tuft(226, 412, 0.9)])

# ---- back row: the snack kiosk ------------------------------------------------------------------------------

S.part('cat5', 'cat', mini(lying, V, 404, 194, 39, 'white', 'happy', 'w', face_left=False), no=5)
kiosk = [rect(266, 236, 178, 132, 8, V.lin('#fff1d8', '#f2d9b0')),
         rect(286, 268, 138, 56, 6, '#7a4a2a'), rect(292, 274, 126, 44, 4, V.lin('#ffd9a0', '#f6c27a'), None),
         rect(278, 318, 154, 18, 5, V.lin('#e8b37a', WOOD2)),
         # goods on the counter: bottles and a bun
         rect(300, 296, 10, 22, 3, '#8fd0f0', OL, 2), rect(314, 300, 10, 18, 3, '#ff8a65', OL, 2),
         ellipse(404, 312, 11, 7, '#e8a860', OL, 2), rect(340, 346, 50, 22, 4, '#fff6e4', OL, 2.5),
         circle(352, 357, 5, '#ffa383', OL, 2), circle(378, 357, 5, '#9fdb8f', OL, 2)]
# striped scalloped awning; the white cat lies on top of it
aw = []
for i in range(8):
    x0 = 258 + i * 24.5
    col = '#ff8a65' if i % 2 == 0 else '#fff6e4'
    aw.append(path(f'M{x0:.1f},200 L{x0+24.5:.1f},200 L{x0+24.5:.1f},236 Q{x0+12.25:.1f},250 {x0:.1f},236 Z', col, OL, 2.5))
aw.append(rect(254, 192, 204, 12, 6, V.lin('#ffa383', '#f0674a')))
S.prop('kiosk', kiosk + aw)
S.part('other1', 'other', mini(peek_low, V, 372, 318, 14, 'cream', 'happy', 'w'), no=1)
S.prop('kiosk_sign', [rect(436, 290, 10, 80, 4, WOOD2), circle(441, 276, 22, '#fff6e4'),
                      path('M431,270 L441,296 L451,270 Z', '#e8b37a', OL, 2.5),
                      path('M429,272 C427,256 455,256 453,272 Z', '#ffb3b8', OL, 2.5)])
S.part('cat_paw', 'animcat', frames(mini(cats.sitting, V, 254, 386, 44, 'calico', 'open', 'w', 1, True),
                                    mini(cats.sitting, V, 254, 386, 44, 'calico', 'closed', 'o', 1, True)),
       cls='CatAnim7', pivot=(254, 386))

# ---- back row: the red panda tree ---------------------------------------------------------------------------

S.prop('tree_trunk', [path('M540,430 C548,340 534,260 546,160 L574,160 C566,260 584,340 590,430 Z', V.lin('#a0683e', '#7a4a2a')),
                      path('M548,300 C520,292 492,296 466,290', 'none', OL, 16),
                      path('M548,300 C520,292 492,296 466,290', 'none', '#a0683e', 10),
                      path('M566,214 C590,206 612,212 630,200', 'none', OL, 13),
                      path('M566,214 C590,206 612,212 630,200', 'none', '#a0683e', 8),
                      rect(478, 404, 130, 24, 8, V.lin('#d9a673', WOOD2)),
                      leaf_cluster(V, 560, 150, 34, '#a6d98a', '#74b464', ((-1.3, 0.3, 0.8), (-0.3, -0.5, 1.0), (0.9, -0.1, 0.95),
                                                                            (1.6, 0.6, 0.6), (-0.2, 0.5, 0.8)))])
# cat 4 peeks out of the crown, orange like the panda and half under the leaves
S.part('cat4', 'cat', mini(cats.peek, V, 578, 139, 13, 'orange', 'open', 'w', paws=False), no=4)
S.prop('tree_leaves', [leaf_cluster(V, 572, 150, 22, '#a6d98a', '#74b464', ((-0.2, 0.5, 0.9), (1.0, 0.3, 0.7), (-1.2, 0.2, 0.7)))])
S.part('redpanda', 'deco', frames(red_panda(508, 293, 'stand'), red_panda(508, 293, 'rest')), cls='BgZooRedPandaAnim', set_no=2,
       pivot=(508, 293))
S.prop('tree_bamboo', [g([rect(452 + i * 11, 300 + (i % 2) * 16, 7, 130 - (i % 2) * 16, 3, V.lin('#b9e6a8', '#7cc37a'), OL, 2.5)
                          for i in range(3)]),
                       path('M460,330 l-16,-8 M470,356 l18,-10 M482,326 l14,-12', 'none', '#4f9e55', 4)])

# ---- middle row: the penguin pool ---------------------------------------------------------------------------

S.prop('pool', [path('M-4,444 L300,436 C316,470 318,520 300,560 L-4,560 Z', V.lin('#eef3f6', '#cfdce4')),
                g([line(40 + i * 50, 440, 36 + i * 50, 500, '#b8c8d2', 2) for i in range(6)]),
                path('M-4,500 L304,494 C316,540 310,600 292,646 L-4,650 Z', V.lin(*WATER)),
                water_ripple(60, 560, 20), water_ripple(240, 620, 18), water_ripple(130, 632, 14),
                path('M120,560 C130,532 176,526 196,548 C208,560 204,574 190,578 L128,578 C116,576 114,568 120,560 Z',
                     V.lin('#ffffff', '#dfe8ee')),
                path('M134,560 C146,544 168,540 184,552', 'none', '#c8d6e0', 4),
                path('M-4,500 L304,494', 'none', '#b8c8d2', 5),
                # a penguin out for a swim
                ellipse(76, 604, 14, 7, PENG2), circle(86, 594, 8, '#4d5566'), circle(89, 592, 3.5, '#fffaf2', None),
                circle(90, 592, 1.4, '#2a201c', None), path('M93,595 L100,597 L93,599 Z', BEAK, OL, 1.5),
                water_ripple(76, 612, 16)])
S.prop('pool_rail', [rect(-4, 424, 308, 8, 4, V.lin('#8fd0f0', '#5fb0e0')), g([rect(10 + i * 58, 412, 8, 26, 4, '#5fb0e0')
                                                                             for i in range(6)])])
S.part('item2', 'item', [path('M196,604 C206,592 228,592 238,604 C228,616 206,616 196,604 Z', V.lin('#cfe4f0', '#8fb0c8')),
                         path('M238,604 L252,594 L250,614 Z', '#8fb0c8'), circle(205, 602, 2, OL, None),
                         path('M214,598 Q218,604 214,610', 'none', OL, 2)], no=2)
S.part('penguin_walk', 'deco', frames(penguin(280, 466, 1.0, 0, 1), penguin(280, 466, 1.0, 0, 2)), cls='BgZooPenguinWalkAnim',
       set_no=4, pivot=(280, 466))
row = [penguin(34, 490, 0.95, -3), penguin(66, 488, 1.05, 2), penguin(146, 490, 0.9, -2), penguin(214, 488, 1.0, 3)]
S.prop('penguins', row)
# cat 2 stands in the line, a black coat among black backs
S.part('cat2', 'cat', mini(cats.sitting, V, 104, 490, 44, 'black', 'open', 'w', tail_side=1), no=2)
S.part('penguin_rock', 'deco', penguin(180, 492, 1.0), cls='BgZooPenguinAnim', pivot=(180, 492))


# ---- middle row: the capybara hot tub -----------------------------------------------------------------------

S.prop('flower_bed', [ellipse(404, 452, 44, 16, V.lin('#c98f5e', '#a86e42')), ellipse(404, 448, 38, 11, '#8a5a34', None)] +
       [g([line(x, 448, x, 430, '#4f9e55', 3), ellipse(x, 426, 6, 8, c, OL, 2)])
        for x, c in ((378, '#ff8a65'), (392, '#ffe08a'), (406, '#ffb3b8'), (420, '#ff8a65'), (432, '#fff6e4'))])
S.prop('path_bin', [rect(306, 384, 26, 34, 6, V.lin('#9fdb8f', '#7cc37a')), rect(302, 378, 34, 9, 4, '#4f9e55'),
                    rounded_star(319, 401, 6, 3, '#fff6e4', 5, None)])
S.prop('tub_back', [ellipse(488, 540, 142, 64, V.lin('#d9a673', WOOD2)), ellipse(488, 540, 126, 52, V.lin('#ffe2c4', '#ffc8a0')),
                    steam(420, 486, 1.1), steam(540, 480, 1.0), steam(600, 500, 0.8)])
S.part('cat3', 'cat', mini(cats.peek, V, 474, 548, 16, 'cream', 'happy', 'w', paws=False), no=3)
S.part('capybara', 'deco', frames(capybara(420, 552, 'open'), capybara(420, 552, 'closed')), cls='BgZooCapybaraAnim', set_no=3,
       pivot=(420, 552))
S.prop('capybara2', [g(capybara(540, 556, 'closed'), 'translate(1080 0) scale(-1 1)')])
S.prop('tub_front', [path('M362,540 C370,586 430,604 488,604 C546,604 606,586 614,540 C600,570 540,580 488,580 '
                          'C436,580 376,570 362,540 Z', V.lin('#ffd6b2', '#ffb98c'), None),
                     path('M346,540 C346,598 420,610 488,610 C556,610 630,598 630,540 C626,590 560,604 488,604 '
                          'C416,604 350,590 346,540 Z', V.lin('#d9a673', WOOD2)),
                     water_ripple(470, 566, 16), water_ripple(540, 574, 12), water_ripple(404, 572, 10),
                     g([line(372 + i * 36, 596 - abs(i - 3) * 3, 372 + i * 36, 606 - abs(i - 3) * 2, WOOD2, 2) for i in range(7)])])

# ---- front row: the duck pond ------------------------------------------------------------------------------

S.prop('pond', [path('M-4,690 C60,664 180,660 260,690 C310,710 320,780 270,812 C210,850 80,852 -4,830 Z', V.lin(*WATER)),
                water_ripple(80, 730, 20), water_ripple(170, 790, 18), water_ripple(40, 800, 14),
                ellipse(160, 760, 22, 7, '#9fdb8f', OL, 2.5), ellipse(196, 744, 14, 5, '#9fdb8f', OL, 2.5)])
S.part('duck', 'deco', duck(96, 760, 1.1), cls='BgZooDuckAnim', pivot=(96, 760))
S.prop('ducklings', [duck(150, 792, 0.6, '#ffe08a'), duck(182, 798, 0.55, '#ffe08a'), duck(40, 718, 0.9, '#fffaf2', False)])
# cat 6 peeks between the pond's grey stones
S.part('cat6', 'cat', mini(cats.peek, V, 285, 720, 12, 'grey', 'open', 'w', paws=False), no=6)
S.prop('pond_stones', [ellipse(262, 728, 20, 13, V.lin('#c6c8d0', '#9ea0ac')), ellipse(306, 730, 18, 12, V.lin('#c6c8d0', '#9ea0ac')),
                       ellipse(286, 744, 26, 12, V.lin('#d0d2da', '#a6a8b4')), ellipse(320, 760, 16, 10, V.lin('#c6c8d0', '#9ea0ac')),
                       ellipse(240, 748, 14, 9, V.lin('#c6c8d0', '#9ea0ac'))])
S.prop('reeds', [g([path(f'M{x},{y} Q{x+d},{y-30} {x+d*1.5},{y-56}', 'none', OL, 7) +
                    path(f'M{x},{y} Q{x+d},{y-30} {x+d*1.5},{y-56}', 'none', '#8cc878', 3.5) +
                    ellipse(x + d * 1.5, y - 60, 4, 9, '#a0683e', OL, 2)
                    for x, y, d in ((14, 700, 4), (26, 706, -3), (222, 700, 5), (234, 706, -2))])])

# ---- front row: sign, bench, fence ----------------------------------------------------------------------------

S.prop('guide_sign', [rect(372, 640, 10, 78, 4, WOOD2), rect(448, 640, 10, 78, 4, WOOD2),
                      rect(350, 578, 130, 80, 12, V.lin('#9fdb8f', '#7cc37a')), rect(360, 588, 110, 60, 8, '#fff6e4', OL, 2.5),
                      path('M372,636 C390,610 420,630 440,604 L458,598', 'none', '#e8b37a', 5),
                      circle(378, 604, 7, '#ffcc4d', OL, 2), circle(446, 628, 7, '#8fd0f0', OL, 2),
                      circle(410, 602, 6, '#ffa383', OL, 2), rounded_star(432, 604, 6, 3, '#f0674a', 5, OL, 1.5)])
S.part('item1', 'item', [path('M490,722 L500,688 L510,722 Z', V.lin('#f2c27a', '#d9923a')),
                         path('M496,712 L504,704 M494,702 L506,694', 'none', '#b8732e', 1.6),
                         path('M488,690 C484,676 492,670 500,670 C496,662 504,654 508,662 C516,666 516,680 512,690 Z', '#fffaf2'),
                         path('M491,682 Q500,686 509,680', 'none', '#e8d8c8', 2)], no=1)
S.prop('bench', [rect(520, 676, 8, 46, 3, '#7a4a2a'), rect(612, 676, 8, 46, 3, '#7a4a2a'),
                 rect(510, 666, 124, 14, 6, V.lin('#d9a673', WOOD2)), rect(510, 686, 124, 12, 6, V.lin('#d9a673', WOOD2)),
                 rect(514, 640, 116, 12, 6, V.lin('#d9a673', WOOD2))])
S.part('cat_bench', 'animcat', frames(mini(cats.loaf, V, 572, 668, 60, 'orange', 'closed', 'w'),
                                      mini(cats.loaf, V, 572, 668, 60, 'orange', 'open', 'w'),
                                      mini(cats.loaf, V, 572, 668, 60, 'orange', 'happy', 'open', tail_up=1)),
       cls='CatAnim28', pivot=(572, 668))
S.prop('balloons', [path('M338,540 C330,510 318,496 304,480 M338,540 C340,506 344,490 340,470 M338,540 C350,512 362,500 372,486',
                         'none', OL, 1.5),
                    ellipse(304, 468, 12, 15, V.lin('#ffa383', '#f0674a')), ellipse(340, 456, 12, 15, V.lin('#b0e2fa', '#5fb0e0')),
                    ellipse(372, 474, 12, 15, V.lin('#ffe08a', '#f0a020')),
                    ellipse(300, 462, 3, 5, '#ffffff', None, extra='fill-opacity="0.6"'),
                    ellipse(336, 450, 3, 5, '#ffffff', None, extra='fill-opacity="0.6"')])
S.prop('lamp', [rect(334, 560, 8, 160, 4, '#7a4a2a'), circle(338, 552, 14, '#ffe08a'), rect(326, 534, 24, 8, 4, '#7a4a2a'),
                rect(324, 712, 28, 10, 4, '#7a4a2a')])
S.part('other2', 'other', mini(cats.sitting, V, 318, 662, 40, 'white', 'happy', 'w', tail_side=-1), no=2)
S.part('item3', 'item', [g([path('M398,836 C396,812 414,800 430,800 C446,800 464,812 462,836 Z', V.lin('#c98f5e', '#a86e42')),
                         circle(406, 806, 8, '#c98f5e'), circle(454, 806, 8, '#c98f5e'),
                         circle(406, 806, 3.5, '#ffb3b8', None), circle(454, 806, 3.5, '#ffb3b8', None),
                         path('M392,836 L476,836 C480,842 474,848 466,848 L394,848 C386,848 386,840 392,836 Z', '#ff8a65')],
                           'translate(430 826) scale(0.78) translate(-430 -826)')], no=3)
S.prop('front_fence', [g([rect(352 + i * 56, 770, 10, 90, 4, V.lin('#d9a673', WOOD2)) for i in range(6)]),
                       rect(336, 780, 320, 12, 5, V.lin('#d9a673', WOOD)), rect(336, 812, 320, 12, 5, V.lin('#d9a673', WOOD))])
S.part('cat_butterfly', 'animcat', frames(mini(cats.sitting, V, 606, 762, 40, 'grey', 'big', 'o', -1, True),
                                          mini(cats.sitting, V, 606, 762, 40, 'grey', 'big', 'o', -1, True),
                                          mini(cats.sitting, V, 606, 762, 40, 'grey', 'open', 'w', -1, False)),
       cls='CatAnim19', pivot=(606, 762))
S.prop('butterfly', [path('M620,712 C612,700 602,708 610,716 C602,722 612,730 620,718 Z', '#ffb3b8', OL, 2),
                     path('M620,712 C628,700 638,708 630,716 C638,722 628,730 620,718 Z', '#ffb3b8', OL, 2)])
S.prop('front_bushes', [bush(V, 40, 862, 1.0, flowers=('#ffb3b8', '#fff6e4', '#ffe08a')),
                        bush(V, 300, 866, 0.8, flowers=('#ffa383', '#fff6e4')),
                        bush(V, 610, 866, 0.9, '#b2dd8a', '#86bf64', ('#ffe08a', '#ffb3b8'))])

S.thumb(330, 430, 310)
S.save()

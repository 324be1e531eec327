"""The forest-concert stage picture: a clearing under a big hollow tree with a piano, a choir of forest animals on
a log stage, fairy lights between the trees, a cradle, red mushrooms and long grass in front."""
import random
from lib import *
import cats
from stagekit_b import *
from stagekit_art3 import *

random.seed(6)
S = Stage('FOREST')
V = S.svg

BARK = ('#a0683e', '#7a4a2a'); BARK2 = '#6a3e22'
LEAF = ('#a6d98a', '#74b464'); LEAF_DEEP = ('#8cc878', '#5d9c58'); LEAF_FAR = ('#c6e6a6', '#a8d68a')
BEAR = ('#b07a4e', '#8f5a36'); SQUIRREL = ('#e8904a', '#c86e30')
PIANO = ('#8f5a36', '#6a3e22')
RED = ('#f0674a', '#d8483a')


# ---- the singers ---------------------------------------------------------------------------------------------

def sing_face(x, y, r, eye='happy', k=1.0):
    """Eyes and a round singing mouth for the animals."""
    out = []
    for s in (-1, 1):
        if eye == 'happy':
            out.append(path(f'M{x+s*0.4*r-0.14*r},{y+0.02*r} Q{x+s*0.4*r},{y-0.16*r} {x+s*0.4*r+0.14*r},{y+0.02*r}', 'none', '#2a201c', 2.2))
        else:
            out.append(ellipse(x + s * 0.4 * r, y, 0.1 * r, 0.13 * r, '#3b2a22', None))
        out.append(ellipse(x + s * 0.62 * r, y + 0.3 * r, 0.14 * r, 0.09 * r, '#ff8f8f', None, extra='fill-opacity="0.55"'))
    out.append(ellipse(x, y + 0.38 * r, 0.13 * r, 0.16 * r, '#e86a78', OL, 2))
    return ''.join(out)


def bear(x, by):
    out = [ellipse(x, by - 34, 32, 36, V.lin(*BEAR)), ellipse(x, by - 28, 18, 22, '#e8c8a0', None)]
    out += [circle(x - 26, by - 100, 11, V.lin(*BEAR)), circle(x + 26, by - 100, 11, V.lin(*BEAR)),
            circle(x - 26, by - 100, 5, '#e8c8a0', None), circle(x + 26, by - 100, 5, '#e8c8a0', None)]
    out.append(ellipse(x, by - 80, 32, 28, V.lin(*BEAR)))
    out.append(ellipse(x, by - 70, 14, 10, '#e8c8a0', None))
    out.append(ellipse(x, by - 76, 5, 3.5, '#3b2a22', None))
    out.append(sing_face(x, by - 86, 26))
    out += [ellipse(x - 22, by - 44, 10, 8, V.lin(*BEAR)), ellipse(x + 22, by - 44, 10, 8, V.lin(*BEAR))]
    return ''.join(out)


def rabbit(x, by):
    out = [ellipse(x - 9, by - 86, 7, 22, '#fffaf2'), ellipse(x + 9, by - 86, 7, 22, '#fffaf2'),
           ellipse(x - 9, by - 84, 3, 15, '#ffb7a8', None), ellipse(x + 9, by - 84, 3, 15, '#ffb7a8', None),
           ellipse(x, by - 24, 20, 24, '#fffaf2'), ellipse(x, by - 56, 20, 17, '#fffaf2'),
           sing_face(x, by - 58, 18, 'open'), ellipse(x, by - 52, 3, 2, '#f58a98', None)]
    return ''.join(out)


def squirrel(x, by):
    out = [path(f'M{x+10},{by-8} C{x+44},{by-10} {x+48},{by-60} {x+24},{by-72} C{x+12},{by-78} {x+8},{by-62} {x+20},{by-56} '
                f'C{x+34},{by-46} {x+22},{by-24} {x+6},{by-20} Z', V.lin(*SQUIRREL)),
           ellipse(x, by - 20, 14, 20, V.lin(*SQUIRREL)), ellipse(x, by - 16, 8, 12, '#fff0da', None),
           path(f'M{x-12},{by-52} L{x-10},{by-66} L{x-3},{by-56} Z', '#e8904a'), path(f'M{x+12},{by-52} L{x+10},{by-66} L{x+3},{by-56} Z', '#e8904a'),
           ellipse(x, by - 44, 14, 12, V.lin(*SQUIRREL)), sing_face(x, by - 46, 12, 'open')]
    return ''.join(out)


def bird(x, y, col, k=1.0, face_left=False, sing=True):
    d = -1 if face_left else 1
    out = [path(f'M{x-d*12*k},{y} L{x-d*22*k},{y-6*k} L{x-d*20*k},{y+4*k} Z', col),
           ellipse(x, y, 13 * k, 10 * k, col), ellipse(x + d * 2 * k, y + 3 * k, 7 * k, 5 * k, '#fff6e4', None),
           circle(x + d * 5 * k, y - 3 * k, 1.8 * k, '#2a201c', None)]
    if sing:
        out.append(path(f'M{x+d*11*k},{y-2*k} L{x+d*19*k},{y-5*k} L{x+d*11*k},{y+2*k} L{x+d*19*k},{y+3*k} Z', '#ffb347', OL, 1.5))
    else:
        out.append(path(f'M{x+d*11*k},{y-2*k} L{x+d*18*k},{y} L{x+d*11*k},{y+2*k} Z', '#ffb347', OL, 1.5))
    return ''.join(out)


def note(x, y, k=1.0, col='#7a4a2a', double=False):
    out = ellipse(x, y, 6 * k, 4.5 * k, col, OL, 2, f'transform="rotate(-20 {x} {y})"') + line(x + 5 * k, y - 1 * k, x + 5 * k, y - 22 * k, OL, 3)
    if double:
        out += ellipse(x + 16 * k, y - 4 * k, 6 * k, 4.5 * k, col, OL, 2, f'transform="rotate(-20 {x+16*k} {y-4*k})"')
        out += line(x + 21 * k, y - 5 * k, x + 21 * k, y - 26 * k, OL, 3) + path(f'M{x+5*k},{y-22*k} L{x+21*k},{y-26*k} L{x+21*k},{y-20*k} L{x+5*k},{y-16*k} Z', OL, OL, 2)
    else:
        out += path(f'M{x+5*k},{y-22*k} Q{x+14*k},{y-18*k} {x+12*k},{y-8*k}', 'none', OL, 3)
    return out


def mushroom(x, by, k=1.0, cap=RED):
    out = [path(f'M{x-9*k},{by} C{x-11*k},{by-20*k} {x-7*k},{by-34*k} {x-6*k},{by-40*k} L{x+6*k},{by-40*k} '
                f'C{x+7*k},{by-34*k} {x+11*k},{by-20*k} {x+9*k},{by} Z', V.lin('#fff6e4', '#f0dcc0')),
           path(f'M{x-34*k},{by-36*k} C{x-36*k},{by-64*k} {x+36*k},{by-64*k} {x+34*k},{by-36*k} C{x+20*k},{by-30*k} {x-20*k},{by-30*k} {x-34*k},{by-36*k} Z',
                V.lin(*cap))]
    for dx, dy, r in ((-18, -44, 5), (2, -52, 6), (20, -42, 4.5), (-4, -40, 3.5)):
        out.append(circle(x + dx * k, by + dy * k, r * k, '#fff6e4', None))
    return ''.join(out)


def fern(x, by, k=1.0, col=LEAF_DEEP):
    out = []
    for a in (-50, -25, 0, 25, 50):
        ex = x + math.sin(math.radians(a)) * 40 * k
        ey = by - math.cos(math.radians(a)) * 40 * k
        out.append(path(f'M{x},{by} Q{(x+ex)/2 - a*0.2*k:.1f},{(by+ey)/2:.1f} {ex:.1f},{ey:.1f}', 'none', OL, 9 * k))
        out.append(path(f'M{x},{by} Q{(x+ex)/2 - a*0.2*k:.1f},{(by+ey)/2:.1f} {ex:.1f},{ey:.1f}', 'none', V.lin(*col), 5 * k))
    return ''.join(out)


def long_grass(x0, x1, by, h, col=('#9fdb8f', '#6fb86a')):
    d = f'M{x0},{by}'
    x = x0
    i = 0
    while x < x1:
        hh = h * (0.7 + 0.3 * ((i * 37) % 7) / 6)
        d += f' L{x+6:.1f},{by-hh:.1f} L{x+12:.1f},{by-h*0.3:.1f}'
        x += 12
        i += 1
    d += f' L{x1},{by} Z'
    return path(d, V.lin(*col), OL, 2.5)


# ---- background ------------------------------------------------------------------------------------------------

bg = [rect(0, 0, 640, 860, 0, V.lin('#fff3cf', (0.3, '#e6f4cc'), (1, '#d6eeb8')), None),
      circle(330, 70, 60, '#fffbe6', None, extra='fill-opacity="0.8"'),
      g([circle(x, y, r, V.lin(*LEAF_FAR), None) for x, y, r in
         ((200, 250, 70), (290, 220, 60), (370, 240, 66), (450, 210, 56), (120, 280, 60), (520, 250, 60))]),
      path('M0,360 C120,330 240,350 360,336 C460,326 560,342 640,330 L640,860 L0,860 Z', V.lin('#b6e09a', '#94cc7c')),
      path('M640,560 C560,580 520,620 470,640 C420,660 360,680 330,720 C300,760 310,820 290,860 L400,860 C410,820 420,780 460,750 '
           'C500,720 560,700 640,690 Z', V.lin('#f2ddb0', '#e6c890'), OL, 3)]
for i in range(16):
    bx, by_ = random.uniform(20, 620), random.uniform(380, 840)
    bg.append(path(f'M{bx:.0f},{by_:.0f} l3,-7 l3,7', 'none', '#6fb86a', 2))
S.part('bg', 'background', bg)

# far trunks between the near trees
S.prop('far_trunks', [g([rect(x, 250, 16, 120, 6, V.lin('#c49a72', '#a07850'), OL, 2.5) for x in (240, 330, 420)]),
                      g([circle(x, y, r, V.lin(*LEAF), OL, 2.5) for x, y, r in ((248, 240, 34), (338, 226, 40), (428, 244, 34))])])

# ---- the big tree on the left ----------------------------------------------------------------------------------------

S.prop('big_trunk', [path('M26,660 C48,600 56,420 48,220 L150,220 C142,420 150,600 186,660 C150,654 120,664 100,650 C80,664 50,654 26,660 Z',
                          V.lin(*BARK)),
                     path('M70,300 C66,330 70,360 64,380 M128,470 C134,500 126,540 132,560 M84,560 C80,590 88,610 82,630', 'none', BARK2, 3),
                     path('M140,260 C190,250 250,240 310,248', 'none', OL, 18), path('M140,260 C190,250 250,240 310,248', 'none', '#a0683e', 12),
                     ellipse(100, 420, 28, 34, '#3e2616')])
S.part('cat2', 'cat', mini(cats.peek, V, 100, 432, 15, 'orange', 'open', 'w', paws=True), no=2)
S.prop('hollow_lip', [path('M70,432 C74,462 126,462 130,432 C126,446 74,446 70,432 Z', '#8f5a36', OL, 3)])
S.prop('big_crown', [leaf_cluster(V, 100, 120, 60, *LEAF_DEEP, ((-1.2, 0.4, 0.9), (0.0, -0.2, 1.1), (1.3, 0.3, 0.9),
                                                                   (2.4, 0.6, 0.6), (-0.4, 0.9, 0.7)))])
S.part('item2', 'item', [line(262, 248, 262, 262, OL, 2.5), circle(262, 282, 20, V.lin('#ffe08a', '#f0a020'), OL, 3),
                         circle(262, 282, 13, '#fff6e4', OL, 2),
                         g([circle(262 + 16.5 * math.cos(math.radians(a)), 282 + 16.5 * math.sin(math.radians(a)), 3.5, '#c8d2da', OL, 1.5)
                            for a in range(0, 360, 60)])], no=2)

# ---- the right tree with its lights ----------------------------------------------------------------------------------

S.prop('right_trunk', [path('M560,560 C570,480 566,330 574,200 L616,200 C612,330 620,480 640,560 Z', V.lin(*BARK)),
                       path('M576,330 C540,320 506,326 470,318', 'none', OL, 16), path('M576,330 C540,320 506,326 470,318', 'none', '#a0683e', 10)])


def relax_cat(k):
    if k == 1:
        return mini(lying, V, 520, 318, 50, 'grey', 'closed', 'w', face_left=True)
    if k == 2:
        return mini(lying, V, 520, 318, 50, 'grey', 'open', 'o', face_left=True)
    return mini(lying, V, 520, 318, 50, 'grey', 'happy', 'open', face_left=True, tail_up=1.0)


S.part('relax_cat', 'decocat', frames(relax_cat(1), relax_cat(2), relax_cat(3)), cls='BgForestRelaxationCatAnim', set_no=7,
       pivot=(520, 308))


def crown(sk):
    return g([leaf_cluster(V, 592, 130, 52, *LEAF, ((-1.0, 0.4, 0.9), (0.1, -0.3, 1.1), (0.9, 0.6, 0.8), (-0.2, 1.0, 0.7))),
              circle(566, 110, 6, '#ffb3b8', OL, 2), circle(606, 96, 5, '#fff6e4', OL, 2), circle(560, 170, 5, '#ffe08a', OL, 2)],
             f'translate(592 230) skewX({sk}) translate(-592 -230)')


S.part('tree', 'deco', frames(crown(-6), crown(6) + bird(560, 84, '#ffb3b8', 0.8, True)), cls='BgForestTreeAnim', set_no=1, pivot=(592, 160))
lights = [path('M150,236 Q330,330 560,262', 'none', OL, 2.5)]
for i in range(1, 14):
    t = i / 14
    fx = (1 - t) ** 2 * 150 + 2 * (1 - t) * t * 330 + t * t * 560
    fy = (1 - t) ** 2 * 236 + 2 * (1 - t) * t * 330 + t * t * 262
    lights.append(circle(fx, fy + 6, 5.5, ('#ffe08a', '#ffb3b8', '#b0e2fa', '#fff6e4')[i % 4], OL, 2))
S.prop('fairy_lights', lights)

# ---- the notes over the choir fade in and out ---------------------------------------------------------------------------

S.part('notes', 'deco', [note(370, 404, 1.0, '#ffa383'), note(428, 380, 1.1, '#8fd0f0', True), note(510, 398, 1.0, '#9fdb8f'),
                         note(560, 372, 0.9, '#ffcc4d')], cls='BgForestMusicalScoreAnim', pivot=(466, 390))

# ---- the choir on the log stage; cat 5 sings among them -----------------------------------------------------------------

S.prop('choir_back', [bird(470, 436, '#8fd0f0', 1.0, True), bird(610, 420, '#ffb3b8', 0.9, True)])
S.part('cat5', 'cat', mini(cats.sitting, V, 528, 522, 48, 'orange', 'happy', 'open', tail_side=-1), no=5)
S.prop('choir_front', [bear(578, 522), squirrel(480, 524), rabbit(420, 524), bird(376, 470, '#ffe08a', 0.9, False)])
S.prop('log_stage', [rect(356, 518, 250, 26, 12, V.lin('#c98f5e', '#a86e42')), ellipse(356, 531, 10, 13, '#e8c08c', OL, 3),
                     ellipse(356, 531, 5, 6, 'none', '#c49a6c', 1.5), line(370, 528, 596, 528, '#8f5a36', 2)])

# ---- the piano ----------------------------------------------------------------------------------------------------

S.prop('piano', [rect(168, 448, 168, 136, 10, V.lin(*PIANO)), rect(160, 440, 184, 16, 6, V.lin('#a86e42', '#7a4a2a')),
                 rect(184, 466, 136, 40, 6, '#6a3e22', OL, 2), path('M196,478 C220,470 240,490 262,478 C284,468 300,486 310,478', 'none', '#c98f5e', 2.5),
                 rect(176, 520, 152, 26, 3, '#fffaf2'), rect(176, 518, 152, 6, 2, '#6a3e22', None),
                 g([line(176 + i * 10.1, 524, 176 + i * 10.1, 546, OL, 1.5) for i in range(1, 15)]),
                 g([rect(181 + i * 10.1 + (1 if i % 7 in (2, 6) else 0), 524, 6, 13, 1.5, '#3e2c22', None) for i in range(14) if i % 7 not in (2, 6)]),
                 rect(180, 584, 14, 20, 3, '#6a3e22'), rect(310, 584, 14, 20, 3, '#6a3e22'),
                 circle(214, 596, 5, '#ffcc4d', OL, 2), circle(290, 596, 5, '#ffcc4d', OL, 2),
                 rect(296, 420, 10, 22, 3, '#fff6e4', OL, 2), path('M290,420 Q301,404 312,420 Z', '#ffe08a', OL, 2)])
S.part('cat1', 'cat', mini(lying, V, 236, 440, 54, 'cream', 'closed', 'w', face_left=False), no=1)


def piano_cat(k):
    out = mini(cats.sitting, V, 252, 544, 50, 'black', 'happy' if k == 1 else 'open', 'open' if k == 1 else 'w', tail_side=-1,
               paw_up=(k == 2))
    if k == 1:
        out += note(300, 500, 0.7, '#ffb3b8')
    else:
        out += note(190, 494, 0.7, '#8fd0f0', True)
    return out


S.part('piano_cat', 'decocat', frames(piano_cat(1), piano_cat(2)), cls='BgForestOnThePianoCatAnim', set_no=6, pivot=(252, 520))

# ---- the conductor, the drummer and the cat who yawns under the big tree -------------------------------------------------

S.prop('podium', [path('M330,640 C330,620 390,620 390,640 L386,676 C380,684 340,684 334,676 Z', V.lin('#c98f5e', '#a86e42')),
                  ellipse(360, 630, 30, 10, '#e8c08c', OL, 3), ellipse(360, 630, 16, 5, 'none', '#c49a6c', 1.5)])


def conductor(k):
    ang = -40 if k == 1 else 10
    bx, by_ = 378, 590
    ex, ey = bx + 26 * math.cos(math.radians(ang - 60)), by_ + 26 * math.sin(math.radians(ang - 60))
    return (mini(cats.sitting, V, 360, 632, 52, 'white', 'closed', 'w', tail_side=-1, paw_up=True) +
            line(bx - 6, by_ + 6, ex, ey, OL, 4.5) + line(bx - 6, by_ + 6, ex, ey, '#fff6e4', 2) +
            path('M348,606 L360,612 L372,606 L372,616 L360,612 L348,616 Z', '#e8505b', OL, 2))


S.part('cat_conductor', 'animcat', frames(conductor(1), conductor(2)), cls='CatAnim8', no=2, pivot=(360, 610))


def drum_cat(k):
    out = [mini(cats.sitting, V, 430, 700, 50, 'calico', 'open' if k == 1 else 'happy', 'w' if k == 1 else 'open', tail_side=1)]
    out.append(g([rect(406, 676, 48, 34, 8, V.lin('#ff8a65', '#f0674a')), ellipse(430, 676, 24, 7, '#fff6e4', OL, 2.5),
                  path('M410,690 L426,704 L442,690 L450,702', 'none', '#ffe08a', 2.5)]))
    for s, up in ((-1, k == 2), (1, k == 3)):
        x = 430 + s * 14
        y0 = 652 if up else 668
        out.append(line(x, y0 + 10, x - s * 4, y0 - 6, OL, 4.5) + line(x, y0 + 10, x - s * 4, y0 - 6, '#e8c08c', 2) +
                   circle(x - s * 4, y0 - 7, 3.5, '#e8505b', OL, 1.5))
        out.append(cats.paw_front(x, y0 + 10, 5.5, 'calico'))
    return ''.join(out)


S.part('cat_drum', 'animcat', frames(drum_cat(1), drum_cat(2), drum_cat(3)), cls='CatAnim3', no=1, pivot=(430, 680))


def yawn_cat(k):
    eye, mouth = (('open', 'w'), ('closed', 'w'), ('closed', 'open'))[k - 1]
    return mini(cats.loaf, V, 128, 690, 58, 'grey', eye, mouth)


S.part('cat_yawn', 'animcat', frames(yawn_cat(1), yawn_cat(2), yawn_cat(3)), cls='CatAnim15', no=3, pivot=(128, 672))

# ---- the hiding cat behind a bush, the singing cats on the path, the tail-wagging cat on a rock ------------------------------


def hiding(k):
    out = mini(cats.peek, V, 36, 604 if k == 1 else 622, 15, 'white', 'open', 'w', paws=(k == 1))
    return out


S.part('hide_cat', 'decocat', frames(hiding(2), hiding(1)), cls='BgForestHidingCatAnim', set_no=5, pivot=(36, 600))
S.prop('hide_bush', [bush(V, 44, 640, 0.8, *LEAF, flowers=('#ffb3b8', '#fff6e4'))])


def singers(k):
    if k in (1, 2):
        return (mini(walker, V, 486, 660, 44, 'cream', k, 'open', 'w') +
                mini(walker, V, 530, 664, 44, 'black', 3 - k, 'open', 'w'))
    if k in (3, 4):
        m = 'open' if k == 3 else 'o'
        return (mini(walker, V, 486, 660, 44, 'cream', 0, 'happy', m) + mini(walker, V, 530, 664, 44, 'black', 0, 'happy', m) +
                note(472 if k == 3 else 500, 606, 0.6, '#ffa383'))
    return mini(walker, V, 486, 660, 44, 'cream', 0, 'open', 'w') + mini(walker, V, 530, 664, 44, 'black', 0, 'open', 'w')


S.part('sing_cats', 'decocat', frames(*(singers(k) for k in range(1, 6))), cls='BgForestSingCatsAnim', set_no=3, pivot=(508, 640))

S.prop('rock', [path('M566,660 C560,630 600,616 640,622 L648,668 Z', V.lin('#c6c8d0', '#9ea0ac'))])


def wag(k):
    out = [cats.tail('M612,644 C600,660 ' + ('584,660 580,676' if k == 1 else '596,676 604,690'), 'orange', 8),
           mini(cats.loaf, V, 620, 640, 48, 'orange', 'happy', 'w')]
    return ''.join(out)


S.part('wag_cat', 'decocat', frames(wag(1), wag(2)), cls='BgForestTailWaggingCatAnim', set_no=4, pivot=(620, 626))

# ---- front: mushrooms, stump, cradle, grass ------------------------------------------------------------------------------

S.prop('mushrooms_back', [mushroom(60, 790, 1.5), mushroom(16, 800, 0.9, ('#ffcc4d', '#f0a020'))])
S.part('cat4', 'cat', mini(cats.peek, V, 106, 796, 14, 'calico', 'open', 'w', paws=False), no=4)
S.prop('mushrooms_front', [mushroom(128, 806, 1.2), mushroom(170, 812, 0.7, ('#ffcc4d', '#f0a020')), fern(200, 820, 1.0)])
S.prop('stump', [path('M300,772 C296,748 302,730 306,720 L394,720 C398,730 404,748 400,772 C380,780 320,780 300,772 Z', V.lin(*BARK)),
                 ellipse(350, 720, 44, 12, '#e8c08c', OL, 3), ellipse(350, 720, 26, 7, 'none', '#c49a6c', 2),
                 ellipse(350, 720, 10, 3, 'none', '#c49a6c', 2)])
S.part('item1', 'item', [path('M322,724 L326,700 C338,696 346,698 350,704 C354,698 362,696 374,700 L378,724 C366,720 356,722 350,728 '
                              'C344,722 334,720 322,724 Z', '#fffaf2', OL, 2.5),
                         line(350, 704, 350, 727, OL, 2), path('M330,708 L346,710 M330,714 L346,716 M354,710 L370,708 M354,716 L370,714',
                                                               'none', '#a0683e', 1.5),
                         note(364, 690, 0.75, OL)], no=1)
S.part('cat3', 'cat', mini(cats.peek, V, 539, 745, 16, 'white', 'closed', 'w', paws=False), no=3)


def cradle():
    return g([path('M478,782 C478,812 600,812 600,782 L600,760 L478,760 Z', V.lin('#e8c08c', '#c98f5e')),
              rect(470, 752, 138, 12, 6, V.lin('#f2d2a0', '#d9a673')), line(490, 770, 588, 770, '#c49a6c', 2),
              path('M464,808 C500,832 578,832 614,808', 'none', OL, 10), path('M464,808 C500,832 578,832 614,808', 'none', '#a86e42', 5),
              heart(539, 786, 7, '#ffb3b8', OL, 2)])


S.part('cradle', 'deco', cradle(), cls='BgForestCradleAnim', pivot=(539, 826))
S.prop('front_grass', [long_grass(-4, 300, 862, 44), long_grass(380, 470, 862, 38), long_grass(590, 644, 862, 40),
                       fern(620, 862, 0.9)])
S.part('cat6', 'cat', [cats.tail('M262,862 C256,840 266,824 260,808 C256,798 262,790 270,792', 'grey', 9)] +
       [line(x1, y1, x2, y2, '#8c8d9c', 3) for x1, y1, x2, y2 in ((256, 840, 266, 838), (258, 826, 267, 823), (257, 812, 265, 808))], no=6)
S.prop('front_grass2', [long_grass(200, 380, 864, 30, ('#b2dd8a', '#86bf64'))])
S.part('item3', 'item', [ellipse(430, 846, 9, 11, V.lin('#d9923a', '#b8732e')),
                         path('M419,840 C419,828 441,828 441,840 Z', V.lin('#a0683e', '#7a4a2a')), line(430, 830, 432, 824, OL, 3)], no=3)
S.prop('front_grass3', [long_grass(410, 452, 866, 16, ('#b2dd8a', '#86bf64'))])
S.part('other2', 'other', mini(cats.sitting, V, 296, 372, 34, 'cream', 'open', 'w', tail_side=1), no=2)
S.part('other1', 'other', mini(cats.sitting, V, 290, 684, 40, 'grey', 'happy', 'w', tail_side=-1), no=1)
S.prop('flowers', [g([g([line(x, y, x, y - 16, '#4f9e55', 2.5), circle(x, y - 18, 5, c, OL, 2)]) for x, y, c in
                      ((470, 600, '#ffb3b8'), (486, 604, '#fff6e4'), (230, 650, '#ffe08a'), (246, 656, '#ffb3b8'), (600, 740, '#fff6e4'))])])

S.thumb(330, 380, 300)
S.save()

"""The dream-land stage picture: a pastel sky with a rainbow over a candy castle, cotton-candy clouds, a macaron
mountain, a glittering dream ball on its stand, a heart topiary, a star lamp, and cats at play among the sweets."""
import random
from lib import *
import cats
from stagekit_b import frames, mini, peek_low, lying, shadow
from stagekit_art7 import Stage7, borrowed_f1
from stagekit_art8 import puff, twinkle, twinkles, macaron

S = Stage7('YUMEKAWA')
V = S.svg

SKY = ('#cfc0f4', '#ffd6ea', '#fff0f4')
PINK = ('#ffd0e4', '#ff9ec8'); LAV = ('#e4d4fa', '#bca4ec'); MINT = ('#d4f6e6', '#94dcc0')
LEMON = ('#fff4b8', '#ffd870'); BLUE = ('#d4ecff', '#a0ccf4'); PEACH = ('#ffe0cc', '#ffb494')
RAINBOW = ('#ffb0c8', '#ffd0a0', '#fff0a0', '#c4f0c0', '#b0dcff', '#d4bcf8')
SHELLS = (PINK, MINT, LAV, LEMON, BLUE, PEACH)


def lollipop(x, y, r):
    """A swirl lollipop on its stick, the disc's middle at (x, y)."""
    sw = ''.join(path(f'M{fmt(x)},{fmt(y)} m{fmt(r*0.1*i)},0 a{fmt(r*0.1*i)},{fmt(r*0.1*i)} 0 1 1 {fmt(-r*0.2*i)},0', 'none',
                      ('#ff8ab8', '#8ed0f4', '#ffd870')[i % 3], r * 0.12) for i in range(2, 10, 2))
    return (rect(x - 3, y + r - 2, 6, r * 1.5, 3, '#fffaf2', OL, 2.5) + circle(x, y, r, '#fff6fa', OL, SW) + sw +
            circle(x, y, r, 'none', OL, SW) + ellipse(x - r * 0.4, y - r * 0.45, r * 0.28, r * 0.14, '#ffffff', None))


def ribbon(x, y, k):
    """A big bow with two trailing ends."""
    c = V.lin('#ff9ec8', '#f06aa0')
    return (path(f'M{x},{y} L{x-12*k},{y+26*k} L{x-4*k},{y+22*k} L{x-2*k},{y+30*k} Z', c, OL, 2.5) +
            path(f'M{x},{y} L{x+12*k},{y+26*k} L{x+4*k},{y+22*k} L{x+2*k},{y+30*k} Z', c, OL, 2.5) +
            path(f'M{x},{y} C{x-10*k},{y-16*k} {x-26*k},{y-12*k} {x-24*k},{y} C{x-26*k},{y+12*k} {x-10*k},{y+14*k} {x},{y} Z', c, OL, 2.5) +
            path(f'M{x},{y} C{x+10*k},{y-16*k} {x+26*k},{y-12*k} {x+24*k},{y} C{x+26*k},{y+12*k} {x+10*k},{y+14*k} {x},{y} Z', c, OL, 2.5) +
            ellipse(x, y, 6 * k, 7 * k, '#ffb8d8', OL, 2.5))


def wand(x, y, ang):
    """A magic wand: a star on a striped stick, lying at an angle."""
    stick = rect(x - 3, y, 6, 52, 3, '#fffaf2', OL, 2.5) + ''.join(line(x - 3, y + 8 + i * 10, x + 3, y + 4 + i * 10, '#ff9ec8', 2.5) for i in range(5))
    star = rounded_star(x, y - 8, 18, 8, V.lin('#fff4b8', '#ffd060'), 5, OL, 2.5)
    return g(stick + star + circle(x - 4, y - 12, 2.5, '#ffffff', None), f'rotate({ang} {x} {y})')


def striped_ball(x, y, r):
    cp = V.clip(f'<circle cx="{x}" cy="{y}" r="{r}"/>')
    stripes = ''.join(path(f'M{x},{y-r} Q{x+(i-1.5)*r*0.9},{y} {x},{y+r}', 'none', c, r * 0.3)
                      for i, c in enumerate(('#ff9ec8', '#fff4b8', '#94dcc0', '#b0dcff')))
    return (circle(x, y, r, '#fff6fa', OL, SW) + f'<g clip-path="{cp}">{stripes}</g>' + circle(x, y, r, 'none', OL, SW) +
            ellipse(x - r * 0.35, y - r * 0.45, r * 0.3, r * 0.16, '#ffffff', None))


def ball_cat(k):
    """A white cat balancing on a striped ball: leaning left, upright, leaning right."""
    x, y = 330, 812
    lean = (-15, 0, 15)[k - 1]
    cat = mini(cats.sitting, V, x, y - 26, 44, 'white', 'open' if k == 2 else 'happy', 'w', tail_side=-1 if k == 3 else 1)
    return striped_ball(x + lean * 0.4, y, 26) + g(cat, f'rotate({lean} {x} {y-26})')


def eat_cat(k):
    """A cream cat nibbling a giant macaron; in frame 2 it sits back, content, crumbs on the ground."""
    x, y = 560, 838
    m = macaron(V, x - 30, y - 14, 46, PINK)
    if k == 1:
        c = mini(lying, V, x + 10, y, 50, 'cream', 'closed', 'o', face_left=True)
        return m + c
    crumbs = ''.join(circle(x - 30 + dx, y + 4 + dy, 2.5, '#ff9ec8', OL, 1.5) for dx, dy in ((-8, 4), (6, 6), (16, 2)))
    return m + crumbs + mini(cats.sitting, V, x + 16, y, 44, 'cream', 'happy', 'w', tail_side=1)


def hide_seek(k):
    """A calico cat playing hide-and-seek around the cupcake: peeking from the left, then from the right."""
    if k == 1:
        return mini(peek_low, V, 244, 604, 13, 'calico', 'open', 'w')
    return mini(peek_low, V, 296, 604, 13, 'calico', 'happy', 'w')


def predation(k):
    """A grey cat stalking a butterfly: crouched low, then springing with its paws up."""
    bx, by = (534, 420) if k == 1 else (528, 402)
    fly = (path(f'M{bx},{by} C{bx-4},{by-14} {bx-16},{by-12} {bx-12},{by-2} Z', '#ffb0c8', OL, 2) +
           path(f'M{bx},{by} C{bx+4},{by-14} {bx+16},{by-12} {bx+12},{by-2} Z', '#ffb0c8', OL, 2) +
           path(f'M{bx},{by} C{bx-8},{by+2} {bx-10},{by+10} {bx-3},{by+8} Z', '#b0dcff', OL, 2) +
           path(f'M{bx},{by} C{bx+8},{by+2} {bx+10},{by+10} {bx+3},{by+8} Z', '#b0dcff', OL, 2) +
           line(bx, by - 5, bx, by + 7, OL, 3) + path(f'M{bx-1},{by-5} q-3,-6 -6,-7 M{bx+1},{by-5} q3,-6 6,-7', 'none', OL, 1.5))
    if k == 1:
        return mini(lying, V, 500, 452, 48, 'grey', 'big', 'w', face_left=False) + fly
    return g(mini(cats.sitting, V, 506, 452, 46, 'grey', 'big', 'o', paw_up=True), 'rotate(14 506 452)') + fly


# ---- background: pastel sky, moon, far stars ----------------------------------------------------------------------

rng = random.Random(25)
bg = [rect(0, 0, 640, 860, 0, V.lin(*SKY), None),
      twinkles(rng, 26, 0, 0, 640, 300, ('#ffffff', '#fff4b8', '#ffe0f0'), 2.5, 6),
      path('M560,40 A42,42 0 1 0 600,104 A34,34 0 1 1 560,40 Z', V.lin('#fffbe0', '#ffe89a'), OL, SW),
      rect(0, 520, 640, 340, 0, V.lin('#ffe6f2', '#ffc8e0'), None)]
S.part('bg', 'background', bg)

# ---- the rainbow over the castle ------------------------------------------------------------------------------------

arcs = []
for i, col in enumerate(RAINBOW):
    r = 270 - i * 11
    arcs.append(path(f'M{320-r},470 A{r},{r} 0 0 1 {320+r},470', 'none', col, 11.5))
S.prop('rainbow', [path('M44,470 A276,276 0 0 1 596,470', 'none', OL, 3), path('M110,470 A210,210 0 0 1 530,470', 'none', OL, 3)] + arcs)
S.prop('castle', [rect(244, 300, 152, 170, 6, V.lin('#fff0f8', '#f4d0e8')),
                  g([rect(x, 250, 40, 220, 6, V.lin('#fff6fb', '#eacce4')) for x in (224, 376)]),
                  g([path(f'M{x-6},252 L{x+20},186 L{x+46},252 Z', V.lin('#d4bcf8', '#b090e4')) for x in (224, 376)]),
                  rect(296, 250, 48, 90, 6, V.lin('#fff6fb', '#eacce4')), path('M290,252 L320,176 L350,252 Z', V.lin('#ffb0c8', '#f080a8')),
                  g([circle(x, 178 + (12 if x != 320 else 0) * 0, 4, '#fff4b8', OL, 2) for x in (244, 396)]), heart(320, 168, 8, '#ff9ec8', OL, 2.5),
                  g([rect(x, 232, 12, 16, 3, '#fff0f8') for x in (302, 318, 334)]),
                  path('M300,470 L300,420 Q320,396 340,420 L340,470 Z', V.lin('#d4bcf8', '#a888d8')),
                  g([path(f'M{x},{y} l0,-10 q7,-8 14,0 l0,10 Z', '#b0dcff', OL, 2) for x, y in ((237, 300), (389, 300), (313, 296), (262, 376), (364, 376))])])
S.part('other1', 'other', mini(cats.loaf, V, 246, 250, 30, 'white', 'closed', 'w'), no=1)
S.part('wand_cloud', 'prop', puff(V, 330, 470, 130, 34, '#ffffff', '#f0e4fa'))
# item 3 lies on the little cloud under the rainbow's arch
S.part('item3', 'item', wand(352, 430, 62), no=3)

# ---- hanging star, clouds -------------------------------------------------------------------------------------------

S.prop('cloud_top', [puff(V, 110, 250, 190, 56, '#ffffff', '#ffe4f0')])
# item 1 stands on the top cloud
S.part('item1', 'item', lollipop(150, 176, 20), no=1)
S.part('sway_star', 'deco', [line(470, -4, 470, 128, OL, 5), line(470, -4, 470, 128, '#fff4b8', 2),
                             rounded_star(470, 166, 40, 18, V.lin('#fff4b8', '#ffd060'), 5, OL, SW),
                             circle(458, 160, 2.6, OL, None), circle(482, 160, 2.6, OL, None), path('M464,172 Q470,177 476,172', 'none', OL, 2.5),
                             ellipse(454, 170, 4, 2.5, '#ffb0c8', None), ellipse(486, 170, 4, 2.5, '#ffb0c8', None)],
       cls='BgYumekawaSwayStarAnim', pivot=(470, 0))
# a cat dives head first into the cloud at the top right, only its back half out
S.part('dive_cat', 'decocat', [cats.tail('M596,250 C606,236 600,222 612,212', 'orange', 9),
                               ellipse(584, 262, 18, 14, V.lin('#f6a85a', '#d9782e'), OL, SW),
                               cats.limb(574, 266, 566, 246, 'orange', 9), cats.limb(592, 268, 600, 248, 'orange', 9),
                               ellipse(565, 243, 6, 5, '#f6a85a', OL, 2.5), ellipse(601, 245, 6, 5, '#f6a85a', OL, 2.5)],
       cls='BgYumekawaDiveCatAnim', pivot=(584, 280))
S.prop('cloud_right', [puff(V, 560, 312, 170, 50, '#ffffff', '#e4ecff')])
S.prop('cloud_left', [puff(V, 120, 420, 240, 70, '#fff6fb', '#ffd8ea'), puff(V, 40, 446, 110, 40, '#ffffff', '#f0e4fa')])
# cat 5 is sunk into the pink cotton candy, only its head's top out
S.part('cat5', 'cat', mini(cats.head, V, 172, 357, 15, 'white', 'happy', 'w'), no=5)
S.prop('cloud_left_front', [puff(V, 168, 410, 96, 34, '#fff6fb', '#ffd8ea', lumps=4)])
# cat 4 peeks out of the cloud at the rainbow's right foot
S.part('cat4', 'cat', mini(peek_low, V, 570, 439, 13, 'cream', 'open', 'w'), no=4)
S.prop('cloud_foot', [puff(V, 548, 488, 150, 40, '#ffffff', '#fff0d8')])
S.part('predation', 'decocat', frames(predation(1), predation(2)), cls='BgYumekawaPredationCatAnim', set_no=2, pivot=(512, 440))
S.part('cat_lie', 'animcat', borrowed_f1(S, 22, 66, 392)[0], cls='CatAnim22', pivot=(66, 392))

# ---- the lawn: heart topiary, cupcake, star lamp, dream ball ------------------------------------------------------------

S.prop('hills', [path('M0,540 Q120,500 260,530 Q400,556 520,520 Q590,504 640,520 L640,860 L0,860 Z', V.lin('#d4f6e6', '#a4e4cc')),
                 g([circle(x, y, 3.5, c, None) for x, y, c in ((60, 580, '#ffb0c8'), (200, 560, '#fff4b8'), (420, 580, '#b0dcff'),
                                                                 (560, 560, '#ffb0c8'), (620, 600, '#fff4b8'), (300, 600, '#d4bcf8'))]),
                 path('M0,640 Q160,610 330,650 Q480,684 640,640 L640,860 L0,860 Z', V.lin('#ffe0ee', '#ffc4dc')),
                 twinkles(random.Random(9), 18, 0, 540, 640, 860, ('#ffffff', '#fff4b8'), 3, 6)])
S.prop('fence', [g([rect(x, 520 - (x % 3) * 2, 8, 34, 4, '#fffaf2', OL, 2.5) + line(x, 528, x + 8, 522, '#ff9ec8', 3) +
                     line(x, 540, x + 8, 534, '#ff9ec8', 3) for x in range(180, 236, 14)] +
                   [rect(x, 516 + (x % 4), 8, 34, 4, '#fffaf2', OL, 2.5) + line(x, 524, x + 8, 518, '#94dcc0', 3) +
                    line(x, 536, x + 8, 530, '#94dcc0', 3) for x in range(420, 480, 14)])])
# cat 6 sits behind the heart topiary: its ears over the top notch and its tail out at the side
S.part('cat6', 'cat', [cats.tail('M96,560 C80,552 78,530 86,516', 'grey', 8), mini(cats.head, V, 116, 502, 14, 'grey', 'open', 'w')], no=6)
S.prop('heart_tree', [rect(112, 560, 12, 60, 3, V.lin('#c98f5e', '#a0683e')), heart(118, 522, 40, V.lin('#ffb0cc', '#f07aa8')),
                      g([circle(x, y, 3, '#ffffff', None, extra='fill-opacity="0.6"') for x, y in ((98, 506), (130, 530), (108, 540), (140, 508))]),
                      path('M98,616 Q118,604 138,616 Z', '#94dcc0', OL, 2.5)])
S.prop('cupcake', [path('M240,640 L252,600 L288,600 L300,640 Z', V.lin('#b0dcff', '#80b4e8')),
                   g([line(x, 604, x - 2, 638, '#ffffff', 2, 'stroke-opacity="0.6"') for x in (258, 270, 282)]),
                   path('M246,604 C238,586 252,570 270,572 C288,570 302,586 294,604 Z', V.lin('#fff6fb', '#ffd0e4')),
                   circle(270, 566, 7, '#ff6a8a', OL, 2.5)])
S.part('hide_seek', 'decocat', frames(hide_seek(1), hide_seek(2)), cls='BgYumekawaHideAndSeekCatAnim', set_no=4, pivot=(270, 600))
S.prop('cupcake_front', [path('M236,612 C246,604 260,614 270,606 C280,614 294,604 304,612 L300,622 L240,622 Z', V.lin('#fff6fb', '#ffd0e4'))])
# cat 3 hides in the shadow behind the big star lamp
S.part('cat3', 'cat', mini(cats.sitting, V, 398, 614, 40, 'grey', 'open', 'w', tail_side=1), no=3)
S.prop('star_lamp', [shadow(376, 702, 40, 8), rect(370, 610, 12, 92, 4, V.lin('#fffaf2', '#e4d4fa')),
                     rounded_star(376, 576, 50, 24, V.lin('#fff4b8', '#ffc850'), 5, OL, SW),
                     rounded_star(376, 580, 28, 14, '#fffbe0', 5, None, 0), rect(356, 696, 40, 10, 4, '#d4bcf8')])
S.part('cat_ball', 'animcat', borrowed_f1(S, 32, 454, 560)[0], cls='CatAnim32', pivot=(454, 560))
S.prop('dream_ball', [shadow(520, 736, 60, 9), path('M488,736 L498,700 L542,700 L552,736 Z', V.lin('#e4d4fa', '#bca4ec')),
                      circle(520, 640, 62, V.rad('#ffffff', '#ffe0f4', '#d4c4ff', cx=0.38, cy=0.32, r=0.8)),
                      path('M472,616 Q520,592 568,620', 'none', '#b0dcff', 5, 'stroke-opacity="0.7"'),
                      path('M466,652 Q520,628 574,656', 'none', '#ffb0c8', 5, 'stroke-opacity="0.7"'),
                      twinkle(496, 612, 10), twinkle(548, 668, 6), twinkle(514, 676, 4)])
# cat 2 rides on top of the dream ball, pale on pale
S.part('cat2', 'cat', mini(cats.sitting, V, 524, 586, 42, 'white', 'open', 'w', tail_side=-1), no=2)
S.prop('ball_ribbon', [ribbon(520, 700, 0.9)])
S.part('sway_macarons', 'deco', [macaron(V, 604, 780 - i * 26, 40 - i * 2, SHELLS[i % 6]) for i in range(6)] +
       [circle(604, 622, 7, '#ff6a8a', OL, 2.5)], cls='BgYumekawaSwayMacaronsAnim', pivot=(604, 794))

# ---- the macaron mountain ---------------------------------------------------------------------------------------------

mac = []
for row, n in enumerate((5, 4, 3, 2)):
    for i in range(n):
        x = 130 - (n - 1) * 23 + i * 46
        mac.append(macaron(V, x, 820 - row * 32, 46, SHELLS[(row * 2 + i) % 6]))
S.prop('macaron_hill', [shadow(130, 846, 130, 10)] + mac)
# cat 1 lies on top of the macaron mountain, cream on the cream shells
S.part('cat1', 'cat', mini(cats.loaf, V, 128, 714, 48, 'cream', 'closed', 'w'), no=1)
S.prop('macaron_top', [macaron(V, 106, 718, 40, LEMON)])
# item 2 lies beside the macaron mountain
S.part('item2', 'item', ribbon(262, 822, 1.1), no=2)
S.part('eat_cat', 'decocat', frames(eat_cat(1), eat_cat(2)), cls='BgYumekawaEatCatAnim', set_no=3, pivot=(550, 824))
S.part('ball_cat', 'decocat', frames(ball_cat(1), ball_cat(2), ball_cat(3)), cls='BgYumekawaBallCatAnim', set_no=1, pivot=(330, 812))
S.part('other2', 'other', mini(cats.loaf, V, 420, 706, 34, 'calico', 'closed', 'w'), no=2)
S.part('candy_pile', 'prop', [g([circle(450 + dx, 830 + dy, 11, V.lin(*SHELLS[i % 6]), OL, 2.5)
                                 for i, (dx, dy) in enumerate(((-30, 10), (-12, 14), (8, 12), (28, 14), (44, 8)))])])
S.part('bury_cat', 'decocat', mini(cats.head, V, 456, 810, 17, 'black', 'happy', 'w'), cls='BgYumekawaBuryingCatAnim', pivot=(456, 830))
S.part('candy_front', 'prop', [g([circle(450 + dx, 836 + dy, 11, V.lin(*SHELLS[(i + 3) % 6]), OL, 2.5)
                                  for i, (dx, dy) in enumerate(((-34, 0), (-16, 6), (2, 2), (20, 6), (38, 0)))]),
                               twinkle(414, 812, 6, '#fff4b8'), twinkle(494, 808, 5)])
S.part('cat_sit', 'animcat', borrowed_f1(S, 15, 40, 620)[0], cls='CatAnim15', pivot=(40, 620))
S.prop('balloons', [line(x, y + 18, 20 + i * 8, 560, OL, 2) for i, (x, y) in enumerate(((16, 470), (44, 482)))] +
       [heart(x, y, 16, V.lin(*c)) + ellipse(x - 5, y - 4, 4, 2.5, '#ffffff', None) for (x, y), c in (((16, 470), LAV), ((44, 482), MINT))])

S.thumb(120, 168, 380)
S.save()

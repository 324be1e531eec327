"""The sports day stage picture: the school and its flag pole under strings of flags, the rest tent, the ball-toss
basket, the bread-biting race, the big ball, the finish tape, the podium and the bench."""
import math
import random
from lib import *
import cats
from stagekit_b import *
from stagekit_art4 import *

rng = random.Random(11)
S = Stage('SPORTS')
V = S.svg

TRACK = ('#e8b88a', '#d89c6a')
LANE = '#fff6e4'
TENT = ('#ffffff', '#e4ecf4')
TENT_BLUE = '#5fb0e0'
RED = '#e8505b'; RED2 = '#c23a45'
WOOD = '#c98f5e'; WOOD2 = '#a86e42'
SCHOOL = ('#fff1d8', '#f2d9b0')


def bunting(x0, y0, x1, y1, sag, n, phase=0):
    out = [path(f'M{x0},{y0} Q{(x0+x1)/2},{(y0+y1)/2+sag} {x1},{y1}', 'none', OL, 2)]
    cols = ('#e8505b', '#ffcc4d', '#5fb0e0', '#7cc37a', '#fff6e4', '#ff8a65')
    for i in range(1, n):
        t = i / n
        fx = (1 - t) ** 2 * x0 + 2 * (1 - t) * t * (x0 + x1) / 2 + t * t * x1
        fy = (1 - t) ** 2 * y0 + 2 * (1 - t) * t * ((y0 + y1) / 2 + sag) + t * t * y1
        out.append(rect(fx - 8, fy, 16, 12, 1.5, cols[(i + phase) % len(cols)], OL, 2))
    return ''.join(out)


def red_white_ball(x, y, r, col):
    return circle(x, y, r, col, OL, 2) + circle(x - r * 0.3, y - r * 0.3, r * 0.3, '#ffffff', None, extra='fill-opacity="0.5"')


def ball_toss(inside):
    """Bean bags flying up at the basket; in the second frame they have dropped in."""
    out = []
    if inside:
        for x, y, col in ((314, 236, RED), (326, 232, '#fffaf2'), (340, 236, RED), (350, 240, '#fffaf2')):
            out.append(red_white_ball(x, y, 6, col))
        out.append(red_white_ball(376, 262, 6, '#fffaf2'))
    else:
        for x, y, col in ((290, 300, RED), (372, 286, '#fffaf2'), (306, 332, '#fffaf2'), (360, 318, RED), (330, 270, RED)):
            out.append(red_white_ball(x, y, 6, col))
            out.append(path(f'M{x},{y+9} l0,10', 'none', '#ffffff', 2, 'stroke-opacity="0.7"'))
    return ''.join(out)


def bread(x, y, k=1.0):
    return (line(x, y - 26 * k, x, y - 8 * k, OL, 1.5) + ellipse(x, y, 11 * k, 9 * k, V.lin('#f2c27a', '#d9923a')) +
            path(f'M{x-6*k},{y-3*k} Q{x},{y-8*k} {x+6*k},{y-3*k}', 'none', '#fff0d0', 2))


def bread_cat(bite):
    """The cat of the bread-biting race: stretching up for a bun, then biting it."""
    out = []
    if bite:
        out.append(mini(cats.sitting, V, 560, 540, 50, 'orange', 'happy', 'open', tail_side=1, paw_up=True))
        out.append(bread(560, 498, 0.9))
    else:
        out.append(mini(cats.sitting, V, 560, 540, 50, 'orange', 'open', 'o', tail_side=1, paw_up=True))
        out.append(bread(566, 480, 0.9))
    out.append(path('M547,500 Q560,494 573,500', 'none', '#ffffff', 5))
    out.append(path('M547,500 Q560,494 573,500', 'none', RED, 2))
    return ''.join(out)


def flag(wave):
    """The school flag at the top of the pole, blowing one way and the other."""
    if wave:
        d = 'M566,98 C586,90 602,106 626,96 L626,140 C602,150 586,134 566,142 Z'
    else:
        d = 'M566,98 C586,106 604,90 626,100 L626,144 C604,134 586,150 566,142 Z'
    return path(d, V.lin('#7cc37a', '#4f9e55')) + paw(596, 122, 10, '#fffaf2', None)


# ---- background: sky, school, trees -----------------------------------------------------------------------------

bg = [rect(0, 0, 640, 860, 0, V.lin('#8fd0f0', (0.3, '#d6f0fb'), (0.31, '#b6e09a'), (0.36, '#9fd48a'), (1, '#9fd48a')), None),
      cloud(90, 50, 0.9), cloud(300, 80, 0.7), cloud(470, 40, 0.6),
      path('M-4,300 C200,286 440,286 644,300 L644,860 L-4,860 Z', V.lin(*TRACK), OL, 3),
      # the oval of the track with its lanes
      path('M60,520 C60,400 580,400 580,520 C580,640 60,640 60,520 Z', 'none', LANE, 4),
      path('M20,520 C20,360 620,360 620,520 C620,680 20,680 20,520 Z', 'none', LANE, 4),
      path('M100,520 C100,440 540,440 540,520 C540,600 100,600 100,520 Z', 'none', LANE, 4),
      path('M130,526 C130,470 510,470 510,526 C510,582 130,582 130,526 Z', '#9fd48a', OL, 3)]
for i in range(10):
    bx, by_ = rng.uniform(150, 490), rng.uniform(500, 560)
    bg.append(path(f'M{bx:.0f},{by_:.0f} l3,-7 l3,7', 'none', '#6fb86a', 2))
S.part('bg', 'background', bg)

S.prop('school', [rect(100, 150, 380, 150, 4, V.lin(*SCHOOL)),
                  g([rect(116 + i * 46, 176, 30, 26, 3, '#b0e2fa', OL, 2) for i in range(8)]),
                  g([rect(116 + i * 46, 228, 30, 26, 3, '#b0e2fa', OL, 2) for i in range(8)]),
                  rect(250, 110, 80, 44, 4, V.lin(*SCHOOL)), circle(290, 128, 14, '#fffaf2', OL, 2.5),
                  path('M290,128 L290,119 M290,128 L297,131', 'none', OL, 2),
                  rect(270, 262, 40, 38, 3, '#a0683e'), path('M100,150 L480,150', 'none', '#c98f5e', 5)])
S.prop('trees_back', [leaf_cluster(V, 40, 220, 36, '#ffd27a', '#f0a040', ((-0.4, 0.3, 0.9), (0.5, -0.2, 1.0), (0.3, 0.8, 0.8))),
                      rect(34, 250, 12, 54, 4, V.lin('#a0683e', '#7a4a2a')),
                      leaf_cluster(V, 520, 240, 30, '#9fdb8f', '#6fb86a', ((-0.5, 0.2, 0.9), (0.5, -0.1, 1.0))),
                      rect(514, 262, 12, 40, 4, V.lin('#a0683e', '#7a4a2a'))])
S.prop('bunting', [bunting(-10, 60, 570, 90, 60, 22), bunting(-10, 130, 570, 96, 40, 20, 3)])

# the flag pole at the right with the school flag and a cat on its top
S.prop('flag_pole', [rect(561, 88, 7, 230, 3, V.lin('#e8eef4', '#b8c0cc')), rect(546, 300, 38, 18, 4, '#b8c0cc'),
                     circle(564, 84, 6, '#ffcc4d', OL, 2)])
S.part('flag', 'deco', frames(flag(False), flag(True)), cls='BgSportsFlagAnim', set_no=3, pivot=(566, 120))
# cat 4 sits on the ball at the top of the pole, white against a passing cloud
S.prop('pole_cloud', [cloud(560, 66, 0.8)])
S.part('cat4', 'cat', mini(cats.sitting, V, 565, 80, 30, 'white', 'open', 'w', tail_side=-1), no=4)

# ---- back left: the rest tent --------------------------------------------------------------------------------------

S.prop('tent_back', [rect(24, 270, 216, 120, 0, '#cfe0ea', None), rect(30, 268, 8, 150, 3, '#b8c0cc'),
                     rect(226, 268, 8, 150, 3, '#b8c0cc')])
S.prop('tent_table', [rect(50, 350, 160, 12, 4, V.lin('#d9a673', WOOD2)), rect(60, 362, 6, 44, 2, WOOD2),
                      rect(194, 362, 6, 44, 2, WOOD2), rect(70, 322, 22, 28, 4, '#fff6e4', OL, 2),
                      rect(100, 318, 34, 32, 6, V.lin('#8fd0f0', '#5fb0e0')), rect(110, 312, 14, 8, 3, '#5fb0e0', OL, 2),
                      path('M134,334 L146,334', 'none', OL, 3)])
S.part('item1', 'item', [rect(166, 368, 18, 34, 7, V.lin('#ff8a65', '#f0674a')), rect(168, 360, 14, 10, 3, '#fff6e4', OL, 2.5),
                         path('M172,366 L160,394', 'none', OL, 2)], no=1)
S.part('cat3', 'cat', mini(lying, V, 104, 410, 46, 'grey', 'closed', 'w', face_left=False), no=3)
S.prop('tent_roof', [path('M14,272 L132,226 L250,272 Z', V.lin(*TENT)),
                     g([path(f'M{14+i*29.5:.1f},272 L132,226 L{14+(i+1)*29.5:.1f},272 Z', TENT_BLUE, OL, 2) for i in range(0, 8, 2)]),
                     path('M14,272 Q28,284 43.5,272 Q58,284 73,272 Q88,284 102.5,272 Q118,284 132,272 Q146,284 161.5,272 '
                          'Q176,284 191,272 Q206,284 220.5,272 Q236,284 250,272 Z', TENT_BLUE, OL, 2)])
S.part('balloons', 'deco', [path('M236,268 C236,240 228,226 218,206 M236,268 C240,240 246,222 250,200 M236,268 C232,244 238,230 236,214',
                                 'none', OL, 1.5),
                            ellipse(218, 192, 12, 15, V.lin('#ffa383', '#f0674a')), ellipse(252, 186, 12, 15, V.lin('#ffe08a', '#f0a020')),
                            ellipse(236, 200, 12, 15, V.lin('#b0e2fa', '#5fb0e0')),
                            ellipse(214, 186, 3, 5, '#ffffff', None, extra='fill-opacity="0.6"'),
                            ellipse(232, 194, 3, 5, '#ffffff', None, extra='fill-opacity="0.6"')],
       cls='BgSportsBalloonAnim', pivot=(236, 230))

# ---- middle: the ball-toss basket ----------------------------------------------------------------------------------

S.prop('toss_pole', [rect(327, 240, 8, 220, 3, V.lin('#e8eef4', '#b8c0cc')),
                     path('M306,226 L356,226 L348,252 L314,252 Z', '#fff6e4', OL, 2.5),
                     path('M310,234 L352,234 M312,242 L350,242 M320,226 L322,252 M332,226 L331,252 M344,226 L340,252',
                          'none', '#b8c0cc', 1.5),
                     ellipse(331, 226, 26, 5, '#fff6e4', OL, 2.5), rect(316, 452, 30, 10, 3, '#b8c0cc')])
S.part('toss', 'deco', frames(ball_toss(False), ball_toss(True)), cls='BgSportsThrowingBallsAnim', set_no=1, pivot=(331, 280))
balls = []
for x, y, col in ((286, 462, RED), (302, 470, '#fffaf2'), (364, 466, RED), (380, 458, '#fffaf2'), (392, 472, RED),
                  (270, 474, '#fffaf2'), (346, 476, '#fffaf2'), (318, 478, RED), (404, 462, '#fffaf2')):
    balls.append(red_white_ball(x, y, 7, col))
S.prop('balls_ground', balls)
# cat 1 curls up among the white bean bags at the foot of the basket
S.part('cat1', 'cat', mini(cats.loaf, V, 246, 476, 40, 'white', 'closed', 'w'), no=1)
S.prop('balls_front', [red_white_ball(232, 476, 7, RED), red_white_ball(262, 480, 7, '#fffaf2')])

# ---- middle right: the bread-biting race -----------------------------------------------------------------------------

S.prop('bread_frame', [rect(436, 400, 8, 150, 3, V.lin('#e8eef4', '#b8c0cc')), rect(616, 400, 8, 150, 3, V.lin('#e8eef4', '#b8c0cc')),
                       rect(430, 394, 200, 10, 4, V.lin('#e8eef4', '#b8c0cc'))])
S.prop('breads', [bread(476, 430), bread(516, 436), bread(600, 432)])
S.part('bread_cat', 'decocat', frames(bread_cat(False), bread_cat(True)), cls='BgSportsEatingBreadAnim', set_no=2,
       pivot=(560, 540))
# cat 2 sits right under a bun, its cream coat the colour of the bread
S.part('cat2', 'cat', mini(cats.sitting, V, 490, 520, 36, 'cream', 'open', 'w', tail_side=-1), no=2)
S.prop('bread_basket', [path('M456,520 L520,520 L512,548 L464,548 Z', V.lin('#e8b37a', WOOD2)),
                        g([ellipse(x, 516, 10, 7, V.lin('#f2c27a', '#d9923a')) for x in (470, 488, 506)]),
                        path('M456,520 L520,520 L512,548 L464,548 Z', 'none'),
                        g([line(460 + i * 12, 524, 466 + i * 10, 546, '#a86e42', 1.5) for i in range(5)])])

# ---- the scoreboard and the megaphone on the left -----------------------------------------------------------------------

S.prop('scoreboard', [rect(8, 440, 90, 70, 6, V.lin('#7a4a2a', '#5a3a2a')), rect(14, 446, 38, 58, 4, RED, OL, 2),
                      rect(54, 446, 38, 58, 4, '#fffaf2', OL, 2),
                      g([rect(22 + i * 8, 460, 5, 30, 2, '#fffaf2', None) for i in range(3)]),
                      g([rect(62 + i * 8, 466, 5, 24, 2, RED, None) for i in range(2)]),
                      rect(24, 510, 8, 40, 3, WOOD2), rect(74, 510, 8, 40, 3, WOOD2)])

# ---- front left: the big ball ---------------------------------------------------------------------------------------------

S.part('cat6', 'cat', mini(peek_low, V, 206, 612, 14, 'orange', 'open', 'w'), no=6)
S.prop('big_ball', [ellipse(130, 716, 82, 12, '#5a3a2a', None, extra='fill-opacity="0.18"'),
                    circle(130, 640, 78, V.rad('#ff8a8a', (1, RED2), cx=0.4, cy=0.35, r=0.7)),
                    path('M60,610 C100,650 160,650 204,612', 'none', '#ffffff', 4, 'stroke-opacity="0.4"'),
                    ellipse(100, 600, 20, 12, '#ffffff', None, extra='fill-opacity="0.35"')])
S.part('item2', 'item', [path('M254,706 C270,696 300,700 322,694 L324,704 C302,710 272,706 256,716 Z', '#fffaf2', OL, 2.5),
                         path('M322,694 L340,686 L336,700 Z M324,704 L340,712 L330,716 Z', RED, OL, 2.5),
                         rect(286, 696, 10, 12, 2, RED, OL, 2)], no=2)

# ---- front right: the finish tape, the podium ------------------------------------------------------------------------------

S.prop('goal_posts', [rect(372, 600, 8, 120, 3, V.lin('#ffffff', '#dde6f0')), rect(606, 600, 8, 120, 3, V.lin('#ffffff', '#dde6f0')),
                      rect(362, 712, 28, 10, 3, '#b8c0cc'), rect(596, 712, 28, 10, 3, '#b8c0cc'),
                      circle(376, 598, 7, RED, OL, 2), circle(610, 598, 7, RED, OL, 2)])
S.prop('goal_tape', [path('M380,650 Q494,664 606,650', 'none', OL, 6), path('M380,650 Q494,664 606,650', 'none', '#ffcc4d', 3),
                     path('M466,660 l-4,14 M530,660 l4,14', 'none', '#ffcc4d', 2)])
# cat 5 stands by the right goal post, a white coat beside the white post
S.part('cat5', 'cat', mini(cats.sitting, V, 628, 720, 34, 'white', 'happy', 'w', tail_side=1), no=5)
S.prop('goal_flag', [rect(584, 670, 4, 50, 1, '#7a4a2a'), path('M588,670 L612,678 L588,686 Z', '#7cc37a', OL, 2)])
S.prop('podium', [rect(416, 690, 56, 40, 4, V.lin('#b0e2fa', '#8fd0f0')), rect(468, 670, 60, 60, 4, V.lin('#ffe08a', '#ffcc4d')),
                  rect(524, 700, 56, 30, 4, V.lin('#ffd0b8', '#ffa383')),
                  rect(492, 690, 12, 20, 2, '#fffaf2', OL, 2), rect(438, 704, 12, 16, 2, '#fffaf2', OL, 2),
                  rect(546, 708, 12, 14, 2, '#fffaf2', OL, 2)])
S.part('other1', 'other', mini(cats.sitting, V, 498, 670, 40, 'black', 'happy', 'open', tail_side=1, paw_up=True), no=1)
S.part('other2', 'other', mini(cats.sitting, V, 444, 690, 32, 'cream', 'happy', 'w', tail_side=-1), no=2)
S.part('cat_wave', 'animcat', mini(cats.sitting, V, 552, 700, 40, 'calico', 'open', 'w', 1, True), cls='CatAnim7', pivot=(552, 700))

# ---- front: the bench, cones and the walking cat ---------------------------------------------------------------------------

S.prop('cones', [g([path(f'M{x-10},{y} L{x},{y-28} L{x+10},{y} Z', '#ff8a3a', OL, 2.5) + rect(x - 13, y - 2, 26, 6, 2, '#ff8a3a') +
                    path(f'M{x-6},{y-10} L{x+6},{y-10}', 'none', '#ffffff', 3) for x, y in ((30, 760), (360, 776), (620, 790))])])
S.prop('bench', [rect(180, 800, 8, 40, 3, '#7a4a2a'), rect(352, 800, 8, 40, 3, '#7a4a2a'),
                 rect(168, 790, 204, 14, 6, V.lin('#d9a673', WOOD2)), rect(168, 766, 204, 12, 6, V.lin('#d9a673', WOOD2))])
S.part('item3', 'item', [g(path('M292,786 L298,770 L304,786 M302,786 L308,770 L314,786', 'none', '#5fb0e0', 4) +
                           circle(303, 780, 9, V.lin('#ffe08a', '#f0a020')) + rounded_star(303, 780, 5, 2.5, '#fff6d0', 5, None),
                           'translate(303 790) scale(1.45) translate(-303 -790)')], no=3)
S.part('cat_ice', 'animcat', kakigori_cat(V, 222, 790, True), cls='CatAnim11', pivot=(222, 790))
S.part('cat_walk', 'animcat', mini(walker, V, 120, 848, 56, 'black', 'open', 'w', 0), cls='CatAnim39', pivot=(120, 848))
S.prop('picnic_sheet', [path('M400,770 L640,760 L640,850 L380,846 Z', V.lin('#8fd0f0', '#5fb0e0')),
                        path('M460,768 L452,848 M530,765 L528,850 M600,762 L604,850 M394,808 L640,804', 'none', '#fff6e4', 3,
                             'stroke-opacity="0.6"'),
                        rect(420, 786, 60, 40, 6, V.lin('#e8505b', '#c23a45')), rect(426, 792, 48, 28, 4, '#fff6e4', OL, 2),
                        g([path(f'M{x-8},{816} L{x},{800} L{x+8},{816} Z', '#ffffff', OL, 2) + rect(x - 5, 810, 10, 6, 1, '#4a4242', None)
                           for x in (438, 460)]),
                        ellipse(520, 806, 16, 10, '#ffe08a', OL, 2.5), path('M508,804 Q520,812 532,804', 'none', '#f0a020', 2),
                        rect(556, 780, 22, 30, 5, '#b0e2fa', OL, 2.5), rect(560, 774, 14, 8, 3, '#5fb0e0', OL, 2)])
S.prop('front_bushes', [bush(V, 40, 866, 0.8, flowers=('#ffe08a', '#fff6e4')), bush(V, 460, 866, 0.9, flowers=('#ffb3b8', '#fff6e4')),
                        bush(V, 610, 866, 0.8, '#b2dd8a', '#86bf64', ('#ffe08a',))])

S.thumb(350, 570, 260)
S.save()

"""The snowy night stage picture: a sled slope under the moon, a lit cabin with a chimney, a decorated tree with
presents, a snowman, a parked sled, a street lamp and snow drifts."""
import math
import random
from lib import *
import cats
from stagekit_b import *
from stagekit_art4 import *

rng = random.Random(10)
S = Stage('SNOW')
V = S.svg

SNOW = ('#ffffff', '#dfe8f6')
SNOW_SHADE = '#c8d6ec'
PINE = ('#4f9e7a', '#2f7458')
LOG = ('#b9834f', '#8a5a34')
WARM = ('#ffe9a8', '#ffc86a')
RED = '#e8505b'; RED2 = '#c23a45'


def drift(x0, x1, y, h, col=None):
    """A soft snow bank from x0 to x1 whose foot is on y."""
    mid = (x0 + x1) / 2
    return path(f'M{x0},{y} C{x0+10},{y-h} {mid-20},{y-h*1.1} {mid},{y-h} C{mid+30},{y-h*0.9} {x1-10},{y-h*0.8} {x1},{y} Z',
                col or V.lin(*SNOW))


def pine(x, by, h, snow=True, cols=PINE):
    """A pine tree of three tiers standing on (x, by)."""
    out = [rect(x - h * 0.05, by - h * 0.18, h * 0.1, h * 0.18, 2, LOG[1])]
    for w, yb, yt in ((0.42, 0.14, 0.62), (0.33, 0.4, 0.84), (0.22, 0.64, 1.0)):
        b_, t_ = by - h * yb, by - h * yt
        out.append(path(f'M{x-w*h:.1f},{b_:.1f} L{x:.1f},{t_:.1f} L{x+w*h:.1f},{b_:.1f} Q{x:.1f},{b_+h*0.06:.1f} {x-w*h:.1f},{b_:.1f} Z',
                        V.lin(*cols)))
        if snow:
            out.append(path(f'M{x-w*h*0.42:.1f},{t_+(b_-t_)*0.45:.1f} L{x:.1f},{t_+2:.1f} L{x+w*h*0.42:.1f},{t_+(b_-t_)*0.45:.1f} '
                            f'Q{x:.1f},{t_+(b_-t_)*0.55:.1f} {x-w*h*0.42:.1f},{t_+(b_-t_)*0.45:.1f} Z', '#ffffff', None,
                            extra='fill-opacity="0.9"'))
    return ''.join(out)


def present(x, by, w, h, col, ribbon, lid=True):
    out = [rect(x - w / 2, by - h, w, h, 3, V.lin(col, _dk(col))), rect(x - 3, by - h, 6, h, 1, ribbon, None)]
    if lid:
        out.append(rect(x - w / 2 - 3, by - h - 8, w + 6, 10, 3, V.lin(col, _dk(col))))
        out.append(rect(x - 3, by - h - 8, 6, 10, 1, ribbon, None))
        out.append(path(f'M{x},{by-h-8} C{x-14},{by-h-22} {x-16},{by-h-6} {x},{by-h-8} C{x+14},{by-h-22} {x+16},{by-h-6} {x},{by-h-8} Z',
                        ribbon, OL, 2))
    return ''.join(out)


def _dk(col):
    r, gg, b = int(col[1:3], 16), int(col[3:5], 16), int(col[5:7], 16)
    return '#%02x%02x%02x' % (int(r * 0.82), int(gg * 0.82), int(b * 0.82))


def string_lights(on):
    """Bulbs along the cabin's eave; the two frames light alternate bulbs."""
    out = [path('M380,300 Q470,318 560,292 Q600,282 634,300', 'none', OL, 2)]
    cols = ('#ffe08a', '#ff8a65', '#9fdb8f', '#8fd0f0')
    for i in range(13):
        t = i / 12
        x = 386 + t * 244
        y = 302 + math.sin(t * math.pi * 2) * 6 + 8
        lit = (i % 2 == 0) == on
        col = cols[i % 4]
        if lit:
            out.append(circle(x, y + 4, 9, col, None, extra='fill-opacity="0.35"'))
        out.append(ellipse(x, y + 4, 4, 5.5, col if lit else '#8a8a9a', OL, 2))
    return ''.join(out)


def snowflake_cat(tongue):
    """A cat outside catching snowflakes: looking up, then the tongue out."""
    return (mini(cats.sitting, V, 280, 846, 44, 'orange', 'happy' if tongue else 'open', 'open' if tongue else 'o', tail_side=-1) +
            sparkle(292, 806 if tongue else 796, 4, '#ffffff', 1))


def breath_cat(puff):
    """A cat in a scarf by the lamp breathing out a little cloud that grows and shrinks."""
    out = [mini(cats.sitting, V, 576, 732, 42, 'calico', 'closed' if puff == 3 else 'open', 'o' if puff else 'w', tail_side=-1)]
    out.append(path('M562,712 Q576,720 590,712 L590,718 Q576,726 562,718 Z', RED, OL, 2))
    out.append(rect(582, 716, 7, 16, 2, RED, OL, 2))
    if puff:
        k = 0.6 + 0.4 * (puff - 1)
        out.append(cloud(560 - 8 * k, 700 - 4 * k, 0.28 * k, '#ffffff', 0.9))
    return ''.join(out)


# ---- background: the night sky and the slope ---------------------------------------------------------------------

bg = [rect(0, 0, 640, 860, 0, V.lin('#1e2a5a', (0.3, '#3a4f8a'), (0.45, '#6a80b8'), (0.46, '#e8eef8'), (1, '#dfe8f6')), None),
      stars(rng, 40, 0, 0, 640, 220), circle(112, 80, 30, '#fff4cc', None), circle(112, 80, 38, '#fff4cc', None,
                                                                                  extra='fill-opacity="0.2"'),
      ellipse(120, 72, 6, 4, '#f0e0a8', None), ellipse(100, 90, 4, 3, '#f0e0a8', None),
      path('M0,260 C80,230 180,240 260,256 C340,270 420,236 520,230 C580,226 620,236 640,240 L640,420 L0,420 Z',
           V.lin('#eef2fa', '#c8d6ec'), OL, 3),
      path('M0,330 C140,300 380,300 640,344 L640,860 L0,860 Z', V.lin('#f6f9ff', '#dfe8f6'), OL, 3)]
for x, by, h in ((30, 266, 52), (70, 262, 40), (560, 250, 50), (600, 250, 62), (520, 256, 36)):
    bg.append(pine(x, by, h, True, ('#6a8ab0', '#4a6a94')))
for _ in range(60):
    bg.append(circle(rng.uniform(0, 640), rng.uniform(0, 300), rng.uniform(1.2, 2.6), '#ffffff', None, extra='fill-opacity="0.8"'))
S.part('bg', 'background', bg)

# the sled that zigzags down the slope between its lane markers
sled_art = [path('M-26,8 L26,8 Q36,8 34,-2', 'none', OL, 3), rect(-24, -10, 46, 12, 4, V.lin('#ff8a65', '#f0674a')),
            line(-16, 2, -16, 8, OL, 2.5), line(14, 2, 14, 8, OL, 2.5)]
S.part('sled', 'deco', g(sled_art, 'translate(70 282)'), cls='BgSnowSledAnim', pivot=(70, 282))
point_part(S, 'sled_start1', 'ref', 70, 282, 'sled', 'StartPosObjs', 1)
point_part(S, 'sled_start2', 'ref', 590, 270, 'sled', 'StartPosObjs', 2)
point_part(S, 'sled_end1', 'ref', 90, 372, 'sled', 'EndPosObjs', 1)
point_part(S, 'sled_end2', 'ref', 570, 380, 'sled', 'EndPosObjs', 2)

S.prop('far_houses', [g([rect(x, 300 - h, 40, h, 3, V.lin('#8a6aa0', '#6a5084')) +
                         path(f'M{x-6},{300-h} L{x+20},{282-h} L{x+46},{300-h} Z', '#ffffff') +
                         rect(x + 14, 300 - h * 0.7, 12, 12, 2, '#ffe08a', OL, 2)
                         for x, h in ((170, 36), (220, 44), (270, 32))])])

# ---- right: the cabin --------------------------------------------------------------------------------------------

S.prop('chimney', [rect(560, 196, 40, 110, 3, V.lin('#d0806a', '#a85a48')),
                   g([line(560, 216 + i * 20, 600, 216 + i * 20, '#8a4a3a', 1.8) for i in range(4)]),
                   rect(554, 186, 52, 14, 4, V.lin('#d0806a', '#a85a48'))])
# cat 5 sits in the chimney pot, grey like the smoke around it
S.part('cat5', 'cat', mini(peek_low, V, 580, 190, 12.5, 'grey', 'closed', 'w'), no=5)
S.prop('chimney_top', [rect(552, 188, 56, 12, 5, V.lin('#ffffff', '#dfe8f6')),
                       cloud(560, 150, 0.55, '#e8ecf6', 0.85), cloud(540, 118, 0.45, '#e8ecf6', 0.7)])
S.prop('cabin', [rect(396, 300, 236, 260, 4, V.lin(*LOG)),
                 g([line(396, 320 + i * 24, 632, 320 + i * 24, '#7a4a2a', 2) for i in range(10)]),
                 path('M380,306 L514,210 L648,306', 'none', '#6a3a2e', 12),
                 path('M364,310 L514,200 L664,310 Q640,318 620,310 Q596,320 572,310 Q548,320 524,310 Q500,320 476,310 '
                      'Q452,320 428,310 Q404,320 388,312 Q374,318 364,310 Z', V.lin('#ffffff', '#e4ecf8')),
                 g([path(f'M{x},312 l4,{l} l4,-{l}', '#e8f4ff', OL, 1.5) for x, l in ((400, 12), (446, 8), (492, 14), (540, 9),
                                                                                      (588, 12), (626, 8))]),
                 # the door with a wreath
                 rect(424, 430, 64, 130, 8, V.lin('#8a4a36', '#6a3a2a')), circle(476, 498, 4, '#ffcc4d', OL, 2),
                 circle(456, 462, 18, 'none', '#4f9e55', 9), circle(456, 462, 18, 'none', OL, 1.5),
                 g([circle(456 + 18 * math.cos(a), 462 + 18 * math.sin(a), 3, RED, None) for a in (0.3, 1.5, 2.8, 4.1, 5.2)]),
                 path('M448,478 L456,470 L464,478', 'none', RED, 4)])
S.part('lights', 'deco', frames(string_lights(True), string_lights(False)), cls='BgSnowLightAnim', set_no=1, pivot=(508, 304))
# the lit window and its sill
win = [rect(516, 380, 96, 84, 6, V.lin(*WARM)), path('M564,380 L564,464 M516,422 L612,422', 'none', OL, 4),
       path('M520,384 L548,384 L520,412 Z', '#ffffff', None, extra='fill-opacity="0.4"')]
S.prop('window', win)
S.part('other1', 'other', mini(cats.sitting, V, 588, 462, 40, 'black', 'happy', 'w', tail_side=1), no=1)
S.prop('window_frame', [rect(516, 380, 96, 84, 6, 'none'), rect(506, 462, 116, 12, 4, V.lin('#ffffff', '#dfe8f6'))])
S.part('item3', 'item', [g([path('M536,460 C530,460 528,450 532,446 C530,440 538,436 542,440 C548,436 556,442 554,448 '
                              'C558,454 552,462 546,460 Z', V.lin('#e8b070', '#c98a4a')),
                         circle(538, 450, 1.8, '#7a4a2a', None), circle(546, 452, 1.8, '#7a4a2a', None),
                         circle(542, 445, 1.6, '#7a4a2a', None)], 'translate(543 462) scale(1.4) translate(-543 -462)')], no=3)
S.part('star_lantern', 'deco', [line(398, 316, 398, 336, OL, 2), rounded_star(398, 352, 16, 8, V.lin('#ffe08a', '#f0a020'), 5),
                                 circle(398, 352, 4, '#fff6d0', None)], cls='BgSnowStarShakeAnim', pivot=(398, 352))
S.prop('cabin_snow', [drift(380, 640, 566, 26), rect(394, 556, 240, 12, 4, V.lin('#ffffff', '#dfe8f6'), None)])

# ---- left: the tree and the presents ------------------------------------------------------------------------------

tree = [rect(130, 520, 24, 60, 4, V.lin(*LOG))]
for i, (w, yb, yt) in enumerate(((112, 540, 400), (92, 440, 320), (70, 356, 250), (46, 280, 206))):
    tree.append(path(f'M{142-w},{yb} Q{142-w*0.5},{yb-8} {142},{yt} Q{142+w*0.5},{yb-8} {142+w},{yb} Q{142},{yb+16} {142-w},{yb} Z',
                     V.lin(*PINE)))
    tree.append(path(f'M{142-w*0.7},{yb-2} Q{142},{yb+10} {142+w*0.7},{yb-2}', 'none', '#ffffff', 5, 'stroke-opacity="0.85"'))
S.prop('tree', tree)
S.part('item1', 'item', [rounded_star(142, 208, 20, 9, V.lin('#ffe08a', '#f0a020'), 5), circle(136, 202, 3, '#ffffff', None,
                                                                                                    extra='fill-opacity="0.7"')], no=1)
orn = []
for x, y, col in ((104, 300, RED), (176, 312, '#8fd0f0'), (128, 350, '#ffcc4d'), (88, 408, '#ffb3b8'), (196, 404, RED),
                  (150, 430, '#8fd0f0'), (62, 500, '#ffcc4d'), (112, 486, RED), (222, 500, '#ffb3b8'), (170, 520, '#9fdb8f')):
    orn.append(line(x, y - 10, x, y - 6, OL, 1.5) + circle(x, y, 7, col, OL, 2) + circle(x - 2, y - 2, 2, '#ffffff', None,
                                                                                           extra='fill-opacity="0.7"'))
orn.append(path('M70,372 Q142,400 210,360 M50,462 Q142,500 236,452', 'none', '#ffcc4d', 3, 'stroke-dasharray="2 6"'))
S.prop('ornaments', orn)
S.part('gingerbread', 'deco', [g([line(188, 258, 188, 266, OL, 1.5),
                               path('M188,266 C196,266 196,276 192,278 L202,282 C206,284 204,290 200,288 L194,286 L198,300 '
                                    'C200,306 194,306 192,302 L188,294 L184,302 C182,306 176,306 178,300 L182,286 L176,288 '
                                    'C172,290 170,284 174,282 L184,278 C180,276 180,266 188,266 Z', V.lin('#d9964a', '#b8732e'), OL, 2),
                               circle(185, 271, 1.3, OL, None), circle(191, 271, 1.3, OL, None),
                               path('M185,275 Q188,277 191,275', 'none', OL, 1.2),
                               path('M178,284 l4,0 M194,284 l4,0', 'none', '#ffffff', 1.5)], 'translate(-84 176)')],
       cls='BgSnowCookieShakeAnim', pivot=(104, 458))
# cat 3 sleeps under the lowest boughs between the presents
S.part('cat3', 'cat', mini(cats.loaf, V, 168, 578, 50, 'orange', 'closed', 'w'), no=3)
S.prop('presents', [present(96, 584, 40, 34, '#8fd0f0', '#fff6e4'), present(214, 588, 34, 26, '#9fdb8f', RED),
                    present(134, 590, 26, 18, '#ffb3b8', '#ffcc4d', lid=False)])
S.part('present_box', 'deco', present(254, 600, 40, 36, RED, '#ffcc4d'), cls='BgSnowBoxShakeAnim', pivot=(254, 580))
S.prop('tree_snow', [drift(20, 300, 612, 24)])

# cat 4 looks out of an open present
S.prop('open_box_back', [rect(300, 576, 52, 16, 2, V.lin('#f0a020', '#c8801a'))])
S.part('cat4', 'cat', mini(peek_low, V, 326, 590, 15, 'white', 'open', 'w'), no=4)
S.prop('open_box', [present(326, 630, 52, 40, '#ffcc4d', RED, lid=False)])

# ---- middle: the snowman --------------------------------------------------------------------------------------------

S.part('cat1', 'cat', mini(cats.peek, V, 456, 618, 14, 'white', 'open', 'w'), no=1)
S.prop('snowman', [ellipse(420, 664, 46, 40, V.lin(*SNOW)), circle(420, 596, 32, V.lin(*SNOW)),
                   rect(396, 552, 48, 10, 3, '#4a4242'), rect(404, 522, 32, 34, 4, '#4a4242'), rect(404, 546, 32, 6, 1, RED, None),
                   circle(409, 592, 3.5, '#3b2a22', None), circle(431, 592, 3.5, '#3b2a22', None),
                   path('M418,600 L438,606 L418,608 Z', '#ff8a3a', OL, 2),
                   path('M408,612 Q420,620 432,612', 'none', '#3b2a22', 2.5),
                   path('M392,622 Q420,636 448,622 L448,632 Q420,646 392,632 Z', '#8fd0f0', OL, 2.5),
                   rect(436, 628, 12, 30, 3, '#8fd0f0', OL, 2.5),
                   circle(420, 656, 4, '#3b2a22', None), circle(420, 676, 4, '#3b2a22', None),
                   path('M378,650 L346,624 M352,630 L342,632 M462,650 L494,628', 'none', '#7a4a2a', 4)])
S.prop('snowman_snow', [drift(360, 500, 706, 14)])
# paw prints across the snow from the sled to the snowman
prints = []
for i in range(9):
    x, y = 250 + i * 22, 760 - i * 7 + (6 if i % 2 else -6)
    prints.append(paw(x, y, 4.2, SNOW_SHADE, None, rot=70))
S.prop('paw_prints', prints)
S.prop('snow_rabbit', [ellipse(520, 686, 16, 10, V.lin(*SNOW)), ellipse(512, 676, 4, 9, '#9fdb8f', OL, 2), ellipse(522, 674, 4, 9, '#9fdb8f', OL, 2),
                       circle(512, 688, 2, RED, None), circle(524, 688, 2, RED, None)])
S.prop('bucket_shovel', [path('M356,762 L388,762 L384,790 L360,790 Z', V.lin('#8fd0f0', '#5fb0e0')), ellipse(372, 762, 16, 5, '#ffffff'),
                         line(398, 790, 410, 746, '#a86e42', 4), path('M404,744 L418,744 L420,730 L402,730 Z', '#ff8a65', OL, 2.5)])

# ---- front: the parked sled, the lamp, drifts ----------------------------------------------------------------------

S.prop('lamp', [rect(606, 520, 10, 240, 3, '#3b3f5a'), rect(592, 500, 38, 10, 4, '#3b3f5a'),
                path('M596,500 L600,470 L622,470 L626,500 Z', V.lin(*WARM)), path('M592,470 L611,454 L630,470 Z', '#3b3f5a'),
                circle(611, 486, 30, '#ffe9a8', None, extra='fill-opacity="0.22"'),
                rect(596, 452, 30, 6, 3, '#ffffff', None)])
S.part('cat_breath', 'animcat', frames(breath_cat(1), breath_cat(2), breath_cat(3)), cls='CatAnim32', pivot=(576, 732))
S.prop('fence', [g([rect(x, 680, 10, 70, 3, V.lin('#c98f5e', '#a86e42')) + ellipse(x + 5, 680, 8, 4, '#ffffff') for x in (470, 510, 550)]),
                 rect(462, 694, 110, 8, 3, V.lin('#c98f5e', '#a86e42')), rect(462, 722, 110, 8, 3, V.lin('#c98f5e', '#a86e42')),
                 path('M462,692 Q516,684 572,692', 'none', '#ffffff', 5)])
S.prop('sled_parked', [path('M24,760 L226,760 Q250,760 248,740', 'none', OL, 5), path('M24,760 L226,760 Q250,760 248,740', 'none', '#b0b8c8', 2.5),
                       line(60, 744, 60, 760, OL, 3), line(190, 744, 190, 760, OL, 3),
                       rect(34, 722, 190, 24, 8, V.lin('#c98f5e', '#a86e42')),
                       g([line(60 + i * 34, 724, 60 + i * 34, 744, '#8a5a34', 2) for i in range(5)])])
S.part('cat2', 'cat', mini(cats.loaf, V, 118, 728, 56, 'cream', 'closed', 'w'), no=2)
S.prop('blanket', [path('M150,722 C160,700 216,700 222,722 C214,730 160,732 150,722 Z', V.lin('#e8505b', '#c23a45')),
                   path('M160,714 l54,0 M158,720 l58,0', 'none', '#fff6e4', 2, 'stroke-dasharray="4 4"')])
S.prop('front_drift_left', [drift(-10, 260, 800, 34), pine(28, 800, 90, True)])
S.part('cat_snowflake', 'animcat', frames(snowflake_cat(False), snowflake_cat(True)), cls='CatAnim9', pivot=(280, 846))
S.part('cat_yarn', 'animcat', yarn_batter(V, 196, 836), cls='CatAnim25', pivot=(196, 836))
# cat 6 is buried in the snow pile, only its ears and eyes above the snow
S.part('cat6', 'cat', mini(cats.peek, V, 432, 786, 13, 'white', 'closed', 'w', paws=False), no=6)
S.prop('snow_pile', [drift(350, 520, 830, 44), drift(300, 420, 860, 30), ellipse(402, 818, 10, 5, SNOW_SHADE, None)])
S.part('item2', 'item', [path('M504,800 C500,784 512,776 522,780 L528,770 C532,764 540,768 538,776 L536,786 C540,798 530,808 '
                              '518,808 C510,808 506,806 504,800 Z', V.lin('#ff8a65', '#f0674a')),
                         rect(500, 802, 28, 10, 4, '#fff6e4', OL, 2.5)], no=2)
S.prop('front_drift_right', [drift(520, 650, 862, 40), pine(616, 862, 100, True), grass_tuft(540, 860, 0.8, '#ffffff')])
S.part('other2', 'other', mini(cats.sitting, V, 352, 716, 32, 'grey', 'happy', 'w', tail_side=1), no=2)

S.thumb(350, 296, 290)
S.save()

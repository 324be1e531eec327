"""The cats' paradise, the last stage picture: a grand party at sunset under a double rainbow and fireworks, a flower
arch before a cat-eared castle, a towering cat tower, a feast table, a mountain of cushions and a crowd of cats
cheering in the front row: every cat of the journey has come to celebrate."""
import math, random
from lib import *
import cats
from stagekit_b import mini, lying, shadow
from stagekit_art4 import burst
from stagekit_art7 import Stage7, borrowed_f1
from stagekit_art10 import puff, star, twinkle, cushion, bunting, confetti, flower

S = Stage7('LAST')
V = S.svg

SUNSET = ('#ffb8c8', '#ffd8a8', '#fff0c0')
WOOD = ('#d8a46a', '#a8743e')
ROPE = ('#f0dcb0', '#d8bc88')
CLOTH = ('#fff6e4', '#f0dcc0')
GOLD = ('#ffe27a', '#f0b030')
PASTELS = ('#ff9ab0', '#ffd36a', '#9ad8ff', '#b8e89a', '#c8a8f0', '#ff8a65')
COATS = ('orange', 'grey', 'white', 'calico', 'black', 'cream')


def party_hat(x, y, h, col, dot='#ffffff'):
    return (poly([(x - h * 0.32, y), (x + h * 0.32, y), (x, y - h)], col, OL, 2) +
            circle(x, y - h, h * 0.14, dot, OL, 1.5) + circle(x - h * 0.06, y - h * 0.4, h * 0.07, dot, None))


def sitter(x, by, s, coat, eye='open', mouth='w', side=1, hat=None):
    out = mini(cats.sitting, V, x, by, s, coat, eye, mouth, tail_side=side)
    if hat:
        out += party_hat(x, by - s * 0.86, s * 0.34, hat)
    return out


def platform(x, y, w, col=WOOD):
    return rect(x - w / 2, y, w, 12, 5, V.lin(*col)) + rect(x - w / 2 + 4, y + 10, w - 8, 4, 2, '#8a5a34', None)


def post(x, y0, y1, w=16):
    return rect(x - w / 2, y0, w, y1 - y0, 3, V.lin(*ROPE)) + g([line(x - w / 2, y, x + w / 2, y + 4, '#c8a070', 2)
                                                                 for y in range(int(y0) + 6, int(y1), 9)])


# ---- the sky: sunset, sun, double rainbow, fireworks, the castle -------------------------------------------------------

rng = random.Random(30)
bg = [rect(0, 0, 640, 860, 0, V.lin(*SUNSET), None),
      circle(320, 330, 150, '#fff6d0', None, extra='fill-opacity="0.6"'), circle(320, 330, 96, '#fffbe8', None, extra='fill-opacity="0.8"'),
      g([path(f'M320,330 L{320 + 900 * math.cos(a - 0.04):.0f},{330 + 900 * math.sin(a - 0.04):.0f} '
              f'L{320 + 900 * math.cos(a + 0.04):.0f},{330 + 900 * math.sin(a + 0.04):.0f} Z', '#ffffff', None,
              extra='fill-opacity="0.18"') for a in [math.pi * (1.0 + i / 9) for i in range(10)]])]
bg += [twinkle(rng.uniform(10, 630), rng.uniform(10, 200), rng.uniform(3, 6), '#ffffff', 0.9) for _ in range(16)]
bg.append(rect(0, 640, 640, 220, 0, V.lin('#b8e89a', '#8ccf78'), None))
S.part('bg', 'background', bg)

S.prop('rainbow', [g([path(f'M{-40+i*11},560 A{360-i*11},{330-i*11} 0 0 1 {680-i*11},560', 'none', c, 11, 'stroke-opacity="0.55"')
                      for i, c in enumerate(('#ff8a9a', '#ffb870', '#fff08a', '#a8e890', '#90c8ff', '#b8a0f0'))]),
                   g([path(f'M{20+i*7},560 A{300-i*7},{270-i*7} 0 0 1 {620-i*7},560', 'none', c, 6, 'stroke-opacity="0.3"')
                      for i, c in enumerate(('#b8a0f0', '#90c8ff', '#a8e890', '#fff08a', '#ffb870', '#ff8a9a'))])])
S.prop('fireworks', [burst(96, 84, 56, ('#ff6a8a', '#ffd36a'), 18, 4, 0.85), burst(540, 70, 64, ('#7ac8ff', '#ffffff'), 20, 4, 0.85),
                     burst(420, 170, 36, ('#ffd36a', '#ff8a65'), 14, 3.5, 0.8), burst(200, 190, 30, ('#b8e89a', '#ffffff'), 12, 3, 0.8)])


def castle_tower(x, top, w, h, roof):
    ear = (path(f'M{x-w/2-4},{top} L{x-w/2+4},{top-w*0.9} L{x-w*0.05},{top} Z', roof) +
           path(f'M{x+w/2+4},{top} L{x+w/2-4},{top-w*0.9} L{x+w*0.05},{top} Z', roof) +
           path(f'M{x-w/2+2},{top-2} L{x-w/2+6},{top-w*0.6} L{x-w*0.18},{top-2} Z', '#ffb3c0', None) +
           path(f'M{x+w/2-2},{top-2} L{x+w/2-6},{top-w*0.6} L{x+w*0.18},{top-2} Z', '#ffb3c0', None))
    return (rect(x - w / 2, top, w, h, 6, V.lin('#fff0f4', '#f0d0e0')) + ear +
            path(f'M{x-w*0.16},{top+h*0.35} Q{x},{top+h*0.2} {x+w*0.16},{top+h*0.35} L{x+w*0.16},{top+h*0.55} L{x-w*0.16},{top+h*0.55} Z',
                 '#ffd36a', OL, 2.5))


S.prop('far_wheel', [circle(584, 452, 58, 'none', '#e8b8d0', 5),
                      g([line(584, 452, 584 + 58 * math.cos(a), 452 + 58 * math.sin(a), '#e8b8d0', 2.5) for a in [i * math.pi / 4 for i in range(8)]]),
                      g([circle(584 + 58 * math.cos(a), 452 + 58 * math.sin(a), 7, c, '#d8a0c0', 2)
                         for a, c in zip([i * math.pi / 4 for i in range(8)], PASTELS * 2)]),
                      path('M560,540 L584,452 L608,540', 'none', '#e8b8d0', 5)])
S.prop('castle', [castle_tower(232, 300, 60, 260, '#c8a8f0'), castle_tower(408, 300, 60, 260, '#c8a8f0'),
                  castle_tower(320, 236, 80, 330, '#ff9ab0'),
                  rect(200, 420, 240, 150, 6, V.lin('#fff0f4', '#f0d0e0')),
                  g([rect(x, 408, 20, 16, 3, '#fff0f4') for x in range(204, 440, 30)]),
                  path('M296,570 L296,500 Q320,476 344,500 L344,570 Z', V.lin('#c8a070', '#8a5a34')),
                  line(320, 236, 320, 180, OL, 3), path('M320,180 L352,190 L320,202 Z', '#ff6a8a', OL, 2.5),
                  line(232, 246, 232, 210, OL, 3), path('M232,210 L252,217 L232,224 Z', '#ffd36a', OL, 2),
                  line(408, 246, 408, 210, OL, 3), path('M408,210 L428,217 L408,224 Z', '#7ac8ff', OL, 2)])
S.part('other1', 'other', sitter(320, 318, 34, 'white', 'happy', 'w', 1, '#ff6a8a'), no=1)
S.prop('clouds', [puff(V, 110, 300, 80, 26, '#ffffff', '#ffe8f0'), puff(V, 560, 270, 90, 28, '#ffffff', '#ffe8f0'),
                  puff(V, 460, 560, 140, 36, '#ffffff', '#ffe8f0'), puff(V, 170, 566, 130, 32, '#ffffff', '#ffe8f0')])
S.prop('balloons', [g([line(x, y + 22, x + 6, y + 80, OL, 1.5) + ellipse(x, y, 16, 21, c) + ellipse(x - 5, y - 7, 4, 6, '#ffffff', None, extra='fill-opacity="0.6"')
                       for x, y, c in ((470, 240, '#ff9ab0'), (500, 216, '#ffd36a'), (528, 246, '#9ad8ff'))])])

# ---- the flower arch at the castle gate -------------------------------------------------------------------------------

S.prop('arch', [path('M214,600 L214,400 A106,106 0 0 1 426,400 L426,600', 'none', OL, 26),
                path('M214,600 L214,400 A106,106 0 0 1 426,400 L426,600', 'none', '#7cc37a', 20)])
# cat 5 sits on the gate step behind the arch's right post, half in the shade of its flowers
S.part('cat5', 'cat', sitter(444, 470, 44, 'cream', 'open', 'w', 1), no=5)
arch_flowers = []
for i in range(23):
    t = i / 22
    if t < 0.3:
        x, y = 214, 600 - t / 0.3 * 200
    elif t > 0.7:
        x, y = 426, 400 + (t - 0.7) / 0.3 * 200
    else:
        a = math.pi * (1 + (t - 0.3) / 0.4)
        x, y = 320 + 106 * math.cos(a), 400 + 106 * math.sin(a)
    arch_flowers.append(flower(x + (6 if i % 2 else -6), y, 13, PASTELS[i % 5]))
S.prop('arch_flowers', arch_flowers + [flower(432, 470, 15, '#ff9ab0'), flower(424, 448, 12, '#ffd36a'), flower(436, 492, 12, '#c8a8f0')])
S.prop('arch_heart', [heart(320, 284, 26, V.lin('#ff8aa8', '#f05a80'))])

# ---- bunting across the top ----------------------------------------------------------------------------------------

S.prop('bunting', [bunting(-10, 20, 330, 40, 30, PASTELS, 11), bunting(310, 40, 650, 16, 30, PASTELS[2:] + PASTELS[:2], 11)])

# ---- the crowd behind the table: cat 2 among the heads ---------------------------------------------------------------

back = [(226, 'grey', 'open', 'w'), (290, 'orange', 'happy', 'w'), (358, 'black', 'happy', 'w'), (388, 'calico', 'open', 'w'),
        (420, 'orange', 'open', 'w'), (448, 'white', 'happy', 'w')]
for i, (x, coat, eye, mouth) in enumerate(back):
    S.part(f'other{2 + i}', 'other', mini(cats.head, V, x, 586 - (i % 2) * 6, 18, coat, eye, mouth), no=2 + i)
# cat 2 is one more face in the row, a grey tabby beside the grey cat
S.part('cat2', 'cat', mini(cats.head, V, 258, 578, 17, 'grey', 'happy', 'w'), no=2)

# ---- the cat tower ------------------------------------------------------------------------------------------------

S.prop('tower', [post(62, 176, 760, 20), post(150, 330, 760, 18), post(104, 470, 760, 16),
                 platform(70, 170, 110), platform(130, 326, 110), platform(84, 466, 130), platform(130, 610, 120),
                 rect(20, 744, 170, 20, 8, V.lin(*WOOD))])
S.prop('tower_bed', [path('M26,170 Q26,130 70,126 Q114,130 114,170 Z', V.lin('#ff9ab0', '#f0708a'))])
# cat 1 curls up in the bed at the very top, only its head over the rim
S.part('cat1', 'cat', [mini(cats.head, V, 78, 150, 16, 'calico', 'closed', 'w')], no=1)
S.prop('tower_bed_rim', [path('M22,162 Q70,182 118,162 L118,172 Q70,190 22,172 Z', V.lin('#ffb3c0', '#f08aa0')),
                         g([circle(30 + i * 11, 170 + math.sin(i) * 2, 3, '#fff6e4', None) for i in range(9)])])
S.part('other8', 'other', sitter(158, 326, 50, 'orange', 'happy', 'open', -1, '#7ac8ff'), no=8)
S.part('cat_tower', 'animcat', borrowed_f1(S, 7, 70, 466)[0], cls='CatAnim7', pivot=(70, 466))
S.prop('toy', [line(130, 338, 120, 380, OL, 2), circle(120, 386, 8, '#ff6a8a'), line(112, 384, 128, 390, '#ffffff', 2)])
S.part('other9', 'other', mini(lying, V, 132, 608, 60, 'black', 'happy', 'w', face_left=False, tail_up=0.5), no=9)
S.prop('hammock', [path('M30,680 Q100,740 170,680', 'none', OL, 4), path('M36,690 Q100,736 164,690 L160,700 Q100,748 40,700 Z', V.lin('#9ad8ff', '#6ab0e0'))])
S.part('other10', 'other', mini(cats.loaf, V, 100, 712, 44, 'white', 'closed', 'w'), no=10)
S.prop('hammock_front', [path('M44,706 Q100,744 156,706 L152,716 Q100,754 48,716 Z', V.lin('#9ad8ff', '#6ab0e0'))])
# the crown lies on the tower's base, behind its posts
S.part('item3', 'item', [path('M40,760 L34,726 L50,742 L62,718 L74,742 L90,726 L84,760 Z', V.lin(*GOLD)),
                         circle(34, 724, 4, '#ff6a8a', OL, 2), circle(62, 716, 4, '#7ac8ff', OL, 2), circle(90, 724, 4, '#ff6a8a', OL, 2),
                         rect(40, 750, 44, 10, 2, '#f0b030')], no=3)

# ---- the feast table: cat 4 under the cloth, the cake on top -------------------------------------------------------

S.prop('table_back', [rect(196, 600, 248, 14, 4, V.lin('#e8d0b0', '#c8a880'))])
S.prop('table', [path('M190,604 L450,604 L462,700 L178,700 Z', V.lin(*CLOTH)),
                 g([circle(200 + i * 28, 640 + (i % 2) * 20, 5, '#ffd0dc', None) for i in range(9)]),
                 ellipse(320, 704, 150, 8, '#5a3a2a', None, extra='fill-opacity="0.2"')])
# cat 4 peeks out from under the cloth's hem, a white cat against the white cloth
S.part('cat4', 'cat', [mini(cats.head, V, 384, 708, 15, 'white', 'open', 'w'), cats.paw_front(372, 718, 5, 'white'), cats.paw_front(396, 718, 5, 'white')], no=4)
S.prop('table_hem', [path('M180,690 L460,690 L462,700 Q452,706 442,700 Q420,710 398,700 Q376,710 354,700 Q332,710 310,700 Q288,710 266,700 '
                          'Q244,710 222,700 Q200,710 178,700 Z', V.lin(*CLOTH), None),
                     path('M178,700 Q200,710 222,700 Q244,710 266,700 Q288,710 310,700 Q332,710 354,700 Q376,710 398,700 Q420,710 442,700 Q452,706 462,700',
                          'none', '#ff9ab0', 4)])
S.prop('feast', [ellipse(236, 600, 34, 9, '#ffffff'), path('M210,596 Q236,580 262,596 Q236,606 210,596 Z', V.lin('#9ad8ff', '#6ab0e0'), OL, 2.5),
                 path('M258,596 L268,586 L268,606 Z', '#6ab0e0', OL, 2.5), circle(220, 594, 2.5, OL, None),
                 ellipse(410, 600, 30, 8, '#ffffff'), g([circle(396 + i * 9, 592 - (i % 2) * 4, 6, '#ff8a65', OL, 2) for i in range(4)]),
                 rect(284, 578, 14, 24, 4, '#ffffff'), rect(286, 582, 10, 12, 2, '#ffb3c0', None),
                 rect(350, 576, 14, 26, 4, '#ffffff'), rect(352, 582, 10, 14, 2, '#ffe27a', None)])
S.part('item1', 'item', [rect(300, 566, 44, 32, 6, V.lin('#fff6e4', '#f6e2c0')), rect(306, 544, 32, 24, 6, V.lin('#ffd0dc', '#ffb3c0')),
                         path('M300,576 Q311,584 322,576 Q333,584 344,576', 'none', '#ff9ab0', 4),
                         circle(322, 540, 6, '#ff6a8a'), line(312, 544, 312, 530, OL, 3), line(332, 544, 332, 530, OL, 3),
                         path('M312,530 q-3,-6 0,-10 q3,4 0,10 Z', '#ffcc4d', None), path('M332,530 q-3,-6 0,-10 q3,4 0,10 Z', '#ffcc4d', None),
                         ellipse(322, 598, 30, 6, '#ffffff', OL, 2.5)], no=1)
S.part('cat_table', 'animcat', borrowed_f1(S, 14, 476, 628)[0], cls='CatAnim14', pivot=(476, 628))

# ---- the mountain of cushions -------------------------------------------------------------------------------------

pile = [(540, 770, 100, 50, '#ff9ab0', '#f0708a', -6), (600, 740, 90, 46, '#9ad8ff', '#6ab0e0', 8), (480, 744, 80, 42, '#ffd36a', '#f0b030', 4),
        (560, 712, 86, 44, '#c8a8f0', '#a888d8', -10), (510, 690, 70, 38, '#b8e89a', '#8ccf78', 12), (600, 680, 70, 38, '#ff8a65', '#e8603a', -4)]
S.prop('cushions_back', [cushion(V, *p[:4], p[4], p[5], p[6]) for p in pile[:4]])
# cat 3 burrows in the pile, a calico among the coloured cushions
S.part('cat3', 'cat', [mini(cats.head, V, 544, 684, 16, 'calico', 'happy', 'w'), cats.paw_front(532, 698, 5, 'calico')], no=3)
S.prop('cushions_top', [cushion(V, *p[:4], p[4], p[5], p[6]) for p in pile[4:]] + [cushion(V, 566, 668, 54, 30, '#fff6e4', '#f0dcc0', 18)])
S.part('item2', 'item', [path('M592,670 Q594,664 596,656 Q596,632 612,630 Q628,632 628,656 Q630,664 632,670 Z', V.lin(*GOLD)),
                         line(596, 660, 628, 660, '#f0b030', 2.5), circle(612, 674, 5, '#f0b030', OL, 2.5),
                         path('M612,630 L602,622 L604,632 Z M612,630 L622,622 L620,632 Z', '#ff6a8a', OL, 2),
                         circle(612, 629, 3, '#ff6a8a', OL, 2), ellipse(604, 644, 3, 6, '#fffbe0', None)], no=2)
S.part('cat_walk', 'animcat', borrowed_f1(S, 38, 440, 790)[0], cls='CatAnim38', pivot=(440, 790))

# ---- the front row: the crowd cheering, cat 6 laughing in its middle ------------------------------------------------

S.prop('flowers_front', [g([flower(x, 808 + (i % 3) * 6, 9, PASTELS[i % 6]) for i, x in enumerate(range(14, 640, 40))])])
front = [(60, 'black', 'open', 'w', 1, None), (120, 'white', 'happy', 'w', -1, '#ffd36a'), (176, 'orange', 'open', 'o', 1, None),
         (236, 'grey', 'closed', 'w', -1, '#9ad8ff'), (378, 'cream', 'open', 'w', 1, '#ff9ab0'), (436, 'calico', 'closed', 'w', -1, None),
         (494, 'grey', 'open', 'w', 1, '#b8e89a'), (556, 'orange', 'happy', 'w', -1, None), (612, 'white', 'open', 'w', 1, '#c8a8f0')]
for i, (x, coat, eye, mouth, side, hat) in enumerate(front):
    S.part(f'other{11 + i}', 'other', sitter(x, 862, 58 if i % 2 else 52, coat, eye, mouth, side, hat), no=11 + i)
# cat 6 sits in the middle of the front row, laughing out loud under a party hat
S.part('cat6', 'cat', sitter(306, 860, 58, 'orange', 'happy', 'open', 1, '#ff6a8a'), no=6)
S.prop('sparkles', [twinkle(x, y, r, '#ffffff', 0.95) for x, y, r in ((28, 712, 7), (98, 720, 6), (346, 530, 6), (296, 548, 5), (632, 628, 6), (590, 640, 5))])
S.prop('confetti', [confetti(random.Random(3), 70, 0, 0, 640, 860, ('#ff6a8a', '#ffd36a', '#7ac8ff', '#b8e89a', '#c8a8f0'))])

S.thumb(120, 380, 400)
S.save()

"""The Halloween stage picture: a haunted house on the hill under a big moon, a witch crossing the sky, a graveyard
with its ghosts, a pumpkin patch and a bubbling cauldron."""
import random
from lib import *
import cats
from stagekit_b import *
from stagekit_art6 import *

random.seed(17)
S = Stage('HALLOWEEN')
V = S.svg

HOUSE = ('#7a66a8', '#574886'); ROOF = ('#4a3a72', '#34285a'); LIT = ('#ffe08a', '#ffb347')
GRASS = ('#566f7e', '#3e5566'); PATH = ('#b7a7c8', '#9684ad')
WOOD = '#8a6a5a'; WOOD2 = '#6a4c40'
BREW = ('#c8f59a', '#8fd36a'); POT = ('#4e4862', '#35304a')


# ---- background: night sky, moon, far hill ------------------------------------------------------------------

bg = [rect(0, 0, 640, 860, 0, V.lin('#2c2052', (0.3, '#5a3a80'), (0.5, '#b05a88'), (0.56, '#f09a6a'), (1, '#f09a6a')), None),
      glow(470, 120, 110, '#fff0c2', 0.12), glow(470, 120, 80, '#fff0c2', 0.18),
      circle(470, 120, 58, V.lin('#fff6d8', '#ffe6a0'), OL, 3),
      circle(448, 104, 9, '#f6dc98', None), circle(492, 140, 12, '#f6dc98', None), circle(486, 96, 5, '#f6dc98', None)]
for _ in range(26):
    x, y = random.uniform(10, 630), random.uniform(10, 300)
    if (x - 470) ** 2 + (y - 120) ** 2 > 90 ** 2:
        bg.append(star(x, y, random.uniform(2.5, 5.5)))
bg += [path('M0,360 C80,330 160,300 250,318 C330,334 380,352 460,336 C540,322 600,330 640,340 L640,470 L0,470 Z',
            V.lin('#6a4a8a', '#4e3a72')),
       path('M0,440 C140,420 300,426 420,432 C520,436 590,428 640,434 L640,860 L0,860 Z', V.lin(*GRASS)),
       # the pale stone path from the house down to the front
       path('M236,442 C250,470 300,480 290,530 C280,590 230,640 250,720 C262,780 300,820 310,860 L420,860 '
            'C400,810 350,770 346,720 C340,650 370,600 360,530 C352,480 300,460 290,440 Z', V.lin(*PATH), OL, 3)]
for i in range(16):
    bx, by_ = random.uniform(20, 620), random.uniform(470, 850)
    bg.append(path(f'M{bx:.0f},{by_:.0f} l3,-7 l3,7', 'none', '#7f9a8a', 2))
S.part('bg', 'background', bg)

S.prop('bats', [bat(300, 70, 1.0), bat(350, 104, 0.7, False), bat(600, 210, 0.8), bat(90, 60, 0.8, False)])
S.part('witch', 'deco', [g([
    # she flies to the right; the script mirrors her for the other lane
    path('M150,132 L238,120', 'none', OL, 8), path('M150,132 L238,120', 'none', '#a0683e', 4),
    path('M150,132 C136,124 120,126 108,122 C114,134 112,142 118,150 C130,144 140,140 150,136 Z', '#e8b860'),
    path('M128,130 L140,132 M124,138 L142,136', 'none', '#b8863a', 2),
    path('M176,126 C170,108 182,92 198,92 C214,92 220,108 214,126 Z', V.lin('#8a5ab8', '#6a3f98')),
    path('M176,126 L168,140 L186,128 Z', '#6a3f98'),
    circle(200, 86, 12, '#c8f0a8'),
    circle(204, 84, 1.8, OL, None), path('M206,90 Q202,93 198,90', 'none', OL, 1.6),
    ellipse(207, 89, 2.6, 1.6, '#ff9fb0', None, extra='fill-opacity="0.6"'),
    path('M180,80 L222,74 C214,70 210,68 206,66 L196,40 L188,70 C184,72 182,76 180,80 Z', '#4a3a72'),
    path('M190,70 L206,67', 'none', '#ffcc4d', 3),
    path('M188,92 C180,96 176,104 178,112', 'none', '#ff8a65', 5),
    path('M210,108 L230,116', 'none', OL, 6), path('M210,108 L230,116', 'none', '#c8f0a8', 3)], 'translate(130 40)')],
    cls='BgHalloweenWitchAnim', pivot=(310, 150))
lanes(S, 'witch', ((700, 180), (-70, 110)), ((-70, 200), (700, 130)))

# ---- the haunted house on the hill ---------------------------------------------------------------------------

S.prop('house', [
    rect(36, 250, 190, 200, 6, V.lin(*HOUSE)),
    path('M24,256 L130,178 L238,256 Z', V.lin(*ROOF)),
    rect(150, 150, 60, 110, 4, V.lin(*HOUSE)),
    path('M142,156 L180,92 L218,156 Z', V.lin(*ROOF)),
    circle(180, 84, 6, '#ffcc4d'),
    rect(164, 176, 32, 40, 14, V.lin(*LIT)), line(180, 178, 180, 214, OL, 2.5), line(166, 196, 194, 196, OL, 2.5),
    rect(56, 276, 40, 46, 4, V.lin(*LIT)), line(76, 278, 76, 320, OL, 2.5), line(58, 298, 94, 298, OL, 2.5),
    rect(164, 276, 40, 46, 4, V.lin(*LIT)), line(184, 278, 184, 320, OL, 2.5), line(166, 298, 202, 298, OL, 2.5),
    # the door, lit from within
    path('M108,450 L108,372 C108,352 152,352 152,372 L152,450 Z', V.lin('#ffcc70', '#f09a4a')),
    path('M130,358 L130,450', 'none', OL, 2.5), circle(124, 410, 3, OL, None), circle(136, 410, 3, OL, None),
    rect(98, 444, 64, 10, 3, '#8a84a2'),
    rect(52, 346, 44, 56, 4, '#3b2d5e'), path('M54,348 L94,400 M94,348 L54,400', 'none', '#6a5a8a', 3),
    path('M36,250 L36,450', 'none', OL, 3),
    rect(192, 340, 20, 34, 3, '#6a4c40'), path('M196,340 L196,324 L210,324 L210,340', 'none', OL, 3)])
S.part('other1', 'other', mini(cats.peek, V, 184, 322, 11, 'black', 'open', 'w'), no=1)
S.prop('house_web', [path('M36,250 L74,250 M36,250 L36,290 M36,250 L66,280 M36,250 L56,286 M36,250 L72,266', 'none', '#e8e0f4', 1.5),
                     path('M50,250 Q48,258 36,262 M62,250 Q58,266 36,276 M46,268 Q52,272 58,270', 'none', '#e8e0f4', 1.5),
                     line(60, 250, 60, 300, '#e8e0f4', 1.2),
                     ellipse(60, 304, 5, 6, '#4a3a5e', OL, 2)])

# ---- the iron fence behind the graveyard --------------------------------------------------------------------

fence = [rect(220, 452, 420, 6, 3, '#4a4060', OL, 2), rect(220, 490, 420, 6, 3, '#4a4060', OL, 2)]
for i in range(15):
    x = 232 + i * 28
    fence.append(line(x, 448, x, 520, OL, 7) + line(x, 448, x, 520, '#5a5072', 3.5))
    fence.append(path(f'M{x-5},{450} L{x},{438} L{x+5},{450} Z', '#5a5072', OL, 2))
S.prop('fence', fence)
S.prop('crow', [ellipse(548, 440, 12, 9, '#3a3248'), circle(558, 430, 7, '#3a3248'),
                path('M564,429 L572,431 L564,434 Z', '#ffcc4d', OL, 1.5), circle(559, 428, 1.6, '#ffe08a', None),
                path('M536,440 L526,448 L538,446 Z', '#3a3248', OL, 2)])

# ---- the dead tree on the right, its branch over the yard -------------------------------------------------------

S.prop('tree', [path('M560,640 C570,560 556,470 564,380 C570,320 556,260 566,200 L596,200 C590,270 606,330 600,400 '
                     'C594,480 612,570 618,640 Z', V.lin('#6a5060', '#4a3848')),
                path('M566,300 C520,282 480,270 430,272', 'none', OL, 17), path('M566,300 C520,282 480,270 430,272', 'none', '#5e4656', 11),
                path('M480,276 C468,256 460,246 444,240', 'none', OL, 10), path('M480,276 C468,256 460,246 444,240', 'none', '#5e4656', 5),
                path('M590,230 C612,214 624,196 640,186', 'none', OL, 13), path('M590,230 C612,214 624,196 640,186', 'none', '#5e4656', 8),
                path('M574,210 C566,186 570,166 560,146', 'none', OL, 11), path('M574,210 C566,186 570,166 560,146', 'none', '#5e4656', 6),
                ellipse(582, 420, 9, 14, '#3a2838', OL, 2.5),
                path('M560,640 C540,646 520,650 506,648 M618,640 C630,646 640,648 646,648', 'none', OL, 4)])
S.part('item3', 'item', [path('M428,300 C444,296 466,296 482,300 C488,304 478,308 455,308 C432,308 422,304 428,300 Z', '#4a3a72'),
                         path('M438,300 C444,288 446,274 452,262 C456,256 464,256 470,252 C466,262 462,270 470,300 Z',
                              V.lin('#6a4a9a', '#4a3a72')),
                         path('M440,294 C452,296 462,296 470,294', 'none', '#ffcc4d', 4)], no=3)
S.prop('branch_web', [path('M430,272 L430,236 M430,272 L456,250 M430,272 L404,250', 'none', '#e8e0f4', 1.3)])

# ---- graveyard ----------------------------------------------------------------------------------------------

S.prop('graves_back', [tombstone(V, 258, 532, 34, 50, 'round', True), tombstone(V, 470, 520, 30, 44, 'square'),
                       tombstone(V, 520, 530, 26, 38, 'round')])
# cat 3 peeks over the grey stone, a grey coat on the grey granite
S.part('cat3', 'cat', mini(cats.peek, V, 361, 527, 15, 'grey', 'open', 'w', paws=True), no=3)
S.prop('grave_cat3', [tombstone(V, 362, 588, 56, 54, 'square', True)])
# cat 4 sits among the ghosts, a white coat among white sheets
S.part('cat4', 'cat', mini(cats.sitting, V, 430, 520, 40, 'white', 'happy', 'w', tail_side=1), no=4)
S.prop('ghosts', [ghost(V, 404, 470, 0.62, 'happy', arms=1.0), ghost(V, 466, 488, 0.5, 'open', face_left=True)])
S.part('ghost_alpha', 'deco', ghost(V, 300, 430, 0.7, 'open', arms=0.5), cls='BgHalloweenGhostAlphaAnim', pivot=(300, 400))
S.part('cross', 'deco', tombstone(V, 520, 606, 44, 82, 'cross'), cls='BgHalloweenCrossAnim', pivot=(520, 566))
# cat 5 sits in the cross's shadow, dark on the dark grass
S.prop('cross_shadow', [shadow(556, 612, 30, 8)])
S.part('cat5', 'cat', mini(cats.sitting, V, 552, 612, 38, 'black', 'open', 'w', tail_side=1), no=5)
S.part('grave', 'deco', [tombstone(V, 440, 612, 46, 64, 'round'),
                          path('M426,574 L454,574 M430,586 L450,586', 'none', '#8a84a2', 3)], cls='BgHalloweenGraveAnim',
       pivot=(440, 612))
S.part('item2', 'item', [rect(428, 616, 14, 26, 3, '#fff6e4'), path('M428,622 Q432,628 436,620', 'none', '#f0e0c4', 2),
                         ellipse(435, 642, 12, 4, '#f6e2c0'), line(435, 616, 435, 611, OL, 2), flame(435, 611, 0.9)], no=2)
S.part('hand', 'deco', frames(
    ''.join([ellipse(330, 650, 28, 9, '#6a5060'),
             path('M320,650 L322,620 C316,616 312,604 318,600 L320,610 L322,594 L326,594 L326,608 L330,590 L334,590 L334,608 '
                  'L338,594 L342,596 L340,612 L346,604 L348,610 C342,620 340,632 340,650 Z', V.lin('#b8e0a0', '#8cc07c')),
             ellipse(330, 654, 30, 7, '#5a4250', None)]),
    ''.join([ellipse(330, 650, 28, 9, '#6a5060'),
             path('M320,650 L322,624 C316,620 314,612 318,608 C322,604 326,606 326,606 C328,602 334,602 336,606 C340,604 344,608 342,612 '
                  'L346,610 L348,616 C342,624 340,634 340,650 Z', V.lin('#b8e0a0', '#8cc07c')),
             path('M324,612 L338,612', 'none', OL, 2),
             ellipse(330, 654, 30, 7, '#5a4250', None)])), cls='BgHalloweenHandAnim', set_no=1, pivot=(330, 640))

# ---- the floating broom with cat 2 by the house ---------------------------------------------------------------

S.prop('broom_glow', [ellipse(150, 528, 60, 8, '#ffe08a', None, extra='fill-opacity="0.25"'),
                      star(96, 500, 6, '#ffe08a'), star(204, 486, 5, '#ffe08a'), star(190, 520, 4, '#ffe08a')])
S.part('cat2', 'cat', mini(cats.sitting, V, 150, 506, 42, 'black', 'open', 'w', tail_side=-1), no=2)
S.prop('broom', [path('M76,504 L214,500', 'none', OL, 8), path('M76,504 L214,500', 'none', '#a0683e', 4),
                 path('M214,500 C230,490 254,488 270,482 C264,496 266,510 272,522 C254,516 232,514 214,508 Z', '#e8b860'),
                 path('M230,498 L262,492 M232,506 L266,510', 'none', '#b8863a', 2),
                 rect(206, 496, 10, 16, 3, '#8a5ab8', OL, 2)])

# ---- pumpkin patch at the front left -----------------------------------------------------------------------

S.prop('vines', [path('M0,700 C40,690 70,720 110,706 C150,692 170,720 210,716', 'none', OL, 6),
                 path('M0,700 C40,690 70,720 110,706 C150,692 170,720 210,716', 'none', '#6f8f3a', 3),
                 path('M60,706 q10,-20 24,-10 q-4,16 -24,10 Z M150,704 q12,-18 24,-6 q-8,14 -24,6 Z', '#8fb050', OL, 2)])
S.prop('pumpkin_back', [pumpkin(V, 40, 720, 34, True, True, 0.8), pumpkin(V, 206, 726, 24, False)])
S.part('pumpkin', 'deco', pumpkin(V, 250, 780, 38, True, True), cls='BgHalloweenPumpkinAnim', pivot=(250, 750))
S.prop('big_pumpkin_in', [ellipse(120, 760, 64, 52, '#4a2a1a')])
# cat 1 sits inside the big hollow pumpkin, orange behind its carved face
S.part('cat1', 'cat', cats.head(V, 120, 782, 24, 'orange', 'open', 'w'), no=1)


def hollow_pumpkin():
    x, by, r = 120, 830, 84
    h = r * 0.82
    cy = by - h
    lobes = ''.join(ellipse(x + dx * r, cy, kw * r, h, V.lin(*PUMPKIN)) for dx, kw in ((-0.52, 0.5), (0.52, 0.5), (0, 0.56)))
    holes = (f'M{x-18},{cy-10} L{x-44},{cy-6} L{x-34},{cy-34} Z M{x+18},{cy-10} L{x+44},{cy-6} L{x+34},{cy-34} Z '
             f'M{x-52},{cy+8} Q{x},{cy+72} {x+52},{cy+8} L{x+30},{cy+16} L{x+16},{cy+10} L{x},{cy+18} L{x-16},{cy+10} '
             f'L{x-30},{cy+16} Z')
    # a mask cuts the carved holes so the cat inside shows through
    m = V.uid('mk')
    V.defs.append(f'<mask id="{m}"><rect x="0" y="0" width="640" height="860" fill="#fff"/><path d="{holes}" fill="#000"/></mask>')
    body = f'<g mask="url(#{m})">{lobes}' + \
        path(f'M{x-17},{cy-56} Q{x-24},{cy} {x-17},{cy+56}', 'none', '#d86a1a', 2.5) + \
        path(f'M{x+17},{cy-56} Q{x+24},{cy} {x+17},{cy+56}', 'none', '#d86a1a', 2.5) + '</g>'
    return (body + path(holes, 'none', OL, 3) +
            path(f'M{x-4},{cy-h+4} C{x-6},{cy-h-12} {x+6},{cy-h-20} {x+14},{cy-h-20} L{x+12},{cy-h-8} C{x+8},{cy-h-6} {x+8},{cy-h} '
                 f'{x+8},{cy-h+4} Z', '#6f8f3a') +
            ellipse(x - 50, cy - 30, 10, 16, '#ffffff', None, extra='fill-opacity="0.25"'))


S.prop('big_pumpkin', [hollow_pumpkin()])
S.part('item1', 'item', [path('M190,836 L176,826 L178,846 Z', '#ff8a65', OL, 2.5), path('M226,836 L240,826 L238,846 Z', '#ff8a65', OL, 2.5),
                         ellipse(208, 836, 20, 13, V.lin('#ffb3b8', '#f58a98')),
                         path('M196,830 Q208,824 220,832 M198,842 Q210,836 222,842', 'none', '#fff6e4', 3)], no=1)
S.part('other2', 'other', [mini(cats.sitting, V, 42, 660, 40, 'calico', 'happy', 'w', tail_side=1),
                           path('M26,638 C36,634 50,634 60,638 L52,636 L44,608 L36,636 Z', '#4a3a72', OL, 2.5)], no=2)

# ---- the cauldron at the front right -----------------------------------------------------------------------

S.prop('fire', [path('M462,846 L618,846', 'none', OL, 12), path('M462,846 L618,846', 'none', '#8a5a3a', 7),
                path('M474,842 C478,812 500,808 508,790 C516,812 530,800 540,780 C550,804 566,806 576,790 C582,812 600,820 604,842 Z',
                     V.lin('#ffcc4d', '#ff8a65')),
                path('M500,842 C504,824 518,820 522,808 C528,822 540,818 546,806 C552,822 566,826 570,842 Z', '#ffe08a', None),
                glow(540, 830, 60, '#ffb347', 0.12)])
S.part('cat6', 'cat', mini(peek_low, V, 578, 678, 17, 'cream', 'closed', 'w'), no=6)
S.prop('steam', [cloud(548, 672, 1.1, '#e6f8d0', 0.75), cloud(600, 648, 0.8, '#e6f8d0', 0.85), cloud(500, 650, 0.7, '#e6f8d0', 0.85)])
S.prop('cauldron', [path('M470,712 C460,770 490,812 540,812 C590,812 620,770 610,712 Z', V.lin(*POT)),
                    ellipse(540, 712, 76, 18, '#3a344c'), ellipse(540, 712, 66, 12, V.lin(*BREW), None),
                    path('M488,780 L478,806 M592,780 L602,806', 'none', OL, 6),
                    ellipse(500, 736, 8, 18, '#ffffff', None, extra='fill-opacity="0.15"')])
S.part('bubble', 'deco', frames(
    ''.join([circle(516, 706, 8, '#d8ffb0', OL, 2.5), circle(560, 702, 6, '#d8ffb0', OL, 2.5), circle(540, 690, 4, '#d8ffb0', OL, 2)]),
    ''.join([circle(528, 700, 11, '#d8ffb0', OL, 2.5), circle(566, 706, 5, '#d8ffb0', OL, 2.5), circle(548, 680, 6, '#d8ffb0', OL, 2),
             circle(512, 688, 3.5, '#d8ffb0', OL, 2)])), cls='BgHalloweenBubbleAnim', set_no=2, pivot=(540, 700))


def stirring(step):
    """A cat stirring the brew with a long ladle; the bowl goes round the pot in four steps."""
    bx, by_ = ((500, 708), (516, 703), (530, 708), (514, 713))[step]
    eye = ('open', 'happy', 'open', 'happy')[step]
    body = mini(cats.sitting, V, 432, 764, 64, 'grey', eye, 'w', tail_side=-1, paw_up=True)
    hat = path('M412,704 C420,700 442,700 450,704 L442,702 L434,670 L424,702 Z', '#4a3a72', OL, 2.5)
    ladle = (line(454, 716, bx, by_, OL, 8) + line(454, 716, bx, by_, '#a0683e', 4) +
             ellipse(bx, by_, 8, 4, '#a0683e', OL, 2.5))
    return body + hat + ladle


S.part('cat_stir', 'animcat', frames(*[stirring(i) for i in range(4)]), cls='CatAnim27', pivot=(440, 740))

# ---- the middle lawn: hay, lanterns, the wandering ghost ------------------------------------------------------

S.prop('hay', [rect(300, 800, 100, 46, 8, V.lin('#f2d27a', '#d9b050')),
               path('M306,814 L394,814 M306,832 L394,832', 'none', '#b8902e', 2.5),
               line(326, 800, 326, 846, '#b8902e', 2), line(372, 800, 372, 846, '#b8902e', 2)])
S.part('cat_hay', 'animcat', mini(cats.loaf, V, 346, 802, 66, 'orange', 'closed', 'w', k=0.6), cls='CatAnim13', pivot=(346, 782))
S.prop('lantern', [line(236, 620, 236, 560, OL, 6), line(236, 620, 236, 560, '#6a4c40', 3),
                   path('M236,560 L206,560', 'none', OL, 4), glow(206, 590, 26, '#ffcc4d', 0.3),
                   rect(194, 574, 24, 32, 6, V.lin(*LIT)), rect(190, 568, 32, 8, 3, '#4a4060'), rect(190, 604, 32, 6, 3, '#4a4060'),
                   line(206, 560, 206, 568, OL, 2), ellipse(236, 622, 14, 4, '#5a3a2a', None, extra='fill-opacity="0.3"')])
S.part('cat_bat', 'animcat', frames(
    mini(cats.sitting, V, 600, 590, 44, 'white', 'open', 'w', tail_side=-1),
    mini(cats.sitting, V, 600, 590, 44, 'white', 'big', 'o', tail_side=-1, paw_up=True),
    mini(cats.sitting, V, 600, 590, 44, 'white', 'happy', 'open', tail_side=-1)), cls='CatAnim20', pivot=(600, 570))
S.prop('spider', [line(612, 426, 612, 520, '#e8e0f4', 1.5), ellipse(612, 524, 6, 7, '#4a3a5e', OL, 2),
                  path('M606,522 l-6,-4 M606,526 l-6,2 M618,522 l6,-4 M618,526 l6,2', 'none', OL, 1.5)])
S.prop('mushrooms', [g([path(f'M{x-4},{y} L{x-3},{y-10} L{x+3},{y-10} L{x+4},{y} Z', '#f6e2c0', OL, 2) +
                        path(f'M{x-10},{y-9} C{x-10},{y-20} {x+10},{y-20} {x+10},{y-9} Z', '#b06ad0', OL, 2) +
                        circle(x - 3, y - 14, 1.6, '#fff6e4', None) for x, y in ((170, 652), (186, 660), (284, 702), (620, 720))])])
S.part('ghost_wander', 'deco', ghost(V, 110, 604, 0.72, 'open', ears=True, arms=1.0), cls='BgHalloweenGhostWanderingAnim',
       no=8, hit='alpha', pivot=(110, 570))
S.prop('front_grass', [grass_tuft(300, 862, 1.4, '#4e6a5a'), grass_tuft(440, 862, 1.2, '#4e6a5a'), grass_tuft(640, 862, 1.3, '#4e6a5a')])

S.thumb(0, 612, 336)
S.save()

"""The haunted-house stage picture: an old room with torn paper doors, a chest of drawers, a dresser mirror and a
doll, the long wooden corridor in front, and the night garden beyond with its well, a stone statue, a willow,
floating ghost fires and a friendly ghost; two paper lanterns flicker."""
import random
from lib import *
import cats
from stagekit_b import frames, mini, peek_low, lying, shadow
from stagekit_art7 import Stage7, borrowed_f1

random.seed(28)
S = Stage7('HORROR')
V = S.svg

SKY = ('#231d40', '#4a3a6a'); WALL = ('#7d8672', '#5c6656'); WOOD = ('#6e4c3a', '#4e3428'); WOOD_L = ('#8a6248', '#6a4834')
PAPER = ('#ece2c4', '#d4c8a4'); TATAMI = ('#b4ad78', '#8e8858'); FLOOR = ('#7a5640', '#5a3c2c')
STONE = ('#9a9aa4', '#6e6e7a'); GRASS = ('#3e5a4e', '#2c4238'); GLOW = ('#fff0b0', '#ffc060')
FIRE = ('#d8f6ff', '#7ad0f0')


def lantern(x, y, lit):
    """A round paper lantern on a cord: lit it glows warm, dark it is a grey shell."""
    body = V.lin(*GLOW) if lit else V.lin('#9a9488', '#6e6a62')
    out = ''
    if lit:
        out += circle(x, y, 44, '#ffd070', None, extra='fill-opacity="0.18"') + circle(x, y, 30, '#ffd070', None, extra='fill-opacity="0.22"')
    out += (line(x, y - 60, x, y - 26, OL, 2.5) + rect(x - 11, y - 30, 22, 7, 2, '#3a2a24') +
            ellipse(x, y, 20, 24, body) +
            g([path(f'M{x-20+i*8},{y-18} Q{x-22+i*9},{y} {x-20+i*8},{y+18}', 'none', '#c89a58' if lit else '#5e5a54', 1.5)
               for i in range(1, 5)]) +
            rect(x - 11, y + 22, 22, 7, 2, '#3a2a24') + line(x, y + 29, x, y + 40, '#e8505b', 3))
    return out


def bucket_cat(k):
    """A cat in a wooden tub: ear tips, then the eyes over the rim, then head and paws out."""
    x, rim = 86, 770
    cat = ''
    if k == 1:
        cat = mini(cats.head, V, x, rim + 8, 14, 'orange', 'open', 'w')
    elif k == 2:
        cat = mini(cats.head, V, x, rim - 2, 14, 'orange', 'big', 'o')
    else:
        cat = mini(peek_low, V, x, rim + 2, 14, 'orange', 'happy', 'open')
    back = ellipse(x, rim, 34, 8, '#3a2a24')
    front = (path(f'M{x-34},{rim} L{x-28},{rim+50} Q{x},{rim+58} {x+28},{rim+50} L{x+34},{rim} Q{x},{rim+10} {x-34},{rim} Z', V.lin(*WOOD_L)) +
             path(f'M{x-32},{rim+14} Q{x},{rim+24} {x+32},{rim+14}', 'none', '#3a3a44', 4) +
             path(f'M{x-30},{rim+38} Q{x},{rim+48} {x+30},{rim+38}', 'none', '#3a3a44', 4))
    return back + cat + front


# ---- background: night sky, moon, far roofs ------------------------------------------------------------------------

bg = [rect(0, 0, 640, 860, 0, V.lin(*SKY), None),
      circle(560, 84, 50, '#f4ecc8', None, extra='fill-opacity="0.15"'), circle(560, 84, 34, V.lin('#fbf4d8', '#e8dca8')),
      circle(548, 76, 6, '#e0d29a', None), circle(570, 96, 8, '#e0d29a', None),
      g([circle(random.uniform(420, 640), random.uniform(10, 240), random.uniform(1, 2.2), '#fbf4d8', None) for _ in range(18)]),
      path('M400,330 L440,300 L500,300 L540,330 L600,306 L640,316 L640,420 L400,420 Z', '#2e2848', None)]
S.part('bg', 'background', bg)
S.prop('bats', [path(f'M{x},{y} q-8,-8 -16,-2 q4,2 4,6 q6,-4 12,2 q6,-6 12,-2 q0,-4 4,-6 q-8,-6 -16,2 Z', '#1a1530', OL, 2)
                for x, y in ((460, 40), (610, 180), (500, 120))])

# ---- garden behind: willow, fence, ghost ---------------------------------------------------------------------------

S.prop('willow', [path('M600,700 C596,560 620,440 586,300 L604,296 C640,440 618,560 624,700 Z', V.lin('#5a4a4a', '#3a2e30')),
                  path('M600,300 C560,240 500,230 460,260', 'none', '#4a3a3a', 8),
                  g([path(f'M{x},{250 + abs(x - 540) * 0.3} q{(-1) ** i * 8},60 0,{120 + (i % 3) * 40}', 'none', '#5f8a68', 3)
                     for i, x in enumerate(range(440, 640, 14))])])
S.prop('fence', [g([rect(x, 430, 10, 110, 2, V.lin('#5e5048', '#443830')) for x in range(412, 640, 28)]),
                 rect(404, 446, 236, 8, 2, '#443830'), rect(404, 500, 236, 8, 2, '#443830')])
S.part('ghost', 'deco', [path('M452,236 C452,196 476,180 500,180 C524,180 548,196 548,236 L548,290 L536,280 L524,292 L512,280 L500,292 '
                              'L488,280 L476,292 L464,280 L452,290 Z', V.lin('#ffffff', '#dfe6f0'), OL, 3, 'fill-opacity="0.92"'),
                         ellipse(486, 226, 5, 7, OL, None), ellipse(514, 226, 5, 7, OL, None),
                         circle(484, 223, 1.8, '#ffffff', None), circle(512, 223, 1.8, '#ffffff', None),
                         path('M492,244 Q500,252 508,244', 'none', OL, 2.5), ellipse(476, 240, 6, 3.5, '#ffb7c8', None),
                         ellipse(524, 240, 6, 3.5, '#ffb7c8', None),
                         path('M500,178 L492,168 L508,168 Z', '#ffffff', OL, 2)],
       cls='BgHorrorGhostAnim', pivot=(500, 236))
S.prop('ground', [path('M400,520 C460,510 560,514 640,520 L640,700 L400,700 Z', V.lin(*GRASS)),
                  g([path(f'M{x},{y} l-5,-14 l5,6 l4,-16 l3,16 l5,-8 l-2,16 Z', '#4f7a5e', OL, 2)
                     for x, y in ((424, 560), (470, 600), (620, 560), (610, 660), (430, 670))])])

S.prop('stones', [ellipse(x, y, 20, 7, V.lin(*STONE)) for x, y in ((430, 690), (480, 664), (540, 676))])
S.prop('pampas', [g([path(f'M{x},610 Q{x-6},560 {x-18},{520+(i%2)*10}', 'none', '#8a9a6a', 3) +
                     path(f'M{x-18},{520+(i%2)*10} q-6,-6 -2,-18 q8,6 6,20 Z', '#e8dcb8', OL, 2) for i, x in enumerate((606, 630, 650))])])

# ---- the well with its ghost, cat 1 and the comb ------------------------------------------------------------------------

S.prop('well_roof', [line(462, 470, 462, 580, OL, 7), line(462, 470, 462, 580, '#6e4c3a', 4),
                     line(558, 470, 558, 580, OL, 7), line(558, 470, 558, 580, '#6e4c3a', 4),
                     path('M446,478 L510,444 L574,478 Z', V.lin(*WOOD)), line(470, 486, 550, 486, OL, 4),
                     line(510, 486, 510, 520, OL, 2), path('M500,520 L520,520 L518,536 L502,536 Z', V.lin(*WOOD_L), OL, 2)])
S.part('well_ghost', 'deco', [path('M480,570 C478,530 494,514 510,514 C526,514 542,530 540,570 Z', '#2a2430'),
                              ellipse(510, 548, 16, 18, '#f2f6fa', OL, 2.5), ellipse(504, 546, 2.5, 3.5, OL, None),
                              ellipse(516, 546, 2.5, 3.5, OL, None), path('M506,556 Q510,559 514,556', 'none', OL, 1.8),
                              path('M490,540 C492,520 510,516 528,530 C520,524 504,526 494,560 Z', '#2a2430'),
                              path('M478,572 L470,560 L476,558 L486,570 Z', '#f2f6fa', OL, 2)],
       cls='BgHorrorWellAnim', alpha=0, pivot=(510, 550))
# cat 1 peeks out of the well: ears and eyes above the stone rim
S.part('cat1', 'cat', mini(cats.head, V, 540, 560, 13, 'grey', 'big', 'o'), no=1)
S.prop('well', [ellipse(510, 574, 50, 12, '#1e1a26'),
                path('M460,574 L460,626 Q510,642 560,626 L560,574 Q510,590 460,574 Z', V.lin(*STONE)),
                g([line(460 + i * 20, 580 + (2 if i % 2 else 0), 460 + i * 20, 630, '#5e5e6a', 2) for i in range(1, 5)]),
                path('M460,600 Q510,614 560,600', 'none', '#5e5e6a', 2),
                path('M458,574 Q510,586 562,574', 'none', OL, 3)])
S.part('fire1', 'deco', [circle(438, 520, 14, '#a8e8ff', None, extra='fill-opacity="0.25"'),
                         path('M438,532 C426,532 424,518 432,510 C434,500 440,496 446,490 C446,502 452,508 450,518 C450,528 444,532 438,532 Z',
                              V.lin(*FIRE), OL, 2.5), ellipse(438, 522, 4, 5, '#ffffff', None)],
       cls='BgHorrorGhostFireAnim', pivot=(438, 516))
S.part('item3', 'item', [path('M404,648 L454,648 L454,660 Q429,668 404,660 Z', V.lin('#e8505b', '#b8384a'), OL, 2.5),
                         g([line(408 + i * 5, 660, 408 + i * 5, 676, OL, 2.5) for i in range(10)]),
                         circle(420, 654, 2.5, '#ffe08a', None)], no=3)

# ---- the statue and cat 5 behind it ------------------------------------------------------------------------------------

S.part('cat5', 'cat', [cats.tail('M630,660 C644,650 640,636 634,630', 'white', 7),
                       mini(cats.head, V, 624, 620, 12, 'white', 'open', 'w')], no=5)
S.prop('statue', [path('M570,680 L576,614 Q600,600 624,614 L630,680 Z', V.lin(*STONE)),
                  path('M578,626 Q600,636 622,626 L622,640 Q600,650 578,640 Z', '#e8505b', OL, 2.5),
                  ellipse(600, 684, 38, 8, V.lin(*STONE))])
S.part('statue_head', 'deco', [circle(600, 596, 18, V.lin('#aeaeb8', '#80808c')), path('M590,596 q4,3 8,0 M602,596 q4,3 8,0', 'none', OL, 2),
                               path('M596,606 Q600,609 604,606', 'none', OL, 2)],
       cls='BgHorrorJizoHeadAnim', pivot=(600, 596))
S.part('fire2', 'deco', [circle(560, 400, 14, '#a8e8ff', None, extra='fill-opacity="0.25"'),
                         path('M560,412 C548,412 546,398 554,390 C556,380 562,376 568,370 C568,382 574,388 572,398 C572,408 566,412 560,412 Z',
                              V.lin(*FIRE), OL, 2.5), ellipse(560, 402, 4, 5, '#ffffff', None)],
       cls='BgHorrorGhostFireAnim', pivot=(560, 396))

# ---- the house: roof edge, walls, paper doors, writing ---------------------------------------------------------------------

S.prop('room', [rect(0, 120, 410, 580, 0, V.lin(*WALL)), rect(0, 600, 410, 100, 0, V.lin(*TATAMI)),
                g([line(x, 600, x - 20, 700, '#6e6a44', 2) for x in (120, 260, 380)]), line(0, 650, 410, 650, '#6e6a44', 2)])
S.prop('doors', [rect(16, 170, 190, 250, 2, V.lin(*PAPER)),
                 g([line(16 + i * 38, 170, 16 + i * 38, 420, WOOD[1], 3) for i in range(1, 5)]),
                 g([line(16, 170 + i * 42, 206, 170 + i * 42, WOOD[1], 3) for i in range(1, 6)]),
                 path('M70,230 l10,-8 l14,6 l4,14 l-10,10 l-16,-4 Z', '#1e1a26', OL, 2),
                 path('M150,330 l14,-4 l10,10 l-6,14 l-16,0 Z', '#1e1a26', OL, 2),
                 path('M30,370 l12,-6 l8,12 l-12,8 Z', '#1e1a26', OL, 2), rect(16, 170, 190, 250, 2, 'none', WOOD[1], 5)])
S.part('eye', 'deco', [ellipse(84, 236, 7, 5, '#fbf4e8', None), circle(84, 236, 3.4, '#5a3a2a', None), circle(83, 235, 1.2, '#ffffff', None)],
       cls='BgHorrorEyeAnim', alpha=0, pivot=(84, 236))
S.part('writing', 'deco', [path('M230,190 q10,-14 20,0 t20,0 M236,214 l10,18 l-12,8 l22,6 M280,180 l-4,40 q16,-6 20,10 '
                                'M316,190 q-10,16 4,24 t-6,24 M340,186 l20,0 l-12,20 l18,6 M238,256 q40,-10 70,6 t60,-4', 'none',
                                '#8a2a2e', 4, 'stroke-opacity="0.85"')],
       cls='BgHorrorHandwritingAnim', alpha=0, pivot=(300, 220))
S.prop('cobweb', [path('M0,142 L60,142 M0,142 L0,200 M0,142 L44,186 M20,142 Q14,156 0,162 M40,142 Q30,166 0,180 M56,142 Q44,176 0,196',
                         'none', '#d8dcd0', 1.8, 'stroke-opacity="0.7"'),
                    path('M396,142 L352,142 M396,142 L396,180 M396,142 L364,172 M378,142 Q382,154 396,158 M362,142 Q370,164 396,172',
                         'none', '#d8dcd0', 1.8, 'stroke-opacity="0.7"')])
S.prop('beams', [rect(0, 120, 410, 22, 0, V.lin(*WOOD)), rect(396, 120, 16, 580, 0, V.lin(*WOOD)),
                 rect(0, 420, 220, 12, 0, V.lin(*WOOD)), rect(206, 142, 12, 290, 0, V.lin(*WOOD))])
S.prop('eave', [path('M-10,126 L0,60 L440,60 L470,126 Z', V.lin('#4a4058', '#2e2838')),
                g([line(x, 62, x + 10, 124, '#3a3048', 3) for x in range(20, 440, 30)]),
                rect(0, 110, 510, 16, 2, V.lin(*WOOD))])
S.part('other1', 'other', mini(cats.loaf, V, 300, 62, 34, 'grey', 'closed', 'w'), no=1)
# cat 4 sits on the eave beam in the dark behind the garden lantern
S.part('cat4', 'cat', mini(cats.sitting, V, 488, 128, 34, 'black', 'open', 'w', tail_side=1), no=4)
S.part('lamp_eave', 'deco', frames(lantern(462, 160, True), lantern(462, 160, False)), cls='BgHorrorLightAnim', set_no=2,
       pivot=(462, 160))
S.value('lamp_eave', 'lightNo', 1)
S.part('lamp_room', 'deco', frames(lantern(300, 210, True), lantern(300, 210, False)), cls='BgHorrorLightAnim', set_no=3,
       pivot=(300, 210))
S.value('lamp_room', 'lightNo', 2)

# ---- the chest, its talisman and the wooden doll -----------------------------------------------------------------------------

S.prop('chest', [rect(232, 430, 150, 190, 4, V.lin(*WOOD_L)),
                 g([rect(242, 444 + i * 44, 130, 36, 3, V.lin('#9a7050', '#7a5238'), OL, 2.5) +
                    circle(307, 462 + i * 44, 4, '#c9a46c', OL, 1.5) for i in range(4)]),
                 shadow(307, 622, 80)])
S.part('item2', 'item', [rect(252, 404, 22, 26, 2, '#fbf4e0', OL, 2.5), rect(278, 398, 20, 32, 2, '#fbf4e0', OL, 2.5),
                         line(263, 410, 263, 424, '#d8464a', 3), line(288, 404, 288, 424, '#d8464a', 3),
                         line(258, 416, 268, 416, '#d8464a', 2), line(283, 412, 293, 412, '#d8464a', 2)], no=2)
S.part('kokeshi', 'deco', [rect(344, 384, 22, 46, 8, V.lin('#e8505b', '#b8384a')),
                           path('M346,400 Q355,394 364,400 M346,414 Q355,408 364,414', 'none', '#ffe08a', 2.5),
                           circle(355, 372, 15, '#fbf0dc'), path('M341,370 Q342,356 355,356 Q368,356 369,370 Q360,362 348,366 Z', '#2a2430'),
                           circle(358, 374, 1.8, OL, None), circle(364, 374, 1.8, OL, None), ellipse(362, 380, 3, 1.6, '#ffb7c8', None)],
       cls='BgHorrorKokeshiAnim', pivot=(355, 400))
# cat 6 shows in the dresser mirror
MIRROR = V.clip('<ellipse cx="104" cy="486" rx="46" ry="56"/>')
S.prop('dresser', [rect(46, 560, 116, 64, 4, V.lin(*WOOD_L)), rect(56, 574, 96, 20, 3, V.lin('#9a7050', '#7a5238'), OL, 2),
                   line(92, 542, 92, 562, OL, 6), line(116, 542, 116, 562, OL, 6),
                   ellipse(104, 486, 52, 62, V.lin(*WOOD)), ellipse(104, 486, 46, 56, V.lin('#b8c4d0', '#7e8ea0'))])
S.part('cat6', 'cat', [g(mini(cats.sitting, V, 110, 536, 50, 'cream', 'open', 'w', tail_side=-1), extra=f'clip-path="{MIRROR}"')], no=6)
S.prop('mirror_glass', [path('M70,460 Q84,440 100,436', 'none', '#ffffff', 5, 'stroke-opacity="0.6"'),
                        ellipse(104, 486, 46, 56, '#c8d8e8', None, extra='fill-opacity="0.18"'), ellipse(104, 486, 46, 56, 'none', OL, 3)])
S.part('doll', 'deco', [rect(174, 600, 36, 44, 8, V.lin('#e8709a', '#c04a7a')),
                        path('M176,610 L208,610 L200,644 L184,644 Z', '#ffe08a', None, extra='fill-opacity="0.5"'),
                        circle(192, 588, 15, '#fbf0dc'), path('M176,596 Q172,570 192,570 Q212,570 208,596 L204,584 Q192,576 180,584 Z', '#2a2430'),
                        circle(187, 590, 1.8, OL, None), circle(197, 590, 1.8, OL, None), ellipse(192, 597, 2.5, 1.5, '#e8505b', None)],
       cls='BgHorrorDollAnim', pivot=(192, 618))
S.prop('cushion', [path('M270,668 Q330,654 390,668 L384,690 Q330,700 276,690 Z', V.lin('#8a5a7a', '#6a3e5e')),
                    circle(330, 676, 3, '#ffe08a', None)])
# cat 2 sits next to the doll on the mat
S.part('cat2', 'cat', mini(cats.sitting, V, 232, 656, 44, 'calico', 'open', 'w', tail_side=1), no=2)
S.part('reflect_cat', 'decocat', [ellipse(358, 310, 30, 34, V.lin('#3a3448', '#24202e'), OL, 4),
                                  g(mini(cats.head, V, 358, 312, 16, 'white', 'happy', 'w'), extra='opacity="0.7"')],
       cls='BgHorrorReflectionCatAnim', alpha=0, pivot=(358, 310))
S.prop('mirror_frame', [ellipse(358, 310, 30, 34, 'none', '#c9a46c', 4), line(358, 270, 358, 276, OL, 3)])

# ---- the corridor: floorboards, candle, tin pail, tub ---------------------------------------------------------------------------

S.prop('corridor', [rect(0, 690, 640, 170, 0, V.lin(*FLOOR)), rect(0, 686, 640, 10, 0, '#3e2a20'),
                    g([line(0, 724 + i * 36, 640, 724 + i * 36, '#4a3226', 2) for i in range(4)]),
                    g([line(x, 696 + (i % 4) * 36, x, 724 + (i % 4) * 36, '#4a3226', 2) for i, x in enumerate(range(40, 640, 90))]),
                    path('M520,800 l40,30 M560,806 l-40,20', 'none', '#3e2a20', 2)])
S.part('bucket_cat', 'decocat', frames(bucket_cat(1), bucket_cat(2), bucket_cat(3)), cls='BgHorrorBucketCatAnim', set_no=1,
       pivot=(86, 796))
S.part('item1', 'item', [ellipse(200, 792, 20, 6, '#c9a46c', OL, 2.5), rect(192, 752, 16, 38, 3, '#fbf4e0', OL, 2.5),
                         line(200, 752, 200, 744, OL, 2), path('M200,744 C192,738 196,726 200,720 C204,726 208,738 200,744 Z', V.lin(*GLOW), OL, 2)],
       no=1)
S.part('cat_bench', 'animcat', borrowed_f1(S, 35, 322, 816)[0], cls='CatAnim35', pivot=(322, 816))
# cat 3 hides in the tin pail, only its ears and eyes over the rim
S.part('cat3', 'cat', mini(cats.head, V, 470, 754, 14, 'grey', 'open', 'w'), no=3)
S.prop('pail', [path('M440,752 L446,806 Q470,814 494,806 L500,752 Q470,760 440,752 Z', V.lin('#b8bcc8', '#80849a')),
                ellipse(470, 752, 30, 6, 'none', OL, 3), path('M440,752 Q470,716 500,752', 'none', OL, 2.5),
                line(446, 780, 496, 780, '#6e7286', 2)])
S.part('cat_balloon', 'animcat', borrowed_f1(S, 18, 596, 842)[0], cls='CatAnim18', pivot=(596, 842))
S.part('cat_yarn', 'animcat', borrowed_f1(S, 25, 246, 744)[0], cls='CatAnim25', pivot=(246, 744))
S.part('other2', 'other', mini(cats.loaf, V, 560, 730, 36, 'black', 'closed', 'w'), no=2)
S.prop('vase', [path('M600,730 Q584,736 590,760 Q596,780 614,780 Q632,780 636,760 Q640,736 626,730 Z', V.lin('#5f7aa8', '#3e5680')),
                 rect(600, 722, 26, 10, 3, '#3e5680'), path('M604,748 q10,-8 18,0', 'none', '#d8e4f0', 2.5)])
S.prop('umbrella', [path('M370,858 L398,760', 'none', OL, 5), path('M370,858 L398,760', 'none', '#c9a46c', 2.5),
                    path('M360,770 Q398,716 440,760 L420,772 L408,760 L396,776 L384,762 L372,780 Z', V.lin('#8a5aa8', '#5e3a7a'))])

S.thumb(150, 380, 460)
S.save()

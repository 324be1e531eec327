"""The harbour station stage picture: the sea and a lighthouse behind the sea wall, a little steam train at the
platform, the ticket booth, a bench, the platform clock, luggage and the seagulls that live on the quay."""
import random
from lib import *
import cats
from stagekit_b import *
from stagekit_art5 import *

random.seed(13)
S = Stage('TRAIN')
V = S.svg

SEA = ('#8fd6f0', '#4fb0d8')
CONC = ('#e6e0d4', '#c8c0b2')
TEAL = ('#7fcfc0', '#4fa898'); TEAL_D = '#3d8a7c'
CREAMW = ('#fff6e4', '#f0dcb8')
LOCO = ('#4a5866', '#323d48')
BRICK = ('#e08a6a', '#c46a4e')
WOOD = '#c98f5e'; WOOD2 = '#a86e42'
PLAT = ('#efe2c8', '#dcc9a6')


# ---- pieces ------------------------------------------------------------------------------------------------------

def smoke(phase):
    """Puffs rising from the chimney; the second frame has them drifted and grown."""
    pts = ((62, 286, 16), (54, 254, 22), (70, 218, 28), (52, 176, 24)) if phase == 0 else \
          ((64, 284, 18), (70, 250, 24), (52, 212, 26), (72, 170, 30))
    out = []
    for x, y, r in pts:
        out.append(circle(x, y, r, '#ffffff', OL, 3, 'fill-opacity="0.92"'))
        out.append(circle(x - r * 0.3, y - r * 0.3, r * 0.35, '#ffffff', None))
    return ''.join(out)


def gull_row(look):
    """Five gulls sitting along the sea-wall rail; in the second frame some turn their heads."""
    out = []
    for i, x in enumerate((286, 330, 420, 464, 508)):
        pose = 'look' if (look and i % 2 == 0) else 'stand'
        out.append(seagull(V, x, 216, 1.15, pose, -1 if i % 3 else 1))
    return ''.join(out)


def coach_window(x, y, w=70, h=52):
    return (rect(x, y, w, h, 8, V.lin('#d8f2fa', '#a8dcef'), OL, 3) +
            path(f'M{x+8},{y+h-8} L{x+26},{y+8}', 'none', '#ffffff', 4, 'stroke-opacity="0.7"'))


def bench(x, y, w=150):
    """A platform bench: seat top at y, x the left end."""
    return ''.join([rect(x + 10, y + 6, 10, 42, 3, '#6a7480'), rect(x + w - 20, y + 6, 10, 42, 3, '#6a7480'),
                    rect(x, y - 36, w, 12, 5, V.lin('#ffa383', '#f0674a')), rect(x, y - 20, w, 12, 5, V.lin('#ffa383', '#f0674a')),
                    rect(x - 4, y - 2, w + 8, 14, 6, V.lin('#ffa383', '#f0674a')),
                    rect(x + 12, y - 44, 8, 46, 3, '#6a7480'), rect(x + w - 20, y - 44, 8, 46, 3, '#6a7480')])


def trunk(x, y, w, h, col):
    """An old travel trunk with straps, top-left (x, y)."""
    return ''.join([rect(x, y, w, h, 8, V.lin(*col)), rect(x, y, w, 16, 7, V.lin('#a0683e', '#7a4a2a')),
                    rect(x + w * 0.22, y, 10, h, 2, '#7a4a2a', OL, 2), rect(x + w * 0.72, y, 10, h, 2, '#7a4a2a', OL, 2),
                    rect(x + w / 2 - 9, y + 12, 18, 12, 3, '#ffcc4d', OL, 2),
                    path(f'M{x+w/2-14},{y} Q{x+w/2},{y-16} {x+w/2+14},{y}', 'none', OL, 4),
                    circle(x + 8, y + h - 8, 3, '#ffcc4d', OL, 1.5), circle(x + w - 8, y + h - 8, 3, '#ffcc4d', OL, 1.5)])


def intimidation(puffed):
    if puffed:
        return mini(arched, V, 502, 790, 54, 'grey', 'big', 'open', False, puff=1.3)
    return mini(cats.sitting, V, 506, 790, 46, 'grey', 'open', 'line', tail_side=-1)


def poking(down):
    fish = (path('M548,786 C556,778 572,778 578,786 C572,794 556,794 548,786 Z', '#b8c4d8') +
            path('M578,786 L588,778 L588,794 Z', '#b8c4d8', OL, 2.5) + circle(554, 785, 1.6, OL, None))
    return fish + seagull(V, 598, 792, 1.15, 'peck' if down else 'stand', -1)


# ---- background --------------------------------------------------------------------------------------------------

bg = [rect(0, 0, 640, 860, 0, V.lin('#bfe8fa', (0.22, '#e4f6fc'), (0.23, SEA[0]), (0.3, SEA[1]), (1, SEA[1])), None),
      circle(470, 70, 34, '#fff3b0', None, extra='fill-opacity="0.7"'), circle(470, 70, 24, '#ffe08a', OL, 3),
      cloud(110, 56, 1.0), cloud(330, 96, 0.7), cloud(600, 126, 0.6)]
for i in range(9):
    x, y = random.uniform(20, 620), random.uniform(204, 232)
    bg.append(line(x, y, x + random.uniform(14, 30), y, '#ffffff', 2.5, 'stroke-opacity="0.7"'))
S.part('bg', 'background', bg)

S.prop('far_hills', [path('M0,196 C60,170 120,176 170,190 C200,182 236,184 262,196 Z', '#a8d8a8', OL, 2.5),
                     path('M0,196 L262,196', 'none', OL, 2.5)])
S.prop('ship', [path('M140,176 L260,176 L248,196 L152,196 Z', V.lin('#ffffff', '#dfe6ee')), rect(170, 156, 56, 20, 4, '#fff6e4'),
                g([circle(182 + i * 14, 166, 3.5, '#8fd0f0', OL, 1.5) for i in range(3)]),
                rect(206, 138, 12, 20, 3, '#e8505b'), rect(206, 144, 12, 4, 0, '#ffffff', None), line(148, 186, 252, 186, '#e8505b', 4)])
S.prop('lighthouse_rock', [path('M500,234 C510,206 540,198 580,200 C612,200 632,210 640,222 L640,240 L500,240 Z', '#b8aca0')])
S.prop('lighthouse', [path('M546,204 L554,104 L586,104 L594,204 Z', V.lin('#ffffff', '#e6e0d4')),
                      path('M549,176 L591,176 L592,190 L548,190 Z', '#e8505b', None), path('M552,130 L588,130 L589,146 L551,146 Z', '#e8505b', None),
                      path('M546,204 L554,104 L586,104 L594,204 Z', 'none'),
                      rect(550, 84, 40, 22, 4, V.lin('#fff3b0', '#ffe08a')), line(570, 84, 570, 106, OL, 2.5),
                      path('M546,86 L570,64 L594,86 Z', '#e8505b'), rect(542, 102, 56, 8, 3, '#4a5866'), circle(570, 62, 3, '#4a5866', OL, 2)])
# the lamp's glow pulses in and out
S.part('light', 'deco', [ellipse(570, 95, 46, 24, '#fff3a0', None, extra='fill-opacity="0.55"'),
                         ellipse(570, 95, 26, 14, '#ffffff', None, extra='fill-opacity="0.6"')],
       cls='BgTrainLightAnim', no=5, pivot=(570, 95))

# ---- the sea wall and its gulls --------------------------------------------------------------------------------------

S.prop('sea_wall', [rect(-4, 244, 648, 70, 0, V.lin(*CONC)), line(-4, 262, 644, 262, '#b8b0a2', 2),
                    g([line(x, 246, x, 312, '#b8b0a2', 2) for x in range(40, 640, 80)]),
                    circle(300, 272, 17, 'none', OL, 12), circle(300, 272, 17, 'none', '#ff8a65', 7),
                    g([path(f'M{300+13*math.cos(math.radians(a))},{272+13*math.sin(math.radians(a))} L{300+21*math.cos(math.radians(a))},{272+21*math.sin(math.radians(a))}',
                            'none', '#ffffff', 6) for a in (0, 90, 180, 270)])])
S.prop('rail_posts', [g([rect(x - 5, 214, 10, 32, 3, '#e8505b', OL, 2.5) for x in (20, 130, 250, 380, 520, 630)]),
                      rect(-4, 214, 648, 7, 3, '#ffffff', OL, 2.5)])
S.part('gulls', 'deco', frames(gull_row(False), gull_row(True)), cls='BgTrainSeagullsAnim', set_no=2, no=2, pivot=(392, 222))
# cat 3: a white cat sitting in the row of gulls on the rail
S.part('cat3', 'cat', mini(cats.sitting, V, 376, 216, 38, 'white', 'closed', 'w', tail_side=1), no=3)
# the landing gull hovers 45 units over the post it lands on
S.part('gull_landing', 'deco', frames(seagull(V, 130, 169, 0.95, 'up'), seagull(V, 130, 169, 0.95, 'down'),
                                      seagull(V, 130, 169, 0.95, 'stand'), seagull(V, 130, 169, 0.95, 'wings')),
       cls='BgTrainSeagullLandingAnim', set_no=3, no=4, pivot=(130, 160))
S.part('gull_fly', 'deco', seagull(V, 300, 130, 0.9, 'down'), cls='BgTrainSeagullFlyAnim', no=6, pivot=(300, 120))
ref(S, 'gull_fly_start1', 'gull_fly', 'StartPosObjs1', -40, 150)
ref(S, 'gull_fly_end1', 'gull_fly', 'EndPosObjs1', 680, 100)
ref(S, 'gull_fly_start2', 'gull_fly', 'StartPosObjs2', 680, 60)
ref(S, 'gull_fly_end2', 'gull_fly', 'EndPosObjs2', -40, 130)

# ---- the train -----------------------------------------------------------------------------------------------------

S.prop('track', [rect(-4, 448, 648, 40, 0, V.lin('#b8aca0', '#968a7e')),
                 g([rect(x, 452, 26, 8, 2, '#8a6a58', OL, 2) for x in range(0, 640, 40)]),
                 rect(-4, 446, 648, 7, 2, '#a8b0b8', OL, 2.5)])
S.prop('coach_back', [rect(226, 298, 430, 14, 7, V.lin('#5a6a78', '#45525e')),
                      rect(232, 306, 420, 148, 10, V.lin(*TEAL)),
                      coach_window(258, 330), coach_window(352, 330), coach_window(446, 330), coach_window(540, 330)])
# cat 2 looks out of the second coach window, paws on the sill
S.part('cat2', 'cat', mini(peek_low, V, 388, 376, 17, 'cream', 'open', 'w'), no=2)
S.prop('coach_front', [rect(233, 382, 418, 70, 6, V.lin(*CREAMW)), rect(233, 382, 418, 10, 3, TEAL_D, OL, 2.5),
                       line(233, 420, 651, 420, '#7fcfc0', 6), g([circle(x, 440, 3, '#c8b89a', None) for x in range(250, 650, 28)])])
S.prop('loco', [rect(0, 330, 170, 110, 40, V.lin(*LOCO)), rect(140, 290, 96, 160, 8, V.lin('#e8505b', '#c43a46')),
                rect(152, 304, 44, 40, 6, V.lin('#d8f2fa', '#a8dcef')), rect(132, 282, 112, 14, 6, '#323d48'),
                rect(44, 300, 36, 38, 4, V.lin(*LOCO)), rect(38, 294, 48, 10, 4, '#323d48'),
                circle(98, 326, 12, '#ffcc4d', OL, 2.5), g([line(20 + i * 30, 340, 20 + i * 30, 430, '#5a6a78', 3) for i in range(4)]),
                circle(6, 384, 14, V.lin('#fff3b0', '#ffcc4d')), rect(-4, 420, 40, 20, 4, '#e8505b'),
                line(150, 390, 226, 390, '#ffcc4d', 4)])
S.part('other2', 'other', mini(cats.loaf, V, 610, 298, 46, 'calico', 'closed', 'w'), no=2)
S.part('smoke', 'deco', frames(smoke(0), smoke(1)), cls='BgTrainSomkeAnim', set_no=1, no=1, pivot=(62, 230))
S.prop('wheels', [g([circle(x, 450, r, V.lin('#5a6a78', '#323d48')) for x, r in ((34, 22), (92, 26), (184, 20))]),
                  g([circle(x, 452, 14, '#4a5866') for x in (290, 350, 540, 600)]),
                  path('M34,450 L184,450', 'none', '#c8ccd2', 5), g([circle(x, 450, 5, '#c8ccd2', OL, 2) for x in (34, 92, 184)])])

# ---- the grass bank beside the track and the platform ------------------------------------------------------------------------

S.prop('bank', [path('M-4,486 L180,486 C150,560 110,640 80,700 L-4,700 Z', V.lin('#a8dc8f', '#7cc37a'))])
S.prop('bank_flowers', [g([circle(x, y, 4.5, c, OL, 2) for x, y, c in ((20, 520, '#ffe08a'), (130, 506, '#fff6e4'),
                                                                     (36, 640, '#ffb3b8'), (96, 590, '#ffe08a'))])])
# cat 6: an orange tabby lying low in the tall grass by the rails
S.part('cat6', 'cat', mini(lying, V, 70, 540, 40, 'orange', 'open', 'w', face_left=False), no=6)
S.prop('bank_grass', [tuft(46, 548, 1.0), tuft(96, 546, 0.9, '#8cd07a'), tuft(20, 552, 0.8), tuft(150, 500, 0.9),
                      tuft(60, 612, 1.1), tuft(118, 600, 0.8, '#8cd07a')])
S.prop('signal', [rect(6, 600, 10, 90, 4, '#6a7480'), rect(-2, 560, 26, 46, 8, '#4a5866'), circle(11, 574, 7, '#8fe08f', OL, 2),
                  circle(11, 592, 7, '#7a3a3a', OL, 2)])

S.prop('platform', [path('M180,488 L644,488 L644,864 L-4,864 L-4,690 L80,690 C120,620 150,560 180,488 Z', V.lin(*PLAT)),
                    path('M180,488 L644,488', 'none', '#ffffff', 8), path('M180,488 L644,488', 'none', OL, 3),
                    path('M172,510 L644,510 L644,522 L166,522 Z', '#ffcc4d', None),
                    g([line(x, 512, x, 520, '#f0a020', 2) for x in range(180, 640, 12)])] +
       [line(-4, y, 644, y, '#d6c29c', 2) for y in (620, 740)] +
       [line(x, 620, x - 20, 740, '#d6c29c', 2) for x in range(100, 640, 110)])

# ---- the ticket booth ------------------------------------------------------------------------------------------------

S.prop('booth', [rect(468, 440, 164, 230, 6, V.lin('#fff1d6', '#f0d8ae')), rect(490, 470, 120, 72, 6, '#7a4a2a'),
                 rect(496, 476, 108, 62, 4, V.lin('#ffe9a8', '#ffd27a'), None), rect(484, 540, 132, 14, 5, V.lin('#d9a673', WOOD2)),
                 rect(476, 590, 148, 60, 6, V.lin('#8fd0f0', '#5fb0e0')),
                 g([rect(488 + i * 46, 602, 32, 36, 5, '#b0e2fa', OL, 2) for i in range(3)])])
S.part('other1', 'other', mini(cats.sitting, V, 550, 542, 40, 'black', 'happy', 'w', tail_side=1), no=1)
S.prop('booth_cap', [path('M536,488 Q550,476 566,488 L566,494 L536,494 Z', '#3d5a8a'), rect(532, 492, 38, 5, 2, '#2e4470', OL, 2),
                     circle(551, 486, 3, '#ffcc4d', OL, 1.5)])
S.prop('booth_roof', [path('M452,446 L480,404 L620,404 L648,446 Z', V.lin('#e8805e', '#c8603e')),
                      g([line(x, 408, x + (x - 550) * 0.2, 444, '#b05030', 2) for x in range(486, 620, 20)]),
                      rect(448, 440, 204, 10, 4, V.lin('#c8603e', '#a84a2e'))])
# cat 4 sits on the booth roof in the sun
S.part('cat4', 'cat', mini(cats.sitting, V, 520, 408, 46, 'orange', 'happy', 'w', tail_side=-1), no=4)
S.prop('ticket_machine', [rect(432, 560, 34, 96, 6, V.lin('#ffcc4d', '#f0a020')), rect(438, 570, 22, 16, 3, '#d8f2fa', OL, 2),
                          g([circle(444 + (i % 2) * 10, 598 + (i // 2) * 10, 3, '#ffffff', OL, 1.5) for i in range(4)]),
                          rect(440, 632, 18, 5, 2, '#4a5866', OL, 1.5)])

# ---- the clock post and the bench ----------------------------------------------------------------------------------------

S.prop('clock_post', [rect(374, 530, 12, 230, 4, V.lin('#8e9ca8', '#6a7480')), rect(364, 752, 32, 10, 4, '#6a7480'),
                      circle(380, 520, 30, '#ffffff'), circle(380, 520, 24, '#fff6e4', OL, 2),
                      line(380, 520, 380, 504, OL, 3), line(380, 520, 392, 526, OL, 3),
                      g([circle(380 + 19 * math.cos(math.radians(a)), 520 + 19 * math.sin(math.radians(a)), 1.8, OL, None)
                         for a in range(0, 360, 30)]),
                      rect(384, 592, 14, 4, 2, '#6a7480', OL, 1.5)])
# item 3: a straw hat on the hook under the clock
S.part('item3', 'item', [path('M370,616 C370,594 410,594 410,616 Z', V.lin('#ffe0a0', '#f0c070')),
                         ellipse(390, 617, 30, 7, V.lin('#ffe8b0', '#f0c878')), path('M372,608 C380,612 400,612 408,608 L409,614 C400,618 380,618 371,614 Z',
                                                                                   '#e8505b', OL, 2)], no=3)
S.prop('bench_shadow', [shadow(252, 714, 90, 10)])
# cat 1: a black cat curled up in the shade under the bench
S.part('cat1', 'cat', mini(cats.loaf, V, 230, 712, 46, 'black', 'open', 'w'), no=1)
S.prop('bench', [bench(176, 666, 160)])
S.part('item1', 'item', [g([path('M288,646 L320,646 L320,651 A4,4 0 0 0 320,659 L320,664 L288,664 L288,659 A4,4 0 0 0 288,651 Z', V.lin('#ffe08a', '#ffcc4d')),
                            line(309, 648, 309, 662, '#a0683e', 1.5, 'stroke-dasharray="2 2"'), line(296, 652, 312, 652, '#a0683e', 2),
                            line(296, 658, 306, 658, '#a0683e', 2), circle(314, 658, 2.5, '#e8505b', None)],
                           'rotate(-8 305 655)')], no=1)
S.part('cat_bench', 'animcat', frames(mini(cats.loaf, V, 214, 666, 52, 'cream', 'closed', 'w'),
                                      mini(cats.loaf, V, 214, 666, 52, 'cream', 'open', 'o')),
       cls='CatAnim35', pivot=(214, 666))

# ---- luggage and the gull with its fish -----------------------------------------------------------------------------------

S.prop('cart', [rect(220, 770, 150, 14, 4, V.lin('#8e9ca8', '#6a7480')), circle(240, 794, 12, '#4a5866'), circle(350, 794, 12, '#4a5866'),
                circle(240, 794, 4, '#c8ccd2', None), circle(350, 794, 4, '#c8ccd2', None),
                path('M370,776 L396,726', 'none', OL, 7), path('M370,776 L396,726', 'none', '#8e9ca8', 3),
                rect(232, 730, 60, 42, 6, V.lin('#8fd0f0', '#5fb0e0')), rect(298, 744, 62, 28, 6, V.lin('#ffb3b8', '#f58a98')),
                path('M250,730 Q262,716 274,730', 'none', OL, 4)])
S.part('cat_cart', 'animcat', mini(cats.loaf, V, 328, 746, 52, 'orange', 'closed', 'w'), cls='CatAnim28', pivot=(328, 746))
# cat 5: a calico peeking round the side of the big trunk
S.part('cat5', 'cat', mini(cats.peek, V, 150, 744, 18, 'calico', 'open', 'w', paws=False), no=5)
S.prop('trunk', [trunk(36, 736, 112, 74, ('#b87a4e', '#8f5a36')), trunk(52, 700, 80, 38, ('#e8c08a', '#c9985e'))])
S.part('gull_poke', 'deco', frames(poking(False), poking(True)), cls='BgTrainSeagullPokingAnim', set_no=4, no=3, hit='alpha',
       pivot=(592, 780))
S.part('cat_puff', 'decocat', frames(intimidation(False), intimidation(True)), cls='BgTrainIntimidationCatAnim', set_no=5, no=1,
       pivot=(504, 790))
# item 2: a boxed lunch tied with a string, set down on the platform
S.part('item2', 'item', [rect(396, 818, 56, 30, 5, V.lin('#ff8a65', '#f0674a')), rect(392, 810, 64, 12, 5, V.lin('#ffe08a', '#ffcc4d')),
                         line(424, 808, 424, 848, '#fff6e4', 3), line(392, 830, 456, 830, '#fff6e4', 3),
                         path('M418,806 Q424,796 430,806 Q424,812 418,806 Z', '#fff6e4', OL, 2)], no=2)
S.part('cat_board', 'animcat', mini(cats.sitting, V, 604, 700, 44, 'white', 'open', 'w', tail_side=-1), cls='CatAnim14', pivot=(604, 700))
S.prop('plants', [bush(V, 626, 866, 0.7, flowers=('#ffe08a', '#fff6e4')), bush(V, 500, 872, 0.5, '#b2dd8a', '#86bf64', ('#ffb3b8',)),
                  grass_tuft(200, 858, 1.0), grass_tuft(560, 858, 0.9)])

S.thumb(120, 168, 380)
S.save()

"""The robot factory stage picture: a big robot at its station, a crane over the hall, a wall of gears, the control
desk with its monitor and wave screen, a parcel conveyor, a roller ramp, a workbench and robot cleaners on the floor."""
import random
from lib import *
import cats
from stagekit_b import frames, mini, peek_low, lying, shadow, cloud
from stagekit_art7 import *

random.seed(21)
S = Stage7('FACTORY')
V = S.svg

WALL = ('#dfe6ee', '#c6d0dc'); STEEL = ('#b8c4cc', '#8e9ca8'); DARK = '#5a6474'
TEAL = ('#8fd8d0', '#5fb8b0'); TEAL2 = '#3f948e'
CAUTION = '#ffcc4d'; CARD = ('#e8c08a', '#c9985e')
ROBOT = ('#9fd0f0', '#6fb0e0'); ROBOT2 = '#4f8ec0'


def stripes(x, y, w, h, k=16):
    """A yellow and dark caution band."""
    cp = V.clip(f'<rect x="{x}" y="{y}" width="{w}" height="{h}"/>')
    bars = ''.join(path(f'M{x+i},{y+h} L{x+i+k*0.5},{y+h} L{x+i+k*0.5+h},{y} L{x+i+h},{y} Z', DARK, None)
                   for i in range(-int(h) - k, int(w) + k, k))
    return rect(x, y, w, h, 2, CAUTION, None) + f'<g clip-path="{cp}">{bars}</g>' + rect(x, y, w, h, 2, 'none')


def box(x, by, w, h, open_=False, tape=True):
    """A cardboard parcel standing on y = by; an open one shows its flaps and a dark inside."""
    out = [rect(x, by - h, w, h, 3, V.lin(*CARD))]
    if tape:
        out.append(rect(x + w / 2 - 5, by - h, 10, h * 0.5, 0, '#f6e2c0', None))
    if open_:
        out = [rect(x, by - h, w, h, 3, V.lin(*CARD))]
        out.append(path(f'M{x},{by-h} L{x-12},{by-h-14} L{x+w*0.4},{by-h-10} L{x+w*0.45},{by-h} Z', '#f0cc98'))
        out.append(path(f'M{x+w},{by-h} L{x+w+12},{by-h-16} L{x+w*0.6},{by-h-10} L{x+w*0.55},{by-h} Z', '#d9ae76'))
    out.append(line(x + 6, by - 10, x + 20, by - 10, '#a87848', 2.5))
    return ''.join(out)


def robot(x, by, k):
    """The big robot at its station, body centre x, feet on by; k = 1 waits, k = 2 its lights come on and it smiles.
    The right arm reaches out level (a cat rests on it), so it does not move between the frames."""
    on = k == 2
    out = []
    # legs and feet
    for lx in (x - 40, x + 40):
        out.append(rect(lx - 14, by - 92, 28, 80, 8, V.lin(*STEEL)))
        out.append(line(lx - 14, by - 62, lx + 14, by - 62, '#7a8894', 3))
        out.append(rect(lx - 26, by - 20, 52, 22, 10, V.lin('#6fb0e0', ROBOT2)))
    # body
    out.append(rect(x - 74, by - 250, 148, 164, 30, V.lin(*ROBOT)))
    out.append(shine(x - 60, by - 242, 120, 30, 15, 0.3))
    out.append(rect(x - 46, by - 200, 92, 70, 12, '#eef6fb'))
    for i, c in enumerate(('#ff8a65', '#ffcc4d', '#7cc37a')):
        lit = on or i == 0
        out.append(circle(x - 26 + i * 26, by - 176, 9, c if lit else '#c8d2da', OL, 2.5))
        if lit and on:
            out.append(circle(x - 26 + i * 26, by - 176, 15, c, None, extra='fill-opacity="0.35"'))
    for i in range(4):
        out.append(rect(x - 30 + i * 16, by - 152, 10, 14, 3, '#8fd0f0' if (on and i % 2 == 0) else '#c8d2da', OL, 2))
    # left arm hangs at its side holding a spanner hook
    out.append(rect(x - 98, by - 236, 28, 104, 14, V.lin(*STEEL)))
    out.append(circle(x - 84, by - 122, 17, V.lin('#6fb0e0', ROBOT2)))
    # right arm: shoulder, upper arm reaching out level, a claw
    out.append(circle(x + 78, by - 224, 20, V.lin('#6fb0e0', ROBOT2)))
    out.append(rect(x + 80, by - 238, 112, 28, 14, V.lin(*STEEL)))
    out.append(line(x + 120, by - 238, x + 120, by - 210, '#7a8894', 3))
    out.append(line(x + 156, by - 238, x + 156, by - 210, '#7a8894', 3))
    out.append(path(f'M{x+190},{by-240} Q{x+214},{by-246} {x+214},{by-228} L{x+202},{by-226} Q{x+202},{by-236} {x+190},{by-232} Z',
                    '#8e9ca8'))
    out.append(path(f'M{x+190},{by-216} Q{x+214},{by-210} {x+214},{by-228} L{x+202},{by-228} Q{x+202},{by-220} {x+190},{by-222} Z',
                    '#8e9ca8'))
    # neck, head, antenna
    out.append(rect(x - 16, by - 266, 32, 20, 4, V.lin(*STEEL)))
    out.append(rect(x - 64, by - 350, 128, 90, 28, V.lin(*ROBOT)))
    out.append(shine(x - 52, by - 344, 104, 18, 9, 0.35))
    out.append(rect(x - 50, by - 330, 100, 50, 20, '#3a4a5c'))
    if on:
        for s in (-1, 1):
            out.append(path(f'M{x+s*22-12},{by-300} Q{x+s*22},{by-316} {x+s*22+12},{by-300}', 'none', '#8ff0e8', 6))
        out.append(path(f'M{x-10},{by-292} Q{x},{by-284} {x+10},{by-292}', 'none', '#8ff0e8', 4))
    else:
        for s in (-1, 1):
            out.append(ellipse(x + s * 22, by - 306, 10, 12, '#8ff0e8', None))
            out.append(circle(x + s * 22 + 3, by - 310, 3.5, '#ffffff', None))
    out.append(ellipse(x - 64, by - 306, 8, 18, '#6fb0e0'))
    out.append(ellipse(x + 64, by - 306, 8, 18, '#6fb0e0'))
    out.append(line(x, by - 350, x, by - 378, OL, 4))
    out.append(circle(x, by - 384, 9, '#ff8a65' if on else '#ffcc4d'))
    if on:
        out.append(circle(x, by - 384, 16, '#ff8a65', None, extra='fill-opacity="0.35"'))
    return ''.join(out)


def hanging_lamp(x, y):
    """A ceiling lamp on its cord; its bulb glow is a separate blinker."""
    return (line(x, 30, x, y - 24, OL, 3) +
            path(f'M{x-34},{y} Q{x-30},{y-26} {x},{y-28} Q{x+30},{y-26} {x+34},{y} Z', V.lin('#8fb0a8', '#5f8a80')) +
            rect(x - 36, y - 4, 72, 8, 4, '#5f8a80') + ellipse(x, y + 6, 14, 7, '#fff3c0', OL, 2))


def conveyor(x0, x1, y):
    out = [rect(x0, y, x1 - x0, 22, 11, V.lin('#6a7484', '#4a5464'))]
    for i in range(int((x1 - x0) / 30) + 1):
        out.append(circle(x0 + 11 + i * 30, y + 11, 7, '#a8b4bc', OL, 2))
    out.append(rect(x0 - 4, y - 6, x1 - x0 + 8, 8, 4, '#3a4454'))
    for lx in (x0 + 30, (x0 + x1) / 2, x1 - 30):
        out.append(rect(lx - 6, y + 22, 12, 60, 3, V.lin(*STEEL)))
    return ''.join(out)


def cleaner(x, by, col='#fff6e4'):
    """A round floor-cleaning robot seen from the front."""
    return (shadow(x, by + 2, 40, 6) + path(f'M{x-40},{by-6} Q{x-40},{by-26} {x},{by-26} Q{x+40},{by-26} {x+40},{by-6} '
                                            f'Q{x+40},{by} {x},{by} Q{x-40},{by} {x-40},{by-6} Z', V.lin(col, '#d8d0c4')) +
            ellipse(x, by - 20, 26, 5, '#c8d2da', OL, 2) + circle(x + 18, by - 12, 3, '#7cc37a', None) +
            rect(x - 30, by - 10, 20, 4, 2, '#8e9ca8', None))


# ---- background: the hall -----------------------------------------------------------------------------------------

bg = [rect(0, 0, 640, 860, 0, V.lin(*WALL), None),
      rect(0, 0, 640, 40, 0, V.lin('#8e9ca8', '#6a7484'), None),
      rect(0, 56, 640, 130, 0, '#c6d0dc', None)]
for i in range(5):
    wx = 14 + i * 126
    bg.append(rect(wx, 66, 108, 104, 6, '#7a8894'))
    bg.append(rect(wx + 6, 72, 96, 92, 3, V.lin('#bfe6fa', '#e8f6ff'), None))
    bg.append(line(wx + 54, 72, wx + 54, 164, '#7a8894', 4))
    bg.append(line(wx + 6, 118, wx + 102, 118, '#7a8894', 4))
bg.append(cloud(90, 100, 0.5, '#ffffff')); bg.append(cloud(470, 92, 0.45, '#ffffff'))
bg += [rect(0, 560, 640, 300, 0, V.lin('#b8c0c8', '#9aa4ae'), None), line(0, 560, 640, 560, OL, 3),
       rect(0, 548, 640, 12, 0, '#a8b4bc', None), line(0, 548, 640, 548, '#8e9ca8', 2)]
for y in (640, 740, 840):
    bg.append(line(0, y, 640, y, '#8e98a4', 2))
for x in (80, 240, 400, 560):
    bg.append(line(x, 560, x - 30, 860, '#8e98a4', 2))
bg.append(rect(0, 676, 640, 8, 0, CAUTION, None))
S.part('bg', 'background', bg)

# ---- the ceiling: trusses, crane rail, lamps -----------------------------------------------------------------------

truss = [rect(-4, 34, 648, 14, 3, V.lin('#a8b4bc', '#7a8894'))]
for i in range(17):
    x = i * 40
    truss.append(line(x, 40, x + 20, 58, '#7a8894', 4)); truss.append(line(x + 20, 58, x + 40, 40, '#7a8894', 4))
truss.append(rect(-4, 56, 648, 8, 3, '#7a8894'))
S.prop('truss', truss)
S.prop('pipes', [rect(596, 60, 18, 500, 9, V.lin('#ffb38a', '#f08a65', x2=1, y2=0)), rect(590, 240, 30, 14, 4, '#e07050'),
                 rect(590, 420, 30, 14, 4, '#e07050'), rect(620, 60, 12, 500, 6, V.lin('#9fdb8f', '#7cc37a', x2=1, y2=0)),
                 path('M596,540 L560,540 L560,560', 'none', OL, 22), path('M596,540 L560,540 L560,560', 'none', '#f59a75', 16)])

# crane trolley on the rail and its cable; the hook's basket with its cat goes up and down below it
# the cables ride with the basket; their tops stay inside the pulley block however far it bobs
S.part('crane_cat', 'decocat', [line(306, 76, 306, 262, OL, 3), line(324, 76, 324, 262, OL, 3),
                                mini(cats.sitting, V, 315, 262, 44, 'calico', 'happy', 'w', tail_side=-1),
                                path('M288,254 L342,254 L336,282 L294,282 Z', V.lin('#ffe08a', '#ffcc4d')),
                                stripes(292, 262, 46, 8, 10), line(288, 254, 342, 254, OL, 4)],
       cls='BgFactoryCatUpDownAnim', pivot=(315, 262))
S.prop('crane', [rect(270, 50, 90, 22, 6, V.lin('#ffe08a', '#ffcc4d')), stripes(276, 56, 78, 10, 12),
                 circle(286, 74, 7, '#7a8894'), circle(344, 74, 7, '#7a8894'),
                 rect(296, 68, 38, 30, 6, V.lin('#b8c4cc', '#8e9ca8')), circle(315, 82, 6, '#7a8894', OL, 2)])

S.prop('lamps', [hanging_lamp(150, 200), hanging_lamp(470, 200)])
# cat 6 lies along the top of the right lamp shade, grey on grey-green
S.part('cat6', 'cat', mini(lying, V, 468, 174, 38, 'grey', 'closed', 'w', face_left=False), no=6)
S.part('lamp_glow', 'deco', [ellipse(150, 232, 50, 34, '#fff3a0', None, extra='fill-opacity="0.45"'),
                             ellipse(470, 232, 50, 34, '#fff3a0', None, extra='fill-opacity="0.45"'),
                             ellipse(150, 206, 14, 7, '#fffbe0', None), ellipse(470, 206, 14, 7, '#fffbe0', None)],
       cls='BgFactoryLightAnim', pivot=(310, 220))

# ---- the gear wall on the right -----------------------------------------------------------------------------------

S.prop('gear_plate', [rect(420, 208, 176, 200, 14, V.lin('#c8d2da', '#aab6c0')),
                      g([circle(x, y, 4, '#8e9ca8', OL, 2) for x, y in ((434, 222), (582, 222), (434, 394), (582, 394))])])
# cat 5 looks out through the gap between the two big gears
S.part('cat5', 'cat', mini(cats.peek, V, 506, 318, 19, 'orange', 'open', 'w', paws=False), no=5)
S.prop('gears', [gear(462, 262, 50, 10, V.lin('#ffcc4d', '#f0a020'), rot=4),
                 gear(548, 326, 52, 10, V.lin('#b8c4cc', '#8e9ca8'), rot=12),
                 gear(470, 372, 34, 8, V.lin('#ff8a65', '#f0674a'), rot=0),
                 gear(566, 232, 26, 7, V.lin('#9fdb8f', '#7cc37a'), rot=10)])

# ---- the control desk: monitor, wave screen, a shaky little robot ------------------------------------------------

# cat 3 sits behind the monitor: only the ears, an eye and a tail show past its edge
S.part('cat3', 'cat', [mini(cats.sitting, V, 398, 462, 52, 'black', 'open', 'w', tail_side=-1)], no=3)
S.prop('desk', [rect(384, 470, 230, 90, 10, V.lin('#8fd8d0', '#5fb8b0')), rect(376, 462, 246, 14, 6, V.lin('#a8e4dc', TEAL2)),
                g([circle(406 + i * 22, 500, 7, c, OL, 2) for i, c in enumerate(('#ff8a65', '#ffcc4d', '#7cc37a', '#8fd0f0'))]),
                rect(500, 490, 96, 20, 5, '#3a4a5c'), g([rect(506 + i * 15, 494, 10, 12, 2, '#c8d2da', None) for i in range(6)]),
                rect(404, 524, 60, 24, 5, '#eef6fb'), circle(434, 536, 8, '#ff8a65', OL, 2)])
S.prop('monitor', [rect(398, 360, 124, 96, 10, V.lin('#6a7484', '#4a5464')), rect(408, 370, 104, 76, 5, '#2a3444'),
                   rect(450, 456, 20, 10, 2, '#4a5464'), rect(430, 462, 60, 6, 3, '#4a5464')])
S.part('monitor_on', 'deco', [rect(408, 370, 104, 76, 5, V.lin('#8ff0e8', '#5fc8d8'), None),
                              rect(418, 382, 50, 8, 3, '#ffffff', None, extra='fill-opacity="0.8"'),
                              rect(418, 398, 34, 6, 3, '#ffffff', None, extra='fill-opacity="0.6"'),
                              path('M420,432 L440,420 L456,428 L474,410 L500,418', 'none', '#2a6a7a', 4),
                              circle(494, 386, 9, '#ffcc4d', None)],
       cls='BgFactoryMonitorAnim', pivot=(460, 408))


def wave_screen(k):
    d = ('M542,404 Q550,384 558,404 T574,404 T590,404 T606,404' if k == 1 else
         'M542,404 Q550,420 558,404 T574,404 T590,404 T606,404')
    return (rect(534, 380, 80, 50, 8, V.lin('#6a7484', '#4a5464')) + rect(540, 386, 68, 38, 4, '#1f3a34') +
            line(540, 405, 608, 405, '#3f6a5a', 1.5) + path(d, 'none', '#9fffb0', 3.5))


S.part('wave', 'deco', frames(wave_screen(1), wave_screen(2)), cls='BgFactoryWaveAnim', set_no=2, pivot=(574, 405))
S.part('warn_light', 'prop', [rect(598, 270, 24, 10, 3, '#7a8894'), path('M600,270 Q600,246 610,246 Q620,246 620,270 Z', '#e8505b', OL, 2.5)])

# ---- the big robot on the left ------------------------------------------------------------------------------------

S.prop('station', [rect(10, 548, 240, 20, 6, V.lin('#a8b4bc', '#7a8894')), stripes(14, 552, 232, 12, 14)])
S.part('big_robot', 'deco', frames(robot(116, 550, 1), robot(116, 550, 2)), cls='BgFactoryBigRobotAnim', set_no=1,
       pivot=(130, 380))
# cat 1 lies on the robot's outstretched arm, white on steel
S.part('cat1', 'cat', mini(lying, V, 258, 312, 39, 'white', 'happy', 'w', face_left=False), no=1)
S.part('item3', 'item', [rect(212, 524, 18, 30, 4, V.lin('#9fdb8f', '#4f9e55')), rect(216, 518, 10, 7, 2, '#ffcc4d', OL, 2),
                         rect(212, 540, 18, 14, 0, '#3a4a5c', None), path('M217,533 L225,533 M221,529 L221,537', 'none', '#ffffff', 2.5),
                         rect(212, 524, 18, 30, 4, 'none')], no=3)

# ---- conveyor with parcels ------------------------------------------------------------------------------------------

S.prop('shelf', [rect(258, 400, 110, 10, 4, V.lin('#c98f5e', '#a86e42')), rect(264, 410, 8, 20, 2, '#a86e42'),
                 rect(354, 410, 8, 20, 2, '#a86e42'),
                 g([rect(266 + i * 30, 372, 24, 28, 4, c) for i, c in enumerate(('#8fd0f0', '#ffcc4d', '#ff8a65'))])])
S.part('cat_shiver', 'animcat', borrowed_f1(S, 5, 344, 382)[0], cls='CatAnim5', pivot=(344, 382))
S.prop('conveyor', [conveyor(230, 620, 608)])
S.prop('parcels_back', [box(262, 608, 60, 46), box(470, 608, 70, 56), box(480, 552, 50, 34, tape=False)])
# cat 2: a cream cat in the open parcel, its head over the rim
S.prop('parcel_inside', [rect(366, 562, 64, 8, 3, '#8a6a48', None)])
S.part('cat2', 'cat', mini(peek_low, V, 398, 567, 17, 'cream', 'open', 'w'), no=2)
S.prop('parcel_open', [box(362, 608, 72, 42, open_=True, tape=False)])
S.part('item2', 'item', [path('M569,590 L579,590 L579,594 L581,596 L579,598 L581,600 L579,602 L581,604 L579,606 L581,608 L574,614 '
                              'L567,608 L569,606 L567,604 L569,602 L567,600 L569,598 L567,596 L569,594 Z', V.lin('#e8eef2', '#aab6c0'), OL, 2),
                         path('M564,582 L584,582 L587,587 L584,592 L564,592 L561,587 Z', V.lin('#e8eef2', '#aab6c0')),
                         line(574, 583, 574, 591, OL, 2)], no=2)
S.prop('boxes_stack', [box(14, 676, 66, 52), box(22, 624, 50, 40), box(86, 676, 46, 36, tape=False)])
S.part('other1', 'other', mini(cats.loaf, V, 46, 586, 44, 'orange', 'closed', 'w'), no=1)

# ---- the floor: roller ramp, barrels, workbench, cleaners ------------------------------------------------------------

# the ramp runs down to the right, the way the lying cat rocks along it
S.prop('ramp', [rect(454, 664, 14, 110, 3, V.lin(*STEEL)), rect(538, 716, 14, 58, 3, V.lin(*STEEL)),
                rect(442, 766, 40, 10, 3, '#7a8894'), rect(526, 766, 40, 10, 3, '#7a8894'),
                path('M632,758 L448,646 L440,660 L624,772 Z', V.lin('#6a7484', '#4a5464')),
                g([circle(614 - i * 27, 760 - i * 16.4, 5, '#d8dee4', OL, 2) for i in range(7)]),
                path('M636,752 L450,638', 'none', OL, 7), path('M636,752 L450,638', 'none', '#ffcc4d', 3)])
S.part('ramp_cat', 'decocat', g(mini(lying, V, 540, 700, 46, 'cream', 'closed', 'w', face_left=True), 'rotate(31 540 700)'),
       cls='BgFactoryLieDownCatAnim', pivot=(540, 690))
S.prop('drums', [rect(252, 646, 44, 62, 6, V.lin('#ff8a65', '#f0674a')), line(252, 666, 296, 666, '#c04a3a', 3),
                 line(252, 688, 296, 688, '#c04a3a', 3), ellipse(274, 646, 22, 6, '#ffa383'),
                 rect(300, 654, 40, 54, 6, V.lin('#8fd0f0', '#5fb0e0')), line(300, 672, 340, 672, '#4f8ec0', 3),
                 ellipse(320, 654, 20, 5, '#b0e2fa')])
S.part('cat_walk', 'animcat', borrowed_f1(S, 37, 392, 712)[0], cls='CatAnim37', pivot=(392, 712))
S.part('small_robot', 'deco', [shadow(478, 652, 24, 5), rect(458, 606, 40, 40, 10, V.lin('#ffe08a', '#ffcc4d')),
                               rect(464, 614, 28, 16, 6, '#3a4a5c'), circle(472, 622, 3.5, '#8ff0e8', None),
                               circle(484, 622, 3.5, '#8ff0e8', None), line(478, 606, 478, 596, OL, 3), circle(478, 593, 4, '#ff8a65'),
                               rect(462, 644, 12, 8, 3, '#7a8894'), rect(482, 644, 12, 8, 3, '#7a8894')],
       cls='BgFactoryRobotShakeAnim', pivot=(478, 630))


BAT_AT = (156, 716)
S.prop('bench', [rect(20, 716, 200, 16, 6, V.lin('#d9a673', '#a86e42')), rect(30, 732, 14, 70, 4, '#a86e42'),
                 rect(196, 732, 14, 70, 4, '#a86e42'), rect(30, 770, 180, 10, 4, '#a86e42'),
                 rect(36, 690, 54, 26, 6, V.lin('#b8c4cc', '#8e9ca8')), g([rect(42 + i * 12, 696, 8, 14, 2, c, OL, 2)
                                                                       for i, c in enumerate(('#ff8a65', '#ffcc4d', '#7cc37a', '#8fd0f0'))]),
                 line(196, 620, 196, 656, OL, 2.5), path('M196,656 q-8,6 0,12 q8,6 0,12', 'none', OL, 3)])
S.part('cat_bat', 'animcat', frames(*(batting(V, *BAT_AT, k) for k in (1, 2, 3, 4))), cls='CatAnim26', pivot=BAT_AT)
S.part('item1', 'item', [path('M74,712 L106,702', 'none', OL, 12), path('M74,712 L106,702', 'none', '#c8d2da', 6),
                         path('M122.2,691.3 A12,12 0 1 0 122.2,704.7 L114,702 L114,694 Z', V.lin('#e8eef2', '#aab6c0')),
                         path('M70,704 A9,9 0 1 0 70.01,704 Z M70,709 A4,4 0 1 1 69.99,709 Z', V.lin('#e8eef2', '#aab6c0'),
                              extra='fill-rule="evenodd"')], no=1)
# cat 4 curls up on the cleaner resting at its charging dock under the workbench
S.prop('dock', [rect(104, 800, 60, 24, 6, V.lin('#eef6fb', '#c8d2da')), circle(116, 812, 3, '#7cc37a', None)])
S.prop('cleaner_dock', [cleaner(110, 836, '#eef0f2')])
S.part('cat4', 'cat', mini(cats.loaf, V, 110, 812, 48, 'white', 'closed', 'w'), no=4)
S.prop('bench_front', [rect(196, 732, 14, 70, 4, '#a86e42')])
S.prop('dolly', [shadow(486, 846, 50, 5), rect(440, 826, 96, 10, 4, V.lin('#ff8a65', '#f0674a')), circle(452, 842, 6, '#5a6474'),
                 circle(524, 842, 6, '#5a6474'), path('M532,826 L544,780 L556,780', 'none', OL, 6),
                 path('M532,826 L544,780 L556,780', 'none', '#f0674a', 3), box(450, 826, 52, 34), box(458, 792, 36, 22, tape=False)])
S.part('cleaner_cat', 'decocat', [cleaner(330, 838), mini(cats.sitting, V, 330, 814, 40, 'orange', 'happy', 'w', tail_side=-1)],
       cls='BgFactoryRumbaCatAnim', pivot=(330, 820))
S.part('other2', 'other', mini(cats.sitting, V, 506, 519, 34, 'black', 'happy', 'w', tail_side=-1), no=2)
S.prop('cones', [path('M560,850 L574,800 L588,850 Z', V.lin('#ff8a65', '#f0674a')), rect(552, 846, 44, 10, 4, '#f0674a'),
                 rect(567, 818, 14, 7, 2, '#fff6e4', None), stripes(450, 840, 90, 14, 14)])

# ---- the alert: a red wash over the hall and the lamps' halos, blinking from the countdown -----------------------------

S.part('alert', 'mask', [rect(0, 0, 640, 660, 0, V.lin(('0', '#ff3b3b'), ('1', '#ff3b3b')), None,
                              extra='fill-opacity="0.22"'),
                         circle(610, 258, 70, '#ff5050', None, extra='fill-opacity="0.35"'),
                         circle(150, 220, 60, '#ff5050', None, extra='fill-opacity="0.2"'),
                         circle(470, 220, 60, '#ff5050', None, extra='fill-opacity="0.2"')])

S.thumb(110, 180, 330)
S.save()

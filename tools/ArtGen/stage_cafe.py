"""The cat café stage picture (content/stages/CAFE.svg): a sunny café room full of cats."""
import math, random
from stagekit_a import *

random.seed(1301)  # nothing here is random yet; a fixed seed keeps any later scatter the same run to run
S = Stage('CAFE')
sv = S.svg

WOOD, WOOD2, WOOD3 = '#c98a55', '#a86a3c', '#8a5632'
CORAL_SOFA, CORAL_SOFA2 = '#ff9f82', '#ef7a60'
CUSHION, CUSHION2 = '#f8e3bb', '#efd2a0'
GLASS = '#dff4ff'
CHOC, CHOC2 = '#7a4a32', '#5e3624'


def R(x, y, w, h, r, f, sw=SW, **k):
    return rect(x, y, w, h, r, f, OL, sw, **k)


# ---------------------------------------------------------------- background: wall, window, floor, far props

def background():
    b = []
    b.append(rect(0, 0, 640, 560, 0, sv.lin('#fff1de', '#f9d8b2'), None))
    for x in range(10, 640, 44):
        b.append(rect(x, 28, 16, 420, 0, '#ffffff', None, extra='fill-opacity="0.22"'))
    b.append(R(-4, -4, 648, 32, 0, sv.lin('#e9b98a', '#d9a06c')))
    # window with the street outside
    b.append(R(24, 64, 232, 252, 14, sv.lin('#a0683e', '#8a5632')))
    b.append(rect(36, 76, 208, 228, 8, sv.lin('#bfe6ff', '#eaf8ff'), OL, 2.5))
    b.append(ellipse(90, 120, 26, 12, '#ffffff', None))
    b.append(ellipse(110, 112, 18, 12, '#ffffff', None))
    b.append(ellipse(190, 150, 22, 9, '#ffffff', None))
    b.append(path('M36,250 C60,226 90,232 110,244 C130,222 170,224 190,246 C210,232 232,236 244,246 L244,304 L36,304 Z',
                  sv.lin('#9fdb8f', '#7cc37a'), OL, 2.5))
    b.append(R(120, 200, 40, 104, 4, '#f3c89a', 2.5))
    b.append(path('M114,204 L140,180 L166,204 Z', CORAL, OL, 2.5))
    b.append(R(131, 240, 18, 24, 3, '#bfe6ff', 2))
    b.append(line(140, 76, 140, 304, OL, 5))
    b.append(line(36, 186, 244, 186, OL, 5))
    # curtains
    for x0, s in ((14, 1), (266, -1)):
        d = (f'M{x0},56 L{x0 + s * 46},56 C{x0 + s * 34},130 {x0 + s * 40},220 {x0 + s * 20},300 '
             f'C{x0 + s * 12},306 {x0 + s * 4},306 {x0},300 Z')
        b.append(path(d, sv.lin('#ffb59e', CORAL_SOFA2), OL, SW))
        b.append(path(f'M{x0 + s * 20},64 C{x0 + s * 14},140 {x0 + s * 18},220 {x0 + s * 10},296', 'none', '#ffffff', 2.5,
                      'stroke-opacity="0.5"'))
    b.append(R(8, 50, 268, 10, 5, WOOD2))
    # sill
    b.append(R(14, 308, 252, 16, 5, sv.lin('#f6e2c0', '#e6c899')))
    # menu board (chalk pictures only)
    b.append(R(282, 84, 120, 118, 10, sv.lin(WOOD, WOOD2)))
    b.append(rect(292, 94, 100, 98, 6, sv.lin('#4f6b58', '#3f5748'), OL, 2.5))
    chalk = 'stroke="#fff6e4" stroke-opacity="0.85" stroke-width="2.5" stroke-linecap="round" fill="none"'
    b.append(f'<path d="M304,112 L318,112 L316,128 L306,128 Z M318,116 C324,116 324,124 317,124" {chalk}/>')
    b.append(f'<path d="M330,116 L380,116 M330,126 L370,126 M304,146 L316,140 L328,146 L328,156 L304,156 Z '
             f'M338,148 L380,148 M338,158 L372,158 M304,176 L380,176" {chalk}/>')
    b.append(f'<path d="M356,176 m-4,-8 a4,4 0 1,1 8,0 a4,4 0 1,1 -8,0" {chalk}/>')
    # clock
    b.append(circle(506, 96, 30, sv.lin('#fff6e4', '#f6e2c0')))
    b.append(circle(506, 96, 22, '#fffaf2', OL, 2))
    b.append(line(506, 96, 506, 80, OL, 3) + line(506, 96, 518, 102, OL, 3) + circle(506, 96, 3, OL, None))
    for a in range(0, 360, 90):
        x, y = 506 + 18 * math.cos(math.radians(a)), 96 + 18 * math.sin(math.radians(a))
        b.append(circle(x, y, 2, OL, None))
    # small framed paw picture
    b.append(R(454, 146, 52, 60, 6, '#f6e2c0'))
    b.append(rect(461, 153, 38, 46, 4, '#ffd9c9', OL, 2))
    b.append(paw(480, 178, 11, CORAL, OL, 2))
    # lamp cords and shades
    for x, y in ((170, 128), (438, 372)):
        b.append(line(x, 28, x, y, OL, 2.5))
        b.append(path(f'M{x - 26},{y + 26} C{x - 24},{y} {x + 24},{y} {x + 26},{y + 26} Z', sv.lin('#ffe08a', '#ffcc4d')))
        b.append(ellipse(x, y + 28, 8, 5, '#fff6c8', OL, 2))
    # wall shelf with jars
    b.append(R(392, 262, 118, 10, 4, sv.lin(WOOD, WOOD2)))
    b.append(path('M404,272 L404,290 L420,272 Z M496,272 L496,290 L480,272 Z', WOOD2, OL, 2.5))
    b.append(R(398, 226, 22, 36, 6, '#cdeefa', 2.5) + R(396, 220, 26, 8, 3, CORAL, 2.5))
    b.append(R(426, 236, 20, 26, 5, '#fff0c8', 2.5) + R(424, 230, 24, 7, 3, LEAF, 2.5))
    b.append(R(452, 240, 14, 22, 3, '#e8505b', 2.5) + R(466, 236, 12, 26, 3, '#8fd0f0', 2.5))
    # fish picture and a plank with a little cactus under the menu board
    b.append(R(296, 232, 64, 48, 6, '#f6e2c0'))
    b.append(rect(303, 239, 50, 34, 4, '#bfe6ff', OL, 2))
    b.append(path('M312,256 C318,246 334,246 340,256 C334,266 318,266 312,256 Z M340,256 L348,249 L348,263 Z', '#ffa383', OL, 2))
    b.append(circle(319, 254, 1.8, OL, None))
    b.append(R(300, 336, 86, 9, 4, sv.lin(WOOD, WOOD2)))
    b.append(path('M312,345 L312,356 L324,345 Z M374,345 L374,356 L362,345 Z', WOOD2, OL, 2))
    b.append(R(318, 312, 20, 24, 4, '#ffffff', 2.5) + R(326, 290, 8, 24, 4, LEAF, 2.5) + R(320, 298, 6, 10, 3, LEAF, 2))
    b.append(R(350, 316, 26, 20, 5, '#ffe08a', 2.5) + path('M354,316 C354,300 372,300 372,316', 'none', LEAF2, 3))
    # wainscot and floor
    b.append(rect(0, 440, 640, 130, 0, sv.lin('#dca46c', '#c98a55'), None))
    for x in range(0, 640, 64):
        b.append(R(x + 8, 456, 48, 96, 6, 'none', 2, extra='stroke-opacity="0.35"'))
    b.append(R(-4, 434, 648, 12, 4, sv.lin('#c78a58', WOOD2)))
    b.append(rect(0, 566, 640, 300, 0, sv.lin('#c48652', '#a86a3c'), None))
    b.append(line(-4, 566, 644, 566, OL, 3))
    for i, y in enumerate((606, 652, 706, 770, 842)):
        b.append(line(0, y, 640, y, '#8a5632', 2, 'stroke-opacity="0.45"'))
        for j in range(4):
            x = 70 + j * 170 + (i % 2) * 85
            b.append(line(x, y, x, y - (40 if i else 38), '#8a5632', 2, 'stroke-opacity="0.35"'))
    # rug
    b.append(ellipse(400, 800, 210, 54, '#ffcfb8', OL, SW))
    b.append(ellipse(400, 800, 188, 42, sv.lin('#ffa383', '#ff8a65'), OL, 2))
    b.append(ellipse(400, 800, 150, 28, 'none', '#fff6e4', 3, extra='stroke-dasharray="10 8"'))
    return b


S.part('bg', 'background', background(), hit='box')


def part_prop(pid, *body):
    S.part(pid, 'prop', list(body))


# ---------------------------------------------------------------- window sill: sleepy cat, cat 5 behind the plant

def sill_cat(stage):
    # asleep, then awake, then a yawn
    if stage == 1:
        return cats.loaf(sv, 82, 310, 66, 'orange', 'closed', 'w')
    if stage == 2:
        return cats.loaf(sv, 82, 310, 66, 'orange', 'open', 'w')
    return cats.loaf(sv, 82, 310, 66, 'orange', 'closed', 'open')


S.part('other_outside', 'other', sit(sv, 70, 262, 28, 'black', 'open', 'w', side=1))
S.part('sill_cat', 'animcat', frames(sill_cat(1), sill_cat(2), sill_cat(3)), cls='CatAnim13', no=2, pivot=(82, 290))
S.part('cat5', 'cat', sit(sv, 232, 310, 46, 'grey', 'open', 'w', side=1), no=5)
part_prop('sill_plant',
          path('M202,282 C180,250 170,226 178,206 C192,222 200,246 206,276 Z', sv.lin('#9fdb8f', '#6fb86a')),
          path('M206,282 C204,240 214,214 232,200 C232,230 222,258 212,282 Z', sv.lin('#9fdb8f', '#6fb86a')),
          path('M200,284 C186,266 166,262 154,268 C170,282 186,288 200,288 Z', sv.lin('#9fdb8f', '#6fb86a')),
          path('M210,284 C220,262 236,252 250,254 C242,272 226,284 212,288 Z', sv.lin('#9fdb8f', '#6fb86a')),
          path('M182,282 L230,282 L224,312 L188,312 Z', sv.lin('#ffa383', '#f0674a')),
          R(178, 278, 56, 9, 4, '#ff8a65'))

# ---------------------------------------------------------------- wall: cookie on the menu board, waving cat on the shelf

S.part('item3', 'item', [poly(bitten_round(376, 72, 13, [(-45, 5.5), (-15, 4.5)]), sv.lin('#f2c27a', '#d9984e')),
                         circle(372, 68, 2.2, CHOC2, None), circle(380, 74, 2.2, CHOC2, None),
                         circle(370, 77, 2, CHOC2, None), circle(382, 66, 1.8, CHOC2, None)], no=3)


def becking(up):
    if up:
        return sit(sv, 486, 262, 50, 'white', 'happy', 'w', side=-1, up=True)
    return (sit(sv, 486, 262, 50, 'white', 'open', 'w', side=-1) +
            cats.limb(496, 236, 506, 226, 'white', 5.5) + ellipse(507, 224, 4.5, 4, '#fffaf2'))


S.part('deco_becking', 'decocat', frames(becking(True), becking(False)), cls='BgCafeBeckingCatAnim', set_no=9, no=9,
       pivot=(488, 240))

# ---------------------------------------------------------------- cat tower on the right

def tower_back():
    b = [R(516, 694, 122, 20, 8, sv.lin(WOOD, WOOD2))]
    b.append(R(562, 236, 26, 462, 6, sv.lin('#e8c48a', '#cfa468')))
    for y in range(250, 690, 14):
        b.append(line(564, y, 586, y + 4, '#a07a48', 1.5, 'stroke-opacity="0.6"'))
    b.append(R(526, 348, 100, 14, 7, sv.lin('#ffcfb8', '#ffa383')))
    b.append(path('M520,226 C522,256 628,256 630,226 Z', sv.lin('#ffcfb8', '#ff9f82')))
    return b


part_prop('tower', *tower_back())
S.part('other_platform', 'other', curled(sv, 596, 334, 20, 'calico'))
S.part('cat2', 'cat', cats.peek(sv, 578, 228, 15, 'white', 'open', 'w'), no=2)
part_prop('tower_bed_rim', path('M518,224 C520,248 630,248 632,224 C620,232 530,232 518,224 Z', sv.lin('#ffb59e', '#ef7a60')))


def climber(up):
    # seen from behind, hugging the post; frame 2 reaches higher with the right paw
    out = [cats.tail('M580,490 C596,496 600,512 592,520', 'cream', 6)]
    out.append(ellipse(575, 474, 14, 20, sv.lin('#f8e3bb', '#e7c890')))
    out.append(cats.limb(566, 492, 566, 498, 'cream', 7) + cats.limb(584, 492, 584, 498, 'cream', 7))
    hy = 452
    out.append(cats.limb(566, 466, 563, 440 if up else 446, 'cream', 7))
    out.append(cats.limb(584, 466, 588, 432 if up else 446, 'cream', 7))
    out.append(path(f'M561,{hy + 2} C561,{hy - 14} 589,{hy - 14} 589,{hy + 2} C589,{hy + 14} 561,{hy + 14} 561,{hy + 2} Z',
                    sv.lin('#f8e3bb', '#e7c890')))
    out.append(path(f'M562,{hy - 4} L565,{hy - 18} L572,{hy - 9} Z M588,{hy - 4} L585,{hy - 18} L578,{hy - 9} Z', '#f8e3bb'))
    for x0 in (570, 575, 580):
        out.append(line(x0, hy - 8, x0, hy - 2, '#ecc98e', 2))
    out.append(ellipse(563, 440 if up else 446, 4.5, 4, '#f8e3bb') + ellipse(588, 432 if up else 446, 4.5, 4, '#f8e3bb'))
    return out


S.part('deco_updown', 'decocat', frames(climber(False), climber(True)), cls='BgCafeUpAndDownCatAnim', set_no=11, no=11,
       pivot=(575, 470))
part_prop('tower_box', R(516, 500, 112, 74, 12, sv.lin('#f6e2c0', '#e6c899')),
          ellipse(572, 540, 24, 20, '#7a4a2a', OL, 2.5),
          ellipse(572, 546, 18, 12, '#5e3624', None))


def jump_cat(k):
    if k == 1:
        return sit(sv, 606, 502, 40, 'orange', 'open', 'w', side=-1)
    return hanging(sv, 606, 440, 62, 'orange', 'big', 'o')


S.part('deco_jump', 'decocat', frames(jump_cat(1), jump_cat(2)), cls='BgCafeJumpCatAnim', set_no=10, no=10, pivot=(606, 480))


def scratcher(k):
    # standing on its hind legs against the post, paws stepping up and down
    out = [cats.tail('M536,690 C522,690 514,676 518,664', 'grey', 7)]
    out.append(cats.limb(544, 676, 540, 696, 'grey', 8) + cats.limb(552, 678, 552, 696, 'grey', 8))
    out.append(path('M534,684 C528,660 546,636 560,640 C568,646 560,676 552,690 Z', sv.lin('#a8a9b6', '#8a8b99')))
    py1, py2 = (628, 642) if k == 1 else (640, 628)
    out.append(cats.limb(552, 650, 564, py1, 'grey', 6.5) + cats.limb(548, 656, 562, py2, 'grey', 6.5))
    out.append(cats.head(sv, 548, 632, 13, 'grey', 'happy' if k == 1 else 'closed', 'w'))
    out.append(ellipse(565, py1, 4.5, 4, '#a8a9b6') + ellipse(563, py2, 4.5, 4, '#a8a9b6'))
    return out


S.part('deco_nail', 'decocat', frames(scratcher(1), scratcher(2)), cls='BgCafeNailSharpenerCatAnim', set_no=6, no=6,
       pivot=(548, 664))

# ---------------------------------------------------------------- counter: register, cup, sunny cat 1, cake case, cat 4

part_prop('counter', R(8, 452, 326, 192, 10, sv.lin('#e8b37a', '#c98a55')),
          R(22, 474, 298, 150, 8, 'none', 2.5, extra='stroke-opacity="0.5"'),
          R(2, 442, 338, 16, 6, sv.lin('#f6e2c0', '#e2c28e')),
          R(22, 404, 70, 42, 8, sv.lin('#ffa383', '#f0674a')),
          R(30, 388, 40, 20, 4, '#bfe6ff', 2.5),
          ''.join(R(30 + i * 14, 420, 10, 7, 2, '#fff6e4', 2) for i in range(4)),
          R(18, 444, 78, 4, 2, WOOD2, 0),
          ''.join(line(x, 478, x, 620, WOOD2, 2, 'stroke-opacity="0.35"') for x in range(46, 320, 26)),
          ''.join(path(f'M{x},466 L{x + 24},466 L{x + 12},488 Z', c, OL, 2)
                  for x, c in zip(range(24, 316, 30), [CORAL, GOLD, SKY, LEAF] * 3)),
          path('M14,464 C120,470 220,470 328,464', 'none', OL, 2),
          circle(171, 552, 40, sv.lin('#fff6e4', '#f6e2c0')),
          path('M149,536 L193,536 L189,568 C187,576 155,576 153,568 Z', '#ffffff'),
          path('M192,544 C206,544 206,562 190,562', 'none', OL, 3),
          ellipse(171, 536, 22, 5, CHOC), paw(171, 552, 8, CORAL, None),
          paw(120, 580, 10, '#a0683e', None) + paw(222, 580, 10, '#a0683e', None))
# a shaft of sun from the window onto the counter
part_prop('sunbeam', path('M40,306 L252,306 L338,446 L118,446 Z', '#fff1b0', None, 0, 'fill-opacity="0.42"'))
S.part('item1', 'item', [ellipse(112, 443, 17, 4.5, '#fff6e4'),
                         path('M101,424 L123,424 L120,440 C118,444 106,444 104,440 Z', '#ffffff'),
                         path('M122,428 C131,427 131,438 120,437', 'none', OL, 3),
                         ellipse(112, 424, 11, 2.8, CHOC)], no=1)
S.part('cat1', 'cat', lying(sv, 164, 446, 40, 'orange', 'closed', 'w', tail_up=0.3), no=1)
S.part('cat4', 'cat', sit(sv, 300, 440, 38, 'black', 'open', 'w', side=-1), no=4)


def cake(x, y, w, h, c1, c2, top='#fff6e4', berry=True):
    out = R(x, y, w, h, 4, sv.lin(c1, c2), 2.5)
    out += path(f'M{x},{y + 4} C{x + w * 0.3},{y - 2} {x + w * 0.7},{y - 2} {x + w},{y + 4} L{x + w},{y + 6} L{x},{y + 6} Z', top, OL, 2)
    if berry:
        out += circle(x + w / 2, y - 3, 3.5, RED, OL, 1.8)
    return out


part_prop('showcase', R(210, 430, 122, 22, 6, sv.lin(WOOD, WOOD2)),
          rect(214, 372, 114, 58, 6, GLASS, OL, SW, extra='fill-opacity="0.32"'),
          line(214, 402, 328, 402, OL, 2.5),
          cake(222, 388, 22, 14, '#fff0f2', '#ffc9d2'), cake(252, 388, 22, 14, '#ffe08a', '#f6c85a'),
          cake(222, 416, 22, 14, CHOC, CHOC2, '#a0683e'), cake(252, 416, 22, 14, '#fff0f2', '#ffc9d2'),
          cake(302, 416, 20, 14, CHOC, CHOC2, '#a0683e', False),
          path('M220,378 L236,378 L224,396 Z', '#ffffff', None, 0, 'fill-opacity="0.45"'),
          path('M270,378 L300,378 L280,398 Z', '#ffffff', None, 0, 'fill-opacity="0.25"'))

# ---------------------------------------------------------------- sofa with its cushions and the teasing cat

part_prop('sofa_back', path('M362,612 C360,560 372,546 440,546 C508,546 520,560 518,612 Z', sv.lin(CORAL_SOFA, CORAL_SOFA2)),
          R(372, 596, 136, 30, 12, sv.lin('#ffb59e', CORAL_SOFA)),
          R(470, 562, 44, 38, 14, sv.lin(CUSHION, CUSHION2)))


def teaser_cat(k):
    # a toy on a string under the lamp; every few seconds the cat bats at it
    toy_x, toy_y = (438, 500) if k == 1 else (420, 516)
    out = [line(438, 400, toy_x, toy_y, OL, 2)]
    out.append(lying(sv, 420, 550, 44, 'calico', 'open' if k == 1 else 'big', 'w', tail_up=0.5 if k == 2 else 0.0))
    if k == 2:
        out.append(cats.limb(402, 540, 410, 524, 'calico', 6) + ellipse(411, 522, 5, 4.5, '#fffaf2'))
    for i, (dx, dy, c) in enumerate(((0, 0, '#ffcc4d'), (-5, 5, '#ff8a65'), (5, 5, '#8fd0f0'))):
        out.append(ellipse(toy_x + dx, toy_y + dy, 4, 8, c, OL, 1.8, extra=f'transform="rotate({-20 + i * 20} {toy_x + dx} {toy_y + dy})"'))
    return out


S.part('deco_teaser', 'decocat', frames(teaser_cat(1), teaser_cat(2)), cls='BgCafeCatTeaserAnim', set_no=7, no=7,
       pivot=(430, 520))
S.part('other_sofa', 'other', sit(sv, 400, 608, 46, 'orange', 'happy', 'w', side=-1))
S.part('cat3', 'cat', cats.loaf(sv, 468, 608, 44, 'cream', 'closed', 'w'), no=3)
part_prop('sofa_front', R(352, 574, 28, 80, 12, sv.lin(CORAL_SOFA, CORAL_SOFA2)), R(500, 574, 28, 80, 12, sv.lin(CORAL_SOFA, CORAL_SOFA2)),
          R(362, 614, 156, 46, 10, sv.lin('#ffa383', CORAL_SOFA2)),
          R(478, 588, 30, 26, 10, sv.lin(CUSHION, CUSHION2)),
          R(372, 656, 10, 12, 3, WOOD3, 2.5), R(498, 656, 10, 12, 3, WOOD3, 2.5))


HX = 322


def head_thrust(k):
    # walking up to the sofa's arm and pushing its head against it (drawn facing left, then mirrored)
    if k == 1:
        return mirror(HX, walker(sv, HX, 698, 56, 'black', 2, 'open', 'w'))
    return mirror(HX, walker(sv, HX, 698, 56, 'black', 2, 'happy', 'w', head=(-4, 8, -28)))


S.part('deco_headthrust', 'decocat', frames(head_thrust(1), head_thrust(2)), cls='BgCafeHeadThrustCatAnim',
       set_no=8, no=8, pivot=(HX, 670))

# ---------------------------------------------------------------- the floor in front of the counter



def round_bed(k):
    out = [ellipse(82, 690, 50, 20, sv.lin('#8fd0f0', '#5fb0e0'))]
    out.append(curled(sv, 66, 682, 22, 'grey', 'closed'))
    out.append(curled(sv, 100, 684, 22, 'white', 'closed' if k == 1 else 'open'))
    out.append(path('M30,684 C30,720 134,720 134,684 C120,700 44,700 30,684 Z', sv.lin('#8fd0f0', '#5fb0e0')))
    return out


S.part('deco_round', 'decocat', frames(*(g(round_bed(k), 'translate(-12 0)') for k in (1, 2))), cls='BgCafeRoundCatsAnim',
       set_no=2, no=2,
       pivot=(70, 688))


def eater(k):
    # side view, head in the bowl; frame 3 lifts it to chew
    hy = 690 if k != 3 else 682
    out = [cats.tail('M216,690 C232,688 236,672 228,662', 'cream', 7)]
    out.append(cats.limb(210, 692, 212, 708, 'cream', 8, col='#e7c890') + cats.limb(186, 692, 184, 708, 'cream', 8, col='#e7c890'))
    out.append(ellipse(200, 686, 22, 14, sv.lin('#f8e3bb', '#e7c890')))
    out.append(cats.limb(206, 694, 206, 708, 'cream', 8) + cats.limb(190, 694, 190, 708, 'cream', 8))
    out.append(cats.head(sv, 178, hy, 12, 'cream', 'closed' if k != 3 else 'happy', 'w'))
    out.append(path('M158,700 L186,700 L182,712 L162,712 Z', sv.lin('#ffa383', '#f0674a')))
    out.append(ellipse(172, 700, 14, 3, '#a0683e', OL, 2))
    return out


S.part('anim_eat', 'animcat', frames(*(g(eater(k), 'translate(-18 0)') for k in (2, 2, 3))), cls='CatAnim1', no=1,
       pivot=(178, 690))


def walk_cat(step):
    return walker(sv, 250, 702, 56, 'calico', step, 'open', 'w')


S.part('deco_walk', 'decocat', frames(walk_cat(0), walk_cat(2), walk_cat(1)), cls='BgCafeWalkCatAnim', set_no=1, no=1,
       pivot=(254, 680))

# ---------------------------------------------------------------- front: scratching post and cat 6, table, chairs

S.part('cat6', 'cat', cats.loaf(sv, 84, 824, 46, 'white', 'closed', 'w'), no=6)
part_prop('post', R(30, 726, 34, 96, 8, sv.lin('#e8c48a', '#cfa468')),
          ''.join(line(32, y, 62, y + 5, '#a07a48', 1.5, 'stroke-opacity="0.6"') for y in range(736, 812, 12)),
          ellipse(47, 724, 30, 9, sv.lin('#ffcfb8', '#ffa383')),
          R(8, 814, 82, 18, 8, sv.lin(WOOD, WOOD2)))
S.part('item2', 'item', [line(196, 828, 262, 812, OL, 7), line(196, 828, 262, 812, '#f6e2c0', 3.5),
                         path('M262,812 C270,800 286,800 292,806 C288,812 282,816 262,814 Z', '#ffcc4d'),
                         path('M262,812 C272,818 286,824 294,818 C290,812 280,810 262,812 Z', '#ff8a65'),
                         path('M262,812 C268,806 276,796 286,794 C282,804 274,810 262,813 Z', '#8fd0f0')], no=2)


def chair(x):
    # seen from the front: back, seat and four legs
    out = [R(x - 20, 686, 40, 58, 12, sv.lin(CORAL_SOFA, CORAL_SOFA2))]
    out.append(R(x - 22, 752, 7, 80, 3, WOOD2, 2.5) + R(x + 15, 752, 7, 80, 3, WOOD2, 2.5))
    out.append(R(x - 26, 740, 52, 14, 6, sv.lin(WOOD, WOOD2)))
    out.append(paw(x, 712, 8, '#fff6e4', None))
    return ''.join(out)


part_prop('table', R(240, 746, 14, 80, 4, sv.lin(WOOD, WOOD2)),
          ellipse(247, 826, 34, 8, WOOD2), ellipse(247, 740, 74, 16, sv.lin('#f6e2c0', '#e6c899')),
          path('M174,742 C174,758 320,758 320,742', 'none', OL, 3), chair(352),
          ellipse(222, 734, 14, 4, '#fff6e4', OL, 2), R(216, 720, 12, 14, 3, '#ffffff', 2),
          ellipse(272, 734, 12, 4, '#fff6e4', OL, 2), cake(264, 720, 16, 12, '#fff0f2', '#ffc9d2'))
part_prop('plant', path('M150,770 C126,752 110,728 110,712 C130,722 144,740 156,764 Z', sv.lin('#9fdb8f', '#5fa85f')),
          path('M158,770 C162,744 180,724 204,718 C198,740 182,758 166,772 Z', sv.lin('#9fdb8f', '#5fa85f')),
          path('M152,774 C130,766 110,770 98,782 C118,792 138,788 152,780 Z', sv.lin('#9fdb8f', '#5fa85f')),
          path('M130,772 L180,772 L172,836 L138,836 Z', sv.lin('#fff6e4', '#f6e2c0')),
          R(126, 766, 58, 12, 5, '#f6e2c0'), path('M140,800 L170,800', 'none', CORAL, 4))


def lovey(k):
    out = [sit(sv, 380, 812, 50, 'orange', 'happy' if k == 2 else 'closed', 'w', side=-1),
           sit(sv, 414, 812, 50, 'grey', 'happy', 'w', side=1)]
    if k == 1:
        out.append(heart(397, 752, 6, PINK2, OL, 2))
    else:
        out.append(heart(397, 744, 9, PINK2, OL, 2) + heart(414, 752, 4.5, PINK, OL, 1.8))
    return out


S.part('deco_lovey', 'decocat', frames(lovey(1), lovey(2)), cls='BgCafeLoveyDoveyCatsAnim', set_no=5, no=5, pivot=(397, 785))


def yarn(k):
    # batting a ball of yarn about on the floor; four quick frames
    bx = (444, 439, 435, 440)[k - 1]
    by = (724, 719, 724, 728)[k - 1]
    out = [lying(sv, 482, 730, 44, 'black', 'open', 'w', tail_up=0.25 * (k % 2))]
    paw_x, paw_y = ((452, 714), (450, 722), (446, 727), (453, 718))[k - 1]
    out.append(cats.limb(462, 726, paw_x, paw_y, 'black', 6) + ellipse(paw_x, paw_y, 4.5, 4, '#4a4242'))
    out.append(circle(bx, by, 9, '#ffa3c0', OL, 2.5))
    out.append(g([path(f'M{bx - 7},{by - 3} C{bx - 2},{by - 8} {bx + 4},{by - 6} {bx + 7},{by - 2}', 'none', '#e0708f', 1.8),
                  path(f'M{bx - 6},{by + 4} C{bx},{by} {bx + 3},{by + 6} {bx + 6},{by + 5}', 'none', '#e0708f', 1.8)],
                 f'rotate({k * 45} {bx} {by})'))
    return out


S.part('anim_yarn', 'animcat', frames(yarn(1), yarn(2), yarn(3), yarn(4)), cls='CatAnim25', no=3, pivot=(460, 720))


def bath(k):
    t = 4 if k == 1 else -4
    out = [ellipse(500, 768, 40, 10, '#fffaf2')]
    out.append(g(cats.head(sv, 486, 764, 15, 'orange', 'happy', 'w'), f'rotate({-t} 486 770)'))
    out.append(g(cats.head(sv, 516, 766, 14, 'calico', 'closed' if k == 1 else 'happy', 'w'), f'rotate({t} 516 772)'))
    out.append(circle(470 - t, 742 - abs(t), 4, '#ffffff', OL, 1.5) + circle(530 + t, 738, 3, '#ffffff', OL, 1.5))
    return out


part_prop('cup_back', ellipse(500, 808, 60, 10, '#fff6e4'), ellipse(500, 770, 46, 12, '#a0683e'))
S.part('deco_bath', 'decocat', frames(bath(1), bath(2)), cls='BgCafeBathCatsAnim', set_no=4, no=4, pivot=(500, 760))
part_prop('cup_front', path('M454,770 C456,820 544,820 546,770 C530,782 470,782 454,770 Z', sv.lin('#ffffff', '#f6e2c0')),
          path('M545,778 C572,776 572,806 538,804', 'none', OL, 9) + path('M545,778 C572,776 572,806 538,804', 'none', '#fffaf2', 4),
          path('M470,790 C490,798 510,798 530,790', 'none', CORAL, 4))

part_prop('bag_back', path('M560,746 L624,740 L626,752 L562,756 Z', '#c49a66'))


def bag_cat(k):
    if k == 1:
        return cats.peek(sv, 592, 762, 16, 'cream', 'open', 'w', paws=True)
    return sit(sv, 592, 772, 60, 'cream', 'big', 'open', up=True, side=-1)


S.part('deco_bag', 'decocat', frames(bag_cat(1), bag_cat(2)), cls='BgCafeJumpingOutCatAnim', set_no=3, no=3, pivot=(592, 752))
part_prop('bag_front', path('M556,752 L628,746 L634,840 L552,844 Z', sv.lin('#e0b47a', '#c49a66')),
          path('M556,752 L566,762 L576,752 L586,762 L596,752 L606,760 L616,750 L628,746', 'none', OL, 2.5),
          paw(594, 804, 12, '#a0683e', None))

S.thumb(310, 440, 330)
out = S.save()
print(out)

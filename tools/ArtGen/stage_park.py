"""The sunny park stage picture (content/stages/PARK.svg): a playground, a fountain and a big tree, full of cats."""
import math, random
from stagekit_a import *

random.seed(1302)
S = Stage('PARK')
sv = S.svg

LEAF_A, LEAF_B, LEAF_C = '#9fdb8f', '#7cc37a', '#5aa452'
TRUNK, TRUNK2 = '#b07848', '#8a5632'
STONE, STONE2 = '#cfccd8', '#aeabbd'
WATER, WATER2 = '#b9e6f8', '#86cdea'
SAND, SAND2 = '#f6e3b8', '#e9cf98'
WOOD, WOOD2 = '#c98a55', '#a86a3c'


def R(x, y, w, h, r, f, sw=SW, **k):
    return rect(x, y, w, h, r, f, OL, sw, **k)


def leaf_blob(cx, cy, r, fill, sw=SW):
    """A round clump of leaves: a few overlapping circles in one outline."""
    pts = []
    for i in range(9):
        a = math.radians(i * 40 + random.uniform(-8, 8))
        pts.append((cx + r * 0.78 * math.cos(a), cy + r * 0.7 * math.sin(a), r * random.uniform(0.42, 0.52)))
    under = ''.join(circle(x, y, rr, OL, OL, sw * 2) for x, y, rr in pts) + ellipse(cx, cy, r * 0.85, r * 0.75, OL, OL, sw * 2)
    over = ''.join(circle(x, y, rr, fill, None) for x, y, rr in pts) + ellipse(cx, cy, r * 0.85, r * 0.75, fill, None)
    if r > 30:
        # a few light strokes on the sunny side so the big clumps are not flat
        for dx, dy in ((-0.45, -0.35), (-0.1, -0.55), (0.3, -0.2)):
            x, y = cx + dx * r, cy + dy * r
            over += path(f'M{fmt(x - 0.12 * r)},{fmt(y + 0.05 * r)} Q{fmt(x)},{fmt(y - 0.1 * r)} {fmt(x + 0.12 * r)},{fmt(y + 0.05 * r)}',
                         'none', '#ffffff', 3, 'stroke-opacity="0.45"')
    return under + over


def tulip(x, y, c, h=22, sw=2.5):
    out = line(x, y, x, y - h, LEAF2, 3)
    out += path(f'M{x},{y - 2} C{x - 8},{y - 8} {x - 10},{y - 16} {x - 9},{y - 20} C{x - 5},{y - 14} {x - 2},{y - 8} {x},{y - 4} Z', LEAF, OL, 2)
    out += path(f'M{x - 7},{y - h} L{x - 7},{y - h - 10} L{x - 3.5},{y - h - 6} L{x},{y - h - 12} L{x + 3.5},{y - h - 6} '
                f'L{x + 7},{y - h - 10} L{x + 7},{y - h} C{x + 7},{y - h + 7} {x - 7},{y - h + 7} {x - 7},{y - h} Z', c, OL, sw)
    return out


# ---------------------------------------------------------------- background: sky, hills, fence, lawn, paths

def background():
    b = [rect(0, 0, 640, 340, 0, sv.lin('#bfe8ff', '#fff3d6'), None)]
    b.append(circle(566, 70, 34, sv.lin('#ffe08a', '#ffcc4d')))
    for a in range(0, 360, 45):
        x1, y1 = 566 + 44 * math.cos(math.radians(a)), 70 + 44 * math.sin(math.radians(a))
        x2, y2 = 566 + 56 * math.cos(math.radians(a)), 70 + 56 * math.sin(math.radians(a))
        b.append(line(x1, y1, x2, y2, '#ffcc4d', 5))
    for x, y, k in ((330, 60, 1.2), (460, 150, 0.9), (300, 170, 0.7)):
        b.append(g([ellipse(x, y, 34 * k, 14 * k, '#ffffff', None), ellipse(x + 18 * k, y - 10 * k, 20 * k, 15 * k, '#ffffff', None),
                    ellipse(x - 16 * k, y - 6 * k, 16 * k, 12 * k, '#ffffff', None)]))
    # a kite
    b.append(path('M420,96 L440,72 L460,96 L440,128 Z', sv.lin('#ffa383', '#ff8a65'), OL, 2.5))
    b.append(line(420, 96, 460, 96, OL, 2) + line(440, 72, 440, 128, OL, 2))
    b.append(path('M440,128 C436,150 452,166 444,190 C438,206 450,220 446,236', 'none', OL, 2))
    for y in (150, 178, 206):
        b.append(path(f'M440,{y} l-6,-4 l0,8 Z M440,{y} l6,-4 l0,8 Z', GOLD, OL, 1.5))
    # far hills and trees
    b.append(path('M-10,300 C80,240 180,250 260,290 C340,236 470,230 650,286 L650,360 L-10,360 Z', sv.lin('#c5e9a8', '#a8d88f'), OL, SW))
    for x, y, r in ((300, 286, 22), (336, 280, 26), (372, 288, 20), (560, 276, 24), (596, 282, 20), (620, 270, 22)):
        b.append(leaf_blob(x, y, r, '#8cc878', 2.5))
    # back fence
    b.append(rect(0, 318, 640, 10, 0, '#f6e2c0', OL, 2.5))
    for x in range(8, 640, 26):
        b.append(path(f'M{x},342 L{x},314 L{x + 6},306 L{x + 12},314 L{x + 12},342 Z', '#fff6e4', OL, 2.5))
    # lawn
    b.append(rect(-4, 338, 648, 530, 0, sv.lin('#bfe59c', '#93cc78'), OL, SW))
    for i in range(40):
        x, y = random.uniform(10, 630), random.uniform(360, 850)
        b.append(path(f'M{x:.0f},{y:.0f} l3,-7 l3,7 l3,-6 l2,6', 'none', '#6fb86a', 2, 'stroke-opacity="0.6"'))
    # path from the front up to the fountain plaza and on to the back gate
    b.append(path('M262,868 C268,760 300,700 312,640 C318,600 300,560 290,530 L380,530 C372,570 384,620 404,660 '
                  'C426,720 420,800 414,868 Z', sv.lin(SAND, SAND2), OL, SW))
    b.append(ellipse(330, 470, 172, 66, sv.lin(SAND, SAND2)))
    b.append(path('M302,404 C306,380 310,360 312,342 L348,342 C350,360 354,380 360,404 Z', sv.lin(SAND, SAND2), OL, 2.5))
    b.append(path('M300,408 L362,408', 'none', SAND, 8))
    for x, y in ((280, 440), (370, 430), (240, 490), (410, 500), (330, 520), (330, 760), (360, 700), (300, 820)):
        b.append(ellipse(x, y, 10, 5, '#e0c08a', None, extra='fill-opacity="0.7"'))
    # sign at the gate
    b.append(R(274, 326, 6, 40, 2, WOOD2, 2.5) + R(254, 304, 46, 26, 6, sv.lin('#fff6e4', '#f6e2c0'), 2.5))
    b.append(paw(277, 318, 7, LEAF2, None))
    return b


S.part('bg', 'background', background(), hit='box')


def part_prop(pid, *body):
    S.part(pid, 'prop', list(body))


S.part('other_gate', 'other', cats.loaf(sv, 330, 356, 36, 'orange', 'closed', 'w'))

# ---------------------------------------------------------------- the big tree at the left

S.part('deco_hide', 'decocat', [cats.head(sv, 108, 430, 15, 'white', 'happy', 'w'),
                                  cats.paw_front(101, 446, 5, 'white')], cls='BgParkHideAndSeekCatAnim', no=6)
part_prop('tree_trunk',
          path('M44,548 C60,520 62,420 58,300 L104,300 C100,420 104,520 124,548 C100,552 70,552 44,548 Z', sv.lin(TRUNK, TRUNK2)),
          path('M66,380 C70,400 70,420 66,440 M86,340 C90,360 90,370 86,390', 'none', TRUNK2, 2.5),
          path('M90,300 C140,270 200,250 272,240 C276,246 276,252 272,256 C200,264 150,282 100,318 Z', sv.lin(TRUNK, TRUNK2)),
          leaf_blob(80, 120, 96, LEAF_B), leaf_blob(170, 90, 70, LEAF_A), leaf_blob(40, 210, 64, LEAF_A),
          leaf_blob(160, 190, 58, LEAF_B), leaf_blob(230, 170, 40, LEAF_A))
S.part('cat5', 'cat', lying(sv, 206, 250, 38, 'orange', 'happy', 'w', tail_up=0.2), no=5)
part_prop('tree_leaves_front', leaf_blob(272, 236, 22, LEAF_C))
S.part('item3', 'item', [ellipse(140, 542, 7, 8.5, sv.lin('#d9984e', '#b07030')),
                         path('M132,537 C132,528 148,528 148,537 C144,539 136,539 132,537 Z', '#8a5632', OL, 2.5),
                         line(140, 530, 142, 524, OL, 2.5)], no=3)
S.part('deco_sway', 'decocat', hanging(sv, 146, 288, 72, 'cream', 'happy', 'open'), cls='BgParkSwayCatAnim', no=7, pivot=(146, 288))
part_prop('sway_branch', path('M100,292 C130,286 160,284 186,280', 'none', OL, 10) + path('M100,292 C130,286 160,284 186,280', 'none', TRUNK, 5),
          ellipse(134, 286, 6.5, 5.5, '#f8e3bb', OL, 2.4) + ellipse(158, 284, 6.5, 5.5, '#f8e3bb', OL, 2.4))

# ---------------------------------------------------------------- the big slide at the back right

def slide_line_y(x):
    return 282 + (x - 520) * 30 / 42


S.part('other_tower', 'other', sit(sv, 500, 262, 40, 'black', 'happy', 'w', side=-1))
part_prop('slide_tower',
          R(468, 262, 8, 150, 3, sv.lin('#8fd0f0', '#5fb0e0'), 2.5), R(516, 262, 8, 150, 3, sv.lin('#8fd0f0', '#5fb0e0'), 2.5),
          path('M462,222 L500,190 L538,222 Z', sv.lin('#ffa383', '#f0674a')),
          R(462, 256, 68, 12, 4, sv.lin('#ffe08a', '#ffcc4d')),
          R(466, 222, 6, 36, 2, '#fff6e4', 2.5), R(520, 222, 6, 36, 2, '#fff6e4', 2.5))
# under the slide: shade and cat 1 behind a support
part_prop('slide_shade', shadow(572, 410, 78, 11, 0.14))
S.part('cat1', 'cat', sit(sv, 572, 402, 40, 'calico', 'open', 'w', side=1), no=1)
part_prop('slide_tuft', leaf_blob(590, 404, 15, LEAF_B, 2.5), leaf_blob(566, 410, 11, LEAF_C, 2.5))


def slide_cats():
    out = []
    for x, coat, e in ((560, 'white', 'happy'), (592, 'orange', 'big')):
        y = slide_line_y(x) - 2
        out.append(g(sit(sv, x, y, 40, coat, e, 'open', side=-1, up=True), f'rotate(-12 {x} {y})'))
    return out


part_prop('slide_back', R(552, slide_line_y(552) + 2, 8, 410 - slide_line_y(552), 3, sv.lin('#8fd0f0', '#5fb0e0'), 2.5),
          R(606, slide_line_y(606) + 2, 8, 412 - slide_line_y(606), 3, sv.lin('#8fd0f0', '#5fb0e0'), 2.5))
S.part('deco_bigslide', 'decocat', slide_cats(), cls='BgParkBigSlideRoundTripCatsAnim', no=5, pivot=(576, 294))
part_prop('slide_bed',
          path(f'M520,{282 - 6} L644,{slide_line_y(644) - 6} L644,{slide_line_y(644) + 8} L520,{282 + 8} Z', sv.lin('#ffb59e', '#ff8a65')),
          path(f'M520,{282 - 6} L644,{slide_line_y(644) - 6}', 'none', '#ffffff', 2.5, 'stroke-opacity="0.6"'),
          ''.join(R(466, y, 58, 5, 2, '#fff6e4', 2) for y in (292, 322, 352, 382)))

# ---------------------------------------------------------------- fountain in the middle

part_prop('fountain_back', ellipse(330, 470, 116, 34, sv.lin(STONE, STONE2)), ellipse(330, 468, 100, 25, sv.lin(WATER, WATER2)))
# cat 3 faces away from the column, its tail behind it
S.part('cat3', 'cat', mirror(364, lying(sv, 364, 445, 37, 'grey', 'closed', 'w')), no=3)
part_prop('fountain_column', R(318, 404, 24, 66, 6, sv.lin(STONE, STONE2)),
          path('M288,402 C292,420 368,420 372,402 Z', sv.lin(STONE, STONE2)), ellipse(330, 402, 42, 9, sv.lin(WATER, WATER2)))


def fountain_cat(k):
    out = [sit(sv, 330, 404, 36, 'white', 'happy' if k == 1 else 'closed', 'w' if k == 1 else 'open', side=1)]
    w = 'stroke="#7fc8ea" stroke-width="3" fill="none" stroke-linecap="round"'
    if k == 1:
        out.append(f'<path d="M330,370 C318,350 302,352 296,376 M330,370 C342,350 358,352 364,376" {w}/>')
        out.append(circle(296, 384, 2.5, '#b9e6f8', '#7fc8ea', 1.5) + circle(364, 384, 2.5, '#b9e6f8', '#7fc8ea', 1.5))
    else:
        out.append(f'<path d="M330,370 C322,340 300,338 290,366 M330,370 C338,340 360,338 370,366 M330,370 L330,346" {w}/>')
        out.append(circle(290, 374, 2.5, '#b9e6f8', '#7fc8ea', 1.5) + circle(370, 374, 2.5, '#b9e6f8', '#7fc8ea', 1.5) +
                   circle(330, 340, 3, '#b9e6f8', '#7fc8ea', 1.5))
    return out


S.part('deco_fountain', 'decocat', frames(fountain_cat(1), fountain_cat(2)), cls='BgParkFountainCatAnim', set_no=4, no=4,
       pivot=(330, 380))
part_prop('fountain_front', path('M214,470 C216,520 444,520 446,470 C430,498 230,498 214,470 Z', sv.lin(STONE, STONE2)),
          path('M240,500 L244,488 M290,508 L292,496 M370,508 L368,496 M420,500 L416,488', 'none', STONE2, 2.5))


def shaker(k):
    out = []
    if k == 1:
        out.append(sit(sv, 214, 540, 42, 'orange', 'open', 'w', side=-1))
    elif k == 2:
        out.append(sit(sv, 214, 540, 42, 'orange', 'big', 'o', side=-1))
        out.append(path('M238,494 C234,500 234,504 238,506 C242,504 242,500 238,494 Z', '#b9e6f8', OL, 1.8))
    else:
        out.append(sit(sv, 214, 540, 42, 'orange', 'closed', 'line', side=-1))
        for x, y, a in ((186, 500, -30), (242, 500, 30), (180, 520, -60), (248, 520, 60)):
            out.append(path(f'M{x},{y - 4} C{x - 3},{y} {x - 3},{y + 3} {x},{y + 4} C{x + 3},{y + 3} {x + 3},{y} {x},{y - 4} Z',
                            '#b9e6f8', OL, 1.5, f'transform="rotate({a} {x} {y})"'))
    return out


S.part('anim_shake', 'animcat', frames(shaker(1), shaker(2), shaker(3)), cls='CatAnim4', no=1, pivot=(214, 520))

# ---------------------------------------------------------------- lamp post

part_prop('lamp', R(178, 372, 8, 190, 3, sv.lin('#7a8a9a', '#5a6a7a'), 2.5), ellipse(182, 562, 16, 5, '#5a6a7a'),
          path('M166,372 L198,372 L192,348 L172,348 Z', sv.lin('#fff6c8', '#ffe08a')), R(168, 340, 28, 9, 4, '#5a6a7a', 2.5))

# ---------------------------------------------------------------- swings with the bushes behind them

part_prop('bush_back', leaf_blob(60, 614, 52, LEAF_C), leaf_blob(140, 608, 46, LEAF_B), leaf_blob(205, 620, 40, LEAF_C))
S.part('cat4', 'cat', cats.head(sv, 180, 604, 14, 'black', 'open', 'w'), no=4)
part_prop('bush_front', leaf_blob(146, 640, 28, LEAF_B), leaf_blob(184, 628, 17, LEAF_C), leaf_blob(210, 640, 22, LEAF_B))
part_prop('swing_frame',
          line(30, 720, 52, 580, OL, 9) + line(30, 720, 52, 580, '#ffa383', 4),
          line(74, 720, 52, 580, OL, 9) + line(74, 720, 52, 580, '#ffa383', 4),
          line(226, 720, 248, 580, OL, 9) + line(226, 720, 248, 580, '#ffa383', 4),
          line(270, 720, 248, 580, OL, 9) + line(270, 720, 248, 580, '#ffa383', 4),
          R(44, 574, 212, 10, 5, sv.lin('#ffe08a', '#ffcc4d')),
          line(104, 584, 104, 690, OL, 2) + line(138, 584, 138, 690, OL, 2),
          line(164, 584, 164, 690, OL, 2) + line(198, 584, 198, 690, OL, 2),
          R(99, 688, 44, 8, 3, sv.lin('#8fd0f0', '#5fb0e0'), 2.5), R(159, 688, 44, 8, 3, sv.lin('#8fd0f0', '#5fb0e0'), 2.5))


def swing_cats(k):
    lean = -10 if k == 1 else 10
    out = []
    for x, coat, e in ((121, 'calico', 'happy'), (181, 'cream', 'open' if k == 1 else 'happy')):
        out.append(g(sit(sv, x, 690, 42, coat, e, 'open' if k == 2 else 'w', side=-1 if x < 150 else 1), f'rotate({lean} {x} 690)'))
    if k == 2:
        out.append(path('M90,650 l-10,0 M88,662 l-12,0 M214,650 l10,0 M216,662 l12,0', 'none', OL, 2.5, 'stroke-opacity="0.5"'))
    return out


S.part('deco_swing', 'decocat', frames(swing_cats(1), swing_cats(2)), cls='BgParkSwingCatsAnim', set_no=3, no=3, pivot=(151, 670))

# ---------------------------------------------------------------- sandbox with the little slide

part_prop('sandbox', R(456, 452, 180, 92, 10, sv.lin(WOOD, WOOD2)), R(466, 460, 160, 76, 8, sv.lin(SAND, SAND2), 2.5),
          path('M568,520 L574,496 L582,496 L582,486 L590,486 L590,496 L598,496 L604,520 Z', sv.lin('#f6d9a0', '#e0bb78'), OL, 2.5),
          path('M528,518 L532,498 L552,498 L556,518 Z', sv.lin('#8fd0f0', '#5fb0e0'), OL, 2.5),
          path('M534,498 C534,484 550,484 550,498', 'none', OL, 2.5))
part_prop('little_slide', line(478, 440, 478, 496, OL, 8) + line(478, 440, 478, 496, '#ffcc4d', 3),
          path('M474,436 L492,436 L524,506 L508,508 Z', sv.lin('#b0e2fa', '#8fd0f0'), OL, 2.5))


def small_slide(k):
    if k == 1:
        return g(sit(sv, 488, 436, 36, 'grey', 'open', 'w', up=True), 'rotate(-8 488 436)')
    return sit(sv, 522, 514, 36, 'grey', 'happy', 'open')


S.part('deco_smallslide', 'decocat', frames(small_slide(1), small_slide(2)), cls='BgParkSmallSlideRoundTripCatAnim',
       set_no=2, no=2, pivot=(504, 476))
S.part('item1', 'item', [g([line(0, -8, 0, -40, OL, 7), line(0, -8, 0, -40, '#c98a55', 3),
                            R(-8, -46, 16, 7, 3, '#c98a55', 2.5),
                            path('M-10,-10 L10,-10 L10,8 C10,16 4,22 0,26 C-4,22 -10,16 -10,8 Z',
                                 sv.lin('#ffa383', '#ff8a65'), OL, 2.5),
                            line(0, -6, 0, 14, '#f0674a', 2)], 'translate(602 506) rotate(18)')],
       no=1)

# ---------------------------------------------------------------- butterflies, the walking cat, the watching cat

def butterfly(x, y, open_):
    wy = 7 if open_ else 3
    return (ellipse(x - 5, y - 2, 6, wy, '#ffe08a', OL, 1.8) + ellipse(x + 5, y - 2, 6, wy, '#ffe08a', OL, 1.8) +
            ellipse(x - 4, y + 4, 4, wy * 0.6, '#ffa3c0', OL, 1.5) + ellipse(x + 4, y + 4, 4, wy * 0.6, '#ffa3c0', OL, 1.5) +
            line(x, y - 5, x, y + 6, OL, 2))


def butterfly_cat(k):
    if k == 1:
        return [sit(sv, 400, 624, 46, 'orange', 'open', 'w', side=1), butterfly(392, 560, True)]
    return [sit(sv, 400, 624, 46, 'orange', 'happy', 'o', side=1, up=True), butterfly(400, 584, False)]


S.part('deco_butterfly', 'decocat', frames(butterfly_cat(1), butterfly_cat(2)), cls='BgParkButterflyCatAnim', set_no=1, no=1,
       pivot=(400, 598))


def walk_frames():
    return frames(walker(sv, 372, 700, 52, 'cream', 0), walker(sv, 372, 700, 52, 'cream', 1),
                  walker(sv, 372, 700, 52, 'cream', 2, 'happy'))


S.part('anim_walk', 'animcat', walk_frames(), cls='CatAnim37', no=3, pivot=(376, 680))


def watcher(k):
    # following a butterfly from one side to the other
    tilt = -8 if k != 3 else 8
    body = sit(sv, 290, 770, 44, 'white', 'open' if k != 3 else 'happy', 'w', side=1)
    return [g(body, f'rotate({tilt} 290 770)'), butterfly(262 if k != 3 else 318, 720, k != 3)]


S.part('anim_watch', 'animcat', frames(watcher(2), watcher(2), watcher(3)), cls='CatAnim16', no=2, pivot=(290, 750))

# ---------------------------------------------------------------- bench, picnic things, flower bed

part_prop('picnic', path('M470,596 L606,584 L626,636 L480,650 Z', '#fff6e4'),
          path('M490,594 L500,648 M524,591 L536,645 M558,588 L570,641 M592,585 L604,638 M474,614 L612,601 M478,632 L618,619',
               'none', '#ffa383', 5, 'stroke-opacity="0.8"'),
          R(530, 592, 40, 26, 6, sv.lin('#e8b37a', '#c98a55'), 2.5), path('M534,594 C534,574 566,574 566,594', 'none', OL, 3),
          circle(586, 622, 7, RED, OL, 2) + line(586, 615, 588, 610, OL, 2))
part_prop('bench_back', R(448, 668, 176, 14, 6, sv.lin(WOOD, WOOD2)), R(448, 690, 176, 14, 6, sv.lin(WOOD, WOOD2)),
          R(462, 680, 8, 40, 2, WOOD2, 2.5), R(602, 680, 8, 40, 2, WOOD2, 2.5))
part_prop('bench_shade', shadow(536, 796, 92, 14, 0.16))
S.part('cat2', 'cat', cats.loaf(sv, 540, 800, 50, 'white', 'closed', 'w'), no=2)
part_prop('bench_seat', R(440, 718, 192, 16, 6, sv.lin('#d99a62', WOOD)),
          R(456, 732, 10, 72, 3, WOOD2, 2.5), R(606, 732, 10, 72, 3, WOOD2, 2.5),
          R(446, 786, 30, 8, 3, '#7a8a9a', 2.5), R(596, 786, 30, 8, 3, '#7a8a9a', 2.5))
S.part('other_bench', 'other', curled(sv, 478, 704, 18, 'grey', 'closed'))
S.part('item2', 'item', [path('M566,716 C560,690 572,672 566,650', 'none', OL, 2),
                         path('M566,650 L560,644 L572,644 Z', '#e8505b', OL, 2),
                         ellipse(566, 622, 19, 23, sv.lin('#ff8a98', '#e8505b')),
                         ellipse(559, 612, 5, 8, '#ffffff', None, extra='fill-opacity="0.55"')], no=2)


def bed():
    out = [R(-6, 782, 300, 90, 10, sv.lin('#c98a5e', '#a86a3c'))]
    out.append(R(4, 792, 280, 80, 8, sv.lin('#9a6a44', '#7a4a2a'), 2.5))
    return out


part_prop('flower_bed', *bed(),
          *(tulip(x, 830 + (i % 2) * 6, ['#e8505b', '#ffcc4d', '#ffa3c0', '#ff8a65'][i % 4]) for i, x in enumerate(range(14, 290, 16))))
S.part('cat6', 'cat', sit(sv, 150, 846, 46, 'cream', 'open', 'w', side=1), no=6)
part_prop('tulips_front',
          *(tulip(x, 856 - (i % 2) * 6, ['#ffcc4d', '#ff8a65', '#e8505b', '#ffa3c0'][i % 4], 26) for i, x in enumerate(range(10, 290, 18))))


def sparrow(x, y, facing=1, peck=False):
    s = facing
    body = ellipse(x, y, 9, 7, sv.lin('#c98a5e', '#a86a3c'), OL, 2.5)
    hy = y - 6 if not peck else y + 1
    head = circle(x - s * 8, hy, 5.5, '#c98a5e', OL, 2.5) + circle(x - s * 9.5, hy - 1, 1.2, OL, None)
    beak = path(f'M{x - s * 13},{hy} l{-s * 4},1.5 l{s * 4},1.5 Z', GOLD, OL, 1.5)
    tail = path(f'M{x + s * 8},{y - 2} l{s * 7},-4 l-1,7 Z', '#a86a3c', OL, 2)
    return tail + body + head + beak + ellipse(x + s * 2, y + 1, 4, 3, '#fff6e4', None) + line(x - 2, y + 7, x - 2, y + 10, OL, 1.5)


part_prop('sparrows', sparrow(336, 820), sparrow(372, 836, -1, True), sparrow(420, 314), sparrow(214, 314, -1))
part_prop('front_right', leaf_blob(612, 836, 34, LEAF_B), leaf_blob(572, 852, 24, LEAF_C),
          path('M420,806 L452,806 L448,856 L424,856 Z', sv.lin('#9fdb8f', '#7cc37a'), OL, SW),
          R(416, 798, 40, 10, 4, '#4f9e55', SW), paw(436, 832, 8, '#fff6e4', None))

S.thumb(160, 330, 330)
out = S.save()
print(out)

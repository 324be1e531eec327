"""The summer festival stage picture at dusk: fireworks over the shrine hill, a lantern string, the goldfish stall,
the drum tower, the mask stall, a sweets stall with a curtain and the stone steps up to the shrine gate."""
import random
from lib import *
import cats
from stagekit_b import *
from stagekit_art4 import *

rng = random.Random(9)
S = Stage('MATURI')
V = S.svg

NIGHT = ('#27285e', '#4a3b7e', '#8a5a92', '#e99a7c')
WOOD = '#b9834f'; WOOD2 = '#8a5a34'
RED = '#e8505b'; RED2 = '#c23a45'
INDIGO = '#3d4a8a'; INDIGO2 = '#2c366a'
STONE = ('#b8b0a8', '#948a82')
FISH = '#ff8a3a'


def stall_roof(x, y, w, col1, col2, stripes=7):
    """A striped stall awning over (x .. x + w) whose lower edge is at y."""
    out = []
    sw_ = w / stripes
    for i in range(stripes):
        x0 = x + i * sw_
        out.append(path(f'M{x0:.1f},{y-34} L{x0+sw_:.1f},{y-34} L{x0+sw_:.1f},{y-4} Q{x0+sw_/2:.1f},{y+8} {x0:.1f},{y-4} Z',
                        col1 if i % 2 == 0 else col2, OL, 2.5))
    out.append(rect(x - 6, y - 42, w + 12, 12, 5, V.lin('#ffe2c4', '#e8b37a')))
    return ''.join(out)


def goldfish(x, y, k=1.0, col=FISH, flip=False):
    d = -1 if flip else 1
    return (path(f'M{x-d*8*k},{y} L{x-d*15*k},{y-6*k} L{x-d*13*k},{y} L{x-d*15*k},{y+6*k} Z', col, OL, 1.8) +
            ellipse(x, y, 9 * k, 5.5 * k, col, OL, 1.8) + circle(x + d * 4.5 * k, y - 1 * k, 1.2 * k, '#2a201c', None))


def mask_face(x, y, r, kind):
    """A festival mask on the board: fox, hero, cat-eared or round."""
    out = []
    if kind == 'fox':
        out.append(path(f'M{x-r},{y-r*0.9} L{x-r*0.55},{y-r*1.5} L{x-r*0.2},{y-r*0.8} L{x+r*0.2},{y-r*0.8} L{x+r*0.55},{y-r*1.5} '
                        f'L{x+r},{y-r*0.9} C{x+r*1.1},{y} {x+r*0.4},{y+r*0.9} {x},{y+r*1.05} C{x-r*0.4},{y+r*0.9} {x-r*1.1},{y} '
                        f'{x-r},{y-r*0.9} Z', '#fffaf2'))
        out.append(path(f'M{x-r*0.65},{y-r*0.1} Q{x-r*0.4},{y-r*0.35} {x-r*0.15},{y-r*0.12}', 'none', RED, 3))
        out.append(path(f'M{x+r*0.65},{y-r*0.1} Q{x+r*0.4},{y-r*0.35} {x+r*0.15},{y-r*0.12}', 'none', RED, 3))
        out.append(path(f'M{x-r*0.6},{y-r*1.2} L{x-r*0.45},{y-r*0.9} M{x+r*0.6},{y-r*1.2} L{x+r*0.45},{y-r*0.9}', 'none', RED, 2.5))
        out.append(circle(x, y + r * 0.75, r * 0.12, '#3b2a22', None))
    elif kind == 'hero':
        out.append(ellipse(x, y, r, r * 1.1, V.lin('#8fd0f0', '#5fb0e0')))
        out.append(path(f'M{x-r*0.8},{y-r*0.2} L{x-r*0.15},{y-r*0.05} L{x-r*0.2},{y+r*0.25} L{x-r*0.75},{y+r*0.15} Z', '#3b2a22', None))
        out.append(path(f'M{x+r*0.8},{y-r*0.2} L{x+r*0.15},{y-r*0.05} L{x+r*0.2},{y+r*0.25} L{x+r*0.75},{y+r*0.15} Z', '#3b2a22', None))
        out.append(rounded_star(x, y - r * 0.65, r * 0.3, r * 0.14, '#ffcc4d', 5, OL, 1.5))
        out.append(path(f'M{x-r*0.3},{y+r*0.6} Q{x},{y+r*0.75} {x+r*0.3},{y+r*0.6}', 'none', OL, 2.2))
    elif kind == 'oka':
        out.append(ellipse(x, y, r, r * 1.05, '#ffe9d6'))
        out.append(ellipse(x - r * 0.5, y + r * 0.3, r * 0.2, r * 0.14, '#ff8f8f', None, extra='fill-opacity="0.7"'))
        out.append(ellipse(x + r * 0.5, y + r * 0.3, r * 0.2, r * 0.14, '#ff8f8f', None, extra='fill-opacity="0.7"'))
        out.append(path(f'M{x-r*0.5},{y-r*0.05} Q{x-r*0.32},{y-r*0.25} {x-r*0.14},{y-r*0.05}', 'none', '#2a201c', 2.2))
        out.append(path(f'M{x+r*0.5},{y-r*0.05} Q{x+r*0.32},{y-r*0.25} {x+r*0.14},{y-r*0.05}', 'none', '#2a201c', 2.2))
        out.append(circle(x, y + r * 0.55, r * 0.1, RED, None))
        out.append(ellipse(x - r * 0.3, y - r * 0.6, r * 0.12, r * 0.07, '#2a201c', None))
        out.append(ellipse(x + r * 0.3, y - r * 0.6, r * 0.12, r * 0.07, '#2a201c', None))
    return ''.join(out)


def drum_cat(up):
    """The cat on the drum tower beating the big drum; up = sticks raised."""
    c = 'orange'
    out = [mini(cats.sitting, V, 300, 300, 44, c, 'closed' if not up else 'happy', 'open')]
    # a festival headband
    out.append(path('M287,265 Q300,258 313,265', 'none', '#fffaf2', 5))
    out.append(path('M287,265 Q300,258 313,265', 'none', RED, 2))
    for s in (-1, 1):
        if up:
            out.append(limb(300 + s * 9, 286, 300 + s * 20, 268, c, 6, 2.5))
            out.append(line(300 + s * 20, 268, 300 + s * 30, 248, '#c98f5e', 4) + circle(300 + s * 30, 248, 4, '#fff6e4', OL, 2))
        else:
            out.append(limb(300 + s * 9, 286, 300 + s * 18, 296, c, 6, 2.5))
            out.append(line(300 + s * 18, 296, 300 + s * 10, 314, '#c98f5e', 4) + circle(300 + s * 10, 314, 4, '#fff6e4', OL, 2))
    if not up:
        out.append(path('M282,322 l-8,-4 M300,326 l0,-6 M318,322 l8,-4', 'none', '#ffe08a', 3))
    return ''.join(out)


def limb(x1, y1, x2, y2, coat, w, sw):
    return cats.limb(x1, y1, x2, y2, coat, w, sw)


def goldfish_cat(frame):
    """The cat at the goldfish tank: watching, reaching in, pleased."""
    eye = ('big', 'open', 'happy')[frame - 1]
    mouth = ('o', 'w', 'open')[frame - 1]
    out = [cats.head(V, 166, 438, 15, 'calico', eye, mouth, 2.5)]
    if frame == 2:
        out.append(cats.limb(178, 450, 190, 466, 'calico', 7, 2.5))
        out.append(ellipse(191, 468, 5, 4, '#fffaf2', OL, 2))
    else:
        out.append(cats.paw_front(155, 452, 4.5, 'calico', 2.5))
        out.append(cats.paw_front(177, 452, 4.5, 'calico', 2.5))
    return ''.join(out)


def big_lantern(lit):
    out = [line(250, 556, 250, 574, OL, 2.5)]
    out.append(paper_lantern(V, 250, 572, 46, 62, RED, RED2, glow=lit))
    if lit:
        out.append(ellipse(250, 608, 12, 16, '#fff2c4', None, extra='fill-opacity="0.7"'))
    out.append(path('M244,634 L244,650 M250,634 L250,654 M256,634 L256,650', 'none', '#ffcc4d', 2.5))
    return ''.join(out)


def balloon_cat(low):
    """A cat bouncing a water-balloon yo-yo: the balloon up, then down."""
    by = 786 if low else 762
    out = [mini(cats.sitting, V, 604, 820, 44, 'cream', 'happy' if low else 'open', 'w', tail_side=-1, paw_up=True)]
    out.append(line(616, 800, 618, by - 8, '#fffaf2', 1.5))
    out.append(circle(618, by, 9, V.rad('#b0e2fa', (1, '#5fb0e0')), OL, 2.5))
    out.append(path(f'M612,{by-3} q6,-5 12,0', 'none', '#ffa383', 2))
    return ''.join(out)


# ---- background: the dusk sky, the hill and the shrine ----------------------------------------------------------

bg = [rect(0, 0, 640, 860, 0, V.lin(NIGHT[0], (0.28, NIGHT[1]), (0.42, NIGHT[2]), (0.55, NIGHT[3]), (0.56, '#6b4f4a'), (1, '#5a463e')), None),
      stars(rng, 46, 0, 0, 640, 230, avoid=lambda x, y: 80 < x < 360 and 60 < y < 190),
      ellipse(596, 48, 18, 18, '#fff2c4', None), circle(604, 44, 15, NIGHT[0], None),
      burst(540, 120, 44, ('#ffe08a', '#ffa383'), 18, 3.5, 0.85), burst(540, 120, 20, ('#ffffff',), 10, 2.5, 0.9),
      burst(440, 70, 26, ('#9fdb8f', '#b0e2fa'), 14, 3, 0.7),
      path('M0,340 C60,300 130,296 210,318 C280,336 330,300 400,270 C460,246 540,236 640,250 L640,480 L0,480 Z',
           V.lin('#3a3a6e', '#2e2f58')),
      path('M0,380 C120,360 260,370 380,380 C460,386 560,380 640,376 L640,860 L0,860 Z', V.lin('#6b5048', '#4e3c36')),
      # the trodden earth of the festival ground
      path('M0,520 C200,500 440,506 640,520 L640,860 L0,860 Z', V.lin('#c9a27a', '#a8805c'), OL, 3)]
for i in range(16):
    bx, by_ = rng.uniform(20, 620), rng.uniform(540, 840)
    bg.append(ellipse(bx, by_, rng.uniform(3, 6), 2, '#8a6648', None, extra='fill-opacity="0.5"'))
S.part('bg', 'background', bg)

S.part('firework', 'deco', [burst(220, 126, 46, ('#ffffff', '#fff2d8'), 20, 4), burst(220, 126, 20, ('#ffffff',), 10, 3),
                            circle(220, 126, 5, '#ffffff', None)], cls='BgMaturiFireworkAnim', alpha=0, pivot=(220, 126))
point_part(S, 'hanabi', 'origin', 500, 250)

# the shrine on the hill: trees, hall, gate and the stone steps
S.prop('shrine_trees', [leaf_cluster(V, 380, 262, 26, '#4c6a5a', '#34503f', ((-1.0, 0.3, 0.9), (0.0, -0.2, 1.1), (1.1, 0.2, 0.9))),
                        leaf_cluster(V, 620, 226, 30, '#4c6a5a', '#34503f', ((-0.8, 0.3, 1.0), (0.4, -0.2, 1.0)))])
S.prop('shrine_hall', [path('M470,228 L610,228 L640,250 L440,250 Z', V.lin('#6e5a6a', '#4a3a48')),
                       rect(460, 250, 160, 40, 3, V.lin('#b06a4a', '#8a4a36')),
                       g([rect(476 + i * 34, 256, 20, 30, 2, '#ffd27a', OL, 2) for i in range(4)]),
                       path('M430,252 L650,252', 'none', OL, 5)])
S.prop('torii', [rect(430, 196, 10, 116, 3, V.lin(RED, RED2)), rect(514, 196, 10, 116, 3, V.lin(RED, RED2)),
                 path('M414,186 Q477,176 540,186 L538,196 Q477,188 416,196 Z', '#3b2a22'),
                 rect(420, 204, 114, 9, 3, V.lin(RED, RED2)), rect(472, 196, 10, 16, 2, RED2)])
S.part('cat6', 'cat', mini(back_cat, V, 510, 316, 30, 'black', 0.5), no=6)
steps = []
for i in range(7):
    y = 318 + i * 20
    steps.append(rect(424 - i * 6, y, 112 + i * 12, 22, 4, V.lin(*STONE)))
steps.append(rect(404, 460, 154, 14, 4, V.lin('#a8a098', '#8a8078')))
S.prop('stone_steps', steps)
S.part('item3', 'item', [line(470, 368, 482, 384, '#c98f5e', 4),
                         path('M452,352 C448,336 470,328 478,344 C486,352 476,370 464,370 C456,368 454,360 452,352 Z',
                              V.lin('#8fd0f0', '#5fb0e0')),
                         path('M458,350 Q466,346 470,354', 'none', '#fff6e4', 3)], no=3)
S.prop('stone_lanterns', [g([rect(x - 5, 398, 10, 60, 2, V.lin(*STONE)), rect(x - 14, 388, 28, 12, 3, V.lin(*STONE)),
                             rect(x - 10, 366, 20, 22, 3, '#ffe08a'), path(f'M{x-18},368 L{x},352 L{x+18},368 Z', V.lin(*STONE)),
                             rect(x - 12, 456, 24, 8, 2, V.lin(*STONE))]) for x in (396, 580)])

# the lantern string across the whole ground
lan = [path('M-10,218 Q320,272 650,212', 'none', OL, 2.5)]
for i in range(1, 16):
    t = i / 16
    lx = (1 - t) ** 2 * -10 + 2 * (1 - t) * t * 320 + t * t * 650
    ly = (1 - t) ** 2 * 218 + 2 * (1 - t) * t * 272 + t * t * 212
    body = ('#ffd9a0', RED, '#fff6e4')[i % 3]
    lan.append(paper_lantern(V, lx, ly, 20, 28, body, '#e0a070' if body != RED else RED2, glow=(i % 3 == 0)))
S.prop('lantern_string', lan)

# ---- middle left: the goldfish stall --------------------------------------------------------------------------

S.prop('fish_stall_back', [rect(14, 330, 200, 150, 4, V.lin('#fff1d8', '#f2d9b0')),
                           rect(20, 300, 8, 230, 3, WOOD2), rect(200, 300, 8, 230, 3, WOOD2),
                           g([rect(40 + i * 36, 352, 24, 30, 5, '#b0e2fa', OL, 2) + goldfish(52 + i * 36, 368, 0.7)
                              for i in range(4)])])
S.prop('fish_roof', [stall_roof(16, 330, 196, '#8fd0f0', '#fff6e4', 8)])
S.part('goldfish_cat', 'decocat', frames(goldfish_cat(1), goldfish_cat(2), goldfish_cat(3)), cls='BgMaturiLookingGoldFish',
       set_no=2, pivot=(166, 440))
tank = [rect(30, 446, 180, 64, 8, V.lin('#8fc8e8', '#4f9ccc')),
        rect(36, 452, 168, 50, 6, V.lin('#b0e2fa', '#6fb8e0'), None)]
for x, y, k, fl in ((56, 470, 1.0, False), (84, 486, 0.9, True), (120, 464, 1.1, False), (146, 488, 0.9, True),
                    (176, 472, 1.0, True), (70, 492, 0.8, False)):
    tank.append(goldfish(x, y, k, FISH if x % 3 else '#e8505b', fl))
S.prop('fish_tank', tank)
# cat 2 peers up out of the water, orange among the goldfish, its chin under the tank's front rim
S.part('cat2', 'cat', mini(peek_low, V, 104, 478, 12.5, 'orange', 'open', 'w'), no=2)
S.prop('tank_front', [rect(30, 488, 180, 22, 6, V.lin('#6fb0d8', '#3f8cbc')),
                      path('M40,494 L200,494', 'none', '#ffffff', 2, 'stroke-opacity="0.5"'),
                      rect(26, 506, 188, 30, 5, V.lin(WOOD, WOOD2))])
S.part('item2', 'item', [path('M202,538 L222,556 L218,560 L198,542 Z', '#ff8aa8', OL, 2.5),
                         circle(192, 530, 13, '#ff8aa8', OL, 3), circle(192, 530, 8.5, '#f4fbff', OL, 1.5)], no=2)

# ---- middle: the drum tower ------------------------------------------------------------------------------------

tower = [rect(236, 340, 10, 200, 3, V.lin(WOOD, WOOD2)), rect(354, 340, 10, 200, 3, V.lin(WOOD, WOOD2)),
         path('M246,420 L354,500 M354,420 L246,500', 'none', WOOD2, 5),
         rect(226, 330, 148, 16, 4, V.lin('#d9a673', WOOD2)),
         g([rect(226 + i * 37, 346, 37, 30, 0, '#fff6e4' if i % 2 == 0 else RED, OL, 2) for i in range(4)]),
         path('M226,376 L374,376', 'none', OL, 3)]
S.prop('drum_tower', tower)
S.prop('barrels', [g([rect(x - 22, 470, 44, 56, 10, V.lin('#f6e2c0', '#d9b889')) + rect(x - 22, 480, 44, 5, 2, '#7a4a2a', None) +
                             rect(x - 22, 512, 44, 5, 2, '#7a4a2a', None) + circle(x, 498, 10, RED, OL, 2) +
                             path(f'M{x-5},{498} L{x+5},{498} M{x},{493} L{x},{503}', 'none', '#fff6e4', 2.5)
                             for x in (270, 330)]),
                   rect(278, 430, 44, 42, 10, V.lin('#f6e2c0', '#d9b889')), rect(278, 440, 44, 5, 2, '#7a4a2a', None),
                   circle(300, 456, 9, '#3d4a8a', OL, 2)])
S.part('drum_cat', 'decocat', frames(drum_cat(True), drum_cat(False)), cls='BgMaturiDrumBreakingAnim', set_no=3, pivot=(300, 300))
S.prop('big_drum', [ellipse(300, 316, 40, 14, V.lin('#fff0d8', '#e8d0a8')),
                    path('M262,316 L262,332 Q300,348 338,332 L338,316 Z', V.lin('#b0462c', '#7a2a1c')),
                    g([circle(270 + i * 10, 330 + abs(i - 3) * -1.2, 1.8, '#ffcc4d', None) for i in range(7)])])

# ---- right middle: the mask stall at the foot of the steps -------------------------------------------------------

S.prop('mask_stall', [rect(432, 470, 8, 140, 3, WOOD2), rect(612, 470, 8, 140, 3, WOOD2),
                      rect(436, 488, 180, 104, 4, V.lin('#6a3a5a', '#4a2a42'))])
masks = []
for i, (x, y, kind) in enumerate(((462, 512, 'fox'), (502, 516, 'hero'), (582, 512, 'fox'), (462, 562, 'oka'),
                                  (502, 562, 'fox'), (542, 564, 'hero'), (586, 562, 'oka'))):
    masks.append(line(x, y - 22, x, y - 16, OL, 2) + mask_face(x, y, 15, kind))
S.prop('masks', masks)
# cat 5 hangs among the masks: a white face with white ears, like the fox masks around it
S.part('cat5', 'cat', [line(542, 494, 542, 500, OL, 2), mini(cats.head, V, 542, 514, 14, 'white', 'closed', 'w', k=0.5)], no=5)
S.prop('mask_roof', [stall_roof(426, 486, 200, '#ffcc4d', RED, 8)])

# festival banners on poles beside the steps
S.prop('banners', [g([rect(x, 380, 5, 200, 2, '#7a4a2a') + rect(x + 5, 392, 26, 150, 2, V.lin(col, col2)) +
                      g([circle(x + 18, 412 + j * 28, 6, '#fff6e4', OL, 1.5) for j in range(5)])
                      for x, col, col2 in ((384, RED, RED2),)])])
# a tub of bottled drinks on ice
S.prop('drink_tub', [ellipse(360, 612, 40, 12, '#7a8aa0'), path('M320,612 L326,650 Q360,664 394,650 L400,612 Z', V.lin('#9aa8bc', '#6a7890')),
                     g([rect(x - 5, 588 + abs(x - 360) * 0.15, 10, 26, 4, '#b0e2fa', OL, 2) + circle(x, 590 + abs(x - 360) * 0.15, 3, '#5fb0e0', OL, 1.5)
                        for x in (338, 352, 366, 380)]),
                     path('M322,614 Q360,628 398,614', 'none', '#ffffff', 5, 'stroke-opacity="0.8"')])

# ---- front left: the sweets stall with its curtain ---------------------------------------------------------------

S.prop('sweet_stall', [rect(20, 600, 200, 150, 4, V.lin('#fff1d8', '#f2d9b0')),
                       rect(14, 560, 8, 230, 3, WOOD2), rect(224, 560, 8, 230, 3, WOOD2),
                       rect(10, 734, 226, 36, 5, V.lin(WOOD, WOOD2)),
                       # bags of candy floss and toffee apples on the counter
                       g([path(f'M{x-12},732 C{x-14},708 {x+14},708 {x+12},732 Z', col, OL, 2) for x, col in
                          ((56, '#ffd6e8'), (84, '#d6ecff'), (112, '#ffd6e8'))]),
                       g([line(x, 732, x, 712, '#c98f5e', 2.5) + circle(x, 708, 8, RED, OL, 2) for x in (150, 172, 194)])])
S.part('item1', 'item', [line(126, 570, 126, 540, '#fff6e4', 4) + line(126, 570, 126, 540, OL, 1.2),
                         path('M106,528 C100,512 114,500 124,506 C130,494 148,498 148,512 C158,518 152,536 140,536 '
                              'C132,544 114,542 106,528 Z', V.lin('#ffd0e4', '#ff9cc4'))], no=1)
S.prop('sweet_roof', [stall_roof(14, 590, 220, RED, '#fff6e4', 8)])
# cat 4 peeks under the curtain, a cream coat against the cream stall
S.part('cat4', 'cat', mini(peek_low, V, 120, 686, 17, 'cream', 'open', 'w'), no=4)
noren = []
for i in range(5):
    x0 = 26 + i * 38
    noren.append(path(f'M{x0},596 L{x0+36},596 L{x0+36},662 Q{x0+18},666 {x0},662 Z', V.lin(INDIGO, INDIGO2), OL, 2.5))
    noren.append(circle(x0 + 18, 626, 8, '#fff6e4', None, extra='fill-opacity="0.9"'))
S.prop('noren', noren)
S.part('cat1', 'cat', mini(cats.peek, V, 281, 606, 13, 'orange', 'open', 'w'), no=1)
S.part('lantern', 'deco', frames(big_lantern(False), big_lantern(True)), cls='BgMaturiPaperLanternAnim', set_no=1, pivot=(250, 604))
S.prop('lantern_pole', [rect(236, 548, 80, 10, 4, V.lin(WOOD, WOOD2)), rect(304, 548, 10, 240, 3, V.lin(WOOD, WOOD2))])

# ---- front right: the water-balloon pool, a small drum and a bench -------------------------------------------------

S.prop('balloon_pool', [ellipse(420, 690, 96, 30, V.lin('#8fd0f0', '#4f9ccc')),
                        ellipse(420, 686, 86, 22, V.lin('#b0e2fa', '#7cc4ea'), None)] +
       [circle(x, y, 10, col, OL, 2.5) + path(f'M{x-6},{y-3} q6,-5 12,0', 'none', '#fff6e4', 2)
        for x, y, col in ((368, 686, '#ffa383'), (392, 694, '#ffe08a'), (420, 682, '#9fdb8f'), (448, 694, '#ffb3b8'),
                          (474, 686, '#b0e2fa'))] +
       [path('M324,690 C330,730 510,730 516,690 L516,700 C510,744 330,744 324,700 Z', V.lin('#6fb0d8', '#3f8cbc'))])
S.part('other1', 'other', mini(cats.loaf, V, 538, 676, 52, 'orange', 'closed', 'w'), no=1)
S.prop('bench', [rect(500, 676, 124, 12, 5, V.lin('#d9a673', WOOD2)), rect(508, 688, 8, 40, 3, WOOD2), rect(608, 688, 8, 40, 3, WOOD2),
                 ellipse(590, 672, 12, 5, '#fff6e4', OL, 2), path('M584,670 l4,-12 M592,670 l4,-12', 'none', '#c98f5e', 2)])
S.prop('pool_sign', [rect(596, 596, 6, 70, 2, WOOD2), rect(570, 560, 58, 44, 5, V.lin('#fff6e4', '#f2d9b0')),
                     circle(588, 582, 8, '#ffa383', OL, 2), circle(608, 584, 8, '#8fd0f0', OL, 2), line(588, 574, 588, 566, OL, 1.5),
                     line(608, 576, 608, 566, OL, 1.5)])
S.prop('geta', [g([rect(x, 744, 16, 30, 5, V.lin('#d9a673', WOOD2)) + path(f'M{x+3},{754} Q{x+8},{748} {x+13},{754}', 'none', RED, 2.5) +
                   rect(x + 2, 772, 4, 4, 1, WOOD2, None) + rect(x + 10, 772, 4, 4, 1, WOOD2, None) for x in (530, 552)])])
S.part('cat_lick', 'animcat', frames(kakigori_cat(V, 470, 848, True), kakigori_cat(V, 470, 848, False)), cls='CatAnim11', pivot=(470, 848))
S.prop('small_drum', [ellipse(370, 800, 34, 12, V.lin('#fff0d8', '#e8d0a8')),
                      path('M336,800 L336,836 Q370,852 404,836 L404,800 Z', V.lin('#b0462c', '#7a2a1c'))])
# cat 3 hides behind the small drum, only the top of its head and ears above the skin
S.part('cat3', 'cat', mini(cats.peek, V, 386, 790, 15, 'grey', 'open', 'w', paws=False), no=3)
S.prop('drum_front', [ellipse(370, 800, 34, 12, V.lin('#fff0d8', '#e8d0a8')),
                      path('M336,800 L336,836 Q370,852 404,836 L404,800 Z', V.lin('#b0462c', '#7a2a1c')),
                      g([circle(342 + i * 9.5, 808 + (i - 3.5) ** 2 * 0.5, 1.8, '#ffcc4d', None) for i in range(8)]),
                      ellipse(370, 800, 34, 12, V.lin('#fff0d8', '#e8d0a8')),
                      rect(330, 836, 80, 14, 5, V.lin(WOOD, WOOD2))])
S.part('cat_balloon', 'animcat', frames(balloon_cat(False), balloon_cat(False), balloon_cat(True)), cls='CatAnim18',
       pivot=(604, 820))
S.part('cat_fan', 'animcat', mini(cats.sitting, V, 40, 846, 42, 'white', 'happy', 'w', tail_side=1), cls='CatAnim8', pivot=(40, 846))
S.prop('front_grass', [grass_tuft(12, 860, 1.2, '#6a8a5a'), grass_tuft(300, 860, 1.1, '#6a8a5a'), grass_tuft(540, 860, 1.0, '#6a8a5a'),
                       grass_tuft(630, 860, 1.2, '#6a8a5a')])
S.part('other2', 'other', mini(cats.sitting, V, 150, 846, 38, 'calico', 'happy', 'w', tail_side=-1), no=2)

S.thumb(140, 140, 330)
S.save()

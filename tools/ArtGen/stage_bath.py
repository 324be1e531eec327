"""The bath-house stage picture: the tiled bath room with its mountain mural, big tub and bucket pile behind the
sliding doors; in front the changing room with the attendant's booth, the curtained doorway, baskets, a drinks
cooler, an old weight scale, the shoe lockers and a bench with a fan."""
import random
from lib import *
import cats
from stagekit_b import *
from stagekit_art3 import *

random.seed(5)
S = Stage('BATH')
V = S.svg

TILE = ('#dff4fb', '#c4e6f2'); TILE_LINE = '#a9d2e2'
WOOD = ('#e2b27c', '#c48a52'); WOOD2 = '#a86e42'; DARKWOOD = ('#a86e42', '#7a4a2a')
INDIGO = ('#5a6fae', '#465a96'); BUCKET = ('#ffe07a', '#f5c040'); BUCKET2 = '#e0a528'
WATER = ('#a8e4f6', '#7ccbea')
CREAMWALL = ('#fff1da', '#f8e0bc')


def bucket(x, by, k=1.0, up=True):
    """A round bathing bucket standing upside down (up) or open side up, base centre (x, by)."""
    w1, w2, h = 22 * k, 17 * k, 20 * k
    if up:
        d = f'M{x-w1},{by} L{x-w2},{by-h} L{x+w2},{by-h} L{x+w1},{by} Z'
        out = path(d, V.lin(*BUCKET)) + line(x - w1 + 2, by - 5 * k, x + w1 - 2, by - 5 * k, BUCKET2, 2.5)
        out += ellipse(x, by - h, w2, 3.5 * k, '#fff0b0', OL, 2)
    else:
        d = f'M{x-w2},{by} L{x-w1},{by-h} L{x+w1},{by-h} L{x+w2},{by} Z'
        out = path(d, V.lin(*BUCKET)) + ellipse(x, by - h, w1, 5 * k, '#f5c040', OL, 2.5)
        out += ellipse(x, by - h + 1, w1 - 4, 3 * k, '#e0a528', None)
    return out


def stool(x, by):
    return (rect(x - 20, by - 18, 8, 18, 3, '#f5a8a0', OL, 2.5) + rect(x + 12, by - 18, 8, 18, 3, '#f5a8a0', OL, 2.5) +
            rect(x - 24, by - 24, 48, 10, 5, V.lin('#ffc4bc', '#f5a8a0')))


# ---- background: bath-room tiles and floor, changing-room wall and floor ------------------------------------------

bg = [rect(0, 0, 640, 400, 0, V.lin(*TILE), None), tiles(0, 200, 640, 200, 20, TILE_LINE, 1.5),
      rect(0, 342, 640, 58, 0, V.lin('#cfe4ec', '#b6d2de'), None), tiles(0, 342, 640, 58, 29, '#9ec0ce', 1.5),
      rect(0, 412, 640, 216, 0, V.lin(*CREAMWALL), None),
      planks(V, 0, 548, 640, 80, 1, '#e8c08c', '#d4a46c'), g([line(40 + i * 80, 548, 40 + i * 80, 628, '#c4925a', 2) for i in range(8)]),
      rect(0, 628, 640, 232, 0, V.lin('#f0d8a8', '#e2c088'), None),
      g([line(0, 628 + i * 46, 640, 628 + i * 46, '#d6b07a', 2) for i in range(1, 6)]),
      g([line(60 + (i % 2) * 60 + j * 120, 628 + i * 46, 60 + (i % 2) * 60 + j * 120, 674 + i * 46, '#d6b07a', 2)
         for i in range(5) for j in range(5)]),
      line(0, 628, 640, 628, '#c4925a', 4)]
S.part('bg', 'background', bg)

# the mountain mural over the tub
mural = [rect(150, 16, 476, 196, 10, V.lin('#bfe8ff', '#e8f7ff')),
         cloud(250, 60, 0.9), cloud(540, 48, 0.7),
         path('M150,188 L300,72 C316,60 334,60 350,72 L520,188 Z', V.lin('#6f9ad8', '#4f78b8')),
         path('M278,90 L300,72 C316,60 334,60 350,72 L372,90 L356,98 L342,88 L326,100 L310,88 L294,98 Z', '#ffffff', OL, 2.5),
         path('M420,188 L510,120 C520,112 532,112 542,120 L626,178 L626,188 Z', V.lin('#8fb8e8', '#6f9ad8')),
         path('M152,212 L152,176 C190,166 220,186 258,176 C296,166 330,188 370,176 C410,164 450,188 490,176 '
              'C530,166 580,184 624,174 L624,212 Z', V.lin('#6fc0ea', '#4f9fd0')),
         path('M160,190 q12,-10 24,0 M230,196 q12,-10 24,0 M320,192 q12,-10 24,0 M420,196 q12,-10 24,0 M520,190 q12,-10 24,0',
              'none', '#ffffff', 3),
         g([path(f'M{x},188 L{x+10},160 L{x+20},188 Z', '#5aa862', OL, 2) for x in (170, 196, 566, 590)]),
         rect(150, 16, 476, 196, 10, 'none', OL, 4)]
S.prop('mural', mural)
S.prop('washing_wall', [rect(14, 200, 120, 96, 6, V.lin('#eef8fc', '#d2e8f0')), rect(30, 212, 88, 54, 6, V.lin('#f4fbff', '#c8e2ee')),
                        path('M40,222 L58,222 M40,232 L50,232', 'none', '#ffffff', 4),
                        rect(28, 274, 92, 10, 4, '#b8c4cc'), circle(50, 290, 6, '#e8505b', OL, 2), circle(98, 290, 6, '#5fb0e0', OL, 2),
                        path('M74,284 L74,300 L82,304', 'none', OL, 6), path('M74,284 L74,300 L82,304', 'none', '#c8d2da', 3)])

# ---- the tub -----------------------------------------------------------------------------------------------------

S.prop('tub_back', [rect(180, 226, 460, 20, 6, V.lin('#f4fbff', '#d8eef6')), rect(186, 242, 460, 60, 0, V.lin(*WATER), None),
                    path('M186,242 L640,242', 'none', OL, 3),
                    path('M210,258 q10,-5 20,0 M300,262 q10,-5 20,0 M430,256 q10,-5 20,0 M560,262 q10,-5 20,0', 'none', '#ffffff', 2.5)])
S.prop('spout', [path('M196,188 L196,214 C196,222 204,226 212,226', 'none', OL, 12), path('M196,188 L196,214 C196,222 204,226 212,226', 'none', '#f2c27a', 7),
                 rect(186, 180, 20, 12, 4, '#f2c27a', OL, 2.5),
                 path('M214,222 C222,230 224,240 224,252', 'none', '#ffffff', 7, 'stroke-opacity="0.8"'),
                 path('M214,222 C222,230 224,240 224,252', 'none', '#8fd0f0', 3, 'stroke-opacity="0.9"'),
                 ellipse(224, 252, 12, 3.5, '#ffffff', None, extra='fill-opacity="0.7"')])
S.part('cat1', 'cat', mini(lying, V, 594, 230, 44, 'orange', 'happy', 'w', face_left=True), no=1)
S.part('steam', 'deco', frames(g([steam(240, 226, 1.4, 0.6), steam(360, 220, 1.2, 0.55), steam(470, 228, 1.5, 0.6),
                                  steam(580, 214, 1.1, 0.5)]),
                               g([steam(270, 222, 1.3, 0.6), steam(400, 228, 1.5, 0.55), steam(520, 220, 1.2, 0.6),
                                  steam(610, 226, 1.0, 0.5)])),
       cls='BgBathSteamAnim', set_no=1, pivot=(420, 190))

# bathers: the relaxed cat's folded towel rocks on its head
relax_head = bather(V, 270, 285, 17, 'white', 'closed', 'w')
S.part('relax_cat', 'decocat', [relax_head, g(towel_fold(270, 259, 20, '#ffa383'), extra='data-ref="RotateRaceTrans" data-pivot="270 264"')],
       cls='BgBathRelaxationCatAnim', pivot=(270, 277))
S.part('item2', 'item', [path('M368,284 L360,270 L378,276 Z', V.lin('#ffe46a', '#f5c030')),
                         ellipse(388, 284, 24, 12, V.lin('#ffe46a', '#f5c030')), circle(404, 266, 11, V.lin('#ffe46a', '#f5c030')),
                         path('M413,264 L424,268 L413,272 Z', '#ff8a65', OL, 2), circle(406, 263, 2, OL, None),
                         path('M378,282 Q388,290 398,280', 'none', '#e0a528', 2.5)], no=2)
S.part('comfy_cat', 'decocat', [mini(bather, V, 482, 286, 16, 'grey', 'happy', 'open', towel='#ffb3b8')],
       cls='BgBathComfotableCatAnim', pivot=(482, 276))
S.prop('tub_front', [rect(180, 290, 460, 12, 0, '#a8e4f6', None, extra='fill-opacity="0.8"'),
                     path('M192,294 q10,-5 20,0 M250,296 q10,-5 20,0 M330,296 q10,-5 20,0 M440,296 q10,-5 20,0 M540,296 q10,-5 20,0',
                          'none', '#ffffff', 2.5),
                     rect(176, 298, 470, 14, 6, V.lin('#f4fbff', '#d8eef6')),
                     rect(180, 310, 466, 32, 0, V.lin('#8fd0f0', '#6fb8de')), tiles(180, 310, 466, 32, 16, '#5fa8d0', 1.5),
                     path('M180,342 L646,342', 'none', OL, 3), path('M180,310 L180,342', 'none', OL, 3)])

# ---- washing spot and the bucket pile -----------------------------------------------------------------------------

S.part('cat_wash', 'animcat', frames(mini(cats.sitting, V, 66, 336, 46, 'white', 'open', 'w', 1, False),
                                     mini(cats.sitting, V, 66, 336, 46, 'white', 'closed', 'w', 1, True),
                                     mini(cats.sitting, V, 66, 336, 46, 'white', 'happy', 'w', 1, False)),
       cls='CatAnim2', no=1, pivot=(66, 336))
S.prop('soap', [bubbles(((52, 294, 5), (64, 288, 6), (78, 292, 4.5), (86, 286, 3.5), (46, 286, 3))),
                stool(66, 362), ellipse(116, 356, 10, 5, '#ffb3b8', OL, 2), rect(104, 338, 14, 20, 4, '#ffffff', OL, 2),
                rect(108, 332, 6, 7, 2, '#ff8a65', OL, 1.5)])
pile = [bucket(150, 398), bucket(194, 398), bucket(238, 398), bucket(172, 378), bucket(216, 378), bucket(194, 358)]
S.prop('buckets_back', pile[:3] + pile[3:4])
# cat 5 sits where the top of the pile should be, a cream face among the yellow buckets
S.part('cat5', 'cat', mini(cats.peek, V, 216, 372, 13, 'cream', 'open', 'w', paws=False), no=5)
S.prop('buckets_front', [pile[5], bucket(216, 398, 0.9, False)])
S.part('slide_cat', 'decocat', mini(lying, V, 380, 390, 50, 'calico', 'happy', 'open', face_left=False),
       cls='BgBathSlideCatAnim', pivot=(380, 380))

# ---- the sliding doors between the rooms ----------------------------------------------------------------------------

S.prop('door_rail', [rect(-4, 398, 648, 16, 4, V.lin(*DARKWOOD)), rect(-4, 0, 16, 404, 4, V.lin(*DARKWOOD)),
                     rect(628, 0, 16, 404, 4, V.lin(*DARKWOOD))])

# ---- changing room, back wall ---------------------------------------------------------------------------------------

S.prop('clock', [circle(452, 446, 18, '#fff6e4'), line(452, 446, 452, 434, OL, 3), line(452, 446, 462, 450, OL, 3),
                 circle(452, 446, 2.5, OL, None)])
S.part('tv', 'deco', frames(
    g([rect(320, 420, 6, 14, 2, '#7a4a2a'), rect(290, 430, 90, 64, 8, V.lin('#7a6e6a', '#5a504c')),
       rect(298, 438, 74, 48, 4, V.lin('#b0e2fa', '#8fd0f0')), path('M298,470 C320,462 350,474 372,466 L372,486 L298,486 Z', '#9fdb8f', None),
       circle(350, 452, 7, '#ffe08a', None), rect(298, 438, 74, 48, 4, 'none', OL, 2.5)]),
    g([rect(320, 420, 6, 14, 2, '#7a4a2a'), rect(290, 430, 90, 64, 8, V.lin('#7a6e6a', '#5a504c')),
       rect(298, 438, 74, 48, 4, V.lin('#ffd9a0', '#ffb380')), ellipse(334, 464, 18, 10, '#8fd0f0', OL, 2),
       path('M316,464 L306,456 L306,472 Z', '#8fd0f0', OL, 2), circle(342, 462, 2, OL, None), rect(298, 438, 74, 48, 4, 'none', OL, 2.5)])),
    cls='BgBathTvAnim', set_no=4, pivot=(335, 460))

# the curtained doorway to the entrance; cat 4 stands behind the curtain, its face in the split
S.prop('doorway', [rect(180, 428, 112, 200, 4, V.lin('#fff8e8', '#f2e2c4')), rect(180, 560, 112, 68, 0, V.lin('#e8d4b0', '#d8c09a'), None),
                   rect(196, 580, 30, 14, 4, '#8a5a34', OL, 2), rect(240, 586, 28, 12, 4, '#e8505b', OL, 2),
                   rect(174, 424, 124, 8, 3, V.lin(*DARKWOOD)), rect(174, 424, 8, 208, 3, V.lin(*DARKWOOD)),
                   rect(290, 424, 8, 208, 3, V.lin(*DARKWOOD))])
S.part('cat4', 'cat', [mini(cats.sitting, V, 262, 580, 56, 'calico', 'open', 'w', tail_side=-1)], no=4)
noren = [rect(180, 430, 112, 6, 2, '#7a4a2a')]
for x0, sk in ((182, 0), (220, -4), (258, 10)):
    noren.append(g([rect(x0, 434, 36, 136, 4, V.lin(*INDIGO)),
                    circle(x0 + 18, 476, 8, 'none', '#ffffff', 3),
                    path(f'M{x0+12},{464} q3,-6 0,-12 M{x0+18},{462} q3,-6 0,-12 M{x0+24},{464} q3,-6 0,-12', 'none', '#ffffff', 2.5)],
                   f'translate({x0+18} 434) skewX({sk}) translate({-x0-18} -434)'))
S.prop('noren', noren)

# baskets on the shelf; a towel hangs from one of them
S.prop('shelf', [rect(306, 500, 124, 128, 6, V.lin(*WOOD)), rect(314, 508, 108, 52, 4, '#b8804c', OL, 2),
                 rect(314, 566, 108, 54, 4, '#b8804c', OL, 2), line(368, 508, 368, 620, OL, 3)])


def basket(x, by, w=46, h=32):
    out = path(f'M{x-w/2},{by-h} L{x+w/2},{by-h} L{x+w/2-4},{by} L{x-w/2+4},{by} Z', V.lin('#f2d08c', '#d9ac60'))
    for i in range(1, 4):
        out += line(x - w / 2 + 2, by - h + i * h / 4, x + w / 2 - 2, by - h + i * h / 4, '#c49448', 1.8)
    for i in range(1, 5):
        out += line(x - w / 2 + i * w / 5, by - h + 2, x - w / 2 + i * w / 5, by - 2, '#c49448', 1.2)
    return out + rect(x - w / 2 - 2, by - h - 4, w + 4, 7, 3, '#e8c07a', OL, 2)


S.prop('baskets', [basket(341, 560), basket(395, 560), basket(341, 620), path('M382,522 C386,510 408,510 412,522 Z', '#ffd6dc', OL, 2.5)])
S.prop('basket_front', [basket(395, 620)])
S.part('item1', 'item', [path('M378,592 C378,580 414,580 414,592 L414,640 L378,640 Z', V.lin('#ffa383', '#f0674a')),
                         line(378, 626, 414, 626, '#fff6e4', 3.5), line(378, 632, 414, 632, '#fff6e4', 2.5),
                         path('M381,640 l0,7 M387,640 l0,7 M393,640 l0,7 M399,640 l0,7 M405,640 l0,7 M411,640 l0,7', 'none', OL, 2.5),
                         path('M382,590 C384,584 408,584 410,590', 'none', '#ffd6c8', 3)], no=1)

# the drinks cooler: bottles behind the glass, the milk is item 3
cooler_in = [rect(452, 436, 172, 214, 10, V.lin('#e8f0f4', '#c8d6de')), rect(464, 450, 148, 178, 6, V.lin('#f4fbff', '#dcecf4')),
             rect(464, 506, 148, 6, 2, '#b8c4cc', OL, 2), rect(464, 566, 148, 6, 2, '#b8c4cc', OL, 2)]


def bottle(x, by, col, cap='#ff8a65', k=1.0):
    return (path(f'M{x-7*k},{by} L{x-7*k},{by-22*k} C{x-7*k},{by-28*k} {x-4*k},{by-30*k} {x-4*k},{by-34*k} L{x+4*k},{by-34*k} '
                 f'C{x+4*k},{by-30*k} {x+7*k},{by-28*k} {x+7*k},{by-22*k} L{x+7*k},{by} Z', col, OL, 2) +
            rect(x - 5 * k, by - 38 * k, 10 * k, 5 * k, 2, cap, OL, 1.5))


for i, (c, cap) in enumerate((('#fffaf2', '#8fd0f0'), ('#c98f5e', '#ff8a65'), ('#ffd08a', '#ffe08a'), ('#fffaf2', '#8fd0f0'),
                              ('#c98f5e', '#ff8a65'), ('#fffaf2', '#9fdb8f'))):
    cooler_in.append(bottle(480 + i * 24, 504, c, cap))
for i, (c, cap) in enumerate((('#ffd08a', '#ffe08a'), ('#fffaf2', '#8fd0f0'), ('#c98f5e', '#ff8a65'), ('#ffb3b8', '#ff8a65'))):
    cooler_in.append(bottle(480 + i * 24, 564, c, cap))
cooler_in += [bottle(486, 624, '#c98f5e', '#ff8a65'), bottle(510, 624, '#ffb3b8', '#ff8a65'), bottle(598, 624, '#ffd08a', '#ffe08a')]
S.prop('cooler', cooler_in)
S.part('item3', 'item', [g(bottle(560, 626, '#fffaf2', '#8fd0f0', 1.6)), rect(551, 592, 18, 14, 3, '#8fd0f0', OL, 2)], no=3)
S.prop('cooler_glass', [rect(464, 450, 148, 178, 6, '#ffffff', OL, 3, 'fill-opacity="0.12"'),
                        path('M474,620 L540,458 L556,458 L490,620 Z', '#ffffff', None, extra='fill-opacity="0.35"'),
                        path('M500,620 L566,458 L574,458 L508,620 Z', '#ffffff', None, extra='fill-opacity="0.3"'),
                        rect(452, 640, 172, 14, 4, V.lin('#8fd0f0', '#5fb0e0'))])

# ---- the attendant's booth; cat 6 keeps in its shadow --------------------------------------------------------------

S.prop('booth_shadow', [path('M150,520 L184,520 L184,700 L150,700 Z', '#6a4a34', None, extra='fill-opacity="0.55"')])
S.part('cat6', 'cat', [g(mini(cats.peek, V, 177, 560, 13, 'black', 'open', 'w', paws=False), 'rotate(8 177 556)')], no=6)
S.part('other1', 'other', mini(cats.sitting, V, 96, 508, 50, 'grey', 'happy', 'w', tail_side=1), no=1)
S.prop('booth', [rect(10, 496, 166, 16, 6, V.lin(*DARKWOOD)), planks(V, 18, 510, 150, 196, 5, *WOOD, vertical=True),
                 rect(18, 510, 150, 196, 4, 'none', OL, 3), rect(36, 560, 114, 40, 6, V.lin('#fff6e4', '#f6e2c0')),
                 circle(70, 580, 8, '#ffcc4d', OL, 2), circle(92, 580, 8, '#ffcc4d', OL, 2), circle(114, 580, 8, '#ffcc4d', OL, 2),
                 rect(40, 508, 30, 10, 3, '#e8505b', OL, 2),
                 path('M26,612 L160,612 L160,672 Q93,684 26,672 Z', V.lin('#8fd0f0', '#5fb0e0')),
                 path('M34,650 q12,-12 24,0 q12,-12 24,0 q12,-12 24,0 q12,-12 24,0 q12,-12 24,0', 'none', '#fff6e4', 3.5),
                 path('M34,664 q12,-12 24,0 q12,-12 24,0 q12,-12 24,0 q12,-12 24,0 q12,-12 24,0', 'none', '#fff6e4', 2.5, 'stroke-opacity="0.7"'),
                 path('M138,496 C138,482 154,482 154,496 Z', '#ffcc4d', OL, 2.5), circle(146, 498, 2.5, OL, None),
                 rect(18, 480, 20, 18, 4, '#c98f5e', OL, 2.5), ellipse(22, 474, 7, 10, '#7cc37a', OL, 2), ellipse(34, 474, 7, 10, '#9fdb8f', OL, 2)])

# ---- front: shoe lockers, bench and fan, the weight scales ---------------------------------------------------------

lockers = [rect(4, 690, 180, 176, 8, V.lin(*DARKWOOD))]
for r_ in range(3):
    for c_ in range(3):
        x, y = 14 + c_ * 56, 700 + r_ * 54
        if (r_, c_) == (1, 1):
            lockers.append(rect(x, y, 48, 46, 4, '#3e2c22', OL, 2.5))
        else:
            lockers.append(rect(x, y, 48, 46, 4, V.lin(*WOOD), OL, 2.5))
            lockers.append(rect(x + 18, y + 8, 12, 24, 3, '#f6e2c0', OL, 2))
S.prop('lockers', lockers)
S.part('cat2', 'cat', mini(cats.peek, V, 94, 794, 13, 'grey', 'open', 'w', paws=True), no=2)
S.part('shoe_rack', 'deco', frames(
    g([rect(126, 808, 48, 46, 4, V.lin(*WOOD), OL, 2.5), rect(144, 816, 12, 24, 3, '#f6e2c0', OL, 2)]),
    g([rect(126, 808, 48, 46, 4, '#3e2c22', OL, 2.5), path('M130,850 L150,838 L170,846 L168,852 L132,852 Z', '#ff8a65', OL, 2),
       rect(174, 808, 12, 46, 3, V.lin(*WOOD), OL, 2.5)])),
    cls='BgBathShoeRackAnim', set_no=3, pivot=(150, 831))

S.prop('bench', [rect(208, 748, 10, 46, 3, '#7a4a2a'), rect(352, 748, 10, 46, 3, '#7a4a2a'),
                 rect(196, 736, 180, 16, 6, V.lin(*WOOD))])
S.part('other2', 'other', mini(cats.loaf, V, 238, 740, 54, 'cream', 'closed', 'w'), no=2)
S.prop('fan', [rect(328, 700, 8, 40, 3, '#d8e2e8'), ellipse(332, 738, 20, 6, '#d8e2e8'),
               circle(332, 682, 26, '#ffffff', OL, 3, 'fill-opacity="0.6"'),
               g([ellipse(332 + 12 * math.cos(math.radians(a)), 682 + 12 * math.sin(math.radians(a)), 11, 6, '#8fd0f0', OL, 2,
                          f'transform="rotate({a} {332 + 12 * math.cos(math.radians(a)):.1f} {682 + 12 * math.sin(math.radians(a)):.1f})"')
                  for a in (0, 120, 240)]), circle(332, 682, 5, '#ff8a65', OL, 2),
               g([line(332 - 24 + i * 8, 662 + abs(i - 3) * 2, 332 - 24 + i * 8, 702 - abs(i - 3) * 2, OL, 1.2, 'stroke-opacity="0.5"')
                  for i in range(7)])])

S.part('cat_milk', 'animcat', [cats.tail('M584,690 C600,688 604,672 596,662', 'cream', 7),
                               cats.limb(578, 692, 580, 708, 'cream', 8, col='#e7c890'),
                               cats.limb(554, 692, 552, 708, 'cream', 8, col='#e7c890'),
                               ellipse(568, 686, 22, 14, V.lin('#f8e3bb', '#e7c890')),
                               cats.limb(574, 694, 574, 708, 'cream', 8), cats.limb(558, 694, 558, 708, 'cream', 8),
                               cats.head(V, 546, 690, 12, 'cream', 'closed', 'w'),
                               path('M526,700 L554,700 L550,712 L530,712 Z', V.lin('#8fd0f0', '#5fb0e0')),
                               ellipse(540, 700, 14, 3, '#fffaf2', OL, 2)],
       cls='CatAnim1', no=3, pivot=(546, 690))

# the old weight scale: its needle swings; cat 3 stands on its platform
S.prop('scale_post', [rect(436, 700, 16, 110, 4, V.lin('#d8e2e8', '#a8b4bc')), rect(404, 800, 84, 20, 6, V.lin('#d8e2e8', '#a8b4bc')),
                      rect(396, 816, 100, 10, 4, '#7a8a94')])
S.part('cat3', 'cat', mini(cats.sitting, V, 462, 804, 46, 'white', 'big', 'o', tail_side=1), no=3)


def scale_dial(angle):
    return g([circle(444, 676, 34, V.lin('#fffaf2', '#eae2d4'), OL, 3), circle(444, 676, 27, 'none', '#c8b8a4', 2),
              g([line(444 + 22 * math.cos(math.radians(a)), 676 + 22 * math.sin(math.radians(a)),
                      444 + 27 * math.cos(math.radians(a)), 676 + 27 * math.sin(math.radians(a)), OL, 2)
                 for a in range(-210, 31, 30)]),
              line(444, 676, 444 + 22 * math.cos(math.radians(angle)), 676 + 22 * math.sin(math.radians(angle)), '#e8505b', 3),
              circle(444, 676, 4, '#e8505b', OL, 2), rect(424, 638, 40, 8, 4, '#a8b4bc')])


S.part('weight_scale', 'deco', frames(scale_dial(-150), scale_dial(-40)), cls='BgBathWeightScaleAnim', set_no=5, pivot=(444, 676))

# the small floor scale and the cat on it that is startled by the number
def floor_scale_cat(k):
    base = [rect(520, 812, 76, 24, 8, V.lin('#ffd6dc', '#ffb3b8')), rect(544, 818, 28, 10, 3, '#fffaf2', OL, 2),
            line(558, 826, 558 + (6 if k == 2 else -4), 820, '#e8505b', 2)]
    cat = mini(cats.sitting, V, 558, 818, 52, 'orange', 'open' if k == 1 else 'big', 'w' if k == 1 else 'o', tail_side=-1)
    extra = '' if k == 1 else (path('M588,754 l4,-12 M596,760 l10,-6 M580,752 l-2,-12', 'none', OL, 2.5))
    return ''.join(base) + cat + extra


S.part('scale_cat', 'decocat', frames(floor_scale_cat(1), floor_scale_cat(2)), cls='BgBathOntheScaleCatAnim', set_no=6,
       pivot=(558, 800))

S.part('cat_walk', 'animcat', frames(mini(walker, V, 290, 842, 54, 'orange', 1, 'open', 'w'),
                                     mini(walker, V, 290, 842, 54, 'orange', 2, 'open', 'w'),
                                     mini(walker, V, 290, 842, 54, 'orange', 0, 'happy', 'w')),
       cls='CatAnim39', no=2, pivot=(290, 820))
S.prop('front_plant', [rect(606, 812, 34, 44, 6, V.lin('#c98f5e', '#a86e42')),
                       leaf_cluster(V, 624, 790, 16, '#9fdb8f', '#6fb86a', ((-0.6, 0.2, 0.9), (0.5, -0.4, 1.0), (0.4, 0.7, 0.8)))])
S.prop('mat', [rect(388, 836, 120, 20, 8, '#ffd6dc', OL, 2.5, 'fill-opacity="0.9"')])

S.thumb(150, 190, 300)
S.save()

"""The city stage picture: a brick block, a glass tower with a moored airship, a cream block with a billboard on its
roof, and the street below with a taxi, a bus, a bench and a café table."""
import random
from lib import *
import cats
from stagekit_b import *
from stagekit_art6 import *

random.seed(18)
S = Stage('BUILDING')
V = S.svg

BRICK = ('#f0a880', '#d98a62'); GLASS = ('#a8dcea', '#74b4cc'); CREAMB = ('#fbe9c8', '#ecd0a0')
FAR = '#c4dcec'; FAR2 = '#b0cde2'
WIN = ('#e6f6ff', '#a8d6ee'); WIN_LIT = ('#fff1c0', '#ffd98a')
ROAD = ('#9a98a8', '#84829a'); WALK = ('#efe2cf', '#dccab0')


def window(x, y, w, h, lit=False, curtain=None):
    out = [rect(x, y, w, h, 3, V.lin(*(WIN_LIT if lit else WIN))),
           path(f'M{fmt(x+4)},{fmt(y+h*0.7)} L{fmt(x+w*0.6)},{fmt(y+4)}', 'none', '#ffffff', 3, 'stroke-opacity="0.6"')]
    if curtain:
        out.append(path(f'M{fmt(x+1.5)},{fmt(y+1.5)} L{fmt(x+w*0.3)},{fmt(y+1.5)} Q{fmt(x+w*0.22)},{fmt(y+h*0.6)} '
                        f'{fmt(x+w*0.12)},{fmt(y+h-1.5)} L{fmt(x+1.5)},{fmt(y+h-1.5)} Z', curtain, None))
        out.append(path(f'M{fmt(x+w-1.5)},{fmt(y+1.5)} L{fmt(x+w*0.7)},{fmt(y+1.5)} Q{fmt(x+w*0.78)},{fmt(y+h*0.6)} '
                        f'{fmt(x+w*0.88)},{fmt(y+h-1.5)} L{fmt(x+w-1.5)},{fmt(y+h-1.5)} Z', curtain, None))
        out.append(rect(x, y, w, h, 3, 'none'))
    return ''.join(out)


def car(x, by, w, body, body2, roof=None, taxi=False):
    """A small car side on, wheels on by."""
    out = [path(f'M{fmt(x+w*0.2)},{fmt(by-34)} C{fmt(x+w*0.26)},{fmt(by-56)} {fmt(x+w*0.74)},{fmt(by-56)} {fmt(x+w*0.8)},{fmt(by-34)} Z',
                roof or V.lin(body, body2)),
           path(f'M{fmt(x+w*0.28)},{fmt(by-36)} C{fmt(x+w*0.32)},{fmt(by-50)} {fmt(x+w*0.48)},{fmt(by-50)} {fmt(x+w*0.48)},{fmt(by-36)} Z',
                V.lin(*WIN), OL, 2.5),
           path(f'M{fmt(x+w*0.54)},{fmt(by-36)} L{fmt(x+w*0.54)},{fmt(by-50)} C{fmt(x+w*0.66)},{fmt(by-50)} {fmt(x+w*0.72)},{fmt(by-44)} '
                f'{fmt(x+w*0.74)},{fmt(by-36)} Z', V.lin(*WIN), OL, 2.5),
           rect(x, by - 38, w, 28, 12, V.lin(body, body2)),
           rect(x + w - 12, by - 32, 10, 7, 3, '#fff6e4', OL, 2), rect(x + 2, by - 32, 8, 7, 3, '#ff8a65', OL, 2),
           line(x + w * 0.5, by - 36, x + w * 0.5, by - 12, OL, 2)]
    if taxi:
        out.append(rect(x + w * 0.42, by - 64, w * 0.16, 10, 3, '#fff6e4', OL, 2.5))
        out.append(g([rect(x + 8 + i * 16, by - 24, 8, 6, 0, '#4a4242', None) for i in range(int((w - 16) / 16))]))
    for wx in (x + w * 0.22, x + w * 0.78):
        out.append(circle(wx, by - 8, 11, '#4a4242'))
        out.append(circle(wx, by - 8, 4.5, '#c8c8d4', OL, 2))
    return ''.join(out)


# ---- background: sky, far skyline --------------------------------------------------------------------------

bg = [rect(0, 0, 640, 860, 0, V.lin('#8fd0f0', (0.55, '#e2f4ff'), (0.8, '#e2f4ff'), (1, '#e2f4ff')), None),
      cloud(120, 120, 1.0), cloud(460, 60, 0.8), cloud(600, 180, 0.7), cloud(380, 200, 0.6)]
for x, w, h in ((-10, 70, 330), (60, 60, 270), (170, 50, 360), (400, 70, 300), (480, 54, 380), (540, 60, 290), (600, 60, 340)):
    bg.append(rect(x, 700 - h, w, h + 10, 4, FAR, FAR2, 3))
    for j in range(int(h / 40)):
        bg.append(rect(x + 10, 700 - h + 16 + j * 40, w - 20, 10, 2, '#d8e8f4', None))
bg += [rect(-4, 690, 648, 90, 0, V.lin(*WALK)),
       rect(-4, 770, 648, 94, 0, V.lin(*ROAD)),
       g([rect(20 + i * 110, 812, 60, 8, 4, '#fff6e4', None) for i in range(6)]),
       rect(-4, 766, 648, 10, 4, '#c8b8a4')]
for i in range(9):
    bg.append(line(i * 76, 692, i * 76 - 10, 766, '#d4c2a8', 2))
S.part('bg', 'background', bg)

# the airship crosses as the moving piece; the decoration's own drawing is the little cloud it starts beside,
# which rides the same gentle bob
S.part('airship', 'deco', cloud(604, 112, 0.55) + piece('BgAnimMove', [
    ellipse(560, 70, 58, 22, V.lin('#ffa383', '#f0674a')),
    path('M506,64 L620,64', 'none', '#fff6e4', 5), path('M508,78 L618,78', 'none', '#fff6e4', 4, 'stroke-opacity="0.7"'),
    path('M612,62 L636,46 L636,94 L612,78 Z', '#ffcc4d'),
    rect(540, 90, 36, 14, 5, '#fff6e4', OL, 2.5), circle(550, 97, 3, '#8fd0f0', OL, 1.5), circle(566, 97, 3, '#8fd0f0', OL, 1.5),
    ellipse(536, 62, 14, 5, '#ffffff', None, extra='fill-opacity="0.45"')], (560, 80)),
    cls='BgBuildingAirshipAnim', pivot=(560, 80))
lanes(S, 'airship', ((700, 90), (-80, 70)), ((-80, 110), (700, 80)))

# ---- the brick block on the left ----------------------------------------------------------------------------

brick = [rect(-4, 250, 196, 460, 4, V.lin(*BRICK)), rect(-8, 238, 206, 18, 5, '#c8745a')]
for j in range(6):
    for i in range(4):
        brick.append(window(14 + i * 44, 276 + j * 68, 30, 42, lit=(i + j) % 3 == 0, curtain='#ffb3b8' if (i * 7 + j) % 4 == 1 else None))
    brick.append(rect(6, 322 + j * 68, 180, 5, 2, '#c8745a', None))
brick.append(rect(66, 640, 60, 70, 6, '#8a5a3a'))
brick.append(rect(72, 646, 48, 64, 4, V.lin('#c8e8f6', '#8fc0d8')))
brick.append(rect(56, 628, 80, 14, 6, V.lin('#9fdb8f', '#4f9e55')))
S.prop('brick', brick)
S.prop('brick_roof', [rect(10, 200, 4, 38, 2, '#7a4a2a'), rect(170, 200, 4, 38, 2, '#7a4a2a'),
                      line(10, 214, 174, 214, OL, 3), line(10, 226, 174, 226, OL, 3),
                      rect(24, 184, 44, 54, 5, V.lin('#d9d4e0', '#b0aac0')), rect(20, 180, 52, 10, 4, '#9a94a8')])
def pigeon(x, y, face=1):
    return (ellipse(x, y - 8, 10, 7, V.lin('#c8c8d8', '#9a9ab0')) + circle(x + face * 8, y - 16, 5, '#b0b0c4') +
            path(f'M{x+face*12},{y-17} L{x+face*16},{y-15} L{x+face*12},{y-13} Z', '#ffcc4d', OL, 1.5) +
            circle(x + face * 9, y - 17, 1.2, OL, None) + path(f'M{x-face*8},{y-8} L{x-face*16},{y-4} L{x-face*8},{y-3} Z', '#9a9ab0', OL, 2) +
            line(x - 2, y - 2, x - 2, y + 1, '#f58a98', 2) + line(x + 3, y - 2, x + 3, y + 1, '#f58a98', 2))


S.prop('antenna', [line(92, 238, 92, 178, OL, 3), line(78, 190, 106, 190, OL, 3), line(82, 202, 102, 202, OL, 3)])
S.prop('pigeons', [pigeon(46, 238, 1), pigeon(180, 238, -1), pigeon(232, 126, 1)])
S.part('balloon', 'deco', [line(120, 236, 112, 150, OL, 2),
                            ellipse(112, 124, 26, 30, V.lin('#9fdb8f', '#4f9e55')),
                            path('M104,154 L120,154 L114,162 Z', '#4f9e55', OL, 2),
                            path('M96,112 Q112,96 128,112', 'none', '#fff6e4', 4),
                            ellipse(102, 112, 5, 8, '#ffffff', None, extra='fill-opacity="0.4"')],
       cls='BgBuildingBalloonAnim', pivot=(118, 236))
S.part('item1', 'item', [path('M138,214 C140,190 172,182 190,198 C176,196 162,202 150,214 Z', V.lin('#ff8a65', '#f0674a')),
                         path('M150,214 C158,202 172,196 190,198 C182,206 176,218 178,230 Z', V.lin('#ffe08a', '#f0a020')),
                         line(164, 206, 150, 236, OL, 3), path('M150,236 Q146,242 140,238', 'none', OL, 3)], no=1)
# cat 5 peeks between the curtains of a window, its coat close to the brick
S.part('cat5', 'cat', mini(cats.peek, V, 117, 493, 14, 'orange', 'open', 'w'), no=5)
S.prop('sill5', [rect(98, 496, 38, 8, 3, '#c8745a')])
S.prop('sill_plants', [rect(10, 428, 38, 8, 3, '#c8745a'),
                       rect(150, 360, 38, 8, 3, '#c8745a'),
                       path('M156,344 C156,330 168,326 172,336 C176,328 186,332 182,344 Z', '#9fdb8f', OL, 2),
                       rect(158, 344, 22, 16, 4, '#a0683e', OL, 2)])
S.part('item3', 'item', [path('M16,420 L44,420 L40,444 L20,444 Z', V.lin('#ffa383', '#f0674a')),
                         rect(13, 414, 34, 8, 3, '#ff8a65'),
                         path('M30,414 C24,398 16,394 14,386 C24,386 30,396 30,414 C30,400 36,388 46,388 C44,398 36,404 30,414 Z',
                              V.lin('#9fdb8f', '#4f9e55')),
                         circle(30, 392, 6, '#ffe08a', OL, 2)], no=3)
S.part('front_cat', 'decocat', frames(mini(peek_low, V, 76, 564, 14, 'white', 'open', 'w'),
                                      mini(peek_low, V, 76, 564, 14, 'white', 'happy', 'w')),
       cls='BgBuildingFrontCatAnim', set_no=1, pivot=(76, 556))
S.prop('sill_front', [rect(54, 562, 44, 8, 3, '#c8745a')])

# ---- the glass tower in the middle, its spire and the moored airship --------------------------------------------

tower = [rect(204, 150, 200, 560, 4, V.lin(*GLASS, x2=1, y2=0)), rect(196, 140, 216, 16, 5, '#5f9ab4')]
for j in range(11):
    tower.append(line(208, 190 + j * 48, 400, 190 + j * 48, '#5f9ab4', 3))
for i in range(5):
    tower.append(line(244 + i * 40, 156, 244 + i * 40, 690, '#5f9ab4', 2.5))
for i in range(6):
    tower.append(path(f'M{220+i*34},{640-i*80} L{250+i*34},{600-i*80}', 'none', '#ffffff', 5, 'stroke-opacity="0.35"'))
tower += [rect(258, 640, 92, 70, 6, '#5f9ab4'), rect(264, 646, 80, 64, 4, V.lin('#fff1c0', '#ffd98a')), line(304, 646, 304, 710, OL, 2.5)]
S.prop('tower', tower)
S.prop('spire', [path('M296,140 L300,60 L310,60 L314,140 Z', V.lin('#d9d4e0', '#a8a2b8')), circle(305, 56, 6, '#e8505b')])
S.prop('blimp', [path('M300,62 L288,66', 'none', OL, 3),
                 ellipse(214, 62, 76, 26, V.lin('#dfe6f0', '#aab8cc')),
                 path('M144,56 L286,56', 'none', '#8fd0f0', 6), path('M146,70 L284,70', 'none', '#8fd0f0', 4),
                 path('M146,60 L124,40 L126,86 L146,70 Z', '#8fd0f0'),
                 ellipse(190, 52, 18, 6, '#ffffff', None, extra='fill-opacity="0.5"'),
                 line(198, 84, 204, 80, OL, 2), line(234, 84, 228, 80, OL, 2),
                 path('M186,84 L246,84 L244,112 C230,118 202,118 188,112 Z', '#fff6e4'),
                 rect(196, 88, 40, 20, 4, '#5a5a78', None)])
# cat 2 looks out of the gondola's window, a black coat in the dark cabin
S.part('cat2', 'cat', f'<g clip-path="{V.clip(rect(197, 89, 38, 22, 4, "#000", None))}">' +
       mini(peek_low, V, 216, 109, 12, 'black', 'open', 'w') + '</g>', no=2)
S.prop('blimp_window', [rect(196, 88, 40, 20, 4, '#cfeaf8', OL, 2.5, 'fill-opacity="0.25"'),
                        path('M200,104 L214,90', 'none', '#ffffff', 3, 'stroke-opacity="0.6"')])
S.prop('blimp_rope', [path('M236,104 Q270,130 296,140', 'none', OL, 2)])
S.prop('tank', [rect(336, 126, 6, 18, 2, '#7a4a2a'), rect(384, 126, 6, 18, 2, '#7a4a2a'),
                path('M330,92 L396,92 L396,128 L330,128 Z', V.lin('#d9d4e0', '#a8a2b8')),
                path('M326,92 L363,74 L400,92 Z', '#9a94a8'), line(330, 108, 396, 108, OL, 2)])
# cat 1 sits on the tower's roof by the water tank, grey on the grey roof
S.part('cat1', 'cat', mini(cats.sitting, V, 380, 142, 38, 'grey', 'open', 'w', tail_side=1), no=1)
S.prop('roof_rail', [line(198, 126, 410, 126, '#8a94a8', 2.5), g([line(206 + i * 17.5, 126, 206 + i * 17.5, 140, '#8a94a8', 2.5)
                                                                   for i in range(13)])])


def cleaner():
    """The window cleaner on her platform: the duster at rest."""
    out = [mini(cats.sitting, V, 306, 410, 44, 'cream', 'happy', 'w', tail_side=-1)]
    out.append(path('M292,394 L320,394 L318,408 L294,408 Z', '#8fd0f0', OL, 2))
    out.append(g([cats.limb(318, 390, 330, 376, 'cream', 6, 2.5), line(330, 376, 338, 350, '#7a4a2a', 3),
                  ellipse(340, 342, 7, 11, '#ffb3b8', OL, 2), ellipse(340, 340, 3, 6, '#ffe0e4', None)]))
    return ''.join(out)


S.prop('gondola_ropes', [line(262, 156, 262, 408, OL, 2), line(350, 156, 350, 408, OL, 2)])
S.part('cat_cleaner', 'animcat', cleaner(), cls='CatAnim21', pivot=(306, 384))
S.prop('gondola', [rect(254, 406, 104, 26, 5, V.lin('#ffe08a', '#f0a020')), line(254, 418, 358, 418, OL, 2),
                   rect(268, 414, 24, 10, 3, '#8fd0f0', OL, 2)])

# ---- the cream block on the right with its billboard ---------------------------------------------------------

cream = [rect(418, 300, 228, 410, 4, V.lin(*CREAMB)), rect(412, 290, 240, 16, 5, '#d9b88a')]
for j in range(5):
    for i in range(4):
        cream.append(window(436 + i * 52, 330 + j * 70, 36, 44, lit=(i + 2 * j) % 4 == 0))
cream += [rect(430, 640, 206, 70, 4, '#a0683e'), rect(440, 650, 86, 60, 4, V.lin('#fff1c0', '#ffd98a')),
          rect(540, 650, 86, 60, 4, V.lin('#fff1c0', '#ffd98a'))]
aw = []
for i in range(9):
    x0 = 424 + i * 24
    aw.append(path(f'M{x0},622 L{x0+24},622 L{x0+24},642 Q{x0+12},652 {x0},642 Z', '#7cc37a' if i % 2 == 0 else '#fff6e4', OL, 2.5))
S.prop('cream', cream + aw + [rect(420, 614, 240, 12, 5, V.lin('#9fdb8f', '#4f9e55'))])
S.prop('ac_units', [g([rect(598, y, 40, 30, 4, V.lin('#f4f4f8', '#d8d8e4')), circle(618, y + 15, 10, '#c8c8d4', OL, 2),
                         line(610, y + 15, 626, y + 15, OL, 2), line(618, y + 7, 618, y + 23, OL, 2)]) for y in (384, 524)])
S.prop('flower_boxes', [g([rect(x - 4, y, 44, 10, 3, '#a0683e') + ''.join(circle(x + 4 + i * 9, y - 2, 4.5, c, OL, 1.5)
                                                                       for i, c in enumerate(('#ff8a65', '#ffe08a', '#ffb3b8', '#ff8a65')))
                           for x, y in ((436, 374), (540, 514), (488, 584))])])
S.prop('balcony', [rect(482, 470, 96, 8, 3, '#8a94a8'), g([line(486 + i * 12, 478, 486 + i * 12, 504, '#8a94a8', 2.5) for i in range(8)]),
                   rect(482, 500, 96, 6, 3, '#8a94a8')])
S.part('other1', 'other', mini(cats.sitting, V, 510, 500, 34, 'calico', 'happy', 'w', tail_side=1), no=1)
S.prop('balcony_front', [g([line(486 + i * 12, 478, 486 + i * 12, 504, '#8a94a8', 2.5) for i in range(1, 4)])])
# cat 6 peeks over the billboard's top edge
S.part('cat6', 'cat', mini(peek_low, V, 500, 197, 14, 'cream', 'open', 'w'), no=6)
S.prop('billboard', [rect(454, 270, 8, 24, 2, '#7a4a2a'), rect(576, 270, 8, 24, 2, '#7a4a2a'),
                     rect(436, 196, 160, 80, 10, V.lin('#ff8a65', '#f0674a')), rect(446, 206, 140, 60, 6, '#fff6e4', OL, 2.5),
                     path('M462,236 C472,220 500,220 512,236 C500,252 472,252 462,236 Z', V.lin('#8fd0f0', '#5fb0e0'), OL, 2.5),
                     path('M512,236 L526,224 L526,248 Z', '#5fb0e0', OL, 2.5), circle(474, 232, 2.5, OL, None),
                     paw(556, 236, 26, '#ff8a65', OL, 2)])
S.part('back_cat', 'decocat', frames(
    ''.join([cats.tail('M612,288 C628,282 632,266 626,254', 'black', 6, 3),
             ellipse(610, 272, 16, 20, V.lin('#4a4242', '#2f2929')), circle(610, 244, 13, '#4a4242'),
             path('M599,238 L600,222 L608,234 Z M621,238 L620,222 L612,234 Z', '#4a4242')]),
    ''.join([cats.tail('M612,288 C628,290 638,278 638,262', 'black', 6, 3),
             ellipse(610, 272, 16, 20, V.lin('#4a4242', '#2f2929')), circle(611, 244, 13, '#4a4242'),
             path('M600,238 L602,222 L609,234 Z M622,238 L622,222 L613,234 Z', '#4a4242')])),
    cls='BgBuildingBackCatAnim', set_no=2, pivot=(610, 270))
S.prop('balloon_bunch', [path('M430,294 C440,260 436,240 446,200 M430,294 C428,256 420,236 410,212 M430,294 C432,262 448,250 462,236',
                              'none', OL, 1.5),
                         ellipse(446, 188, 13, 16, V.lin('#ffe08a', '#f0a020')), ellipse(410, 200, 13, 16, V.lin('#b0e2fa', '#5fb0e0')),
                         ellipse(464, 226, 12, 15, V.lin('#ffa383', '#f0674a')),
                         ellipse(442, 182, 3, 5, '#ffffff', None, extra='fill-opacity="0.6"')])
# cat 3 clings to the strings of the balloons
S.part('cat3', 'cat', [cats.limb(424, 236, 428, 226, 'white', 6, 3), cats.limb(438, 238, 436, 226, 'white', 6, 3),
                       mini(side_cat, V, 430, 274, 32, 'white', 'big', 'o', face_left=False, tail_up=0.0)], no=3)

# ---- the street --------------------------------------------------------------------------------------------

S.prop('crosswalk', [g([rect(246, 780 + i * 16, 74, 9, 2, '#fff6e4', None) for i in range(5)])])
S.prop('lamp', [rect(194, 560, 8, 200, 4, '#6a7488'), path('M198,566 C198,548 222,544 230,552', 'none', OL, 6),
                path('M198,566 C198,548 222,544 230,552', 'none', '#6a7488', 3),
                path('M222,552 L240,552 L236,562 L226,562 Z', '#fff1c0'), rect(186, 752, 24, 10, 4, '#6a7488')])
S.prop('tree', [rect(380, 650, 10, 90, 4, V.lin('#a0683e', '#7a4a2a')),
                leaf_cluster(V, 385, 636, 24, '#b2dd8a', '#7cc37a', ((-0.9, 0.3, 0.8), (0, -0.3, 1.0), (0.9, 0.2, 0.85))),
                rect(358, 732, 54, 28, 6, V.lin('#c8b8a4', '#a89880'))])
S.prop('bench', [rect(236, 716, 6, 40, 3, '#7a4a2a'), rect(326, 716, 6, 40, 3, '#7a4a2a'),
                 rect(228, 710, 112, 10, 5, V.lin('#d9a673', '#a86e42')), rect(228, 686, 112, 10, 5, V.lin('#d9a673', '#a86e42'))])


def reader(up):
    """A cat on the bench behind its newspaper, then looking over it."""
    out = [mini(cats.sitting, V, 284, 716, 50, 'orange', 'open' if not up else 'closed', 'w', tail_side=1)]
    py = 690 if up else 708
    out.append(path(f'M256,{py} L310,{py-4} L312,{py+30} L258,{py+32} Z', '#fff6e4'))
    out.append(path(f'M264,{py+8} L302,{py+5} M264,{py+16} L300,{py+13} M264,{py+24} L290,{py+22}', 'none', '#b8a898', 2.5))
    out.append(line(284, py - 2, 285, py + 31, '#b8a898', 2))
    return ''.join(out)


S.part('cat_reader', 'animcat', frames(reader(False), reader(True)), cls='CatAnim34', pivot=(284, 700))
S.part('item2', 'item', [rect(140, 740, 34, 24, 5, V.lin('#a0683e', '#7a4a2a')),
                         path('M146,740 C146,726 168,726 168,740', 'none', OL, 7), path('M146,740 C146,726 168,726 168,740', 'none', '#a0683e', 3),
                         rect(152, 748, 10, 6, 2, '#ffcc4d', OL, 1.5)], no=2)
S.prop('cafe', [rect(520, 704, 6, 52, 3, '#6a7488'), ellipse(523, 704, 28, 6, '#fff6e4'), rect(508, 752, 30, 6, 3, '#6a7488'),
                circle(514, 696, 6, '#ffffff', OL, 2), path('M532,700 C530,690 540,688 540,698 Z', '#ff8a65', OL, 2),
                rect(560, 722, 6, 36, 3, '#6a7488'), rect(548, 716, 40, 8, 4, '#7cc37a'), rect(580, 684, 6, 38, 3, '#6a7488')])
S.part('cat_cafe', 'animcat', mini(cats.sitting, V, 568, 718, 46, 'white', 'open', 'w', 1, False), cls='CatAnim2',
       pivot=(568, 700))
S.prop('signal', [rect(614, 590, 8, 176, 3, '#6a7488'), rect(600, 560, 36, 64, 8, '#5a6478'),
                  circle(618, 576, 8, '#e8505b', OL, 2), circle(618, 594, 8, '#8a8a9a', OL, 2), circle(618, 612, 8, '#8a8a9a', OL, 2)])
S.part('other2', 'other', mini(cats.loaf, V, 38, 712, 44, 'black', 'closed', 'w'), no=2)
# cat 4 lies on the yellow taxi's roof, an orange coat on yellow
S.part('cat4', 'cat', mini(lying, V, 126, 800, 38, 'orange', 'happy', 'w', face_left=False), no=4)
S.prop('taxi', [car(40, 846, 170, '#ffd84a', '#f0b020', taxi=True)])
S.part('bus', 'deco', [rect(330, 728, 300, 110, 16, V.lin('#ff8a65', '#f0674a')),
                        rect(330, 800, 300, 14, 0, '#fff6e4', OL, 2.5),
                        g([window(346 + i * 56, 742, 44, 40) for i in range(5)]),
                        circle(392, 840, 14, '#4a4242'), circle(392, 840, 5, '#c8c8d4', OL, 2),
                        circle(570, 840, 14, '#4a4242'), circle(570, 840, 5, '#c8c8d4', OL, 2),
                        rect(616, 800, 12, 10, 3, '#fff6e4', OL, 2)],
       cls='BgBuildingSwayCarAnim', pivot=(480, 820))
S.part('other3', 'other', mini(peek_low, V, 424, 782, 11, 'grey', 'happy', 'w'), no=3)

S.thumb(380, 150, 260)
S.save()

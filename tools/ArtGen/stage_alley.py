"""The back-alley stage picture at dusk: a house with laundry on its balcony and a block wall, a utility pole, a
small eatery with a curtained door and a banner, bins and a bicycle in the street."""
import random
from lib import *
import cats
from stagekit_b import *

random.seed(4)
S = Stage('ALLEY')
V = S.svg

PLASTER = ('#fbe8cc', '#f0d2aa'); PLASTER2 = ('#f6dcc0', '#e8c4a0')
WOOD = '#b87a4e'; WOOD2 = '#8f5a36'
TILE = ('#9a7f8e', '#7a6272')
BLOCK = ('#c9c4ba', '#aaa59c')
INDIGO = '#46558a'; INDIGO2 = '#34406c'
METAL = ('#b8c4cc', '#8e9ca8')


# ---- pieces ----------------------------------------------------------------------------------------------------

def tiled_roof(x0, x1, y, h, overhang=14):
    out = [path(f'M{x0-overhang},{y+h} L{x0+10},{y} L{x1-10},{y} L{x1+overhang},{y+h} Z', V.lin(*TILE))]
    n = int((x1 - x0 + 2 * overhang) / 22)
    for i in range(1, n):
        xx = x0 - overhang + i * (x1 - x0 + 2 * overhang) / n
        out.append(line(xx, y + 4, xx, y + h - 3, '#6a5262', 2))
    out.append(rect(x0 - overhang - 4, y + h - 4, x1 - x0 + 2 * overhang + 8, 10, 5, V.lin('#8a7080', '#6a5262')))
    return ''.join(out)


def garment(kind, x, top, col, sway=0.0):
    """One piece of washing hanging from the pole at y = top, its top centre at x; sway skews it in the wind."""
    if kind == 'shirt':
        d = (f'M{x-22},{top} L{x+22},{top} L{x+34},{top+14} L{x+26},{top+22} L{x+20},{top+16} L{x+20},{top+56} '
             f'L{x-20},{top+56} L{x-20},{top+16} L{x-26},{top+22} L{x-34},{top+14} Z')
        extra = path(f'M{x-7},{top} Q{x},{top+9} {x+7},{top}', 'none', OL, 2.5)
    elif kind == 'towel':
        d = f'M{x-20},{top} L{x+20},{top} L{x+20},{top+70} L{x-20},{top+70} Z'
        extra = (line(x - 20, top + 56, x + 20, top + 56, '#e8a0a8', 4) + line(x - 20, top + 62, x + 20, top + 62, '#e8a0a8', 3))
    elif kind == 'sheet':
        d = f'M{x-34},{top} L{x+34},{top} L{x+34},{top+86} Q{x},{top+92} {x-34},{top+86} Z'
        extra = ''.join(circle(x - 20 + i * 20, top + 30 + (i % 2) * 26, 5, '#ffe08a', None) for i in range(3))
    else:   # shorts
        d = f'M{x-18},{top} L{x+18},{top} L{x+20},{top+34} L{x+3},{top+34} L{x},{top+16} L{x-3},{top+34} L{x-20},{top+34} Z'
        extra = ''
    pegs = rect(x - 14, top - 6, 5, 10, 2, '#ff8a65', OL, 2) + rect(x + 9, top - 6, 5, 10, 2, '#ff8a65', OL, 2)
    body = path(d, V.lin(col, _shade(col))) + extra
    tf = f'translate({x} {top}) skewX({sway}) translate({-x} {-top})' if sway else ''
    return g(body, tf) + pegs


def _shade(col):
    r, gg, b = int(col[1:3], 16), int(col[3:5], 16), int(col[5:7], 16)
    return '#%02x%02x%02x' % (int(r * 0.9), int(gg * 0.9), int(b * 0.9))


def laundry(sway):
    return ''.join([garment('shirt', 44, 206, '#8fd0f0', sway), garment('sheet', 122, 206, '#fffaf2', sway * 0.6),
                    garment('towel', 196, 206, '#ffd6dc', sway * 0.8)])


def window_lit(x, y, w, h, closed):
    """The eatery's upstairs window: a warm lit room, or the curtains drawn."""
    out = [rect(x - 8, y - 8, w + 16, h + 16, 6, V.lin('#d9a673', WOOD2)),
           rect(x, y, w, h, 3, V.lin('#ffe9a8', '#ffd27a'))]
    if closed:
        out.append(path(f'M{x+2},{y+2} L{x+w/2},{y+2} L{x+w/2},{y+h-2} Q{x+w/4},{y+h-10} {x+2},{y+h-2} Z', V.lin('#ffb3b8', '#f58a98'), OL, 2))
        out.append(path(f'M{x+w-2},{y+2} L{x+w/2},{y+2} L{x+w/2},{y+h-2} Q{x+w*3/4},{y+h-10} {x+w-2},{y+h-2} Z', V.lin('#ffb3b8', '#f58a98'), OL, 2))
    else:
        out.append(rect(x + 14, y + h - 30, 30, 28, 3, '#e8b37a', OL, 2))   # a chest of drawers in the room
        out.append(circle(x + w - 28, y + 24, 10, '#fff6e4', OL, 2))        # a paper lamp
        out.append(path(f'M{x+2},{y+2} L{x+18},{y+2} Q{x+10},{y+h/2} {x+14},{y+h-2} L{x+2},{y+h-2} Z', V.lin('#ffb3b8', '#f58a98'), OL, 2))
        out.append(path(f'M{x+w-2},{y+2} L{x+w-18},{y+2} Q{x+w-10},{y+h/2} {x+w-14},{y+h-2} L{x+w-2},{y+h-2} Z',
                        V.lin('#ffb3b8', '#f58a98'), OL, 2))
    out.append(line(x + w / 2, y, x + w / 2, y + h, OL, 3) if not closed else '')
    out.append(line(x, y + h / 2, x + w, y + h / 2, OL, 2.5) if not closed else '')
    return ''.join(out)


def banner(x, top, phase):
    """The eatery's tall banner on its pole; phase 0 / 1 waves its free edge."""
    w, h = 30, 150
    a = 5 if phase == 0 else -5
    d = (f'M{x},{top} L{x+w},{top} Q{x+w+a},{top+h*0.25} {x+w},{top+h*0.5} Q{x+w-a},{top+h*0.75} {x+w+a*0.6},{top+h} '
         f'L{x},{top+h} Z')
    out = [path(d, V.lin('#ff8a65', '#f0674a'))]
    for i in range(3):
        out.append(circle(x + w / 2 + (a * 0.2 if i == 1 else 0), top + 32 + i * 42, 8, '#fff6e4', None))
    out.append(path(f'M{x},{top+h-20} L{x+w+a*0.5},{top+h-20}', 'none', '#fff6e4', 3))
    return ''.join(out)


def bin_can(x, by, lid=True):
    """A ridged metal rubbish bin, bottom centre (x, by), with its lid on."""
    out = [path(f'M{x-26},{by-70} L{x+26},{by-70} L{x+22},{by} L{x-22},{by} Z', V.lin(*METAL))]
    for dy in (-52, -28):
        out.append(line(x - 24, by + dy, x + 24, by + dy, '#7a8894', 3))
    out.append(rect(x - 30, by - 78, 60, 10, 4, V.lin('#cfd8de', '#9aa8b2')))
    if lid:
        out.append(bin_lid(x, by))
    return ''.join(out)


def bin_lid(x, by, lift=0.0, tilt=0.0):
    lid = (path(f'M{x-32},{by-78} Q{x},{by-98} {x+32},{by-78} Z', V.lin('#cfd8de', '#9aa8b2')) +
           rect(x - 8, by - 98, 16, 7, 3, '#8e9ca8', OL, 2.5))
    return g(lid, f'translate(0 {-lift}) rotate({tilt} {x-30} {by-78})') if (lift or tilt) else lid


def bicycle(x, by):
    """A town bicycle facing right, rear wheel centre at x; the front basket is left for a later part."""
    out = []
    for wx in (x, x + 132):
        out.append(circle(wx, by - 34, 34, 'none', OL, 6))
        out.append(circle(wx, by - 34, 34, 'none', '#6a6a78', 3))
        out.append(circle(wx, by - 34, 5, '#8e9ca8', OL, 2))
        for a in range(0, 180, 45):
            import math as m
            dx, dy = 30 * m.cos(m.radians(a)), 30 * m.sin(m.radians(a))
            out.append(line(wx - dx, by - 34 - dy, wx + dx, by - 34 + dy, '#8e9ca8', 1.5))
    fr = f'M{x},{by-34} L{x+40},{by-86} L{x+104},{by-86} L{x+132},{by-34} M{x+40},{by-86} L{x+66},{by-34} L{x},{by-34} M{x+66},{by-34} L{x+104},{by-86}'
    out.append(path(fr, 'none', OL, 9)); out.append(path(fr, 'none', '#ff8a65', 5))
    out.append(path(f'M{x+104},{by-86} L{x+112},{by-110}', 'none', OL, 8))
    out.append(path(f'M{x+104},{by-86} L{x+112},{by-110}', 'none', '#ff8a65', 4))
    out.append(path(f'M{x+102},{by-112} L{x+124},{by-110}', 'none', OL, 6))
    out.append(rect(x + 26, by - 100, 30, 9, 4, '#7a4a2a'))
    out.append(line(x + 40, by - 86, x + 40, by - 96, OL, 4))
    out.append(path(f'M{x-34},{by-56} Q{x},{by-74} {x+34},{by-56}', 'none', OL, 4))
    return ''.join(out)


def basket(x, top, front=True):
    """The wire basket on the handlebars: its back (front=False) or its front, drawn over what sits in it."""
    if not front:
        return rect(x - 26, top - 4, 52, 10, 4, '#d9b888')
    out = [path(f'M{x-28},{top} L{x+28},{top} L{x+22},{top+36} L{x-22},{top+36} Z', V.lin('#e8cc9a', '#c9a46c'))]
    for i in range(1, 5):
        xx = x - 28 + i * 11.2
        out.append(line(xx, top + 2, xx - (xx - x) * 0.2, top + 34, '#a8864e', 2))
    out.append(line(x - 26, top + 14, x + 26, top + 14, '#a8864e', 2))
    out.append(line(x - 24, top + 26, x + 24, top + 26, '#a8864e', 2))
    out.append(rect(x - 30, top - 3, 60, 7, 3, '#e8cc9a'))
    return ''.join(out)


def blocks(x0, y0, x1, y1):
    out = [rect(x0, y0, x1 - x0, y1 - y0, 3, V.lin(*BLOCK))]
    rows = int((y1 - y0) / 22)
    for r in range(1, rows + 1):
        yy = y0 + r * 22
        if yy < y1:
            out.append(line(x0, yy, x1, yy, '#948f86', 2))
    for r in range(rows + 1):
        off = 0 if r % 2 == 0 else 24
        for xx in range(int(x0) + 48 - off, int(x1), 48):
            out.append(line(xx, y0 + r * 22, xx, min(y1, y0 + (r + 1) * 22), '#948f86', 2))
    out.append(rect(x0 - 4, y0 - 10, x1 - x0 + 8, 12, 4, V.lin('#d9d4ca', '#b8b3a8')))
    return ''.join(out)


def pot_plant(x, by, k=1.0, pot='#d9805a', leaf='#7cc37a', flower=None):
    out = []
    for a in (-40, -15, 10, 35):
        import math as m
        tx, ty = x + 22 * k * m.sin(m.radians(a)), by - 18 * k - 20 * k * m.cos(m.radians(a))
        out.append(ellipse(tx, ty, 7 * k, 12 * k, leaf, OL, 2.5, f'transform="rotate({a} {fmt(tx)} {fmt(ty)})"'))
    if flower:
        out.append(circle(x - 6 * k, by - 40 * k, 5 * k, flower, OL, 2)); out.append(circle(x + 8 * k, by - 36 * k, 5 * k, flower, OL, 2))
    out.append(path(f'M{x-14*k},{by-20*k} L{x+14*k},{by-20*k} L{x+10*k},{by} L{x-10*k},{by} Z', V.lin(pot, _shade(pot))))
    out.append(rect(x - 16 * k, by - 24 * k, 32 * k, 7 * k, 3, pot))
    return ''.join(out)


# ---- background --------------------------------------------------------------------------------------------------

bg = [rect(0, 0, 640, 860, 0, V.lin('#ffc29a', (0.3, '#ffe0bc'), (1, '#ffe8cc')), None),
      circle(470, 86, 30, '#ffe08a', OL, 3), cloud(120, 60, 0.9, '#fff3e4'), cloud(560, 40, 0.7, '#fff3e4'),
      path('M0,120 L60,120 L60,96 L130,96 L130,110 L260,110 L260,84 L330,84 L330,104 L420,104 L420,90 L520,90 L520,112 L640,112 '
           'L640,300 L0,300 Z', '#eab89e', None),
      rect(0, 600, 640, 260, 0, V.lin('#c9b4a2', '#a8927f'), None),
      line(0, 600, 640, 600, OL, 3),
      rect(0, 602, 640, 14, 0, '#b8a292', None), line(0, 616, 640, 616, '#94806e', 2),
      ellipse(470, 800, 44, 12, '#9a8474', OL, 2.5), ellipse(470, 800, 34, 8, '#b09a88', None)]
for i in range(12):
    x, y = random.uniform(10, 630), random.uniform(640, 850)
    bg.append(line(x, y, x + random.uniform(8, 20), y, '#94806e', 2))
S.part('bg', 'background', bg)

# ---- the house on the left: balcony laundry, block wall ---------------------------------------------------------------

S.prop('wires', [path('M0,52 Q160,70 294,48 Q460,70 640,46', 'none', OL, 3),
                 path('M0,80 Q160,98 294,76 Q460,98 640,74', 'none', OL, 2.5)])
S.prop('house', [rect(-4, 140, 258, 470, 0, V.lin(*PLASTER)),
                 rect(10, 170, 230, 110, 4, '#8a6a58'), rect(16, 176, 106, 104, 2, V.lin('#f2e6d0', '#dcc8a8'), None),
                 rect(128, 176, 106, 104, 2, V.lin('#f2e6d0', '#dcc8a8'), None), line(125, 170, 125, 280, OL, 3),
                 rect(20, 360, 90, 100, 4, '#8a6a58'), rect(26, 366, 78, 88, 2, V.lin('#ffe9a8', '#ffd27a'), None),
                 line(65, 366, 65, 454, OL, 3), tiled_roof(-4, 254, 100, 44)])
S.part('cat_roof', 'animcat', frames(g(cats.head(V, 0, 0, 26, 'grey', 'open', 'w', sw=6), 'translate(206 87) scale(0.5) rotate(-12 0 20)'),
                                     g(cats.head(V, 0, 0, 26, 'grey', 'open', 'w', sw=6), 'translate(206 87) scale(0.5)'),
                                     g(cats.head(V, 0, 0, 26, 'grey', 'happy', 'w', sw=6), 'translate(206 87) scale(0.5) rotate(12 0 20)')),
       cls='CatAnim31', pivot=(206, 97))
S.prop('roof_ridge', [rect(4, 96, 242, 12, 5, V.lin('#8a7080', '#6a5262'))])
S.prop('birds', [g([ellipse(x, y, 9, 7, '#c9a27c'), circle(x + 6 * d, y - 6, 5.5, '#c9a27c'), ellipse(x - 2 * d, y + 1, 5, 3.5, '#fff6e4', None),
                    path(f'M{x+11*d},{y-7} l{4*d},1.5 l{-4*d},1.5 Z', '#ffb347', OL, 1.5), circle(x + 7 * d, y - 7, 1.2, OL, None),
                    path(f'M{x-8*d},{y+2} l{-7*d},3', 'none', OL, 3)])
                  for x, y, d in ((70, 58, 1), (150, 64, -1), (430, 55, 1))])
S.prop('laundry_pole', [rect(6, 196, 236, 8, 4, V.lin(*METAL)), rect(0, 186, 10, 30, 3, '#8e9ca8'), rect(238, 186, 10, 30, 3, '#8e9ca8')])
# cat 2: a white cat on the balcony, behind the white sheet
S.part('cat2', 'cat', mini(cats.sitting, V, 160, 300, 42, 'white', 'open', 'w', tail_side=1), no=2)
S.part('laundry', 'deco', frames(laundry(0), laundry(-7)), cls='BgAlleyLaundryAnim', set_no=2, pivot=(122, 206))
S.part('item2', 'item', [path('M222,200 L234,200 L234,224 Q236,232 246,234 Q250,242 240,244 L228,244 Q220,240 222,230 Z',
                              V.lin('#ffe08a', '#ffcc4d')),
                         line(222, 212, 234, 212, '#f0674a', 3), rect(225, 194, 5, 10, 2, '#8fd0f0', OL, 2)], no=2)
S.prop('balcony', [rect(-4, 298, 258, 10, 4, V.lin('#d9d4ca', '#b8b3a8')),
                   g([rect(4 + i * 20, 306, 6, 44, 3, V.lin('#cfd8de', '#8e9ca8'), OL, 2) for i in range(13)]),
                   rect(-4, 346, 258, 10, 4, V.lin('#d9d4ca', '#b8b3a8'))])
# cat 4: a grey cat stretched out on the grey block wall, half behind a pot
S.part('cat4', 'cat', mini(lying, V, 152, 477, 39, 'grey', 'open', 'w', face_left=False), no=4)
S.prop('block_wall', [blocks(-4, 484, 262, 604)])
S.prop('wall_pot', [pot_plant(120, 478, 1.1, '#d9805a', '#7cc37a', '#ffb3b8'), pot_plant(30, 478, 0.9, '#c9a46c', '#8cc878')])

# ---- the utility pole ----------------------------------------------------------------------------------------------

S.prop('wall_corner', [rect(252, 530, 10, 72, 3, '#c9a46c'), path('M246,604 L268,604 L262,572 L252,572 Z', '#e8cc9a'),
                       line(257, 534, 257, 572, '#a8864e', 2), rect(226, 574, 26, 30, 5, V.lin('#8fd0f0', '#5fb0e0')),
                       rect(222, 570, 34, 7, 3, '#5fb0e0')])
S.prop('pole', [rect(282, 20, 24, 626, 6, V.lin('#d0c8bc', '#a8a096')),
                rect(262, 42, 64, 10, 4, '#8e8478'), rect(262, 70, 64, 10, 4, '#8e8478'),
                rect(306, 110, 34, 46, 6, V.lin('#b8c4cc', '#8e9ca8')),
                g([rect(288, 190 + i * 24, 12, 5, 2, '#8e8478', OL, 2) for i in range(4)]),
                rect(276, 380, 36, 86, 6, V.lin('#ffe08a', '#ffcc4d')), g([path(f'M276,{396+i*20} L312,{386+i*20}', 'none', OL, 3)
                                                                            for i in range(4)]),
                circle(294, 300, 16, '#5fb0e0'), rect(284, 297, 20, 6, 2, '#ffffff', None)])

# ---- the eatery on the right -------------------------------------------------------------------------------------------

S.prop('shop', [rect(326, 170, 318, 440, 0, V.lin(*PLASTER2)),
                rect(326, 364, 318, 24, 0, V.lin('#a0683e', '#7a4a2a')),
                rect(396, 400, 150, 210, 4, '#5a4048'), rect(404, 408, 134, 196, 2, V.lin('#6a5058', '#4a343c'), None),
                line(471, 408, 471, 604, '#3a2a30', 3),
                rect(392, 596, 158, 14, 4, V.lin('#c9c4ba', '#aaa59c')),
                tiled_roof(326, 644, 136, 40)])
# the pole's street light reaches over the eatery, already lit at dusk
S.prop('street_light', [path('M306,236 L338,226', 'none', OL, 5), path('M306,236 L338,226', 'none', '#a8a096', 2.5),
                       ellipse(346, 230, 32, 18, '#ffe08a', None, extra='fill-opacity="0.35"'),
                       path('M330,222 L356,222 L352,232 L334,232 Z', '#8e8478'), ellipse(343, 234, 8, 4, '#fff3a0', OL, 2)])
S.part('window', 'deco', frames(window_lit(400, 214, 120, 88, False), window_lit(400, 214, 120, 88, True)),
       cls='BgAlleyWindowAnim', set_no=1, pivot=(460, 258))
S.prop('window_sill', [rect(380, 310, 210, 12, 5, V.lin('#d9a673', WOOD2))])
# cat 3 sits on the sill beside the flower pot
S.part('cat3', 'cat', mini(cats.sitting, V, 566, 312, 40, 'calico', 'happy', 'w', tail_side=1), no=3)
S.prop('sill_pots', [pot_plant(540, 310, 0.9, '#d9805a', '#7cc37a', '#ffe08a'), pot_plant(378, 310, 0.8, '#8fb0c8', '#8cc878')])
S.prop('ac_unit', [rect(568, 524, 70, 76, 8, V.lin('#f2f0ea', '#d6d2c8')), circle(600, 562, 24, '#c9c4ba'),
                   circle(600, 562, 16, 'none', '#a8a298', 3), path('M600,546 L600,578 M584,562 L616,562', 'none', '#a8a298', 3),
                   rect(574, 598, 12, 8, 2, '#8e8478', OL, 2), rect(620, 598, 12, 8, 2, '#8e8478', OL, 2),
                   path('M568,540 C552,540 552,520 540,520', 'none', OL, 5)])
S.part('item3', 'item', [path('M576,514 C584,504 596,506 600,514 C596,522 584,524 576,514 Z', '#fffaf2'),
                         line(600, 514, 628, 514, '#fffaf2', 4), line(600, 514, 628, 514, OL, 1.5),
                         path('M606,506 L606,522 M614,506 L614,522 M622,507 L622,521', 'none', OL, 6),
                         path('M606,506 L606,522 M614,506 L614,522 M622,507 L622,521', 'none', '#fffaf2', 3),
                         path('M628,514 L638,504 L636,514 L638,524 Z', '#fffaf2'), circle(584, 512, 1.8, OL, None)], no=3)
# cat 6: a black cat at rest on the dark doorstep, under the curtain
S.part('cat6', 'cat', mini(cats.loaf, V, 486, 598, 50, 'black', 'closed', 'w'), no=6)
S.prop('noren', [rect(386, 396, 170, 8, 4, '#7a4a2a')] +
       [path(f'M{400+i*36},{402} L{434+i*36},{402} L{434+i*36},{470} L{400+i*36},{470} Z', V.lin(INDIGO, INDIGO2)) for i in range(4)] +
       [circle(471, 432, 12, '#fff6e4', None), path('M463,432 Q471,424 479,432', 'none', INDIGO, 3)])
S.prop('lantern', [line(376, 404, 376, 414, OL, 3), ellipse(376, 436, 16, 22, V.lin('#ff8a65', '#e8505b')),
                   rect(366, 412, 20, 6, 2, '#3a2a30', OL, 2), rect(366, 454, 20, 6, 2, '#3a2a30', OL, 2),
                   path('M361,430 L391,430 M361,442 L391,442', 'none', '#c94040', 2)])
S.part('flag', 'deco', frames(banner(350, 440, 0), banner(350, 440, 1)), cls='BgAlleyFlagAnim', set_no=3, pivot=(350, 515))
S.prop('flag_pole', [rect(344, 426, 6, 180, 3, '#8e8478'), rect(338, 596, 18, 10, 3, '#6a6258')])
S.part('other1', 'other', mini(cats.sitting, V, 620, 150, 34, 'cream', 'happy', 'w', tail_side=-1), no=1)

# ---- the street ------------------------------------------------------------------------------------------------------

S.part('item1', 'item', [path('M321,621 C318,615 326,613 328,618', 'none', OL, 4.5), path('M321,621 C318,615 326,613 328,618', 'none', '#cfd8de', 2),
                         path('M313,626 L315,622 L329,622 L331,626 L331,646 L329,650 L315,650 L313,646 Z', V.lin('#ff8a65', '#f0674a')),
                         rect(313, 632, 18, 8, 0, '#fff6e4', None), ellipse(322, 622, 7, 2.5, '#cfd8de', OL, 2),
                         path('M313,626 L315,622 L329,622 L331,626 L331,646 L329,650 L315,650 L313,646 Z', 'none')], no=1)
S.prop('bin_shadow', [shadow(370, 742, 40, 8), shadow(448, 744, 40, 8)])
# cat 1 looks out through the gap under a lifted lid
S.prop('bin_inside', [ellipse(372, 664, 28, 6, '#4a3a3a', None)])
S.part('cat1', 'cat', mini(cats.peek, V, 380, 661, 14, 'orange', 'open', 'w', paws=False), no=1)
S.prop('bin_still', [bin_can(372, 742, False)])
S.prop('bin_lid', [bin_lid(372, 742, 4, -22)])
S.part('bin_shake', 'deco', bin_can(450, 744), cls='BgAlleyGarbageShakeAnim', pivot=(450, 704))
S.prop('bicycle', [bicycle(70, 690)])
S.prop('basket_back', [basket(206, 578, False)])
# cat 5: ears and eyes over the rim of the bicycle basket
S.part('cat5', 'cat', mini(cats.peek, V, 206, 579, 15, 'cream', 'open', 'w', paws=False), no=5)
S.prop('basket', [basket(206, 582)])
S.prop('menu_board', [g([path('M552,604 L566,536 L598,536 L612,604', 'none', OL, 5), path('M552,604 L566,536 L598,536 L612,604', 'none', '#a0683e', 2.5),
                      rect(560, 544, 44, 40, 4, '#4a5a4e'), circle(572, 556, 5, '#fff6e4', None), rect(580, 553, 18, 4, 2, '#fff6e4', None),
                      circle(572, 572, 5, '#ffcc4d', None), rect(580, 569, 18, 4, 2, '#fff6e4', None)], 'translate(-68 76)')])
S.prop('crates', [rect(520, 700, 100, 60, 6, V.lin('#ffcc4d', '#f0a020')), g([rect(530 + i * 30, 712, 20, 36, 4, '#e8a020', OL, 2)
                                                                            for i in range(3)]),
                  rect(530, 760, 100, 60, 6, V.lin('#8fd0f0', '#5fb0e0')), g([rect(540 + i * 30, 772, 20, 36, 4, '#5fb0e0', OL, 2)
                                                                            for i in range(3)])])
S.part('cat_crate', 'animcat', frames(mini(cats.loaf, V, 570, 702, 56, 'orange', 'closed', 'w'),
                                      mini(cats.loaf, V, 570, 702, 56, 'orange', 'closed', 'w', tail_up=1)),
       cls='CatAnim10', pivot=(570, 702))
S.prop('front_pots', [pot_plant(40, 850, 1.4, '#d9805a', '#7cc37a', '#ff8a65'), pot_plant(98, 854, 1.1, '#c9a46c', '#8cc878'),
                      pot_plant(620, 856, 1.2, '#8fb0c8', '#7cc37a', '#fff6e4')])
S.part('cat_step', 'animcat', frames(mini(cats.loaf, V, 250, 820, 60, 'calico', 'closed', 'w'),
                                     mini(cats.loaf, V, 250, 820, 60, 'calico', 'open', 'w'),
                                     mini(cats.sitting, V, 250, 820, 56, 'calico', 'open', 'w'),
                                     mini(cats.sitting, V, 250, 820, 56, 'calico', 'closed', 'open')),
       cls='CatAnim22', pivot=(250, 820))
S.part('other2', 'other', mini(cats.sitting, V, 470, 790, 40, 'white', 'open', 'w', tail_side=-1), no=2)
S.prop('cardboard', [shadow(232, 748, 34, 6), rect(200, 704, 64, 44, 3, V.lin('#e8c08a', '#c9985e')),
                     path('M200,704 L186,690 L214,684 L226,704 Z', '#f0cc98'), path('M264,704 L278,688 L250,684 L240,704 Z', '#d9ae76'),
                     line(200, 718, 264, 718, '#b88a54', 2.5), rect(220, 726, 24, 12, 2, '#fff6e4', OL, 2)])
S.prop('watering_can', [path('M60,756 L100,756 L96,790 L64,790 Z', V.lin('#9fdb8f', '#7cc37a')), path('M100,764 L124,744', 'none', OL, 7),
                        path('M100,764 L124,744', 'none', '#7cc37a', 3), ellipse(126, 742, 6, 3, '#7cc37a', OL, 2,
                                                                            'transform="rotate(-40 126 742)"'),
                        path('M66,756 C66,738 94,738 94,756', 'none', OL, 4)])
S.prop('puddle', [ellipse(150, 800, 50, 12, '#d8e8f0', OL, 2.5, 'fill-opacity="0.85"'), line(126, 800, 150, 800, '#ffffff', 3)])
S.prop('cone', [path('M380,832 L392,782 L404,832 Z', V.lin('#ff8a65', '#f0674a')), rect(372, 828, 40, 10, 4, '#f0674a'),
                rect(385, 800, 14, 7, 2, '#fff6e4', None)])

S.thumb(252, 602, 300)
S.save()

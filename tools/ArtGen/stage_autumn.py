"""The autumn shrine stage picture: a hill shrine with its offering box and bell, stone steps down to a red gate,
stone lanterns, maples and a ginkgo in full colour, a pile of fallen leaves and a bonfire of sweet potatoes."""
import math
import random
from lib import *
import cats
from stagekit_b import *
from stagekit_art6 import *

random.seed(20)
S = Stage('AUTUMN')
V = S.svg

VERM = ('#ff7a50', '#e0502e'); ROOF = ('#8a6a5a', '#6a4c40'); WOODW = ('#f6e2c0', '#e4c89a')
STONEC = ('#d6d0c6', '#aaa294'); MAPLE = ('#ff8a50', '#e0502e'); MAPLE2 = ('#ffb347', '#f08a30')
GINKGO = ('#ffe27a', '#f0c030'); GROUND = ('#e8c890', '#d4aa6a')
FOX = ('#f6a040', '#d97a24')


def maple_leaf(x, y, k=1.0, col='#e8502e', ang=0):
    pts = []
    for i in range(10):
        a = -math.pi / 2 + i * math.pi / 5
        r = (10 if i % 2 == 0 else 4.5) * k
        pts.append((x + r * math.cos(a), y + r * math.sin(a)))
    d = 'M' + ' L'.join(f'{fmt(px)},{fmt(py)}' for px, py in pts) + ' Z'
    return g([path(d, col, OL, 1.5), line(x, y, x, y + 7 * k, OL, 1.5)], f'rotate({ang} {fmt(x)} {fmt(y)})')


def lantern(x, by, k=1.0):
    """A stone lantern standing on by."""
    f = V.lin(*STONEC)
    return ''.join([rect(x - 24 * k, by - 14 * k, 48 * k, 14 * k, 4, f), rect(x - 8 * k, by - 60 * k, 16 * k, 48 * k, 3, f),
                    rect(x - 20 * k, by - 70 * k, 40 * k, 12 * k, 4, f),
                    rect(x - 16 * k, by - 100 * k, 32 * k, 30 * k, 4, f), rect(x - 8 * k, by - 94 * k, 16 * k, 18 * k, 2, '#ffe08a', OL, 2),
                    path(f'M{fmt(x-32*k)},{fmt(by-98*k)} L{fmt(x)},{fmt(by-122*k)} L{fmt(x+32*k)},{fmt(by-98*k)} Z', f),
                    circle(x, by - 126 * k, 6 * k, f)])


def fox(x, by, f):
    """A fox sitting beside the gate: frame 2 swishes the tail and closes the eyes."""
    out = []
    if f == 1:
        out.append(path(f'M{x+14},{by-6} C{x+40},{by-4} {x+46},{by-30} {x+36},{by-48} C{x+30},{by-30} {x+24},{by-18} {x+10},{by-16} Z',
                        V.lin(*FOX)))
        out.append(path(f'M{x+36},{by-48} C{x+32},{by-40} {x+34},{by-36} {x+40},{by-34} C{x+42},{by-40} {x+40},{by-46} {x+36},{by-48} Z',
                        '#fff6e4', OL, 2))
    else:
        out.append(path(f'M{x+14},{by-6} C{x+44},{by-10} {x+54},{by-24} {x+56},{by-40} C{x+44},{by-28} {x+30},{by-20} {x+10},{by-16} Z',
                        V.lin(*FOX)))
        out.append(path(f'M{x+56},{by-40} C{x+50},{by-34} {x+50},{by-30} {x+54},{by-26} C{x+58},{by-30} {x+58},{by-36} {x+56},{by-40} Z',
                        '#fff6e4', OL, 2))
    out.append(path(f'M{x-18},{by} C{x-22},{by-30} {x-14},{by-50} {x},{by-52} C{x+14},{by-50} {x+22},{by-30} {x+18},{by} Z',
                    V.lin(*FOX)))
    out.append(path(f'M{x-8},{by-46} C{x-10},{by-30} {x-6},{by-10} {x},{by-6} C{x+6},{by-10} {x+10},{by-30} {x+8},{by-46} Z',
                    '#fff6e4', None))
    for s in (-1, 1):
        out.append(ellipse(x + s * 8, by - 3, 6, 4, '#7a4a2a'))
    hx, hy = x, by - 64
    for s in (-1, 1):
        out.append(path(f'M{hx+s*6},{hy-10} L{hx+s*16},{hy-30} L{hx+s*18},{hy-6} Z', FOX[0]))
        out.append(path(f'M{hx+s*9},{hy-11} L{hx+s*15},{hy-23} L{hx+s*16},{hy-9} Z', '#7a4a2a', None))
    out.append(path(f'M{hx-20},{hy-4} C{hx-18},{hy-18} {hx+18},{hy-18} {hx+20},{hy-4} L{hx},{hy+16} Z', V.lin(*FOX)))
    out.append(path(f'M{hx-14},{hy+1} L{hx},{hy+16} L{hx+14},{hy+1} C{hx+6},{hy+4} {hx-6},{hy+4} {hx-14},{hy+1} Z', '#fff6e4', None))
    out.append(circle(hx, hy + 14, 2.5, '#3b2a22', None))
    for s in (-1, 1):
        if f == 1:
            out.append(ellipse(hx + s * 7, hy - 3, 2, 2.6, '#3b2a22', None))
        else:
            out.append(path(f'M{hx+s*7-3},{hy-3} Q{hx+s*7},{hy} {hx+s*7+3},{hy-3}', 'none', '#3b2a22', 1.8))
    out.append(path(f'M{hx-12},{by-48} Q{hx},{by-42} {hx+12},{by-48}', 'none', '#e8505b', 5))
    return ''.join(out)


# ---- background: warm sky, far hills in colour, the ground ---------------------------------------------------

bg = [rect(0, 0, 640, 860, 0, V.lin('#ffe9c4', (0.35, '#ffd8a8'), (0.5, '#ffd8a8'), (1, '#ffd8a8')), None),
      circle(90, 80, 30, '#fff1c0', OL, 3), cloud(300, 70, 0.8, '#fff6e4'), cloud(540, 110, 0.7, '#fff6e4')]
for i in range(5):
    x = 380 + i * 14
    bg.append(path(f'M{x},{40+i*6} q5,-5 10,0 q5,-5 10,0', 'none', OL, 2))
bg += [path('M0,250 C80,200 160,220 230,190 C300,162 380,190 450,176 C540,158 600,190 640,200 L640,420 L0,420 Z',
            V.lin('#f0b070', '#e09050'))]
for i in range(22):
    x, y = random.uniform(0, 640), random.uniform(210, 330)
    bg.append(circle(x, y, random.uniform(10, 18), random.choice(('#e8784a', '#f0a050', '#d8603a', '#f6c060')), None))
bg += [path('M0,330 C120,300 260,320 400,306 C500,296 580,312 640,318 L640,860 L0,860 Z', V.lin(*GROUND))]
for i in range(30):
    bg.append(maple_leaf(random.uniform(10, 630), random.uniform(440, 850), random.uniform(0.5, 0.8),
                         random.choice(('#e8502e', '#f08a30', '#ffc040')), random.uniform(0, 360)))
S.part('bg', 'background', bg)

# ---- the shrine on the hill --------------------------------------------------------------------------------

S.prop('shrine', [
    rect(196, 250, 248, 120, 4, V.lin(*WOODW)),
    g([rect(210 + i * 74, 250, 14, 124, 3, V.lin(*VERM)) for i in range(4)]),
    rect(230, 270, 44, 70, 3, '#c8a878'), rect(370, 270, 44, 70, 3, '#c8a878'),
    g([line(230 + j * 11, 270, 230 + j * 11, 340, '#a88858', 2) for j in range(5)]),
    g([line(370 + j * 11, 270, 370 + j * 11, 340, '#a88858', 2) for j in range(5)]),
    rect(288, 268, 64, 90, 3, '#5a3a2a'),
    path('M150,258 C200,240 230,196 250,168 L390,168 C410,196 440,240 490,258 C430,256 380,246 320,246 C260,246 210,256 150,258 Z',
         V.lin(*ROOF)),
    path('M240,168 L400,168 L392,154 L248,154 Z', '#5a3a2a'),
    path('M250,154 L258,132 L382,132 L390,154 Z', V.lin(*ROOF)),
    line(244, 132, 396, 132, OL, 6), path('M300,132 L304,116 L336,116 L340,132 Z', '#ffcc4d'),
    rect(176, 366, 288, 14, 4, V.lin('#c8a878', '#a88858')),
    g([path(f'M{220+i*28},{246} L{228+i*28},{246} L{226+i*28},{262} L{222+i*28},{262} Z', '#fff6e4', OL, 1.5) for i in range(8)]),
    path('M210,244 Q320,262 430,244', 'none', OL, 7), path('M210,244 Q320,262 430,244', 'none', '#e8d6a0', 4)])
S.prop('bell', [line(320, 250, 320, 264, OL, 3), circle(320, 272, 10, V.lin('#ffe08a', '#f0a020')),
                path('M316,282 C314,300 318,320 314,340 M324,282 C326,300 322,320 326,340', 'none', OL, 5),
                path('M316,282 C314,300 318,320 314,340 M324,282 C326,300 322,320 326,340', 'none', '#ff7a50', 2.5)])
S.part('cat_veranda', 'animcat', mini(lying, V, 426, 366, 52, 'grey', 'open', 'w', face_left=True), cls='CatAnim23', pivot=(426, 350))
# cat 1 loafs on the lid of the offering box
S.part('cat1', 'cat', mini(cats.loaf, V, 300, 392, 44, 'cream', 'closed', 'w'), no=1)
S.prop('offering_box', [rect(266, 392, 108, 54, 4, V.lin('#c8905a', '#a06a3a')), rect(260, 386, 120, 10, 3, '#8a5a34'),
                        g([line(274 + i * 12, 396, 274 + i * 12, 412, OL, 2.5) for i in range(9)]),
                        rect(300, 422, 40, 14, 3, '#ffcc4d', OL, 2)])
S.part('item1', 'item', [path('M390,412 L408,412 L410,440 L388,440 Z', V.lin('#ff8fa3', '#e85a7a')),
                         path('M392,412 Q399,402 406,412', 'none', OL, 2.5), circle(399, 400, 3, '#ffcc4d', OL, 1.5),
                         rect(392, 420, 14, 12, 2, '#fff6e4', OL, 1.5), line(396, 424, 402, 424, '#e85a7a', 1.5),
                         line(396, 428, 402, 428, '#e85a7a', 1.5)], no=1)
S.prop('ema', [rect(478, 340, 6, 80, 2, '#8a5a34'), rect(594, 340, 6, 80, 2, '#8a5a34'), path('M470,340 L608,340 L600,330 L478,330 Z', ROOF[0]),
               line(482, 360, 596, 360, OL, 2.5), line(482, 392, 596, 392, OL, 2.5)] +
      [path(f'M{x-12},{y} L{x-12},{y+14} L{x+12},{y+14} L{x+12},{y} L{x},{y-6} Z', '#f6e2c0', OL, 2) +
       circle(x, y + 7, 3, '#e8505b', None) for x, y in ((500, 364), (528, 366), (556, 363), (584, 365), (514, 396), (544, 398), (574, 396))])

# ---- the stone steps and the path -----------------------------------------------------------------------------

steps = [path('M250,446 L390,446 L470,660 L170,660 Z', V.lin(*STONEC))]
for i in range(8):
    y = 446 + i * 27
    w0 = 70 + i * 10.1
    steps.append(path(f'M{320-w0},{y} L{320+w0},{y}', 'none', '#8a8274', 3))
    steps.append(path(f'M{320-w0+2},{y+4} L{320+w0-2},{y+4}', 'none', '#eee8dc', 2))
steps.append(path('M250,446 L390,446 L470,660 L170,660 Z', 'none'))
S.prop('steps', steps)
S.part('item2', 'item', [ellipse(372, 610, 9, 11, V.lin('#c8905a', '#a06a3a')), path('M362,604 C362,592 382,592 382,604 Z', '#8a5a34'),
                         path('M365,600 L379,600 M367,595 L377,595', 'none', '#6a4024', 1.5), line(372, 592, 374, 586, OL, 2.5)], no=2)


def step_cat(f):
    """A cat on the steps with a falling leaf: dozing, watching it, then reaching for it."""
    eye = ('closed', 'open', 'big')[f - 1]
    body = mini(cats.sitting, V, 280, 606, 44, 'orange', eye, 'w' if f == 1 else 'o', tail_side=-1, paw_up=f == 3)
    ly = (566, 576, 584)[f - 1]
    return body + maple_leaf(300, ly, 0.8, '#e8502e', (10, 40, 80)[f - 1])


S.part('cat_steps', 'animcat', frames(step_cat(1), step_cat(2), step_cat(3)), cls='CatAnim30', pivot=(280, 590))

# ---- the lanterns, the fox ------------------------------------------------------------------------------------

S.prop('lantern_left', [lantern(140, 630, 1.0)])
S.part('fox', 'deco', frames(fox(84, 640, 1), fox(84, 640, 2)), cls='BgAutumnFoxAnim', set_no=2, pivot=(84, 610))
# cat 2 sits close beside the fox
S.part('cat2', 'cat', mini(cats.sitting, V, 40, 644, 40, 'white', 'open', 'w', tail_side=-1), no=2)
S.prop('lantern_shadow', [ellipse(520, 636, 56, 12, '#5a3a2a', None, extra='fill-opacity="0.22"')])
# cat 6 in the lantern's shadow, a grey coat beside the grey stone
S.part('cat6', 'cat', mini(cats.peek, V, 538, 630, 14, 'grey', 'open', 'w', paws=True), no=6)
S.prop('lantern_right', [lantern(508, 636, 1.0)])

# ---- the torii, with a cat on its top beam --------------------------------------------------------------------

S.prop('torii', [rect(186, 484, 22, 200, 4, V.lin(*VERM, x2=1, y2=0)), rect(432, 484, 22, 200, 4, V.lin(*VERM, x2=1, y2=0)),
                 rect(176, 674, 42, 14, 4, '#4a3a3a'), rect(422, 674, 42, 14, 4, '#4a3a3a'),
                 rect(170, 500, 300, 16, 4, V.lin(*VERM)),
                 path('M140,460 C220,472 420,472 500,460 L494,482 C420,490 220,490 146,482 Z', V.lin(*VERM)),
                 path('M134,454 C220,466 420,466 506,454 L504,462 C420,474 220,474 136,462 Z', '#4a3a3a'),
                 rect(306, 482, 28, 32, 3, '#4a3a3a'), rect(310, 486, 20, 24, 2, '#ffcc4d', OL, 1.5)])
# cat 4 walks along the top beam, orange on the vermilion
S.part('cat4', 'cat', mini(side_cat, V, 194, 456, 40, 'orange', 'open', 'w', face_left=False), no=4)
S.prop('rope', [path('M196,532 Q320,552 444,532', 'none', OL, 9), path('M196,532 Q320,552 444,532', 'none', '#e8d6a0', 5)] +
       [path(f'M{x},{540+abs(x-320)*-0.06+6} l-6,8 l6,6 l-6,8', 'none', '#fff6e4', 3) for x in (240, 290, 350, 400)])

# ---- the maples, the ginkgo and the leaf pile ----------------------------------------------------------------

S.prop('maple_right', [path('M584,640 C590,560 578,480 590,400 L612,400 C606,480 618,560 626,640 Z', V.lin('#a0683e', '#7a4a2a')),
                       leaf_cluster(V, 600, 380, 50, MAPLE[0], MAPLE[1], ((-1.0, 0.2, 0.8), (0, -0.4, 1.0), (0.8, 0.3, 0.8),
                                                                        (-0.3, 0.6, 0.7)))])
S.prop('ginkgo', [path('M24,440 C30,380 18,320 30,260 L50,260 C44,320 56,380 60,440 Z', V.lin('#a0683e', '#7a4a2a')),
                  leaf_cluster(V, 40, 240, 46, GINKGO[0], GINKGO[1], ((-0.6, 0.3, 0.9), (0.4, -0.3, 1.0), (1.0, 0.5, 0.7)))])
S.part('other1', 'other', mini(cats.peek, V, 84, 216, 12, 'calico', 'happy', 'w', paws=False), no=1)
S.prop('ginkgo_front', [leaf_cluster(V, 74, 232, 20, GINKGO[0], GINKGO[1], ((0.2, 0.6, 0.8), (-0.6, 0.6, 0.6)))])
S.prop('maple_left', [path('M120,860 C128,800 114,750 126,710 L150,710 C144,750 158,800 166,860 Z', V.lin('#a0683e', '#7a4a2a')),
                      leaf_cluster(V, 130, 700, 40, MAPLE2[0], MAPLE[1], ((-1.1, 0.2, 0.8), (0, -0.2, 1.0), (1.1, 0.1, 0.8)))])
S.prop('bonfire', [ellipse(250, 790, 46, 12, '#8a5a34'),
                   path('M216,788 C220,766 238,764 244,748 C250,766 262,760 268,742 C274,764 286,770 286,788 Z', V.lin('#ffcc4d', '#ff8a65')),
                   steam(246, 740, 0.9, 0.5), steam(268, 732, 0.7, 0.45)])
S.part('item3', 'item', [path('M196,806 C196,794 222,786 240,792 C252,796 252,810 240,814 C222,820 196,818 196,806 Z',
                              V.lin('#b06ad0', '#8a4ab0')),
                         path('M222,790 C228,796 230,808 226,816 C236,814 246,812 250,804 C252,796 240,790 222,790 Z', '#ffe08a'),
                         path('M196,806 L186,802', 'none', OL, 3)], no=3)
# cat 3 buried in the pile of red leaves: head and ears above the pile
S.part('cat3', 'cat', mini(cats.peek, V, 82, 784, 16, 'orange', 'closed', 'w', paws=False), no=3)
pile = [path('M10,860 C10,808 40,780 84,784 C130,786 160,820 164,860 Z', V.lin('#f08a50', '#d8603a'))]
for i in range(26):
    pile.append(maple_leaf(random.uniform(20, 150), random.uniform(800, 856), random.uniform(0.8, 1.1),
                           random.choice(('#e8502e', '#f08a30', '#d8603a', '#ffb040')), random.uniform(0, 360)))
S.prop('leaf_pile', pile)

# ---- the shrine maiden cat sweeping, her helpers ---------------------------------------------------------------


def maiden(f):
    """A white cat in a shrine maiden's red skirt and white top sweeping leaves; the broom swings."""
    x, by = 500, 790
    out = [path(f'M{x-26},{by} L{x-18},{by-40} L{x+18},{by-40} L{x+26},{by} Z', V.lin('#ff6a5a', '#e0402e')),
           path(f'M{x-20},{by-38} C{x-24},{by-64} {x+24},{by-64} {x+20},{by-38} Z', '#fffaf2'),
           path(f'M{x-6},{by-60} L{x},{by-44} L{x+6},{by-60}', 'none', '#e0402e', 3)]
    ang = (-16, 16)[f - 1]
    out.append(g([line(x + 8, by - 50, x + 30, by + 4, OL, 6), line(x + 8, by - 50, x + 30, by + 4, '#c8905a', 3),
                  path(f'M{x+22},{by} L{x+44},{by+4} L{x+38},{by+14} L{x+20},{by+8} Z', '#e8c060')],
                 f'rotate({ang} {x+8} {by-50})'))
    out.append(cats.head(V, x, by - 76, 18, 'white', 'happy' if f == 2 else 'open', 'w'))
    out.append(path(f'M{x-14},{by-92} C{x-10},{by-100} {x-4},{by-96} {x},{by-92}', 'none', '#e0402e', 4))
    return ''.join(out)


S.part('maiden', 'decocat', frames(maiden(1), maiden(2)), cls='BgAutumnShrineMaidenAnim', set_no=1, pivot=(500, 760))
# cat 5 curls at the maiden's feet among the swept leaves
S.part('cat5', 'cat', mini(cats.loaf, V, 450, 810, 42, 'calico', 'closed', 'w'), no=5)
S.prop('swept', [g([maple_leaf(x, y, 0.9, c, a) for x, y, c, a in
                    ((420, 822, '#e8502e', 20), (470, 826, '#ffb040', 80), (540, 818, '#f08a30', 140), (430, 806, '#ffc040', 200),
                     (556, 830, '#e8502e', 260))])])


def leaf_cat(f):
    """A cat batting at a leaf in the air."""
    out = mini(cats.sitting, V, 372, 760, 40, 'black', 'open' if f == 1 else 'happy', 'w', tail_side=1, paw_up=f == 2)
    return out + maple_leaf(392, 712 if f == 1 else 720, 0.9, '#ffc040', 30 if f == 1 else 100)


S.part('leaf_cat', 'decocat', frames(leaf_cat(1), leaf_cat(2)), cls='BgAutumnCatAnim', set_no=3, pivot=(372, 740))
S.part('cat_basket', 'animcat', mini(cats.loaf, V, 600, 720, 54, 'black', 'closed', 'w'), cls='CatAnim24', pivot=(600, 704))
S.prop('basket', [path('M566,720 L634,720 L626,756 L574,756 Z', V.lin('#e8c08a', '#c9985e')),
                  path('M570,730 L630,730 M572,742 L628,742', 'none', '#a07848', 2)])
S.prop('persimmons', [g([circle(x, y, 8, V.lin('#ffa040', '#f07a20'), OL, 2) + path(f'M{x-4},{y-7} L{x+4},{y-7}', 'none', '#4f9e55', 3)
                         for x, y in ((566, 770), (584, 774), (576, 760), (600, 776))])])
S.prop('basin', [rect(286, 820, 90, 30, 8, V.lin(*STONEC)), ellipse(331, 822, 40, 6, V.lin('#b0e2fa', '#7cc4e8')),
                 path('M380,796 L344,808', 'none', OL, 8), path('M380,796 L344,808', 'none', '#b9e6a8', 4),
                 line(384, 792, 384, 850, OL, 6), line(384, 792, 384, 850, '#b9e6a8', 3),
                 g([line(300 + i * 16, 812, 306 + i * 16, 800, OL, 2.5) + rect(303 + i * 16, 794, 10, 8, 2, '#e8c08a', OL, 2) for i in range(3)])])
S.part('other2', 'other', mini(cats.sitting, V, 200, 368, 30, 'white', 'happy', 'w', tail_side=-1), no=2)
S.prop('falling', [maple_leaf(x, y, 0.9, c, a) for x, y, c, a in
                   ((240, 420, '#e8502e', 30), (470, 300, '#f08a30', 120), (120, 520, '#ffc040', 200), (560, 540, '#e8502e', 290),
                    (330, 700, '#f08a30', 60))])

S.thumb(140, 240, 360)
S.save()

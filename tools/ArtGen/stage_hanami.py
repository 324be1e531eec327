"""The cherry-blossom picnic stage picture: a great cherry tree over a picnic sheet, a string of paper lanterns, a
rapeseed patch with butterflies, a dog asleep in the grass and drifts of fallen petals."""
import random
from lib import *
import cats
from stagekit_b import *
from stagekit_art5 import *

random.seed(14)
S = Stage('HANAMI')
V = S.svg

BLOSSOM = ('#ffe4ec', '#f9b8cb'); BLOSSOM2 = ('#fff0f4', '#ffcad8')
PETAL = '#ffc2d2'; PETAL2 = '#f7a0b8'
BARK = ('#8a5a48', '#6a4236')
GRASS = ('#c6e89a', '#9fd27a')
SHEET = ('#9fd8f4', '#6fbfe8')
RED = '#ef6a6a'; RED2 = '#d44e56'
DOG = ('#f2b872', '#d9944c'); DOG_W = '#fff6e6'


# ---- pieces ------------------------------------------------------------------------------------------------------

def sakura(x, y, r=6, col=PETAL, rot=0):
    """A five-petalled blossom."""
    out = []
    for i in range(5):
        a = math.radians(rot + i * 72 - 90)
        px, py = x + r * 0.62 * math.cos(a), y + r * 0.62 * math.sin(a)
        out.append(ellipse(px, py, r * 0.42, r * 0.55, col, OL, 1.5,
                           f'transform="rotate({fmt(rot + i * 72)} {fmt(px)} {fmt(py)})"'))
    out.append(circle(x, y, r * 0.22, '#f58aa8', None))
    return ''.join(out)


def petals(n, x0, y0, x1, y1, k=1.0):
    out = []
    for _ in range(n):
        x, y = random.uniform(x0, x1), random.uniform(y0, y1)
        a = random.uniform(0, 180)
        out.append(ellipse(x, y, 3.2 * k, 2 * k, random.choice((PETAL, '#ffd6e0', PETAL2)), None,
                           extra=f'transform="rotate({fmt(a)} {fmt(x)} {fmt(y)})"'))
    return ''.join(out)


def blossom_mass(x, y, r, lumps, dots=8):
    out = leaf_cluster(V, x, y, r, BLOSSOM[0], BLOSSOM[1], lumps)
    for _ in range(dots):
        dx, dy, k = random.choice(lumps)
        a = random.uniform(0, 2 * math.pi)
        d = random.uniform(0, 0.8) * k * r
        out += sakura(x + dx * r + d * math.cos(a), y + dy * r + d * math.sin(a), random.uniform(5, 7.5),
                      random.choice(('#ffffff', PETAL)), random.uniform(0, 70))
    return out


def paper_lantern(x, y, w=24, h=32, col=RED, col2=RED2):
    return ''.join([line(x, y - h / 2 - 8, x, y - h / 2, OL, 2), rect(x - w * 0.32, y - h / 2 - 3, w * 0.64, 5, 2, '#3a2a30', OL, 2),
                    ellipse(x, y, w / 2, h / 2, V.lin(col, col2)),
                    path(f'M{fmt(x-w/2+2)},{fmt(y-h*0.15)} Q{fmt(x)},{fmt(y-h*0.05)} {fmt(x+w/2-2)},{fmt(y-h*0.15)} '
                         f'M{fmt(x-w/2+2)},{fmt(y+h*0.15)} Q{fmt(x)},{fmt(y+h*0.25)} {fmt(x+w/2-2)},{fmt(y+h*0.15)}', 'none', col2, 2),
                    rect(x - w * 0.32, y + h / 2 - 2, w * 0.64, 5, 2, '#3a2a30', OL, 2)])


def butterfly(x, y, k=1.0, col='#ffe08a', open_=True):
    w = 1.0 if open_ else 0.45
    return ''.join([ellipse(x - 7 * k * w, y - 4 * k, 7 * k * w, 6 * k, col, OL, 2), ellipse(x + 7 * k * w, y - 4 * k, 7 * k * w, 6 * k, col, OL, 2),
                    ellipse(x - 5 * k * w, y + 4 * k, 5 * k * w, 4 * k, col, OL, 2), ellipse(x + 5 * k * w, y + 4 * k, 5 * k * w, 4 * k, col, OL, 2),
                    ellipse(x, y, 1.8 * k, 6 * k, OL, None), path(f'M{x-1},{y-6*k} l-3,-5 M{x+1},{y-6*k} l3,-5', 'none', OL, 1.3)])


def small_bird(x, y, hop=False, face=1):
    """A little green white-eye perched with its feet at (x, y); hop lifts it with its wings open."""
    d = face
    lift = 6 if hop else 0
    by = y - 9 - lift
    out = [path(f'M{x-d*8},{by} L{x-d*17},{by+5} L{x-d*8},{by+5} Z', '#7a9a4a', OL, 2)]
    if not hop:
        out += [line(x - 2, by + 6, x - 2, y, OL, 2), line(x + 3, by + 6, x + 3, y, OL, 2)]
    out.append(ellipse(x, by, 11, 8, V.lin('#c6d86a', '#9ab84a')))
    out.append(ellipse(x + d * 2, by + 3, 6, 4, '#fff6d8', None))
    out.append(circle(x + d * 8, by - 6, 6.5, '#b8d05a'))
    out.append(circle(x + d * 9.5, by - 6.5, 2.6, '#ffffff', None)); out.append(circle(x + d * 9.8, by - 6.5, 1.3, OL, None))
    out.append(path(f'M{x+d*13},{by-7} L{x+d*18},{by-5.5} L{x+d*13},{by-4} Z', '#6a5a4a', OL, 1.2))
    if hop:
        out.append(path(f'M{x-d*2},{by-3} Q{x-d*10},{by-20} {x-d*18},{by-14} Q{x-d*10},{by-6} {x},{by+2} Z', '#9ab84a', OL, 2))
    else:
        out.append(path(f'M{x-d*6},{by-3} Q{x-d*2},{by+6} {x+d*4},{by+2}', 'none', '#7a9a4a', 3))
    return ''.join(out)


def dog(breath):
    """A shiba dog asleep on its side in the grass; in the second frame one ear lifts and the tail curls up."""
    x, by = 500, 760
    out = [shadow(500, 762, 92, 10)]
    tail_y = -20 if breath else 0
    out.append(path(f'M{x+70},{by-30} C{x+96},{by-40+tail_y} {x+100},{by-66+tail_y} {x+80},{by-66+tail_y} '
                    f'C{x+70},{by-64+tail_y} {x+74},{by-50} {x+62},{by-44}', DOG_W, OL, 3))
    body = (f'M{x-54},{by} C{x-60},{by-40} {x-20},{by-62} {x+24},{by-58} C{x+70},{by-56} {x+86},{by-28} {x+76},{by} Z')
    out.append(path(body, V.lin(*DOG)))
    out.append(path(f'M{x-40},{by} C{x-30},{by-20} {x+20},{by-22} {x+50},{by} Z', DOG_W, None))
    out.append(path(body, 'none'))
    for px in (x - 58, x - 30):
        out.append(ellipse(px, by - 6, 14, 8, DOG_W))
    hx, hy = x - 66, by - 40
    ear_l = f'M{hx-26},{hy-10} L{hx-22},{hy-42} L{hx-4},{hy-22} Z'
    ear_r = (f'M{hx+4},{hy-24} L{hx+22},{hy-46} L{hx+26},{hy-10} Z' if breath else
             f'M{hx+4},{hy-22} L{hx+32},{hy-34} L{hx+26},{hy-6} Z')
    out.append(path(ear_l, DOG[1])); out.append(path(ear_r, DOG[1]))
    out.append(path(f'M{hx-20},{hy-14} L{hx-18},{hy-34} L{hx-8},{hy-22} Z', '#ffd6c0', None))
    out.append(ellipse(hx, hy, 30, 26, V.lin(*DOG)))
    out.append(ellipse(hx - 4, hy + 12, 20, 13, DOG_W, None))
    out.append(ellipse(hx - 6, hy + 5, 5, 3.5, '#3b2a22', None))
    for ex in (hx - 16, hx + 10):
        out.append(path(f'M{ex-6},{hy-4} Q{ex},{hy+2} {ex+6},{hy-4}', 'none', '#2a201c', 2.4))
    out.append(path(f'M{hx-12},{hy+12} Q{hx-6},{hy+18} {hx},{hy+12}', 'none', '#2a201c', 2))
    out.append(ellipse(hx + 16, hy + 8, 5, 3, '#ff8f8f', None, extra='fill-opacity="0.5"'))
    return ''.join(out)


def surprise_cat(startled):
    """A cat at the edge of the sheet; a falling petal lands on its nose and it jumps with wide eyes."""
    if startled:
        body = mini(cats.sitting, V, 212, 700, 46, 'grey', 'big', 'o', tail_side=1)
        return body + sakura(212, 668, 5, '#ffffff', 20) + path('M188,654 l-6,-6 M236,654 l6,-6 M212,640 l0,-8', 'none', OL, 2.5)
    return mini(cats.sitting, V, 212, 700, 46, 'grey', 'open', 'w', tail_side=1) + sakura(222, 640, 5, '#ffffff', 40)


def butterfly_cat(reach):
    """A cat in the rapeseed watching a butterfly; in frame 2 it reaches up with a paw."""
    return (mini(cats.sitting, V, 588, 560, 46, 'cream', 'big' if reach else 'open', 'o' if reach else 'w', tail_side=-1, paw_up=reach) +
            butterfly(606 if reach else 596, 506, 1.0, '#ffb3b8', not reach))


# ---- background --------------------------------------------------------------------------------------------------

bg = [rect(0, 0, 640, 860, 0, V.lin('#cfeefc', (0.32, '#f4fbff'), (0.33, GRASS[0]), (1, GRASS[1])), None),
      cloud(420, 60, 0.9), cloud(590, 120, 0.6)]
S.part('bg', 'background', bg)
S.prop('far_hills', [path('M0,300 C80,250 160,262 240,284 C320,240 440,236 520,270 C570,252 610,256 644,268 L644,300 Z', '#b8e0a8'),
                     path('M0,300 L644,300', 'none', '#9fd27a', 4)])
S.prop('far_trees', [g([leaf_cluster(V, x, 272, r, '#ffe8f0', '#f9c4d4', ((0, 0, 1.0), (0.7, 0.2, 0.7), (-0.7, 0.25, 0.7)))
                        for x, r in ((300, 22), (380, 26), (470, 20), (560, 28), (630, 20))])])
S.part('other2', 'other', mini(cats.sitting, V, 520, 300, 30, 'grey', 'happy', 'w', tail_side=1), no=2)
S.part('fly_bird', 'deco', small_bird(420, 150, True, -1), cls='BgHanamiFlyBirdAnim', no=3, pivot=(420, 140))
ref(S, 'fly_bird_start1', 'fly_bird', 'StartPosObjs1', -40, 180)
ref(S, 'fly_bird_end1', 'fly_bird', 'EndPosObjs1', 680, 120)
ref(S, 'fly_bird_start2', 'fly_bird', 'StartPosObjs2', 680, 90)
ref(S, 'fly_bird_end2', 'fly_bird', 'EndPosObjs2', -40, 150)

# ---- the small tree on the right and the rapeseed ---------------------------------------------------------------------

S.prop('tree2_trunk', [path('M580,470 C586,400 576,340 590,280 L612,280 C604,340 616,400 620,470 Z', V.lin(*BARK)),
                       path('M596,330 C620,316 636,300 650,296', 'none', OL, 12), path('M596,330 C620,316 636,300 650,296', 'none', BARK[0], 7)])
S.prop('tree2_bloom', [blossom_mass(600, 250, 46, ((0, 0, 1.0), (-0.8, 0.3, 0.7), (0.7, 0.5, 0.7), (0.2, -0.6, 0.7)), 6)])
S.prop('rapeseed', [g([path(f'M{x},{560} L{x+random.uniform(-4,4)},{y}', 'none', '#7cb85a', 3) for x, y in
                       ((470, 470), (486, 460), (502, 476), (520, 458), (540, 470), (560, 452), (578, 466), (600, 460), (620, 472),
                        (636, 458))])] +
       [g([circle(x + dx, y + dy, 5, '#ffe066', OL, 1.8) for dx, dy in ((0, 0), (6, 6), (-6, 6), (0, 10))]) for x, y in
        ((470, 466), (486, 456), (502, 472), (520, 454), (540, 466), (560, 448), (578, 462), (600, 456), (620, 468), (636, 454))] +
       [bush(V, 500, 566, 0.8, '#b8dc7a', '#8cc060'), bush(V, 610, 570, 0.8, '#b8dc7a', '#8cc060')])
S.part('cat_butterfly', 'decocat', frames(butterfly_cat(False), butterfly_cat(True)), cls='BgHanamiButterflyWithCatAnim', set_no=2,
       no=2, pivot=(588, 534))
# cat 3 leaps after a yellow butterfly in the rapeseed
S.part('cat3', 'cat', g(mini(cats.sitting, V, 0, 0, 40, 'orange', 'big', 'o', tail_side=1, paw_up=True), 'translate(472 530) rotate(-16)'),
       no=3)
S.prop('rapeseed_front', [g([circle(x + dx, y + dy, 5.5, '#ffe066', OL, 1.8) for dx, dy in ((0, 0), (7, 6), (-7, 6), (0, 11))])
                          for x, y in ((446, 520), (492, 534), (458, 546))] +
                         [bush(V, 470, 566, 0.6, '#c6e08a', '#98c868')])
S.prop('butterflies', [butterfly(500, 470, 1.1, '#ffe08a'), butterfly(352, 420, 0.9, '#fff6e4')])

# ---- the great cherry tree ---------------------------------------------------------------------------------------------

S.prop('trunk', [path('M70,604 C96,520 84,420 110,300 L166,300 C150,420 168,520 196,604 Z', V.lin(*BARK)),
                 path('M100,604 C90,620 60,624 44,616 M190,604 C204,620 228,622 240,614', 'none', OL, 10),
                 path('M100,604 C90,620 60,624 44,616 M190,604 C204,620 228,622 240,614', 'none', BARK[0], 6),
                 path('M120,560 C126,520 118,480 126,440', 'none', '#5a3a2e', 3),
                 path('M140,330 C200,300 280,292 380,270', 'none', OL, 26), path('M140,330 C200,300 280,292 380,270', 'none', BARK[0], 20),
                 path('M260,294 C300,260 330,230 370,200', 'none', OL, 14), path('M260,294 C300,260 330,230 370,200', 'none', BARK[0], 9),
                 path('M120,320 C80,280 40,250 -10,240', 'none', OL, 20), path('M120,320 C80,280 40,250 -10,240', 'none', BARK[0], 14)])
S.prop('bloom_back', [blossom_mass(150, 150, 70, ((0, 0, 1.0), (-1.0, 0.4, 0.8), (1.0, 0.3, 0.85), (0.4, -0.7, 0.75),
                                                  (-0.5, -0.6, 0.7), (1.8, 0.7, 0.7)), 14)])
# cat 1: a cream cat lying along the big branch among the blossoms
S.part('cat1', 'cat', mini(lying, V, 300, 290, 40, 'white', 'closed', 'w', face_left=False), no=1)
S.prop('bloom_front', [blossom_mass(380, 236, 44, ((0, 0, 1.0), (0.9, 0.3, 0.7), (-0.6, 0.6, 0.55)), 6),
                       blossom_mass(240, 250, 34, ((0, 0, 1.0), (0.8, 0.2, 0.6)), 4),
                       blossom_mass(20, 230, 44, ((0, 0, 1.0), (0.8, 0.5, 0.6)), 5)])
S.part('stop_bird', 'deco', frames(small_bird(200, 318, False, 1), small_bird(200, 318, True, 1)), cls='BgHanamiStopBirdAnim',
       set_no=1, no=2, pivot=(200, 308))
# item 3: a paper lamp hanging from the low branch
S.part('item3', 'item', [line(54, 260, 54, 282, OL, 2.5),
                         path('M40,284 L68,284 L64,292 L44,292 Z', '#3a2a30'),
                         path('M42,292 L66,292 C70,306 70,320 64,330 L44,330 C38,320 38,306 42,292 Z', V.lin('#fff6e4', '#ffe0b0')),
                         line(54, 292, 54, 330, '#f0a878', 2), path('M40,330 L68,330 L64,338 L44,338 Z', '#3a2a30'),
                         rect(51, 338, 6, 8, 2, '#e8505b', OL, 1.5)], no=3)

# ---- the lantern string ----------------------------------------------------------------------------------------------------

S.prop('lantern_rope', [path('M150,350 Q380,420 644,356', 'none', OL, 2.5)])
LANTERNS = ((210, 374), (270, 388), (330, 396), (390, 396), (450, 390), (510, 380), (570, 368))
# cat 5: a black cat half behind the red lantern, only an ear and an eye around its side
S.part('cat5', 'cat', mini(peek_low, V, 340, 414, 16, 'black', 'open', 'w'), no=5)
S.prop('lanterns', [paper_lantern(x, y + 18, 30, 38, RED if i % 2 == 0 else '#fff6e4', RED2 if i % 2 == 0 else '#f0d8b8')
                    for i, (x, y) in enumerate(LANTERNS)])

# ---- the picnic sheet ---------------------------------------------------------------------------------------------------

def sheet():
    out = [path('M214,610 L540,594 L612,774 L160,800 Z', V.lin(*SHEET))]
    cp = V.clip('<path d="M214,610 L540,594 L612,774 L160,800 Z"/>')
    stripes = [path(f'M{214+i*40},{610-i*2} L{160+i*56},{800-i*3.6}', 'none', '#ffffff', 10, 'stroke-opacity="0.5"') for i in range(9)]
    stripes += [path(f'M{160+54*t},{800-190*t} L{612-72*t},{774-180*t}', 'none', '#ffffff', 10, 'stroke-opacity="0.5"')
                for t in (0.2, 0.45, 0.7, 0.92)]
    out.append(f'<g clip-path="{cp}">' + ''.join(stripes) + '</g>')
    out.append(path('M214,610 L540,594 L612,774 L160,800 Z', 'none'))
    return ''.join(out)


S.prop('sheet', [sheet()])
S.prop('bento', [rect(300, 612, 96, 30, 6, V.lin('#4a3a3a', '#2e2424')), rect(300, 640, 96, 30, 6, V.lin('#e8505b', '#c43a46')),
                 rect(304, 604, 88, 12, 5, '#2e2424'),
                 g([circle(316 + i * 16, 610, 6, c, OL, 2) for i, c in enumerate(('#fff6e4', '#ffcc4d', '#f58a98', '#9fdb8f', '#fff6e4'))]),
                 line(300, 655, 396, 655, '#ffcc4d', 2.5)])
# cat 2: a calico sitting beside the lunch boxes
S.part('cat2', 'cat', mini(cats.sitting, V, 424, 668, 48, 'calico', 'happy', 'w', tail_side=1), no=2)
S.prop('cups', [rect(256, 650, 18, 20, 4, '#9fdb8f'), rect(230, 660, 18, 20, 4, '#9fdb8f'), ellipse(265, 650, 9, 3, '#dff2c8', OL, 2),
                ellipse(239, 660, 9, 3, '#dff2c8', OL, 2), rect(466, 624, 20, 36, 5, '#fff6e4'), rect(468, 616, 16, 10, 3, '#e8505b', OL, 2)])
# item 1: three-coloured dumplings on a skewer on a plate
S.part('item1', 'item', [ellipse(302, 728, 22, 6, '#fff6e4'),
                         line(266, 730, 336, 694, OL, 6), line(266, 730, 336, 694, '#e8c08a', 3),
                         circle(284, 720, 10, '#ffb3b8'), circle(301, 711, 10, '#fff6e4'), circle(318, 702, 10, '#9fdb8f')], no=1)
S.part('cat_sheet', 'animcat', mini(cats.loaf, V, 180, 770, 56, 'orange', 'closed', 'w'), cls='CatAnim10', pivot=(180, 770))
S.part('cat_surprise', 'decocat', frames(surprise_cat(False), surprise_cat(True)), cls='BgHanamiSurpriseCatAnim', set_no=3, no=1,
       pivot=(212, 680))
S.part('other1', 'other', mini(cats.sitting, V, 460, 610, 36, 'white', 'open', 'w', tail_side=-1), no=1)

# ---- the tree's roots, the dog and the petal drifts -------------------------------------------------------------------------

# item 2: a flask leaning on the roots
S.part('item2', 'item', [rect(212, 566, 22, 44, 8, V.lin('#8fd0f0', '#5fb0e0')), rect(214, 558, 18, 10, 3, '#fff6e4'),
                         path('M214,580 Q202,570 210,560', 'none', OL, 3), line(212, 588, 234, 588, '#fff6e4', 3)], no=2)
S.prop('roots_front', [tuft(60, 620, 1.0), tuft(200, 616, 0.8), grass_tuft(250, 620, 0.9)])
S.part('dog', 'deco', frames(dog(False), dog(True)), cls='BgHanamiDogWithCatAnim', set_no=4, no=1, hit='alpha', pivot=(500, 730))
# cat 4 naps curled against the dog's chest
S.part('cat4', 'cat', mini(cats.loaf, V, 396, 770, 50, 'grey', 'closed', 'w'), no=4)
S.prop('petal_pile', [path('M10,860 C10,820 60,790 110,800 C150,780 220,800 240,840 C250,850 250,860 250,864 L10,864 Z',
                           V.lin('#ffd8e2', '#f7b0c4'))])
# cat 6: a white cat with pink ears buried to the chin in the petal drift
S.part('cat6', 'cat', mini(cats.peek, V, 132, 826, 18, 'white', 'closed', 'w', paws=False), no=6)
S.prop('petal_pile_front', [path('M40,864 C60,836 100,828 130,838 C160,828 200,836 222,864 Z', V.lin('#ffd0dc', '#f7a8bc')),
                            petals(40, 20, 800, 240, 858)])
S.part('cat_petals', 'animcat', mini(cats.sitting, V, 300, 846, 44, 'cream', 'happy', 'w', tail_side=1), cls='CatAnim15', pivot=(300, 846))
S.part('cat_root', 'animcat', mini(cats.loaf, V, 56, 660, 50, 'calico', 'closed', 'w'), cls='CatAnim3', pivot=(56, 660))
S.prop('sandals', [g([ellipse(x, 818, 10, 18, '#e8c08a', OL, 2.5, f'transform="rotate(-70 {x} 818)"') for x in (352, 380)]),
                   path('M344,812 L356,818 M372,812 L384,818', 'none', '#e8505b', 3)])
S.prop('basket', [shadow(520, 846, 50, 7), path('M474,800 L566,800 L556,846 L484,846 Z', V.lin('#e8cc9a', '#c9a46c')),
                  g([line(484 + i * 12, 802, 488 + i * 10, 844, '#a8864e', 2) for i in range(7)]),
                  line(478, 816, 562, 816, '#a8864e', 2), line(482, 830, 558, 830, '#a8864e', 2),
                  path('M484,800 C488,770 552,770 556,800', 'none', OL, 6), path('M484,800 C488,770 552,770 556,800', 'none', '#c9a46c', 3),
                  rect(470, 796, 100, 8, 4, '#e8cc9a'), path('M500,796 Q520,780 540,796', '#ffb3b8', OL, 2)])
S.prop('front_flowers', [bush(V, 620, 866, 0.7, '#b8dc7a', '#8cc060', ('#ffe066', '#fff6e4')), grass_tuft(430, 858, 1.0),
                         grass_tuft(560, 860, 0.9)])
S.prop('falling_petals', [petals(26, 0, 20, 640, 600, 1.2)])

S.thumb(180, 196, 340)
S.save()

"""The wonderland stage picture: a rose hedge with a giant cat peeking over it, a tea party table, a door that
stands alone in the garden, giant mushrooms, a tower of big books and a fence of playing cards."""
import math
import random
from lib import *
import cats
from stagekit_b import *
from stagekit_art6 import *

random.seed(19)
S = Stage('ALICE')
V = S.svg

LAWN = ('#b8e6b0', '#8fd08c'); HEDGE = ('#8fd08c', '#5fae6a'); ROSE = '#f0506a'
CLOTH = '#fff6e4'; CHECK = '#ff8fa3'; TEAL = ('#b0e2fa', '#7cc4e8')
CAP = ('#ff8a8a', '#e85a6a'); CAP2 = ('#c8a8f0', '#a07ad8'); STEM = ('#fff6e4', '#f0dcc0')
CARD = '#fffaf2'; CARD_RED = '#e8505b'; CARD_BLK = '#4a4242'


def card(x, y, w, h, ang, suit='heart', back=False):
    """A playing card centred on (x, y), turned by ang degrees."""
    out = [rect(x - w / 2, y - h / 2, w, h, 5, '#e86a7a' if back else CARD)]
    if back:
        out.append(rect(x - w / 2 + 5, y - h / 2 + 5, w - 10, h - 10, 3, 'none', '#fff6e4', 2))
        out.append(rounded_star(x, y, w * 0.2, w * 0.1, '#fff6e4', 4, None))
    elif suit == 'heart':
        out.append(heart(x, y, w * 0.36, CARD_RED, None))
        out.append(heart(x - w * 0.32, y - h * 0.36, w * 0.12, CARD_RED, None))
    elif suit == 'spade':
        out.append(g([heart(0, 0, w * 0.34, CARD_BLK, None)], f'translate({fmt(x)} {fmt(y - w*0.02)}) rotate(180)'))
        out.append(path(f'M{fmt(x)},{fmt(y)} L{fmt(x-w*0.1)},{fmt(y+h*0.2)} L{fmt(x+w*0.1)},{fmt(y+h*0.2)} Z', CARD_BLK, None))
    else:
        out.append(path(f'M{fmt(x)},{fmt(y-h*0.2)} L{fmt(x+w*0.2)},{fmt(y)} L{fmt(x)},{fmt(y+h*0.2)} L{fmt(x-w*0.2)},{fmt(y)} Z',
                        CARD_RED, None))
    return g(out, f'rotate({fmt(ang)} {fmt(x)} {fmt(y)})')


def mushroom(x, by, w, h, cap=CAP, dots=True):
    out = [path(f'M{fmt(x-w*0.16)},{fmt(by)} C{fmt(x-w*0.2)},{fmt(by-h*0.4)} {fmt(x-w*0.14)},{fmt(by-h*0.7)} {fmt(x-w*0.12)},'
                f'{fmt(by-h*0.8)} L{fmt(x+w*0.12)},{fmt(by-h*0.8)} C{fmt(x+w*0.14)},{fmt(by-h*0.7)} {fmt(x+w*0.2)},'
                f'{fmt(by-h*0.4)} {fmt(x+w*0.16)},{fmt(by)} Z', V.lin(*STEM)),
           path(f'M{fmt(x-w/2)},{fmt(by-h*0.74)} C{fmt(x-w/2)},{fmt(by-h*1.25)} {fmt(x+w/2)},{fmt(by-h*1.25)} {fmt(x+w/2)},'
                f'{fmt(by-h*0.74)} C{fmt(x+w*0.3)},{fmt(by-h*0.66)} {fmt(x-w*0.3)},{fmt(by-h*0.66)} {fmt(x-w/2)},{fmt(by-h*0.74)} Z',
                V.lin(*cap))]
    if dots:
        for dx, dy, r in ((-0.26, -0.9, 0.07), (0.04, -1.04, 0.09), (0.28, -0.88, 0.06), (-0.06, -0.82, 0.05)):
            out.append(ellipse(x + dx * w, by + dy * h, r * w, r * w * 0.8, '#fff6e4', None))
    return ''.join(out)


def book(x, by, w, h, col, col2, spine=True):
    """A big book lying flat; (x, by) its bottom centre."""
    out = [rect(x - w / 2, by - h, w, h, 5, V.lin(col, col2)),
           rect(x - w / 2 + 6, by - h + 4, w - 12, h * 0.55, 2, '#fff6e4', OL, 2)]
    for i in range(3):
        out.append(line(x - w / 2 + 10, by - h + 8 + i * 4, x + w / 2 - 10, by - h + 8 + i * 4, '#e8d8c0', 1.5))
    if spine:
        out.append(rect(x - w * 0.2, by - h * 0.38, w * 0.4, h * 0.22, 3, '#ffe08a', OL, 2))
    return ''.join(out)


def butterfly(x, y, up=True):
    a = 0 if up else 30
    return g([path(f'M{x},{y} C{x-8},{y-12} {x-16},{y-4} {x-8},{y+2} C{x-14},{y+8} {x-4},{y+12} {x},{y+2} Z', '#ffe08a', OL, 2),
              path(f'M{x},{y} C{x+8},{y-12} {x+16},{y-4} {x+8},{y+2} C{x+14},{y+8} {x+4},{y+12} {x},{y+2} Z', '#ffe08a', OL, 2)],
             f'rotate({a} {x} {y})')


# ---- background: pink sky, far hills, the lawn with a checked path -----------------------------------------------

bg = [rect(0, 0, 640, 860, 0, V.lin('#ffd6ea', (0.3, '#f0e4ff'), (0.45, '#e4f4ff'), (1, '#e4f4ff')), None),
      cloud(90, 80, 0.9, '#ffffff'), cloud(400, 50, 0.7, '#ffffff'), cloud(300, 150, 0.5, '#ffffff'),
      path('M0,300 C100,250 200,270 300,262 C400,254 500,240 640,270 L640,420 L0,420 Z', V.lin('#cdeec4', '#a8dca0')),
      path('M0,400 C200,380 440,384 640,396 L640,860 L0,860 Z', V.lin(*LAWN))]
for i, (x, y, w, h, a) in enumerate(((60, 180, 22, 30, -20), (250, 110, 18, 26, 15), (380, 190, 20, 28, -10), (480, 120, 16, 22, 25))):
    bg.append(card(x, y, w, h, a, ('heart', 'spade', 'diamond', 'heart')[i], back=i % 2 == 1))
# the checked path from the hedge gate to the front
chk = []
for j in range(9):
    y0 = 420 + j * 50
    wj = 60 + j * 18
    for i in range(-2, 2):
        x0 = 330 + i * wj / 2 + (j * 6)
        if (i + j) % 2 == 0:
            chk.append(path(f'M{x0:.1f},{y0} L{x0+wj/2:.1f},{y0} L{x0+wj/2+9:.1f},{y0+50} L{x0+9:.1f},{y0+50} Z', CHECK, None))
bg.append(path('M300,420 L360,420 L500,860 L170,860 Z', '#fff6e4', OL, 3))
cp = V.clip('<path d="M300,420 L360,420 L500,860 L170,860 Z"/>')
bg.append(f'<g clip-path="{cp}">' + ''.join(chk) + '</g>')
bg.append(path('M300,420 L360,420 L500,860 L170,860 Z', 'none', OL, 3))
S.part('bg', 'background', bg)

# ---- the giant cat behind the hedge, the rose hedge, the tree ---------------------------------------------------

S.part('big_cat', 'decocat', frames(cats.head(V, 150, 300, 78, 'cream', 'open', 'w'), cats.head(V, 150, 300, 78, 'cream', 'happy', 'w')),
       cls='BgAliceBigCatAnim', set_no=1, pivot=(150, 300))
S.part('pop_cat', 'decocat', frames(mini(cats.peek, V, 470, 420, 20, 'orange', 'open', 'w'),
                                    mini(cats.peek, V, 470, 420, 20, 'orange', 'happy', 'open')),
       cls='BgAliceJumpingOutCatAnim', set_no=2, pivot=(470, 400))
S.part('other2', 'other', mini(cats.peek, V, 414, 344, 12, 'grey', 'happy', 'w'), no=2)
hedge = [rect(-4, 340, 648, 100, 24, V.lin(*HEDGE))]
for i in range(11):
    hedge.append(circle(20 + i * 60, 344, 26, V.lin(*HEDGE)))
hedge.append(rect(-4, 346, 648, 94, 20, V.lin(*HEDGE), None))
for i in range(16):
    x, y = 18 + i * 40 + (i % 3) * 6, 360 + (i * 37) % 60
    hedge.append(circle(x, y, 7, ROSE if i % 3 else '#fffaf2', OL, 2))
    hedge.append(path(f'M{x-3},{y-1} Q{x},{y-5} {x+3},{y-1}', 'none', OL, 1.5))
hedge.append(path('M286,440 L286,380 C286,350 374,350 374,380 L374,440 Z', V.lin('#e2f4ff', '#cdeec4')))
S.prop('hedge', hedge)
S.prop('gate_arch', [path('M278,440 L278,372 C278,330 382,330 382,372 L382,440', 'none', OL, 12),
                     path('M278,440 L278,372 C278,330 382,330 382,372 L382,440', 'none', '#7cc37a', 6)] +
       [circle(278 + 52 * (1 - math.cos(t)), 372 - 40 * math.sin(t), 6, ROSE if i % 2 else '#fffaf2', OL, 2)
        for i, t in enumerate([k * math.pi / 6 for k in range(7)])])
S.prop('topiary', [g([rect(x - 14, 416, 28, 24, 5, V.lin('#ffa383', '#f0674a')), rect(x - 3, 392, 6, 26, 2, '#a0683e'),
                      circle(x, 380, 20, V.lin(*HEDGE)), circle(x - 6, 374, 4, ROSE, OL, 1.5)]) for x in (254, 406)])
S.prop('signpost', [rect(196, 440, 8, 80, 3, '#a0683e'),
                    path('M170,446 L226,446 L236,456 L226,466 L170,466 Z', '#fff6e4'),
                    path('M230,472 L176,472 L166,482 L176,492 L230,492 Z', '#ffb3b8'),
                    heart(190, 456, 5, ROSE, None), rounded_star(210, 482, 5, 2.4, '#f0a020', 5, None)])
S.prop('paint_pot', [rect(596, 440, 30, 26, 5, V.lin('#d9d4e0', '#b0aac0')), ellipse(611, 440, 15, 4, ROSE),
                     line(618, 438, 630, 414, '#a0683e', 4), path('M626,418 L634,406 L638,414 Z', ROSE, OL, 2)])
S.prop('tree', [path('M556,480 C566,400 552,320 566,240 L592,240 C586,320 600,400 604,480 Z', V.lin('#c8a070', '#a07a4e')),
                path('M566,300 C540,290 516,292 494,282', 'none', OL, 15), path('M566,300 C540,290 516,292 494,282', 'none', '#b88e5e', 9),
                leaf_cluster(V, 580, 180, 42, '#c8ecb0', '#8fd08c', ((-1.2, 0.3, 0.8), (-0.2, -0.4, 1.0), (0.9, 0.1, 0.9), (0.3, 0.8, 0.7))),
                circle(540, 170, 6, ROSE, OL, 2), circle(606, 140, 6, '#fffaf2', OL, 2), circle(620, 210, 6, ROSE, OL, 2)])


def tree_cat(f):
    """The grey cat on the branch: watching, a slow blink, a smile, then the widest grin."""
    eye, mouth = (('open', 'w'), ('closed', 'w'), ('happy', 'w'), ('happy', 'open'))[f - 1]
    body = mini(lying, V, 520, 286, 52, 'grey', eye, mouth, face_left=True, tail_up=0.6 if f > 2 else 0.0)
    return body


S.part('cat_branch', 'animcat', frames(*[tree_cat(f) for f in range(1, 5)]), cls='CatAnim23', pivot=(520, 270))

# ---- the lonely door on the left, the tiny door in the hedge ---------------------------------------------------

S.part('door_cat', 'decocat', mini(cats.sitting, V, 240, 430, 30, 'black', 'open', 'w', tail_side=1), cls='BgAliceComeDoorCatAnim',
       pivot=(240, 418))
S.prop('tiny_door', [path('M222,440 L222,404 C222,390 258,390 258,404 L258,440', 'none', OL, 7),
                     path('M222,440 L222,404 C222,390 258,390 258,404 L258,440', 'none', '#ffcc4d', 3)])
# cat 2 peeks through the gap of the door that stands alone on the lawn
S.prop('door_gap', [path('M116,470 L142,478 L142,598 L116,606 Z', V.lin('#fff1c0', '#ffd98a'))])
S.part('cat2', 'cat', mini(cats.peek, V, 128, 526, 14, 'white', 'open', 'w', paws=False), no=2)
S.prop('door', [path('M40,606 L40,470 C40,440 120,440 120,470 L120,606 Z', V.lin('#8a5ab8', '#6a3f98')),
                path('M50,600 L50,474 C50,452 110,452 110,474 L110,600 Z', 'none', '#b890e0', 3),
                circle(104, 540, 5, '#ffcc4d', OL, 2),
                path('M142,478 L160,468 L160,612 L142,598 Z', V.lin('#a07ad8', '#7a52b0')),
                rect(30, 604, 140, 12, 5, '#c8b8a4')])

# ---- the tea party --------------------------------------------------------------------------------------------

S.part('cat_chair', 'animcat', [mini(cats.sitting, V, 224, 560, 44, 'orange', 'open', 'o', tail_side=-1),
                                 rounded_star(236, 510, 4, 1.6, '#ffffff', 4, OL, 1.5)],
       cls='CatAnim9', pivot=(224, 540))
S.prop('chair', [rect(196, 560, 56, 10, 4, V.lin('#ffa383', '#f0674a')), rect(200, 570, 6, 40, 3, '#a0683e'),
                 rect(242, 570, 6, 40, 3, '#a0683e')])
table = [path('M260,540 L500,540 L520,620 L240,620 Z', CLOTH),
         g([path(f'M{262+i*30},{540} L{262+i*30+15},{540} L{258+i*34+17},{620} L{254+i*34},{620} Z', CHECK, None)
            for i in range(8)]),
         path('M240,620 Q262,634 284,620 Q306,634 328,620 Q350,634 372,620 Q394,634 416,620 Q438,634 460,620 Q482,634 504,620 '
              'Q514,630 520,620', CLOTH),
         path('M260,540 L500,540 L520,620 L240,620 Z', 'none'),
         rect(282, 630, 10, 40, 4, '#a0683e'), rect(468, 630, 10, 40, 4, '#a0683e')]
S.prop('table', table)
S.prop('cake', [rect(424, 494, 8, 46, 3, '#ffcc4d'), ellipse(428, 540, 30, 6, '#ffe08a'), ellipse(428, 510, 22, 5, '#ffe08a'),
                path('M410,510 L446,510 L444,498 L412,498 Z', '#ffb3b8'), ellipse(428, 498, 16, 4, '#fff6e4'),
                circle(428, 490, 5, ROSE, OL, 2),
                path('M406,540 L450,540 L448,528 L408,528 Z', '#f6e2c0'), ellipse(428, 528, 20, 4, '#ff8fa3')])
S.part('teapot', 'deco', [ellipse(330, 520, 34, 28, V.lin(*TEAL)),
                           path('M364,512 C380,504 388,490 396,484', 'none', OL, 9), path('M364,512 C380,504 388,490 396,484', 'none', '#9fd6f2', 4),
                           path('M296,506 C276,500 276,530 298,530', 'none', OL, 9), path('M296,506 C276,500 276,530 298,530', 'none', '#9fd6f2', 4),
                           path('M306,528 Q330,540 354,528', 'none', '#fff6e4', 3),
                           heart(330, 518, 10, ROSE, OL, 2),
                           ellipse(330, 540, 30, 5, '#fff6e4'),
                           piece('MoveTrans', [ellipse(330, 494, 22, 7, V.lin(*TEAL)), circle(330, 484, 6, '#ffcc4d')], (330, 494))],
       cls='BgAliceTablewaresAnim', pivot=(330, 540))
# cat 5 sits in the big teacup, cream in a cream cup
S.part('cat5', 'cat', mini(peek_low, V, 377, 524, 13, 'cream', 'happy', 'w'), no=5)
S.prop('teacup', [path('M350,522 L404,522 C404,546 392,556 377,556 C362,556 350,546 350,522 Z', V.lin('#fff6e4', '#f2d9b0')),
                  path('M404,528 C418,526 418,544 402,546', 'none', OL, 7), path('M404,528 C418,526 418,544 402,546', 'none', '#fff6e4', 3),
                  path('M356,534 Q377,542 398,534', 'none', '#ff8fa3', 3), ellipse(377, 556, 30, 5, '#fff6e4')])
S.prop('bottle', [rect(256, 514, 18, 26, 6, V.lin('#c8a8f0', '#a07ad8')), rect(260, 504, 10, 12, 2, '#c8a8f0'),
                  rect(258, 498, 14, 8, 3, '#a0683e'), rect(258, 522, 14, 10, 2, '#fff6e4', OL, 2)])
S.part('item1', 'item', [circle(482, 534, 8, 'none', OL, 7), circle(482, 534, 8, 'none', '#ffcc4d', 3.5),
                         path('M490,534 L516,534', 'none', OL, 7), path('M490,534 L516,534', 'none', '#ffcc4d', 3.5),
                         rect(506, 534, 4, 9, 1, '#ffcc4d', OL, 1.5), rect(512, 534, 4, 7, 1, '#ffcc4d', OL, 1.5)], no=1)
S.part('other1', 'other', mini(cats.sitting, V, 300, 600, 36, 'calico', 'happy', 'w', tail_side=1), no=1)
S.prop('cups', [path('M448,600 L478,600 C478,614 470,620 463,620 C456,620 448,614 448,600 Z', '#fff6e4'),
                ellipse(463, 620, 18, 4, '#fff6e4'), path('M452,608 Q463,612 474,608', 'none', '#ff8fa3', 2.5),
                path('M448,600 C444,594 470,590 478,600', 'none', OL, 2)])

# ---- the fence of playing cards on the right -----------------------------------------------------------------

S.prop('cards_back', [card(520, 600, 48, 70, -8, 'heart'), card(568, 594, 48, 70, 4, 'spade', True),
                      card(612, 604, 48, 70, 10, 'diamond')])
# cat 6 stands among the cards, white like the card faces
S.part('cat6', 'cat', mini(cats.sitting, V, 530, 650, 38, 'white', 'open', 'w', tail_side=1), no=6)
S.prop('cards_front', [card(506, 638, 46, 68, -12, 'spade'), card(590, 640, 46, 68, 8, 'heart'),
                       card(634, 650, 46, 68, 14, 'heart', True)])

# ---- the mushroom patch on the left ---------------------------------------------------------------------------

S.prop('mushrooms_back', [mushroom(30, 720, 70, 70, CAP2), mushroom(180, 690, 40, 40, CAP)])
# cat 3 rests on the top of a violet mushroom cap
S.part('cat3', 'cat', mini(cats.loaf, V, 112, 636, 46, 'grey', 'closed', 'w'), no=3)
S.prop('mushroom3', [mushroom(112, 720, 96, 70, CAP2)])
S.part('item2', 'item', [circle(150, 706, 12, V.lin('#ffe08a', '#f0a020')), circle(150, 706, 8, '#fff6e4', OL, 2),
                         line(150, 706, 150, 700, OL, 2), line(150, 706, 154, 708, OL, 2),
                         rect(147, 688, 6, 6, 2, '#f0a020', OL, 2), path('M150,688 C146,680 140,678 134,680', 'none', OL, 2)], no=2)
S.part('mushroom_cat', 'decocat', [mushroom(60, 830, 110, 80, CAP),
                                    piece('RotateRaceTrans', [mini(cats.sitting, V, 60, 758, 44, 'orange', 'happy', 'w', tail_side=1)],
                                          (60, 758))],
       cls='BgAliceMushRoomOnCatAnim', pivot=(60, 800))
S.part('cat_butterfly', 'animcat', [g(mini(cats.sitting, V, 200, 800, 44, 'white', 'open', 'w', tail_side=1), 'rotate(-8 200 800)'),
                                     butterfly(172, 750)], cls='CatAnim16', pivot=(200, 780))

# ---- the rabbit, the book tower at the front right --------------------------------------------------------------


def rabbit(x, by):
    out = [ellipse(x, by - 26, 24, 26, V.lin('#ffffff', '#e8e4ee')),
           ellipse(x - 8, by - 86, 7, 22, '#ffffff'), ellipse(x - 8, by - 86, 3, 15, '#ffc8d0', None),
           ellipse(x + 8, by - 86, 7, 22, '#ffffff'), ellipse(x + 8, by - 86, 3, 15, '#ffc8d0', None),
           circle(x, by - 60, 18, '#ffffff'),
           circle(x - 6, by - 62, 2.4, '#3b2a22', None), circle(x + 6, by - 62, 2.4, '#3b2a22', None),
           ellipse(x, by - 55, 2.4, 1.8, '#f58a98', None),
           path(f'M{x-12},{by-44} L{x},{by-38} L{x+12},{by-44} L{x+12},{by-34} L{x},{by-40} L{x-12},{by-34} Z', ROSE, OL, 2),
           ellipse(x - 12, by - 2, 9, 5, '#ffffff'), ellipse(x + 12, by - 2, 9, 5, '#ffffff')]
    return ''.join(out)


S.part('rabbit', 'decocat', [rabbit(372, 760), mini(cats.sitting, V, 400, 748, 28, 'calico', 'happy', 'w', tail_side=1)],
       cls='BgAliceRabbitWithCatAnim', pivot=(380, 760))
# cat 4 sits beside the rabbit, a white coat beside white fur
S.part('cat4', 'cat', mini(cats.sitting, V, 326, 764, 40, 'cream', 'open', 'w', tail_side=-1), no=4)
S.prop('books', [book(540, 850, 170, 36, '#8a5ab8', '#6a3f98'), book(536, 814, 150, 32, '#7cc37a', '#4f9e55'),
                 book(544, 782, 130, 30, '#ff8a65', '#f0674a')])
# cat 1 naps on the top of the book tower
S.part('cat1', 'cat', mini(lying, V, 550, 752, 38, 'orange', 'closed', 'w', face_left=True), no=1)
S.part('book', 'deco', [g([rect(-20, -14, 40, 28, 4, V.lin('#b0e2fa', '#5fb0e0')), rect(-16, -10, 32, 8, 2, '#fff6e4', OL, 2),
                           heart(0, 6, 5, ROSE, None)], 'translate(452 826) rotate(-12)')],
       cls='BgAliceBookAnim', pivot=(452, 840))
S.part('item3', 'item', [card(140, 836, 30, 42, 24, 'heart')], no=3)
S.prop('front_flowers', [g([circle(x, y, 7, c, OL, 2) + circle(x, y, 2.5, '#ffe08a', None)
                            for x, y, c in ((250, 860, ROSE), (270, 852, '#fffaf2'), (620, 700, ROSE), (16, 620, '#fffaf2'),
                                            (180, 640, ROSE), (420, 860, '#fffaf2'))]),
                         grass_tuft(236, 862, 1.2, '#7cc37a'), grass_tuft(440, 862, 1.1, '#7cc37a')])

S.thumb(0, 200, 380)
S.save()

"""The new-year stage picture: the first sunrise over the mountain with golden clouds and kites, and below the beam a
tatami room: the alcove with its scroll and mirror rice cakes, a sea bream on its stand, the kotatsu, a chest, a
sewing basket and the entrance step with its pine decoration."""
import random
from lib import *
import cats
from stagekit_b import frames, mini, peek_low, lying, shadow, cloud, leaf_cluster
from stagekit_art7 import *

random.seed(23)
S = Stage7('ETO')
V = S.svg

SKY = ('#ffd9b0', '#fff3dc'); GOLDC = ('#ffe08a', '#f6c24a')
RED = '#e8505b'; RED2 = '#c43a48'; INDIGO = '#46558a'
WOOD = ('#c98f5e', '#a0683e'); WOOD_D = '#7a4a2a'
TATAMI = ('#e6e0a8', '#cfc88a'); TATAMI_EDGE = '#5a6a4a'
SHOJI = '#fffaf0'


def gold_cloud(x, y, w, h=22):
    """A flat band of golden mist with rounded ends, the new-year kind."""
    return (rect(x, y, w, h, h / 2, V.lin(*GOLDC)) + rect(x + w * 0.2, y - h * 0.7, w * 0.45, h, h / 2, V.lin(*GOLDC)) +
            line(x + 12, y + h / 2, x + w - 14, y + h / 2, '#f0a020', 2, 'stroke-opacity="0.5"'))


def kite(x, y, k=1.0, tail=True):
    """A square kite with a red sun on it, tilted, its tails hanging."""
    s = 34 * k
    out = [g(rect(x - s, y - s, 2 * s, 2 * s, 4, '#fff6e4') + circle(x, y, s * 0.55, RED, None) +
             line(x - s, y - s, x + s, y + s, '#a0683e', 2.5) + line(x + s, y - s, x - s, y + s, '#a0683e', 2.5) +
             rect(x - s, y - s, 2 * s, 2 * s, 4, 'none'), f'rotate(12 {x} {y})')]
    if tail:
        out.insert(0, path(f'M{x-10*k},{y+s+4} q-10,30 4,60 t-6,60', 'none', OL, 8 * k))
        out.insert(1, path(f'M{x-10*k},{y+s+4} q-10,30 4,60 t-6,60', 'none', '#ff8a65', 4 * k))
        out.insert(2, path(f'M{x+14*k},{y+s} q10,30 -4,56 t6,50', 'none', OL, 8 * k))
        out.insert(3, path(f'M{x+14*k},{y+s} q10,30 -4,56 t6,50', 'none', '#8fd0f0', 4 * k))
    return ''.join(out)


def kotatsu_cat(k):
    """The cat with its head out of the kotatsu quilt: looking, yawning, dozing."""
    eye, mouth = (('open', 'w'), ('closed', 'open'), ('closed', 'w'))[k - 1]
    return (mini(cats.head, V, 236, 718, 18, 'orange', eye, mouth) +
            cats.paw_front(222, 734, 5.5, 'orange') + cats.paw_front(250, 734, 5.5, 'orange'))


def ball_cat(k):
    """A white cat and its ball: watching it, a paw on it, the ball rolled off."""
    bx = (582, 566, 600)[k - 1]
    by = (730, 728, 736)[k - 1]
    ball = (circle(bx, by, 13, V.lin('#ff8a65', RED)) + path(f'M{bx-13},{by} Q{bx},{by-8} {bx+13},{by}', 'none', '#ffe08a', 3) +
            path(f'M{bx},{by-13} Q{bx-7},{by} {bx},{by+13}', 'none', '#8fd0f0', 3) + circle(bx, by, 13, 'none'))
    cat = mini(cats.sitting, V, 540, 744, 54, 'white', 'open' if k == 1 else 'big' if k == 3 else 'happy', 'w', tail_side=-1,
               paw_up=(k == 2))
    return cat + ball


def tail_sway(k):
    """CatAnim33, a cream cat whose tail and head go from one side to the other (frames 1-3)."""
    tilt = (-8, 0, 8)[k - 1]
    side = (-1, -1, 1)[k - 1]
    body = cats.sitting(V, 0, 0, 100, 'cream', 'happy' if k == 3 else 'open', 'w', tail_side=side, sw=6)
    return g(body, f'translate(0 0) rotate({tilt} 0 -10)')


def swayer(x, by, k):
    return g(tail_sway(k), f'translate({x} {by}) scale(0.46)')


def hanging_cat(x, y):
    """A cat hanging on by both front paws: (x, y) is where the paws grip."""
    return (cats.tail(f'M{x+6},{y+44} C{x+18},{y+54} {x+20},{y+64} {x+12},{y+70}', 'calico', 5) +
            ellipse(x, y + 38, 12, 17, '#fffaf2') + ellipse(x + 5, y + 42, 6, 7, '#f6a85a', None) +
            ellipse(x - 6, y + 54, 4.5, 5, '#fffaf2') + ellipse(x + 6, y + 54, 4.5, 5, '#fffaf2') +
            mini(cats.head, V, x, y + 16, 13, 'calico', 'big', 'o') +
            ellipse(x - 8, y, 4.5, 5, '#fffaf2') + ellipse(x + 7, y - 2, 4.5, 5, '#fffaf2'))


# ---- background: sky, sunrise, mountain ---------------------------------------------------------------------------

bg = [rect(0, 0, 640, 860, 0, V.lin(*SKY), None),
      circle(404, 214, 50, '#ff9a7a', None, extra='fill-opacity="0.35"'), circle(404, 214, 38, V.lin('#ff8a65', RED)),
      path('M180,306 L300,160 Q320,140 340,160 L470,306 Z', V.lin('#7aa0d0', '#5a80b8')),
      path('M272,194 L300,160 Q320,140 340,160 L368,194 L352,186 L338,198 L322,184 L306,198 L290,186 Z', '#fffaf2'),
      rect(0, 300, 640, 560, 0, '#f6ead0', None)]
S.part('bg', 'background', bg)
S.prop('gold_clouds', [gold_cloud(10, 248, 240), gold_cloud(450, 130, 180, 18), gold_cloud(420, 268, 230)])
# cat 4 naps on the golden cloud, cream on gold
S.part('cat4', 'cat', mini(cats.loaf, V, 196, 250, 44, 'cream', 'closed', 'w'), no=4)
S.prop('cloud_front', [rect(150, 244, 96, 18, 9, V.lin(*GOLDC))])
S.part('cloud_left', 'deco', cloud(150, 64, 1.1, '#ffffff', 0.95), cls='BgEtoCloudLeftAnim', pivot=(150, 60))
S.part('cloud_right', 'deco', cloud(560, 206, 0.9, '#ffffff', 0.95), cls='BgEtoCloudRightAnim', pivot=(560, 202))
S.part('kite_fly', 'deco', [kite(520, 70, 0.9), path('M528,104 Q600,200 660,240', 'none', OL, 1.5)], cls='BgEtoKiteAnim',
       pivot=(520, 70))
# the pine in the garden has caught a kite; cat 2 hangs on its tail
S.prop('pine', [rect(40, 40, 22, 268, 8, V.lin('#a0683e', '#7a4a2a')), path('M50,120 Q90,110 120,96', 'none', OL, 12),
                path('M50,120 Q90,110 120,96', 'none', '#a0683e', 7),
                leaf_cluster(V, 52, 60, 34, '#7cc37a', '#4f9e55', ((0, 0, 1), (-0.8, 0.3, 0.7), (0.8, 0.2, 0.7))),
                leaf_cluster(V, 120, 92, 26, '#7cc37a', '#4f9e55', ((0, 0, 1), (0.7, 0.2, 0.6))),
                leaf_cluster(V, 40, 170, 28, '#7cc37a', '#4f9e55', ((0, 0, 1), (0.9, 0.1, 0.6)))])
S.prop('kite_caught', [kite(110, 118, 0.7, tail=False), path('M104,144 q-12,30 0,56 t-4,40', 'none', OL, 7),
                       path('M104,144 q-12,30 0,56 t-4,40', 'none', '#9fdb8f', 3.5)])
S.part('cat2', 'cat', g(hanging_cat(101, 226), 'translate(101 226) scale(0.7) translate(-101 -226)'), no=2)

# ---- the room: beam, shoji, alcove -----------------------------------------------------------------------------------

S.prop('shoji', [rect(200, 326, 290, 240, 0, SHOJI), g([line(200 + i * 36.25, 326, 200 + i * 36.25, 566, '#c9a46c', 3) for i in range(9)]),
                 g([line(200, 326 + i * 40, 490, 326 + i * 40, '#c9a46c', 3) for i in range(7)]), rect(200, 326, 290, 240, 0, 'none')])
S.prop('walls', [rect(-4, 326, 208, 240, 0, V.lin('#f0dcb4', '#e0c89c')), rect(486, 326, 158, 240, 0, V.lin('#f0dcb4', '#e0c89c')),
                 rect(0, 330, 12, 236, 3, V.lin(*WOOD)), rect(196, 326, 12, 240, 3, V.lin(*WOOD)), rect(484, 326, 12, 240, 3, V.lin(*WOOD))])
S.prop('beam', [rect(-4, 296, 648, 34, 4, V.lin(*WOOD)), line(0, 312, 640, 312, WOOD_D, 2)])
S.prop('shimekazari', [path('M290,330 Q320,346 350,330', 'none', OL, 12), path('M290,330 Q320,346 350,330', 'none', '#e8cc9a', 8),
                       path('M306,340 L300,380 L312,378 Z M334,340 L340,380 L328,378 Z', '#e8cc9a', OL, 2.5),
                       path('M320,344 L314,372 L326,372 Z', '#fffaf2', OL, 2), circle(320, 352, 10, '#ffa040', OL, 2.5),
                       path('M316,344 Q320,336 326,340', 'none', '#4f9e55', 3)])
S.prop('alcove', [rect(14, 340, 176, 226, 4, V.lin('#ead2a4', '#d8bc8a')), rect(14, 540, 176, 26, 4, V.lin('#a0683e', WOOD_D)),
                  rect(62, 350, 80, 150, 4, '#fffaf0'), rect(58, 346, 88, 10, 4, '#7a9a6a'), rect(58, 498, 88, 10, 4, '#7a9a6a'),
                  circle(102, 400, 18, RED, None), path('M70,480 Q90,440 102,470 Q114,440 136,480', 'none', '#4f9e55', 4),
                  path('M76,424 l16,-6 l-4,10 Z', '#5a3a2a', None)])
# cat 3 looks out from behind the mirror rice cakes
S.part('cat3', 'cat', mini(cats.sitting, V, 152, 534, 44, 'white', 'open', 'w', tail_side=1), no=3)
S.prop('kagami', [path('M70,542 L150,542 L144,516 L76,516 Z', V.lin('#e8cc9a', '#c9a46c')), rect(66, 508, 88, 10, 3, '#e8cc9a'),
                  path('M84,508 L110,480 L136,508 Z', '#fffaf2', OL, 2),
                  ellipse(110, 496, 32, 13, V.lin('#fffaf2', '#eadfd0')), ellipse(110, 478, 24, 10, V.lin('#fffaf2', '#eadfd0')),
                  circle(110, 464, 8, '#ffa040', OL, 2.5), path('M108,456 Q112,450 118,452', 'none', '#4f9e55', 3)])

# ---- the sea bream on its stand ----------------------------------------------------------------------------------

S.prop('stand', [rect(214, 520, 122, 14, 4, V.lin('#e8505b', '#c43a48')), rect(224, 534, 12, 30, 3, RED2), rect(314, 534, 12, 30, 3, RED2),
                 ellipse(275, 516, 66, 10, V.lin('#fff6e4', '#d8e8f0'))])
# cat 5 sits beside the sea bream, orange against red
S.part('cat5', 'cat', mini(cats.sitting, V, 354, 562, 44, 'orange', 'happy', 'w', tail_side=1), no=5)
S.part('sea_bream', 'deco', [path('M226,500 C240,470 300,466 320,492 L340,476 L336,500 L342,522 L320,508 C300,530 240,528 226,500 Z',
                                  V.lin('#ff8a9a', '#e8505b')),
                             path('M270,476 Q280,462 296,474', '#e8505b', OL, 2.5), circle(244, 496, 4, '#fffaf2', OL, 2),
                             circle(244, 496, 1.8, OL, None), path('M258,486 Q262,500 258,512', 'none', OL, 2),
                             g([path(f'M{272+i*12},{492} q4,4 0,8', 'none', '#ffd0d8', 2) for i in range(3)])],
       cls='BgEtoSeaBreamAnim', pivot=(280, 500))

# ---- the tall chest and the stage cat on it ----------------------------------------------------------------------------

S.prop('tansu', [rect(512, 380, 116, 186, 6, V.lin('#b87a4e', '#8f5a36')),
                 g([rect(520, 392 + i * 44, 100, 36, 4, V.lin('#c98f5e', '#a0683e')) for i in range(4)]),
                 g([circle(570, 410 + i * 44, 4.5, '#ffcc4d', OL, 2) for i in range(4)])])
S.prop('mayudama', [line(610, 330, 600, 356, OL, 2.5), g([circle(x, y, 5, c, OL, 2) for x, y, c in
                                                     ((598, 346, '#ffb3b8'), (608, 358, '#fffaf2'), (592, 362, '#ffe08a'), (602, 372, '#9fdb8f'))])])
S.part('cat_sway', 'animcat', frames(*(swayer(540, 380, k) for k in (1, 2, 3))),
       cls='CatAnim33', pivot=(540, 380))
S.part('cat_bat', 'animcat', batting(V, 596, 380, 1), cls='CatAnim26', pivot=(596, 380))

# ---- tatami floor, kotatsu ----------------------------------------------------------------------------------------

floor = [rect(-4, 566, 648, 300, 0, V.lin(*TATAMI)), line(0, 566, 640, 566, OL, 3)]
for x in (160, 480):
    floor.append(rect(x - 3, 566, 6, 300, 0, TATAMI_EDGE, None))
floor.append(rect(0, 716, 640, 6, 0, TATAMI_EDGE, None))
for i in range(30):
    y = 580 + i * 10
    floor.append(line(0, y, 640, y, '#d8d096', 1, 'stroke-opacity="0.7"'))
S.prop('tatami', floor)
S.prop('zabuton', [path('M60,704 Q100,690 150,704 Q162,726 150,744 Q100,756 60,744 Q48,726 60,704 Z', V.lin('#8fb0e0', '#5f80c0')),
                   circle(104, 724, 4, '#ffcc4d', OL, 2)])
S.part('other1', 'other', mini(cats.loaf, V, 104, 736, 50, 'grey', 'closed', 'w'), no=1)
S.prop('kotatsu_back', [path('M180,590 L460,590 L478,700 L162,700 Z', V.lin('#e8505b', '#c43a48'))])
S.part('kotatsu_cat', 'decocat', frames(kotatsu_cat(1), kotatsu_cat(2), kotatsu_cat(3)), cls='BgEtoCatKotatsuAnim', set_no=1,
       pivot=(236, 720))
# cat 1 peeks out from under the quilt on the right, eyes just above its edge
S.part('cat1', 'cat', mini(peek_low, V, 436, 728, 15, 'black', 'open', 'w'), no=1)
S.prop('kotatsu', [path('M176,600 L464,600 L486,712 Q470,718 452,712 L430,700 L412,712 Q320,722 228,712 L210,700 L188,712 '
                        'Q172,718 154,712 Z', V.lin('#ff8a9a', '#e8505b')),
                   g([circle(x, y, 9, '#fff6e4', None, extra='fill-opacity="0.7"') for x, y in
                      ((200, 640), (260, 666), (320, 630), (380, 670), (440, 640), (300, 690), (230, 694))]),
                   g([path(f'M{x-6},{y} l6,-6 l6,6 l-6,6 Z', '#ffcc4d', None) for x, y in ((230, 626), (350, 650), (410, 690), (290, 660))]),
                   rect(168, 578, 304, 22, 6, V.lin('#c98f5e', '#8f5a36'))])
S.prop('oranges', [path('M272,578 L276,562 L324,562 L328,578 Z', V.lin('#c9a46c', '#a8864e')),
                   circle(290, 556, 11, V.lin('#ffb347', '#f08a20')), circle(312, 556, 11, V.lin('#ffb347', '#f08a20')),
                   circle(301, 542, 11, V.lin('#ffb347', '#f08a20')), path('M300,532 Q304,526 310,528', 'none', '#4f9e55', 3)])
S.part('item1', 'item', [circle(420, 568, 11, V.lin('#ffb347', '#f08a20')), path('M420,557 L420,552', 'none', OL, 3),
                         path('M420,553 Q428,544 436,550 Q428,558 420,553 Z', '#7cc37a', OL, 2)], no=1)
S.part('cat_sit', 'animcat', borrowed_f1(S, 29, 606, 648)[0], cls='CatAnim29', pivot=(606, 648))

# ---- the ball, the hagoita, the sewing basket -------------------------------------------------------------------------

S.part('ball_cat', 'decocat', frames(ball_cat(1), ball_cat(2), ball_cat(3)), cls='BgEtoCatBallAnim', set_no=2, pivot=(556, 728))
S.part('item2', 'item', [path('M506,804 C500,770 512,752 534,752 C556,752 566,770 560,804 Q548,816 533,816 Q518,816 506,804 Z',
                              V.lin('#fff6e4', '#f6e2c0')),
                         rect(526, 814, 14, 38, 5, V.lin('#c98f5e', '#a0683e')),
                         circle(533, 776, 10, RED, None), path('M516,800 Q533,788 550,800', 'none', '#ff8ab0', 4)], no=2)
S.prop('shuttle', [circle(590, 836, 7, '#1f1a1a'), path('M590,829 L584,814 M590,829 L596,814 M590,829 L590,812', 'none', '#ff8a65', 3)])
S.prop('jubako', [shadow(280, 846, 50, 6), rect(240, 800, 84, 44, 5, V.lin('#3a2a2a', '#1f1818')), line(240, 822, 324, 822, '#ffcc4d', 2.5),
                   rect(244, 772, 76, 30, 5, V.lin(RED, RED2)), path('M256,786 l8,-6 l8,6 l-8,6 Z', '#ffcc4d', None),
                   rect(238, 764, 88, 10, 4, '#1f1818'), circle(300, 790, 5, '#ffcc4d', None)])
S.prop('daruma', [ellipse(606, 806, 26, 30, V.lin('#ff6a5a', RED2)), ellipse(606, 800, 15, 13, '#fff6e4', OL, 2),
                  circle(600, 798, 3, OL, None), circle(612, 798, 3.5, '#fff6e4', OL, 2),
                  path('M596,826 Q606,832 616,826', 'none', '#ffcc4d', 3)])
S.prop('basket', [ellipse(400, 800, 64, 16, '#8f5a36')])
# cat 6 curls among the yarn balls in the sewing basket, a calico among the colours
S.part('cat6', 'cat', mini(cats.loaf, V, 404, 800, 42, 'calico', 'open', 'w'), no=6)
S.prop('yarn', [g([circle(x, y, r, V.lin(c, c2)) + path(f'M{x-r*0.7},{y-r*0.3} Q{x},{y+r*0.2} {x+r*0.7},{y-r*0.3}', 'none', c2, 2) +
                   path(f'M{x-r*0.5},{y+r*0.4} Q{x},{y-r*0.1} {x+r*0.6},{y+r*0.3}', 'none', c2, 2)
                   for x, y, r, c, c2 in ((356, 796, 15, '#ff8ab0', '#e0608a'), (448, 798, 14, '#8fd0f0', '#5fb0e0'),
                                          (376, 808, 12, '#ffe08a', '#f0a020'), (430, 812, 13, '#fff6e4', '#e0c89c'))]),
                path('M448,812 Q470,830 500,826', 'none', '#5fb0e0', 2.5)])
S.prop('basket_front', [path('M336,800 L464,800 L452,848 Q400,858 348,848 Z', V.lin('#e8cc9a', '#c9a46c')),
                        g([line(350 + i * 16, 804, 354 + i * 15, 850, '#a8864e', 2) for i in range(7)]),
                        rect(332, 796, 136, 10, 5, '#d9b888')])

# ---- the entrance step, the pine decoration ------------------------------------------------------------------------------

S.prop('genkan', [rect(-4, 770, 230, 94, 0, V.lin('#b8b0a4', '#9a9288')), rect(-4, 760, 234, 16, 4, V.lin(*WOOD)),
                  g([line(x, 790, x + 10, 860, '#8a8278', 2) for x in (30, 90, 150, 200)])])
S.part('item3', 'item', [g([rect(150, 744, 26, 38, 3, V.lin('#ffb3b8', '#f58a98')), path('M150,752 L163,760 L176,752', 'none', OL, 2),
                            path('M163,744 Q154,732 150,738 Q150,746 163,746 Q176,746 176,738 Q172,732 163,744 Z', '#ffcc4d', OL, 2),
                            path('M160,746 L154,756 M166,746 L172,756', 'none', OL, 4), path('M160,746 L154,756 M166,746 L172,756', 'none', '#e8505b', 2),
                            circle(163, 772, 5, '#ffcc4d', OL, 2)], 'rotate(-8 163 763)')], no=3)
S.prop('geta', [g([rect(x, 812, 26, 40, 6, V.lin('#d9a673', '#a86e42')) + rect(x + 3, 846, 20, 8, 2, WOOD_D) +
                   path(f'M{x+6},{820} L{x+13},{830} L{x+20},{820}', 'none', RED, 3) for x in (60, 92)])])
S.part('other2', 'other', mini(cats.sitting, V, 200, 848, 36, 'orange', 'happy', 'w', tail_side=1), no=2)
S.prop('kadomatsu', [path('M2,860 L6,808 L64,808 L68,860 Z', V.lin('#c9a46c', '#a8864e')),
                     g([line(4, 820 + i * 10, 66, 820 + i * 10, '#8f6a3a', 2) for i in range(4)]),
                     path('M14,808 L14,700 L30,690 L30,808 Z', V.lin('#9fdb8f', '#4f9e55')),
                     path('M32,808 L32,670 L48,660 L48,808 Z', V.lin('#9fdb8f', '#4f9e55')),
                     path('M50,808 L50,716 L64,706 L64,808 Z', V.lin('#9fdb8f', '#4f9e55')),
                     leaf_cluster(V, 22, 790, 12, '#7cc37a', '#4f9e55', ((0, 0, 1), (2.2, 0, 1), (4.2, 0.1, 0.9))),
                     circle(12, 780, 4, RED, OL, 2), circle(58, 782, 4, RED, OL, 2)])

S.thumb(20, 446, 380)
S.save()

"""The woodblock-print stage picture: a great curling wave in indigo before a snow-capped mountain, long boats in
the troughs, banded clouds over a red sun, and a pine on the beach where a crane stands and another flies."""
import math
import random
from lib import *
import cats
from stagekit_b import mini, peek_low, lying, shadow
from stagekit_art7 import Stage7, borrowed_f1

random.seed(27)
S = Stage7('UKIYOE')
V = S.svg

PAPER = ('#f6e8c8', '#ecd3a6'); INDIGO = ('#3f6496', '#233f6e'); DEEP = ('#2c4a7c', '#1b3258')
FOAM = '#fbf5e6'; MOUNT = ('#7d92be', '#4a5f92'); SAND = ('#ecd3a0', '#d8b47a')
PINE = ('#6f9a68', '#3f6a4a'); BARK = ('#8a5a3a', '#5e3c26'); BOAT = ('#c9a46c', '#9a7446')


def cloud_band(x, y, w, h=22):
    """A flat banded cloud of the prints: a long pill with a lighter rim line inside."""
    return (rect(x, y, w, h, h / 2, V.lin('#fffaf0', '#f1e0bc')) +
            line(x + h * 0.6, y + h * 0.62, x + w - h * 0.6, y + h * 0.62, '#e4caa0', 2))


def claws(cx, cy, r, a0, a1, n, size):
    """Foam fingers along an arc, each a small round-tipped tongue pointing inward."""
    out = []
    for i in range(n):
        a = math.radians(a0 + (a1 - a0) * i / max(1, n - 1))
        x, y = cx + r * math.cos(a), cy + r * math.sin(a)
        ix, iy = -math.cos(a), -math.sin(a)
        tx, ty = x + ix * size * 1.4, y + iy * size * 1.4
        px, py = -iy * size * 0.5, ix * size * 0.5
        out.append(path(f'M{fmt(x+px)},{fmt(y+py)} Q{fmt(tx+px*1.4)},{fmt(ty+py*1.4)} {fmt(tx)},{fmt(ty)} '
                        f'Q{fmt(tx-px*1.4)},{fmt(ty-py*1.4)} {fmt(x-px)},{fmt(y-py)} Z', FOAM, OL, 2))
    return ''.join(out)


def small_wave(x, y, w, h):
    """A little crest of the troughs: an indigo hump with a foam lip curling forward."""
    return (path(f'M{x-w},{y} C{x-w*0.5},{y-h} {x+w*0.3},{y-h*1.1} {x+w*0.6},{y-h*0.6} '
                 f'C{x+w*0.4},{y-h*0.7} {x+w*0.2},{y-h*0.5} {x+w},{y} Z', V.lin(*INDIGO)) +
            path(f'M{x-w*0.5},{y-h*0.62} C{x-w*0.1},{y-h*1.05} {x+w*0.4},{y-h*1.0} {x+w*0.6},{y-h*0.6}', 'none', FOAM, 4))


def crane_body(x, y, k=1.0, wing_up=False):
    """A red-crowned crane seen from the side, white with a black neck and tail."""
    out = [path(f'M{x-30*k},{y} C{x-30*k},{y-22*k} {x+10*k},{y-26*k} {x+26*k},{y-10*k} C{x+18*k},{y+8*k} {x-10*k},{y+10*k} {x-30*k},{y} Z',
                V.lin('#ffffff', '#e6e2d8')),
           path(f'M{x-30*k},{y} L{x-46*k},{y+8*k} L{x-40*k},{y-6*k} Z', '#3a3434', OL, 2),
           path(f'M{x+20*k},{y-12*k} C{x+30*k},{y-34*k} {x+24*k},{y-52*k} {x+30*k},{y-64*k}', 'none', OL, 9 * k),
           path(f'M{x+20*k},{y-12*k} C{x+30*k},{y-34*k} {x+24*k},{y-52*k} {x+30*k},{y-64*k}', 'none', '#3a3434', 5 * k),
           ellipse(x + 32 * k, y - 66 * k, 7 * k, 5.5 * k, '#fffaf2', OL, 2),
           circle(x + 31 * k, y - 70 * k, 3 * k, '#e8505b', None),
           path(f'M{x+38*k},{y-67*k} L{x+52*k},{y-63*k} L{x+38*k},{y-63*k} Z', '#c9a46c', OL, 1.5),
           circle(x + 33 * k, y - 66 * k, 1.3 * k, OL, None)]
    return ''.join(out)


# ---- background: printed paper sky, sea to the horizon --------------------------------------------------------

bg = [rect(0, 0, 640, 860, 0, V.lin(*PAPER), None),
      rect(0, 420, 640, 440, 0, V.lin('#6a8ab8', '#3f6496'), None),
      g([line(0, 430 + i * 14, 640, 430 + i * 14, '#8aa6cc', 1.5, 'stroke-opacity="0.6"') for i in range(6)])]
S.part('bg', 'background', bg)

# ---- sky: the sun, cloud bands, the flying crane ------------------------------------------------------------------

S.prop('sun', [circle(492, 112, 44, V.lin('#f0725a', '#d8464a'))])
S.prop('cloud_back', [cloud_band(300, 60, 300), cloud_band(40, 216, 220, 18), cloud_band(360, 196, 250, 18)])
# cat 6 looks out between the two front cloud bands, a cream coat on the cream cloud
S.part('cat6', 'cat', [mini(peek_low, V, 166, 150, 12, 'cream', 'open', 'w')], no=6)
S.prop('cloud_front', [cloud_band(20, 124, 130, 24), cloud_band(180, 146, 250, 24), cloud_band(60, 96, 170, 20)])
S.part('crane_fly', 'deco', [g([path('M210,96 C180,60 150,50 120,56 C150,70 170,86 196,104 Z', V.lin('#ffffff', '#e6e2d8')),
                                 path('M150,56 C134,52 122,54 120,56 C132,62 142,64 152,62 Z', '#3a3434', OL, 2),
                                 path('M214,100 C246,70 276,62 300,68 C276,82 252,96 226,110 Z', V.lin('#ffffff', '#e6e2d8')),
                                 path('M286,64 C296,62 302,66 300,68 C292,72 284,72 280,70 Z', '#3a3434', OL, 2),
                                 ellipse(210, 106, 26, 10, '#ffffff', OL, 2.5),
                                 path('M232,104 C246,100 254,96 266,98', 'none', OL, 6), path('M232,104 C246,100 254,96 266,98', 'none', '#3a3434', 3),
                                 ellipse(270, 98, 6, 4.5, '#fffaf2', OL, 2), circle(271, 95, 2.4, '#e8505b', None),
                                 path('M275,97 L288,99 L275,101 Z', '#c9a46c', OL, 1.5),
                                 line(186, 108, 160, 116, OL, 2.5), line(186, 111, 160, 120, OL, 2.5)])],
       cls='BgUkiyoeCraneFlyAnim', pivot=(210, 96))
S.prop('crane_far', [path('M560,250 q10,-10 20,0 q10,-10 20,0', 'none', OL, 3), path('M536,270 q7,-7 14,0 q7,-7 14,0', 'none', OL, 2.5)])

# ---- the mountain and its foot --------------------------------------------------------------------------------------

S.prop('mountain', [path('M300,440 L420,250 Q436,232 452,250 L600,440 Z', V.lin(*MOUNT)),
                    path('M392,294 L420,250 Q436,232 452,250 L482,296 L468,288 L456,304 L444,288 L432,306 L418,290 L404,304 Z', FOAM, OL, 2.5),
                    line(436, 312, 420, 380, '#6a80b0', 2), line(452, 320, 480, 390, '#6a80b0', 2)])
S.prop('foot_far', [path('M280,446 C320,420 360,416 400,428 C440,412 500,414 540,430 C570,418 610,420 640,428 L640,452 L280,452 Z',
                         V.lin('#8fb07a', '#5f8a5a'))])
# cat 3 sits in the trees at the mountain's foot, half behind the near hill
S.part('cat3', 'cat', mini(cats.sitting, V, 500, 442, 30, 'orange', 'open', 'w', tail_side=-1), no=3)
S.prop('foot_near', [path('M440,452 C470,432 500,430 520,438 L530,430 C560,426 590,434 610,452 Z', V.lin('#7aa06a', '#4f7a50')),
                     g([path(f'M{x},{446} l6,-16 l6,16 Z', '#4f7a50', OL, 2) for x in (452, 470, 540, 560, 584)]),
                     path('M330,452 l8,-20 l8,20 Z M346,452 l7,-16 l7,16 Z', '#4f7a50', OL, 2)])
S.part('other1', 'other', mini(cats.loaf, V, 370, 452, 22, 'black', 'closed', 'w'), no=1)

# ---- the sea: far troughs, boats ------------------------------------------------------------------------------------

S.prop('troughs_far', [small_wave(420, 486, 60, 26), small_wave(560, 470, 50, 22), small_wave(330, 470, 40, 18)])
S.prop('boat_far', [path('M470,486 L620,476 Q612,492 588,496 L490,498 Z', V.lin(*BOAT)),
                    line(480, 490, 608, 482, '#7a5a3a', 2)])
S.part('other2', 'other', mini(cats.loaf, V, 540, 484, 22, 'white', 'closed', 'w'), no=2)
S.prop('troughs_mid', [small_wave(560, 540, 80, 34), small_wave(380, 530, 60, 24)])
# the long boat in the trough; cat 4 lies on its gunwale and a fish lies in the bow
S.prop('boat', [path('M300,566 L610,548 Q600,580 560,588 L330,592 Q306,586 300,566 Z', V.lin(*BOAT)),
                path('M310,572 L600,556', 'none', '#7a5a3a', 3),
                g([line(x, 576 - (x - 320) * 0.05, x - 14, 604, OL, 4) for x in (380, 440, 500)]),
                path('M300,566 L284,548 L306,560 Z', V.lin(*BOAT))])
S.part('cat4', 'cat', mini(lying, V, 430, 566, 52, 'calico', 'closed', 'w', face_left=False), no=4)
S.part('item1', 'item', [path('M334,560 C344,546 370,544 384,556 L398,546 L396,570 L384,562 C370,574 344,572 334,560 Z',
                              V.lin('#f0725a', '#d8464a'), OL, 2.5),
                         circle(344, 557, 2.4, OL, None), path('M356,552 q6,4 0,10', 'none', OL, 1.8)], no=1)
S.prop('troughs_near', [small_wave(470, 610, 110, 36), small_wave(640, 600, 70, 30)])
S.part('wave_cat', 'decocat', [path('M520,664 C530,640 560,634 584,640 C600,646 606,656 612,664 Z', V.lin(*INDIGO)),
                               path('M526,654 C540,640 566,636 590,646', 'none', FOAM, 5),
                               mini(cats.sitting, V, 566, 650, 40, 'grey', 'happy', 'o', tail_side=-1)],
       cls='BgUkiyoeWaveCatAnim', pivot=(566, 660))

# ---- the great wave --------------------------------------------------------------------------------------------------

WAVE = ('M0,700 L0,470 C30,380 100,300 190,270 C250,250 310,262 336,300 C316,290 290,292 276,306 C296,316 300,340 286,362 '
        'C266,330 230,330 214,364 C200,400 220,460 262,520 C290,560 330,600 380,640 C400,654 420,672 436,700 Z')
S.prop('wave', [path(WAVE, V.lin(*INDIGO)),
                path('M20,520 C60,420 120,350 190,320', 'none', '#5f86b8', 6),
                path('M40,600 C80,500 120,430 180,400', 'none', '#5f86b8', 5),
                path('M80,680 C120,600 160,540 210,500', 'none', '#5f86b8', 4),
                path('M190,270 C250,250 310,262 336,300 C316,290 290,292 276,306 C250,292 220,290 190,300 Z', FOAM, OL, 2.5)])
# cat 1 is in the spray under the crest, a white cat in the white foam
S.part('cat1', 'cat', mini(peek_low, V, 238, 300, 11, 'white', 'big', 'o'), no=1)
S.prop('wave_claws', [claws(270, 330, 40, -150, -20, 9, 9), claws(240, 350, 30, -170, -60, 5, 7),
                      g([circle(random.uniform(180, 360), random.uniform(230, 330), random.uniform(2, 4.5), FOAM, OL, 1.5)
                         for _ in range(22)])])
S.prop('wave_foam', [path('M0,700 C60,690 120,680 180,690 C240,700 300,680 380,660 C400,672 416,686 426,700 Z', FOAM, OL, 2.5)])

# ---- the beach: sand, rocks, the pine, the standing crane ----------------------------------------------------------------

S.prop('beach', [path('M0,860 L0,720 C120,690 260,700 380,672 C460,656 560,650 640,660 L640,860 Z', V.lin(*SAND)),
                 path('M0,724 C120,694 260,704 380,676 C460,660 560,654 640,664', 'none', FOAM, 6),
                 g([circle(random.uniform(20, 620), random.uniform(740, 850), 1.6, '#b8925a', None) for _ in range(40)])])
S.prop('rocks', [path('M20,760 C24,730 60,724 84,740 C96,752 90,770 60,772 Z', V.lin('#8a8aa0', '#5e5e74')),
                 path('M600,700 C604,680 630,676 640,686 L640,712 L604,712 Z', V.lin('#8a8aa0', '#5e5e74'))])
S.part('item2', 'item', [path('M82,800 C78,782 100,770 116,780 C126,772 144,782 140,798 Z', V.lin('#ffd0c0', '#f0a090'), OL, 2.5),
                         g([line(111, 797, x, 780 + abs(x - 111) * 0.2, '#c8786a', 1.8) for x in (92, 102, 111, 120, 130)]),
                         rect(104, 798, 14, 6, 2, '#f0a090', OL, 2)], no=2)
S.part('cat_reader', 'animcat', borrowed_f1(S, 34, 196, 792)[0], cls='CatAnim34', pivot=(196, 792))
# cat 2 stands beside the resting crane, grey behind its white wing
S.part('cat2', 'cat', mini(cats.sitting, V, 292, 716, 38, 'grey', 'open', 'w', tail_side=1), no=2)
S.part('crane_rest', 'deco', [line(262, 722, 258, 766, OL, 5), line(262, 722, 258, 766, '#c9a46c', 2.5),
                              path('M258,742 L272,754', 'none', OL, 4), crane_body(262, 714, 1.1)],
       cls='BgUkiyoeCraneBreakAnim', pivot=(258, 766))
S.part('cat_shake', 'animcat', borrowed_f1(S, 4, 390, 770)[0], cls='CatAnim4', pivot=(390, 770))

PINE_TRUNK = 'M560,860 C556,800 520,760 528,700 C534,650 500,600 470,560 L488,552 C522,590 556,640 552,700 C548,760 590,800 596,860 Z'
S.prop('pine_trunk', [path(PINE_TRUNK, V.lin(*BARK)),
                      path('M520,616 C560,600 600,590 640,596 L640,608 C600,606 566,614 528,628 Z', V.lin(*BARK)),
                      g([path(f'M{x},{y} q6,4 10,0', 'none', '#4a2e1c', 2) for x, y in ((540, 780), (530, 720), (520, 660), (500, 600))])])


def pine_pad(x, y, w, h):
    return (ellipse(x, y, w, h, V.lin(*PINE)) +
            g([line(x - w * 0.7 + i * w * 0.28, y - h * 0.2, x - w * 0.62 + i * w * 0.28, y + h * 0.5, '#3f6a4a', 2) for i in range(6)]))


S.prop('pine_back', [pine_pad(604, 580, 48, 18)])
# cat 5 naps on the long branch, the pine's top pad over its back
S.part('cat5', 'cat', mini(cats.loaf, V, 604, 598, 44, 'black', 'closed', 'w'), no=5)
S.prop('pine_top', [pine_pad(510, 556, 52, 20), pine_pad(556, 524, 50, 17)])
S.part('cat_lick', 'animcat', borrowed_f1(S, 11, 488, 846)[0], cls='CatAnim11', pivot=(488, 846))
S.part('item3', 'item', [path('M440,792 C430,770 446,750 468,752 C490,754 500,776 488,794 C478,806 452,808 440,792 Z',
                              V.lin('#f6c8a0', '#e8a070'), OL, 2.5),
                         path('M452,764 Q466,780 462,792', 'none', '#e8505b', 3), circle(478, 770, 6, '#e8505b', None),
                         rect(459, 798, 6, 30, 2, '#8a5a3a', OL, 2)], no=3)
S.prop('grass_front', [g([path(f'M{x},860 q-4,-20 -10,-30 M{x},860 q2,-22 8,-32 M{x},860 q0,-18 0,-26', 'none', '#6f8a4a', 3)
                          for x in (20, 60, 140, 250, 340, 620)])])
S.prop('seal', [rect(18, 20, 30, 120, 2, '#fbf3e0', '#d8464a', 3), line(26, 34, 40, 34, '#5a3a2a', 2.5),
                line(26, 50, 40, 50, '#5a3a2a', 2.5), line(33, 60, 33, 100, '#5a3a2a', 2.5),
                rect(22, 150, 22, 22, 2, '#d8464a', None), rect(27, 155, 12, 12, 1, 'none', '#fbf3e0', 2)])

S.thumb(150, 230, 340)
S.save()

"""The sea-floor stage picture: the bright surface with a swim ring, a whale shark and a school of fish in the open
water, a sunken ship with its anchor, a coral reef, garden eels in the sand, kelp, rocks and a giant clam."""
import random
from lib import *
import cats
from stagekit_b import *
from stagekit_art3 import *

random.seed(7)
S = Stage('SEA')
V = S.svg

SAND = ('#f8e6bc', '#ecd09a'); SAND2 = '#d9b878'
HULL = ('#a0683e', '#7a4a2a'); HULL2 = '#6a3e22'
ROCK = ('#9aa4b8', '#76809a'); ROCK2 = ('#b0b8c8', '#8a94aa')
CORAL_PINK = ('#ffa3b8', '#f07a98'); CORAL_ORANGE = ('#ffb07a', '#f08a50'); CORAL_PURPLE = ('#c8a8e8', '#a888d0')
KELP = ('#8cc878', '#5d9c58')
# the crossing decorations sit at the picture's centre, so their lane markers' local positions are picture positions
CENTRE = (320, 430)


def kelp(x, by, h, sway=1, col=KELP):
    d = f'M{x},{by} C{x+sway*18},{by-h*0.3} {x-sway*18},{by-h*0.6} {x+sway*8},{by-h}'
    out = path(d, 'none', OL, 14) + path(d, 'none', V.lin(*col), 8)
    for i in range(1, 4):
        t = i / 4
        yy = by - h * t
        xx = x + sway * 8 * math.sin(t * 6)
        out += ellipse(xx + 8, yy, 10, 4, V.lin(*col), OL, 2, f'transform="rotate(-30 {xx+8:.1f} {yy:.1f})"')
    return out


def branch_coral(x, by, k=1.0, col=CORAL_PINK):
    f = V.lin(*col)
    arms = [(0, -60, 0), (-24, -44, -30), (22, -48, 28), (-36, -22, -55), (34, -26, 55)]
    out = ''
    for dx, dy, a in arms:
        d = f'M{x},{by} Q{x+dx*0.3*k:.1f},{by+dy*0.5*k:.1f} {x+dx*k:.1f},{by+dy*k:.1f}'
        out += path(d, 'none', OL, 13 * k)
    for dx, dy, a in arms:
        d = f'M{x},{by} Q{x+dx*0.3*k:.1f},{by+dy*0.5*k:.1f} {x+dx*k:.1f},{by+dy*k:.1f}'
        out += path(d, 'none', f, 7 * k)
        out += circle(x + dx * k, by + dy * k, 5 * k, f, OL, 2.5)
    return out


def brain_coral(x, by, r, col=CORAL_PURPLE):
    out = path(f'M{x-r},{by} C{x-r},{by-r*1.2} {x+r},{by-r*1.2} {x+r},{by} Z', V.lin(*col))
    for i in range(3):
        out += path(f'M{x-r*0.7+i*r*0.5},{by-r*0.2} q{r*0.12},-{r*0.3} 0,-{r*0.55}', 'none', '#8a68b8', 2.5)
    return out


def fish(x, y, k=1.0, col=('#ffb347', '#f08a30'), face_left=True, stripes=True):
    d = -1 if face_left else 1
    out = [path(f'M{x-d*14*k},{y} L{x-d*26*k},{y-10*k} L{x-d*24*k},{y+10*k} Z', V.lin(*col)),
           ellipse(x, y, 16 * k, 11 * k, V.lin(*col))]
    if stripes:
        out.append(path(f'M{x+d*4*k},{y-10*k} Q{x},{y} {x+d*4*k},{y+10*k}', 'none', '#fffaf2', 3.5 * k))
    out.append(circle(x + d * 8 * k, y - 2 * k, 2.4 * k, '#2a201c', None))
    out.append(circle(x + d * 8.6 * k, y - 2.8 * k, 0.8 * k, '#ffffff', None))
    return ''.join(out)


def rock(x, by, w, h, col=ROCK):
    return path(f'M{x-w/2},{by} C{x-w/2-6},{by-h*0.6} {x-w*0.2},{by-h} {x},{by-h} C{x+w*0.3},{by-h} {x+w/2+4},{by-h*0.5} {x+w/2},{by} Z',
                V.lin(*col))


def eel(x, by, lean, spots=True):
    d = f'M{x},{by} C{x+lean*0.2},{by-20} {x+lean},{by-34} {x+lean*0.6},{by-52}'
    out = path(d, 'none', OL, 12) + path(d, 'none', '#fffaf2', 7)
    hx, hy = x + lean * 0.6, by - 52
    out += circle(hx, hy, 6.5, '#fffaf2') + circle(hx + (2 if lean > 0 else -2), hy - 1, 1.8, '#2a201c', None)
    if spots:
        for t in (0.3, 0.55, 0.8):
            px = x + lean * (0.2 * t * 3 if t < 0.4 else t)
            out += circle(px, by - 52 * t, 1.8, '#4a4242', None)
    return out + ellipse(x, by + 1, 10, 3.5, '#c8a868', None)


# ---- background: sky strip, water, light, sand --------------------------------------------------------------

bg = [rect(0, 0, 640, 64, 0, V.lin('#d8f2ff', '#b8e4fa'), None),
      rect(0, 58, 640, 802, 0, V.lin('#8fdcf0', (0.45, '#58b4dc'), (1, '#3a8cc0')), None),
      g([path(f'M{x},{64} L{x+w},{64} L{x+w*2.6+160},{700} L{x+w*1.4+120},{700} Z', '#ffffff', None, extra='fill-opacity="0.1"')
         for x, w in ((40, 40), (200, 30), (360, 50), (520, 30))]),
      path('M0,600 C80,560 160,580 240,570 C320,560 420,590 520,560 C580,544 620,556 640,552 L640,700 L0,700 Z', '#3f86b4', None,
           extra='fill-opacity="0.6"'),
      path('M0,690 C100,664 200,680 300,672 C400,664 520,690 640,670 L640,860 L0,860 Z', V.lin(*SAND)),
      path('M0,58 C40,52 80,64 120,58 C160,52 200,64 240,58 C280,52 320,64 360,58 C400,52 440,64 480,58 C520,52 560,64 600,58 '
           'C620,55 630,58 640,58', 'none', '#ffffff', 4)]
for i in range(18):
    bx, by_ = random.uniform(10, 630), random.uniform(700, 850)
    bg.append(ellipse(bx, by_, random.uniform(2, 4), 1.6, SAND2, None))
S.part('bg', 'background', bg)

S.prop('far_reef', [g([circle(x, y, r, '#4a94c0', None, extra='fill-opacity="0.7"') for x, y, r in
                       ((40, 640, 50), (110, 650, 40), (560, 620, 60), (620, 640, 40), (470, 650, 36))])])
S.prop('rays_bubbles', [bubbles(((70, 320, 6), (82, 300, 4), (76, 282, 3), (610, 380, 5), (600, 360, 3.5),
                                 (330, 120, 4), (338, 104, 3)))])

# ---- open water: the swim ring at the surface, the whale shark and the school of fish -----------------------------

S.prop('swim_ring', [ellipse(430, 64, 38, 13, V.lin('#ffa383', '#f0674a')), ellipse(430, 60, 18, 4.5, '#5ab4dc', OL, 2.5),
                     path('M380,70 q10,6 20,0 M460,70 q10,6 20,0', 'none', '#ffffff', 2.5)])
S.part('cat2', 'cat', mini(peek_low, V, 430, 60, 15, 'cream', 'happy', 'w'), no=2)
S.prop('swim_ring_front', [path('M392,64 A38,13 0 0,0 468,64 L448,64 A18,6 0 0,1 412,64 Z', V.lin('#ffa383', '#f0674a')),
                           g([path(f'M{x},{y} L{x+8},{y}', 'none', '#fff6e4', 7) for x, y in ((400, 70), (426, 74), (452, 70))])])


def whale_shark():
    x, y = 250, 196
    out = [path(f'M{x-96},{y} L{x-150},{y-34} L{x-138},{y} L{x-150},{y+30} Z', V.lin('#7aa8d8', '#5a88bc')),
           path(f'M{x-100},{y-4} C{x-60},{y-40} {x+60},{y-44} {x+100},{y-16} C{x+118},{y-4} {x+118},{y+14} {x+100},{y+20} '
                f'C{x+60},{y+36} {x-60},{y+30} {x-100},{y+6} Z', V.lin('#8ab8e4', '#5a88bc')),
           path(f'M{x-40},{y+16} C{x},{y+30} {x+70},{y+28} {x+104},{y+16} C{x+60},{y+36} {x-30},{y+34} {x-40},{y+16} Z', '#e8f4fc', None),
           path(f'M{x-6},{y-34} L{x+20},{y-62} L{x+30},{y-32} Z', V.lin('#7aa8d8', '#5a88bc')),
           path(f'M{x+20},{y+18} L{x+4},{y+44} L{x+40},{y+22} Z', V.lin('#7aa8d8', '#5a88bc')),
           path(f'M{x+92},{y+8} Q{x+104},{y+12} {x+112},{y+6}', 'none', OL, 2.5),
           circle(x + 82, y - 6, 3.2, '#2a201c', None), circle(x + 83, y - 7, 1, '#ffffff', None),
           ellipse(x + 82, y + 4, 5, 3, '#ff8f8f', None, extra='fill-opacity="0.5"')]
    for dx, dy in ((-60, -10), (-40, -22), (-20, -8), (0, -26), (20, -14), (40, -28), (52, -6), (-76, -2), (66, -18), (-8, 6), (30, 4)):
        out.append(circle(x + dx, y + dy, 3.2, '#ffffff', None, extra='fill-opacity="0.9"'))
    return ''.join(out)


S.part('whale_shark', 'deco', bubbles(((396, 150, 5), (404, 134, 3.5), (398, 120, 2.5))), cls='BgSeaWhakeSharkAnim', pivot=CENTRE)
ref_part(S, 'shark_mover', 'whale_shark', 'BgAnimMove', (250, 196), whale_shark())
ref_part(S, 'shark_start1', 'whale_shark', 'StartPosObjs', (760, 250), no=1)
ref_part(S, 'shark_end1', 'whale_shark', 'EndPosObjs', (-130, 190), no=1)
ref_part(S, 'shark_start2', 'whale_shark', 'StartPosObjs', (-130, 170), no=2)
ref_part(S, 'shark_end2', 'whale_shark', 'EndPosObjs', (760, 230), no=2)

school = ''.join(fish(x, y, 0.55, ('#ffe08a', '#f0c040'), True, False) for x, y in
                 ((470, 330), (500, 318), (498, 346), (528, 332), (530, 358), (556, 320), (560, 346)))
S.part('fish_school', 'deco', bubbles(((600, 300, 4), (606, 286, 3))), cls='BgSeaSwimMoveFishsAnim', pivot=CENTRE)
ref_part(S, 'school_mover', 'fish_school', 'BgAnimsMoveTrans', (514, 338), school)
ref_part(S, 'school_start', 'fish_school', 'StartPosRects', (720, 330))
ref_part(S, 'school_end', 'fish_school', 'EndPosRects', (-90, 360))

# ---- jellyfish with cat 5 behind its bell; the swimming cat, the ray ----------------------------------------------

S.part('cat5', 'cat', mini(cats.peek, V, 556, 282, 15, 'white', 'open', 'w', paws=False), no=5)


def jellyfish(x, y):
    out = [path(f'M{x-34},{y} C{x-36},{y-44} {x+36},{y-44} {x+34},{y} C{x+22},{y+8} {x+12},{y} {x},{y+6} C{x-12},{y} {x-22},{y+8} {x-34},{y} Z',
                V.lin('#ffd0e0', '#ffa8c8'), OL, 3, 'fill-opacity="0.8"')]
    for i, dx in enumerate((-22, -8, 8, 22)):
        out.append(path(f'M{x+dx},{y+4} q6,14 0,26 q-6,14 0,28', 'none', '#ffa8c8', 4, 'stroke-opacity="0.9"'))
    out.append(ellipse(x - 12, y - 24, 9, 5, '#ffffff', None, extra='fill-opacity="0.6"'))
    out.append(circle(x - 9, y - 10, 2.2, '#2a201c', None) + circle(x + 9, y - 10, 2.2, '#2a201c', None))
    out.append(ellipse(x - 16, y - 5, 4, 2.5, '#ff8f8f', None, extra='fill-opacity="0.6"') +
               ellipse(x + 16, y - 5, 4, 2.5, '#ff8f8f', None, extra='fill-opacity="0.6"'))
    return ''.join(out)


S.part('jellyfish', 'deco', jellyfish(548, 262), cls='BgSeaJellyfishAnim', pivot=(548, 262))
S.prop('small_jelly', [g(jellyfish(604, 150), 'translate(604 150) scale(0.55) translate(-604 -150)')])


def swim_cat():
    out = [cats.tail('M70,268 C52,272 42,262 34,252', 'grey', 8),
           ellipse(96, 262, 30, 14, V.lin('#a8a9b6', '#8a8b99')),
           cats.limb(74, 270, 60, 284, 'grey', 8), cats.limb(110, 268, 128, 280, 'grey', 8),
           cats.head(V, 128, 248, 17, 'grey', 'happy', 'w'),
           rect(112, 238, 32, 14, 6, '#8fd0f0', OL, 2.5, 'fill-opacity="0.6"'), line(110, 244, 144, 244, '#e8505b', 3),
           path('M146,236 L150,214 L156,214', 'none', OL, 6), path('M146,236 L150,214 L156,214', 'none', '#ffcc4d', 3)]
    return ''.join(out) + bubbles(((162, 204, 4), (168, 190, 3)))


S.part('swim_cat', 'decocat', swim_cat(), cls='BgSeaSwimCatAnim', pivot=(96, 256))


def stingray(x, y):
    return (path(f'M{x-50},{y} C{x-30},{y-22} {x+20},{y-26} {x+44},{y-4} C{x+20},{y+12} {x-20},{y+14} {x-50},{y} Z', V.lin('#9ab0c8', '#7890ac')) +
            path(f'M{x-48},{y} L{x-96},{y+10}', 'none', OL, 4) + path(f'M{x-48},{y} L{x-96},{y+10}', 'none', '#7890ac', 2) +
            circle(x + 22, y - 6, 2, '#2a201c', None) + circle(x + 30, y - 5, 2, '#2a201c', None) +
            path(f'M{x+22},{y+2} q4,3 8,0', 'none', OL, 1.8))


def turtle(x, y):
    out = [ellipse(x - 30, y + 10, 12, 6, V.lin('#9fdb8f', '#6fb86a'), extra=f'transform="rotate(30 {x-30} {y+10})"'),
           ellipse(x + 26, y + 12, 12, 6, V.lin('#9fdb8f', '#6fb86a'), extra=f'transform="rotate(-30 {x+26} {y+12})"'),
           ellipse(x - 26, y - 12, 16, 7, V.lin('#9fdb8f', '#6fb86a'), extra=f'transform="rotate(-35 {x-26} {y-12})"'),
           ellipse(x + 44, y - 4, 12, 10, V.lin('#b2e6a0', '#7cc37a')),
           ellipse(x, y, 36, 22, V.lin('#c98f5e', '#a86e42')),
           path(f'M{x-20},{y-8} L{x-6},{y-16} L{x+10},{y-14} L{x+22},{y-4} L{x+12},{y+10} L{x-8},{y+12} L{x-22},{y+4} Z', 'none', '#8f5a36', 2.5),
           circle(x + 48, y - 7, 2, '#2a201c', None), path(f'M{x+46},{y} q4,2 8,-1', 'none', OL, 1.6),
           ellipse(x + 42, y, 3, 2, '#ff8f8f', None, extra='fill-opacity="0.5"')]
    return ''.join(out)


S.prop('turtle', [turtle(540, 470), bubbles(((596, 452, 3), (602, 440, 2.5)))])
S.prop('little_fish', [fish(60, 420, 0.6, ('#b0e2fa', '#5fb0e0'), False, False), fish(86, 438, 0.5, ('#b0e2fa', '#5fb0e0'), False, False),
                       fish(420, 520, 0.55, ('#ffb3b8', '#f58a98'), True, False), fish(446, 532, 0.5, ('#ffb3b8', '#f58a98'), True, False)])
S.part('stingray', 'deco', stingray(320, 440), cls='BgSeaStingrayAnim', pivot=(300, 436))

# ---- the sunken ship -------------------------------------------------------------------------------------------------

S.prop('ship_mast', [g([rect(150, 300, 14, 230, 5, V.lin(*HULL)), rect(112, 340, 96, 10, 4, V.lin(*HULL)),
                        path('M162,350 L230,480 L170,470 Z', '#fff6e4', OL, 3, 'fill-opacity="0.7"'),
                        path('M158,300 L196,310 L158,322 Z', '#e8505b', OL, 2.5)], 'rotate(-14 157 530)')])
hull = [path('M10,520 L286,484 C300,540 296,620 268,690 L60,716 C30,660 14,590 10,520 Z', V.lin(*HULL)),
        g([path(f'M{12+i*2},{546+i*36} L{290-i*4},{512+i*36}', 'none', HULL2, 2.5) for i in range(5)]),
        rect(4, 508, 290, 16, 6, V.lin('#c98f5e', '#a86e42'), extra='transform="rotate(-7 150 516)"'),
        circle(100, 584, 24, '#2e4a66'), circle(194, 574, 20, '#2e4a66'),
        path('M230,640 L262,624 L268,660 L238,668 Z', '#2e4a66')]
S.prop('ship_hull', hull)
S.part('cat4', 'cat', mini(cats.peek, V, 100, 596, 15, 'cream', 'open', 'w', paws=False), no=4)
S.prop('portholes', [circle(100, 584, 24, 'none', '#ffcc4d', 6), circle(100, 584, 24, 'none', OL, 2.5),
                     circle(100, 584, 28.5, 'none', OL, 2.5), circle(194, 574, 20, 'none', '#ffcc4d', 6),
                     circle(194, 574, 20, 'none', OL, 2.5), circle(194, 574, 24.5, 'none', OL, 2.5),
                     ellipse(90, 574, 7, 4, '#ffffff', None, extra='fill-opacity="0.5"'),
                     kelp(40, 720, 120, 1), kelp(270, 700, 90, -1)])


def bubble_cat(k):
    out = mini(cats.sitting, V, 214, 508, 48, 'orange', 'open' if k == 1 else 'closed', 'w' if k == 1 else 'o', tail_side=-1)
    if k == 2:
        out += bubble(230, 470, 5)
    if k == 3:
        out += bubble(240, 456, 9) + bubble(232, 476, 4)
    return out


S.part('cat_bubble', 'animcat', frames(bubble_cat(1), bubble_cat(2), bubble_cat(3)), cls='CatAnim29', no=3, pivot=(214, 490))
S.part('other1', 'other', mini(lying, V, 60, 516, 46, 'grey', 'closed', 'w', face_left=False), no=1)

# ---- the anchor and the giant clam ----------------------------------------------------------------------------------

S.prop('chain', [g([ellipse(262 + i * 10, 700 + i * 6, 6, 4, 'none', '#8a94aa', 3) for i in range(5)])])
S.part('item3', 'item', [line(318, 692, 318, 752, OL, 9), line(318, 692, 318, 752, '#a8b4c8', 5),
                         circle(318, 686, 8, 'none', OL, 7), circle(318, 686, 8, 'none', '#a8b4c8', 3.5),
                         line(302, 706, 334, 706, OL, 8), line(302, 706, 334, 706, '#a8b4c8', 4),
                         path('M292,730 C294,756 342,756 344,730', 'none', OL, 9), path('M292,730 C294,756 342,756 344,730', 'none', '#a8b4c8', 5),
                         path('M286,726 L292,740 L300,730 Z M350,726 L344,740 L336,730 Z', '#a8b4c8', OL, 2.5)], no=3)
S.prop('clam_back', [path('M170,820 C160,770 280,770 270,820 Z', V.lin('#e8d4f0', '#c8b0dc'))])
S.part('cat_clam', 'animcat', mini(cats.loaf, V, 220, 822, 56, 'calico', 'closed', 'w'), cls='CatAnim22', no=2, pivot=(220, 806))
S.prop('clam_front', [path('M166,818 C180,846 260,846 274,818 Z', V.lin('#f2e0f8', '#d0b8e4')),
                      g([line(190 + i * 15, 822, 194 + i * 12, 838, '#b898d0', 2) for i in range(5)])])

# ---- the garden eels and cat 3 in a sand hole beside them ------------------------------------------------------------

S.part('eels', 'deco', frames(eel(380, 770, 8) + eel(410, 762, -6) + eel(446, 776, 10),
                              eel(380, 770, -8) + eel(410, 762, 8) + eel(446, 776, -6)),
       cls='BgSeaSpottedGardenEelAnim', set_no=1, pivot=(412, 740))
S.part('cat3', 'cat', mini(cats.peek, V, 486, 786, 14, 'white', 'open', 'w', paws=True), no=3)
S.prop('eel_holes', [ellipse(486, 790, 20, 5, '#c8a868', OL, 2), path('M462,792 C470,800 502,800 510,792', 'none', SAND2, 4)])

# ---- the coral reef; cat 1 keeps behind the corals ----------------------------------------------------------------

S.prop('reef_back', [rock(560, 720, 170, 120, ROCK2), branch_coral(520, 640, 1.2, CORAL_ORANGE)])
S.part('cat1', 'cat', mini(cats.peek, V, 600, 622, 16, 'orange', 'open', 'w', paws=True), no=1)


def mendako(x, y):
    out = [path(f'M{x-22},{y+6} C{x-24},{y-24} {x+24},{y-24} {x+22},{y+6} C{x+14},{y+12} {x+8},{y+4} {x},{y+10} '
                f'C{x-8},{y+4} {x-14},{y+12} {x-22},{y+6} Z', V.lin('#ffb07a', '#f08a50')),
           path(f'M{x-14},{y-16} L{x-20},{y-26} L{x-8},{y-20} Z', '#ffb07a', OL, 2), path(f'M{x+14},{y-16} L{x+20},{y-26} L{x+8},{y-20} Z', '#ffb07a', OL, 2),
           circle(x - 7, y - 4, 2.2, '#2a201c', None), circle(x + 7, y - 4, 2.2, '#2a201c', None),
           ellipse(x - 12, y + 1, 3.5, 2, '#ff8f8f', None, extra='fill-opacity="0.6"'), ellipse(x + 12, y + 1, 3.5, 2, '#ff8f8f', None, extra='fill-opacity="0.6"')]
    return ''.join(out)


S.part('mendako', 'deco', mendako(456, 596), cls='BgSeaMendakoAnim', pivot=(456, 592))
S.prop('reef_front', [branch_coral(600, 700, 1.3, CORAL_PINK), brain_coral(470, 712, 40), branch_coral(420, 716, 0.9, CORAL_ORANGE),
                      kelp(630, 720, 150, -1), g([circle(x, y, 5, c, OL, 2) for x, y, c in
                                                  ((560, 690, '#ffe08a'), (540, 700, '#fff6e4'), (640, 690, '#ffe08a'))])])
S.part('swim_fish', 'deco', fish(544, 560, 1.0, ('#ffb347', '#f08a30'), True), cls='BgSeaSwimFishAnim', pivot=(544, 560))
S.part('cat_shiver', 'animcat', frames(
    mini(cats.sitting, V, 380, 660, 44, 'grey', 'open', 'w', tail_side=1),
    mini(cats.sitting, V, 380, 660, 44, 'grey', 'big', 'o', tail_side=1) + path('M388,600 C384,606 384,610 388,612 C392,610 392,606 388,600 Z',
                                                                              '#b9e6f8', OL, 1.8),
    mini(cats.sitting, V, 380, 660, 44, 'grey', 'closed', 'line', tail_side=1) +
    ''.join(path(f'M{x},{y} q-4,4 0,8 M{x+6},{y} q-4,4 0,8', 'none', OL, 2) for x, y in ((350, 616), (404, 616)))),
    cls='CatAnim5', no=1, pivot=(380, 640))
S.prop('shiver_rock', [rock(380, 672, 70, 18, ROCK2)])

# ---- chest on the sand, the pearl in the seaweed -----------------------------------------------------------------

S.part('item1', 'item', [rect(512, 790, 64, 40, 6, V.lin('#c98f5e', '#a86e42')),
                         path('M510,792 C510,764 578,764 578,792 Z', V.lin('#d9a673', '#b8804c')),
                         rect(510, 788, 68, 8, 3, '#ffcc4d', OL, 2.5), rect(538, 786, 12, 16, 3, '#ffcc4d', OL, 2.5),
                         line(530, 796, 530, 830, '#ffcc4d', 3), line(558, 796, 558, 830, '#ffcc4d', 3),
                         circle(528, 772, 4, '#ffe08a', OL, 1.5), circle(560, 770, 4, '#fff6e4', OL, 1.5)], no=1)
S.prop('seaweed_mid', [kelp(600, 860, 110, 1, ('#9fdb8f', '#6fb86a')), kelp(620, 860, 80, -1)])
S.part('item2', 'item', [path('M610,824 L592,812 C588,806 590,800 594,798 C594,792 600,790 604,792 C606,788 614,788 616,792 '
                              'C620,790 626,792 626,798 C630,800 632,806 628,812 Z', V.lin('#ffd6dc', '#f5a8b8')),
                         g([line(610, 822, 596 + i * 7, 800 + abs(i - 2) * 2, '#e890a8', 1.6) for i in range(5)]),
                         circle(610, 782, 9, V.rad('#ffffff', (1, '#e8e0f0'), cx=0.35, cy=0.35), OL, 2.5),
                         circle(607, 779, 2.8, '#ffffff', None)], no=2)
S.prop('seaweed_front', [kelp(584, 864, 60, -1, ('#9fdb8f', '#6fb86a')), kelp(636, 864, 56, 1, ('#9fdb8f', '#6fb86a'))])

# ---- rocks in front; cat 6 peeks from the gap between them --------------------------------------------------------

S.prop('rocks_back', [rock(70, 800, 140, 110), ellipse(104, 780, 21, 26, V.lin('#3e4a66', '#2e3850'))])
S.part('other2', 'other', mini(cats.loaf, V, 60, 694, 40, 'white', 'closed', 'w'), no=2)
S.part('cat6', 'cat', mini(cats.peek, V, 104, 788, 13, 'grey', 'open', 'w', paws=False), no=6)
S.prop('rocks_front', [path('M82,800 C92,794 116,794 126,800', 'none', OL, 3), rock(30, 866, 110, 100, ROCK2), rock(150, 866, 90, 76, ROCK),
                       path('M20,800 l8,-10 l8,10 l-8,6 Z', '#ffa383', OL, 2),
                       rounded_star(168, 818, 12, 5, '#ffa383', 5, OL, 2.5), rounded_star(330, 842, 10, 4.5, '#ffcc4d', 5, OL, 2.5)])
S.prop('shells', [path('M420,840 C414,826 440,826 436,840 Z', '#fff6e4', OL, 2), path('M260,846 C254,832 280,832 276,846 Z', '#ffd6dc', OL, 2),
                  bubbles(((470, 760, 3), (474, 744, 2.5), (126, 740, 3)))])

S.thumb(176, 26, 320)
S.save()

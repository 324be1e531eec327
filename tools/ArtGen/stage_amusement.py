"""The amusement-park stage picture: a ferris wheel (its turning frame, the template gondola and the hub emblem),
a roller coaster, the entrance arch with its flag, a merry-go-round, the popcorn stand, teacups, a balloon
seller, a kiddie train and the lawn. Also writes the four gondola colours "Bg_AMUSEMENT_6".."9" that the wheel
gives its gondolas."""
import random
from lib import *
import cats
from stagekit_b import *
from stagekit_art3 import *

random.seed(8)
S = Stage('AMUSEMENT')
V = S.svg

HUB = (440, 214); RIM = 140
STEEL = ('#fff6e4', '#e8d8c0')
GONDOLA_COLOURS = {6: ('#ffa383', '#f0674a'), 7: ('#b0e2fa', '#5fb0e0'), 8: ('#ffe08a', '#f0a020'), 9: ('#9fdb8f', '#4f9e55')}
STRIPE = ('#ff8a65', '#fff6e4')


def gondola(svg, hx, hy, cols):
    """A gondola hanging from its hinge (hx, hy)."""
    c1, c2 = cols
    return ''.join([line(hx, hy, hx, hy + 10, OL, 3.5), circle(hx, hy, 3.5, '#fff6e4', OL, 2),
                    path(f'M{hx-14},{hy+16} Q{hx},{hy+4} {hx+14},{hy+16} Z', svg.lin(c1, c2), OL, 2.5),
                    rect(hx - 18, hy + 14, 36, 36, 10, svg.lin(c1, c2), OL, 3),
                    rect(hx - 12, hy + 20, 24, 14, 5, '#fff6e4', OL, 2), rect(hx - 18, hy + 40, 36, 5, 2, c2, None)])


def write_gondola_sprites():
    for n, cols in GONDOLA_COLOURS.items():
        # the pivot is the hinge, the point the gondola hangs and swings from on the rim
        s = Svg(52, 68)
        s.add(gondola(s, 26, 8, cols))
        s.save('resources_bgnoanim_sprite', f'Bg_AMUSEMENT_{n}', sidecar={'pivot': [0.5, round(1 - 8 / 68, 4)]})


def pennant_string(x0, y0, x1, y1, sag, n, cols):
    out = [path(f'M{x0},{y0} Q{(x0+x1)/2},{(y0+y1)/2+sag} {x1},{y1}', 'none', OL, 2)]
    for i in range(1, n):
        t = i / n
        fx = (1 - t) ** 2 * x0 + 2 * (1 - t) * t * (x0 + x1) / 2 + t * t * x1
        fy = (1 - t) ** 2 * y0 + 2 * (1 - t) * t * ((y0 + y1) / 2 + sag) + t * t * y1
        out.append(path(f'M{fx-6:.1f},{fy:.1f} L{fx+6:.1f},{fy:.1f} L{fx:.1f},{fy+12:.1f} Z', cols[i % len(cols)], OL, 1.8))
    return ''.join(out)


# ---- background ------------------------------------------------------------------------------------------------

bg = [rect(0, 0, 640, 860, 0, V.lin('#bfe8ff', (0.42, '#fff0dc'), (1, '#fff0dc')), None),
      cloud(90, 60, 1.0), cloud(250, 30, 0.7), cloud(600, 380, 0.6),
      path('M0,440 C120,420 260,436 380,428 C480,422 560,432 640,426 L640,860 L0,860 Z', V.lin('#b6e09a', '#94cc7c')),
      path('M0,600 C140,580 300,600 420,590 C520,582 600,596 640,590 L640,760 C520,770 380,756 250,768 C150,776 60,770 0,776 Z',
           V.lin('#f6e2b4', '#ecd09a'), OL, 3),
      g([circle(x, y, 3, '#e8c890', None) for x, y in ((60, 640), (200, 700), (360, 640), (470, 720), (580, 660))])]
S.part('bg', 'background', bg)

# ---- roller coaster behind everything ---------------------------------------------------------------------------

track = 'M-10,300 C40,180 90,120 140,170 C180,210 190,300 240,290 C280,282 290,200 330,250'
S.prop('coaster', [g([line(x, y, x, 440, '#f6e2c0', 6) + line(x, y, x, 440, OL, 1.5, 'stroke-opacity="0.5"') for x, y in
                      ((20, 240), (60, 170), (110, 140), (160, 190), (200, 280), (250, 290), (300, 240))]),
                   path(track, 'none', OL, 11), path(track, 'none', '#ff8a65', 6),
                   path(track, 'none', '#fff6e4', 2, 'stroke-dasharray="4 8"')])
S.part('other1', 'other', mini(cats.peek, V, 92, 140, 12, 'grey', 'happy', 'open', paws=True), no=1)
S.prop('coaster_car', [g([rect(70, 132, 50, 22, 8, V.lin('#ffe08a', '#f0a020')), circle(80, 156, 5, '#7a4a2a', OL, 2),
                          circle(110, 156, 5, '#7a4a2a', OL, 2), rect(76, 126, 8, 10, 3, '#e8505b', OL, 2)], 'rotate(-24 95 145)')])

# ---- the ferris wheel ---------------------------------------------------------------------------------------------

hx, hy = HUB
S.prop('wheel_legs', [path(f'M{hx},{hy} L{hx-96},{446} M{hx},{hy} L{hx+96},{446}', 'none', OL, 16),
                      path(f'M{hx},{hy} L{hx-96},{446} M{hx},{hy} L{hx+96},{446}', 'none', '#e8d8c0', 10),
                      line(hx - 60, 360, hx + 60, 360, OL, 8), line(hx - 60, 360, hx + 60, 360, '#e8d8c0', 4)])
frame = [circle(hx, hy, RIM, 'none', OL, 12), circle(hx, hy, RIM, 'none', V.lin(*STEEL), 6),
         circle(hx, hy, RIM - 22, 'none', OL, 6), circle(hx, hy, RIM - 22, 'none', '#ffb3b8', 2.5)]
for k in range(16):
    a = math.radians(k * 22.5)
    frame.append(line(hx + 16 * math.cos(a), hy + 16 * math.sin(a), hx + RIM * math.cos(a), hy + RIM * math.sin(a), OL, 4.5))
    frame.append(line(hx + 16 * math.cos(a), hy + 16 * math.sin(a), hx + RIM * math.cos(a), hy + RIM * math.sin(a), '#fff6e4', 2))
for k in range(8):
    a = math.radians(k * 45)
    frame.append(circle(hx + RIM * math.cos(a), hy + RIM * math.sin(a), 6, '#ffcc4d', OL, 2))
    a2 = math.radians(k * 45 + 22.5)
    frame.append(circle(hx + (RIM - 22) * math.cos(a2), hy + (RIM - 22) * math.sin(a2), 4, '#fff6e4', OL, 1.5))
ref_part(S, 'wheel_frame', 'ferris', 'SteelFrameRectTrans', HUB, frame)


def emblem(k):
    return (circle(hx, hy, 24, V.lin('#ffe08a', '#f0a020'), OL, 3) +
            mini(cats.head, V, hx, hy + 2, 15, 'orange', 'open' if k == 1 else 'wink', 'w' if k == 1 else 'open'))


S.part('ferris', 'deco', frames(emblem(1), emblem(2)), cls='BgAmusementFerrisWheelAnim', set_no=3, pivot=HUB)
# the template hangs at the bottom of the rim over the boarding platform; only its distance from the hub counts
ref_part(S, 'wheel_gondola', 'ferris', 'GondoraCopySource', (hx, hy + RIM), gondola(V, hx, hy + RIM, GONDOLA_COLOURS[6]))
S.prop('wheel_platform', [rect(hx - 70, 420, 140, 30, 6, V.lin('#ffb3b8', '#f58a98')), rect(hx - 78, 412, 156, 12, 5, V.lin('#fff6e4', '#f6e2c0')),
                          g([rect(hx - 60 + i * 30, 426, 18, 18, 4, '#fff6e4', OL, 2) for i in range(5)])])
S.part('cat2', 'cat', mini(cats.sitting, V, hx + 54, 414, 42, 'white', 'open', 'w', tail_side=1), no=2)
S.prop('wheel_gate', [rect(hx + 24, 378, 8, 40, 3, '#e8505b'), rect(hx + 64, 378, 8, 40, 3, '#e8505b'),
                      rect(hx + 20, 370, 56, 14, 6, V.lin('#ffa383', '#f0674a')), rounded_star(hx + 48, 377, 5, 2.5, '#fff6e4', 5, None)])

# lights strung from the coaster to the wheel's legs
def light_string(on):
    out = [path('M180,300 Q270,380 360,360', 'none', OL, 2)]
    for i in range(1, 10):
        t = i / 10
        fx = (1 - t) ** 2 * 180 + 2 * (1 - t) * t * 270 + t * t * 360
        fy = (1 - t) ** 2 * 300 + 2 * (1 - t) * t * 380 + t * t * 360
        lit = (i % 2 == on)
        col = ('#ffe08a', '#ffb3b8', '#b0e2fa')[i % 3]
        if lit:
            out.append(circle(fx, fy + 6, 9, col, None, extra='fill-opacity="0.45"'))
        out.append(circle(fx, fy + 6, 5, col if lit else '#e8dcc8', OL, 2))
    return ''.join(out)


S.part('lights', 'deco', frames(light_string(0), light_string(1)), cls='BgAmusementLightAnim', set_no=2, pivot=(270, 346))

# ---- the entrance arch; cat 6 lies on its top ----------------------------------------------------------------------

arch = [rect(14, 380, 34, 200, 8, V.lin('#ffa383', '#f0674a')), rect(226, 380, 34, 200, 8, V.lin('#ffa383', '#f0674a')),
        path('M8,400 C8,330 266,330 266,400 L234,400 C230,358 44,358 40,400 Z', V.lin('#ffe08a', '#f0a020')),
        g([circle(137 + 112 * math.cos(math.radians(a)), 400 - 54 * math.sin(math.radians(a)), 5, ('#ff8a65', '#8fd0f0', '#9fdb8f')[i % 3], OL, 2)
           for i, a in enumerate(range(10, 171, 20))]),
        rect(8, 572, 46, 14, 5, '#e8505b'), rect(220, 572, 46, 14, 5, '#e8505b'),
        rounded_star(31, 420, 9, 4.5, '#fff6e4', 5, OL, 2), rounded_star(243, 420, 9, 4.5, '#fff6e4', 5, OL, 2)]
S.prop('arch', arch)
S.part('flag', 'deco', [line(137, 346, 137, 300, OL, 4), path('M139,300 L176,310 L139,322 Z', V.lin('#8fd0f0', '#5fb0e0'), OL, 2.5),
                        circle(137, 298, 4, '#ffcc4d', OL, 2)],
       cls='BgAmusementFlagAnim', pivot=(137, 346))
S.part('cat6', 'cat', [g(mini(lying, V, 198, 356, 40, 'orange', 'open', 'w', face_left=True), 'rotate(14 198 356)')], no=6)

# ---- popcorn stand; cat 3 on its roof, the popcorn (item 2) in front --------------------------------------------------

S.part('cat3', 'cat', mini(cats.sitting, V, 574, 470, 44, 'calico', 'happy', 'w', tail_side=-1), no=3)
roof = []
for i in range(7):
    x0 = 474 + i * 22
    roof.append(path(f'M{x0},{470} L{x0+22},{470} L{x0+22},{500} Q{x0+11},{512} {x0},{500} Z', STRIPE[i % 2], OL, 2.5))
S.prop('popcorn_stand', [rect(482, 500, 140, 120, 8, V.lin('#fff6e4', '#f6e2c0')), rect(496, 520, 112, 52, 6, '#ffe08a', OL, 2.5),
                         g([circle(510 + (i % 6) * 17, 540 + (i // 6) * 12 - (i % 2) * 4, 7, '#fffaf2', OL, 1.5) for i in range(12)]),
                         rect(490, 572, 124, 14, 5, V.lin('#ff8a65', '#f0674a')), rect(500, 586, 104, 34, 4, '#f6e2c0', OL, 2)] + roof +
        [rect(468, 462, 166, 12, 6, V.lin('#ffa383', '#f0674a'))])
S.part('item2', 'item', [path('M536,664 L528,622 L564,622 L556,664 Z', V.lin('#ff8a65', '#f0674a')),
                         line(540, 624, 544, 662, '#fff6e4', 4), line(552, 624, 548, 662, '#fff6e4', 4),
                         g([circle(x, y, 6, '#fffaf2', OL, 2) for x, y in ((530, 620), (540, 612), (552, 614), (562, 620), (546, 606))])], no=2)

# ---- merry-go-round ---------------------------------------------------------------------------------------------------

S.prop('carousel_back', [rect(40, 586, 236, 110, 0, '#fff0dc', None, extra='fill-opacity="0.8"'),
                         g([rect(x, 596, 6, 112, 3, '#ffcc4d', OL, 2) for x in (66, 158, 250)]),
                         path('M60,680 C90,650 120,676 150,652', 'none', '#f6e2c0', 4)])


def horse(x, by, col, face_left=False):
    d = -1 if face_left else 1
    return ''.join([rect(x - 3, by - 90, 6, 96, 3, '#ffcc4d', OL, 2),
                    cats.limb(x - d * 16, by - 30, x - d * 22, by - 8, 'white', 6, col='#fffaf2'),
                    cats.limb(x + d * 14, by - 30, x + d * 24, by - 12, 'white', 6, col='#fffaf2'),
                    ellipse(x, by - 38, 26, 14, col), path(f'M{x+d*16},{by-44} L{x+d*28},{by-70} L{x+d*40},{by-62} L{x+d*26},{by-40} Z', col),
                    ellipse(x + d * 36, by - 64, 10, 7, col), circle(x + d * 38, by - 67, 1.8, '#2a201c', None),
                    path(f'M{x+d*24},{by-66} C{x+d*18},{by-60} {x+d*14},{by-52} {x+d*12},{by-46}', 'none', '#ffb3b8', 5),
                    path(f'M{x-d*26},{by-40} C{x-d*36},{by-36} {x-d*38},{by-24} {x-d*34},{by-18}', 'none', '#ffb3b8', 5),
                    rect(x - 10, by - 54, 20, 8, 3, '#8fd0f0', OL, 2)])


S.prop('horses', [horse(90, 696, '#fffaf2'), horse(228, 692, '#fffaf2', True)])
S.part('cat1', 'cat', mini(cats.sitting, V, 228, 652, 44, 'black', 'open', 'w', tail_side=1), no=1)
S.prop('carousel_base', [rect(30, 696, 256, 22, 8, V.lin('#ffa383', '#f0674a')), rect(38, 712, 240, 12, 5, '#e8505b'),
                         g([circle(54 + i * 26, 707, 3.5, '#ffe08a', OL, 1.5) for i in range(9)])])


def carousel_top(shift):
    out = [path('M40,590 L158,524 L276,590 Z', '#fff6e4', OL, 3)]
    for i in range(6):
        xa = 40 + (i + shift * 0.5) * 236 / 6
        xb = min(276, xa + 236 / 12)
        if xa < 276:
            out.append(path(f'M158,524 L{xa:.1f},590 L{xb:.1f},590 Z', '#ff8a65', None))
    out.append(path('M40,590 L158,524 L276,590 Z', 'none', OL, 3))
    for i in range(9):
        x0 = 40 + i * 236 / 9
        col = ('#ffe08a', '#8fd0f0', '#ffb3b8')[(i + shift) % 3]
        out.append(path(f'M{x0:.1f},590 L{x0+236/9:.1f},590 Q{x0+118/9:.1f},606 {x0:.1f},590 Z', col, OL, 2))
    out.append(rect(150, 504, 16, 24, 5, '#ffcc4d', OL, 2) + circle(158, 500, 7, '#ff8a65', OL, 2))
    return ''.join(out)


S.part('carousel', 'deco', frames(carousel_top(0), carousel_top(1)), cls='BgAmusementMerryGoRoundAnim', set_no=1, pivot=(158, 560))

# ---- teacups; cat 5 sits in the middle cup -------------------------------------------------------------------------


def cup_back(x, by, c):
    return ellipse(x, by - 44, 44, 12, V.lin(c[1], c[0]))


def cup_front(x, by, c):
    return (path(f'M{x-44},{by-44} C{x-44},{by-6} {x+44},{by-6} {x+44},{by-44} C{x+30},{by-36} {x-30},{by-36} {x-44},{by-44} Z', V.lin(*c)) +
            path(f'M{x+42},{by-34} C{x+62},{by-36} {x+62},{by-16} {x+36},{by-18}', 'none', OL, 8) +
            path(f'M{x+42},{by-34} C{x+62},{by-36} {x+62},{by-16} {x+36},{by-18}', 'none', c[0], 4) +
            g([circle(x - 20 + i * 20, by - 22, 4, '#fff6e4', None) for i in range(3)]) + ellipse(x, by - 6, 20, 5, c[1], OL, 2))


S.prop('cup_floor', [ellipse(380, 760, 120, 24, V.lin('#b0e2fa', '#8fd0f0'))])
CUPS = ((326, 746, ('#ffb3b8', '#f58a98')), (430, 748, ('#ffe08a', '#f0a020')))
S.prop('cups_back', [cup_back(x, by, c) for x, by, c in CUPS])
S.part('cat5', 'cat', mini(cats.peek, V, 430, 708, 14, 'cream', 'open', 'w', paws=True), no=5)
S.part('other2', 'other', mini(cats.peek, V, 318, 708, 13, 'grey', 'happy', 'open', paws=True), no=2)
S.prop('cups_front', [cup_front(x, by, c) for x, by, c in CUPS])

# ---- cat with a cotton candy, the shaking cat by the coaster ---------------------------------------------------------


def candy_cat(k):
    out = mini(cats.sitting, V, 294, 586, 46, 'grey', 'happy' if k == 2 else 'open', 'open' if k == 2 else 'w', tail_side=-1, paw_up=True)
    return out + line(318, 560, 322, 530, OL, 3) + g([circle(322 + dx, 522 + dy, 9, '#ffd6dc', OL, 2) for dx, dy in ((-6, 2), (6, 0), (0, -8))])


S.part('cat_candy', 'animcat', frames(candy_cat(1), candy_cat(2)), cls='CatAnim36', no=2, pivot=(294, 566))


def fright_cat(k):
    eye, mouth = (('open', 'w'), ('big', 'o'), ('closed', 'line'))[k - 1]
    out = mini(cats.sitting, V, 80, 470, 46, 'calico', eye, mouth, tail_side=1)
    if k == 2:
        out += path('M104,420 l4,-10 M110,428 l10,-4', 'none', OL, 2.5)
    if k == 3:
        out += ''.join(path(f'M{x},{y} q-4,4 0,8 M{x+6},{y} q-4,4 0,8', 'none', OL, 2) for x, y in ((48, 432), (104, 432)))
    return out


S.part('cat_fright', 'animcat', frames(fright_cat(1), fright_cat(2), fright_cat(3)), cls='CatAnim6', no=1, pivot=(80, 450))

# ---- balloon seller; cat 4 behind the balloon cart at the seller's feet ---------------------------------------------


def balloon(x, y, c, k=1.0):
    return (ellipse(x, y, 13 * k, 16 * k, V.lin(*c)) + path(f'M{x-3},{y+16*k} L{x},{y+19*k} L{x+3},{y+16*k} Z', c[1], OL, 1.5) +
            ellipse(x - 4 * k, y - 6 * k, 3 * k, 5 * k, '#ffffff', None, extra='fill-opacity="0.6"'))


S.prop('balloon_bunch', [path('M576,680 L548,600 M576,680 L576,588 M576,680 L604,598 M576,680 L560,620 M576,680 L594,624', 'none', OL, 1.5),
                         balloon(548, 590, ('#ffa383', '#f0674a')), balloon(576, 576, ('#b0e2fa', '#5fb0e0')),
                         balloon(604, 588, ('#ffe08a', '#f0a020')), balloon(560, 614, ('#9fdb8f', '#4f9e55')),
                         balloon(594, 616, ('#ffb3b8', '#f58a98'))])
S.prop('seller', [ellipse(600, 746, 30, 38, V.lin('#b07a4e', '#8f5a36')), ellipse(600, 752, 17, 22, '#e8c8a0', None),
                  rect(580, 770, 16, 28, 6, '#8f5a36'), rect(606, 770, 16, 28, 6, '#8f5a36'),
                  circle(578, 680, 10, '#b07a4e'), circle(622, 680, 10, '#b07a4e'), ellipse(600, 700, 28, 24, V.lin('#b07a4e', '#8f5a36')),
                  ellipse(600, 710, 12, 8, '#e8c8a0', None), ellipse(600, 705, 4, 3, '#3b2a22', None),
                  circle(590, 696, 2.4, '#2a201c', None), circle(610, 696, 2.4, '#2a201c', None),
                  path('M594,712 Q600,717 606,712', 'none', OL, 2), rect(580, 670, 40, 8, 3, '#e8505b', OL, 2),
                  rect(586, 654, 28, 18, 4, '#e8505b', OL, 2), ellipse(576, 730, 9, 8, V.lin('#b07a4e', '#8f5a36'))])
S.part('cat4', 'cat', mini(peek_low, V, 606, 812, 13, 'orange', 'open', 'w'), no=4)
S.prop('balloon_cart', [g([rect(498, 786, 86, 44, 6, V.lin('#8fd0f0', '#5fb0e0')), rect(494, 780, 94, 10, 4, '#fff6e4'),
                            circle(514, 834, 8, '#7a4a2a', OL, 2.5), circle(568, 834, 8, '#7a4a2a', OL, 2.5),
                            rounded_star(541, 808, 9, 4.5, '#ffe08a', 5, OL, 2)], 'translate(8 0)')])

# ---- kiddie train, bench with the ticket, the balloon on the lawn ----------------------------------------------------------


def engine():
    return ''.join([rect(110, 782, 96, 40, 10, V.lin('#9fdb8f', '#4f9e55')), rect(168, 756, 36, 34, 6, V.lin('#9fdb8f', '#4f9e55')),
                    rect(174, 762, 24, 16, 4, '#fff6e4', OL, 2), rect(124, 766, 14, 18, 4, '#e8505b', OL, 2),
                    rect(118, 758, 26, 10, 4, '#4f9e55', OL, 2), circle(130, 826, 10, '#e8505b', OL, 3),
                    circle(186, 826, 10, '#e8505b', OL, 3), circle(130, 826, 3, '#fff6e4', None), circle(186, 826, 3, '#fff6e4', None),
                    mini(cats.peek, V, 186, 756, 11, 'white', 'happy', 'open', paws=False)])


S.part('wagon', 'deco', engine(), cls='BgAmusementWagonAnim', pivot=(158, 800))
S.prop('train_car', [rect(24, 790, 76, 32, 8, V.lin('#ffe08a', '#f0a020')), circle(42, 826, 9, '#7a4a2a', OL, 3),
                     circle(82, 826, 9, '#7a4a2a', OL, 3), line(100, 806, 112, 806, OL, 4)])
S.part('cat_watch', 'animcat', mini(cats.sitting, V, 252, 812, 42, 'orange', 'open', 'w', tail_side=-1), cls='CatAnim4', no=3, pivot=(252, 792))
S.prop('bench', [rect(318, 818, 8, 36, 3, '#7a4a2a'), rect(444, 818, 8, 36, 3, '#7a4a2a'),
                 rect(306, 782, 158, 12, 6, V.lin('#d9a673', '#a86e42')), rect(306, 808, 158, 14, 6, V.lin('#d9a673', '#a86e42'))])
S.part('item1', 'item', [g([path('M382,794 L426,794 L426,800 A5,5 0 0,0 426,810 L426,816 L382,816 L382,810 A5,5 0 0,0 382,800 Z',
                                 V.lin('#ffe08a', '#f0a020')),
                            line(396, 797, 396, 813, OL, 2, 'stroke-dasharray="2 3"'),
                            rounded_star(412, 805, 6, 3, '#ff8a65', 5, OL, 1.5)], 'rotate(-10 404 805)')], no=1)
S.part('item3', 'item', [path('M482,852 C478,842 486,836 494,838', 'none', OL, 2),
                         g([ellipse(486, 818, 14, 17, V.lin('#ffb3b8', '#f58a98')), path('M483,835 L486,839 L489,835 Z', '#f58a98', OL, 1.5),
                            ellipse(481, 811, 3, 5, '#ffffff', None, extra='fill-opacity="0.6"')], 'rotate(-30 486 830)')], no=3)
S.prop('lawn_flowers', [bush(V, 620, 866, 0.6, flowers=('#ffb3b8', '#fff6e4')), grass_tuft(290, 856, 1.1), grass_tuft(470, 860, 1.0),
                        grass_tuft(20, 858, 1.2)])
S.prop('pennants', [pennant_string(260, 470, 470, 462, 30, 10, ('#ff8a65', '#ffe08a', '#8fd0f0', '#9fdb8f'))])

S.thumb(10, 510, 300)
S.save()
write_gondola_sprites()

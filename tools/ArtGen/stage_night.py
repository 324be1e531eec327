"""The night-town stage picture: lit buildings under the stars with a neon sign, string lights over a street party, a
DJ booth and a dancing crowd, a food cart, a fountain pool with swim rings, a street lamp and a bench."""
import random
from lib import *
import cats
from stagekit_b import frames, mini, peek_low, lying, shadow, steam
import math
from stagekit_art7 import *

random.seed(22)
S = Stage7('NIGHT')
V = S.svg

SKY = ('#232555', '#4a3c7a'); NAVY = '#2a2a52'
BLD = (('#5a4f8a', '#463c70'), ('#4a5a8a', '#384670'), ('#6a4a7a', '#543a64'))
WIN = ('#ffe9a8', '#ffd27a'); WIN_OFF = '#3a3466'
PINK = '#ff7eb6'; CYAN = '#7ee8fa'; LIME = '#b8f28a'; GOLD_ = '#ffd25a'
CROWD_BACK = '#3e3568'; CROWD_FRONT = '#2c2650'
PAVE = ('#5a5478', '#3e3a5a')


def glow_line(d, col, w=4, halo=12):
    """A neon tube: a soft halo under a bright core."""
    return (path(d, 'none', col, halo, 'stroke-opacity="0.3"') + path(d, 'none', col, w) +
            path(d, 'none', '#ffffff', w * 0.35, 'stroke-opacity="0.7"'))


def window_grid(x0, y0, cols, rows, w, h, gx, gy, lit_every=None):
    out = []
    for r in range(rows):
        for c in range(cols):
            lit = random.random() < 0.55 if lit_every is None else ((r * cols + c) % lit_every != 0)
            out.append(rect(x0 + c * gx, y0 + r * gy, w, h, 3, V.lin(*WIN) if lit else WIN_OFF, OL, 2.5))
    return ''.join(out)


def person(x, by, h, col, arms=1, rim=None):
    """A dancing figure in silhouette; arms 1 = both up, 0 = one up, -1 = down; rim adds a neon edge light."""
    hr = 0.13 * h
    out = []
    sh = by - 0.62 * h
    if arms >= 0:
        out.append(path(f'M{x-0.16*h},{sh+0.04*h} L{x-0.3*h},{sh-0.3*h}', 'none', col, 0.09 * h))
    else:
        out.append(path(f'M{x-0.16*h},{sh+0.04*h} L{x-0.24*h},{sh+0.34*h}', 'none', col, 0.09 * h))
    if arms == 1:
        out.append(path(f'M{x+0.16*h},{sh+0.04*h} L{x+0.3*h},{sh-0.3*h}', 'none', col, 0.09 * h))
    else:
        out.append(path(f'M{x+0.16*h},{sh+0.04*h} L{x+0.24*h},{sh+0.34*h}', 'none', col, 0.09 * h))
    out.append(path(f'M{x-0.2*h},{by} L{x-0.18*h},{sh+0.08*h} Q{x},{sh-0.06*h} {x+0.18*h},{sh+0.08*h} L{x+0.2*h},{by} Z', col, None))
    out.append(circle(x, sh - 0.14 * h, hr, col, None))
    if rim:
        out.append(path(f'M{x-0.1*h},{sh-0.22*h} A{hr},{hr} 0 0 1 {x+0.12*h},{sh-0.18*h}', 'none', rim, 2.5, 'stroke-opacity="0.8"'))
    return ''.join(out)


def crowd(row, col, rim):
    rng = random.Random(5 + row)
    out = []
    if row == 0:
        xs = [150 + i * 34 for i in range(10)]
        by, h = 560, 96
    else:
        xs = [130 + i * 44 for i in range(9)]
        by, h = 606, 118
    for i, x in enumerate(xs):
        if row == 1 and 300 < x < 360:
            continue  # the gap where a cat dances among them
        out.append(person(x + rng.uniform(-6, 6), by, h * rng.uniform(0.9, 1.06), col, (1, 0, 1, -1)[(i + row) % 4], rim))
    return ''.join(out)


def string_lights(k):
    pts = []
    out = [path('M0,330 Q160,372 320,334 Q480,372 640,328', 'none', OL, 2.5)]
    for i in range(17):
        t = i / 16
        x = t * 640
        if t <= 0.5:
            u = t * 2
            y = (1 - u) ** 2 * 330 + 2 * (1 - u) * u * 372 + u * u * 334
        else:
            u = (t - 0.5) * 2
            y = (1 - u) ** 2 * 334 + 2 * (1 - u) * u * 372 + u * u * 328
        pts.append((x, y + 4))
    cols = (PINK, GOLD_, CYAN, LIME)
    for i, (x, y) in enumerate(pts):
        c = cols[(i + k) % 4]
        lit = (i + k) % 2 == 0
        if lit:
            out.append(circle(x, y + 4, 11, c, None, extra='fill-opacity="0.35"'))
        out.append(ellipse(x, y + 4, 4.5, 6, c if lit else '#7a7096', OL, 2))
    return ''.join(out)


def neon_sign(k):
    """The bar's neon sign: a cat face and a glass, lit in turn."""
    out = [rect(214, 236, 176, 84, 14, '#2a2448'), rect(220, 242, 164, 72, 10, 'none', '#4a4270', 2)]
    face_c = PINK if k == 1 else '#6a4a7a'
    glass_c = CYAN if k == 2 else '#3a5a7a'
    face = ('M250,298 C236,298 234,276 240,266 L240,248 L254,260 Q266,256 278,260 L292,248 L292,266 C298,276 296,298 282,298 Z')
    if k == 1:
        out.append(glow_line(face, face_c, 4))
        out.append(glow_line('M256,276 l0,4 M276,276 l0,4 M262,288 Q266,292 270,288', face_c, 3, 8))
    else:
        out.append(path(face, 'none', face_c, 4))
    glass = 'M318,254 L366,254 L342,280 Z M342,280 L342,302 M330,304 L354,304'
    if k == 2:
        out.append(glow_line(glass, glass_c, 4))
        out.append(circle(360, 252, 5, LIME, None))
    else:
        out.append(path(glass, 'none', glass_c, 4))
    for x in (236, 368):
        out.append(circle(x, 314, 2.5, GOLD_ if k == 1 else '#6a6090', None))
    return ''.join(out)


def dj(k):
    """The DJ cat behind the decks, headphones on, one paw scratching the record to and fro."""
    x, y = 322, 430
    head = cats.head(V, 0, 0, 44, 'orange', 'happy', 'open' if k == 2 else 'w', sw=6)
    phones = (path('M-44,-6 Q-46,-64 0,-66 Q46,-64 44,-6', 'none', OL, 14) + path('M-44,-6 Q-46,-64 0,-66 Q46,-64 44,-6', 'none', '#ff7eb6', 7) +
              rect(-58, -18, 22, 36, 10, '#ff7eb6', OL, 6) + rect(36, -18, 22, 36, 10, '#ff7eb6', OL, 6))
    body = path('M-40,100 C-44,60 -30,36 0,36 C30,36 44,60 40,100 Z', V.lin('#f6a85a', '#d9782e'), OL, 6)
    dx = -10 if k == 1 else 14
    paw1 = ellipse(-58 + dx, 96, 16, 12, '#f6a85a', OL, 6)
    paw2 = ellipse(60, 94, 16, 12, '#f6a85a', OL, 6)
    return g(body + head + phones + paw1 + paw2, f'translate({x} {y}) scale(0.5)')


def booth():
    out = [rect(204, 470, 236, 86, 12, V.lin('#3a3466', '#2a2448')),
           rect(196, 462, 252, 14, 6, V.lin('#5a4f8a', '#463c70')),
           glow_line('M214,494 L430,494', CYAN, 3, 10), glow_line('M214,540 L430,540', PINK, 3, 10),
           ellipse(268, 466, 34, 6, '#1f1a38', OL, 2), ellipse(376, 466, 34, 6, '#1f1a38', OL, 2),
           circle(300, 516, 9, '#5a4f8a', OL, 2), circle(340, 516, 9, '#5a4f8a', OL, 2), circle(320, 516, 4, GOLD_, None)]
    return ''.join(out)


def speaker(x, y, w, h):
    return (rect(x, y, w, h, 8, V.lin('#3a3466', '#231e40')) + circle(x + w / 2, y + h * 0.32, w * 0.26, '#1a1630', OL, 2.5) +
            circle(x + w / 2, y + h * 0.32, w * 0.1, '#5a4f8a', None) + circle(x + w / 2, y + h * 0.72, w * 0.34, '#1a1630', OL, 2.5) +
            circle(x + w / 2, y + h * 0.72, w * 0.13, '#5a4f8a', None))


def swim_ring(x, y, r, col, col2='#fffaf2'):
    cp = V.clip(f'<ellipse cx="{x}" cy="{y}" rx="{r}" ry="{r*0.42}"/>')
    segs = ''.join(path(f'M{x},{y} L{x+r*1.2*math.cos(math.radians(a))},{y+r*0.5*math.sin(math.radians(a))} '
                        f'L{x+r*1.2*math.cos(math.radians(a+45))},{y+r*0.5*math.sin(math.radians(a+45))} Z', col2, None)
                   for a in range(0, 360, 90))
    return (ellipse(x, y, r, r * 0.42, col) + f'<g clip-path="{cp}">{segs}</g>' + ellipse(x, y, r, r * 0.42, 'none') +
            ellipse(x, y - 2, r * 0.52, r * 0.18, '#4a7ab0', OL, 2.5))


# ---- background: the sky and the far town ---------------------------------------------------------------------------

bg = [rect(0, 0, 640, 860, 0, V.lin(*SKY), None), circle(548, 74, 30, '#fff3c0', OL, 3), circle(560, 66, 7, '#f0dca0', None),
      circle(538, 86, 5, '#f0dca0', None)]
rng = random.Random(9)
for _ in range(40):
    x, y = rng.uniform(6, 634), rng.uniform(6, 230)
    bg.append(circle(x, y, rng.uniform(1, 2.4), '#fff6e4', None, extra=f'fill-opacity="{rng.uniform(0.5, 1):.2f}"'))
for x, y in ((90, 40), (400, 26), (610, 160), (260, 110)):
    bg.append(poly(star_pts(x, y, 6, 2.5, 4), '#fff3c0', None))
# the far skyline
far = 'M0,250 L0,200 L40,200 L40,170 L80,170 L80,214 L150,214 L150,160 L176,140 L200,160 L200,230 L640,230 L640,260 Z'
bg.append(path(far, '#3a3470', None))
bg += [rect(0, 560, 640, 300, 0, V.lin(*PAVE), None), line(0, 560, 640, 560, OL, 3)]
for y in (620, 700, 790):
    bg.append(line(0, y, 640, y, '#4e4870', 2))
for i in range(9):
    x = i * 80 + (20 if i % 2 else 0)
    bg.append(line(x, 560, x, 860, '#4e4870', 1.5))
S.part('bg', 'background', bg)

# the shooting-star cat sweeps over the sky about a point below the street
S.part('star_cat', 'decocat', [path('M414,62 Q460,30 530,24', 'none', '#fff3c0', 14, 'stroke-opacity="0.25"'),
                               path('M414,62 Q460,30 530,24', 'none', '#fff3c0', 5, 'stroke-opacity="0.7"'),
                               poly(star_pts(408, 66, 16, 7), V.lin('#fff3a0', '#ffcc4d')),
                               mini(cats.sitting, V, 400, 58, 30, 'white', 'happy', 'open', tail_side=1)],
       cls='BgNightFlowCatAnim', pivot=(404, 62))
S.value('star_cat', 'AnimType', 1)
S.ref('star_turn', 'star_cat', 'CatRotationTrans', 320, 520)

# ---- buildings ----------------------------------------------------------------------------------------------------

S.prop('tower_right', [rect(430, 110, 214, 370, 0, V.lin(*BLD[1])), rect(424, 100, 226, 16, 4, '#5a6a9a'),
                       rect(560, 70, 8, 32, 2, '#8a98c8'), circle(564, 66, 5, '#ff5a6a', OL, 2),
                       window_grid(448, 140, 4, 6, 34, 30, 46, 48)])
# cat 5 looks out of a lit window of the left building
S.prop('house_left', [rect(-4, 150, 206, 330, 0, V.lin(*BLD[2])), rect(-8, 140, 216, 16, 4, '#7a5a8a'),
                      window_grid(14, 176, 3, 3, 40, 40, 62, 62, lit_every=3)])
S.prop('window5', [rect(76, 238, 40, 40, 3, V.lin(*WIN), OL, 2.5)])
S.part('cat5', 'cat', mini(cats.peek, V, 96, 268, 13, 'grey', 'open', 'w', paws=True), no=5)
S.prop('window5_frame', [rect(72, 274, 48, 7, 3, '#8a6a9a'), path('M76,238 L86,238 L82,270 L76,272 Z', '#ff9ec8', OL, 2),
                         path('M116,238 L106,238 L110,270 L116,272 Z', '#ff9ec8', OL, 2)])
S.prop('bar', [rect(202, 200, 230, 280, 0, V.lin(*BLD[0])), rect(196, 190, 242, 14, 4, '#6a5f9a'),
               rect(232, 360, 60, 80, 4, V.lin(*WIN)), rect(340, 360, 60, 80, 4, V.lin(*WIN)),
               line(262, 360, 262, 440, OL, 2.5), line(370, 360, 370, 440, OL, 2.5)])
# cat 2 lies on top of the neon sign, dark grey on the dark frame
S.part('cat2', 'cat', mini(lying, V, 332, 238, 38, 'black', 'open', 'w', face_left=True), no=2)
S.part('sign', 'deco', frames(neon_sign(1), neon_sign(2)), cls='BgNightSignboardAnim', set_no=3, pivot=(302, 278))
S.part('other1', 'other', mini(cats.sitting, V, 600, 100, 30, 'cream', 'happy', 'w', tail_side=-1), no=1)
S.part('lights', 'deco', frames(string_lights(0), string_lights(1)), cls='BgNightDecorationAnim', set_no=1, pivot=(320, 352))

# ---- the DJ booth and the crowd -----------------------------------------------------------------------------------

S.prop('stage', [rect(180, 540, 280, 26, 6, V.lin('#5a4f8a', '#3a3466')), glow_line('M186,552 L454,552', GOLD_, 2.5, 8)])
S.prop('speakers', [speaker(150, 420, 52, 124), speaker(440, 420, 52, 124)])
# cat 1 sits behind the booth's right end, its head beside the speaker
S.part('cat1', 'cat', mini(cats.sitting, V, 424, 486, 46, 'calico', 'open', 'w', tail_side=-1), no=1)
S.part('dj_cat', 'decocat', frames(dj(1), dj(2)), cls='BgNightCatDjAnim', set_no=2, pivot=(322, 452))
S.prop('booth', [booth()])
S.part('item1', 'item', [rect(206, 430, 40, 40, 3, V.lin('#ff7eb6', '#e0508a')), circle(226, 446, 9, '#fff6e4', None),
                         circle(246, 440, 22, '#1f1a38'), circle(246, 440, 14, 'none', '#4a4270', 1.5),
                         circle(246, 440, 7, GOLD_, OL, 2), circle(246, 440, 1.6, OL, None),
                         rect(206, 430, 40, 40, 3, 'none')], no=1)
S.part('crowd_back', 'deco', crowd(0, CROWD_BACK, '#8a7ac8'), cls='BgNightPeopleAnim', pivot=(320, 520))
S.value('crowd_back', 'AnimType', 1)
# cat 4 dances in the gap of the front row, a black cat among the dark figures
S.part('cat4', 'cat', mini(cats.sitting, V, 330, 604, 50, 'black', 'happy', 'open', tail_side=1, paw_up=True), no=4)
S.part('crowd_front', 'deco', crowd(1, CROWD_FRONT, PINK), cls='BgNightPeopleAnim', pivot=(320, 560))
S.value('crowd_front', 'AnimType', 2)

# ---- the food cart on the left -------------------------------------------------------------------------------------

S.prop('cart_back', [rect(4, 500, 170, 12, 4, '#a0683e'), rect(10, 512, 8, 90, 3, '#7a4a2a'), rect(160, 512, 8, 90, 3, '#7a4a2a'),
                     path('M-4,470 L182,470 L172,502 L6,502 Z', V.lin('#ff8a65', '#f0674a')),
                     g([path(f'M{6+i*34},502 Q{23+i*34},516 {40+i*34},502', '#fff6e4', OL, 2) for i in range(5)]),
                     g([ellipse(30 + i * 56, 530, 12, 16, V.lin('#ff8a65', '#e8505b'), OL, 2.5) for i in range(3)])])
S.part('cat_stir', 'animcat', borrowed_f1(S, 27, 66, 622)[0], cls='CatAnim27', pivot=(66, 622))
S.prop('cart', [rect(-4, 616, 184, 70, 8, V.lin('#c98f5e', '#a0683e')), rect(-8, 608, 192, 12, 5, '#d9a673'),
                g([line(20 + i * 30, 626, 20 + i * 30, 678, '#8f5a36', 2) for i in range(6)]),
                circle(40, 696, 16, '#5a4a58'), circle(40, 696, 6, '#a8a4b8', None), circle(150, 696, 16, '#5a4a58'),
                circle(150, 696, 6, '#a8a4b8', None),
                path('M108,608 Q108,586 130,586 Q152,586 152,608 Z', V.lin('#b8c4cc', '#8e9ca8')),
                steam(124, 580, 0.6, 0.5), steam(138, 576, 0.5, 0.4)])

# ---- the fountain pool on the right --------------------------------------------------------------------------------

S.prop('pool', [ellipse(520, 724, 150, 56, V.lin('#8a7ac8', '#6a5aa8')), ellipse(520, 724, 132, 44, V.lin('#4a7ab0', '#2e5a90')),
                path('M420,720 Q440,712 460,720 M560,736 Q580,728 600,736', 'none', CYAN, 2.5, 'stroke-opacity="0.6"'),
                rect(508, 640, 24, 82, 8, V.lin('#a898d8', '#7a6ab0')), ellipse(520, 640, 36, 10, '#a898d8'),
                path('M520,630 Q500,600 486,640 M520,630 Q540,600 554,640', 'none', CYAN, 4, 'stroke-opacity="0.7"')])
# cat 3 floats in a ring half behind the fountain column
S.part('cat3', 'cat', [swim_ring(552, 730, 24, '#ffcc4d'), mini(peek_low, V, 552, 728, 11, 'white', 'happy', 'w')], no=3)
S.prop('column_front', [rect(508, 676, 24, 46, 8, V.lin('#a898d8', '#7a6ab0')), ellipse(520, 722, 20, 6, '#6a5aa8', OL, 2)])
S.part('ring_cat', 'decocat', [swim_ring(456, 728, 28, '#ff7eb6'), mini(peek_low, V, 456, 726, 13, 'orange', 'happy', 'open')],
       cls='BgNightCatSwimRingAnim', pivot=(456, 728))
S.prop('pool_rim', [path('M370,724 A150,56 0 0 0 670,724 L656,724 A136,46 0 0 1 384,724 Z', V.lin('#a898d8', '#7a6ab0'))])
S.prop('vending', [rect(570, 446, 64, 112, 8, V.lin('#f4f6fa', '#c8d0dc')), rect(578, 456, 48, 54, 4, V.lin('#bfe6fa', '#8fd0f0')),
                   g([rect(582 + i * 15, 462 + j * 24, 10, 18, 3, c, OL, 1.5) for i in range(3) for j, c in
                      enumerate(((PINK, GOLD_, LIME)[i], (CYAN, PINK, GOLD_)[i]))]),
                   rect(580, 520, 44, 8, 3, '#5a5478'), rect(584, 536, 36, 12, 3, '#3a3466'),
                   ellipse(602, 500, 60, 70, CYAN, None, extra='fill-opacity="0.08"')])
S.prop('bollards', [g([rect(x - 7, 640, 14, 40, 6, V.lin('#a898d8', '#6a5aa8')) for x in (350, 392)]),
                    g([circle(x, 646, 3, GOLD_, None) for x in (350, 392)])])
S.part('cat_paw', 'animcat', borrowed_f1(S, 19, 618, 776)[0], cls='CatAnim19', pivot=(618, 776))

# ---- the street lamp and bench, front left --------------------------------------------------------------------------

S.prop('lamp', [ellipse(160, 640, 60, 30, '#fff3a0', None, extra='fill-opacity="0.2"'),
                path('M160,640 L70,846 L226,846 Z', '#fff3a0', None, extra='fill-opacity="0.1"'),
                rect(214, 600, 12, 250, 5, V.lin('#6a6090', '#4a4270')), rect(204, 840, 32, 12, 4, '#4a4270'),
                path('M220,606 Q220,582 190,582 L170,582', 'none', OL, 6), path('M220,606 Q220,582 190,582 L170,582', 'none', '#6a6090', 3),
                path('M144,622 L176,622 L170,638 L150,638 Z', '#4a4270'), rect(156, 582, 8, 40, 3, '#4a4270'),
                ellipse(160, 640, 10, 4, '#fff3a0', OL, 2)])
S.prop('bench', [rect(20, 760, 200, 14, 6, V.lin('#c98f5e', '#a0683e')), rect(20, 732, 200, 12, 6, V.lin('#c98f5e', '#a0683e')),
                 rect(30, 744, 10, 18, 2, '#7a4a2a'), rect(200, 744, 10, 18, 2, '#7a4a2a')])
S.part('item3', 'item', [path('M180,758 L176,730 L196,730 L192,758 Z', V.lin('#ffcc4d', '#f0a020')),
                         rect(176, 740, 20, 8, 0, '#ff8a65', None), path('M180,758 L176,730 L196,730 L192,758 Z', 'none'),
                         path('M188,730 L192,714 L200,712', 'none', OL, 5), path('M188,730 L192,714 L200,712', 'none', '#ff7eb6', 2.5)], no=3)
# cat 6 naps under the bench in the lamp's light
S.part('cat6', 'cat', mini(cats.loaf, V, 128, 838, 50, 'grey', 'closed', 'w'), no=6)
S.prop('bench_legs', [rect(36, 774, 12, 70, 3, '#7a4a2a'), rect(194, 774, 12, 70, 3, '#7a4a2a'), rect(36, 812, 170, 8, 3, '#8f5a36')])
S.part('other2', 'other', mini(cats.sitting, V, 60, 760, 36, 'calico', 'happy', 'w', tail_side=1), no=2)

# ---- the front: an easel painter, the sunglasses, a flower tub -----------------------------------------------------------

S.prop('easel', [path('M292,850 L312,752 L332,850 M312,752 L312,850', 'none', OL, 5),
                 path('M292,850 L312,752 L332,850 M312,752 L312,850', 'none', '#a0683e', 2.5),
                 rect(280, 760, 64, 52, 4, '#fff6e4'), circle(298, 776, 8, '#ffe08a', None),
                 path('M284,806 L304,786 L318,798 L340,778 L340,808 L284,808 Z', '#7a6ab0', None),
                 rect(280, 760, 64, 52, 4, 'none')])
S.part('cat_sketch', 'animcat', borrowed_f1(S, 12, 262, 850)[0], cls='CatAnim12', pivot=(262, 850))
S.part('item2', 'item', [path('M420,806 Q420,822 436,822 Q450,822 450,808 Z', '#2a2448'),
                         path('M456,808 Q456,822 470,822 Q486,822 486,806 Z', '#2a2448'),
                         path('M420,806 L486,806 M450,808 Q453,803 456,808 M420,806 L410,798 M486,806 L496,798', 'none', OL, 3.5),
                         path('M426,810 L436,808', 'none', '#ffffff', 2, 'stroke-opacity="0.7"'),
                         path('M462,810 L472,808', 'none', '#ffffff', 2, 'stroke-opacity="0.7"')], no=2)
S.prop('planter', [rect(560, 800, 80, 56, 6, V.lin('#6a5aa8', '#4a4270')),
                   path('M566,800 C556,776 580,760 596,772 C604,750 636,756 634,780 C648,786 644,800 636,800 Z',
                        V.lin('#7cc37a', '#4f9e55')),
                   circle(584, 784, 4.5, PINK, OL, 2), circle(612, 776, 4.5, GOLD_, OL, 2), circle(626, 792, 4.5, CYAN, OL, 2)])

S.thumb(150, 380, 340)
S.save()

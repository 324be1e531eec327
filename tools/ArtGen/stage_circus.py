"""The circus stage picture: inside the big top, trapezes and a tightrope under the striped roof, the lit sign over
the performers' curtain, a clown, a ball act and a unicycle in the ring, and the audience on the benches."""
import random
from lib import *
import cats
from stagekit_b import *
from stagekit_art5 import *

random.seed(16)
S = Stage('CIRCUS')
V = S.svg

RED = ('#f26a6a', '#d94a52'); CREAMS = ('#fff6e4', '#f6e2c0')
VELVET = ('#c43a52', '#8e2440')
GOLD = ('#ffe08a', '#f0a020')
SAWDUST = ('#f8dcaa', '#ebc286')
NAVY = ('#5a6aaa', '#3e4c88')
WALL = ('#7a3e5a', '#5a2c46')


# ---- pieces ------------------------------------------------------------------------------------------------------

def bulbs_frame(x, y, w, h, phase):
    """Light bulbs round the sign; every other bulb is lit, and the lit ones swap in frame 2."""
    out = []
    pts = []
    n_w, n_h = 9, 3
    for i in range(n_w + 1):
        pts += [(x + i * w / n_w, y), (x + i * w / n_w, y + h)]
    for j in range(1, n_h):
        pts += [(x, y + j * h / n_h), (x + w, y + j * h / n_h)]
    for k, (px, py) in enumerate(pts):
        lit = (k + phase) % 2 == 0
        out.append(circle(px, py, 5, '#fff3a0' if lit else '#e0b060', OL, 2))
        if lit:
            out.append(circle(px, py, 9, '#fff3a0', None, extra='fill-opacity="0.35"'))
    return ''.join(out)


def signboard(phase):
    x, y, w, h = 214, 286, 212, 74
    return ''.join([rect(x, y, w, h, 14, V.lin(*NAVY)), rect(x + 10, y + 10, w - 20, h - 20, 10, 'none', '#ffe08a', 3),
                    star(x + 40, y + h / 2, 14, '#ffe08a'), star(x + w - 40, y + h / 2, 14, '#ffe08a'),
                    g([circle(x + 82 + i * 24, y + h / 2, 8, c, OL, 2) for i, c in enumerate(('#f26a6a', '#8fd0f0', '#9fdb8f', '#ffcc4d'))]),
                    bulbs_frame(x, y, w, h, phase)])


def trapeze(x, top, bar_y, w=56):
    return ''.join([line(x - w / 2, top, x - w / 2, bar_y, OL, 3), line(x + w / 2, top, x + w / 2, bar_y, OL, 3),
                    rect(x - w / 2 - 4, bar_y - 4, w + 8, 8, 4, V.lin(*GOLD))])


def swing_cat(phase):
    """A cat on the trapeze: sitting on the bar, then swinging its legs with a happy face."""
    x, bar = 150, 200
    lean = 8 if phase else -4
    return g(trapeze(x, 0, bar) + mini(cats.sitting, V, x, bar - 2, 50, 'orange', 'happy' if phase else 'open',
                                         'open' if phase else 'w', tail_side=1, paw_up=bool(phase)),
             f'rotate({lean} {x} 0)')


def walk_cat(step):
    """A cat on the tightrope with a balance pole; its legs take turns."""
    x, rope = 330, 254
    out = [line(x - 70, rope - 34 + (3 if step else -3), x + 70, rope - 34 - (3 if step else -3), OL, 6),
           line(x - 70, rope - 34 + (3 if step else -3), x + 70, rope - 34 - (3 if step else -3), '#c9985e', 3)]
    for lx in ((-12, 6) if step else (-4, 12)):
        out.append(cats.limb(x + lx, rope - 14, x + lx + (3 if lx > 0 else -3), rope - 2, 'grey', 5, 2.5))
    out.append(cats.tail(f'M{x-16},{rope-20} C{x-30},{rope-22} {x-34},{rope-34} {x-30},{rope-44}', 'grey', 5, 2.5))
    out.append(ellipse(x, rope - 20, 18, 10, V.lin('#a8a9b6', '#8a8b99'), OL, 2.5))
    out.append(mini(cats.head, V, x + 12, rope - 36, 11, 'grey', 'open', 'w'))
    return ''.join(out)


def clown(arm_up):
    """A round clown with a ruffled collar, holding his top hat out in one hand and waving with the other."""
    x, by = 112, 640
    out = [shadow(x, by, 50, 8)]
    for lx in (-16, 16):
        out.append(rect(x + lx - 9, by - 60, 18, 56, 8, V.lin('#8fd0f0', '#5fb0e0')))
        out.append(ellipse(x + lx + (lx / 4), by - 4, 18, 8, '#e8505b'))
    body = f'M{x-44},{by-60} C{x-54},{by-120} {x-30},{by-150} {x},{by-150} C{x+30},{by-150} {x+54},{by-120} {x+44},{by-60} Z'
    out.append(path(body, V.lin('#ffe08a', '#ffcc4d')))
    cp = V.clip(f'<path d="{body}"/>')
    out.append(f'<g clip-path="{cp}">' + ''.join(circle(x + dx, by + dy, 7, c, None) for dx, dy, c in
                                                 ((-24, -80, '#f26a6a'), (6, -96, '#8fd0f0'), (28, -76, '#9fdb8f'), (-10, -124, '#f26a6a'),
                                                  (20, -130, '#8fd0f0'))) + '</g>')
    out.append(path(body, 'none'))
    # the arm that holds the hat stays put; the other waves
    out.append(cats.limb(x + 36, by - 120, x + 70, by - 112, 'white', 12, SW, '#ffe08a'))
    out.append(circle(x + 74, by - 112, 9, '#ffffff'))
    if arm_up:
        out.append(cats.limb(x - 36, by - 124, x - 60, by - 170, 'white', 12, SW, '#ffe08a'))
        out.append(circle(x - 62, by - 176, 9, '#ffffff'))
    else:
        out.append(cats.limb(x - 36, by - 124, x - 66, by - 138, 'white', 12, SW, '#ffe08a'))
        out.append(circle(x - 70, by - 140, 9, '#ffffff'))
    out.append(path(''.join(f'M{x-40+i*16},{by-150} l8,-12 l8,12 ' for i in range(5)) + 'Z', '#fff6e4'))
    hy = by - 190
    out.append(ellipse(x, hy, 34, 32, '#fff6ee'))
    out.append(circle(x - 34, hy - 14, 14, '#f26a6a', None)); out.append(circle(x + 34, hy - 14, 14, '#f26a6a', None))
    out.append(path(f'M{x-34},{hy+4} C{x-36},{hy-34} {x+36},{hy-34} {x+34},{hy+4}', 'none'))
    for ex in (x - 12, x + 12):
        out.append(path(f'M{ex},{hy-20} L{ex},{hy-8}', 'none', '#5fb0e0', 2.5))
        out.append(ellipse(ex, hy - 4, 3.5, 4.5, '#3b2a22', None))
    out.append(circle(x, hy + 6, 8, '#e8505b'))
    out.append(path(f'M{x-16},{hy+14} Q{x},{hy+28} {x+16},{hy+14}', 'none', '#e8505b', 4))
    out.append(path(f'M{x-10},{hy-30} L{x},{hy-54} L{x+10},{hy-30} Z', '#9fdb8f', OL, 2.5))
    out.append(circle(x, hy - 56, 5, '#ffcc4d', OL, 2))
    # the hat's back and its dark inside, held upside down
    out.append(path(f'M{x+58},{by-110} L{x+62},{by-150} L{x+106},{by-150} L{x+110},{by-110} Z', V.lin('#4a4e68', '#323648')))
    out.append(ellipse(x + 84, by - 150, 24, 7, '#2a2a38'))
    return ''.join(out)


def hat_front():
    x, by = 112, 640
    return ''.join([path(f'M{x+60},{by-148} Q{x+84},{by-136} {x+108},{by-148} L{x+110},{by-110} L{x+58},{by-110} Z', V.lin('#4a4e68', '#323648')),
                    rect(x + 58, by - 126, 52, 8, 2, '#e8505b', OL, 2), ellipse(x + 84, by - 106, 32, 7, '#4a4e68'),
                    circle(x + 74, by - 112, 9, '#ffffff')])


def ball(phase):
    """The big striped ball of the ball act; its stripes turn between the frames."""
    x, y, r = 252, 616, 40
    cp = V.clip(f'<circle cx="{x}" cy="{y}" r="{r}"/>')
    rot = 0 if phase == 0 else 30
    stripes = ''.join(path(f'M{x},{y-r} Q{x+ dx},{y} {x},{y+r}', 'none', c, 12)
                       for dx, c in ((-60, '#ffcc4d'), (-20, '#f26a6a'), (20, '#8fd0f0'), (60, '#9fdb8f')))
    return ''.join([shadow(x, y + r, 40, 7), circle(x, y, r, '#fff6e4'),
                    f'<g clip-path="{cp}"><g transform="rotate({rot} {x} {y})">{stripes}</g></g>', circle(x, y, r, 'none'),
                    ellipse(x - 14, y - 20, 10, 6, '#ffffff', None, extra='fill-opacity="0.6"')])


def unicycle(phase):
    x, ground = 470, 672
    wy = ground - 30
    out = [shadow(x, ground, 34, 6), circle(x, wy, 30, 'none', OL, 8), circle(x, wy, 30, 'none', '#4a4e68', 5)]
    for a in range(0, 180, 45):
        r = math.radians(a + (22 if phase else 0))
        out.append(line(x - 27 * math.cos(r), wy - 27 * math.sin(r), x + 27 * math.cos(r), wy + 27 * math.sin(r), '#c8ccd2', 2))
    out.append(circle(x, wy, 5, '#c8ccd2', OL, 2))
    px = 14 if phase == 0 else -14
    out.append(line(x, wy, x + px, wy + 6, OL, 4)); out.append(rect(x + px - 7, wy + 4, 14, 5, 2, '#4a4e68', OL, 1.5))
    out.append(line(x, wy, x - px, wy - 6, OL, 4)); out.append(rect(x - px - 7, wy - 8, 14, 5, 2, '#4a4e68', OL, 1.5))
    out.append(rect(x - 4, wy - 76, 8, 76, 3, V.lin('#f26a6a', '#d94a52')))
    out.append(rect(x - 18, wy - 84, 36, 10, 5, '#4a4e68'))
    return ''.join(out)


def bear_rider():
    """The bear cub on the unicycle's saddle, arms out for balance; the rig rocks it from side to side."""
    x, seat = 470, 558
    out = [cats.limb(x - 16, seat - 34, x - 44, seat - 44, 'orange', 10, SW, '#b8845a'),
           cats.limb(x + 16, seat - 34, x + 44, seat - 44, 'orange', 10, SW, '#b8845a'),
           circle(x - 46, seat - 45, 7, '#b8845a'), circle(x + 46, seat - 45, 7, '#b8845a'),
           ellipse(x, seat - 22, 22, 26, V.lin('#c9965a', '#a0703e')), path(f'M{x-18},{seat-40} L{x+18},{seat-40} L{x+14},{seat-8} L{x-14},{seat-8} Z',
                                                                           '#f26a6a', OL, 2.5),
           circle(x - 16, seat - 72, 8, '#b8845a'), circle(x + 16, seat - 72, 8, '#b8845a'),
           circle(x - 16, seat - 72, 4, '#e8b8a0', None), circle(x + 16, seat - 72, 4, '#e8b8a0', None),
           circle(x, seat - 58, 20, V.lin('#c9965a', '#a0703e')), ellipse(x, seat - 52, 10, 7, '#f0d8b8', None),
           circle(x - 7, seat - 62, 2.4, OL, None), circle(x + 7, seat - 62, 2.4, OL, None), circle(x, seat - 55, 2.6, '#3b2a22', None),
           path(f'M{x-6},{seat-42} L{x},{seat-48} L{x+6},{seat-42} L{x},{seat-36} Z', '#ffe08a', OL, 2),
           cats.limb(x - 10, seat - 4, x - 14, seat + 24, 'orange', 9, SW, '#b8845a'),
           cats.limb(x + 10, seat - 4, x + 14, seat + 24, 'orange', 9, SW, '#b8845a')]
    return ''.join(out)


def benches(y, h, col):
    return ''.join([rect(-4, y, 648, h, 8, V.lin(*col)), rect(-4, y - 6, 648, 12, 6, V.lin('#c9985e', '#a0703e'))])


def popcorn_box(x, by):
    cp = V.clip(f'<path d="M{x-16},{by-36} L{x+16},{by-36} L{x+12},{by} L{x-12},{by} Z"/>')
    return ''.join([g([circle(x + dx, by - 38 + dy, 6.5, '#fff6d8', OL, 2) for dx, dy in ((-10, 0), (0, -6), (10, 0), (-4, -12), (6, -10))]),
                    path(f'M{x-16},{by-36} L{x+16},{by-36} L{x+12},{by} L{x-12},{by} Z', '#ffffff'),
                    f'<g clip-path="{cp}">' + ''.join(rect(x - 18 + i * 10, by - 40, 5, 44, 0, '#f26a6a', None) for i in range(4)) + '</g>',
                    path(f'M{x-16},{by-36} L{x+16},{by-36} L{x+12},{by} L{x-12},{by} Z', 'none')])


def balloon(x, y, col, r=14):
    return ''.join([ellipse(x, y, r, r * 1.2, V.lin(*col)), path(f'M{x-3},{y+r*1.2+4} L{x},{y+r*1.2} L{x+3},{y+r*1.2+4} Z', col[1], OL, 1.5),
                    ellipse(x - r * 0.35, y - r * 0.45, r * 0.25, r * 0.35, '#ffffff', None, extra='fill-opacity="0.6"')])


# ---- background: the tent roof and the back wall --------------------------------------------------------------------------------

bg = [rect(0, 0, 640, 860, 0, V.lin(*WALL), None)]
for i in range(-6, 7):
    x1 = 320 + i * 70
    bg.append(path(f'M320,-30 L{x1-35},300 L{x1+35},300 Z', RED[0] if i % 2 == 0 else CREAMS[0], None))
bg.append(path('M0,300 ' + ''.join(f'Q{40+i*80},336 {80+i*80},300 ' for i in range(8)) + 'L640,330 L0,330 Z', '#d94a52', None))
S.part('bg', 'background', bg)
S.prop('roof_seams', [g([line(320, -30, 320 + i * 70 + (35 if i >= 0 else -35), 300, '#b83c46', 2, 'stroke-opacity="0.5"')
                         for i in range(-6, 7)]),
                      path('M0,300 ' + ''.join(f'Q{40+i*80},336 {80+i*80},300 ' for i in range(8)), 'none', OL, 3),
                      g([circle(80 + i * 80, 300, 6, '#ffe08a', OL, 2) for i in range(7)])])
S.prop('back_wall', [rect(-4, 330, 648, 260, 0, V.lin(*WALL)),
                     g([rect(x, 330, 8, 260, 3, '#8a4a66', None) for x in range(30, 640, 90)])])
S.prop('bunting', [pennants(0, 346, 230, 352, 10, ('#ffcc4d', '#8fd0f0', '#9fdb8f', '#fff6e4'), 7, 14),
                   pennants(410, 352, 640, 346, 10, ('#ffcc4d', '#8fd0f0', '#9fdb8f', '#fff6e4'), 7, 14)])
S.prop('hoops', [circle(470, 470, 40, 'none', OL, 9), circle(470, 470, 40, 'none', '#ffcc4d', 5),
                 circle(520, 490, 30, 'none', OL, 9), circle(520, 490, 30, 'none', '#f26a6a', 5)])
S.prop('ladder', [line(32, 210, 32, 330, OL, 5), line(52, 210, 52, 330, OL, 5), line(32, 210, 32, 330, '#c9985e', 2),
                  line(52, 210, 52, 330, '#c9985e', 2), g([line(32, y, 52, y, '#c9985e', 3) for y in range(222, 330, 16)])])
S.prop('spot_beams', [path('M40,0 L100,0 L330,600 L180,620 Z', '#fff3a0', None, extra='fill-opacity="0.16"'),
                      path('M540,0 L600,0 L480,620 L340,600 Z', '#fff3a0', None, extra='fill-opacity="0.16"')])
S.part('balloon_float', 'deco', [line(590, 96, 588, 140, OL, 1.5), balloon(590, 80, ('#b0e2fa', '#5fb0e0'), 15),
                                 line(612, 110, 598, 140, OL, 1.5), balloon(614, 96, ('#ffe08a', '#f0a020'), 12)],
       cls='BgCircusBalloonAnim', no=1, pivot=(598, 110))

# ---- trapezes and the tightrope ------------------------------------------------------------------------------------------

S.part('swing_cat', 'decocat', frames(swing_cat(0), swing_cat(1)), cls='BgCircusSwingCatAnim', set_no=6, no=1, pivot=(150, 0))
S.prop('trapeze2', [trapeze(508, 0, 168)])
# cat 4: a cream cat sitting on the far trapeze, against the cream stripes of the roof
S.part('cat4', 'cat', mini(cats.sitting, V, 512, 166, 44, 'cream', 'happy', 'w', tail_side=-1), no=4)
S.prop('rope_poles', [rect(14, 200, 12, 130, 4, V.lin('#c8ccd2', '#8e9ca8')), rect(614, 200, 12, 130, 4, V.lin('#c8ccd2', '#8e9ca8')),
                      rect(4, 196, 32, 10, 4, '#8e9ca8'), rect(604, 196, 32, 10, 4, '#8e9ca8'),
                      line(20, 254, 620, 254, OL, 4), line(20, 254, 620, 254, '#fff6e4', 1.5)])
S.part('walk_cat', 'decocat', frames(walk_cat(0), walk_cat(1)), cls='BgCircusWalkCatAnim', set_no=4, no=2, pivot=(330, 240))

# ---- the performers' curtain and the sign ----------------------------------------------------------------------------------

S.prop('curtain_back', [rect(240, 350, 160, 230, 0, '#2a1a28')])
# cat 6: a grey cat looking out between the curtains of the performers' entrance
S.part('cat6', 'cat', mini(peek_low, V, 326, 500, 16, 'grey', 'open', 'w'), no=6)
S.prop('curtains', [path('M232,350 L318,350 C312,420 300,480 318,586 L232,586 Z', V.lin(*VELVET)),
                    path('M408,350 L328,350 C334,420 344,480 332,586 L408,586 Z', V.lin(*VELVET)),
                    path('M300,470 Q280,480 262,470', 'none', '#ffcc4d', 5), path('M342,470 Q362,480 380,470', 'none', '#ffcc4d', 5),
                    rect(226, 340, 188, 16, 6, V.lin(*GOLD)),
                    g([path(f'M{236+i*16},356 l8,14 l8,-14', '#ffcc4d', OL, 2) for i in range(11)])])
# cat 5: a black cat behind the sign, only its ears and eyes over the top edge at one end
S.part('cat5', 'cat', mini(peek_low, V, 404, 296, 16, 'black', 'open', 'w'), no=5)
S.part('signboard', 'deco', frames(signboard(0), signboard(1)), cls='BgCircusSignboardAnim', set_no=1, no=2, pivot=(320, 323))
S.prop('pedestals', [path('M556,596 L620,596 L612,556 L564,556 Z', V.lin('#8fd0f0', '#5fb0e0')), rect(556, 548, 64, 12, 4, '#ffe08a'),
                     star(588, 578, 10, '#ffe08a')])
S.part('other1', 'other', mini(cats.sitting, V, 588, 548, 44, 'white', 'happy', 'w', tail_side=1), no=1)

# ---- the ring --------------------------------------------------------------------------------------------------------

S.prop('ring', [ellipse(320, 660, 330, 92, V.lin(*SAWDUST)), ellipse(320, 660, 250, 62, 'none', '#e8c08a', 3),
                g([star(320 + 200 * math.cos(math.radians(a)), 660 + 50 * math.sin(math.radians(a)), 5, '#ffe08a', 1.5)
                   for a in range(0, 360, 45)])])
S.part('clown', 'deco', frames(clown(False), clown(True)), cls='BgCircusClownAnim', set_no=2, no=3, pivot=(112, 540))
# cat 2 pops its head out of the clown's top hat
S.part('cat2', 'cat', mini(cats.peek, V, 196, 492, 15, 'white', 'big', 'o', paws=False), no=2)
S.prop('hat_front', [hat_front()])
S.part('ball', 'deco', frames(ball(0), ball(1)), cls='BgCircusRidingBallAnim', set_no=5, no=4, pivot=(252, 616))
# cat 1 balances on top of the big ball
S.part('cat1', 'cat', mini(cats.sitting, V, 252, 578, 46, 'calico', 'happy', 'w', tail_side=-1, paw_up=True), no=1)
# cat 3: an orange cat crouched behind the unicycle's wheel
S.part('cat3', 'cat', mini(cats.loaf, V, 488, 672, 50, 'orange', 'open', 'w'), no=3)
S.part('unicycle', 'deco', frames(unicycle(0), unicycle(1)), cls='BgCircusUniCycleAnim', set_no=3, no=5, pivot=(470, 620))
ref(S, 'unicycle_rider', 'unicycle', 'RotateRaceTrans', 470, 570, bear_rider())
# item 2: a juggling pin lying in the sawdust
S.part('item2', 'item', [g([path('M350,690 C350,682 356,680 362,680 L396,684 C412,686 420,690 420,696 C420,702 412,706 396,708 '
                                 'L362,712 C356,712 350,710 350,702 Z', V.lin('#ffffff', '#e8e2d6')),
                            rect(372, 683, 6, 26, 2, '#f26a6a', OL, 2), ellipse(350, 696, 5, 9, '#f26a6a')], 'translate(-22 -12) rotate(-10 385 696)')], no=2)
S.prop('ring_curb', [path('M-10,700 Q320,790 650,700 L650,724 Q320,816 -10,724 Z', V.lin(*RED)),
                     g([circle(x, 712 + 45 * (1 - ((x - 320) / 330) ** 2), 4, '#ffe08a', OL, 1.5) for x in range(20, 640, 50)])])
# the stage cat parades along the ring's edge: two steps, then it stops and looks at us
S.part('cat_curb', 'animcat', frames(mini(walking, V, 420, 748, 48, 'black', 'open', 'w', step=0),
                                     mini(walking, V, 420, 748, 48, 'black', 'open', 'w', step=1),
                                     mini(walking, V, 420, 748, 48, 'black', 'happy', 'open', step=2)),
       cls='CatAnim38', pivot=(420, 748))

S.prop('footlights', [g([g([rect(x - 10, y - 8, 20, 12, 4, '#4a4e68', OL, 2), ellipse(x, y - 10, 7, 3, '#fff3a0', OL, 1.5)])
                          for x, y in ((60, 714), (190, 734), (320, 741), (520, 729), (600, 712))])])
S.prop('stools', [path('M24,610 L64,610 L58,656 L30,656 Z', V.lin('#9fdb8f', '#4f9e55')), rect(20, 604, 48, 10, 4, '#ffe08a'),
                  star(44, 634, 8, '#ffe08a')])
S.prop('confetti', [g([circle(random.uniform(10, 630), random.uniform(380, 560), 3, random.choice(('#ffcc4d', '#8fd0f0', '#9fdb8f', '#ff8ab0')), None)
                       for _ in range(24)])])

# ---- the audience benches ------------------------------------------------------------------------------------------------

S.prop('bench_row1', [benches(762, 40, NAVY)])
S.part('cat_balloon', 'animcat', [mini(cats.sitting, V, 74, 786, 44, 'cream', 'open', 'w', tail_side=-1, paw_up=True),
                                  line(86, 766, 88, 730, '#fffaf2', 1.5), circle(88, 722, 9, V.rad('#b0e2fa', (1, '#5fb0e0')), OL, 2.5)],
       cls='CatAnim18', pivot=(74, 786))
S.part('cat_excited', 'animcat', mini(cats.sitting, V, 226, 786, 44, 'grey', 'big', 'open', tail_side=1), cls='CatAnim6', pivot=(226, 786))
S.part('other2', 'other', mini(cats.sitting, V, 572, 786, 42, 'orange', 'happy', 'w', tail_side=-1), no=2)
S.prop('balloon_bunch', [line(150, 770, 126, 700, OL, 1.5), line(150, 770, 156, 690, OL, 1.5), line(150, 770, 184, 704, OL, 1.5),
                         balloon(126, 686, ('#ffa383', '#f0674a')), balloon(184, 690, ('#9fdb8f', '#4f9e55')), balloon(156, 672, ('#ffe08a', '#f0a020'))])
# item 3: a ribbon bow tied on the balloons' strings
S.part('item3', 'item', [path('M150,740 C138,728 130,736 134,746 C138,752 146,748 150,744 Z', '#ff8ab0'),
                         path('M150,740 C162,728 170,736 166,746 C162,752 154,748 150,744 Z', '#ff8ab0'),
                         path('M148,744 L140,762 M152,744 L160,762', 'none', OL, 5), path('M148,744 L140,762 M152,744 L160,762', 'none', '#ff8ab0', 2.5),
                         circle(150, 742, 4, '#ff6a9a', OL, 2)], no=3)
S.prop('bench_row2', [benches(830, 40, RED)])
# item 1: a striped box of popcorn left on the front bench
S.part('item1', 'item', [popcorn_box(336, 832)], no=1)
for n, (x, c) in enumerate(((150, 'black'), (446, 'white'), (610, 'calico')), 3):
    S.part(f'other{n}', 'other', mini(cats.peek, V, x, 864, 17, c, 'open', 'w', paws=False), no=n)

S.thumb(24, 290, 370)
S.save()

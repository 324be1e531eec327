"""The outer-space stage picture: a night of nebulae over the moon's grey plain, a rocket on its launch tower, a
ringed planet, a hovering flying saucer with its beam, astronauts afloat, little aliens waving their welcome and cats
among the stars."""
import math
import random
from lib import *
import cats
from stagekit_b import frames, mini, peek_low, lying, shadow
from stagekit_art7 import Stage7, borrowed_f1
from stagekit_art8 import twinkle, twinkles, ringed_planet

S = Stage7('UNIVERSE')
V = S.svg

SPACE = ('#1f2452', '#3a2f6e', '#5a3f86')
MOON = ('#fff6d8', '#f4dca0'); DUST = ('#c8c0dc', '#9a90b8'); DUST_D = '#8a80a8'
SUIT = ('#ffffff', '#dcdce8'); VISOR = ('#5a6ab0', '#2a2f5e')
ALIEN = ('#b8f0a0', '#7cd07a'); METAL = ('#e4e8f4', '#b0b8d0')
RED_ = ('#ff8a80', '#e8505b')


def crater(x, y, rx, fill=DUST_D):
    return ellipse(x, y, rx, rx * 0.32, fill, OL, 2.5) + ellipse(x, y + rx * 0.06, rx * 0.74, rx * 0.2, '#7a7098', None)


def astronaut(x, y, k=1.0, wave=False):
    """A figure in a white space suit, its dark visor turned to us; (x, y) the middle of its body."""
    suit = V.lin(*SUIT)
    arm_r = (f'M{x+14*k},{y-6*k} L{x+26*k},{y-22*k}' if wave else f'M{x+14*k},{y-6*k} L{x+24*k},{y+10*k}')
    return (rect(x - 20 * k, y - 18 * k, 12 * k, 30 * k, 4 * k, V.lin('#c8cce0', '#9aa0bc')) +
            path(f'M{x-12*k},{y+12*k} L{x-14*k},{y+30*k}', 'none', OL, 13 * k + 6) + path(f'M{x-12*k},{y+12*k} L{x-14*k},{y+30*k}', 'none', '#f4f4fa', 13 * k) +
            path(f'M{x+8*k},{y+12*k} L{x+12*k},{y+30*k}', 'none', OL, 13 * k + 6) + path(f'M{x+8*k},{y+12*k} L{x+12*k},{y+30*k}', 'none', '#f4f4fa', 13 * k) +
            path(f'M{x-14*k},{y-6*k} L{x-24*k},{y+10*k}', 'none', OL, 10 * k + 6) + path(f'M{x-14*k},{y-6*k} L{x-24*k},{y+10*k}', 'none', '#f4f4fa', 10 * k) +
            rect(x - 16 * k, y - 14 * k, 32 * k, 32 * k, 10 * k, suit) +
            path(arm_r, 'none', OL, 10 * k + 6) + path(arm_r, 'none', '#f4f4fa', 10 * k) +
            rect(x - 8 * k, y - 4 * k, 16 * k, 10 * k, 3 * k, '#8fd0f0', OL, 2) + circle(x - 3 * k, y + 1 * k, 1.6 * k, '#ff8a80', None) +
            circle(x + 3 * k, y + 1 * k, 1.6 * k, '#ffcc4d', None) +
            circle(x, y - 30 * k, 18 * k, suit) + ellipse(x + 1 * k, y - 30 * k, 13 * k, 10 * k, V.lin(*VISOR), OL, 2.5) +
            ellipse(x - 4 * k, y - 34 * k, 5 * k, 2.5 * k, '#ffffff', None, extra='fill-opacity="0.7"'))


def alien(x, y, k, arms_up):
    """A round green alien on two stubby legs with antennae; (x, y) is where its feet stand."""
    a = -14 if arms_up else 10
    return (line(x - 7 * k, y - 4 * k, x - 8 * k, y, OL, 5 * k) + line(x + 7 * k, y - 4 * k, x + 8 * k, y, OL, 5 * k) +
            line(x - 14 * k, y - 14 * k, x - 24 * k, y - 14 * k + a * k, OL, 6 * k) + line(x + 14 * k, y - 14 * k, x + 24 * k, y - 14 * k + a * k, OL, 6 * k) +
            line(x - 14 * k, y - 14 * k, x - 24 * k, y - 14 * k + a * k, '#9ae08a', 3 * k) + line(x + 14 * k, y - 14 * k, x + 24 * k, y - 14 * k + a * k, '#9ae08a', 3 * k) +
            line(x - 6 * k, y - 32 * k, x - 10 * k, y - 44 * k, OL, 2.5) + line(x + 6 * k, y - 32 * k, x + 10 * k, y - 44 * k, OL, 2.5) +
            circle(x - 10 * k, y - 45 * k, 3.5 * k, '#ffb0c8', OL, 2) + circle(x + 10 * k, y - 45 * k, 3.5 * k, '#ffb0c8', OL, 2) +
            ellipse(x, y - 18 * k, 17 * k, 17 * k, V.lin(*ALIEN)) +
            ellipse(x, y - 22 * k, 7 * k, 8 * k, '#ffffff', OL, 2) + circle(x + 1 * k, y - 21 * k, 4 * k, '#2a2f5e', None) +
            circle(x + 2.5 * k, y - 23 * k, 1.5 * k, '#ffffff', None) +
            path(f'M{x-5*k},{y-10*k} Q{x},{y-6*k} {x+5*k},{y-10*k}', 'none', OL, 2))


def welcome(k):
    """Two aliens with a welcome board between them, their arms going up and down in turn."""
    board = (line(520, 770, 520, 734, OL, 4) + line(580, 770, 580, 734, OL, 4) + rect(504, 706, 92, 34, 8, V.lin('#fff4b8', '#ffd870')) +
             heart(526, 723, 7, '#ff8ab0', OL, 2) + rounded_star(550, 723, 9, 4, '#ff9a6a', 5, OL, 2) + circle(574, 723, 7, '#8fd0f0', OL, 2))
    return board + alien(488, 782, 0.9, k == 1) + alien(614, 780, 0.9, k == 2)


def spaceship(x, y):
    """A small round-nosed shuttle flying to the right, a flame puffing from its tail."""
    return (path(f'M{x-40},{y-4} Q{x-54},{y} {x-40},{y+6}', '#ffcc4d', OL, 2.5) + path(f'M{x-36},{y-3} Q{x-46},{y+1} {x-36},{y+4}', '#ff8a40', None) +
            path(f'M{x-30},{y-14} L{x-22},{y-26} L{x-12},{y-12} Z', V.lin(*RED_)) + path(f'M{x-30},{y+14} L{x-22},{y+24} L{x-12},{y+12} Z', V.lin(*RED_)) +
            path(f'M{x-36},{y-12} L{x+12},{y-12} Q{x+40},{y-10} {x+44},{y+1} Q{x+40},{y+12} {x+12},{y+14} L{x-36},{y+14} Z', V.lin(*METAL)) +
            circle(x + 14, y, 6, V.lin('#b0dcff', '#5fb0e0'), OL, 2.5) + circle(x - 4, y, 6, V.lin('#b0dcff', '#5fb0e0'), OL, 2.5) +
            rect(x - 36, y - 2, 10, 4, 2, '#e8505b', None))


# ---- background: deep space, nebulae, far stars -----------------------------------------------------------------------

rng = random.Random(26)
bg = [rect(0, 0, 640, 860, 0, V.lin(*SPACE), None),
      ellipse(470, 330, 230, 120, '#ff9ec8', None, extra='fill-opacity="0.16" transform="rotate(-20 470 330)"'),
      ellipse(150, 470, 200, 100, '#7ad8e0', None, extra='fill-opacity="0.14" transform="rotate(25 150 470)"'),
      ellipse(330, 120, 160, 70, '#c8a0ff', None, extra='fill-opacity="0.16"'),
      ''.join(circle(rng.uniform(0, 640), rng.uniform(0, 700), rng.uniform(0.8, 2.2), '#ffffff', None,
                     extra=f'fill-opacity="{rng.uniform(0.4, 0.95):.2f}"') for _ in range(140)),
      twinkles(rng, 14, 0, 0, 640, 640, ('#ffffff', '#fff4b8', '#b0dcff'), 3, 7)]
bg.append(g([circle(40, 300, 16, V.lin('#ffcf9a', '#f09a6a')), circle(600, 520, 10, V.lin('#b0dcff', '#7aa8e0')),
                       circle(250, 30, 12, V.lin('#ffb0c8', '#e880a8')), path('M32,292 Q40,288 48,294', 'none', '#ffffff', 2.5, 'stroke-opacity="0.6"')]))
S.part('bg', 'background', bg)

S.prop('galaxy', [g([path(f'M330,300 q{24*k},-{14*k} {40*k},{4*k}', 'none', '#ffe0f4', 5 * k, 'stroke-opacity="0.22"') for k in (1.0, 1.6, 2.2)],
                     'rotate(-18 330 300)'),
                  g([path(f'M330,300 q-{24*k},{14*k} -{40*k},-{4*k}', 'none', '#e0d4ff', 5 * k, 'stroke-opacity="0.22"') for k in (1.0, 1.6, 2.2)],
                     'rotate(-18 330 300)'), circle(330, 300, 8, '#fff6e4', None, extra='fill-opacity="0.8"')])
S.prop('comet', [path('M620,40 L520,96', 'none', '#b0dcff', 10, 'stroke-opacity="0.25"'),
                 path('M620,40 L540,86', 'none', '#ffffff', 5, 'stroke-opacity="0.4"'),
                 circle(516, 98, 7, '#fffbe0', OL, 2.5)])

# ---- the moon with its flag -----------------------------------------------------------------------------------------

S.prop('moon', [circle(118, 150, 92, V.rad('#fffbe8', '#f4dca0', '#e0c480', cx=0.4, cy=0.35, r=0.75)),
                circle(80, 130, 16, '#ecd090', OL, 2.5), circle(150, 196, 22, '#ecd090', OL, 2.5), circle(160, 116, 9, '#ecd090', OL, 2),
                circle(70, 200, 10, '#ecd090', OL, 2)])
# item 1 is planted on the moon's top
S.part('item1', 'item', [line(130, 72, 130, 14, OL, 5), line(130, 72, 130, 14, '#fffaf2', 2),
                         path('M132,16 L172,24 L132,40 Z', V.lin('#ff8a80', '#e8505b')), rounded_star(146, 27, 6, 3, '#fff4b8', 5, None, 0),
                         ellipse(130, 72, 10, 3.5, '#c9b070', OL, 2)], no=1)
S.part('other1', 'other', mini(cats.loaf, V, 64, 80, 34, 'white', 'closed', 'w'), no=1)
S.part('star_spin', 'deco', [rounded_star(260, 130, 36, 16, V.lin('#fff4b8', '#ffc850'), 5, OL, SW),
                             circle(250, 126, 2.6, OL, None), circle(270, 126, 2.6, OL, None), path('M254,137 Q260,142 266,137', 'none', OL, 2.5)],
       cls='BgUniverseStarAnim', pivot=(260, 132))
# item 3 floats close to the spinning star
S.part('item3', 'item', [path('M300,196 C296,180 312,170 324,176 C338,170 348,186 342,198 C346,212 328,220 318,214 C306,220 296,210 300,196 Z',
                              V.lin('#a89888', '#7a6a5e')),
                         circle(314, 190, 4, '#6a5a4e', None), circle(330, 202, 3, '#6a5a4e', None),
                         path('M296,190 L276,184 M298,200 L272,202 M302,208 L282,216', 'none', '#ffcc4d', 4)], no=3)
S.part('astro_side', 'deco', [f'<g data-ref="UpDownRectTrans" data-pivot="438 86">{astronaut(438, 86, 0.8, wave=True)}</g>'],
       cls='BgUniverseAstronautBesideAnim', pivot=(438, 86))

# ---- the ringed planet ------------------------------------------------------------------------------------------------

S.prop('planet_back', [ringed_planet(V, 520, 236, 62, ('#ffd0a0', '#f09a6a'), '#ffe8b8', -16, back=True, front=False),
                       path('M470,214 Q520,200 574,222', 'none', '#f0a070', 7, 'stroke-opacity="0.6"'),
                       path('M462,250 Q520,238 580,262', 'none', '#f0a070', 7, 'stroke-opacity="0.6"')])
# cat 3 sits on the near side of the ring, orange on the planet's peach
S.part('cat3', 'cat', mini(cats.sitting, V, 442, 268, 38, 'orange', 'open', 'w', tail_side=-1), no=3)
S.prop('planet_ring', [ringed_planet(V, 520, 236, 62, None, '#ffe8b8', -16, back=False, front=True, ball=False)])
S.part('planet_rock', 'deco', [ringed_planet(V, 590, 400, 30, ('#b0dcff', '#7aa8e0'), '#d4bcf8', 20),
                               path('M566,392 Q590,384 614,394', 'none', '#ffffff', 3, 'stroke-opacity="0.5"')],
       cls='BgUniversePlanetAnim', pivot=(590, 400))
S.part('ship', 'deco', [f'<g data-ref="UpDownRectTrans" data-pivot="190 300">{spaceship(190, 300)}</g>'],
       cls='BgUniverseSpacecraftAnim', pivot=(190, 300))
S.part('cat_float', 'animcat', borrowed_f1(S, 36, 360, 220)[0], cls='CatAnim36', pivot=(360, 220))

# ---- the floating astronaut and the little walking planet -----------------------------------------------------------

# cat 4 hides behind the floating astronaut's back pack
S.part('cat4', 'cat', mini(cats.head, V, 246, 404, 14, 'grey', 'open', 'w'), no=4)
S.part('astro_float', 'deco', astronaut(270, 420, 1.0), cls='BgUniverseAstronautVerticalAnim', pivot=(270, 410))
S.part('alien_walk', 'deco', [circle(440, 520, 26, V.lin('#d4bcf8', '#a888d8')), circle(432, 512, 5, '#bca4ec', OL, 2),
                              circle(450, 530, 4, '#bca4ec', OL, 2), alien(440, 496, 0.7, False)],
       cls='BgUniverseAlienWalkAnim', pivot=(440, 520))

# ---- the moon's plain -------------------------------------------------------------------------------------------------

S.prop('ground', [path('M0,700 Q120,666 260,690 Q420,716 520,680 Q590,660 640,672 L640,860 L0,860 Z', V.lin(*DUST)),
                  twinkle(120, 600, 6), twinkle(520, 640, 5, '#fff4b8'), crater(300, 740, 36), crater(80, 800, 26), crater(440, 820, 30), crater(610, 730, 18), crater(220, 830, 14)])
S.prop('pad', [rect(60, 756, 176, 14, 4, V.lin('#b0b8d0', '#808aa8')), rect(74, 770, 12, 20, 2, '#808aa8'), rect(210, 770, 12, 20, 2, '#808aa8')])

# ---- the rocket on its tower ------------------------------------------------------------------------------------------

S.prop('tower', [rect(18, 360, 16, 400, 2, V.lin('#ff8a80', '#c43a48')),
                 g([line(18, 380 + i * 40, 34, 400 + i * 40, '#fff0f0', 2.5) for i in range(9)]),
                 g([rect(34, 420 + i * 120, 30, 8, 2, '#c43a48') for i in range(3)])])
S.prop('rocket', [path('M100,680 L70,740 L108,720 Z', V.lin(*RED_)), path('M196,680 L226,740 L188,720 Z', V.lin(*RED_)),
                  path('M148,360 C190,400 200,480 196,560 L196,730 L100,730 L100,560 C96,480 106,400 148,360 Z', V.lin('#ffffff', '#d8dcec')),
                  path('M148,360 C170,380 182,400 188,424 L108,424 C114,400 126,380 148,360 Z', V.lin(*RED_)),
                  rect(100, 600, 96, 16, 0, '#8fd0f0', OL, 2.5), line(148, 616, 148, 730, '#c8cce0', 3),
                  path('M134,730 L162,730 L170,760 L126,760 Z', V.lin('#b0b8d0', '#808aa8')),
                  circle(148, 480, 34, V.lin(*METAL)), circle(148, 480, 25, V.lin('#2a2f5e', '#4a4f8e'), OL, 2.5)])
# cat 1 looks out of the rocket's porthole
S.part('cat1', 'cat', mini(cats.head, V, 148, 484, 17, 'cream', 'big', 'w'), no=1)
S.prop('porthole_glass', [path('M132,466 Q142,458 152,460', 'none', '#ffffff', 4, 'stroke-opacity="0.7"'), circle(148, 480, 25, 'none', OL, 3),
                          g([circle(148 + 30 * math.cos(a * math.pi / 4), 480 + 30 * math.sin(a * math.pi / 4), 2.2, '#8a90a8', None) for a in range(8)])])

# item 2 lies beside the rocket's launch pad
S.part('item2', 'item', [line(284, 720, 294, 704, OL, 3), circle(295, 702, 3.5, '#ff8a80', OL, 2), circle(270, 736, 22, V.lin(*SUIT)), ellipse(274, 736, 15, 12, V.lin(*VISOR), OL, 2.5),
                         rect(244, 752, 52, 11, 5, '#c8cce0'), ellipse(268, 730, 5, 3, '#ffffff', None, extra='fill-opacity="0.7"')], no=2)

# ---- the flying saucer over the plain ---------------------------------------------------------------------------------

S.prop('beam', [path('M350,600 L300,722 Q360,736 420,722 L390,600 Z', '#fff4b8', None, 0, 'fill-opacity="0.3"')])
# cat 6 sits under the saucer in the beam's glow, a cream cat in the yellow light
S.part('cat6', 'cat', mini(cats.sitting, V, 346, 716, 34, 'cream', 'big', 'o', tail_side=1), no=6)
S.prop('rocks_mid', [path('M300,724 Q306,704 326,708 Q334,698 346,712 L350,726 Z', V.lin('#a8a0c4', '#7a7098')),
                     path('M378,726 Q384,712 396,714 Q406,708 412,726 Z', V.lin('#a8a0c4', '#7a7098'))])
S.prop('ufo', [ellipse(370, 566, 44, 34, V.lin('#d4f4ff', '#8fd0f0'), OL, SW, 'fill-opacity="0.85"'),
               ellipse(356, 552, 12, 7, '#ffffff', None, extra='fill-opacity="0.7"'),
               ellipse(370, 590, 92, 22, V.lin(*METAL)), ellipse(370, 598, 46, 10, V.lin('#9aa0bc', '#7a80a0'), OL, 2.5),
               g([circle(300 + i * 28, 590 + (4 if i in (1, 4) else 0) * 0, 5, c, OL, 2) for i, c in
                  enumerate(('#ff8a80', '#ffcc4d', '#b8f0a0', '#8fd0f0', '#ffb0c8', '#ffcc4d'))])])
S.part('other2', 'other', mini(cats.loaf, V, 370, 564, 34, 'black', 'closed', 'w'), no=2)
S.prop('ufo_dome_glass', [ellipse(370, 566, 44, 34, 'none', OL, SW), path('M340,548 Q352,536 366,534', 'none', '#ffffff', 3, 'stroke-opacity="0.7"')])

# ---- the welcome party and the star on the plain ------------------------------------------------------------------------

S.part('cat_sit2', 'animcat', borrowed_f1(S, 33, 570, 672)[0], cls='CatAnim33', pivot=(570, 672))
S.part('welcome', 'deco', frames(welcome(1), welcome(2)), cls='BgUniverseWelcomeAliensAnim', set_no=1, pivot=(550, 750))
# cat 2 stands right beside the right-hand alien
S.part('cat2', 'cat', mini(cats.sitting, V, 470, 820, 40, 'grey', 'happy', 'w', tail_side=-1), no=2)
# cat 5 hides behind the fallen star on the plain, its ears between two points
S.part('cat5', 'cat', mini(cats.head, V, 484, 658, 13, 'orange', 'open', 'w'), no=5)
S.prop('ground_star', [shadow(456, 716, 46, 8), rounded_star(456, 676, 44, 20, V.lin('#fff4b8', '#ffc850'), 5, OL, SW),
                       rounded_star(456, 680, 24, 11, '#fffbe0', 5, None, 0)])
S.part('cat_sit', 'animcat', borrowed_f1(S, 29, 600, 820)[0], cls='CatAnim29', pivot=(600, 820))
S.prop('front_rocks', [path('M0,860 L0,826 Q30,806 60,820 Q80,810 100,830 L110,860 Z', V.lin('#a8a0c4', '#7a7098')),
                       path('M330,860 Q340,836 366,840 Q386,828 404,846 L410,860 Z', V.lin('#a8a0c4', '#7a7098'))])
S.prop('asteroids', [path(f'M{x-r},{y} Q{x-r},{y-r} {x},{y-r} Q{x+r*1.2},{y-r*0.8} {x+r},{y+r*0.2} Q{x+r*0.6},{y+r} {x-r*0.2},{y+r} Q{x-r},{y+r*0.8} {x-r},{y} Z',
                            V.lin('#a89888', '#7a6a5e')) + circle(x + r * 0.2, y - r * 0.2, r * 0.25, '#6a5a4e', None)
                       for x, y, r in ((232, 548, 10), (252, 590, 7), (226, 626, 5))])
S.prop('rover', [rect(286, 786, 64, 18, 6, V.lin(*METAL)), rect(296, 772, 26, 14, 4, '#8fd0f0', OL, 2.5), line(340, 786, 346, 766, OL, 2.5),
                 circle(346, 764, 4, '#ffcc4d', OL, 2), g([circle(x, 808, 8, '#5a6ab0', OL, 2.5) + circle(x, 808, 3, '#c8cce0', None) for x in (296, 318, 340)])])
S.prop('footprints', [g([ellipse(366 + i * 16, 784 + (i % 2) * 8, 5, 3, '#9a90b8', None) for i in range(5)])])
S.prop('sat', [rect(610, 140, 24, 14, 3, V.lin(*METAL)), rect(584, 142, 22, 10, 2, '#5a6ab0', OL, 2), line(606, 147, 610, 147, OL, 2),
               line(622, 140, 626, 126, OL, 2), circle(626, 124, 3, '#ff8a80', OL, 1.5)])

S.thumb(60, 350, 400)
S.save()

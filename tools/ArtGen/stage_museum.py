"""The art museum stage picture: a gallery under a chandelier, framed paintings, plaster sculptures on pedestals, a
jewel case, a rope barrier, a bench and the reception desk."""
import math
import random
from lib import *
import cats
from stagekit_b import *
from stagekit_art4 import *

rng = random.Random(12)
S = Stage('MUSEUM')
V = S.svg

WALL = ('#f6e6d2', '#ecd2b8')
PANEL = ('#9a5a48', '#7a4036')
GOLD = ('#f2cc6a', '#c8902a')
FLOOR = ('#d9a673', '#b9834f')
PLASTER = ('#fbf8f2', '#e2dcd2')
VELVET = ('#d0505b', '#a8343e')


def frame(x, y, w, h, inner, fill='#fff6e4'):
    """A gilded picture frame with its picture; inner is drawn clipped to the canvas."""
    cp = V.clip(f'<rect x="{x+12}" y="{y+12}" width="{w-24}" height="{h-24}"/>')
    return (rect(x + 4, y + 6, w, h, 4, '#5a3a2a', None, extra='fill-opacity="0.18"') +
            rect(x, y, w, h, 4, V.lin(*GOLD)) + rect(x + 8, y + 8, w - 16, h - 16, 2, '#e8b84a', OL, 2) +
            rect(x + 12, y + 12, w - 24, h - 24, 0, fill, OL, 2) + f'<g clip-path="{cp}">{inner}</g>')


def column(x, top, by, w):
    return (rect(x - w / 2 - 6, top - 12, w + 12, 14, 3, V.lin(*PLASTER)) + rect(x - w / 2, top, w, by - top - 12, 2, V.lin(*PLASTER)) +
            g([line(x - w / 2 + 6 + i * (w - 12) / 3, top + 4, x - w / 2 + 6 + i * (w - 12) / 3, by - 18, '#d8d0c4', 2)
               for i in range(4)]) + rect(x - w / 2 - 6, by - 14, w + 12, 14, 3, V.lin(*PLASTER)))


def plaster_bust(x, by):
    """A plaster bust of a cat on a small foot."""
    return (rect(x - 16, by - 12, 32, 12, 3, V.lin(*PLASTER)) +
            path(f'M{x-30},{by-12} C{x-30},{by-40} {x+30},{by-40} {x+30},{by-12} Z', V.lin(*PLASTER)) +
            cats.ear(x, by - 56, 22, 'l', dict(base=PLASTER[0], ear='#efe8dc'), 3) +
            cats.ear(x, by - 56, 22, 'r', dict(base=PLASTER[0], ear='#efe8dc'), 3) +
            path(cats.head_path(x, by - 56, 22), V.lin(*PLASTER)) +
            path(f'M{x-12},{by-56} Q{x-8},{by-52} {x-4},{by-56} M{x+4},{by-56} Q{x+8},{by-52} {x+12},{by-56}', 'none', '#b8b0a4', 2) +
            path(f'M{x-5},{by-46} Q{x-2.5},{by-42} {x},{by-46} Q{x+2.5},{by-42} {x+5},{by-46}', 'none', '#b8b0a4', 2))


def chandelier():
    out = [line(320, -4, 320, 60, OL, 3), circle(320, 66, 7, V.lin(*GOLD))]
    out.append(path('M250,110 C250,140 390,140 390,110', 'none', OL, 9))
    out.append(path('M250,110 C250,140 390,140 390,110', 'none', '#e8b84a', 5))
    out.append(path('M276,104 C276,124 364,124 364,104', 'none', OL, 8))
    out.append(path('M276,104 C276,124 364,124 364,104', 'none', '#f2cc6a', 4))
    out.append(path('M320,70 L320,132', 'none', '#c8902a', 5))
    out.append(ellipse(320, 136, 12, 9, V.lin(*GOLD)))
    for x, y in ((250, 110), (276, 104), (320, 100), (364, 104), (390, 110)):
        out.append(rect(x - 6, y - 6, 12, 8, 2, V.lin(*GOLD)))
        out.append(rect(x - 3.5, y - 26, 7, 20, 2, '#fffaf2', OL, 2))
        out.append(ellipse(x, y - 32, 4, 6, '#ffd27a', OL, 1.5))
        out.append(circle(x, y - 30, 12, '#fff2c4', None, extra='fill-opacity="0.3"'))
    for x in (262, 300, 340, 378):
        out.append(path(f'M{x},{122 if x in (262, 378) else 128} l0,8', 'none', OL, 1.5) +
                   path(f'M{x-4},{134 if x in (262, 378) else 140} L{x},{128 if x in (262, 378) else 134} L{x+4},{134 if x in (262, 378) else 140} '
                        f'L{x},{142 if x in (262, 378) else 148} Z', '#e6f4fb', OL, 1.5))
    return ''.join(out)


def black_cat(f):
    """The black cat on the low plinth: looking about (1, 2) and yawning (3)."""
    eye, mouth = (('open', 'w'), ('wink', 'w'), ('closed', 'open'))[f - 1]
    return mini(cats.sitting, V, 96, 548, 46, 'black', eye, mouth, tail_side=1 if f != 2 else -1)


def white_cat(f):
    """The white cat on its pedestal, holding still as a statue, then blinking and stretching a paw up."""
    eye, mouth, up = (('closed', 'w', False), ('open', 'w', False), ('happy', 'open', True))[f - 1]
    return mini(cats.sitting, V, 414, 408, 48, 'white', eye, mouth, tail_side=1, paw_up=up)


def sketch_cat(up):
    """A cat drawing at an easel; the pencil goes up and down."""
    out = [mini(cats.sitting, V, 70, 846, 44, 'orange', 'open', 'w', tail_side=-1)]
    py = 792 if up else 806
    out.append(cats.limb(82, 820, 96, py, 'orange', 6, 2.5))
    out.append(line(96, py, 104, py - 12, '#ffcc4d', 3) + line(104, py - 12, 106, py - 15, OL, 2))
    return ''.join(out)


def looking_cat(f):
    """A grey cat studying a painting: sitting, leaning in, amazed."""
    eye, mouth = (('open', 'w'), ('open', 'o'), ('big', 'o'))[f - 1]
    body = mini(cats.sitting, V, 488, 620, 44, 'grey', eye, mouth, tail_side=1)
    return g(body, 'rotate(-8 488 620)') if f > 1 else body


def duster_cat(f):
    """A cream cat in an apron dusting a pedestal: the feather duster swings left and right."""
    out = [mini(cats.sitting, V, 250, 600, 44, 'cream', 'happy', 'w', tail_side=-1)]
    out.append(path('M236,584 L264,584 L262,598 L238,598 Z', '#8fd0f0', OL, 2))
    ang = (0, -24, 24)[f - 1]
    out.append(g([cats.limb(262, 580, 274, 566, 'cream', 6, 2.5), line(274, 566, 282, 540, '#7a4a2a', 3),
                  ellipse(284, 532, 7, 11, '#ffb3b8', OL, 2), ellipse(284, 530, 3, 6, '#ffe0e4', None)],
                 f'rotate({ang} 268 574)'))
    return ''.join(out)


# ---- background: wall, panelling, floor ---------------------------------------------------------------------------

bg = [rect(0, 0, 640, 860, 0, V.lin(WALL[0], (0.62, WALL[1]), (0.621, FLOOR[0]), (1, FLOOR[1])), None),
      path('M0,0 L640,0 L640,40 Q320,70 0,40 Z', V.lin('#e8d0b4', '#d8b894'), OL, 3),
      g([line(40 + i * 80, 40, 40 + i * 80, 520, '#e4c8aa', 3) for i in range(8)]),
      rect(-4, 440, 648, 94, 0, V.lin(*PANEL), OL, 3),
      g([rect(12 + i * 80, 454, 56, 64, 4, 'none', '#6a3a30', 2.5) for i in range(8)]),
      rect(-4, 432, 648, 12, 3, V.lin('#c98f5e', '#a86e42'), OL, 3),
      rect(-4, 530, 648, 10, 2, V.lin('#c98f5e', '#a86e42'), OL, 3)]
# a herringbone floor in two browns
for row in range(9):
    y = 540 + row * 38
    for i in range(-1, 18):
        x = i * 40 + (row % 2) * 20
        col = '#d9a673' if (i + row) % 2 else '#c99460'
        bg.append(path(f'M{x},{y} L{x+20},{y} L{x+40},{y+38} L{x+20},{y+38} Z', col, '#a8784a', 1.2))
S.part('bg', 'background', bg)

# ---- the chandelier with a cat on its crown ---------------------------------------------------------------------------

S.part('chandelier', 'deco', chandelier(), cls='BgMuseumChandelierAnim', pivot=(320, 0))
# cat 1 naps on the crown of the chandelier, gold-cream among the candles
S.part('cat1', 'cat', mini(cats.loaf, V, 320, 64, 40, 'cream', 'closed', 'w'), no=1)
S.prop('crown_candles', [g([rect(x - 6, 62, 12, 8, 2, V.lin(*GOLD)) + rect(x - 3, 44, 6, 18, 2, '#fffaf2', OL, 2) +
                            ellipse(x, 38, 3.5, 5, '#ffd27a', OL, 1.5) for x in (296, 344)])])

# ---- paintings on the wall ------------------------------------------------------------------------------------------------

# a hillside at sunset; cat 2 is painted into it, an orange cat among the orange poppies
land = [rect(0, 0, 640, 860, 0, V.lin('#ffd0a0', '#ffb07a'), None), circle(150, 230, 22, '#fff2c4', None),
        path('M40,300 C90,250 150,260 220,290 L220,360 L40,360 Z', V.lin('#a6d98a', '#74b464'), OL, 2),
        path('M40,330 C110,300 170,310 220,320 L220,360 L40,360 Z', V.lin('#8cc878', '#5f9e55'), OL, 2),
        g([circle(60 + i * 16, 320 + (i % 3) * 6, 4.5, '#ff8a3a', OL, 1.5) for i in range(10)]),
        g([rect(176, 262, 20, 18, 2, '#fff6e4', OL, 1.5), path('M172,264 L186,252 L200,264 Z', '#e8505b', OL, 1.5)])]
S.prop('painting_hill', frame(30, 170, 196, 170, ''.join(land)))
S.part('cat2', 'cat', mini(cats.sitting, V, 116, 320, 32, 'orange', 'happy', 'w', tail_side=1), no=2)
S.prop('painting_hill_front', [g([circle(x, 318 + (x % 3) * 3, 4.5, '#ff8a3a', OL, 1.5) for x in (100, 108, 126, 134)]),
                               rect(30, 170, 196, 170, 4, 'none', OL, 3)])
# the shaking painting: a bowl of fish and fruit
still = [rect(0, 0, 640, 860, 0, V.lin('#b0c8e0', '#8aa8c8'), None),
         rect(262, 280, 116, 40, 0, '#a0683e', OL, 2), ellipse(320, 272, 40, 14, '#fff6e4', OL, 2),
         ellipse(302, 262, 12, 10, '#e8505b', OL, 2), ellipse(326, 258, 12, 10, '#ffcc4d', OL, 2),
         path('M330,266 C342,254 362,256 366,266 C360,276 342,278 330,266 Z M366,266 L376,258 L376,274 Z', '#8fd0f0', OL, 2)]
S.part('painting_still', 'deco', frame(248, 196, 144, 136, ''.join(still)), cls='BgMuseumPaintingAnim', pivot=(320, 264))
# a sea with a sailing boat, and the magnifier on the rail under the frame
sea = [rect(0, 0, 640, 860, 0, V.lin('#d6f0fb', '#b0e2fa'), None), circle(560, 220, 18, '#ffe08a', OL, 2),
       path('M438,280 Q470,266 502,280 T566,280 T630,280 L630,360 L438,360 Z', V.lin('#5fb0e0', '#3f8cbc'), OL, 2),
       path('M438,312 Q470,298 502,312 T566,312 T630,312', 'none', '#ffffff', 3, 'stroke-opacity="0.7"'),
       path('M486,274 L540,274 L532,290 L494,290 Z', '#e8505b', OL, 2), path('M512,272 L512,214 L540,268 Z', '#fff6e4', OL, 2),
       path('M506,272 L506,228 L484,268 Z', '#fff6e4', OL, 2)]
S.prop('painting_abstract', frame(426, 176, 180, 180, ''.join(sea)))
S.prop('small_paintings', [frame(250, 350, 70, 64, rect(0, 0, 640, 860, 0, '#c8e8d0', None) +
                                 path('M262,402 C272,380 296,380 306,402 Z', '#7cc37a', OL, 2), '#c8e8d0'),
                           frame(336, 350, 64, 64, rect(0, 0, 640, 860, 0, '#ffe0e8', None) + heart(368, 382, 12, '#ff8aa8'))])
S.part('item3', 'item', [line(520, 414, 534, 428, '#7a4a2a', 5), circle(508, 402, 14, '#e6f4fb', OL, 3.5),
                         circle(504, 398, 5, '#ffffff', None, extra='fill-opacity="0.8"')], no=3)
S.prop('labels', [rect(160, 350, 48, 16, 2, '#fff6e4', OL, 2), rect(496, 366, 48, 16, 2, '#fff6e4', OL, 2)])

# ---- sculptures ----------------------------------------------------------------------------------------------------------

S.prop('sconces', [g([rect(x - 4, 130, 8, 22, 3, V.lin(*GOLD)) + path(f'M{x-12},{130} L{x-8},{112} L{x+8},{112} L{x+12},{130} Z',
                                                                          '#fff2c4', OL, 2) +
                       circle(x, 118, 20, '#fff2c4', None, extra='fill-opacity="0.3"') for x in (128, 516)])])
S.prop('runner', [path('M180,700 L460,700 L500,860 L140,860 Z', V.lin('#c0505b', '#a03a44'), OL, 3),
                  path('M192,712 L448,712 L484,860 M156,860 L192,712', 'none', '#f2cc6a', 2.5)])
S.prop('column_bust', [column(96, 400, 552, 44)])
S.part('plaster_bust', 'deco', plaster_bust(96, 398), cls='BgMuseumPlasterAnim', pivot=(96, 370))
# cat 5 strikes a pose on a low pedestal, one paw up, white against the white plaster
S.prop('pedestal_pose', [rect(168, 470, 70, 80, 4, V.lin(*PLASTER)), rect(162, 460, 82, 14, 4, V.lin(*PLASTER)),
                         rect(184, 500, 38, 14, 2, '#e8b84a', OL, 2)])
S.part('cat5', 'cat', mini(cats.sitting, V, 203, 462, 44, 'white', 'wink', 'w', tail_side=-1, paw_up=True), no=5)
S.prop('pedestal_white', [rect(380, 408, 70, 142, 4, V.lin(*PLASTER)), rect(374, 400, 82, 14, 4, V.lin(*PLASTER)),
                          rect(396, 470, 38, 14, 2, '#e8b84a', OL, 2)])
S.part('white_cat', 'decocat', frames(white_cat(1), white_cat(2), white_cat(3)), cls='BgMuseumWhiteCatAnim', set_no=2,
       pivot=(414, 408))
# cat 3 hides behind the big plaster cat, grey tabby ears and eyes over its shoulder
S.part('cat3', 'cat', mini(cats.peek, V, 604, 420, 14, 'grey', 'open', 'w', paws=False), no=3)
S.prop('plaster_cat', [rect(490, 520, 140, 30, 4, V.lin(*PLASTER)),
                       path('M506,520 C496,470 510,430 546,420 C586,410 614,440 618,486 C620,500 616,514 614,520 Z', V.lin(*PLASTER)),
                       cats.ear(552, 392, 34, 'l', dict(base=PLASTER[0], ear='#efe8dc'), 3),
                       cats.ear(552, 392, 34, 'r', dict(base=PLASTER[0], ear='#efe8dc'), 3),
                       path(cats.head_path(552, 392, 34), V.lin(*PLASTER)),
                       path('M534,392 Q540,398 546,392 M558,392 Q564,398 570,392', 'none', '#b8b0a4', 2.5),
                       path('M546,408 Q549,412 552,408 Q555,412 558,408', 'none', '#b8b0a4', 2.5),
                       path('M614,512 C640,500 640,470 626,460', 'none', OL, 16), path('M614,512 C640,500 640,470 626,460', 'none',
                                                                                       PLASTER[1], 10),
                       ellipse(530, 516, 14, 8, PLASTER[0]), ellipse(566, 516, 14, 8, PLASTER[0])])
S.part('black_cat', 'decocat', frames(black_cat(1), black_cat(2), black_cat(3)), cls='BgMuseumBlackCatAnim', set_no=1,
       pivot=(96, 548))

# ---- the jewel case and the rope barrier -----------------------------------------------------------------------------

S.prop('jewel_case', [rect(282, 540, 84, 70, 4, V.lin('#7a4036', '#5a2e28')), rect(276, 532, 96, 12, 4, V.lin(*GOLD)),
                      ellipse(324, 524, 26, 7, V.lin('#d0505b', '#a8343e'))])
S.part('item1', 'item', [g([path('M312,520 L318,510 L330,510 L336,520 L324,534 Z', V.lin('#b0f0ff', '#5fb0e0')),
                            path('M312,520 L336,520 M318,510 L324,520 L330,510 M324,520 L324,534', 'none', OL, 1.5)],
                           'translate(324 522) scale(1.45) translate(-324 -522)')], no=1)
S.prop('jewel_glass', [rect(284, 470, 80, 64, 4, '#e6f4fb', OL, 2.5, 'fill-opacity="0.35"'),
                       path('M292,480 L304,480 L292,500 Z', '#ffffff', None, extra='fill-opacity="0.6"')])
S.part('cat_look', 'animcat', frames(looking_cat(1), looking_cat(2), looking_cat(3)), cls='CatAnim14', pivot=(488, 620))
S.part('cat_duster', 'animcat', frames(duster_cat(1), duster_cat(2), duster_cat(3)), cls='CatAnim21', pivot=(250, 600))
# cat 4 peeks out under the rope between two posts
S.part('cat4', 'cat', mini(peek_low, V, 150, 640, 13, 'calico', 'open', 'w'), no=4)
posts = [(20, 640), (190, 650), (380, 640), (560, 648)]
rope = []
for (x0, y0), (x1, y1) in zip(posts, posts[1:]):
    rope.append(path(f'M{x0},{y0-50} Q{(x0+x1)/2},{max(y0,y1)-18} {x1},{y1-50}', 'none', OL, 9))
    rope.append(path(f'M{x0},{y0-50} Q{(x0+x1)/2},{max(y0,y1)-18} {x1},{y1-50}', 'none', VELVET[0], 5))
for x, y in posts:
    rope.append(rect(x - 4, y - 56, 8, 56, 3, V.lin(*GOLD)) + circle(x, y - 58, 6, V.lin(*GOLD)) +
                ellipse(x, y, 16, 6, V.lin(*GOLD)))
S.prop('rope_barrier', rope)

# ---- front: the bench, the reception desk, the easel --------------------------------------------------------------------

S.part('cat6', 'cat', mini(lying, V, 320, 768, 44, 'orange', 'closed', 'w', face_left=True), no=6)
S.prop('bench', [rect(214, 730, 12, 46, 3, '#5a3a2a'), rect(414, 730, 12, 46, 3, '#5a3a2a'),
                 rect(204, 712, 232, 22, 6, V.lin('#a0683e', '#7a4a2a')),
                 rect(210, 726, 220, 8, 3, '#5a3a2a', None, extra='fill-opacity="0.4"')])
S.part('other1', 'other', mini(cats.sitting, V, 380, 714, 40, 'calico', 'happy', 'w', tail_side=1), no=1)
S.prop('desk', [rect(456, 716, 200, 150, 6, V.lin('#a0683e', '#7a4a2a')), rect(446, 704, 210, 16, 5, V.lin('#d9a673', '#b9834f')),
                rect(476, 740, 160, 90, 4, 'none', '#6a3a30', 2.5), rect(600, 668, 26, 36, 3, '#fff6e4', OL, 2),
                circle(613, 660, 9, '#ffcc4d', OL, 2)])
S.part('other2', 'other', mini(peek_low, V, 570, 704, 16, 'black', 'happy', 'w'), no=2)
# a leaflet folded in three, standing on the desk
S.part('item2', 'item', [path('M478,704 L480,676 L496,670 L512,678 L528,672 L528,700 L512,706 L496,698 Z', '#fff6e4', OL, 2.5),
                         path('M480,676 L496,670 L496,698 L478,704 Z', V.lin('#8fd0f0', '#5fb0e0'), OL, 2.5),
                         path('M496,670 L512,678 L512,706 L496,698 Z', '#fffaf2', OL, 2.5),
                         rect(500, 682, 8, 8, 2, '#ffa383', None), line(500, 694, 508, 697, OL, 1.5),
                         circle(520, 686, 4, '#ffcc4d', None)], no=2)
S.prop('easel', [path('M36,860 L80,720 L124,860', 'none', '#7a4a2a', 6), path('M80,720 L80,860', 'none', '#7a4a2a', 5),
                 rect(40, 700, 80, 70, 3, '#fffaf2', OL, 3), path('M54,750 C66,722 86,722 100,744', 'none', '#7cc37a', 3),
                 circle(94, 716, 8, '#ffcc4d', OL, 2), rect(36, 776, 88, 8, 3, '#a0683e')])
S.part('cat_sketch', 'animcat', frames(sketch_cat(True), sketch_cat(False)), cls='CatAnim12', pivot=(70, 846))
S.prop('arrow_sign', [rect(616, 560, 6, 90, 2, V.lin(*GOLD)), ellipse(619, 650, 14, 5, V.lin(*GOLD)),
                      rect(596, 540, 44, 28, 4, '#fff6e4', OL, 2.5), path('M604,554 L626,554 M618,546 L628,554 L618,562', 'none', '#e8505b', 3)])
S.prop('plant', [path('M170,860 L176,820 L212,820 L218,860 Z', V.lin('#e8b37a', '#a86e42')),
                 leaf_cluster(V, 194, 800, 16, '#9fdb8f', '#4f9e55', ((-1, 0, 0.9), (0, -0.8, 1.0), (1, 0, 0.9)))])

S.thumb(180, 236, 300)
S.save()

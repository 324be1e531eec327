"""The snow-country stage picture: a farmhouse under a thick snowy thatch with its sunken hearth, kettle and kotatsu
inside, the veranda, a garden pond with carp, a snow pine and a stone lantern, a snowman and a glowing snow hut."""
import random
from lib import *
import cats
from stagekit_b import frames, mini, peek_low, lying, shadow, leaf_cluster, steam
from stagekit_art7 import *

random.seed(24)
S = Stage7('WINTER')
V = S.svg

SKY = ('#b8cce0', '#e4eef6'); SNOW = ('#ffffff', '#e4ecf4'); SNOW_SH = '#cfdbe8'
THATCH = ('#c9a46c', '#a8864e'); WOOD = ('#9a6a44', '#7a4a2a'); WOOD_D = '#5a3a2a'
ROOM = ('#6a4a34', '#4e3424'); TATAMI = ('#e6e0a8', '#cfc88a')
FIRE = ('#ffe08a', '#ff8a40')


def snow_mound(x, y, w, h):
    return path(f'M{x-w},{y} C{x-w},{y-h*0.9} {x-w*0.4},{y-h} {x},{y-h} C{x+w*0.4},{y-h} {x+w},{y-h*0.9} {x+w},{y} Z', V.lin(*SNOW))


def fire_glow(k):
    """The hearth's warmth: a soft glow and heat lines over the embers, two shapes the glow fades between."""
    a = 6 if k == 1 else -6
    return (ellipse(256, 500, 60, 30, '#ffcc66', None, extra='fill-opacity="0.35"') +
            path(f'M238,520 q{a},-10 0,-20 t0,-20', 'none', '#fff3c0', 3.5, 'stroke-opacity="0.8"') +
            path(f'M256,522 q{-a},-11 0,-22 t0,-22', 'none', '#fff3c0', 3.5, 'stroke-opacity="0.8"') +
            path(f'M274,520 q{a},-10 0,-20 t0,-18', 'none', '#fff3c0', 3.5, 'stroke-opacity="0.8"'))


def koi(k):
    """Two carp under the ice-free patch of the pond, turning their tails."""
    out = []
    for x, y, col, d in ((500, 580, '#ff8a65', 1), (560, 596, '#fff6e4', -1)):
        bend = (8 if k == 1 else -8) * d
        body = (path(f'M{x-18*d},{y} C{x-8*d},{y-10} {x+10*d},{y-9} {x+18*d},{y} C{x+10*d},{y+9} {x-8*d},{y+10} {x-18*d},{y} Z', col, OL, 2.5) +
                path(f'M{x-16*d},{y} L{x-28*d},{y-8+bend*0.4} L{x-26*d},{y+8+bend*0.4} Z', col, OL, 2.5) +
                circle(x + 10 * d, y - 2, 1.8, OL, None))
        if col == '#fff6e4':
            body += circle(x + 2 * d, y - 2, 4, '#ff8a65', None)
        out.append(g(body, f'rotate({bend} {x} {y})'))
    return ''.join(out)


def kotatsu_cat(k):
    """The cat on the kotatsu top: asleep, then a long stretch."""
    if k == 1:
        return mini(cats.loaf, V, 76, 462, 50, 'orange', 'closed', 'w')
    return mini(lying, V, 76, 464, 58, 'orange', 'happy', 'open', face_left=True, tail_up=1)


def roof_cat(k):
    """A cat clinging to the snowy roof edge; in the second frame it slips and one paw lets go."""
    x, y = 362, 226
    head = mini(cats.head, V, x, y - 6 + (4 if k == 2 else 0), 15, 'black', 'big' if k == 2 else 'open', 'o' if k == 2 else 'w')
    pl = cats.paw_front(x - 12, y + 8, 5, 'black')
    pr = cats.paw_front(x + 12, y + 8, 5, 'black') if k == 1 else cats.paw_front(x + 18, y + 20, 5, 'black')
    body = ellipse(x + 4, y + 26, 12, 16, '#4a4242')
    return body + head + pl + pr


# ---- background: sky, far mountains, snowfall ------------------------------------------------------------------------

bg = [rect(0, 0, 640, 860, 0, V.lin(*SKY), None),
      path('M0,240 L0,170 L70,110 L130,150 L210,80 L300,160 L380,100 L470,150 L560,90 L640,140 L640,250 Z', '#d8e4f0', None),
      path('M50,126 L70,110 L92,126 L80,122 L70,130 L60,122 Z M190,96 L210,80 L232,98 L220,94 L210,104 L200,94 Z', '#ffffff', None),
      rect(0, 600, 640, 260, 0, V.lin(*SNOW), None)]
rng = random.Random(7)
bg.append(snow_dots(rng, 70, 0, 0, 640, 600, 1.5, 3.5, 0.9))
S.part('bg', 'background', bg)

# ---- garden behind the house: pine, lantern -----------------------------------------------------------------------

S.prop('pine', [rect(552, 150, 22, 460, 8, V.lin('#8a5a34', '#6a4024')),
                g([path(f'M{560-w},{y} L{563},{y-74} L{560+w},{y} Q{563},{y+10} {560-w},{y} Z', V.lin('#5f9e6a', '#3f7e50')) +
                   path(f'M{560-w*0.78},{y-16} L{563},{y-74} L{560+w*0.78},{y-16} Q{575},{y-28} {563},{y-22} Q{548},{y-30} {560-w*0.78},{y-16} Z',
                        '#ffffff', OL, 2.5) for y, w in ((200, 50), (280, 66), (360, 80), (444, 92))])])
S.prop('lantern', [rect(452, 470, 36, 90, 4, V.lin('#c8c8c8', '#a0a0a8')), rect(440, 440, 60, 32, 6, V.lin('#d8d8dc', '#b0b0b8')),
                   rect(458, 448, 24, 18, 3, '#ffe08a'), path('M428,444 L470,404 L512,444 Z', V.lin('#c8c8c8', '#a0a0a8')),
                   path('M432,440 Q470,396 508,440 Q470,418 432,440 Z', '#ffffff', OL, 2.5), rect(444, 556, 52, 12, 4, '#a0a0a8')])

# ---- the farmhouse --------------------------------------------------------------------------------------------------

S.prop('house', [rect(6, 226, 416, 380, 0, V.lin(*ROOM)), rect(20, 250, 150, 150, 4, '#fffaf0'),
                 g([line(20 + i * 30, 250, 20 + i * 30, 400, '#c9a46c', 3) for i in range(6)]),
                 g([line(20, 250 + i * 30, 170, 250 + i * 30, '#c9a46c', 3) for i in range(6)]),
                 rect(6, 226, 14, 380, 3, V.lin(*WOOD)), rect(408, 226, 14, 380, 3, V.lin(*WOOD)), rect(200, 226, 12, 240, 3, V.lin(*WOOD)),
                 rect(6, 240, 416, 14, 3, V.lin(*WOOD)),
                 line(222, 258, 400, 258, OL, 3)])
ROOF_CLIP = V.clip('<path d="M-30,236 L120,40 L300,40 L450,236 Z"/>')
S.prop('roof', [path('M-30,236 L120,40 L300,40 L450,236 Z', V.lin(*THATCH)),
                g([line(x, 40, x + (x - 210) * 0.5, 236, '#8f6a3a', 2.5) for x in range(40, 400, 26)], extra=f'clip-path="{ROOF_CLIP}"'),
                path('M-30,236 L120,40 L300,40 L450,236 Z', 'none'),
                path('M-34,240 L-10,200 Q40,176 90,190 Q150,170 210,186 Q280,170 340,188 Q400,176 440,204 L456,240 Z', V.lin(*SNOW)),
                path('M100,58 Q160,20 210,30 Q260,18 320,58 L300,42 L120,42 Z', '#ffffff', OL, 3),
                path('M-30,240 L456,240', 'none', OL, 3),
                g([path(f'M{x},240 l4,{10+(x%3)*6} l4,-{10+(x%3)*6}', '#e8f4ff', OL, 2) for x in range(10, 440, 34)])])
S.part('other1', 'other', mini(cats.loaf, V, 256, 34, 36, 'white', 'closed', 'w'), no=1)
# cat 5 hangs onto the eave at the left end, the snow already sliding
S.part('cat5', 'cat', [mini(peek_low, V, 44, 246, 14, 'grey', 'big', 'o')], no=5)
S.prop('snow_slide', [snow_mound(10, 258, 24, 12)])
S.part('roof_cat', 'decocat', frames(roof_cat(1), roof_cat(2)), cls='BgWinterLikelyFallCatAnim', set_no=2, pivot=(362, 236))

# ---- the room: kotatsu, hearth, kettle ------------------------------------------------------------------------------

S.prop('wall_things', [circle(320, 330, 38, V.lin('#e4eef6', '#c8d8e8')), path('M284,340 Q320,322 356,342 L356,360 L284,360 Z', '#ffffff', None),
                        g([circle(300 + i * 16, 316 - (i % 2) * 10, 2.5, '#ffffff', None) for i in range(4)]),
                        circle(320, 330, 38, 'none', WOOD_D, 6), line(282, 330, 358, 330, WOOD_D, 3), line(320, 292, 320, 368, WOOD_D, 3),
                        rect(300, 392, 74, 8, 3, V.lin('#c98f5e', '#8f5a36')), ellipse(320, 380, 10, 12, V.lin('#ff6a5a', '#c43a48')),
                        ellipse(320, 378, 6, 5, '#fff6e4', OL, 1.5), path('M342,392 L346,372 L362,372 L366,392 Z', V.lin('#8fb0c8', '#6a8aa8'))])
S.prop('floor', [rect(6, 440, 416, 166, 0, V.lin('#8a5a3a', '#6a4428')), g([line(6, 460 + i * 30, 422, 460 + i * 30, '#5a3a2a', 2) for i in range(5)])])
S.prop('kotatsu', [rect(20, 464, 112, 14, 4, V.lin('#c98f5e', '#8f5a36')),
                   path('M24,478 L128,478 L140,556 Q76,566 12,556 Z', V.lin('#8fa8e0', '#5f78c0')),
                   g([path(f'M{x},{y} l6,-6 l6,6 l-6,6 Z', '#fff6e4', None) for x, y in ((34, 500), (70, 524), (104, 500), (50, 540), (96, 540))])])
S.part('kotatsu_cat', 'decocat', frames(kotatsu_cat(1), kotatsu_cat(2)), cls='BgWinterKotatsuCatAnim', set_no=3, pivot=(76, 452))
# cat 2 curls up on the quilt, grey-blue on blue
S.part('cat2', 'cat', mini(cats.loaf, V, 62, 566, 42, 'grey', 'closed', 'w'), no=2)
S.prop('quilt_fold', [path('M14,556 Q40,572 70,566 L92,572 Q60,590 20,580 Z', V.lin('#8fa8e0', '#5f78c0'))])
S.prop('hook', [rect(250, 254, 10, 10, 2, WOOD_D), line(255, 262, 255, 420, OL, 6), line(255, 262, 255, 420, '#a0683e', 3),
                path('M236,372 L274,372 L270,386 L240,386 Z', V.lin('#c98f5e', '#8f5a36')), path('M255,420 q10,6 0,14', 'none', OL, 4)])
S.part('item1', 'item', [path('M226,438 Q226,420 255,420 Q284,420 284,438 L288,456 Q255,468 222,456 Z', V.lin('#6a6470', '#4a4450')),
                         path('M236,424 Q255,398 274,424', 'none', OL, 5), path('M236,424 Q255,398 274,424', 'none', '#8e8898', 2.5),
                         path('M284,440 L302,428 L304,434 L288,448 Z', '#5a5460'), ellipse(255, 420, 12, 4, '#8e8898', OL, 2)], no=1)
S.prop('hearth', [rect(170, 486, 172, 88, 6, V.lin('#a0683e', '#7a4a2a')), rect(184, 498, 144, 64, 4, V.lin('#c8c0b8', '#a8a098')),
                  g([line(210 + i * 20, 530 - (i % 2) * 8, 240 + i * 16, 548, '#6a4024', 7) for i in range(4)]),
                  ellipse(256, 532, 32, 12, V.lin(*FIRE), None, extra='fill-opacity="0.9"'),
                  path('M240,532 Q246,508 256,520 Q262,502 272,532 Z', V.lin('#ffe08a', '#ff6a3a'))])
S.part('heat', 'deco', frames(fire_glow(1), fire_glow(2)), cls='BgWinterIroriHeatAnim', set_no=4, pivot=(256, 500))
# cat 1 warms itself at the hearth's edge, brown on the brown frame
S.part('cat1', 'cat', mini(cats.loaf, V, 344, 574, 48, 'orange', 'happy', 'w'), no=1)
S.part('cat_eat', 'animcat', borrowed_f1(S, 1, 356, 470)[0], cls='CatAnim1', pivot=(356, 470))
S.prop('persimmons', [line(190, 254, 190, 330, OL, 2), g([circle(190, 270 + i * 16, 6, '#ff8a40', OL, 2) for i in range(4)]),
                      line(392, 254, 392, 320, OL, 2), g([circle(392, 270 + i * 16, 6, '#ff8a40', OL, 2) for i in range(3)])])

# ---- veranda ---------------------------------------------------------------------------------------------------------

S.prop('engawa', [rect(0, 596, 440, 22, 4, V.lin('#c98f5e', '#a0683e')), rect(0, 616, 440, 16, 0, WOOD_D),
                  g([rect(x, 630, 12, 40, 3, '#7a4a2a') for x in (20, 150, 280, 410)]),
                  g([line(x, 598, x, 616, '#8f5a36', 2) for x in range(40, 440, 40)])])
S.part('item3', 'item', [path('M96,596 L96,576 Q96,566 104,566 Q112,566 112,576 L114,570 Q120,566 122,574 L118,596 Z', V.lin('#e8505b', '#c43a48')),
                         rect(94, 590, 26, 8, 3, '#fff6e4'),
                         path('M128,596 L128,578 Q128,568 136,568 Q144,568 144,578 L146,572 Q152,568 154,576 L150,596 Z', V.lin('#8fd0f0', '#5fb0e0')),
                         rect(126, 590, 26, 8, 3, '#fff6e4')], no=3)
S.part('cat_leaf', 'animcat', borrowed_f1(S, 30, 216, 596)[0], cls='CatAnim30', pivot=(216, 596))
S.prop('boots', [g([path(f'M{x},{600} L{x},{574} Q{x+10},{566} {x+20},{574} L{x+20},{590} L{x+30},{592} L{x+30},{600} Z',
                         V.lin('#e8cc9a', '#c9a46c')) for x in (330, 362)])])
S.prop('snow_bank', [snow_mound(520, 640, 130, 26), snow_mound(120, 668, 150, 30)])

# ---- the garden pond ------------------------------------------------------------------------------------------------

S.prop('pond', [ellipse(530, 590, 100, 34, V.lin('#d8e8f4', '#b8d0e4')), ellipse(530, 590, 80, 24, V.lin('#6fa8d8', '#4f88c0'))])
S.part('carp', 'deco', frames(koi(1), koi(2)), cls='BgWinterCarpAnim', set_no=1, pivot=(530, 588))
S.prop('pond_ice', [path('M450,584 Q470,570 492,580 Q470,588 450,584 Z', '#ffffff', OL, 2, 'fill-opacity="0.8"'),
                    path('M586,600 Q604,590 618,598 Q604,606 586,600 Z', '#ffffff', OL, 2, 'fill-opacity="0.8"')])
# cat 3 sits on the snowy stone at the pond's edge, a white cat on white
S.part('cat3', 'cat', mini(cats.sitting, V, 620, 566, 40, 'white', 'open', 'w', tail_side=-1), no=3)
S.prop('pond_stones', [ellipse(620, 578, 22, 10, V.lin('#a8a8b0', '#8a8a94')), path('M600,576 Q620,562 640,576 Q620,570 600,576 Z', '#ffffff', OL, 2),
                       ellipse(442, 606, 18, 9, V.lin('#a8a8b0', '#8a8a94')), path('M426,604 Q442,592 458,604 Q442,598 426,604 Z', '#ffffff', OL, 2)])

# ---- the snow field: snowman, snow hut ----------------------------------------------------------------------------------

S.prop('snowman', [shadow(110, 822, 60, 10), circle(110, 770, 52, V.lin(*SNOW)), circle(110, 696, 36, V.lin(*SNOW)),
                   path('M82,670 L138,670 L132,644 L88,644 Z', V.lin('#e8505b', '#c43a48')), rect(78, 666, 64, 8, 4, '#c43a48'),
                   circle(98, 692, 4, OL, None), circle(122, 692, 4, OL, None), path('M108,702 L126,706 L108,710 Z', '#ff8a40', OL, 2),
                   path('M84,722 Q110,736 136,722', 'none', '#46558a', 10), path('M84,722 Q110,736 136,722', 'none', '#6a7ac0', 6),
                   path('M60,748 L20,716', 'none', OL, 4), path('M160,748 L196,712', 'none', OL, 4),
                   circle(110, 760, 4, '#5a3a2a', None), circle(110, 782, 4, '#5a3a2a', None)])
S.part('other2', 'other', mini(cats.loaf, V, 110, 648, 36, 'calico', 'closed', 'w'), no=2)
S.part('cat_conduct', 'animcat', borrowed_f1(S, 8, 214, 820)[0], cls='CatAnim8', pivot=(214, 820))
# cat 6 is under the drift: only its tail and ear tips show
S.part('cat6', 'cat', [cats.tail('M336,806 C344,786 332,772 342,760', 'orange', 8),
                       mini(cats.head, V, 306, 800, 14, 'orange', 'closed', 'w')], no=6)
S.prop('drift', [snow_mound(320, 826, 62, 30), circle(300, 806, 2, '#cfdbe8', None)])
S.prop('kamakura_back', [ellipse(530, 806, 112, 16, SNOW_SH, None)])
S.prop('kamakura', [path('M420,810 C420,700 470,670 530,670 C590,670 640,700 640,810 Z', V.lin(*SNOW)),
                    path('M486,810 C486,760 500,740 530,740 C560,740 574,760 574,810 Z', V.lin('#5a3a3a', '#3a2424'))])
S.part('hut_glow', 'deco', [path('M490,810 C490,764 504,744 530,744 C556,744 570,764 570,810 Z', V.lin('#ffcc66', '#ff9a4a'), None,
                                 extra='fill-opacity="0.8"'),
                            ellipse(530, 800, 70, 30, '#ffcc66', None, extra='fill-opacity="0.25"')],
       cls='BgWinterKamakuraHeatAnim', pivot=(530, 780))
# cat 4 peeks out of the snow hut's doorway
S.part('cat4', 'cat', mini(cats.sitting, V, 548, 810, 44, 'cream', 'happy', 'w', tail_side=1), no=4)
S.prop('hut_edge', [path('M560,810 C560,762 552,748 540,743 C566,748 574,770 574,810 Z', '#ffffff', OL, 2.5)])
S.part('item2', 'item', [rect(484, 830, 5, 12, 2, '#5a5460'), rect(515, 830, 5, 12, 2, '#5a5460'),
                         rect(478, 822, 48, 10, 3, '#5a5460'), line(484, 822, 520, 822, OL, 2),
                         path('M488,822 Q486,808 500,808 Q514,806 514,814 Q524,806 522,818 L520,822 Z', '#fffaf2'),
                         path('M494,812 Q502,808 508,812', 'none', '#e0c89c', 2), ellipse(508, 800, 7, 6, '#fffaf2', OL, 2)], no=2)
S.prop('fence', [g([rect(x, 660, 10, 60, 3, V.lin('#a0683e', '#7a4a2a')) + path(f'M{x-4},{662} Q{x+5},{648} {x+14},{662} Z', '#ffffff', OL, 2)
                   for x in (250, 290, 330, 370)]), rect(244, 676, 144, 8, 3, '#8f5a36'), rect(244, 700, 144, 8, 3, '#8f5a36')])
S.prop('snowfall', [snow_dots(random.Random(11), 40, 0, 0, 640, 860, 1.5, 3, 0.85)])

S.thumb(170, 380, 470)
S.save()

"""The heaven-and-hell stage picture: a golden gate on the clouds under a rainbow, a cloud hot spring, harps and stars
above; below the cloud bank the red underworld with its boiling cauldron, the judge's great desk, a needle mountain,
lava and little horned cats; a ladder climbs from one to the other."""
import math, random
from lib import *
import cats
from stagekit_b import frames, mini, lying, shadow, steam
from stagekit_art7 import Stage7, borrowed_f1
from stagekit_art10 import puff, halo, wing, bat_wing, horns, star, twinkle

S = Stage7('HEAVEN')
V = S.svg

SKY = ('#bfe6ff', '#fff0f6')
HELL = ('#8a2a3a', '#3a1226')
GOLD = ('#ffe27a', '#f0b030')
IRON = ('#5a5462', '#3a3442')
LACQ = ('#d8453a', '#9a2a2a')
DEVIL = '#5a2a5e'


def flyer(x, y, k, coat, wings, up=0.0, eye='happy', mouth='open', face_left=True, devil=False):
    """A cat stretched out in flight with a pair of wings on its back."""
    wf = bat_wing if devil else wing
    col = '#6a3a7a' if devil else '#ffffff'
    back = wf(x + 6 * k, y - 16 * k, k, 1 if face_left else -1, col, up) if wings else ''
    body = mini(lying, V, x, y, 52 * k, coat, eye, mouth, face_left=face_left, tail_up=1)
    front = wf(x - 2 * k, y - 14 * k, k * 0.9, 1 if face_left else -1, col, up + 1.2) if wings else ''
    extra = ''
    if devil:
        hx = x - 22 * k if face_left else x + 22 * k
        extra = horns(hx, y - 16 * k, 10 * k) + path(
            f'M{fmt(x+26*k)},{fmt(y-6*k)} q8,-4 10,-14 l-5,2 l2,-7 l6,5 l-4,1', 'none', OL, 2)
    return back + body + front + extra


def star_frame(k):
    """The twinkling star: frame 2 flashes with long rays."""
    out = star(578, 62, 20, V.lin(*GOLD))
    if k == 2:
        out = (twinkle(578, 62, 44, '#fffbe0', 0.85) + out + circle(578, 62, 30, '#fffbe0', None, extra='fill-opacity="0.3"'))
    return out + ellipse(572, 56, 5, 3, '#fffbe0', None)


def pool_cat(k):
    """A white cat soaking in the cloud spring with a towel on its head; in frame 2 it sighs happily."""
    eye, mouth = ('closed', 'w') if k == 1 else ('happy', 'open')
    return (mini(cats.head, V, 528, 300, 17, 'white', eye, mouth) +
            path('M514,284 Q528,272 542,284 Q528,290 514,284 Z', '#ffb3c8', OL, 2))


def climber(k):
    """A cat on the ladder: hanging on (frame 1), then reaching for the next rung (frame 2)."""
    x, y = 390, 640
    body = ellipse(x, y + 14, 13, 18, V.lin('#f6a85a', '#d9782e'))
    legs = cats.limb(x - 7, y + 26, x - 12, y + 36, 'orange', 7, 2.5) + cats.limb(x + 7, y + 26, x + 12, y + 36, 'orange', 7, 2.5)
    if k == 1:
        arms = cats.limb(x - 8, y + 2, x - 14, y - 12, 'orange', 7, 2.5) + cats.limb(x + 8, y + 2, x + 14, y - 12, 'orange', 7, 2.5)
    else:
        arms = cats.limb(x - 8, y + 2, x - 14, y - 24, 'orange', 7, 2.5) + cats.limb(x + 8, y + 2, x + 14, y - 8, 'orange', 7, 2.5)
    tail = cats.tail(f'M{x+6},{y+28} C{x+22},{y+36} {x+26},{y+20} {x+22},{y+10}', 'orange', 6, 2.5)
    head = mini(cats.head, V, x, y - 4, 14, 'orange', 'open' if k == 1 else 'big', 'w' if k == 1 else 'o')
    return tail + legs + body + arms + head


def steam_frame(k):
    """Thick steam rolling up out of the cauldron; frame 2 puffs out wider."""
    w = 1.0 if k == 1 else 1.18
    out = []
    for dx, dy, r in ((-40, -6, 26), (-6, -22, 30), (30, -10, 24), (-22, -44, 20), (18, -48, 22)):
        out.append(circle(172 + dx * w, 664 + dy * w, r * w, '#ffffff', None, extra='fill-opacity="0.55"'))
    out.append(steam(150, 640, 1.1, 0.6) + steam(196, 632, 1.2, 0.6))
    return ''.join(out)


def scratcher(k):
    """A little horned cat in striped shorts scratching the stone pillar; its paws are high, then low."""
    x, by = 352, 836
    up = 0 if k == 1 else 10
    out = cats.tail(f'M{x+14},{by-10} C{x+30},{by-14} {x+34},{by-34} {x+26},{by-44}', 'grey', 7, 2.5)
    out += ellipse(x + 4, by - 20, 16, 20, V.lin('#a8a9b6', '#8a8b99'))
    out += path(f'M{x-12},{by-18} L{x+20},{by-18} L{x+18},{by-4} L{x-10},{by-4} Z', '#ffd36a', OL, 2.5)
    out += ''.join(line(x - 6 + i * 8, by - 17, x - 8 + i * 8, by - 5, OL, 3) for i in range(4))
    out += cats.limb(x - 6, by - 30, x - 22, by - 46 + up, 'grey', 7, 2.5) + cats.limb(x + 2, by - 28, x - 20, by - 32 + up, 'grey', 7, 2.5)
    out += mini(cats.head, V, x + 6, by - 46, 14, 'grey', 'happy', 'open') + horns(x + 6, by - 46, 14)
    return out


# ---- background: heaven's sky above, the underworld below ---------------------------------------------------------------

rng = random.Random(29)
bg = [rect(0, 0, 640, 540, 0, V.lin(*SKY), None),
      circle(320, -40, 200, '#fffbe0', None, extra='fill-opacity="0.55"'),
      g([path(f'M320,-40 L{320 + 900 * math.cos(a - 0.05):.0f},{-40 + 900 * math.sin(a - 0.05):.0f} '
              f'L{320 + 900 * math.cos(a + 0.05):.0f},{-40 + 900 * math.sin(a + 0.05):.0f} Z', '#ffffff', None,
              extra='fill-opacity="0.22"') for a in [math.pi * (0.15 + i * 0.1) for i in range(8)]]),
      rect(0, 520, 640, 340, 0, V.lin(*HELL), None),
      path('M0,640 L40,600 L70,616 L120,570 L170,610 L230,590 L300,620 L380,580 L440,606 L520,566 L580,598 L640,574 L640,860 L0,860 Z',
           '#4a1a2a', None),
      path('M500,566 L520,566 L532,586 L488,586 Z', '#ff8a40', None, extra='fill-opacity="0.8"'),
      ellipse(510, 560, 40, 16, '#ff8a40', None, extra='fill-opacity="0.3"')]
bg += [twinkle(rng.uniform(10, 630), rng.uniform(10, 260), rng.uniform(3, 6), '#ffffff', 0.9) for _ in range(18)]
bg += [circle(rng.uniform(0, 640), rng.uniform(600, 860), rng.uniform(1.5, 3), '#ffb060', None, extra='fill-opacity="0.7"')
       for _ in range(30)]
S.part('bg', 'background', bg)

S.prop('rainbow', [g([path('M40,420 A280,280 0 0 1 600,420', 'none', c, 12, 'stroke-opacity="0.6"')
                      for c in ()]),
                   g([path(f'M{60+i*12},420 A{260-i*12},{260-i*12} 0 0 1 {580-i*12},420', 'none', c, 12, 'stroke-opacity="0.55"')
                      for i, c in enumerate(('#ff9aa8', '#ffc890', '#fff0a0', '#b8f0a8', '#a8d8ff', '#c8b0f0'))])])
S.prop('far_clouds', [puff(V, 90, 470, 120, 40, '#ffffff', '#f0e6fa'), puff(V, 560, 480, 130, 44, '#ffffff', '#f0e6fa'),
                      puff(V, 330, 150, 70, 22, '#ffffff', '#eef0fa')])

# ---- the star cat 5 hides behind, the twinkling star ----------------------------------------------------------------------

# cat 5 sits behind the big star, cream on gold: an ear and a flank show at its points
S.part('cat5', 'cat', mini(cats.sitting, V, 478, 124, 46, 'cream', 'open', 'w', tail_side=1), no=5)
S.prop('star_big', [star(462, 86, 36, V.lin(*GOLD), 3.5), ellipse(452, 74, 8, 4, '#fffbe0', None),
                    circle(446, 90, 3, OL, None), circle(476, 90, 3, OL, None), path('M455,98 Q461,104 467,98', 'none', OL, 2.5)])
S.part('star', 'deco', frames(star_frame(1), star_frame(2)), cls='BgHeavenStarAnim', set_no=1, pivot=(578, 62))
S.prop('small_stars', [star(396, 40, 10, V.lin(*GOLD), 2.5), star(40, 40, 12, V.lin(*GOLD), 2.5), star(620, 150, 9, V.lin(*GOLD), 2.5)])

# ---- the harp on its cloud, the flying cats ----------------------------------------------------------------------------

S.prop('harp_cloud', [puff(V, 92, 316, 110, 44)])
S.part('item1', 'item', [path('M70,310 L70,236 Q74,222 86,228 Q110,240 122,268 L124,310 Z', 'none', OL, 7),
                         path('M70,310 L70,236 Q74,222 86,228 Q110,240 122,268 L124,310 Z', 'none', V.lin(*GOLD), 4),
                         g([line(78 + i * 9, 236 + i * 7, 78 + i * 9, 308, '#fffbe0', 1.6) for i in range(5)]),
                         rect(64, 306, 64, 8, 3, V.lin(*GOLD)), circle(72, 232, 5, V.lin(*GOLD), OL, 2)], no=1)
# cat 4 flies through the sky behind the drifting cloud: head, a wing and its tail stick out
S.part('cat4', 'cat', flyer(190, 146, 0.9, 'grey', True, 0.4), no=4)
S.part('cloud_left', 'deco', [puff(V, 232, 162, 70, 30)], cls='BgHeavenCloudLeftAnim')
S.part('angel', 'decocat', [flyer(356, 58, 0.9, 'calico', True, 0.8, face_left=False)], cls='BgHeavenCatFlyAnim')

# ---- the gate ------------------------------------------------------------------------------------------------------------

S.prop('gate_cloud', [puff(V, 330, 420, 230, 64)])
S.prop('gate', [rect(244, 180, 26, 210, 4, V.lin('#fffaf0', '#e6dcc8')), rect(390, 180, 26, 210, 4, V.lin('#fffaf0', '#e6dcc8')),
                rect(238, 166, 38, 18, 4, V.lin(*GOLD)), rect(384, 166, 38, 18, 4, V.lin(*GOLD)),
                rect(238, 380, 38, 14, 4, V.lin(*GOLD)), rect(384, 380, 38, 14, 4, V.lin(*GOLD)),
                path('M270,210 Q330,150 390,210', 'none', OL, 8), path('M270,210 Q330,150 390,210', 'none', GOLD[0], 4),
                g([line(282 + i * 16, 196 - (4 if i in (2, 3) else 0), 282 + i * 16, 384, OL, 5) for i in range(7)]),
                g([line(282 + i * 16, 196 - (4 if i in (2, 3) else 0), 282 + i * 16, 384, GOLD[0], 2.5) for i in range(7)]),
                line(270, 250, 390, 250, OL, 6), line(270, 250, 390, 250, GOLD[0], 3),
                line(330, 190, 330, 384, OL, 5),
                circle(330, 290, 16, V.lin(*GOLD)), circle(330, 290, 7, '#fffbe0', OL, 2),
                path('M316,176 Q330,150 344,176 Q330,166 316,176 Z', V.lin(*GOLD))])
# cat 2 sits on the left gate post with its halo, white on the white stone, its back to the gilt cap
S.part('cat2', 'cat', [mini(cats.sitting, V, 257, 170, 40, 'white', 'happy', 'w', tail_side=-1), halo(257, 134, 12)], no=2)
S.prop('post_orb', [circle(403, 154, 12, V.lin(*GOLD)), ellipse(399, 150, 4, 3, '#fffbe0', None)])
S.part('item3', 'item', [circle(410, 352, 10, 'none', OL, 8), circle(410, 352, 10, 'none', GOLD[0], 4),
                         line(418, 360, 446, 388, OL, 8), line(418, 360, 446, 388, GOLD[0], 4),
                         line(432, 374, 424, 382, OL, 7), line(432, 374, 424, 382, GOLD[0], 3),
                         line(440, 382, 432, 390, OL, 7), line(440, 382, 432, 390, GOLD[0], 3)], no=3)
S.part('cat_book', 'animcat', borrowed_f1(S, 32, 212, 410)[0], cls='CatAnim32', pivot=(212, 410))
S.prop('lotus', [g([path(f'M{x},{y} Q{x-14},{y-6} {x-16},{y-18} Q{x-6},{y-12} {x},{y-22} Q{x+6},{y-12} {x+16},{y-18} Q{x+14},{y-6} {x},{y} Z',
                             V.lin('#ffd0e0', '#ff9ab8'), OL, 2.5) + ellipse(x, y, 18, 4, '#9ad8a8', OL, 2)
                        for x, y in ((150, 408), (520, 412), (300, 402))])])
S.prop('gate_puffs', [puff(V, 176, 430, 60, 26), puff(V, 470, 432, 70, 28)])

# ---- cloud spring and the napping cloud -------------------------------------------------------------------------------

S.prop('pool', [puff(V, 540, 330, 100, 46), ellipse(536, 308, 70, 16, V.lin('#a8e0ff', '#6ac0f0'), OL, 3),
                ellipse(520, 304, 20, 4, '#ffffff', None, extra='fill-opacity="0.7"')])
S.part('pool_cat', 'decocat', frames(pool_cat(1), pool_cat(2)), cls='BgHeavenCatPoolAnim', set_no=4, pivot=(528, 300))
S.prop('pool_rim', [path('M466,308 Q536,330 606,308 L604,330 Q536,350 468,330 Z', V.lin('#ffffff', '#e6ecfa'), OL, 3),
                    steam(500, 296, 0.6, 0.7), steam(570, 296, 0.6, 0.7)])
S.part('cloud_right', 'deco', [puff(V, 560, 236, 64, 26)], cls='BgHeavenCloudRightAnim')
S.part('cat_balloon', 'animcat', borrowed_f1(S, 36, 598, 420)[0], cls='CatAnim36', pivot=(598, 420))

S.prop('nap_cloud', [puff(V, 100, 520, 140, 60)])
# cat 1 naps on the cloud, a white cat on white with a puff over its back
S.part('cat1', 'cat', mini(cats.loaf, V, 122, 476, 50, 'white', 'closed', 'w'), no=1)
S.prop('nap_puff', [puff(V, 160, 492, 40, 18)])

# ---- the ladder between the worlds ----------------------------------------------------------------------------------

S.prop('ladder', [line(370, 500, 370, 760, OL, 8), line(410, 500, 410, 760, OL, 8),
                  line(370, 500, 370, 760, '#c98f5e', 4), line(410, 500, 410, 760, '#c98f5e', 4),
                  g([line(370, y, 410, y, OL, 6) + line(370, y, 410, y, '#c98f5e', 3) for y in range(516, 760, 26)])])
S.part('climber', 'decocat', frames(climber(1), climber(2)), cls='BgHeavenUpDownAnim', set_no=5, pivot=(390, 654))

# ---- cloud bank between heaven and hell ---------------------------------------------------------------------------------

S.prop('cloud_bank', [puff(V, 250, 560, 200, 50, '#ffffff', '#f0d8e8'), puff(V, 620, 560, 110, 40, '#ffffff', '#f0d8e8'),
                      puff(V, 340, 566, 90, 24, '#f8e8f0', '#e8c8d8')])
S.part('other1', 'other', mini(cats.sitting, V, 396, 530, 44, 'orange', 'happy', 'w', tail_side=1), no=1)

# ---- hell -----------------------------------------------------------------------------------------------------------

S.part('hell_cloud_left', 'deco', [puff(V, 74, 640, 80, 30, '#7a4a7e', '#5a2a5e')], cls='BgHellCloudLeftAnim')
S.part('devil', 'decocat', [flyer(262, 640, 0.8, 'grey', True, 0.6, devil=True)], cls='BgHellCatFlyAnim')
S.part('hell_cloud_right', 'deco', [puff(V, 592, 590, 70, 26, '#7a4a7e', '#5a2a5e')], cls='BgHellCloudRightAnim')

S.prop('needles', [path('M0,780 L0,700 L14,660 L26,700 L40,640 L54,700 L70,670 L84,720 L100,690 L112,740 L130,780 Z', V.lin('#a8a0b0', '#6a6078')),
                   g([line(x, y, x, y - 10, '#e8e0f0', 2) for x, y in ((14, 672), (40, 652), (70, 682), (100, 702))])])
S.part('other2', 'other', [mini(cats.sitting, V, 116, 790, 44, 'orange', 'open', 'w', tail_side=-1), horns(116, 760, 13)], no=2)
S.prop('fire', [path('M128,800 Q140,760 156,780 Q166,740 180,776 Q194,744 206,782 Q220,760 228,800 Z', V.lin('#ffe08a', '#ff6a3a')),
                g([rect(120 + i * 22, 796, 30, 10, 4, '#7a4a2a') for i in range(5)])])
S.prop('cauldron', [path('M96,690 Q96,790 172,792 Q248,790 248,690 Z', V.lin(*IRON)),
                    ellipse(172, 690, 78, 14, '#3a3442', OL, 3), ellipse(172, 690, 70, 10, V.lin('#ffb060', '#e8603a'), None)])
# cat 3 sits in the cauldron's water, a white cat in the steam
S.part('cat3', 'cat', [mini(cats.head, V, 178, 680, 17, 'white', 'happy', 'w'),
                       cats.paw_front(162, 690, 5, 'white'), cats.paw_front(194, 690, 5, 'white')], no=3)
S.prop('cauldron_rim', [path('M94,690 Q172,708 250,690 L250,700 Q172,720 94,700 Z', V.lin('#6a6472', '#4a4452')),
                        rect(84, 686, 14, 12, 3, '#4a4452'), rect(246, 686, 14, 12, 3, '#4a4452')])
S.part('hell_steam', 'deco', frames(steam_frame(1), steam_frame(2)), cls='BgHellSteamAnim', set_no=2, pivot=(172, 650))

S.prop('wisps', [g([path(f'M{x},{y} q-9,0 -9,-9 q0,-8 9,-16 q-2,8 4,10 q5,3 5,6 q0,9 -9,9 Z', '#a8e0ff', OL, 2,
                              'fill-opacity="0.85"') + circle(x - 2, y - 6, 2.5, '#ffffff', None)
                         for x, y in ((300, 690), (560, 590), (24, 610), (436, 786))])])
S.prop('pillar', [rect(316, 742, 30, 100, 4, V.lin('#8a8494', '#6a6474')),
                  g([line(320, 760 + i * 14, 342, 764 + i * 14, '#4a4452', 2) for i in range(4)])])
S.part('scratcher', 'decocat', frames(scratcher(1), scratcher(2)), cls='BgHellCatScratchAnim', set_no=3, pivot=(352, 806))

# the judge's desk: the big judge cat behind it, cat 6 under it in the shade
S.prop('judge_back', [rect(420, 600, 200, 60, 6, V.lin('#c84a3a', '#8a2a2a')), g([circle(440 + i * 40, 616, 8, V.lin(*GOLD), OL, 2) for i in range(5)])])
S.part('other3', 'other', [mini(cats.sitting, V, 520, 712, 96, 'orange', 'open', 'w', tail_side=1),
                           path('M490,636 L490,600 L550,600 L550,636 Z', '#2a2430', OL, 3),
                           rect(484, 630, 72, 10, 3, V.lin(*GOLD)), path('M500,612 L540,612', 'none', GOLD[0], 4),
                           path('M504,690 Q520,700 536,690', 'none', OL, 3)], no=3)
S.prop('desk_shade', [rect(432, 740, 176, 80, 0, '#2a1020', None)])
S.part('cat6', 'cat', mini(lying, V, 520, 812, 54, 'black', 'open', 'w', face_left=True), no=6)
S.prop('desk', [rect(420, 700, 200, 42, 6, V.lin(*LACQ)), rect(412, 692, 216, 14, 4, V.lin('#e8604a', '#b03a30')),
                rect(424, 740, 22, 92, 4, V.lin(*LACQ)), rect(594, 740, 22, 92, 4, V.lin(*LACQ)),
                rect(448, 712, 144, 20, 3, V.lin(*GOLD)), rect(440, 676, 40, 18, 3, '#fff6e4'), line(448, 682, 472, 682, OL, 2),
                line(448, 688, 466, 688, OL, 2), rect(560, 672, 14, 22, 3, '#3a2a2a'), line(567, 672, 584, 650, '#c98f5e', 4)])
S.prop('braziers', [g([rect(x - 4, 740, 8, 90, 2, '#4a4452') + path(f'M{x-18},{740} L{x+18},{740} L{x+12},{756} L{x-12},{756} Z', '#6a6472') +
                       path(f'M{x-14},{740} Q{x-10},{712} {x},{724} Q{x+4},{700} {x+14},{740} Z', V.lin('#ffe08a', '#ff6a3a'))
                       for x in (630,)])])
S.part('cat_walk', 'animcat', borrowed_f1(S, 39, 290, 842)[0], cls='CatAnim39', pivot=(290, 842))
S.prop('rocks', [ellipse(40, 846, 60, 22, V.lin('#6a4a5a', '#4a2a3a')), ellipse(600, 852, 50, 16, V.lin('#6a4a5a', '#4a2a3a')),
                 path('M210,860 Q240,836 270,860 Z', '#6a4a5a')])
S.part('item2', 'item', [g([path('M2,0 L6,-60 Q8,-86 16,-88 Q24,-86 26,-60 L22,0 Q12,6 2,0 Z', V.lin('#8a6a4a', '#5a3a2a')) +
                            ''.join(circle(sx, -22 - j * 14, 3.5, '#ffd36a', OL, 2) for j in range(4) for sx in (3 + j * 0.6, 25 - j * 0.6)) +
                            ''.join(circle(14, -16 - j * 14, 3, '#ffd36a', OL, 1.5) for j in range(5)) +
                            rect(4, 0, 16, 22, 3, '#5a3a2a') + rect(2, 20, 20, 6, 2, '#3a2a2a')], 'translate(30 814) rotate(-18)')], no=2)
S.prop('lava', [path('M0,860 Q60,846 120,852 Q180,858 210,860 Z', '#ff8a40', None, extra='fill-opacity="0.9"')])

S.thumb(100, 120, 440)
S.save()

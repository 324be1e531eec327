"""The desert town stage picture: a domed house with a rug airing on its roof, an oasis with palms, a market stall
with pots and dates, a rug seller's line, a camel and a campfire on the sand, a magic carpet in the sky."""
import random
from lib import *
import cats
from stagekit_b import *
from stagekit_art5 import *

random.seed(15)
S = Stage('DESERT')
V = S.svg

SAND = ('#f8dca4', '#ecc07c'); SAND2 = ('#f2cc8a', '#e0ae68')
STONE = ('#f6d2a0', '#e0b078'); STONE2 = ('#eec08a', '#d49e66')
DOOR = '#8a5a48'
TEAL = ('#6fc8c0', '#3fa098')
RUG = '#d9534f'; RUG2 = '#b83c3c'
INDIGO = '#4a5a9a'
CAMEL = ('#e8b878', '#c9965a')
POT = ('#d9905a', '#b86e3e')
PALM = ('#9fd27a', '#6aae5a'); PALM_TRUNK = ('#c9985e', '#a0703e')
WATER = ('#9fe0f0', '#5fc0dc')
MIRROR = 'translate(720 0) scale(-1 1)'   # the fox fishes from the left bank


# ---- pieces ------------------------------------------------------------------------------------------------------

def dome(cx, base, r, col=TEAL):
    return path(f'M{cx-r},{base} C{cx-r},{base-r*1.1} {cx-r*0.3},{base-r*1.3} {cx},{base-r*1.6} '
                f'C{cx+r*0.3},{base-r*1.3} {cx+r},{base-r*1.1} {cx+r},{base} Z', V.lin(*col))


def arch_window(x, y, w, h, fill='#8a5a48'):
    return path(f'M{x},{y+h} L{x},{y+w/2} A{w/2},{w/2} 0 0 1 {x+w},{y+w/2} L{x+w},{y+h} Z', fill)


def rug_pattern(x, y, w, h, base, edge, motif):
    out = [rect(x, y, w, h, 3, base), rect(x + 6, y + 6, w - 12, h - 12, 2, 'none', edge, 4)]
    cx, cy = x + w / 2, y + h / 2
    out.append(path(f'M{cx},{cy-h*0.3} L{cx+w*0.28},{cy} L{cx},{cy+h*0.3} L{cx-w*0.28},{cy} Z', motif, OL, 2))
    out.append(circle(cx, cy, min(w, h) * 0.08, edge, OL, 1.5))
    for i in range(int(w / 10) + 1):
        out.append(line(x + 3 + i * (w - 6) / max(1, int(w / 10)), y + h, x + 3 + i * (w - 6) / max(1, int(w / 10)), y + h + 8, edge, 2.5))
    return ''.join(out)


def palm(x, by, top_x, top_y, k=1.0):
    out = [path(f'M{x-12*k},{by} C{x-8*k},{by-80*k} {top_x-16*k},{top_y+60*k} {top_x-6*k},{top_y} L{top_x+8*k},{top_y} '
                f'C{top_x},{top_y+60*k} {x+8*k},{by-80*k} {x+12*k},{by} Z', V.lin(*PALM_TRUNK, x2=1, y2=0))]
    n = 6
    for i in range(1, n):
        t = i / n
        yy = by + (top_y - by) * t
        xx = x + (top_x - x) * t * t
        out.append(path(f'M{xx-10*k},{yy} Q{xx},{yy+5*k} {xx+10*k},{yy}', 'none', '#8a5a38', 2.5))
    return ''.join(out)


def fronds(cx, cy, k=1.0):
    out = []
    for a, ln in ((-160, 80), (-125, 70), (-90, 50), (-55, 70), (-20, 80), (20, 64), (160, 64)):
        r = math.radians(a)
        ex, ey = cx + ln * k * math.cos(r), cy + ln * k * math.sin(r) + 30 * k
        mx, my = cx + ln * 0.55 * k * math.cos(r), cy + ln * 0.55 * k * math.sin(r) - 8 * k
        out.append(path(f'M{fmt(cx)},{fmt(cy)} Q{fmt(mx)},{fmt(my-10*k)} {fmt(ex)},{fmt(ey)} Q{fmt(mx)},{fmt(my+10*k)} {fmt(cx)},{fmt(cy)} Z',
                        V.lin(*PALM)))
    out.append(circle(cx - 6 * k, cy + 6 * k, 7 * k, '#8a5a38')); out.append(circle(cx + 6 * k, cy + 8 * k, 7 * k, '#8a5a38'))
    return ''.join(out)


def pot(x, by, w, h, col=POT, neck=0.5):
    nw = w * neck
    return ''.join([path(f'M{x-nw/2},{by-h} C{x-nw/2},{by-h*0.8} {x-w/2},{by-h*0.7} {x-w/2},{by-h*0.4} C{x-w/2},{by-h*0.05} {x-w*0.3},{by} {x},{by} '
                         f'C{x+w*0.3},{by} {x+w/2},{by-h*0.05} {x+w/2},{by-h*0.4} C{x+w/2},{by-h*0.7} {x+nw/2},{by-h*0.8} {x+nw/2},{by-h} Z',
                         V.lin(*col)),
                    ellipse(x, by - h, nw / 2 + 4, 5, col[0]), ellipse(x, by - h, nw / 2 - 1, 3, '#4a2e22', None),
                    path(f'M{x-w*0.42},{by-h*0.45} Q{x},{by-h*0.35} {x+w*0.42},{by-h*0.45}', 'none', '#fff6e4', 3)])


def pot_cat(phase):
    """The cat in the big pot: ears over the rim, then the eyes, then the whole head looking round."""
    body = pot(330, 712, 70, 76, ('#5fb0c8', '#3f8aa8'), 0.62)
    x, rim = 330, 636
    cp = V.clip(f'<rect x="{x-60}" y="{rim-80}" width="120" height="{80}"/>')
    if phase == 1:
        cat = mini(cats.peek, V, x, rim + 16, 18, 'orange', 'closed', 'w', paws=False)
    elif phase == 2:
        cat = mini(cats.peek, V, x, rim + 8, 18, 'orange', 'open', 'w', paws=False)
    else:
        cat = mini(peek_low, V, x, rim + 2, 18, 'orange', 'happy', 'w')
    lip = ellipse(x, rim, 26, 6, '#5fb0c8')
    return body + f'<g clip-path="{cp}">{cat}</g>' + (lip if phase != 3 else '') + path(f'M{x-26},{rim} Q{x},{rim+8} {x+26},{rim}', 'none', OL, 3)


def fennec(rod_bent):
    """A fennec fox on the oasis bank with a fishing rod; in frame 2 the line pulls."""
    x, by = 470, 588
    out = [cats.tail(f'M{x+14},{by-6} C{x+34},{by-4} {x+40},{by-20} {x+36},{by-30}', 'cream', 12)]
    out.append(ellipse(x, by - 18, 20, 18, V.lin('#f4d29c', '#e2b06c')))
    for s in (-1, 1):
        out.append(path(f'M{x+s*6},{by-44} L{x+s*26},{by-84} L{x+s*22},{by-40} Z', '#f4d29c'))
        out.append(path(f'M{x+s*9},{by-48} L{x+s*23},{by-76} L{x+s*19},{by-46} Z', '#ffc6b8', None))
    out.append(ellipse(x, by - 44, 18, 15, V.lin('#f8dcae', '#eabd7c')))
    out.append(ellipse(x - 2, by - 38, 9, 6, '#fff6e4', None))
    out.append(circle(x - 8, by - 46, 2.6, OL, None)); out.append(circle(x + 6, by - 46, 2.6, OL, None))
    out.append(circle(x - 1, by - 40, 2.2, '#3b2a22', None))
    tip = (404, 508) if not rod_bent else (410, 522)
    out.append(path(f'M{x-12},{by-22} Q{(x+tip[0])/2},{by-64} {tip[0]},{tip[1]}', 'none', OL, 5))
    out.append(path(f'M{x-12},{by-22} Q{(x+tip[0])/2},{by-64} {tip[0]},{tip[1]}', 'none', '#c9985e', 2.5))
    float_y = 566 if not rod_bent else 574
    out.append(line(tip[0], tip[1], 396, float_y, OL, 1.2))
    out.append(circle(396, float_y, 4, '#e8505b', OL, 1.5))
    if rod_bent:
        out.append(path('M382,576 Q396,570 410,576', 'none', '#ffffff', 2.5))
    out.append(ellipse(x - 10, by - 20, 6, 5, '#f8dcae'))
    return ''.join(out)


def fire(phase):
    x, by = 300, 812
    out = [g([rect(x - 40, by - 8, 80, 12, 6, '#8a5a38', OL, 2.5, f'transform="rotate({a} {x} {by})"') for a in (-14, 14)])]
    if phase == 0:
        out.append(path(f'M{x-24},{by-4} C{x-30},{by-30} {x-10},{by-40} {x-6},{by-70} C{x+10},{by-46} {x+28},{by-36} {x+24},{by-4} Z',
                        V.lin('#ffcc4d', '#ff8a65')))
        out.append(path(f'M{x-10},{by-4} C{x-14},{by-20} {x-2},{by-26} {x},{by-42} C{x+8},{by-26} {x+14},{by-18} {x+10},{by-4} Z',
                        '#fff3a0', None))
    else:
        out.append(path(f'M{x-26},{by-4} C{x-24},{by-34} {x+4},{by-38} {x+6},{by-74} C{x+16},{by-48} {x+30},{by-30} {x+22},{by-4} Z',
                        V.lin('#ffcc4d', '#ff8a65')))
        out.append(path(f'M{x-10},{by-4} C{x-8},{by-22} {x+2},{by-28} {x+6},{by-46} C{x+12},{by-26} {x+14},{by-18} {x+10},{by-4} Z',
                        '#fff3a0', None))
    out.append(circle(x + (18 if phase else -20), by - 80, 2.5, '#ffcc4d', None))
    return ''.join(out)


def falcon(x, y, wings_up):
    lift = -16 if wings_up else 12
    return ''.join([path(f'M{x-4},{y} Q{x-18},{y+lift} {x-34},{y+lift+4} Q{x-18},{y+4} {x},{y+4} Z', '#b88a5e'),
                    path(f'M{x+4},{y} Q{x+18},{y+lift} {x+34},{y+lift+4} Q{x+18},{y+4} {x},{y+4} Z', '#b88a5e'),
                    ellipse(x, y + 2, 8, 6, '#c9985e'), circle(x + 7, y - 2, 4.5, '#c9985e'),
                    path(f'M{x+11},{y-3} L{x+15},{y-1} L{x+11},{y+1} Z', '#ffcc4d', OL, 1.5)])


def perched_bird(blink):
    x, y = 166, 146
    out = [path(f'M{x-4},{y-2} L{x-16},{y+10} L{x-6},{y+6} Z', '#8a6a58', OL, 2),
           ellipse(x, y - 8, 10, 12, V.lin('#f0e0c8', '#c9b08a')), circle(x + 3, y - 22, 7, '#f0e0c8'),
           path(f'M{x+9},{y-23} L{x+15},{y-21} L{x+9},{y-19} Z', '#ffcc4d', OL, 1.5),
           line(x - 2, y + 2, x - 2, y + 6, OL, 2), line(x + 3, y + 2, x + 3, y + 6, OL, 2)]
    if blink:
        out.append(path(f'M{x+2},{y-23} Q{x+5},{y-20} {x+8},{y-23}', 'none', OL, 1.8))
        out.append(path(f'M{x-8},{y-10} Q{x-16},{y-20} {x-12},{y-26}', 'none', OL, 2.5))
    else:
        out.append(circle(x + 5, y - 23, 1.8, OL, None))
    return ''.join(out)


def roof_rug(phase):
    """A rug airing over the roof rail; the wind lifts its free end every few seconds."""
    x0, top = 20, 222
    end = top + 58 if phase == 0 else top + 44
    sk = 0 if phase == 0 else -16
    body = rug_pattern(x0, top, 100, end - top, '#ffcc4d', '#d9534f', '#4a5a9a')
    return line(10, top, 140, top, '#8a5a38', 5) + g(body, f'translate({x0} {top}) skewX({sk}) translate({-x0} {-top})')


def medjed():
    x, by = 128, 556
    return ''.join([line(x - 8, by - 8, x - 10, by, OL, 5), line(x + 8, by - 8, x + 10, by, OL, 5),
                    path(f'M{x-22},{by-8} C{x-24},{by-60} {x-16},{by-84} {x},{by-84} C{x+16},{by-84} {x+24},{by-60} {x+22},{by-8} '
                         f'Q{x+11},{by-2} {x},{by-8} Q{x-11},{by-2} {x-22},{by-8} Z', V.lin('#ffffff', '#e8e2d6')),
                    path(f'M{x-12},{by-58} Q{x},{by-70} {x+12},{by-58} Q{x},{by-48} {x-12},{by-58} Z', '#ffffff', OL, 2.5),
                    circle(x, by - 58, 4, '#3b2a22', None),
                    path(f'M{x-12},{by-58} L{x-18},{by-58} M{x+12},{by-58} L{x+14},{by-50} Q{x+16},{by-44} {x+10},{by-44}', 'none', OL, 2.5)])


def camel_cat(phase):
    """The cat riding the camel's hump: it sways its head and tail from side to side."""
    if phase == 1:
        return mini(cats.sitting, V, 540, 536, 44, 'white', 'open', 'w', tail_side=1)
    if phase == 2:
        return g(mini(cats.sitting, V, 540, 536, 44, 'white', 'happy', 'w', tail_side=-1), 'rotate(-6 540 536)')
    return g(mini(cats.sitting, V, 540, 536, 44, 'white', 'happy', 'open', tail_side=1), 'rotate(6 540 536)')


def camel():
    x, by = 540, 770
    out = [shadow(540, 772, 96, 10)]
    for lx, far in ((-52, True), (48, True), (-70, False), (30, False)):
        col = '#d9a868' if far else CAMEL[0]
        kx = x + lx + (4 if far else 0)
        out.append(path(f'M{kx-9},{by-160} L{kx-7},{by-86} Q{kx-10},{by-76} {kx-6},{by-66} L{kx-5},{by-8} L{kx+5},{by-8} L{kx+6},{by-66} '
                        f'Q{kx+10},{by-76} {kx+7},{by-86} L{kx+9},{by-160} Z', col))
        out.append(ellipse(kx, by - 5, 11, 6, '#c9965a'))
    out.append(cats.tail(f'M{x+84},{by-196} C{x+96},{by-176} {x+96},{by-156} {x+92},{by-136}', 'cream', 5))
    out.append(path(f'M{x-84},{by-192} C{x-112},{by-208} {x-118},{by-250} {x-124},{by-272} L{x-96},{by-278} '
                    f'C{x-96},{by-244} {x-86},{by-214} {x-60},{by-204} Z', V.lin(*CAMEL)))
    out.append(path(f'M{x-92},{by-180} C{x-96},{by-210} {x-60},{by-220} {x-46},{by-214} C{x-34},{by-262} {x+30},{by-262} {x+44},{by-214} '
                    f'C{x+70},{by-218} {x+96},{by-206} {x+90},{by-172} C{x+86},{by-140} {x-86},{by-136} {x-92},{by-180} Z', V.lin(*CAMEL)))
    out.append(path(f'M{x-36},{by-222} C{x-20},{by-230} {x+20},{by-230} {x+36},{by-222} L{x+40},{by-172} L{x-40},{by-172} Z', '#d9534f', OL, 2.5))
    out.append(path(f'M{x-40},{by-176} L{x+40},{by-176}', 'none', '#ffcc4d', 4))
    out.append(g([path(f'M{x-36+i*14},{by-174} l4,12 l4,-12', '#ffcc4d', OL, 1.5) for i in range(6)]))
    out.append(path(f'M{x-146},{by-276} C{x-152},{by-302} {x-122},{by-312} {x-100},{by-300} C{x-90},{by-292} {x-92},{by-278} {x-104},{by-270} '
                    f'C{x-118},{by-264} {x-142},{by-264} {x-146},{by-276} Z', V.lin(*CAMEL)))
    out.append(ellipse(x - 104, by - 308, 4, 7, '#c9965a'))
    out.append(path(f'M{x-126},{by-292} Q{x-121},{by-287} {x-116},{by-292}', 'none', '#2a201c', 2.4))
    out.append(ellipse(x - 112, by - 284, 5, 3, '#ff8f8f', None, extra='fill-opacity="0.5"'))
    out.append(circle(x - 144, by - 280, 1.8, OL, None))
    out.append(path(f'M{x-146},{by-270} Q{x-138},{by-265} {x-130},{by-270}', 'none', '#2a201c', 2))
    return ''.join(out)


def carpet():
    x, y = 420, 110
    top = f'M{x-60},{y} Q{x-30},{y-10} {x},{y} Q{x+30},{y+10} {x+60},{y} L{x+70},{y+16} Q{x+40},{y+26} {x+10},{y+16} Q{x-20},{y+6} {x-50},{y+16} Z'
    out = [path(top, V.lin('#d9534f', '#b83c3c')),
           path(f'M{x-50},{y+4} Q{x-20},{y-4} {x+4},{y+5} Q{x+30},{y+14} {x+58},{y+6}', 'none', '#ffcc4d', 3),
           g([line(x - 50 + i * 24, y + 16 + (i % 2) * 3, x - 52 + i * 24, y + 26, '#ffcc4d', 2.5) for i in range(6)]),
           rect(x - 14, y - 14, 30, 14, 6, V.lin('#8fd0f0', '#5fb0e0')), circle(x + 1, y - 15, 3, '#ffcc4d', OL, 1.5)]
    return ''.join(out)


# ---- background --------------------------------------------------------------------------------------------------

bg = [rect(0, 0, 640, 860, 0, V.lin('#ffe4b0', (0.3, '#fff2d4'), (0.31, SAND[0]), (1, SAND[1])), None),
      circle(530, 84, 40, '#fff3b0', None, extra='fill-opacity="0.6"'), circle(530, 84, 28, '#ffe08a', OL, 3),
      cloud(300, 50, 0.7, '#fffaf0'), cloud(90, 90, 0.5, '#fffaf0')]
for i in range(14):
    x, y = random.uniform(10, 630), random.uniform(620, 850)
    bg.append(path(f'M{fmt(x)},{fmt(y)} q10,-5 20,0', 'none', '#e0ae68', 2.5))
S.part('bg', 'background', bg)
S.prop('dunes', [path('M0,290 C80,250 180,250 260,276 C330,250 420,240 520,262 C580,250 620,256 644,262 L644,300 L0,300 Z', V.lin(*SAND2)),
                 path('M380,270 L430,214 L480,270 Z', V.lin('#f6d2a0', '#dcae72')), path('M430,214 L480,270 L444,270 Z', '#dcae72', None),
                 path('M380,270 L430,214 L480,270 Z', 'none'),
                 path('M470,270 L500,236 L530,270 Z', V.lin('#f6d2a0', '#dcae72'))])
S.part('bird_fly', 'deco', frames(falcon(250, 170, True), falcon(250, 170, False)), cls='BgDesertBirdFlyAnim', set_no=5, no=5,
       pivot=(250, 172))
S.part('carpet', 'deco', moving_piece('BgAnimMove', carpet(), (420, 110)), cls='BgDesertMagicCarpetAnim', no=7, pivot=(420, 110))
ref(S, 'carpet_start1', 'carpet', 'StartPosObjs1', -80, 120)
ref(S, 'carpet_end1', 'carpet', 'EndPosObjs1', 720, 90)
ref(S, 'carpet_start2', 'carpet', 'StartPosObjs2', 720, 140)
ref(S, 'carpet_end2', 'carpet', 'EndPosObjs2', -80, 110)

# ---- the market stall at the back right ---------------------------------------------------------------------------------------

S.prop('stall', [rect(452, 336, 8, 200, 3, '#8a5a38'), rect(624, 336, 8, 200, 3, '#8a5a38'),
                 rect(446, 470, 196, 80, 6, V.lin('#c9985e', '#a0703e')),
                 g([rect(456 + i * 46, 482, 34, 56, 4, '#b8865a', OL, 2) for i in range(4)])])
S.prop('stall_canopy', [path('M436,336 L644,336 L644,380 L436,380 Z', '#fff6e4')] +
       [path(f'M{436+i*32},336 L{452+i*32},336 L{452+i*32},380 L{436+i*32},380 Z', TEAL[0], None) for i in range(0, 7, 2)] +
       [path('M436,336 L644,336 L644,380 L436,380 Z', 'none'),
        path(''.join(f'M{436+i*26},380 q13,16 26,0 ' for i in range(8)), '#fff6e4'),
        path('M446,326 L634,326 L644,338 L436,338 Z', TEAL[1])])
S.prop('stall_goods', [g([circle(470 + i * 18, 462, 9, c) for i, c in enumerate(('#ff8a65', '#ffcc4d', '#9fdb8f', '#ff8a65'))]),
                       rect(556, 440, 60, 30, 5, V.lin('#e8cc9a', '#c9a46c')), g([circle(570 + i * 15, 440, 7, '#e8505b') for i in range(3)]),
                       line(460, 400, 628, 400, '#8a5a38', 3),
                       g([path(f'M{x},400 l0,10 C{x-10},{420} {x-8},{440} {x},{444} C{x+8},{440} {x+10},{420} {x},{410}', '#ffcc4d', OL, 2)
                          for x in (480, 520, 600)])])
# item 2: a bowl of dates on the stall's counter
S.part('item2', 'item', [path('M506,462 L550,462 Q546,478 528,478 Q510,478 506,462 Z', V.lin('#8fd0f0', '#5fb0e0')),
                         g([ellipse(x, y, 6, 4, '#8a4a2a', OL, 2, f'transform="rotate({a} {x} {y})"') for x, y, a in
                            ((514, 458, -20), (524, 454, 10), (536, 457, -30), (544, 460, 20), (528, 448, 0))])], no=2)
S.part('other1', 'other', mini(peek_low, V, 598, 474, 15, 'grey', 'happy', 'w'), no=1)

# ---- the house on the left ---------------------------------------------------------------------------------------------------

S.prop('house', [rect(-4, 250, 250, 320, 0, V.lin(*STONE)), rect(-4, 240, 250, 16, 4, V.lin(*STONE2)),
                 rect(140, 180, 100, 70, 0, V.lin(*STONE)), dome(190, 182, 46),
                 circle(190, 108, 5, '#ffcc4d', OL, 2), line(190, 113, 190, 122, OL, 3),
                 arch_window(170, 196, 40, 46), arch_window(30, 300, 44, 60), arch_window(150, 300, 44, 60),
                 rect(30, 356, 44, 8, 3, '#d49e66'), rect(150, 356, 44, 8, 3, '#d49e66'),
                 arch_window(36, 440, 70, 130, DOOR), path('M36,570 L36,475 A35,35 0 0 1 106,475 L106,570', 'none', '#d49e66', 5),
                 g([circle(x, 400, 4, '#6fc8c0', OL, 1.5) for x in range(16, 240, 24)])])
S.part('bird_stay', 'deco', frames(perched_bird(False), perched_bird(True)), cls='BgDesertBirdStayAnim', set_no=6, no=6,
       pivot=(166, 130))
S.part('roof_rug', 'deco', frames(roof_rug(0), roof_rug(1)), cls='BgDesertRoofAnim', set_no=3, no=3, pivot=(70, 240))
# cat 4 basks on the flat roof beside the airing rug
S.part('cat4', 'cat', mini(lying, V, 100, 242, 40, 'cream', 'closed', 'w', face_left=False), no=4)
S.part('medjed', 'deco', medjed(), cls='BgDesertMedjedShakeAnim', no=2, hit='alpha', pivot=(128, 520))
S.part('cat_wall', 'animcat', g(cats.head(V, 0, 0, 26, 'grey', 'open', 'w', sw=6), 'translate(186 560) scale(0.5)'),
       cls='CatAnim31', pivot=(186, 570))
S.prop('town_wall', [rect(-4, 566, 280, 40, 4, V.lin(*STONE2)), g([line(x, 568, x, 604, '#c9905a', 2) for x in range(30, 280, 50)]),
                     line(-4, 586, 276, 586, '#c9905a', 2)])

S.prop('pennants', [pennants(240, 262, 446, 330, 20, ('#f26a6a', '#ffcc4d', '#6fc8c0', '#fff6e4'), 7, 16)])
S.prop('door_lantern', [line(118, 430, 118, 446, OL, 2.5), path('M108,446 L128,446 L132,462 L124,478 L112,478 L104,462 Z', V.lin('#ffe08a', '#f0a020')),
                        line(104, 462, 132, 462, OL, 2), path('M112,478 L118,488 L124,478', 'none', OL, 2.5)])

# ---- the oasis -------------------------------------------------------------------------------------------------------------

S.prop('oasis', [ellipse(360, 566, 120, 30, V.lin(*WATER)), path('M290,560 Q320,554 350,560 M380,572 Q400,566 420,572', 'none', '#ffffff', 3),
                 grass_tuft(250, 570, 1.0, '#8cc878'), grass_tuft(460, 578, 0.9, '#8cc878')])
# cat 3: a grey tabby sitting behind the right palm, its head round the trunk
S.part('cat3', 'cat', mini(cats.sitting, V, 384, 542, 48, 'grey', 'open', 'w', tail_side=-1), no=3)
S.prop('palms', [palm(318, 556, 286, 330, 1.0), palm(400, 560, 430, 300, 1.1), fronds(284, 328, 0.9), fronds(432, 298, 1.05)])
S.part('fishing', 'deco', frames(g(fennec(False), MIRROR), g(fennec(True), MIRROR)), cls='BgDesertFishingAnim', set_no=1, no=1, pivot=(250, 560))

# ---- the rug seller ---------------------------------------------------------------------------------------------------------

S.prop('rug_line', [rect(6, 600, 8, 150, 3, '#8a5a38'), rect(226, 600, 8, 150, 3, '#8a5a38'), line(10, 610, 230, 610, OL, 3),
                    rug_pattern(18, 612, 92, 110, INDIGO, '#ffcc4d', '#d9534f'), rug_pattern(120, 612, 100, 96, '#9fd27a', '#fff6e4', '#d9905a')])
S.prop('floor_rug', [path('M10,760 L230,748 L250,800 L0,816 Z', '#d9534f'), path('M28,766 L220,756 L236,794 L16,806 Z', 'none', '#ffcc4d', 4),
                     path('M120,762 L150,778 L124,798 L94,782 Z', '#f6a85a', OL, 2),
                     g([circle(x, y, 6, '#f6a85a', OL, 1.5) for x, y in ((50, 776), (200, 768), (70, 796), (212, 790))]),
                     path('M10,760 L230,748 L250,800 L0,816 Z', 'none')])
# cat 2: an orange tabby curled on the red and orange rug
S.part('cat2', 'cat', mini(cats.loaf, V, 160, 790, 48, 'orange', 'closed', 'w'), no=2)
S.part('cat_rugroll', 'animcat', frames(mini(cats.loaf, V, 60, 752, 54, 'black', 'closed', 'w'),
                                        mini(cats.loaf, V, 60, 752, 54, 'black', 'open', 'w'),
                                        mini(cats.sitting, V, 60, 752, 52, 'black', 'open', 'w'),
                                        mini(cats.sitting, V, 60, 752, 52, 'black', 'closed', 'open')),
       cls='CatAnim24', pivot=(60, 752))
S.prop('rug_roll', [rect(-10, 738, 46, 24, 12, V.lin('#4a5a9a', '#34406c')), ellipse(36, 750, 8, 12, '#ffcc4d'),
                    ellipse(36, 750, 3, 5, '#4a5a9a', None)])

# ---- the pots ---------------------------------------------------------------------------------------------------------------

S.prop('pots_back', [pot(268, 700, 50, 64, POT, 0.5), pot(400, 706, 60, 70, ('#e8c08a', '#c9985e'), 0.78)])
# cat 1: a black cat in the dark mouth of the tall jar, only its ears and eyes over the rim
JAR_MOUTH = V.clip('<rect x="370" y="580" width="60" height="56"/>')
S.part('cat1', 'cat', g(mini(cats.peek, V, 400, 634, 15, 'black', 'open', 'w', paws=False), extra=f'clip-path="{JAR_MOUTH}"'), no=1)
S.prop('jar_rim', [path('M376,636 Q400,646 424,636 L428,637 Q400,652 372,637 Z', '#e8c08a', OL, 3)])
S.part('pot_cat', 'decocat', frames(pot_cat(1), pot_cat(2), pot_cat(3)), cls='BgDesertPotCatAnim', set_no=2, no=1, pivot=(330, 680))
# item 1: a golden oil lamp beside the pots
S.part('item1', 'item', [path('M426,724 C430,708 466,706 474,716 L492,708 C498,706 500,712 494,716 L478,728 C472,734 436,736 426,724 Z',
                              V.lin('#ffe08a', '#f0a020')),
                         path('M424,720 C414,716 412,706 420,704', 'none', OL, 4), path('M424,720 C414,716 412,706 420,704', 'none', '#f0a020', 2),
                         path('M446,710 Q450,700 456,708', '#ffe08a', OL, 2), ellipse(450, 736, 18, 4, '#f0a020')], no=1)

# ---- the camel and the campfire -----------------------------------------------------------------------------------------

# cat 5 sits at the camel's front feet, half behind a leg
S.part('cat5', 'cat', mini(cats.sitting, V, 462, 772, 42, 'cream', 'open', 'w', tail_side=-1), no=5)
S.prop('camel', [camel()])
S.part('cat_camel', 'animcat', frames(camel_cat(1), camel_cat(2), camel_cat(3)), cls='CatAnim17', pivot=(540, 536))
S.prop('stones', [g([ellipse(300 + 42 * math.cos(math.radians(a)), 814 + 12 * math.sin(math.radians(a)), 10, 6, '#c9b8a0', OL, 2)
                     for a in range(200, 340, 35)])])
S.part('fire', 'deco', frames(fire(0), fire(1)), cls='BgDesertFireAnim', set_no=4, no=4, pivot=(300, 780))
# cat 6 warms itself by the fire
S.part('cat6', 'cat', mini(cats.loaf, V, 372, 832, 50, 'calico', 'happy', 'w'), no=6)
S.prop('kettle', [path('M230,826 C226,806 262,806 258,826 Z', V.lin('#8fd0f0', '#5fb0e0')), path('M256,816 L270,806', 'none', OL, 5),
                  path('M256,816 L270,806', 'none', '#5fb0e0', 2), path('M236,808 Q244,796 252,808', 'none', OL, 3),
                  steam(244, 796, 0.5, 0.6)])
# item 3: a treasure map unrolled on the sand
S.part('item3', 'item', [g([path('M520,812 L600,806 L604,850 L524,856 Z', V.lin('#fff1d6', '#f0d8ae')),
                            ellipse(522, 834, 6, 23, '#e8cc9a'), ellipse(602, 828, 6, 23, '#e8cc9a'),
                            path('M540,846 Q556,822 574,834 T594,818', 'none', '#c9985e', 2.5, 'stroke-dasharray="4 4"'),
                            path('M588,812 l8,8 M596,812 l-8,8', 'none', '#e8505b', 3)], 'rotate(-6 562 832)')], no=3)
S.prop('cactus', [path('M606,700 L606,640 C606,624 628,624 628,640 L628,700 Z', V.lin('#9fd27a', '#6aae5a')),
                  path('M606,670 L596,670 C588,670 588,650 592,644', 'none', OL, 12), path('M606,670 L596,670 C588,670 588,650 592,644', 'none', '#8cc870', 7),
                  circle(617, 628, 5, '#ffb3b8', OL, 2), rect(598, 696, 38, 10, 4, '#c9985e')])
S.prop('cushions', [rect(560, 816, 70, 22, 10, V.lin('#6fc8c0', '#3fa098')), rect(566, 800, 58, 20, 9, V.lin('#ffcc4d', '#f0a020')),
                    circle(564, 826, 4, '#ffcc4d', OL, 1.5), circle(626, 826, 4, '#ffcc4d', OL, 1.5)])
S.prop('sand_ripples', [path('M430,660 q20,-6 40,0 M470,680 q16,-5 32,0 M150,690 q20,-6 40,0 M40,830 q20,-6 40,0', 'none', '#e0ae68', 2.5)])
S.part('other2', 'other', mini(cats.sitting, V, 440, 858, 40, 'white', 'happy', 'w', tail_side=-1), no=2)

S.thumb(40, 96, 390)
S.save()

from lib import *; import cats, math

B = 'resources_select_thumb_sprite'
W, H = 172, 102
SW2 = 2.5

def thumb(name, draw, w=W, h=H, r=12):
    s = Svg(w, h)
    cp = s.clip(f'<rect x="1.5" y="1.5" width="{w-3}" height="{h-3}" rx="{r}"/>')
    s.add(f'<g clip-path="{cp}">')
    draw(s, w, h)
    s.add(*PENDING); PENDING.clear()
    s.add('</g>')
    s.add(rect(1.5, 1.5, w - 3, h - 3, r, 'none', OL, SW))
    s.save(B, name)

def sky(s, w, h, c1, c2):
    s.add(rect(0, 0, w, h, 0, s.lin(c1, c2), None))
def ground(s, w, h, y, c, c2=None):
    s.add(rect(-5, y, w + 10, h - y + 5, 0, s.lin(c, c2 or c), OL, SW2))
PENDING = []
def peek(s, x, y, r, coat, eye='open', mouth='w', paws=True):
    # the head shows above the edge at y; the paws rest on the edge, drawn over whatever hides the chin
    s.add(cats.head(s, x, y - 0.5 * r, r, coat, eye, mouth, SW2))
    if paws:
        PENDING.append(cats.paw_front(x - 0.55 * r, y + 0.05 * r, 0.26 * r, coat, SW2) +
                       cats.paw_front(x + 0.55 * r, y + 0.05 * r, 0.26 * r, coat, SW2))
def sit(s, x, y, h, coat, eye='happy', mouth='w', up=False, side=1):
    s.add(cats.sitting(s, x, y, h, coat, eye, mouth, tail_side=side, paw_up=up, sw=SW2))
def R(x, y, w, h, r, f, sw=SW2):
    return rect(x, y, w, h, r, f, OL, sw)
def C(x, y, r, f, sw=SW2):
    return circle(x, y, r, f, OL, sw)
def E(x, y, rx, ry, f, sw=SW2):
    return ellipse(x, y, rx, ry, f, OL, sw)
def P(d, f, *a):
    if a and isinstance(a[0], str):
        return path(d, f, a[0], a[1])
    return path(d, f, OL, a[0] if a else SW2)
def tree(s, x, y, k, leaf='#8fd07a', trunk='#b07848'):
    s.add(R(x - 4 * k, y - 18 * k, 8 * k, 20 * k, 3, trunk))
    s.add(C(x, y - 28 * k, 16 * k, leaf))
def cloud(s, x, y, k=1, col='#ffffff'):
    s.add(g([ellipse(x, y, 16 * k, 8 * k, col, None), ellipse(x + 10 * k, y - 5 * k, 10 * k, 8 * k, col, None),
             ellipse(x - 9 * k, y - 3 * k, 8 * k, 6 * k, col, None)]))
def stars(s, pts, col='#fff3a0', k=1):
    for x, y in pts:
        s.add(rounded_star(x, y, 4 * k, 2 * k, col, 5, None))

def cafe(s, w, h):
    sky(s, w, h, '#ffe3c4', '#f8c99a')
    s.add(R(8, 10, 60, 40, 6, '#bfe6ff')); s.add(line(38, 10, 38, 50, OL, 2.5)); s.add(line(8, 30, 68, 30, OL, 2.5))
    s.add(P('M90,8 L160,8 L154,22 L96,22 Z', '#ff8a65')); s.add(g([rect(96 + i * 12, 8, 6, 14, 0, '#fff6e4', None) for i in range(5)]))
    ground(s, w, h, 76, '#b07848', '#8a5a34')
    s.add(R(24, 60, 124, 18, 6, '#e8b37a'))
    s.add(P('M50,60 L50,46 L68,46 L68,60 Z', '#ffffff')); s.add(P('M68,50 C76,50 76,58 68,58', 'none'))
    s.add(path('M54,40 Q58,34 54,28 M62,40 Q66,34 62,28', 'none', '#ffffff', 2, 'stroke-opacity="0.8"'))
    s.add(E(112, 56, 14, 6, '#fff6e4')); s.add(P('M100,54 Q112,40 124,54 Z', '#f5b7c0'))
    peek(s, 140, 62, 17, 'orange')
    s.add(R(120, 60, 40, 18, 6, '#e8b37a'))

def park(s, w, h):
    sky(s, w, h, '#bfe6ff', '#e8f7ff'); cloud(s, 40, 20); cloud(s, 130, 14, 0.8)
    s.add(C(150, 18, 10, '#ffd25a'))
    ground(s, w, h, 64, '#a8d88f', '#8cc878')
    tree(s, 30, 70, 1.2); tree(s, 70, 66, 0.9, '#7cc37a')
    s.add(R(92, 60, 64, 8, 3, '#c98a5e')); s.add(R(96, 68, 6, 14, 2, '#8a5a34')); s.add(R(146, 68, 6, 14, 2, '#8a5a34'))
    s.add(R(92, 50, 64, 7, 3, '#c98a5e'))
    peek(s, 124, 60, 15, 'white', 'happy')
    s.add(R(92, 60, 64, 8, 3, '#c98a5e'))
    s.add(E(50, 88, 10, 6, '#ff9ab0', 2)); s.add(E(64, 90, 8, 5, '#ffd25a', 2))

def zoo(s, w, h):
    sky(s, w, h, '#d4f0ff', '#fff4d8')
    ground(s, w, h, 72, '#e8d29a', '#d8bc7a')
    # giraffe
    s.add(P('M30,80 L34,36 L44,36 L46,80 Z', '#ffd27a')); s.add(E(44, 30, 12, 8, '#ffd27a'))
    s.add(g([circle(x, y, 3, '#d9923a', None) for x, y in ((38, 50), (41, 62), (37, 72), (46, 28))]))
    s.add(circle(48, 28, 1.6, OL, None))
    # elephant
    s.add(E(112, 70, 30, 20, '#c6c8d8')); s.add(C(134, 58, 14, '#c6c8d8')); s.add(P('M144,62 C152,70 150,84 142,86', 'none', OL, 8))
    s.add(P('M144,62 C152,70 150,84 142,86', 'none', '#c6c8d8', 4)); s.add(E(124, 54, 8, 11, '#b4b6c8')); s.add(circle(138, 54, 1.8, OL, None))
    s.add(g([R(x, 78, 8, 12, 3, '#c6c8d8') for x in (92, 104, 118)]))
    peek(s, 72, 82, 14, 'black')
    s.add(R(50, 82, 54, 30, 4, '#c98a5e')); s.add(g([line(58 + i * 12, 82, 58 + i * 12, 102, OL, 2) for i in range(4)]))

def alley(s, w, h):
    sky(s, w, h, '#ffc49a', '#ffe6c8')
    s.add(R(-4, 8, 56, 100, 4, '#c9a27c')); s.add(R(120, 0, 60, 110, 4, '#b88a68'))
    s.add(R(10, 22, 16, 14, 2, '#ffe08a')); s.add(R(30, 22, 16, 14, 2, '#8a6a58')); s.add(R(132, 18, 16, 16, 2, '#ffe08a'))
    s.add(line(52, 30, 120, 22, OL, 2)); s.add(g([rect(64 + i * 16, 25 - i * 1.6, 8, 10, 1, c, None) for i, c in enumerate(('#ff8a65', '#8fd0f0', '#ffd27a', '#b9e6a8'))]))
    ground(s, w, h, 82, '#a08a7a', '#8a7464')
    s.add(R(58, 56, 26, 30, 5, '#8fa0a8')); s.add(R(55, 52, 32, 8, 3, '#a8b8c0'))
    peek(s, 100, 70, 15, 'grey', 'open')
    s.add(R(86, 68, 34, 20, 3, '#d8b88a')); s.add(line(86, 74, 120, 74, OL, 2))





def train(s, w, h):
    sky(s, w, h, '#ffd6a8', '#9fd0f0')
    s.add(R(-4, 62, 180, 8, 0, '#8fb8d8', 0)); s.add(P('M-4,66 q10,-4 20,0 t20,0 t20,0 t20,0 t20,0 t20,0 t20,0 t20,0 t20,0', 'none', '#ffffff', 2))
    s.add(P('M120,62 L150,40 L156,62 Z', '#ffffff', 2)); s.add(line(148, 40, 148, 62, OL, 2))
    ground(s, w, h, 78, '#c8b8a8', '#a89888'); s.add(line(-4, 90, 176, 90, '#7a6a5a', 3))
    s.add(R(10, 46, 86, 38, 10, '#ff8a65')); s.add(R(18, 52, 18, 14, 3, '#d8f2ff')); s.add(R(42, 52, 18, 14, 3, '#d8f2ff'))
    s.add(R(66, 38, 22, 16, 3, '#ff6a5a')); s.add(C(28, 86, 7, '#4a4242')); s.add(C(78, 86, 7, '#4a4242'))
    s.add(cats.head(s, 51, 62, 8, 'orange', 'happy', 'w', 1.5))
    peek(s, 132, 82, 14, 'white', 'open')
    s.add(R(108, 82, 50, 24, 3, '#c98a5e'))

def hanami(s, w, h):
    sky(s, w, h, '#ffe6f0', '#fff6e4')
    s.add(R(20, 30, 12, 60, 4, '#8a5a34'))
    for x, y, r in ((10, 20, 22), (38, 14, 22), (26, 34, 18), (60, 22, 16)):
        s.add(C(x, y, r, '#ffc0d0'))
    ground(s, w, h, 72, '#a8d88f', '#8cc878')
    s.add(R(62, 70, 100, 26, 4, '#6fb0e8')); s.add(g([line(62 + i * 20, 70, 62 + i * 20, 96, '#ffffff', 2) for i in range(1, 5)]))
    s.add(R(78, 60, 30, 14, 4, '#ffffff')); s.add(C(88, 58, 4, '#ff9ab0', 1.5)); s.add(C(98, 58, 4, '#b9e6a8', 1.5))
    sit(s, 136, 90, 40, 'calico', 'happy', 'open')
    for x, y in ((70, 20), (100, 30), (120, 14), (150, 40)):
        s.add(heart(x, y, 3, '#ffb0c4', None))

def desert(s, w, h):
    sky(s, w, h, '#ffe6a8', '#ffc680')
    s.add(C(140, 24, 14, '#fff3c0', None))
    s.add(P('M-4,70 C30,50 70,54 100,70 C130,56 160,56 176,66 L176,110 L-4,110 Z', '#f0c880'))
    s.add(P('M20,74 L20,40 A8,8 0 0 1 36,40 L36,74 Z', '#f4e0b8')); s.add(C(28, 32, 10, '#f4e0b8'))
    s.add(P('M66,80 L66,52 L56,52 L56,44 M66,60 L74,60 L74,52', 'none', OL, 8)); s.add(P('M66,80 L66,52 L56,52 L56,44 M66,60 L74,60 L74,52', 'none', '#7cc37a', 4))
    peek(s, 124, 84, 15, 'cream', 'open')
    s.add(P('M94,106 C100,88 116,84 124,84 C134,84 150,88 156,106 Z', '#e8b860'))

def circus(s, w, h):
    sky(s, w, h, '#ffe0a8', '#ffd0c0')
    s.add(P('M0,40 L86,6 L172,40 Z', '#ff6a5a')); s.add(g([path(f'M86,6 L{x},40', 'none', '#ffffff', 6) for x in (22, 64, 108, 150)]))
    s.add(P('M0,40 L86,6 L172,40', 'none', OL, SW2)); s.add(line(86, 6, 86, -4, OL, 2)); s.add(poly([(86, -4), (98, 0), (86, 4)], '#ffd25a', OL, 1.5))
    ground(s, w, h, 80, '#c98a5e', '#a86a40')
    s.add(E(60, 84, 30, 8, '#ff8a65')); s.add(R(34, 60, 52, 24, 4, '#ffd25a')); s.add(g([rect(42 + i * 12, 60, 6, 24, 0, '#ff8a65', None) for i in range(3)]))
    s.add(R(34, 60, 52, 24, 4, 'none'))
    sit(s, 60, 62, 34, 'white', 'happy', 'open', up=True)
    s.add(C(132, 72, 16, '#8fd0f0')); s.add(path('M118,66 Q132,58 146,66', 'none', '#ffffff', 3))
    peek(s, 132, 58, 11, 'orange', 'open', 'o', False)
    s.add(C(132, 72, 16, '#8fd0f0')); s.add(rounded_star(132, 74, 8, 4, '#ffffff', 5, None))

def halloween(s, w, h):
    sky(s, w, h, '#3a2a5a', '#7a4a6a')
    s.add(C(136, 24, 14, '#fff3c0', None))
    s.add(P('M20,40 q8,-8 16,0 q-8,-2 -16,0', '#2a2030', 1)); s.add(P('M60,26 q6,-6 12,0 q-6,-2 -12,0', '#2a2030', 1))
    ground(s, w, h, 82, '#5a3a4a', '#4a2a3a')
    s.add(E(60, 80, 26, 20, '#ff9a3a')); s.add(path('M48,66 L48,94 M60,62 L60,98 M72,66 L72,94', 'none', '#e07a20', 2))
    s.add(P('M48,76 L54,70 L58,78 Z', '#3a2a2a', 1.5)); s.add(P('M72,76 L66,70 L62,78 Z', '#3a2a2a', 1.5)); s.add(P('M50,86 Q60,94 70,86 Z', '#3a2a2a', 1.5))
    s.add(R(57, 56, 6, 8, 2, '#7cc37a', 1.5))
    peek(s, 122, 86, 16, 'black', 'open', 'w')
    s.add(P('M96,106 C96,90 108,86 122,86 C136,86 148,90 148,106 Z', '#8a5aa8'))
    s.add(P('M104,62 L122,36 L140,62 Z', '#4a3a6a')); s.add(R(98, 60, 48, 6, 3, '#4a3a6a'))

def building(s, w, h):
    sky(s, w, h, '#bfe6ff', '#ffe6c8')
    for x, bw, bh, c in ((4, 34, 70, '#b8c4d8'), (40, 30, 86, '#d8c4b0'), (74, 40, 60, '#c8d8c0'), (118, 28, 80, '#e0b8a8'), (148, 30, 66, '#b8c4d8')):
        s.add(R(x, 100 - bh, bw, bh + 10, 3, c))
        for j in range(int(bh / 16)):
            for i in range(int(bw / 12)):
                s.add(rect(x + 5 + i * 11, 100 - bh + 6 + j * 15, 6, 8, 1, '#fff3c0' if (i + j) % 3 else '#8fd0f0', None))
    peek(s, 94, 56, 13, 'grey', 'open')
    s.add(R(74, 54, 40, 8, 2, '#a8b8a0'))

def alice(s, w, h):
    sky(s, w, h, '#d8c8ff', '#ffe0f0')
    for i in range(4):
        for j in range(3):
            if (i + j) % 2 == 0:
                s.add(rect(i * 44 - 4, 62 + j * 16, 44, 16, 0, '#3a3040', None))
    s.add(rect(-4, 62, 180, 46, 0, 'none', OL, SW2))
    s.add(R(24, 18, 36, 44, 8, '#ffb0c4')); s.add(C(42, 32, 9, '#fff3c0', 2)); s.add(line(42, 32, 42, 26, OL, 2)); s.add(line(42, 32, 46, 34, OL, 2))
    s.add(P('M100,56 L104,40 L134,40 L138,56 Z', '#ffffff')); s.add(P('M134,44 C146,44 146,52 136,52', 'none', OL, 2.5))
    s.add(E(119, 40, 15, 4, '#f0e0c8'))
    s.add(cats.head(s, 120, 24, 14, 'calico', 'happy', 'w', 2))
    s.add(rounded_star(70, 20, 6, 3, '#fff3a0')); s.add(heart(150, 20, 5, '#ff6a8a'))
    s.add(R(96, 56, 46, 6, 3, '#ffd27a'))

def autumn(s, w, h):
    sky(s, w, h, '#ffd8a8', '#ffb890')
    s.add(R(100, 26, 8, 70, 0, '#e8504a')); s.add(R(150, 26, 8, 70, 0, '#e8504a'))
    s.add(P('M90,18 L168,18 L164,26 L94,26 Z', '#e8504a')); s.add(R(96, 32, 66, 6, 2, '#e8504a'))
    for x, y in ((20, 20), (50, 10), (36, 40), (70, 30)):
        s.add(C(x, y, 14, '#ff8a3a'))
    ground(s, w, h, 80, '#c8a878', '#b89060')
    for x, y, c in ((20, 90, '#ff6a3a'), (60, 96, '#ffb03a'), (84, 88, '#e8504a')):
        s.add(rounded_star(x, y, 6, 3, c, 5))
    peek(s, 129, 84, 14, 'orange', 'happy')
    s.add(R(112, 84, 34, 20, 3, '#b88a68'))

def yumekawa(s, w, h):
    sky(s, w, h, '#ffd0f0', '#d0e8ff')
    s.add(P('M-4,80 A60,60 0 0 1 176,80', 'none', '#ffb0c4', 8)); s.add(P('M6,80 A52,52 0 0 1 166,80', 'none', '#fff3a0', 8))
    s.add(P('M16,80 A44,44 0 0 1 156,80', 'none', '#b0e8d0', 8))
    cloud(s, 20, 78, 1.3, '#ffffff'); cloud(s, 150, 80, 1.3, '#ffffff')
    s.add(rounded_star(40, 24, 8, 4, '#fff3a0')); s.add(heart(136, 22, 6, '#ff8ab0')); s.add(rounded_star(150, 44, 5, 2.5, '#ffffff'))
    s.add(R(64, 60, 44, 30, 14, '#ffe0f0')); s.add(C(74, 58, 8, '#ffb0c4')); s.add(C(98, 58, 8, '#b0d0ff'))
    peek(s, 86, 90, 14, 'white', 'happy', 'open')
    cloud(s, 86, 108, 1.8, '#ffffff')

def universe(s, w, h):
    sky(s, w, h, '#14163a', '#3a2a6a')
    stars(s, ((14, 14), (40, 40), (70, 10), (160, 16), (150, 60), (20, 80)), '#ffffff', 0.8)
    s.add(C(40, 70, 22, '#8fd0f0')); s.add(E(40, 70, 34, 6, 'none')); s.add(P('M22,60 Q34,66 30,78', 'none', '#7cc37a', 4))
    s.add(P('M108,80 L118,30 Q124,16 130,30 L140,80 Z', '#ffffff')); s.add(C(124, 46, 7, '#8fd0f0'))
    s.add(P('M108,80 L98,92 L110,88 Z', '#ff6a5a', 2)); s.add(P('M140,80 L150,92 L138,88 Z', '#ff6a5a', 2)); s.add(P('M116,82 L124,98 L132,82 Z', '#ffd25a', 2))
    s.add(cats.head(s, 124, 46, 6, 'orange', 'open', 'w', 1.2))
    s.add(C(78, 30, 12, '#d8f2ff', 2)); s.add(cats.head(s, 78, 32, 8, 'black', 'big', 'o', 1.5)); s.add(circle(78, 30, 12, 'none', OL, 2))

def ukiyoe(s, w, h):
    sky(s, w, h, '#f4e4c4', '#e8d0a0')
    s.add(P('M100,70 L130,30 L160,70 Z', '#5a7aa0')); s.add(P('M122,41 L130,30 L138,41 L134,44 L130,40 L126,44 Z', '#ffffff', 1.5))
    s.add(C(40, 26, 12, '#e8504a', None))
    s.add(P('M-4,110 L-4,70 C20,50 50,50 64,66 C56,56 44,62 48,70 C58,64 66,74 60,80 C90,74 110,90 176,80 L176,110 Z', '#2f5a8a'))
    s.add(P('M60,80 C56,72 48,74 50,68', 'none', '#ffffff', 2)); s.add(path('M-4,92 Q30,84 60,92 T130,92 T176,90', 'none', '#ffffff', 2))
    peek(s, 110, 96, 13, 'calico', 'open')
    s.add(P('M80,110 C90,94 130,94 146,110 Z', '#2f5a8a')); s.add(path('M86,104 Q110,96 140,104', 'none', '#ffffff', 2))

def horror(s, w, h):
    sky(s, w, h, '#2a3a4a', '#4a5a6a')
    s.add(R(20, 20, 70, 90, 2, '#5a4a4a')); s.add(P('M14,24 L55,4 L96,24 Z', '#3a2a2a'))
    s.add(R(32, 34, 18, 22, 1, '#ffe08a')); s.add(R(60, 34, 18, 22, 1, '#2a2020')); s.add(R(44, 70, 22, 40, 1, '#2a2020'))
    s.add(P('M118,30 C118,14 150,14 150,30 L150,60 L144,54 L138,60 L132,54 L126,60 L118,54 Z', '#f4f4ff'))
    s.add(circle(128, 32, 3, OL, None)); s.add(circle(140, 32, 3, OL, None)); s.add(E(134, 42, 3, 4, OL, 0))
    ground(s, w, h, 86, '#3a4a3a', '#2a3a2a')
    peek(s, 134, 90, 14, 'white', 'big', 'o')
    s.add(R(112, 88, 44, 22, 2, '#6a5a4a'))

def heaven(s, w, h):
    s.add(rect(0, 0, w, 52, 0, s.lin('#e8f4ff', '#fff8d8'), None))
    s.add(rect(0, 52, w, 52, 0, s.lin('#ff8a4a', '#a8302a'), None))
    s.add(P('M-4,52 q12,-8 24,0 t24,0 t24,0 t24,0 t24,0 t24,0 t24,0 t24,0', '#ffffff'))
    s.add(E(50, 16, 12, 3, 'none', 2))
    s.add(cats.head(s, 50, 34, 12, 'white', 'happy', 'w', 2))
    s.add(P('M36,40 C24,34 22,46 32,48 Z', '#ffffff', 2)); s.add(P('M64,40 C76,34 78,46 68,48 Z', '#ffffff', 2))
    for x in (96, 120, 146):
        s.add(P(f'M{x},104 Q{x-8},86 {x},74 Q{x+8},86 {x},104 Z', '#ffb03a', 2))
    peek(s, 134, 88, 13, 'white', 'open', 'w')
    s.add(P('M100,110 L110,88 L160,88 L170,110 Z', '#6a2a2a'))

def last(s, w, h):
    sky(s, w, h, '#ffe8b0', '#ffc8d8')
    s.add(g([line(86, 40, 86 + 120 * math.cos(a), 40 + 120 * math.sin(a), '#ffffff', 8, 'stroke-opacity="0.35"') for a in [i * math.pi / 6 for i in range(12)]]))
    s.add(P('M-4,86 C40,70 130,70 176,86 L176,110 L-4,110 Z', '#a8d88f'))
    sit(s, 30, 98, 46, 'grey', 'happy', 'w', side=-1)
    sit(s, 142, 98, 46, 'calico', 'happy', 'open', up=True)
    sit(s, 86, 100, 58, 'orange', 'happy', 'open')
    s.add(rounded_star(86, 16, 8, 4, '#fff3a0')); s.add(heart(56, 30, 5, '#ff8ab0')); s.add(heart(118, 28, 5, '#ff8ab0'))
    sit(s, 58, 104, 30, 'black', 'open', 'w'); sit(s, 112, 104, 30, 'cream', 'happy', 'w', side=-1)

# Themes whose stage picture is drawn get their thumbnail from the picture (the content build crops it).
THEMES = {tag: fn for tag, fn in ((t, globals().get(t.lower())) for t in (
    'CAFE', 'PARK', 'ZOO', 'ALLEY', 'BATH', 'FOREST', 'SEA', 'AMUSEMENT', 'MATURI', 'SNOW', 'SPORTS', 'MUSEUM', 'TRAIN',
    'HANAMI', 'DESERT', 'CIRCUS', 'HALLOWEEN', 'BUILDING', 'ALICE', 'AUTUMN', 'FACTORY', 'NIGHT', 'ETO', 'WINTER',
    'YUMEKAWA', 'UNIVERSE', 'UKIYOE', 'HORROR', 'HEAVEN', 'LAST'))
    if fn is not None and not os.path.exists(os.path.join(os.path.dirname(os.path.abspath(__file__)), '..', '..', 'content', 'stages', tag + '.svg'))}
for tag, fn in THEMES.items():
    thumb('Thumb_' + tag, fn)

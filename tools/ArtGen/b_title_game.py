from lib import *; import cats, math

T = 'resources_titleanim_sprite'
for n, (e, m, up) in {1: ('open', 'w', False), 2: ('happy', 'open', True)}.items():
    s = Svg(380, 380)
    s.add(ellipse(176, 368, 110, 10, SHADOW, None))
    s.add(cats.sitting(s, 176, 366, 320, 'orange', e, m, tail_side=1, paw_up=up))
    s.save(T, f'title_ねこ{n}')

G = 'resources_gameanim_sprite'
# start board cat: a head peeking over the board's top edge, and its tail
for n, (e, m) in {1: ('open', 'w'), 2: ('happy', 'open')}.items():
    s = Svg(180, 150)
    s.add(cats.head(s, 90, 86, 66, 'orange', e, m))
    s.add(cats.paw_front(42, 136, 17, 'orange')); s.add(cats.paw_front(138, 136, 17, 'orange'))
    s.save(G, f'UI_ねこ{n}')
for n, bend in {1: 1, 2: -1}.items():
    s = Svg(70, 130)
    d = f'M35,126 C35,96 {35+bend*22},80 {35+bend*18},52 C{35+bend*14},30 {35-bend*6},20 {35-bend*10},14'
    s.add(cats.tail(d, 'orange', 18))
    s.add(path(f'M{35+bend*20},74 L{35+bend*8},70', 'none', '#d9782e', 5))
    s.add(path(f'M{35+bend*18},50 L{35+bend*6},50', 'none', '#d9782e', 5))
    s.save(G, f'UI_ねこしっぽ{n}', {'pivot': [0.5, 0.03]})

# pinch finger: two fingers apart (spreading) / together (closing)
def hand2(s, spread):
    skin = '#fff1e2'
    out = []
    a = 18 + spread * 16
    for sx in (-1, 1):
        x = 80 + sx * a * 0.4
        out.append(g(path('M-8,40 L-8,-40 C-8,-52 8,-52 8,-40 L8,40 Z', skin, OL, SW), f'translate({x} 78) rotate({sx*a})'))
    out.append(path('M52,96 C50,80 60,70 80,70 C100,70 110,80 108,96 L104,140 L56,140 Z', skin, OL, SW))
    out.append(rect(54, 136, 52, 16, 5, SKY, OL, 2.5))
    if spread:
        for sx in (-1, 1):
            out.append(path(f'M{80+sx*44},28 L{80+sx*58},14 M{80+sx*58},14 L{80+sx*46},14 M{80+sx*58},14 L{80+sx*58},26', 'none', CORAL, 5))
    else:
        for sx in (-1, 1):
            out.append(path(f'M{80+sx*58},14 L{80+sx*44},28 M{80+sx*44},28 L{80+sx*56},28 M{80+sx*44},28 L{80+sx*44},16', 'none', CORAL, 5))
    return ''.join(out)
for name, sp in (('チュートリアル_02ピンチアウト', 1), ('チュートリアル_02ピンチイン', 0)):
    s = Svg(160, 160); s.add(hand2(s, sp)); s.save(G, name)

# tutorial explanation pictures (440 x 300)
def tbox(s):
    s.add(rect(3, 3, 434, 294, 24, '#ffffff', OL, SW))
def mini_scene(s, x, y, w, h):
    cp = s.clip(f'<rect x="{x}" y="{y}" width="{w}" height="{h}" rx="14"/>')
    inner = [rect(x, y, w, h, 0, s.lin('#cfeaff', '#fff4d8'), None), rect(x, y + h * 0.62, w, h * 0.38, 0, '#a8d88f', None),
             rect(x + 20, y + h * 0.3, w * 0.3, h * 0.42, 8, '#f0b27a', OL, 2.5), rect(x + w * 0.6, y + h * 0.4, w * 0.28, h * 0.3, 8, '#ffd27a', OL, 2.5),
             ellipse(x + w * 0.8, y + h * 0.2, 30, 14, '#ffffff', None)]
    s.add(f'<g clip-path="{cp}">' + ''.join(inner))
    return cp
# 1: find the cats by tapping them
s = Svg(440, 300); tbox(s); mini_scene(s, 20, 20, 400, 260)
s.add(cats.peek(s, 300, 128, 26, 'black', 'open', 'w', 2.5)); s.add(rect(270, 128, 112, 78, 8, '#ffd27a', OL, 2.5))
s.add(cats.peek(s, 90, 132, 22, 'white', 'happy', 'w', 2.5)); s.add(rect(60, 130, 120, 84, 8, '#f0b27a', OL, 2.5))
s.add('</g>')
s.add(circle(300, 95, 36, 'none', CORAL, 6)); s.add(cats.limb(340, 140, 318, 112, 'cream', 12, SW, '#fff1e2'))
s.add(rect(20, 20, 400, 260, 14, 'none', OL, SW))
s.save(G, 'チュートリアル_01説明')
# 2: pinch to zoom
s = Svg(440, 300); tbox(s); mini_scene(s, 20, 20, 400, 260); s.add('</g>')
s.add(rect(20, 20, 400, 260, 14, 'none', OL, SW))
s.add(circle(220, 150, 70, '#ffffff', OL, SW, 'fill-opacity="0.85"'))
s.add(cats.peek(s, 220, 170, 36, 'calico', 'big', 'o'))
s.add(rect(176, 168, 88, 40, 8, '#ffd27a', OL, 2.5))
for sx in (-1, 1):
    s.add(path(f'M{220+sx*90},{150-sx*0} L{220+sx*130},150', 'none', CORAL, 7))
    s.add(poly([(220 + sx * 140, 150), (220 + sx * 124, 138), (220 + sx * 124, 162)], CORAL, OL, 2))
s.save(G, 'チュートリアル_02説明')
# 3: items unlock the bonus games
s = Svg(440, 300); tbox(s)
s.add(rect(20, 20, 400, 260, 14, s.lin('#fff4d8', '#ffe0b8'), OL, SW))
for i, col in enumerate((CORAL, SKY, LEAF)):
    x = 100 + i * 70
    s.add(rect(x - 24, 80, 48, 40, 6, col, OL, 2.5)); s.add(rect(x - 28, 70, 56, 14, 4, GOLD, OL, 2.5)); s.add(rect(x - 5, 70, 10, 50, 0, '#fff0c8', OL, 2))
s.add(poly([(310, 80), (340, 100), (310, 120)], BROWN2, OL, 2.5))
s.add(rect(350, 56, 60, 90, 10, '#ffe08a', OL, SW)); s.add(paw(380, 104, 18, CORAL, None)); s.add(rounded_star(380, 66, 14, 7, '#ffffff'))
s.add(cats.sitting(s, 220, 270, 120, 'cream', 'happy', 'open', paw_up=True))
s.save(G, 'チュートリアル_03説明')
# 4: hints behind a video
s = Svg(440, 300); tbox(s)
s.add(rect(20, 20, 400, 260, 14, s.lin('#eaf6ff', '#fff4d8'), OL, SW))
s.add(rect(60, 60, 170, 120, 16, '#ffffff', OL, SW)); s.add(rect(72, 72, 146, 96, 8, '#3f3838', None)); s.add(poly([(130, 96), (166, 120), (130, 144)], CORAL, OL, 2.5))
s.add(line(110, 180, 96, 200, OL, 5)); s.add(line(180, 180, 194, 200, OL, 5))
s.add(poly([(250, 120), (280, 100), (280, 140)], BROWN2, OL, 2.5))
s.add(rect(296, 56, 110, 150, 14, '#ffffff', OL, SW))
for i in range(3):
    s.add(circle(318, 86 + i * 42, 12, '#ffd27a', OL, 2)); s.add(rect(338, 80 + i * 42, 56, 12, 6, '#e3c9a0', None))
s.add(cats.head(s, 130, 236, 34, 'white', 'open', 'o'))
s.save(G, 'チュートリアル_04説明')

# pre-video television: a cat watching a TV whose picture flickers
for n in (1, 2):
    s = Svg(300, 260)
    s.add(line(120, 40, 96, 8, OL, 4)); s.add(line(180, 40, 204, 8, OL, 4))
    s.add(circle(96, 8, 5, CORAL, OL, 2)); s.add(circle(204, 8, 5, CORAL, OL, 2))
    s.add(rect(40, 36, 220, 170, 30, s.lin('#c98a5e', '#9a6038'), OL, SW))
    s.add(rect(60, 54, 150, 132, 18, '#3f3838', OL, 2.5))
    col = ('#8fd0f0', '#ffd27a') if n == 1 else ('#ffb3b8', '#b9e6a8')
    s.add(rect(66, 60, 138, 120, 14, s.lin(*col), None))
    if n == 1:
        s.add(poly([(118, 94), (158, 120), (118, 146)], '#ffffff', OL, 2.5))
    else:
        s.add(rounded_star(135, 120, 30, 14, '#ffffff'))
    s.add(circle(234, 90, 10, GOLD, OL, 2)); s.add(circle(234, 124, 10, LEAF, OL, 2))
    s.add(rect(70, 206, 20, 20, 4, BROWN, OL, 2)); s.add(rect(210, 206, 20, 20, 4, BROWN, OL, 2))
    s.add(cats.peek(s, 240, 246, 34, 'black', 'big' if n == 1 else 'happy', 'o' if n == 1 else 'w'))
    s.save(G, f'動画前_テレビ{n}')

from lib import *; import cats, math
import b_thumbs as T  # reuses the thumbnail frame helper (re-saves the stage thumbnails, harmlessly)

O = 'resources_omake_sprite'
def save(s, name, **side):
    s.save(O, name, side or None)

# talking cats of the cat window
TALK = {1: ('orange', 'happy', 'open', None), 2: ('grey', 'open', 'w', 'crown'), 3: ('white', 'big', 'o', None),
        4: ('black', 'wink', 'w', None), 5: ('cream', 'happy', 'open', 'band'), 6: ('calico', 'happy', 'w', None)}
for n, (coat, e, m, acc) in TALK.items():
    s = Svg(160, 160)
    s.add(circle(80, 80, 76, '#fff0d8', OL, SW))
    cp = s.clip('<circle cx="80" cy="80" r="74.5"/>')
    c = cats.COATS[coat]
    s.add(f'<g clip-path="{cp}">' + path('M22,170 C22,128 46,112 80,112 C114,112 138,128 138,170 Z', c['base'], OL, SW) +
          ellipse(80, 140, 22, 20, c.get('muzzle') or '#fffaf2', None) + cats.head(s, 80, 86, 52, coat, e, m) + '</g>')
    if acc == 'crown':
        s.add(poly([(58, 42), (64, 18), (74, 34), (80, 12), (86, 34), (96, 18), (102, 42)], GOLD, OL, SW))
        s.add(circle(80, 30, 3.5, RED, None))
    if acc == 'band':
        s.add(rect(36, 44, 88, 12, 6, '#ffffff', OL, 2.5)); s.add(circle(80, 50, 6, RED, OL, 2))
    s.add(circle(80, 80, 76, 'none', OL, SW))
    save(s, f'おまけUI_ねこ_{n}')

# game logos
for n, title, col in ((1, '今日のおしごと', s.lin('#fff3a0', GOLD2) if False else None), (2, 'まんぷくだニャ', None)):
    s = Svg(520, 150)
    s.add(rect(20, 96, 480, 44, 22, CORAL if n == 1 else LEAF, OL, SW))
    s.add(text('おまけ' + str(n), 28, 260, 128, CREAM, None, weight='900'))
    s.add(text(title, 66, 260, 84, s.lin('#fff8e8', '#ffe0a8'), BROWN, 8, weight='900'))
    save(s, f'おまけUI_タイトルおまけ{n}')

def roll(s, cx, cy, k=1.0, pull=0):
    out = rect(cx - 70 * k, cy - 40 * k, 140 * k, 26 * k, 10 * k, '#c8ccd8', OL, SW)
    out += rect(cx - 56 * k, cy - 22 * k, 112 * k, 70 * k, 30 * k, '#ffffff', OL, SW)
    out += ellipse(cx, cy + 12 * k, 16 * k, 16 * k, '#e8dcc8', OL, 2.5)
    out += rect(cx - 44 * k, cy + 36 * k, 88 * k, (60 + pull) * k, 4, '#ffffff', OL, SW)
    for i in range(int((60 + pull) / 24)):
        out += line(cx - 40 * k, cy + (56 + i * 24) * k, cx + 40 * k, cy + (56 + i * 24) * k, '#d8d0c8', 2, 'stroke-dasharray="4 4"')
    return out

# description pictures (440 x 300)
def desc_bg(s, c1, c2):
    s.add(rect(3, 3, 434, 294, 24, s.lin(c1, c2), OL, SW))
s = Svg(440, 300); desc_bg(s, '#eaf6ff', '#fff4d8')
s.add(roll(s, 150, 70, 1.0, 100))
s.add(cats.limb(250, 210, 200, 150, 'orange', 22)); s.add(ellipse(196, 146, 18, 16, cats.COATS['orange']['base'])); s.add(paw(196, 148, 9, '#ffb7a8', None))
s.add(path('M330,60 L330,200', 'none', CORAL, 12)); s.add(poly([(306, 196), (354, 196), (330, 236)], CORAL, OL, SW))
s.add(path('M330,60 L330,200', 'none', OL, 2, 'stroke-opacity="0"'))
s.add(text('シュッ！', 34, 330, 276, BROWN, CREAM, 4))
s.add(cats.head(s, 300, 120, 30, 'orange', 'happy', 'open'))
save(s, 'おまけUI_おまけ1説明')
s = Svg(440, 300); desc_bg(s, '#fff4d8', '#ffe0b8')
s.add(rect(30, 200, 380, 40, 20, '#ffffff', OL, SW)); s.add(rect(30, 200, 260, 40, 20, s.lin('#ffa383', CORAL), OL, SW))
s.add(text('12.34m', 64, 220, 150, BROWN, CREAM, 6, weight='900'))
for x in (60, 380):
    s.add(rounded_star(x, 80, 22, 10, GOLD))
s.add(cats.head(s, 372, 222, 30, 'grey', 'happy', 'open'))
save(s, 'おまけUI_おまけ1説明2')

def mouse(s, cx, cy, kind=1, dazed=False, k=1.0):
    body = {1: '#b8b4c0', 2: '#ffc0d0', 3: '#ffd25a'}[kind]
    dark = {1: '#9a96a8', 2: '#f59ab0', 3: '#e8a820'}[kind]
    out = []
    out.append(path(f'M{cx+34*k},{cy+8*k} C{cx+58*k},{cy+12*k} {cx+62*k},{cy-14*k} {cx+48*k},{cy-20*k}', 'none', OL, 7 * k))
    out.append(path(f'M{cx+34*k},{cy+8*k} C{cx+58*k},{cy+12*k} {cx+62*k},{cy-14*k} {cx+48*k},{cy-20*k}', 'none', '#ffb7a8', 3 * k))
    out.append(path(f'M{cx-40*k},{cy+6*k} C{cx-40*k},{cy-26*k} {cx+10*k},{cy-34*k} {cx+36*k},{cy-8*k} C{cx+44*k},{cy+4*k} {cx+38*k},{cy+18*k} '
                    f'{cx+20*k},{cy+18*k} L{cx-30*k},{cy+18*k} C{cx-38*k},{cy+18*k} {cx-40*k},{cy+12*k} {cx-40*k},{cy+6*k} Z',
                    s.lin(body, dark), OL, SW))
    out.append(circle(cx - 8 * k, cy - 22 * k, 13 * k, body, OL, SW)); out.append(circle(cx - 8 * k, cy - 22 * k, 7 * k, '#ffb7a8', None))
    if dazed:
        for x in (cx - 26 * k, cx - 10 * k):
            out.append(path(f'M{x},{cy-2*k} m-5,0 a5,5 0 1 1 5,5 a3,3 0 1 1 -3,-3', 'none', OL, 2))
        out.append(heart(cx + 4 * k, cy - 40 * k, 7 * k, '#ff6a8a', OL, 2))
        out.append(heart(cx + 24 * k, cy - 30 * k, 5 * k, '#ff6a8a', OL, 2))
    else:
        out.append(ellipse(cx - 24 * k, cy - 2 * k, 3.5 * k, 4.5 * k, '#2a201c', None)); out.append(circle(cx - 23 * k, cy - 3.5 * k, 1.4 * k, '#ffffff', None))
    out.append(circle(cx - 42 * k, cy + 4 * k, 5 * k, '#f58a98', OL, 2))
    for s2 in (-1, 1):
        out.append(line(cx - 38 * k, cy + 6 * k, cx - 52 * k, cy + (6 + s2 * 6) * k, OL, 1.5))
    out.append(ellipse(cx - 18 * k, cy + 20 * k, 7 * k, 4 * k, dark, OL, 2)); out.append(ellipse(cx + 16 * k, cy + 20 * k, 7 * k, 4 * k, dark, OL, 2))
    if kind == 2:
        out.append(path(f'M{cx-4*k},{cy-36*k} l-10,-8 l0,16 z', RED, OL, 2)); out.append(path(f'M{cx-4*k},{cy-36*k} l10,-8 l0,16 z', RED, OL, 2))
        out.append(circle(cx - 4 * k, cy - 36 * k, 4 * k, RED, OL, 2))
    if kind == 3:
        out.append(rounded_star(cx + 14 * k, cy - 6 * k, 6 * k, 3 * k, '#ffffff', 5, None))
        out.append(rounded_star(cx + 40 * k, cy - 36 * k, 6 * k, 3 * k, '#fff3a0', 5, OL))
    return ''.join(out)

for kind in (1, 2, 3):
    for d in (False, True):
        s = Svg(130, 96)
        s.add(mouse(s, 60, 56, kind, d))
        save(s, f'おまけ2_ゲーム用ねずみ{kind}' + ('d' if d else ''))

s = Svg(440, 300); desc_bg(s, '#fff4d8', '#ffe6c8')
s.add(ellipse(220, 250, 120, 26, '#ffffff', OL, SW)); s.add(ellipse(220, 244, 96, 16, '#e8f4ff', None))
s.add(mouse(s, 110, 120, 1)); s.add(mouse(s, 320, 170, 2))
s.add(cats.limb(180, 260, 140, 150, 'cream', 14, SW, '#fff1e2')); s.add(circle(130, 128, 26, 'none', CORAL, 5))
s.add(cats.peek(s, 220, 244, 34, 'black', 'happy', 'open'))
save(s, 'おまけUI_おまけ2説明')
s = Svg(440, 300); desc_bg(s, '#eaf6ff', '#fff4d8')
for i, (kind, pts) in enumerate(((1, '1pt'), (2, '3pt'), (3, '5pt'))):
    x = 80 + i * 140
    s.add(mouse(s, x, 120, kind, False, 0.9))
    s.add(text(pts, 40, x - 6, 210, BROWN, CREAM, 4, weight='900'))
s.add(text('ゴールドは 5pt！', 30, 220, 270, CORAL2, CREAM, 4))
save(s, 'おまけUI_おまけ2説明2')

# cat stacks beside the towers (pivot at the bottom: the stack grows upwards)
STACK_R = ['orange', 'white', 'grey', 'calico']
STACK_L = ['black', 'cream', 'calico', 'orange']
for k in range(1, 5):
    for side, coats in (('右', STACK_R), ('左', STACK_L)):
        hgt = 120 + (k - 1) * 70
        s = Svg(140, hgt + 10)
        base = hgt + 4
        for i in range(k):
            coat = coats[i]
            if i == 0:
                s.add(cats.sitting(s, 70, base, 110, coat, 'happy', 'open' if k == 4 else 'w', tail_side=1 if side == '左' else -1))
            else:
                yb = base - 84 - (i - 1) * 70
                s.add(cats.head(s, 70, yb - 18, 38, coat, 'happy' if i % 2 else 'open', 'w'))
                s.add(cats.paw_front(46, yb + 8, 11, coat)); s.add(cats.paw_front(94, yb + 8, 11, coat))
        save(s, f'おまけ2_ねこ_{k}段{side}', pivot=[0.5, 0.0])

# --- scene art of the bonus games (names our own) ---
s = Svg(180, 840)
s.add(rect(12, -4, 156, 848, 0, '#ffffff', OL, SW))
for i in range(4):
    y = i * 210
    s.add(line(16, y + 105, 164, y + 105, '#d8d0c8', 2.5, 'stroke-dasharray="6 6"'))
    s.add(g(paw(90, y + 40, 14, '#f3e6d8', None))); s.add(g(paw(60, y + 160, 10, '#f3e6d8', None))); s.add(g(paw(124, y + 170, 10, '#f3e6d8', None)))
save(s, 'omake_paper_strip')
s = Svg(260, 150)
s.add(rect(6, 6, 248, 40, 16, '#c8ccd8', OL, SW)); s.add(rect(30, 30, 200, 110, 50, '#ffffff', OL, SW))
s.add(ellipse(130, 84, 26, 26, '#e8dcc8', OL, SW)); s.add(ellipse(130, 84, 12, 12, '#c8b8a0', None))
save(s, 'omake_paper_roll')
s = Svg(120, 140)
s.add(path('M60,14 L60,86', 'none', OL, 22)); s.add(path('M60,14 L60,86', 'none', CORAL, 14))
s.add(poly([(26, 80), (94, 80), (60, 126)], CORAL, OL, SW)); s.add(shine(54, 16, 6, 56, 3, 0.4))
save(s, 'omake_pull_prompt')
for side, sx in (('right', 1), ('left', -1)):
    s = Svg(120, 190)
    c = cats.COATS['orange']
    s.add(cats.limb(60 - sx * 10, 196, 60, 54, 'orange', 50))
    s.add(ellipse(60, 48, 36, 32, c['base'], OL, SW))
    s.add(paw(60, 50, 20, '#ffb7a8', None))
    s.add(line(60 - sx * 30, 120, 60 - sx * 14, 118, c['stripe'], 5)); s.add(line(60 - sx * 30, 150, 60 - sx * 12, 148, c['stripe'], 5))
    save(s, f'omake_paw_{side}', pivot=[0.5, 0.0])
s = Svg(240, 90)
s.add(ellipse(120, 54, 114, 30, '#e3c9a0', OL, SW)); s.add(ellipse(120, 46, 114, 30, '#ffffff', OL, SW)); s.add(ellipse(120, 44, 82, 18, '#e8f4ff', '#c8dcea', 2))
s.add(g(paw(120, 44, 12, '#c8dcea', None)))
save(s, 'omake_plate')
for k in range(1, 5):
    cans = k + 1
    s = Svg(150, 40 + cans * 34)
    rows = []
    n = cans
    y = 40 + cans * 34 - 8
    row = 0
    while n > 0:
        per = min(n, max(1, 3 - row))
        for i in range(per):
            x = 75 + (i - (per - 1) / 2) * 44
            col = (CORAL, SKY, LEAF, GOLD)[(row + i + k) % 4]
            s.add(rect(x - 20, y - 32, 40, 32, 6, col, OL, SW)); s.add(rect(x - 20, y - 24, 40, 12, 0, '#fff6e4', None)); s.add(rect(x - 20, y - 32, 40, 32, 6, 'none', OL, SW))
            s.add(g(paw(x, y - 18, 5, CORAL2, None)))
        n -= per; y -= 32; row += 1
    save(s, f'omake_tower_{k}', pivot=[0.5, 0.0])
s = Svg(380, 130); s.add(text('START!', 100, 190, 106, s.lin('#fff3a0', GOLD2), OL, 8, weight='900')); save(s, 'omake_start_mark')
s = Svg(180, 84)
s.add(path('M20,20 L10,70 L34,58 L44,78 L54,26 Z', '#e8505b', OL, 2.5)); s.add(path('M160,20 L170,70 L146,58 L136,78 L126,26 Z', '#e8505b', OL, 2.5))
s.add(rect(20, 8, 140, 52, 26, s.lin('#fff3a0', GOLD2), OL, SW)); s.add(text('BEST!', 34, 90, 46, '#ffffff', BROWN, 4, weight='900'))
save(s, 'omake_hiscore')
s = Svg(120, 60); s.add(rect(4, 6, 112, 48, 24, RED, OL, SW)); s.add(text('NEW', 30, 60, 41, '#ffffff', None, weight='900')); save(s, 'omake_newrecord')
s = Svg(320, 560)
s.add(rect(0, 0, 320, 560, 0, s.lin('#e8f4ff', '#cfe6f5'), None))
s.add(g([line(0, 40 + i * 60, 320, 40 + i * 60, '#ffffff', 3) for i in range(9)] + [line(40 + i * 60, 0, 40 + i * 60, 560, '#ffffff', 3) for i in range(6)], extra='opacity="0.7"'))
save(s, 'omake_bg_job')
s = Svg(320, 560)
s.add(rect(0, 0, 320, 560, 0, s.lin('#fff0d6', '#ffd8b0'), None))
for i in range(8):
    for j in range(14):
        if (i + j) % 2 == 0:
            s.add(rect(i * 40, j * 40, 40, 40, 0, '#ffe6c4', None))
save(s, 'omake_bg_satiety')

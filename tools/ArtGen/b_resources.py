from lib import *; import cats, math

B = 'resources'

def save(s, name, **side):
    s.save(B, name, side or None)

# ---------- loading overlay ----------
s = Svg(320, 560)
s.add(rect(0, 0, 320, 560, 0, s.lin('#fff3dc', '#ffd9b8'), None))
for i in range(7):
    for j in range(4):
        x = 40 + j * 80 + (40 if i % 2 else 0); y = 40 + i * 80
        s.add(g(paw(x, y, 12, '#ffffff', None), extra='opacity="0.35"'))
save(s, 'loading_bg')

s = Svg(52, 52)
s.add(paw(26, 28, 21, '#c98a5e', OL, SW, pad='#c98a5e'))
s.add(g(paw(26, 28, 13, '#ffb7a8', None), extra='opacity="0.9"'))
save(s, 'loading_pawpad')

s = Svg(240, 60)
s.add(text('ロード中…', 34, 120, 44, BROWN, CREAM, 4))
save(s, 'loading_label')

# ---------- plain fills ----------
s = Svg(8, 8); s.add(rect(0, 0, 8, 8, 0, '#ffffff', None)); save(s, 'ui_white', border=[3, 3, 3, 3])
s = Svg(16, 16); s.add(rect(0, 0, 16, 16, 0, '#2a1a10', None, extra='fill-opacity="0.6"')); save(s, 'ui_backdrop', border=[6, 6, 6, 6])

# ---------- panels ----------
def panel(w, h, r, fill, rim=None):
    s = Svg(w, h)
    s.add(rect(2, 6, w - 4, h - 8, r, SHADOW, None))
    s.add(rect(2, 2, w - 4, h - 8, r, fill if rim is None else rim, OL, SW))
    if rim:
        s.add(rect(12, 12, w - 24, h - 28, r - 10, fill, OL, 2))
    return s
s = panel(200, 200, 28, s.lin(CREAM, '#fbe9cc') if False else CREAM, rim='#e9b983'); save(s, 'ui_panel', border=[44, 44, 44, 44])
s = Svg(120, 120); s.add(rect(3, 3, 114, 114, 18, CREAM2, '#d9b48a', 2.5)); save(s, 'ui_panel_inner', border=[28, 28, 28, 28])
s = Svg(120, 120); s.add(rect(3, 3, 114, 114, 22, '#ffffff', OL, SW)); s.add(rect(9, 9, 102, 40, 14, '#ffffff', None)); save(s, 'ui_panel_white', border=[30, 30, 30, 30])

s = Svg(360, 84)
s.add(path('M8,20 L44,20 L44,70 L8,70 L22,45 Z', CORAL2, OL, SW))
s.add(path('M352,20 L316,20 L316,70 L352,70 L338,45 Z', CORAL2, OL, SW))
s.add(rect(30, 6, 300, 62, 22, s.lin('#ffa07f', CORAL), OL, SW))
s.add(shine(44, 12, 272, 16, 8, 0.3))
save(s, 'ui_panel_header', border=[60, 20, 60, 20])

# ---------- buttons ----------
BTN = {'coral': ('#ffa383', CORAL, CORAL2), 'green': ('#9fdb8f', LEAF, LEAF2), 'sky': ('#b0e2fa', SKY, SKY2),
       'gold': ('#ffe08a', GOLD, GOLD2), 'cream': ('#fffaf0', CREAM, '#e3c9a0'), 'brown': ('#b67a4c', BROWN2, BROWN)}
for k, (c1, c2, c3) in BTN.items():
    s = Svg(240, 92)
    s.add(rect(3, 12, 234, 76, 38, c3, OL, SW))
    s.add(rect(3, 3, 234, 76, 38, s.lin(c1, c2), OL, SW))
    s.add(shine(22, 10, 196, 20, 10, 0.35))
    save(s, f'ui_btn_{k}', border=[44, 30, 44, 30])
    s = Svg(100, 104)
    s.add(circle(50, 56, 46, c3, OL, SW))
    s.add(circle(50, 48, 46, s.lin(c1, c2), OL, SW))
    s.add(ellipse(50, 24, 28, 12, '#ffffff', None, 'fill-opacity="0.35"'))
    save(s, f'ui_btn_round_{k}', hit='alpha')

def xmark(cx, cy, a, col='#ffffff', w=None):
    w = w or a * 0.45
    return (line(cx - a, cy - a, cx + a, cy + a, OL, w + 6) + line(cx + a, cy - a, cx - a, cy + a, OL, w + 6) +
            line(cx - a, cy - a, cx + a, cy + a, col, w) + line(cx + a, cy - a, cx - a, cy + a, col, w))
s = Svg(76, 80)
s.add(circle(38, 43, 34, CORAL2, OL, SW)); s.add(circle(38, 37, 34, s.lin('#ffa383', CORAL), OL, SW))
s.add(xmark(38, 37, 12)); save(s, 'ui_btn_close', hit='alpha')

# ---------- icons (64 x 64, cream on any button colour) ----------
IC = CREAM
def icon(name, *parts):
    s = Svg(64, 64)
    for p in parts:
        s.add(p(s) if callable(p) else p)
    save(s, 'ui_icon_' + name)

icon('menu', rect(10, 12, 44, 10, 5, IC), rect(10, 27, 44, 10, 5, IC), rect(10, 42, 44, 10, 5, IC))
icon('pause', rect(14, 10, 13, 44, 6, IC), rect(37, 10, 13, 44, 6, IC))
icon('play', path('M20,10 L52,32 L20,54 Z', IC, OL, SW))
icon('close', xmark(32, 32, 15, IC, 9))
icon('check', path('M12,33 L26,47 L53,17', 'none', OL, 16), path('M12,33 L26,47 L53,17', 'none', IC, 9))
icon('cat', lambda s: cats.head(s, 32, 36, 22, 'cream', 'happy', 'w', 2.5))
icon('cat_hint', lambda s: cats.head(s, 28, 38, 20, 'cream', 'open', 'w', 2.5),
     circle(45, 22, 12, '#ffffff', OL, 3), line(53, 31, 60, 39, OL, 7), text('?', 16, 45, 28, BROWN, None))
def gift(s, x, y, w):
    return (rect(x, y + w * 0.3, w, w * 0.7, 5, CORAL, OL, 2.5) + rect(x - 3, y + w * 0.15, w + 6, w * 0.25, 4, '#ffa383', OL, 2.5) +
            rect(x + w * 0.42, y + w * 0.15, w * 0.16, w * 0.85, 0, GOLD, OL, 2))
icon('item_hint', lambda s: gift(s, 8, 22, 34), circle(45, 22, 12, '#ffffff', OL, 3), line(53, 31, 60, 39, OL, 7),
     text('?', 16, 45, 28, BROWN, None))
icon('video', rect(6, 14, 52, 38, 9, IC), path('M27,23 L41,33 L27,43 Z', CORAL, OL, 2.5), line(20, 52, 14, 60, OL, 4), line(44, 52, 50, 60, OL, 4))
icon('share', path('M32,8 L46,22 L37,22 L37,38 L27,38 L27,22 L18,22 Z', IC), path('M14,30 L14,54 L50,54 L50,30', 'none', OL, 11),
     path('M14,30 L14,54 L50,54 L50,30', 'none', IC, 5))
icon('social', path('M8,26 L36,14 L36,50 L8,38 Z', IC), rect(36, 12, 10, 40, 5, IC), path('M12,38 L18,54 L26,54 L22,40', IC),
     line(52, 22, 58, 18, OL, 4), line(52, 32, 60, 32, OL, 4), line(52, 42, 58, 46, OL, 4))
icon('apps', rect(8, 8, 21, 21, 6, IC), rect(35, 8, 21, 21, 6, '#ffd27a'), rect(8, 35, 21, 21, 6, '#ffb7a8'), rect(35, 35, 21, 21, 6, '#b9e6a8'))
icon('friend', path('M8,28 C8,14 20,8 32,8 C44,8 56,14 56,28 C56,42 44,48 32,48 L22,58 L22,46 C14,43 8,37 8,28 Z', IC),
     line(32, 18, 32, 38, OL, 5), line(22, 28, 42, 28, OL, 5))
icon('review', rounded_star(32, 34, 27, 12, GOLD))
icon('home', path('M32,8 L58,30 L50,30 L50,56 L14,56 L14,30 L6,30 Z', IC), rect(26, 38, 12, 18, 3, CORAL, OL, 2.5))
icon('select', rect(8, 8, 48, 14, 5, IC), rect(8, 25, 48, 14, 5, IC), rect(8, 42, 48, 14, 5, IC), circle(16, 15, 3, CORAL, None),
     circle(16, 32, 3, CORAL, None), circle(16, 49, 3, CORAL, None))
icon('retry', path('M50,34 A18,18 0 1 1 40,16', 'none', OL, 14), path('M50,34 A18,18 0 1 1 40,16', 'none', IC, 7),
     path('M34,6 L50,14 L38,26 Z', IC))
icon('vibration', rect(20, 8, 24, 48, 6, IC), rect(25, 14, 14, 30, 2, SKY, OL, 2), path('M10,20 L4,26 L10,32 L4,38 L10,44', 'none', OL, 4),
     path('M54,20 L60,26 L54,32 L60,38 L54,44', 'none', OL, 4))
icon('music', path('M22,46 L22,14 L52,8 L52,40', 'none', OL, 12), path('M22,46 L22,14 L52,8 L52,40', 'none', IC, 5),
     ellipse(16, 47, 10, 8, IC), ellipse(46, 41, 10, 8, IC))
icon('se', path('M8,24 L20,24 L34,10 L34,54 L20,40 L8,40 Z', IC), path('M42,22 Q50,32 42,42', 'none', OL, 4),
     path('M48,14 Q62,32 48,50', 'none', OL, 4))
icon('lock', path('M20,30 L20,20 A12,12 0 0 1 44,20 L44,30', 'none', OL, 14), path('M20,30 L20,20 A12,12 0 0 1 44,20 L44,30', 'none', '#d8d2c8', 7),
     rect(10, 28, 44, 30, 8, GOLD), circle(32, 40, 5, BROWN, None), rect(30, 42, 4, 9, 2, BROWN, None))
icon('privacy', path('M32,6 L54,14 L54,30 C54,44 44,54 32,58 C20,54 10,44 10,30 L10,14 Z', IC),
     path('M21,32 L29,40 L44,23', 'none', LEAF2, 6))
icon('infinity', path('M32,32 C24,18 8,20 8,32 C8,44 24,46 32,32 C40,18 56,20 56,32 C56,44 40,46 32,32 Z', 'none', OL, 14),
     path('M32,32 C24,18 8,20 8,32 C8,44 24,46 32,32 C40,18 56,20 56,32 C56,44 40,46 32,32 Z', 'none', IC, 7))
icon('clock', circle(32, 32, 25, IC), line(32, 32, 32, 17, OL, 5), line(32, 32, 43, 38, OL, 5), circle(32, 32, 3, OL, None))
icon('paw', paw(32, 36, 22, IC))
icon('heart', heart(32, 34, 22, '#ff8f9e'))

# ---------- arrows, dots ----------
for side, sx in (('left', -1), ('right', 1)):
    s = Svg(84, 100)
    pts = [(-30, -16), (2, -16), (2, -38), (36, 0), (2, 38), (2, 16), (-30, 16)]
    tf = lambda p, dy: [(42 + sx * x, 48 + y + dy) for x, y in p]
    s.add(poly(tf(pts, 6), CORAL2, OL, SW))
    s.add(poly(tf(pts, 0), s.lin('#ffa383', CORAL), OL, SW))
    save(s, f'ui_arrow_{side}', hit='alpha')
s = Svg(40, 40); s.add(circle(20, 20, 18, '#ffffff', None, extra='fill-opacity="0.01"')); save(s, 'ui_dot_base')
s = Svg(26, 26); s.add(circle(13, 13, 10, '#e8cfae', OL, 2.5)); save(s, 'ui_dot_off')
s = Svg(36, 36); s.add(circle(18, 18, 15, s.lin('#ffa383', CORAL), OL, SW)); s.add(g(paw(18, 19, 8, CREAM, None))); save(s, 'ui_dot_on')

# ---------- slider, toggle ----------
s = Svg(200, 36); s.add(rect(3, 5, 194, 26, 13, '#e3c9a0', OL, SW)); s.add(rect(9, 10, 182, 8, 4, '#c9a77c', None))
save(s, 'ui_slider_track', border=[18, 0, 18, 0])
s = Svg(200, 36); s.add(rect(3, 5, 194, 26, 13, s.lin('#ffa383', CORAL), OL, SW)); s.add(shine(10, 9, 180, 7, 3, 0.35))
save(s, 'ui_slider_fill', border=[18, 0, 18, 0])
s = Svg(60, 64); s.add(circle(30, 34, 26, '#e3c9a0', OL, SW)); s.add(circle(30, 30, 26, '#ffffff', OL, SW)); s.add(paw(30, 32, 13, '#ffb7a8', None))
save(s, 'ui_slider_knob', hit='alpha')
for on in (True, False):
    s = Svg(124, 64)
    s.add(rect(3, 8, 118, 50, 25, LEAF if on else '#cfc6ba', OL, SW))
    s.add(shine(14, 13, 96, 10, 5, 0.3))
    kx = 94 if on else 30
    s.add(circle(kx, 33, 22, '#ffffff', OL, SW))
    if on:
        s.add(paw(kx, 34, 11, LEAF, None))
    save(s, 'ui_toggle_' + ('on' if on else 'off'))

# ---------- stage scene ----------
s = Svg(72, 72); s.add(circle(36, 36, 32, s.lin('#9fdb8f', LEAF2), OL, SW))
s.add(path('M19,37 L31,49 L54,24', 'none', OL, 14)); s.add(path('M19,37 L31,49 L54,24', 'none', '#ffffff', 8)); save(s, 'ui_check')
s = Svg(84, 84); s.add(xmark(42, 42, 28, RED, 14)); save(s, 'ui_miss_cross')
s = Svg(120, 64); s.add(text('−3', 48, 52, 52, RED, '#ffffff', 5, weight='900')); s.add(text('秒', 26, 100, 52, RED, '#ffffff', 4, weight='900'))
save(s, 'ui_time_minus')
s = Svg(236, 80)
s.add(rect(3, 9, 230, 66, 33, '#e3c9a0', OL, SW)); s.add(rect(3, 3, 230, 66, 33, CREAM, OL, SW))
s.add(circle(38, 36, 24, CORAL, OL, SW)); s.add(circle(38, 36, 16, '#ffffff', None)); s.add(line(38, 36, 38, 25, OL, 4)); s.add(line(38, 36, 46, 40, OL, 4))
s.add(rect(70, 16, 148, 40, 20, '#fbe7c8', None))
save(s, 'ui_clock_frame')
for n in range(4):
    s = Svg(160, 200)
    col = {0: '#ff8a65', 1: '#ffcc4d', 2: '#7cc37a', 3: '#8fd0f0'}[n]
    s.add(text(str(n), 190, 80, 172, col, OL, 8, weight='900'))
    s.add(g(text(str(n), 190, 80, 172, '#ffffff', None, weight='900'), extra='opacity="0.0"'))
    save(s, f'ui_count_{n}')
def hollow(name, col, inner, glow=None):
    s = Svg(160, 160)
    if glow:
        s.add(f'<path d="M0,0 H160 V160 H0 Z M22,22 V138 H138 V22 Z" fill="{glow}" fill-opacity="0.35" fill-rule="evenodd"/>')
    s.add(f'<path d="M4,4 H156 V156 H4 Z M18,18 V142 H142 V18 Z" fill="{col}" fill-rule="evenodd" stroke="{OL}" stroke-width="{SW}" stroke-linejoin="round"/>')
    s.add(f'<path d="M8,8 H152 V152 H8 Z M14,14 V146 H146 V14 Z" fill="{inner}" fill-rule="evenodd"/>')
    save(s, name, border=[40, 40, 40, 40])
hollow('ui_stage_window_normal', BROWN2, '#c48a58')
hollow('ui_stage_window_countdown', RED, '#ff7b7b', glow='#ff3b3b')
s = Svg(100, 100); s.add(circle(50, 50, 45, '#ffffff', OL, SW)); s.add(circle(50, 50, 37, CREAM2, None)); save(s, 'ui_icon_slot')
s = Svg(80, 80); s.add(rect(4, 4, 72, 72, 16, '#ffffff', OL, SW)); s.add(rect(10, 10, 60, 60, 12, CREAM2, None)); save(s, 'ui_item_slot')
s = Svg(640, 110); s.add(rect(0, 0, 640, 110, 0, s.lin('#ffe7c4', '#f8cf9c'), None)); s.add(line(0, 107, 640, 107, OL, 5))
s.add(g([line(20 + i * 40, 100, 36 + i * 40, 100, '#eab57c', 4) for i in range(16)])); save(s, 'ui_band_upper', border=[20, 20, 20, 20])
s = Svg(640, 110); s.add(rect(0, 0, 640, 110, 0, s.lin('#f8cf9c', '#ffe7c4'), None)); s.add(line(0, 3, 640, 3, OL, 5))
save(s, 'ui_band_lower', border=[20, 20, 20, 20])

# start board
s = Svg(500, 430)
s.add(rect(10, 58, 480, 360, 34, '#b87a48', OL, SW)); s.add(rect(26, 74, 448, 328, 24, s.lin('#fff8ea', '#fbe6c6'), OL, 2.5))
for x in (60, 440):
    s.add(circle(x, 94, 6, '#d9a06a', OL, 2))
save(s, 'ui_board')
for side in ('left', 'right'):
    s = Svg(160, 560)
    s.add(rect(0, 0, 160, 560, 0, s.lin('#ffb59c', '#ff8a65', x1=0, y1=0, x2=1 if side == 'left' else 0, y2=0) if False else '#ff9a78', None))
    for i in range(5):
        x = 16 + i * 32
        s.add(rect(x, 0, 14, 560, 7, '#ff8a65', None))
    edge = 157 if side == 'left' else 3
    s.add(line(edge, 0, edge, 560, OL, 6))
    s.add(g([paw(80, 60 + j * 110, 16, '#ffffff', None) for j in range(5)], extra='opacity="0.35"'))
    save(s, 'ui_board_side_' + side)
s = Svg(96, 96); s.add(circle(48, 48, 44, '#ffffff', OL, SW)); s.add(circle(48, 48, 36, '#fdebd0', '#e3c9a0', 2)); save(s, 'ui_board_circle')
s = Svg(420, 64); s.add(text('ねこを さがしてね！', 36, 210, 46, BROWN, CREAM, 4)); save(s, 'ui_label_seek')

# results
s = Svg(440, 150); s.add(text('CLEAR!', 108, 220, 118, s.lin('#fff3a0', GOLD2), OL, 8, weight='900', spacing=0.02)); save(s, 'ui_logo_clear')
s = Svg(460, 150); s.add(text('TIME UP', 96, 230, 114, s.lin('#cfe6ff', '#7aa7d9'), OL, 8, weight='900')); save(s, 'ui_logo_timeup')
s = Svg(68, 68); s.add(rounded_star(34, 36, 30, 14, s.lin('#fff3a0', GOLD2))); s.add(circle(26, 26, 4, '#ffffff', None, 'fill-opacity="0.8"')); save(s, 'ui_star')
s = Svg(324, 274); s.add(rect(3, 3, 318, 268, 14, '#ffffff', OL, SW)); s.add(rect(12, 12, 300, 250, 6, '#efe7dc', None)); save(s, 'ui_ad_window')
s = Svg(300, 100); s.add(text('MENU', 80, 150, 82, CREAM, OL, 7, weight='900', spacing=0.04)); save(s, 'ui_logo_menu')
s = Svg(300, 100); s.add(text('ヒント', 70, 150, 78, CREAM, OL, 7, weight='900')); save(s, 'ui_logo_hint')

# tutorial
s = Svg(160, 160); s.add(rect(4, 4, 152, 152, 24, '#ffffff', OL, SW)); s.add(rect(12, 12, 136, 136, 18, 'none', '#f1c79a', 3, 'stroke-dasharray="10 8"'))
save(s, 'ui_tutorial_box', border=[40, 40, 40, 40])
s = Svg(56, 48); s.add(path('M8,10 L48,10 L28,40 Z', CORAL, OL, SW)); save(s, 'ui_tap_marker')
def hand(s, cx, cy, k=1.0, rot=0):
    skin = '#fff1e2'
    d = (f'M{cx-14*k},{cy+56*k} L{cx-16*k},{cy+18*k} C{cx-24*k},{cy+10*k} {cx-28*k},{cy} {cx-20*k},{cy-6*k} '
         f'L{cx-8*k},{cy+4*k} L{cx-8*k},{cy-48*k} C{cx-8*k},{cy-58*k} {cx+6*k},{cy-58*k} {cx+6*k},{cy-48*k} L{cx+6*k},{cy-14*k} '
         f'C{cx+18*k},{cy-18*k} {cx+28*k},{cy-12*k} {cx+28*k},{cy} L{cx+28*k},{cy+30*k} C{cx+28*k},{cy+44*k} {cx+20*k},{cy+52*k} {cx+18*k},{cy+56*k} Z')
    out = path(d, skin, OL, SW)
    out += line(cx + 8 * k, cy - 12 * k, cx + 8 * k, cy + 2 * k, OL, 2) + line(cx + 18 * k, cy - 10 * k, cx + 18 * k, cy + 4 * k, OL, 2)
    out += rect(cx - 18 * k, cy + 52 * k, 40 * k, 14 * k, 4, SKY, OL, 2.5)
    return g(out, f'rotate({rot} {cx} {cy})' if rot else '')
s = Svg(90, 140); s.add(circle(40, 20, 16, '#ffffff', CORAL, 4, 'fill-opacity="0.6"')); s.add(hand(s, 40, 72)); save(s, 'ui_finger_seek', pivot=[0.44, 0.86])

# select
s = Svg(320, 560); s.add(rect(0, 0, 320, 560, 0, s.lin('#fff0d6', '#ffd7b0'), None))
s.add(ellipse(60, 520, 160, 70, '#ffe3c2', None)); s.add(ellipse(280, 540, 150, 60, '#ffe9cf', None)); save(s, 'ui_bg_select')
s = Svg(180, 180); s.add(rect(2, 7, 176, 170, 26, SHADOW, None)); s.add(rect(2, 2, 176, 170, 26, '#ffffff', OL, SW))
s.add(rect(10, 10, 160, 154, 20, CREAM, None)); save(s, 'ui_frame_stage', border=[40, 40, 40, 40])
s = Svg(180, 180); s.add(rect(2, 7, 176, 170, 26, SHADOW, None)); s.add(rect(2, 2, 176, 170, 26, s.lin('#ffe08a', '#ffc45a'), OL, SW))
s.add(rect(12, 12, 156, 150, 18, CREAM, '#e8b35a', 2)); save(s, 'ui_frame_omake', border=[40, 40, 40, 40])
s = Svg(188, 118)
s.add(f'<path d="M3,14 A11,11 0 0 1 14,3 H174 A11,11 0 0 1 185,14 V104 A11,11 0 0 1 174,115 H14 A11,11 0 0 1 3,104 Z M11,13 V105 H177 V13 Z" fill="#ffffff" fill-rule="evenodd" stroke="{OL}" stroke-width="{SW}" stroke-linejoin="round"/>')
save(s, 'ui_thumb_frame', border=[20, 20, 20, 20])
s = Svg(60, 60); s.add(circle(30, 30, 26, s.lin('#ffa383', CORAL), OL, SW)); s.add(shine(16, 10, 28, 10, 5, 0.3)); save(s, 'ui_no_plate')
s = Svg(84, 104)
s.add(path('M24,50 L12,98 L28,90 L36,102 L42,56 Z', '#e8505b', OL, 2.5)); s.add(path('M60,50 L72,98 L56,90 L48,102 L42,56 Z', '#5fb0e0', OL, 2.5))
s.add(circle(42, 38, 32, s.lin('#fff3a0', GOLD2), OL, SW)); s.add(circle(42, 38, 23, 'none', '#e59a1a', 2.5))
s.add(paw(42, 40, 13, '#e59a1a', None)); save(s, 'ui_medal_clear')
s = Svg(234, 340)
for (x, y) in ((0, 0), (234, 0), (0, 340), (234, 340), (117, 170)):
    s.add(g(paw(x, y, 26, '#ffffff', None), f'rotate(-20 {x} {y})', 'opacity="0.55"'))
s.add(g(paw(117, 0, 14, '#ffffff', None), '', 'opacity="0.3"')); s.add(g(paw(117, 340, 14, '#ffffff', None), '', 'opacity="0.3"'))
s.add(g(paw(0, 170, 14, '#ffffff', None), '', 'opacity="0.3"')); s.add(g(paw(234, 170, 14, '#ffffff', None), '', 'opacity="0.3"'))
save(s, 'ui_pattern_paw')
s = Svg(320, 560)
s.add(rect(0, 0, 320, 560, 0, s.lin('#ffd6a5', '#ffb88a'), None))
s.add(circle(250, 90, 60, '#fff0c8', None, 'fill-opacity="0.7"'))
s.add(ellipse(60, 560, 200, 110, '#9fd98a', OL, SW)); s.add(ellipse(290, 575, 180, 100, '#86cf76', OL, SW))
save(s, 'ui_bg_title')
s = Svg(580, 230)
s.add(ellipse(290, 210, 230, 14, SHADOW, None))
s.add(text('くるのき', 128, 290, 150, s.lin('#ffffff', '#ffe7c4'), BROWN, 12, weight='900', spacing=0.02))
s.add(rect(170, 170, 240, 44, 22, CORAL, OL, SW)); s.add(text('ねこさがし', 28, 290, 202, CREAM, None, weight='900'))
s.add(paw(60, 60, 22, CORAL)); s.add(paw(525, 54, 18, GOLD))
save(s, 'ui_logo_title')

# pop-up cats (resources bundle)
for name, coat, e, m in (('ui_cat_happy', 'orange', 'happy', 'open'), ('ui_cat_ask', 'white', 'open', 'o'),
                         ('ui_cat_thanks', 'calico', 'happy', 'w'), ('ui_cat_sorry', 'grey', 'sad', 'frown')):
    s = Svg(140, 140); s.add(cats.head(s, 70, 82, 54, coat, e, m)); save(s, name)

# yarn ball (video loading / connecting)
s = Svg(72, 72)
s.add(circle(36, 36, 30, s.lin('#ffa383', CORAL2), OL, SW))
for d in ('M14,24 Q36,36 58,26', 'M10,40 Q36,52 62,38', 'M22,12 Q30,36 22,62', 'M44,8 Q54,36 46,64'):
    s.add(path(d, 'none', '#ffd0bf', 3))
s.add(path('M60,50 Q70,60 62,68', 'none', OL, 3)); save(s, 'ui_loading_ball')

# app wall skin
s = Svg(320, 560); s.add(rect(0, 0, 320, 560, 0, s.lin('#fff6e4', '#ffe2c4'), None))
s.add(g([paw(40 + (i % 4) * 80, 40 + (i // 4) * 90, 14, '#ffffff', None) for i in range(28)], extra='opacity="0.5"'))
s.add(rect(0, 0, 320, 64, 0, CORAL, None)); s.add(line(0, 64, 320, 64, OL, 4)); save(s, 'wall_haikei')
s = Svg(84, 88); s.add(circle(42, 47, 36, BROWN, OL, SW)); s.add(circle(42, 41, 36, s.lin('#b67a4c', BROWN2), OL, SW)); s.add(xmark(42, 41, 13, CREAM))
save(s, 'wall_botan_tojiru', hit='alpha')
s = Svg(320, 120)
s.add(circle(60, 60, 50, s.lin(CORAL, CORAL2), OL, SW)); s.add(path('M60,24 C84,30 90,56 70,76 C64,60 54,50 40,46 C44,34 50,28 60,24 Z', LEAF, OL, 2.5))
s.add(paw(58, 72, 18, CREAM, None)); s.add(rect(124, 30, 180, 24, 12, BROWN, None)); s.add(rect(124, 66, 130, 20, 10, CORAL, None))
save(s, 'wall_rogo_jisya')

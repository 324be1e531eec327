from lib import *; import cats, math
import b_omake as OM
import b_thumbs as T

def job(s, w, h, k):
    s.add(rect(0, 0, w, h, 0, s.lin('#e8f4ff', '#cfe6f5'), None))
    s.add(g([line(0, 20 * k + i * 40 * k, w, 20 * k + i * 40 * k, '#ffffff', 2 * k) for i in range(int(h / (40 * k)) + 1)], extra='opacity="0.7"'))
    s.add(OM.roll(s, w * 0.36, h * 0.3, k, h / k * 0.55))
    s.add(cats.sitting(s, w * 0.72, h * 0.97, h * 0.52, 'orange', 'happy', 'open', tail_side=1, paw_up=True))
def satiety(s, w, h, k):
    s.add(rect(0, 0, w, h, 0, s.lin('#fff0d6', '#ffd8b0'), None))
    s.add(ellipse(w * 0.5, h * 0.7, 110 * k, 26 * k, '#ffffff', OL, SW)); s.add(ellipse(w * 0.5, h * 0.69, 84 * k, 15 * k, '#e8f4ff', None))
    s.add(OM.mouse(s, w * 0.28, h * 0.3, 1, False, k)); s.add(OM.mouse(s, w * 0.72, h * 0.45, 3, False, k)); s.add(OM.mouse(s, w * 0.5, h * 0.6, 2, True, k * 0.8))
    s.add(cats.peek(s, w * 0.5, h * 0.9, 40 * k, 'black', 'happy', 'open'))
    s.add(rect(-5, h * 0.92, w + 10, h * 0.1, 0, '#c98a5e', OL, SW))

def big(name, fn, title, col):
    W, H = 400, 500
    s = Svg(W, H)
    cp = s.clip(f'<rect x="1.5" y="1.5" width="{W-3}" height="{H-3}" rx="20"/>')
    s.add(f'<g clip-path="{cp}">'); fn(s, W, H, 1.6); s.add('</g>')
    s.add(rect(30, 20, 340, 70, 35, col, OL, SW)); s.add(text(title, 42, 200, 70, CREAM, OL, 5, weight='900'))
    s.add(rect(1.5, 1.5, W - 3, H - 3, 20, 'none', OL, SW))
    s.save(T.B, name)

big('Thumb_OMAKE1', job, '今日のおしごと', CORAL)
big('Thumb_OMAKE2', satiety, 'まんぷくだニャ', LEAF)
T.thumb('share_シェア画像おまけ1', lambda s, w, h: job(s, w, h, 0.62))
T.thumb('share_シェア画像おまけ2', lambda s, w, h: satiety(s, w, h, 0.5))

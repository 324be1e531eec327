"""Shared helpers for the game's flat-vector art: palette, outline, shapes, cats, lettering."""
import os, json, math

OUT = os.path.join(os.path.dirname(os.path.abspath(__file__)), '..', '..', 'content', 'atlases')
OL = '#5a3a2a'      # soft dark outline
SW = 3              # outline width in design units
CREAM = '#fff6e4'; CREAM2 = '#f6e2c0'; BROWN = '#7a4a2a'; BROWN2 = '#a0683e'
CORAL = '#ff8a65'; CORAL2 = '#f0674a'; LEAF = '#7cc37a'; LEAF2 = '#4f9e55'
SKY = '#8fd0f0'; SKY2 = '#5fb0e0'; GOLD = '#ffcc4d'; GOLD2 = '#f0a020'
PINK = '#ffb3b8'; PINK2 = '#f58a98'; RED = '#e8505b'; GREY = '#b8b4b0'
SHADOW = 'rgba(90,58,42,0.18)'

_font_cache = {}

def font(weight='800'):
    if weight not in _font_cache:
        from fontTools.ttLib import TTFont
        names = {'400': '400Regular/MPLUSRounded1c_400Regular.ttf', '700': '700Bold/MPLUSRounded1c_700Bold.ttf',
                 '800': '800ExtraBold/MPLUSRounded1c_800ExtraBold.ttf', '900': '900Black/MPLUSRounded1c_900Black.ttf'}
        _font_cache[weight] = TTFont(os.path.join(os.environ.get('ARTGEN_FONT_DIR', '/tmp/artfont/package'), names[weight]))
    return _font_cache[weight]

def text_d(s, size, x, y, anchor='middle', weight='800', spacing=0.0):
    """Outline path data of a text line; (x, y) is the baseline point at the anchor."""
    from fontTools.pens.svgPathPen import SVGPathPen
    from fontTools.pens.transformPen import TransformPen
    f = font(weight)
    gs = f.getGlyphSet(); cmap = f.getBestCmap(); upm = f['head'].unitsPerEm
    k = size / upm
    total = 0
    glyphs = []
    for ch in s:
        g = cmap.get(ord(ch))
        if g is None:
            raise ValueError('glyph missing: %r' % ch)
        glyphs.append(g)
        total += gs[g].width * k + spacing * size
    total -= spacing * size
    x0 = x - (total / 2 if anchor == 'middle' else total if anchor == 'end' else 0)
    parts = []
    cx = x0
    for g in glyphs:
        pen = SVGPathPen(gs)
        tp = TransformPen(pen, (k, 0, 0, -k, cx, y))
        gs[g].draw(tp)
        parts.append(pen.getCommands())
        cx += gs[g].width * k + spacing * size
    return ' '.join(p for p in parts if p), total

def text(s, size, x, y, fill=CREAM, outline=OL, ow=None, anchor='middle', weight='800', spacing=0.0, extra=''):
    d, _ = text_d(s, size, x, y, anchor, weight, spacing)
    ow = ow if ow is not None else max(3, size * 0.12)
    out = ''
    if outline:
        out += f'<path d="{d}" fill="{outline}" stroke="{outline}" stroke-width="{ow*2:.2f}" stroke-linejoin="round"/>'
    out += f'<path d="{d}" fill="{fill}" {extra}/>'
    return out


class Svg:
    def __init__(self, w, h):
        self.w, self.h = w, h
        self.defs = []
        self.body = []
        self.n = 0

    def uid(self, p='g'):
        self.n += 1
        return f'{p}{self.n}'

    def lin(self, *stops, x1=0, y1=0, x2=0, y2=1):
        i = self.uid('lg')
        st = ''.join(f'<stop offset="{o}" stop-color="{c}"/>' for o, c in _stops(stops))
        self.defs.append(f'<linearGradient id="{i}" x1="{x1}" y1="{y1}" x2="{x2}" y2="{y2}">{st}</linearGradient>')
        return f'url(#{i})'

    def rad(self, *stops, cx=0.5, cy=0.5, r=0.5, fx=None, fy=None):
        i = self.uid('rg')
        st = ''.join(f'<stop offset="{o}" stop-color="{c}"/>' for o, c in _stops(stops))
        f = '' if fx is None else f' fx="{fx}" fy="{fy}"'
        self.defs.append(f'<radialGradient id="{i}" cx="{cx}" cy="{cy}" r="{r}"{f}>{st}</radialGradient>')
        return f'url(#{i})'

    def clip(self, inner):
        i = self.uid('cp')
        self.defs.append(f'<clipPath id="{i}" clipPathUnits="userSpaceOnUse">{inner}</clipPath>')
        return f'url(#{i})'

    def add(self, *s):
        self.body.extend(s)
        return self

    def xml(self):
        d = f'<defs>{"".join(self.defs)}</defs>' if self.defs else ''
        return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{fmt(self.w)}" height="{fmt(self.h)}" '
                f'viewBox="0 0 {fmt(self.w)} {fmt(self.h)}">\n{d}\n' + '\n'.join(self.body) + '\n</svg>\n')

    def save(self, bundle, name, sidecar=None, sub=None):
        folder = os.path.join(OUT, bundle, sub) if sub else os.path.join(OUT, bundle)
        os.makedirs(folder, exist_ok=True)
        with open(os.path.join(folder, name + '.svg'), 'w', encoding='utf-8') as fh:
            fh.write(self.xml())
        if sidecar:
            with open(os.path.join(folder, name + '.sprite.json'), 'w', encoding='utf-8') as fh:
                fh.write(json.dumps(sidecar, ensure_ascii=False) + '\n')
        REGISTRY.setdefault(bundle, []).append(name)
        return self

REGISTRY = {}

def _stops(stops):
    n = len(stops)
    for i, s in enumerate(stops):
        if isinstance(s, tuple):
            yield s
        else:
            yield (round(i / (n - 1), 3) if n > 1 else 0, s)

def fmt(v):
    if isinstance(v, float):
        s = f'{v:.2f}'.rstrip('0').rstrip('.')
        return s if s not in ('-0', '') else '0'
    return str(v)

def st(fill, stroke=OL, sw=SW, extra=''):
    if fill.startswith('rgba('):
        r, gg, b, a = [float(v) for v in fill[5:-1].split(',')]
        fill = '#%02x%02x%02x" fill-opacity="%s' % (int(r), int(gg), int(b), a)
    s = f'fill="{fill}"'
    if stroke:
        s += f' stroke="{stroke}" stroke-width="{fmt(sw)}" stroke-linejoin="round" stroke-linecap="round"'
    return s + (' ' + extra if extra else '')

def rect(x, y, w, h, r, fill, stroke=OL, sw=SW, extra=''):
    return f'<rect x="{fmt(x)}" y="{fmt(y)}" width="{fmt(w)}" height="{fmt(h)}" rx="{fmt(r)}" {st(fill, stroke, sw, extra)}/>'

def circle(cx, cy, r, fill, stroke=OL, sw=SW, extra=''):
    return f'<circle cx="{fmt(cx)}" cy="{fmt(cy)}" r="{fmt(r)}" {st(fill, stroke, sw, extra)}/>'

def ellipse(cx, cy, rx, ry, fill, stroke=OL, sw=SW, extra=''):
    return f'<ellipse cx="{fmt(cx)}" cy="{fmt(cy)}" rx="{fmt(rx)}" ry="{fmt(ry)}" {st(fill, stroke, sw, extra)}/>'

def path(d, fill, stroke=OL, sw=SW, extra=''):
    return f'<path d="{d}" {st(fill, stroke, sw, extra)}/>'

def line(x1, y1, x2, y2, stroke=OL, sw=SW, extra=''):
    return (f'<line x1="{fmt(x1)}" y1="{fmt(y1)}" x2="{fmt(x2)}" y2="{fmt(y2)}" stroke="{stroke}" '
            f'stroke-width="{fmt(sw)}" stroke-linecap="round" {extra}/>')

def poly(pts, fill, stroke=OL, sw=SW, extra=''):
    p = ' '.join(f'{fmt(float(x))},{fmt(float(y))}' for x, y in pts)
    return f'<polygon points="{p}" {st(fill, stroke, sw, extra)}/>'

def g(inner, tf='', extra=''):
    t = f' transform="{tf}"' if tf else ''
    e = f' {extra}' if extra else ''
    return f'<g{t}{e}>' + ''.join(inner if isinstance(inner, list) else [inner]) + '</g>'

def star_pts(cx, cy, r1, r2, n=5, rot=-90):
    pts = []
    for i in range(n * 2):
        a = math.radians(rot + i * 180 / n)
        r = r1 if i % 2 == 0 else r2
        pts.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return pts

def rounded_star(cx, cy, r1, r2, fill, n=5, stroke=OL, sw=SW):
    return poly(star_pts(cx, cy, r1, r2, n), fill, stroke, sw)

def heart(cx, cy, s, fill, stroke=OL, sw=SW):
    d = (f'M{fmt(cx)},{fmt(cy+s*0.9)} C{fmt(cx-s*1.2)},{fmt(cy+s*0.1)} {fmt(cx-s*0.9)},{fmt(cy-s*0.9)} {fmt(cx)},{fmt(cy-s*0.35)} '
         f'C{fmt(cx+s*0.9)},{fmt(cy-s*0.9)} {fmt(cx+s*1.2)},{fmt(cy+s*0.1)} {fmt(cx)},{fmt(cy+s*0.9)} Z')
    return path(d, fill, stroke, sw)

def paw(cx, cy, s, fill, stroke=OL, sw=SW, pad=None, rot=0):
    """A paw print: main pad and four toes, s ~ overall radius."""
    pad = pad or fill
    parts = [
        path(f'M{fmt(cx-s*0.55)},{fmt(cy+s*0.35)} C{fmt(cx-s*0.6)},{fmt(cy-s*0.15)} {fmt(cx+s*0.6)},{fmt(cy-s*0.15)} '
             f'{fmt(cx+s*0.55)},{fmt(cy+s*0.35)} C{fmt(cx+s*0.5)},{fmt(cy+s*0.75)} {fmt(cx-s*0.5)},{fmt(cy+s*0.75)} '
             f'{fmt(cx-s*0.55)},{fmt(cy+s*0.35)} Z', pad, stroke, sw),
    ]
    for dx, dy, r in ((-0.62, -0.32, 0.21), (-0.24, -0.68, 0.23), (0.24, -0.68, 0.23), (0.62, -0.32, 0.21)):
        parts.append(ellipse(cx + dx * s, cy + dy * s, r * s, r * s * 1.15, fill, stroke, sw))
    return g(parts, f'rotate({rot} {fmt(cx)} {fmt(cy)})' if rot else '')

def shine(x, y, w, h, r, alpha=0.35):
    """A soft top highlight inside a rounded rect."""
    return f'<rect x="{fmt(x)}" y="{fmt(y)}" width="{fmt(w)}" height="{fmt(h)}" rx="{fmt(r)}" fill="#ffffff" fill-opacity="{alpha}"/>'

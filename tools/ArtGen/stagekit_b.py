"""Stage pictures for the zoo and the alley: the part and frame markup the content build cuts, a check of that
markup, and the shapes the two pictures share (extra cat poses, plants, clouds).

    cd tools/ArtGen && python3 stage_zoo.py && python3 stage_alley.py

writes content/stages/ZOO.svg and ALLEY.svg (fixed seeds, so a rerun gives the same files) and stops with the
list of problems when a picture breaks the convention of content/stages/README.md."""
import os, re, math
from lib import *
import cats

STAGES = os.path.join(os.path.dirname(os.path.abspath(__file__)), '..', '..', 'content', 'stages')
W = 640
THUMB_ASPECT = 172 / 102
# each of these lists in the stage set is numbered from 1 on its own
LISTED = ('cat', 'item', 'other', 'deco', 'decocat', 'animcat')
ALL_KINDS = ('background', 'prop', 'cat', 'item', 'other', 'deco', 'decocat', 'animcat', 'mask', 'origin', 'ref')


class Stage:
    """One picture: parts in draw order, each a top-level group carrying its data-* attributes."""

    def __init__(self, tag, h=860):
        self.tag, self.h = tag, h
        self.svg = Svg(W, h)
        self.ids = set()
        self.next_no = {}
        self.thumb_rect = None

    def part(self, pid, kind, inner, no=None, cls=None, set_no=None, hit=None, alpha=None, pivot=None):
        if pid in self.ids:
            raise ValueError('duplicate part id ' + pid)
        self.ids.add(pid)
        if kind in LISTED and kind not in ('cat', 'item') and no is None:
            no = self.next_no.get(kind, 0) + 1
        if no is not None:
            self.next_no[kind] = max(self.next_no.get(kind, 0), no)
        a = [f'id="{pid}"', f'data-kind="{kind}"']
        if no is not None:
            a.append(f'data-no="{no}"')
        if cls:
            a.append(f'data-class="{cls}"')
        if set_no is not None:
            a.append(f'data-set="{set_no}"')
        if hit:
            a.append(f'data-hit="{hit}"')
        if alpha is not None:
            a.append(f'data-alpha="{fmt(float(alpha))}"')
        if pivot is not None:
            a.append(f'data-pivot="{fmt(float(pivot[0]))} {fmt(float(pivot[1]))}"')
        body = ''.join(inner) if isinstance(inner, list) else inner
        self.svg.add(f'<g {" ".join(a)}>{body}</g>')
        return self

    def prop(self, pid, inner):
        return self.part(pid, 'prop', inner)

    def thumb(self, x, y, w):
        self.thumb_rect = (x, y, w, w / THUMB_ASPECT)

    def xml(self):
        s = self.svg
        d = f'<defs>{"".join(s.defs)}</defs>' if s.defs else ''
        t = ''
        if self.thumb_rect:
            x, y, w, h = self.thumb_rect
            t = f'<rect data-kind="thumb" x="{fmt(float(x))}" y="{fmt(float(y))}" width="{fmt(float(w))}" height="{fmt(float(h))}" fill="none"/>'
        return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{W}" height="{self.h}" viewBox="0 0 {W} {self.h}">\n'
                f'{d}\n' + '\n'.join(s.body) + ('\n' + t if t else '') + '\n</svg>\n')

    def save(self):
        text_ = self.xml()
        problems = check(text_, self.tag)
        if problems:
            raise SystemExit(self.tag + ': ' + '; '.join(problems))
        os.makedirs(STAGES, exist_ok=True)
        with open(os.path.join(STAGES, self.tag + '.svg'), 'w', encoding='utf-8') as fh:
            fh.write(text_)
        return text_


def frames(*bodies):
    """Flip-book frames as child groups: frame 1 shows, the others are hidden until the build cuts them."""
    out = []
    for i, b in enumerate(bodies, 1):
        hide = '' if i == 1 else ' display="none"'
        out.append(f'<g data-frame="{i}"{hide}>{b}</g>')
    return ''.join(out)


def check(text_, tag):
    """The picture convention, checked on the written markup; returns the problems found."""
    import xml.etree.ElementTree as ET
    ns = '{http://www.w3.org/2000/svg}'
    probs = []
    root = ET.fromstring(text_)
    vb = root.get('viewBox', '').split()
    if len(vb) != 4 or vb[:3] != ['0', '0', '640'] or float(vb[3]) < 860:
        probs.append('viewBox must be 0 0 640 H with H >= 860')
    if root.get('width') != '640' or root.get('height') != vb[3]:
        probs.append('width/height must match the viewBox')
    for bad in ('text', 'image', 'filter', 'use', 'foreignObject'):
        if any(True for _ in root.iter(ns + bad)):
            probs.append('no <%s> allowed' % bad)
    ids = [e.get('id') for e in root.iter() if e.get('id')]
    dup = {i for i in ids if ids.count(i) > 1}
    if dup:
        probs.append('duplicate ids ' + ','.join(sorted(dup)))
    parts = []
    thumbs = 0
    for el in root:
        t = el.tag.replace(ns, '')
        if t == 'defs':
            continue
        if t == 'rect' and el.get('data-kind') == 'thumb':
            thumbs += 1
            x, y, w, h = (float(el.get(k)) for k in ('x', 'y', 'width', 'height'))
            if abs(w / h - THUMB_ASPECT) > 0.01:
                probs.append('thumb aspect %.3f' % (w / h))
            if x < 0 or y < 0 or x + w > 640 or y + h > float(vb[3]):
                probs.append('thumb outside the picture')
            continue
        if t != 'g' or not el.get('data-kind'):
            probs.append('content outside a part: <%s>' % t)
            continue
        parts.append(el)
    if thumbs != 1:
        probs.append('expected one thumb rect')
    kinds = [p.get('data-kind') for p in parts]
    for k in kinds:
        if k not in ALL_KINDS:
            probs.append('unknown kind ' + k)
    if kinds.count('background') != 1 or not kinds or kinds[0] != 'background':
        probs.append('exactly one background, first')
    for k in LISTED:
        nos = sorted(int(p.get('data-no', '0')) for p in parts if p.get('data-kind') == k)
        want = {'cat': 6, 'item': 3}.get(k, len(nos))
        if nos != list(range(1, want + 1)):
            probs.append('%s numbers %s' % (k, nos))
    for p in parts:
        k, pid = p.get('data-kind'), p.get('id')
        if not pid:
            probs.append('a part without id')
        if k in ('deco', 'decocat', 'animcat') and not p.get('data-class'):
            probs.append(pid + ': no data-class')
        if k == 'animcat' and not re.fullmatch(r'CatAnim\d+', p.get('data-class', '')):
            probs.append(pid + ': animcat class must be CatAnim<k>')
        fr = [c for c in p if c.tag == ns + 'g' and c.get('data-frame')]
        if fr:
            if k not in ('deco', 'decocat', 'animcat'):
                probs.append(pid + ': frames on a ' + k)
            if k != 'animcat' and not p.get('data-set'):
                probs.append(pid + ': flip-book without data-set')
            if [int(c.get('data-frame')) for c in fr] != list(range(1, len(fr) + 1)):
                probs.append(pid + ': frames not numbered 1..n')
            if fr[0].get('display') == 'none' or any(c.get('display') != 'none' for c in fr[1:]):
                probs.append(pid + ': frame 1 shows, the others are hidden')
            if len(fr) != len(list(p)):
                probs.append(pid + ': a flip-book part holds only frames')
        elif p.get('data-set'):
            probs.append(pid + ': data-set without frames')
        if k == 'ref' and (not p.get('data-for') or not p.get('data-ref')):
            probs.append(pid + ': ref needs data-for and data-ref')
    return probs


# ---- shapes shared by both pictures -------------------------------------------------------------------------

def lying(svg, cx, by, s, coat='grey', eye='closed', mouth='w', face_left=True, sw=SW, tail_up=0.0):
    """A cat stretched out on its belly seen from the side, head turned to us; s ~ body length."""
    c = cats.COATS[coat]
    d = -1 if face_left else 1
    out = []
    bh = 0.34 * s
    tx = cx - d * 0.45 * s
    out.append(cats.tail(f'M{fmt(tx)},{fmt(by-0.1*s)} C{fmt(tx-d*0.25*s)},{fmt(by-0.08*s)} {fmt(tx-d*0.32*s)},'
                         f'{fmt(by-0.1*s-tail_up*0.25*s)} {fmt(tx-d*0.3*s)},{fmt(by-0.2*s-tail_up*0.3*s)}', coat, 0.08 * s, sw))
    bp = (f'M{fmt(cx-0.5*s)},{fmt(by)} C{fmt(cx-0.55*s)},{fmt(by-bh*1.3)} {fmt(cx+0.55*s)},{fmt(by-bh*1.3)} '
          f'{fmt(cx+0.5*s)},{fmt(by)} Z')
    out.append(path(bp, svg.lin(c['base'], c['dark']) if coat != 'white' else c['base'], sw=sw))
    if coat == 'calico':
        cp = svg.clip(f'<path d="{bp}"/>')
        out.append(f'<g clip-path="{cp}">' + ellipse(cx - d * 0.2 * s, by - 0.2 * s, 0.18 * s, 0.12 * s, c['patch1'], None) +
                   ellipse(cx - d * 0.4 * s, by - 0.1 * s, 0.1 * s, 0.1 * s, c['patch2'], None) + '</g>')
        out.append(path(bp, 'none', sw=sw))
    if c.get('stripe'):
        for i in range(3):
            x = cx - d * (0.05 + i * 0.12) * s
            out.append(line(x, by - bh * 0.95, x - d * 0.03 * s, by - bh * 0.55, c['stripe'], 0.035 * s))
    out.append(cats.paw_front(cx + d * 0.34 * s, by - 0.03 * s, 0.07 * s, coat, sw))
    out.append(cats.paw_front(cx + d * 0.2 * s, by - 0.03 * s, 0.07 * s, coat, sw))
    out.append(cats.head(svg, cx + d * 0.42 * s, by - 0.3 * s, 0.2 * s, coat, eye, mouth, sw))
    return ''.join(out)


def tail_only(d, coat, w=10, sw=SW):
    return cats.tail(d, coat, w, sw)


def cloud(x, y, k=1.0, col='#ffffff', op=0.95):
    e = f'fill-opacity="{op}"'
    return g([ellipse(x, y, 40 * k, 16 * k, col, None, extra=e), ellipse(x + 22 * k, y - 12 * k, 24 * k, 18 * k, col, None, extra=e),
              ellipse(x - 20 * k, y - 8 * k, 20 * k, 14 * k, col, None, extra=e)])


def bush(svg, x, y, k=1.0, c1='#9fdb8f', c2='#6fb86a', flowers=None):
    """A rounded bush standing on (x, y)."""
    f = svg.lin(c1, c2)
    d = (f'M{fmt(x-46*k)},{fmt(y)} C{fmt(x-60*k)},{fmt(y-30*k)} {fmt(x-34*k)},{fmt(y-46*k)} {fmt(x-16*k)},{fmt(y-38*k)} '
         f'C{fmt(x-10*k)},{fmt(y-62*k)} {fmt(x+22*k)},{fmt(y-60*k)} {fmt(x+24*k)},{fmt(y-36*k)} '
         f'C{fmt(x+46*k)},{fmt(y-44*k)} {fmt(x+62*k)},{fmt(y-20*k)} {fmt(x+46*k)},{fmt(y)} Z')
    out = path(d, f)
    if flowers:
        for i, (dx, dy) in enumerate(((-30, -22), (-6, -42), (18, -26), (36, -12), (-18, -8))):
            out += circle(x + dx * k, y + dy * k, 4.5 * k, flowers[i % len(flowers)], OL, 2)
    return out


def grass_tuft(x, y, k=1.0, col='#7cc37a'):
    d = (f'M{fmt(x-14*k)},{fmt(y)} L{fmt(x-12*k)},{fmt(y-14*k)} L{fmt(x-6*k)},{fmt(y-5*k)} L{fmt(x-1*k)},{fmt(y-20*k)} '
         f'L{fmt(x+4*k)},{fmt(y-6*k)} L{fmt(x+10*k)},{fmt(y-16*k)} L{fmt(x+14*k)},{fmt(y)} Z')
    return path(d, col, OL, 2.5)


def leaf_cluster(svg, x, y, r, c1='#9fdb8f', c2='#6fb86a', lumps=((0, 0, 1.0),)):
    """Overlapping round leaf masses: one outlined silhouette, then the fills, so inner edges stay soft."""
    f = svg.lin(c1, c2)
    outl = ''.join(circle(x + dx * r, y + dy * r, k * r, OL, OL, SW * 2) for dx, dy, k in lumps)
    fill = ''.join(circle(x + dx * r, y + dy * r, k * r, f, None) for dx, dy, k in lumps)
    shine_ = ''.join(ellipse(x + dx * r - k * r * 0.3, y + dy * r - k * r * 0.35, k * r * 0.35, k * r * 0.2, '#ffffff', None,
                             extra='fill-opacity="0.18"') for dx, dy, k in lumps)
    return outl + fill + shine_


def shadow(x, y, rx, ry=None):
    return ellipse(x, y, rx, ry or rx * 0.22, '#5a3a2a', None, extra='fill-opacity="0.18"')


def steam(x, y, k=1.0, op=0.7):
    d = f'M{fmt(x)},{fmt(y)} Q{fmt(x+8*k)},{fmt(y-10*k)} {fmt(x)},{fmt(y-20*k)} T{fmt(x)},{fmt(y-40*k)}'
    return path(d, 'none', '#ffffff', 5 * k, f'stroke-opacity="{op}"')


def mini(fn, svg, x, y, size, *args, k=0.5, **kw):
    """A cat from cats.py drawn at 1/k of its size and scaled down by k about (x, y): at the small sizes of a hidden
    cat the face's fixed line widths would crowd the face, and the outline still comes out at SW."""
    body = fn(svg, 0, 0, size / k, *args, sw=SW / k, **kw)
    return g(body, f'translate({fmt(float(x))} {fmt(float(y))}) scale({fmt(float(k))})')


def peek_low(svg, cx, ey, r, coat='orange', eye='open', mouth='w', sw=SW):
    """A head over an edge at y = ey with both paws on the edge, set lower than in cats.peek so that the paws stay
    under the mouth instead of covering the cheeks."""
    return (cats.head(svg, cx, ey - 0.5 * r, r, coat, eye, mouth, sw) +
            cats.paw_front(cx - 0.58 * r, ey + 0.06 * r, 0.25 * r, coat, sw) +
            cats.paw_front(cx + 0.58 * r, ey + 0.06 * r, 0.25 * r, coat, sw))

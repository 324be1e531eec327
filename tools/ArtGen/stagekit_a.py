"""Helpers for the stage pictures CAFE and PARK: the part writer, a few more cat poses, the rule check and a
preview that measures each target cat (size at zoom 1, how much of it is left visible)."""
import os, re, subprocess, tempfile
import xml.etree.ElementTree as ET
from lib import *
import cats

STAGES = os.path.join(os.path.dirname(os.path.abspath(__file__)), '..', '..', 'content', 'stages')
KINDS = ('background', 'prop', 'cat', 'item', 'other', 'deco', 'decocat', 'animcat', 'mask', 'origin', 'ref')
NUMBERED = ('other', 'deco', 'decocat', 'animcat')


class Stage:
    """One stage picture: its parts in draw order, written as the top-level groups of one SVG."""

    def __init__(self, tag, w=640, h=860):
        self.tag, self.w, self.h = tag, w, h
        self.svg = Svg(w, h)
        self.parts = []
        self.counts = {}
        self.thumb_rect = None

    def part(self, pid, kind, body, no=None, cls=None, set_no=None, hit=None, alpha=None, pivot=None, **data):
        if kind in NUMBERED and no is None:
            no = self.counts.get(kind, 0) + 1
        if no is not None:
            self.counts[kind] = max(self.counts.get(kind, 0), no)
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
        for k, v in data.items():
            a.append(f'data-{k.replace("_", "-")}="{v}"')
        inner = ''.join(body) if isinstance(body, (list, tuple)) else body
        self.parts.append(f'<g {" ".join(a)}>{inner}</g>')
        return self

    def thumb(self, x, y, w):
        self.thumb_rect = (x, y, w, w * 102 / 172)

    def xml(self):
        body = list(self.parts)
        if self.thumb_rect:
            x, y, w, h = self.thumb_rect
            body.append(f'<rect data-kind="thumb" x="{fmt(float(x))}" y="{fmt(float(y))}" width="{fmt(float(w))}" '
                        f'height="{fmt(float(h))}" fill="none"/>')
        self.svg.body = body
        return self.svg.xml()

    def save(self):
        text = self.xml()
        problems = check(text)
        if problems:
            raise SystemExit(f'{self.tag}.svg breaks the picture rules:\n  ' + '\n  '.join(problems))
        os.makedirs(STAGES, exist_ok=True)
        out = os.path.join(STAGES, self.tag + '.svg')
        with open(out, 'w', encoding='utf-8') as fh:
            fh.write(text)
        return out


def frames(*bodies):
    """Flip-book frames 1..n as child groups; only frame 1 is shown in the source."""
    out = []
    for i, b in enumerate(bodies, 1):
        inner = ''.join(b) if isinstance(b, (list, tuple)) else b
        hide = '' if i == 1 else ' display="none"'
        out.append(f'<g data-frame="{i}"{hide}>{inner}</g>')
    return ''.join(out)


# ---------------------------------------------------------------- the rule check

def check(text):
    """The picture rules of content/stages/README.md that a script can see; returns the list of faults."""
    bad = []
    try:
        root = ET.fromstring(text)
    except ET.ParseError as e:
        return [f'not well-formed: {e}']
    ns = '{http://www.w3.org/2000/svg}'
    tag = lambda el: el.tag.replace(ns, '')
    vb = (root.get('viewBox') or '').split()
    if len(vb) != 4 or vb[:3] != ['0', '0', '640'] or float(vb[3]) < 860:
        bad.append(f'viewBox must be "0 0 640 H" with H >= 860, is {root.get("viewBox")!r}')
    height = float(vb[3]) if len(vb) == 4 else 860
    ids, nums, thumbs, kinds_seen = set(), {}, 0, []
    defs_ids = set()
    for el in root.iter():
        if tag(el) in ('text', 'image', 'filter', 'foreignObject', 'script', 'style'):
            bad.append(f'<{tag(el)}> is not allowed')
    for d in root.iter(ns + 'defs'):
        for el in d.iter():
            if el.get('id'):
                defs_ids.add(el.get('id'))
    for m in re.finditer(r'url\(#([^)]+)\)', text):
        if m.group(1) not in defs_ids:
            bad.append(f'url(#{m.group(1)}) has no definition')
    for i, el in enumerate(list(root)):
        t = tag(el)
        if t == 'defs':
            continue
        if t == 'rect' and el.get('data-kind') == 'thumb':
            thumbs += 1
            x, y, w, h = (float(el.get(k)) for k in ('x', 'y', 'width', 'height'))
            if abs(w / h - 172 / 102) > 0.01:
                bad.append(f'thumb rect aspect {w / h:.3f}, wants {172 / 102:.3f}')
            if x < 0 or y < 0 or x + w > 640 or y + h > height:
                bad.append('thumb rect leaves the picture')
            continue
        kind = el.get('data-kind')
        if t != 'g' or not kind:
            bad.append(f'top-level <{t}> #{i} is outside any part')
            continue
        pid = el.get('id')
        if not pid:
            bad.append(f'a {kind} part has no id')
        elif pid in ids:
            bad.append(f'id {pid} twice')
        ids.add(pid)
        if kind not in KINDS:
            bad.append(f'{pid}: unknown kind {kind}')
            continue
        kinds_seen.append(kind)
        no = el.get('data-no')
        if kind in ('cat', 'item') + NUMBERED:
            if not no or not no.isdigit():
                bad.append(f'{pid}: {kind} needs data-no')
            else:
                nums.setdefault(kind, []).append(int(no))
        cls = el.get('data-class') or ''
        if kind in ('deco', 'decocat') and not re.fullmatch(r'Bg[A-Z][A-Za-z]+', cls):
            bad.append(f'{pid}: {kind} needs a Bg... data-class, has {cls!r}')
        if kind == 'animcat' and not re.fullmatch(r'CatAnim[1-9][0-9]?', cls):
            bad.append(f'{pid}: animcat needs data-class CatAnim<k>, has {cls!r}')
        hit = el.get('data-hit')
        if hit and hit not in ('alpha', 'box', 'none'):
            bad.append(f'{pid}: data-hit {hit!r}')
        if el.get('data-alpha') is not None and not (0 <= float(el.get('data-alpha')) <= 1):
            bad.append(f'{pid}: data-alpha out of 0..1')
        if el.get('data-pivot') is not None and len(el.get('data-pivot').split()) != 2:
            bad.append(f'{pid}: data-pivot must be "x y"')
        fr = [c for c in el if c.get('data-frame') is not None]
        if fr:
            if kind not in ('deco', 'decocat', 'animcat'):
                bad.append(f'{pid}: frames on a {kind}')
            got = [int(c.get('data-frame')) for c in fr]
            if got != list(range(1, len(got) + 1)):
                bad.append(f'{pid}: frames {got}, wants 1..n in order')
            for c in fr:
                hidden = c.get('display') == 'none'
                if (c.get('data-frame') == '1') == hidden:
                    bad.append(f'{pid}: frame {c.get("data-frame")} display wrong (only frame 1 is shown)')
            if len(fr) != len(list(el)):
                bad.append(f'{pid}: content beside its frames')
            if kind in ('deco', 'decocat') and not (el.get('data-set') or '').isdigit():
                bad.append(f'{pid}: flip-book without data-set')
        if kind == 'ref' and (not el.get('data-for') or not el.get('data-ref')):
            bad.append(f'{pid}: ref needs data-for and data-ref')
    if not kinds_seen or kinds_seen[0] != 'background' or kinds_seen.count('background') != 1:
        bad.append('exactly one background, first')
    if sorted(nums.get('cat', [])) != [1, 2, 3, 4, 5, 6]:
        bad.append(f'target cats {sorted(nums.get("cat", []))}, wants 1..6')
    if sorted(nums.get('item', [])) != [1, 2, 3]:
        bad.append(f'items {sorted(nums.get("item", []))}, wants 1..3')
    for k in NUMBERED:
        if k in nums and sorted(nums[k]) != list(range(1, len(nums[k]) + 1)):
            bad.append(f'{k} numbers {sorted(nums[k])}, wants 1..n')
    for el in root:
        if el.get('data-kind') == 'ref' and el.get('data-for') not in ids:
            bad.append(f'{el.get("id")}: data-for names no part')
    if thumbs != 1:
        bad.append(f'{thumbs} thumb rects, wants 1')
    return bad


# ---------------------------------------------------------------- preview and measures

PREV = '/work/svgprev/out/svgprev'


def _render(text, png, scale=1):
    with tempfile.NamedTemporaryFile('w', suffix='.svg', delete=False, encoding='utf-8') as fh:
        fh.write(text)
    subprocess.run([PREV, fh.name, png, str(scale)], check=True, capture_output=True)
    os.unlink(fh.name)


def _without(text, pid):
    return re.sub(r'<g id="%s" .*?(?=\n?<g id=|\n?<rect data-kind="thumb")' % re.escape(pid), '', text, count=1, flags=re.S)


def _only(text, keep):
    head, _, rest = text.partition('\n<g id=')
    parts = re.findall(r'<g id="[^"]*" .*?(?=\n<g id=|\n<rect data-kind="thumb")', '\n<g id=' + rest, flags=re.S)
    kept = [p for p in parts if re.match(r'\n?<g id="(%s)"' % '|'.join(map(re.escape, keep)), p.lstrip('\n'))]
    return head + '\n' + '\n'.join(p.strip('\n') for p in kept) + '\n</svg>\n'


def measure(text, ids, work='/tmp/art1/measure'):
    """For each part id: its drawn size (w, h at zoom 1) and the share of its pixels still seen in the picture."""
    os.makedirs(work, exist_ok=True)
    full = os.path.join(work, 'full.png')
    _render(text, full)
    res = {}
    for pid in ids:
        alone, wo = os.path.join(work, pid + '_a.png'), os.path.join(work, pid + '_wo.png')
        blank = os.path.join(work, 'blank.png')
        _render(_only(text, [pid]), alone)
        _render(_only(text, []), blank)
        _render(_without(text, pid), wo)
        geo = subprocess.run(['convert', alone, '-trim', '-format', '%w %h', 'info:'], capture_output=True, text=True).stdout
        drawn = _ae(alone, blank)
        seen = _ae(full, wo)
        w, h = (int(v) for v in geo.split()[:2])
        res[pid] = (w, h, drawn, seen)
    return res


def _ae(a, b):
    r = subprocess.run(['compare', '-metric', 'AE', '-fuzz', '3%', a, b, 'null:'], capture_output=True, text=True)
    return int(float(r.stderr.split()[0]))


# ---------------------------------------------------------------- more cat poses (cats.py has sit, loaf, peek)

def _body_fill(svg, coat):
    c = cats.COATS[coat]
    return svg.lin(c['base'], c['dark']) if coat != 'white' else c['base']


def _calico_patches(svg, d, spots):
    c = cats.COATS['calico']
    cp = svg.clip(f'<path d="{d}"/>')
    inner = ''.join(ellipse(x, y, rx, ry, c['patch1'] if i % 2 == 0 else c['patch2'], None) for i, (x, y, rx, ry) in enumerate(spots))
    return f'<g clip-path="{cp}">{inner}</g>' + path(d, 'none', sw=SW)


def walker(svg, cx, by, s, coat='orange', step=0, eye='open', mouth='w', sw=SW, head=(0, 0, 0)):
    """A walking cat seen from the side, facing left, head turned to the viewer; step 0 and 1 stride, 2 stands.
    head = (dx, dy, degrees) moves and turns the head from where it sits."""
    c = cats.COATS[coat]
    out = []
    lw = 0.11 * s
    top = by - 0.34 * s
    fx, bx = cx - 0.2 * s, cx + 0.26 * s
    st = {0: (-0.07, 0.06), 1: (0.06, -0.07), 2: (0.0, 0.0)}[step]
    far = c['dark']
    out.append(cats.tail(f'M{fmt(cx+0.38*s)},{fmt(by-0.42*s)} C{fmt(cx+0.6*s)},{fmt(by-0.46*s)} {fmt(cx+0.62*s)},'
                         f'{fmt(by-0.72*s)} {fmt(cx+0.52*s)},{fmt(by-0.84*s)}', coat, 0.09 * s, sw))
    out.append(cats.limb(fx + 0.05 * s, top, fx + 0.05 * s - st[1] * s, by - 0.03 * s, coat, lw, sw, far))
    out.append(cats.limb(bx + 0.05 * s, top, bx + 0.05 * s + st[0] * s, by - 0.03 * s, coat, lw, sw, far))
    d = (f'M{fmt(cx-0.34*s)},{fmt(by-0.44*s)} C{fmt(cx-0.34*s)},{fmt(by-0.72*s)} {fmt(cx+0.44*s)},{fmt(by-0.72*s)} '
         f'{fmt(cx+0.44*s)},{fmt(by-0.44*s)} C{fmt(cx+0.44*s)},{fmt(by-0.16*s)} {fmt(cx-0.34*s)},{fmt(by-0.16*s)} '
         f'{fmt(cx-0.34*s)},{fmt(by-0.44*s)} Z')
    out.append(path(d, _body_fill(svg, coat), sw=sw))
    if coat == 'calico':
        out.append(_calico_patches(svg, d, [(cx + 0.2 * s, by - 0.5 * s, 0.15 * s, 0.1 * s), (cx - 0.05 * s, by - 0.34 * s, 0.1 * s, 0.07 * s)]))
    if c.get('stripe'):
        for i in range(3):
            x = cx + (0.0 + i * 0.12) * s
            out.append(line(x, by - 0.56 * s, x + 0.02 * s, by - 0.46 * s, c['stripe'], 0.035 * s))
    out.append(cats.limb(fx, top + 0.02 * s, fx + st[0] * s, by - 0.03 * s, coat, lw, sw))
    out.append(cats.limb(bx, top + 0.02 * s, bx - st[1] * s, by - 0.03 * s, coat, lw, sw))
    for x in (fx + st[0] * s, bx - st[1] * s):
        out.append(ellipse(x, by - 0.03 * s, 0.07 * s, 0.045 * s, c['base'], sw=sw * 0.8))
    hx, hy = cx - 0.36 * s + head[0], by - 0.7 * s + head[1]
    h = cats.head(svg, hx, hy, 0.23 * s, coat, eye, mouth, sw)
    out.append(g(h, f'rotate({fmt(float(head[2]))} {fmt(hx)} {fmt(hy)})') if head[2] else h)
    return ''.join(out)


def lying(svg, cx, by, s, coat='orange', eye='closed', mouth='w', sw=SW, tail_up=0.0):
    """A cat lying on its belly, stretched out to the left (sunbathing); s ~ length without the tail."""
    c = cats.COATS[coat]
    out = []
    out.append(cats.tail(f'M{fmt(cx+0.4*s)},{fmt(by-0.08*s)} C{fmt(cx+0.6*s)},{fmt(by-0.04*s)} {fmt(cx+0.72*s)},'
                         f'{fmt(by-0.06*s-tail_up*0.2*s)} {fmt(cx+0.76*s)},{fmt(by-0.16*s-tail_up*0.3*s)}', coat, 0.08 * s, sw))
    d = (f'M{fmt(cx-0.3*s)},{fmt(by)} C{fmt(cx-0.34*s)},{fmt(by-0.4*s)} {fmt(cx+0.1*s)},{fmt(by-0.42*s)} '
         f'{fmt(cx+0.3*s)},{fmt(by-0.36*s)} C{fmt(cx+0.52*s)},{fmt(by-0.3*s)} {fmt(cx+0.52*s)},{fmt(by)} {fmt(cx+0.36*s)},{fmt(by)} Z')
    out.append(path(d, _body_fill(svg, coat), sw=sw))
    if coat == 'calico':
        out.append(_calico_patches(svg, d, [(cx + 0.25 * s, by - 0.2 * s, 0.16 * s, 0.1 * s), (cx, by - 0.25 * s, 0.1 * s, 0.07 * s)]))
    if c.get('stripe'):
        for i in range(4):
            x = cx + (0.02 + i * 0.1) * s
            out.append(line(x, by - 0.36 * s, x + 0.03 * s, by - 0.22 * s, c['stripe'], 0.035 * s))
    for dx in (-0.5, -0.36):
        out.append(ellipse(cx + dx * s, by - 0.04 * s, 0.09 * s, 0.05 * s, c['base'], sw=sw * 0.8))
    out.append(cats.head(svg, cx - 0.28 * s, by - 0.22 * s, 0.2 * s, coat, eye, mouth, sw, ear_droop=0.1 if eye == 'closed' else 0.0))
    return ''.join(out)


def curled(svg, cx, cy, r, coat='grey', eye='closed', sw=SW):
    """A sleeping cat curled into a ball, head on its paws at the left, tail round the front."""
    c = cats.COATS[coat]
    out = []
    d = (f'M{fmt(cx-r)},{fmt(cy+0.1*r)} C{fmt(cx-r)},{fmt(cy-0.8*r)} {fmt(cx+r)},{fmt(cy-0.8*r)} {fmt(cx+r)},{fmt(cy+0.1*r)} '
         f'C{fmt(cx+r)},{fmt(cy+0.75*r)} {fmt(cx-r)},{fmt(cy+0.75*r)} {fmt(cx-r)},{fmt(cy+0.1*r)} Z')
    out.append(path(d, _body_fill(svg, coat), sw=sw))
    if coat == 'calico':
        out.append(_calico_patches(svg, d, [(cx + 0.4 * r, cy - 0.2 * r, 0.5 * r, 0.35 * r), (cx + 0.1 * r, cy + 0.3 * r, 0.3 * r, 0.2 * r)]))
    if c.get('stripe'):
        for i in range(3):
            x = cx + (0.1 + 0.25 * i) * r
            out.append(line(x, cy - 0.48 * r, x + 0.06 * r, cy - 0.2 * r, c['stripe'], 0.09 * r))
    tcol = c['patch1'] if coat == 'calico' else c['base']
    tp = f'M{fmt(cx+0.85*r)},{fmt(cy+0.3*r)} C{fmt(cx+0.6*r)},{fmt(cy+0.75*r)} {fmt(cx-0.3*r)},{fmt(cy+0.72*r)} {fmt(cx-0.55*r)},{fmt(cy+0.5*r)}'
    out.append(f'<path d="{tp}" fill="none" stroke="{OL}" stroke-width="{fmt(0.26*r+sw*2)}" stroke-linecap="round"/>')
    out.append(f'<path d="{tp}" fill="none" stroke="{tcol}" stroke-width="{fmt(0.26*r)}" stroke-linecap="round"/>')
    out.append(cats.head(svg, cx - 0.45 * r, cy + 0.02 * r, 0.5 * r, coat, eye, 'w', sw, ear_droop=0.15))
    return ''.join(out)


def hanging(svg, px, py, s, coat='orange', eye='happy', mouth='open', sw=SW):
    """A cat hanging by its front paws from a bar at y = py; s ~ height from the paws to the feet."""
    c = cats.COATS[coat]
    out = []
    out.append(cats.tail(f'M{fmt(px+0.08*s)},{fmt(py+0.78*s)} C{fmt(px+0.2*s)},{fmt(py+0.9*s)} {fmt(px+0.3*s)},'
                         f'{fmt(py+0.82*s)} {fmt(px+0.32*s)},{fmt(py+0.7*s)}', coat, 0.08 * s, sw))
    for sx in (-1, 1):
        out.append(cats.limb(px + sx * 0.07 * s, py + 0.7 * s, px + sx * 0.09 * s, py + 0.93 * s, coat, 0.09 * s, sw))
    d = (f'M{fmt(px-0.16*s)},{fmt(py+0.55*s)} C{fmt(px-0.18*s)},{fmt(py+0.3*s)} {fmt(px+0.18*s)},{fmt(py+0.3*s)} '
         f'{fmt(px+0.16*s)},{fmt(py+0.55*s)} C{fmt(px+0.15*s)},{fmt(py+0.82*s)} {fmt(px-0.15*s)},{fmt(py+0.82*s)} {fmt(px-0.16*s)},{fmt(py+0.55*s)} Z')
    out.append(path(d, _body_fill(svg, coat), sw=sw))
    if coat == 'calico':
        out.append(_calico_patches(svg, d, [(px + 0.1 * s, py + 0.6 * s, 0.1 * s, 0.12 * s)]))
    out.append(ellipse(px, py + 0.6 * s, 0.07 * s, 0.12 * s, c.get('muzzle') or ('#fffaf2' if coat != 'black' else '#5a5252'), None))
    for sx in (-1, 1):
        out.append(cats.limb(px + sx * 0.12 * s, py + 0.42 * s, px + sx * 0.13 * s, py + 0.02 * s, coat, 0.09 * s, sw))
    out.append(cats.head(svg, px, py + 0.3 * s, 0.18 * s, coat, eye, mouth, sw))
    for sx in (-1, 1):
        out.append(ellipse(px + sx * 0.13 * s, py, 0.065 * s, 0.055 * s, c['base'], sw=sw * 0.8))
    return ''.join(out)


def sit(svg, cx, by, s, coat, eye='open', mouth='w', side=1, up=False, sw=SW):
    return cats.sitting(svg, cx, by, s, coat, eye, mouth, tail_side=side, paw_up=up, sw=sw)


def shadow(cx, cy, rx, ry, a=0.18):
    return f'<ellipse cx="{fmt(cx)}" cy="{fmt(cy)}" rx="{fmt(rx)}" ry="{fmt(ry)}" fill="{OL}" fill-opacity="{a}"/>'


def mirror(cx, inner):
    """The drawing mirrored about the vertical line x = cx."""
    return g(inner, f'translate({fmt(2*cx)} 0) scale(-1 1)')


def bitten_round(cx, cy, r, bites, n=64, bumps=9, bump=0.06):
    """Outline points of a round snack with a scalloped edge and bites taken out: bites = [(angle deg, radius)],
    each bite a circle centred on the rim, so the silhouette reads as a biscuit, not a plain disc."""
    import math
    pts = []
    for i in range(n):
        a = 2 * math.pi * i / n
        d = (math.cos(a), math.sin(a))
        t = r * (1 + bump * math.cos(bumps * a))
        for ang, rb in bites:
            bx, by = cx + r * math.cos(math.radians(ang)), cy + r * math.sin(math.radians(ang))
            # the ray from the centre enters the bite circle at the smaller root of |c + t d - b| = rb
            ox, oy = cx - bx, cy - by
            b_ = ox * d[0] + oy * d[1]
            disc = b_ * b_ - (ox * ox + oy * oy - rb * rb)
            if disc > 0:
                t0 = -b_ - math.sqrt(disc)
                if 0 < t0 < t:
                    t = t0
        pts.append((cx + t * d[0], cy + t * d[1]))
    return pts


if __name__ == '__main__':
    # python3 stagekit_a.py content/stages/CAFE.svg: the rule check, then each target cat's and item's size at
    # zoom 1 and how much of it is left to see in the picture
    import sys
    for name in sys.argv[1:]:
        text = open(name, encoding='utf-8').read()
        faults = check(text)
        print(name, 'breaks the rules:' if faults else 'keeps the rules', *faults, sep='\n  ')
        ids = [f'cat{n}' for n in range(1, 7)] + [f'item{n}' for n in range(1, 4)]
        for pid, (w, h, drawn, seen) in measure(text, ids).items():
            size = '' if pid.startswith('item') or 25 <= max(w, h) <= 60 else '  <- a target cat is 25 to 60 units across'
            print(f'  {pid}: {w} x {h} units, {min(100, 100 * seen // max(drawn, 1))} % in sight{size}')

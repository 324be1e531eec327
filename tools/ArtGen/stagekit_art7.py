"""Shared pieces of the factory, night, new-year and winter stage pictures: reference points, scene values, frame 1 of
stage cats whose frames another picture owns, and a few shapes (gears, snow, lights).

    cd tools/ArtGen && python3 stage_factory.py && python3 stage_night.py && python3 stage_eto.py && python3 stage_winter.py

A stage cat's frames are cut from one picture only and every other picture shows them at its own place, so the cats
borrowed here are drawn exactly as their owner draws frame 1: `stagecat_f1/CatAnim<k>.svg` holds a copy of that
frame (its pivot, drawing and the gradients it uses). Refresh a copy with

    python3 stagekit_art7.py <owner picture.svg> <k>

when the owner redraws its cat."""
import os, re, sys
import xml.etree.ElementTree as ET
from lib import *
from stagekit_b import Stage

HERE = os.path.dirname(os.path.abspath(__file__))
F1_DIR = os.path.join(HERE, 'stagecat_f1')
NS = '{http://www.w3.org/2000/svg}'


class Stage7(Stage):
    """The stage builder with reference parts and scene values on decorations."""

    def ref(self, pid, for_id, field, x, y, no=None):
        """A point a decoration's script needs (a turning centre, a lane end): no drawing, only its pivot."""
        if pid in self.ids:
            raise ValueError('duplicate part id ' + pid)
        self.ids.add(pid)
        n = f' data-no="{no}"' if no is not None else ''
        self.svg.add(f'<g id="{pid}" data-kind="ref" data-for="{for_id}" data-ref="{field}"{n} data-hit="none" '
                     f'data-pivot="{fmt(float(x))} {fmt(float(y))}"/>')
        return self

    def value(self, pid, field, v):
        """A number the scene sets on a decoration's class (e.g. which of two phases it hops in)."""
        for i in range(len(self.svg.body) - 1, -1, -1):
            b = self.svg.body[i]
            if b.startswith(f'<g id="{pid}" '):
                self.svg.body[i] = b.replace(f'<g id="{pid}" ', f'<g id="{pid}" data-{field.lower()}="{v}" ', 1)
                return self
        raise ValueError('no part ' + pid)


# ---- frame 1 of a stage cat drawn by its owner ---------------------------------------------------------------

def _referenced(el):
    out = set()
    for e in el.iter():
        for v in e.attrib.values():
            out.update(re.findall(r'url\(#([^)]+)\)', v))
    return out


def extract_f1(picture, k):
    """Copy frame 1 of CatAnim<k> (its drawing, pivot and the defs it uses) out of the owner's picture."""
    ET.register_namespace('', NS[1:-1])
    root = ET.parse(picture).getroot()
    part = next(p for p in root if p.get('data-kind') == 'animcat' and p.get('data-class') == f'CatAnim{k}')
    fr = [c for c in part if c.get('data-frame')]
    body = fr[0] if fr else part
    defs = {d.get('id'): d for dd in root.iter(NS + 'defs') for d in dd}
    need, seen = set(_referenced(body)), set()
    while need - seen:
        i = (need - seen).pop()
        seen.add(i)
        if i in defs:
            need |= _referenced(defs[i])
            for e in defs[i].iter():
                h = e.get('{http://www.w3.org/1999/xlink}href') or e.get('href')
                if h and h.startswith('#'):
                    need.add(h[1:])
    inner = ''.join(ET.tostring(c, encoding='unicode') for c in body)
    dtext = ''.join(ET.tostring(defs[i], encoding='unicode') for i in sorted(seen) if i in defs)
    pivot = part.get('data-pivot')
    text_ = (f'<svg xmlns="http://www.w3.org/2000/svg" data-pivot="{pivot}" data-from="{os.path.basename(picture)}">'
             f'<defs>{dtext}</defs><g>{inner}</g></svg>\n')
    text_ = text_.replace(' xmlns:ns0="http://www.w3.org/2000/svg"', '').replace('ns0:', '')
    text_ = text_[:60] + text_[60:].replace(' xmlns="http://www.w3.org/2000/svg"', '')
    os.makedirs(F1_DIR, exist_ok=True)
    with open(os.path.join(F1_DIR, f'CatAnim{k}.svg'), 'w', encoding='utf-8') as fh:
        fh.write(text_)


def borrowed_f1(stage, k, x, y):
    """Frame 1 of CatAnim<k> as its owner draws it, moved so its pivot lands on (x, y); returns (markup, pivot)."""
    with open(os.path.join(F1_DIR, f'CatAnim{k}.svg'), encoding='utf-8') as fh:
        text_ = fh.read()
    px, py = (float(v) for v in re.search(r'data-pivot="([^"]+)"', text_).group(1).split())
    defs = re.search(r'<defs>(.*?)</defs>', text_, re.S).group(1)
    body = re.search(r'</defs><g>(.*)</g></svg>', text_, re.S).group(1)
    pre = f'f1c{k}_'
    for i in re.findall(r' id="([^"]+)"', defs):
        defs = defs.replace(f'id="{i}"', f'id="{pre}{i}"').replace(f'#{i})', f'#{pre}{i})').replace(f'"#{i}"', f'"#{pre}{i}"')
        body = body.replace(f'#{i})', f'#{pre}{i})')
    if pre not in ''.join(stage.svg.defs):
        stage.svg.defs.append(defs)
    return g(body, f'translate({fmt(x - px)} {fmt(y - py)})'), (x, y)


# ---- shapes ------------------------------------------------------------------------------------------------------

def gear(cx, cy, r, teeth, fill, hole='#5a4a58', rot=0.0, sw=SW):
    """A cog wheel: a toothed rim and a hub hole."""
    import math
    pts = []
    n = teeth * 4
    for i in range(n):
        a = math.radians(rot + i * 360 / n)
        rr = r if (i % 4) in (1, 2) else r * 0.8
        pts.append((cx + rr * math.cos(a), cy + rr * math.sin(a)))
    return poly(pts, fill, OL, sw) + circle(cx, cy, r * 0.32, hole, OL, sw) + circle(cx, cy, r * 0.62, 'none', '#ffffff', 2,
                                                                                    'stroke-opacity="0.25"')


def snow_dots(rng, n, x0, y0, x1, y1, rmin=1.5, rmax=3.5, op=0.9):
    return ''.join(circle(rng.uniform(x0, x1), rng.uniform(y0, y1), rng.uniform(rmin, rmax), '#ffffff', None, extra=f'fill-opacity="{op}"')
                   for _ in range(n))


def bulbs(pts, cols, r=4.5, lit=True):
    out = []
    for i, (x, y) in enumerate(pts):
        c = cols[i % len(cols)]
        if lit:
            out.append(circle(x, y + 2, r * 2.2, c, None, extra='fill-opacity="0.3"'))
        out.append(ellipse(x, y + 2, r * 0.8, r, c if lit else '#8a8096', OL, 2))
    return ''.join(out)


def batting(svg, x, by, k):
    """CatAnim26, a grey cat batting at something over its head: the paw goes low, middle, high, middle (frames 1-4).
    (x, by) is the middle of its seat."""
    import cats
    ang = (12, 30, 48, 30)[k - 1]
    body = cats.sitting(svg, 0, 0, 100, 'grey', 'open' if k != 3 else 'big', 'w' if k != 3 else 'o', tail_side=-1, sw=6)
    arm = g(cats.limb(24, -38, 24, -80, 'grey', 18, 6) + ellipse(24, -84, 14, 13, '#a8a9b6', OL, 6) +
            ellipse(24, -81, 7, 5, '#ffb7a8', None), f'rotate({ang} 24 -38)')
    return g(body + arm, f'translate({x} {by}) scale(0.48)')


if __name__ == '__main__':
    extract_f1(sys.argv[1], int(sys.argv[2]))

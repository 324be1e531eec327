from lib import *; import cats, math

B = 'resources_catanim_sprite'

def walker(svg, phase, coat='orange'):
    c = cats.COATS[coat]
    cx, cy = 92, 88
    ph = math.radians(phase)
    bob = -3 * abs(math.cos(ph))
    cy += bob
    out = []
    A = 13
    def leg(x, ph2, far):
        fx = x + A * math.sin(ph2)
        lift = max(0, math.cos(ph2)) * 7
        col = c['dark'] if far else c['base']
        return cats.limb(x, cy + 12, fx, cy + 44 - bob - lift, coat, 15, SW, col) + \
            ellipse(fx, cy + 46 - bob - lift, 10, 6.5, col, sw=SW)
    # tail sways with the step
    sway = 8 * math.sin(ph)
    out.append(cats.tail(f'M{cx-46},{fmt(cy-4)} C{cx-70},{fmt(cy-10)} {fmt(cx-76+sway)},{fmt(cy-40)} {fmt(cx-62+sway)},{fmt(cy-58)}', coat, 13))
    out.append(leg(cx - 22, ph + math.pi, True))
    out.append(leg(cx + 38, ph, True))
    bp = f'M{cx-56},{fmt(cy+2)} C{cx-56},{fmt(cy-30)} {cx+50},{fmt(cy-34)} {cx+54},{fmt(cy)} C{cx+56},{fmt(cy+28)} {cx-56},{fmt(cy+34)} {cx-56},{fmt(cy+2)} Z'
    out.append(path(bp, svg.lin(c['base'], c['dark']), sw=SW))
    if c.get('stripe'):
        for i in range(3):
            x = cx - 30 + i * 18
            out.append(line(x, cy - 24, x + 4, cy - 10, c['stripe'], 5))
    out.append(ellipse(cx + 18, cy + 12, 22, 12, c['muzzle'] or '#fffaf2', None))
    out.append(leg(cx - 34, ph, False))
    out.append(leg(cx + 26, ph + math.pi, False))
    out.append(cats.head(svg, cx + 52, cy - 30, 36, coat, 'open', 'w'))
    return ''.join(out)

for n, phase in ((1, 0), (2, 120), (3, 240)):
    s = Svg(184, 150)
    s.add(ellipse(92, 142, 62, 6, SHADOW, None))
    s.add(walker(s, phase))
    s.save(B, f'CatLoadingAnim_{n}')

def zz(x, y, size, op=1.0):
    return g(text('z', size, x, y, '#8fb4e8', OL, 2.5), extra=f'opacity="{op}"')

def cushion(svg):
    return (ellipse(130, 160, 118, 22, svg.lin('#ffb59c', '#f08a72'), sw=SW) +
            ellipse(130, 154, 100, 12, '#ffc6b2', None))

frames = {
    1: dict(breathe=0, tail=0, extra=lambda s: ''),
    2: dict(breathe=1, tail=0, extra=lambda s: zz(196, 56, 26)),
    3: dict(breathe=0, tail=1, extra=lambda s: zz(190, 62, 22) + zz(214, 40, 28)),
    4: dict(breathe=1, tail=0, extra=lambda s: zz(186, 70, 20) + zz(208, 50, 26) + zz(234, 30, 32) +
            circle(136, 118, 10, '#d8ecff', '#8fb4e8', 2, 'fill-opacity="0.85"')),
}
for n, f in frames.items():
    s = Svg(260, 186)
    s.add(cushion(s))
    s.add(cats.loaf(s, 130, 158, 200, 'grey', 'closed', 'w', breathe=f['breathe'], tail_up=f['tail']))
    s.add(f['extra'](s))
    s.save(B, f'CatInterAnim_{n}')

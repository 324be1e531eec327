"""Cat parts in one style: heads with coats and expressions, bodies in a few poses."""
from lib import *

COATS = {
    'orange': dict(base='#f6a85a', dark='#d9782e', stripe='#dc8038', ear='#ffb7a8', eye='#3b2a22', muzzle='#fff0da'),
    'black':  dict(base='#4a4242', dark='#2f2929', stripe=None, ear='#c98f8f', eye='#f5cf47', muzzle=None),
    'white':  dict(base='#fffaf2', dark='#eadfd0', stripe=None, ear='#ffb7a8', eye='#3b2a22', muzzle=None),
    'grey':   dict(base='#a8a9b6', dark='#8a8b99', stripe='#8c8d9c', ear='#f2b3b3', eye='#3b2a22', muzzle='#eeeef2'),
    'calico': dict(base='#fffaf2', dark='#eadfd0', stripe=None, ear='#ffb7a8', eye='#3b2a22', muzzle=None,
                   patch1='#f6a85a', patch2='#4a4242'),
    'cream':  dict(base='#f8e3bb', dark='#e7c890', stripe='#ecc98e', ear='#ffb7a8', eye='#3b2a22', muzzle='#fff6e6'),
}

def head_path(cx, cy, r):
    # slightly wider at the cheeks than at the crown
    return (f'M{fmt(cx-r)},{fmt(cy+0.05*r)} C{fmt(cx-r)},{fmt(cy-0.7*r)} {fmt(cx-0.55*r)},{fmt(cy-0.86*r)} {fmt(cx)},{fmt(cy-0.86*r)} '
            f'C{fmt(cx+0.55*r)},{fmt(cy-0.86*r)} {fmt(cx+r)},{fmt(cy-0.7*r)} {fmt(cx+r)},{fmt(cy+0.05*r)} '
            f'C{fmt(cx+r)},{fmt(cy+0.62*r)} {fmt(cx+0.55*r)},{fmt(cy+0.82*r)} {fmt(cx)},{fmt(cy+0.82*r)} '
            f'C{fmt(cx-0.55*r)},{fmt(cy+0.82*r)} {fmt(cx-r)},{fmt(cy+0.62*r)} {fmt(cx-r)},{fmt(cy+0.05*r)} Z')

def ear(cx, cy, r, side, c, sw, fill=None, droop=0.0):
    s = -1 if side == 'l' else 1
    bx1, by1 = cx + s * 0.92 * r, cy - 0.2 * r
    bx2, by2 = cx + s * 0.2 * r, cy - 0.8 * r
    tx, ty = cx + s * (0.86 + droop * 0.5) * r, cy - (1.22 - droop) * r
    outer = path(f'M{fmt(bx1)},{fmt(by1)} Q{fmt(tx+s*0.02*r)},{fmt(ty-0.04*r)} {fmt(tx)},{fmt(ty)} '
                 f'Q{fmt(tx-s*0.05*r)},{fmt(ty+0.02*r)} {fmt(bx2)},{fmt(by2)} Z', fill or c['base'], sw=sw)
    ix1, iy1 = cx + s * 0.78 * r, cy - 0.38 * r
    ix2, iy2 = cx + s * 0.36 * r, cy - 0.76 * r
    itx, ity = cx + s * (0.8 + droop * 0.45) * r, cy - (1.05 - droop * 0.9) * r
    inner = path(f'M{fmt(ix1)},{fmt(iy1)} Q{fmt(itx)},{fmt(ity)} {fmt(itx)},{fmt(ity)} Q{fmt(itx)},{fmt(ity)} {fmt(ix2)},{fmt(iy2)} Z',
                 c['ear'], None)
    return outer + inner

def eyes(cx, cy, r, kind, c, svg=None):
    out = []
    ex, ey = 0.4 * r, cy + 0.04 * r
    dark = '#3b2a22'
    lw = max(2.2, 0.075 * r)
    for i, s in enumerate((-1, 1)):
        k = kind
        if kind == 'wink':
            k = 'open' if s < 0 else 'happy'
        x = cx + s * ex
        if k == 'open' or k == 'big':
            big = 1.35 if k == 'big' else 1.0
            if c['eye'] != dark:
                out.append(ellipse(x, ey, 0.13 * r * big, 0.16 * r * big, c['eye'], dark, lw * 0.7))
                out.append(ellipse(x, ey, 0.05 * r * big, 0.12 * r * big, dark, None))
            else:
                out.append(ellipse(x, ey, 0.12 * r * big, 0.15 * r * big, dark, None))
            out.append(circle(x + 0.04 * r, ey - 0.06 * r * big, 0.045 * r * big, '#ffffff', None))
        elif k == 'happy':
            out.append(path(f'M{fmt(x-0.13*r)},{fmt(ey+0.05*r)} Q{fmt(x)},{fmt(ey-0.16*r)} {fmt(x+0.13*r)},{fmt(ey+0.05*r)}',
                            'none', dark if c['eye'] == dark else '#2a201c', lw))
        elif k == 'closed':
            out.append(path(f'M{fmt(x-0.13*r)},{fmt(ey-0.02*r)} Q{fmt(x)},{fmt(ey+0.13*r)} {fmt(x+0.13*r)},{fmt(ey-0.02*r)}',
                            'none', '#2a201c', lw))
        elif k == 'dizzy':
            out.append(path(f'M{fmt(x-0.1*r)},{fmt(ey-0.1*r)} L{fmt(x+0.1*r)},{fmt(ey+0.1*r)} M{fmt(x+0.1*r)},{fmt(ey-0.1*r)} '
                            f'L{fmt(x-0.1*r)},{fmt(ey+0.1*r)}', 'none', '#2a201c', lw))
        elif k == 'sad':
            out.append(ellipse(x, ey + 0.02 * r, 0.1 * r, 0.12 * r, dark, None))
            out.append(circle(x + 0.03 * r, ey - 0.03 * r, 0.035 * r, '#ffffff', None))
            out.append(path(f'M{fmt(x+s*0.16*r)},{fmt(ey-0.2*r)} L{fmt(x-s*0.1*r)},{fmt(ey-0.28*r)}', 'none', '#2a201c', lw * 0.8))
    return ''.join(out)

def face(cx, cy, r, c, eye='open', mouth='w', blush=True):
    out = []
    lw = max(2, 0.05 * r)
    mcol = '#2a201c' if c['base'] != '#4a4242' else '#e6d2c4'
    if c.get('muzzle'):
        out.append(ellipse(cx, cy + 0.34 * r, 0.34 * r, 0.24 * r, c['muzzle'], None))
    if blush:
        for s in (-1, 1):
            out.append(ellipse(cx + s * 0.62 * r, cy + 0.3 * r, 0.14 * r, 0.09 * r, '#ff8f8f', None, extra='fill-opacity="0.55"'))
    out.append(eyes(cx, cy, r, eye, c))
    ny = cy + 0.22 * r
    out.append(path(f'M{fmt(cx-0.08*r)},{fmt(ny-0.03*r)} L{fmt(cx+0.08*r)},{fmt(ny-0.03*r)} L{fmt(cx)},{fmt(ny+0.06*r)} Z',
                    '#f58a98', '#b85a60', max(1.5, 0.03 * r)))
    if mouth == 'w':
        out.append(path(f'M{fmt(cx-0.17*r)},{fmt(ny+0.1*r)} Q{fmt(cx-0.085*r)},{fmt(ny+0.22*r)} {fmt(cx)},{fmt(ny+0.07*r)} '
                        f'Q{fmt(cx+0.085*r)},{fmt(ny+0.22*r)} {fmt(cx+0.17*r)},{fmt(ny+0.1*r)}', 'none', mcol, lw))
    elif mouth == 'open':
        out.append(path(f'M{fmt(cx-0.13*r)},{fmt(ny+0.1*r)} Q{fmt(cx)},{fmt(ny+0.42*r)} {fmt(cx+0.13*r)},{fmt(ny+0.1*r)} Z',
                        '#e86a78', mcol, lw))
    elif mouth == 'o':
        out.append(ellipse(cx, ny + 0.2 * r, 0.07 * r, 0.09 * r, '#e86a78', mcol, lw))
    elif mouth == 'line':
        out.append(path(f'M{fmt(cx-0.1*r)},{fmt(ny+0.16*r)} Q{fmt(cx)},{fmt(ny+0.11*r)} {fmt(cx+0.1*r)},{fmt(ny+0.16*r)}', 'none', mcol, lw))
    elif mouth == 'frown':
        out.append(path(f'M{fmt(cx-0.12*r)},{fmt(ny+0.2*r)} Q{fmt(cx)},{fmt(ny+0.08*r)} {fmt(cx+0.12*r)},{fmt(ny+0.2*r)}', 'none', mcol, lw))
    wc = '#d8c8b8' if c['base'] in ('#4a4242',) else OL
    for s in (-1, 1):
        x0 = cx + s * 0.66 * r
        out.append(line(x0, cy + 0.2 * r, x0 + s * 0.42 * r, cy + 0.12 * r, wc, max(1.2, 0.028 * r), 'stroke-opacity="0.75"'))
        out.append(line(x0, cy + 0.3 * r, x0 + s * 0.42 * r, cy + 0.34 * r, wc, max(1.2, 0.028 * r), 'stroke-opacity="0.75"'))
    return ''.join(out)

def head(svg, cx, cy, r, coat='orange', eye='open', mouth='w', sw=SW, blush=True, ears=True, ear_droop=0.0):
    """A cat head centred at (cx, cy); r is half the head's width."""
    c = COATS[coat]
    out = []
    if ears:
        el = c.get('patch1') if coat == 'calico' else None
        er = c.get('patch2') if coat == 'calico' else None
        out.append(ear(cx, cy, r, 'l', c, sw, el, ear_droop))
        out.append(ear(cx, cy, r, 'r', c, sw, er, ear_droop))
    hp = head_path(cx, cy, r)
    out.append(path(hp, svg.rad(c['base'], (1, c['dark']), cx=0.45, cy=0.35, r=0.85) if coat != 'white' else c['base'], sw=sw))
    if coat == 'calico':
        cp = svg.clip(f'<path d="{hp}"/>')
        out.append(f'<g clip-path="{cp}">' +
                   ellipse(cx - 0.75 * r, cy - 0.6 * r, 0.6 * r, 0.5 * r, c['patch1'], None) +
                   ellipse(cx + 0.85 * r, cy - 0.45 * r, 0.45 * r, 0.42 * r, c['patch2'], None) + '</g>')
        out.append(path(hp, 'none', sw=sw))
    if c.get('stripe'):
        sc = c['stripe']
        lw = max(2.5, 0.085 * r)
        for dx, ln in ((-0.2, 0.2), (0, 0.26), (0.2, 0.2)):
            out.append(line(cx + dx * r, cy - 0.8 * r, cx + dx * 0.8 * r, cy - (0.8 - ln) * r, sc, lw))
        for s in (-1, 1):
            out.append(line(cx + s * 0.97 * r, cy - 0.05 * r, cx + s * 0.78 * r, cy - 0.02 * r, sc, lw))
            out.append(line(cx + s * 0.98 * r, cy + 0.12 * r, cx + s * 0.8 * r, cy + 0.12 * r, sc, lw))
    out.append(face(cx, cy, r, c, eye, mouth, blush))
    return ''.join(out)

def paw_front(cx, cy, r, coat, sw=SW):
    """A small round front paw (seen from the front), r = half width."""
    c = COATS[coat]
    out = ellipse(cx, cy, r, r * 0.78, c['base'], sw=sw)
    out += line(cx - 0.3 * r, cy + 0.1 * r, cx - 0.3 * r, cy + 0.55 * r, OL, max(1.5, sw * 0.6))
    out += line(cx + 0.3 * r, cy + 0.1 * r, cx + 0.3 * r, cy + 0.55 * r, OL, max(1.5, sw * 0.6))
    return out

def tail(d, coat, w=14, sw=SW, tip=True):
    """A tail along the path d, drawn as an outlined thick stroke."""
    c = COATS[coat]
    col = c['base']
    if coat == 'calico':
        col = c['patch1']
    out = f'<path d="{d}" fill="none" stroke="{OL}" stroke-width="{fmt(w+sw*2)}" stroke-linecap="round" stroke-linejoin="round"/>'
    out += f'<path d="{d}" fill="none" stroke="{col}" stroke-width="{fmt(w)}" stroke-linecap="round" stroke-linejoin="round"/>'
    return out

def limb(x1, y1, x2, y2, coat, w=14, sw=SW, col=None):
    c = COATS[coat]
    col = col or c['base']
    return (line(x1, y1, x2, y2, OL, w + sw * 2) + line(x1, y1, x2, y2, col, w))

def sitting(svg, cx, by, s, coat='orange', eye='open', mouth='w', tail_side=1, paw_up=False, sw=SW):
    """A sitting cat seen from the front; (cx, by) is the bottom centre, s ~ total height."""
    c = COATS[coat]
    out = []
    r = 0.3 * s
    hy = by - 0.68 * s
    # tail behind the body
    tx = cx + tail_side * 0.28 * s
    out.append(tail(f'M{fmt(tx)},{fmt(by-0.08*s)} C{fmt(tx+tail_side*0.28*s)},{fmt(by-0.1*s)} {fmt(tx+tail_side*0.3*s)},'
                    f'{fmt(by-0.38*s)} {fmt(tx+tail_side*0.2*s)},{fmt(by-0.5*s)}', coat, 0.09 * s, sw))
    bp = (f'M{fmt(cx-0.2*s)},{fmt(hy+0.1*s)} C{fmt(cx-0.36*s)},{fmt(by-0.3*s)} {fmt(cx-0.36*s)},{fmt(by)} {fmt(cx-0.12*s)},{fmt(by)} '
          f'L{fmt(cx+0.12*s)},{fmt(by)} C{fmt(cx+0.36*s)},{fmt(by)} {fmt(cx+0.36*s)},{fmt(by-0.3*s)} {fmt(cx+0.2*s)},{fmt(hy+0.1*s)} Z')
    out.append(path(bp, svg.lin(c['base'], c['dark']) if coat != 'white' else c['base'], sw=sw))
    if coat == 'calico':
        cp = svg.clip(f'<path d="{bp}"/>')
        out.append(f'<g clip-path="{cp}">' + ellipse(cx + 0.22 * s, by - 0.18 * s, 0.16 * s, 0.14 * s, c['patch1'], None) +
                   ellipse(cx - 0.24 * s, by - 0.36 * s, 0.1 * s, 0.12 * s, c['patch2'], None) + '</g>')
        out.append(path(bp, 'none', sw=sw))
    # chest
    chest = c.get('muzzle') or ('#fffaf2' if coat != 'black' else '#5a5252')
    out.append(ellipse(cx, by - 0.3 * s, 0.12 * s, 0.16 * s, chest, None))
    if c.get('stripe'):
        for i in range(3):
            yy = by - 0.42 * s + i * 0.1 * s
            out.append(line(cx - 0.3 * s, yy, cx - 0.22 * s, yy + 0.01 * s, c['stripe'], 0.03 * s))
            out.append(line(cx + 0.3 * s, yy, cx + 0.22 * s, yy + 0.01 * s, c['stripe'], 0.03 * s))
    # paws
    if paw_up:
        out.append(paw_front(cx - 0.1 * s, by - 0.04 * s, 0.07 * s, coat, sw))
        late = (limb(cx + 0.2 * s, by - 0.32 * s, cx + 0.33 * s, hy + 0.12 * s, coat, 0.11 * s, sw) +
                ellipse(cx + 0.34 * s, hy + 0.06 * s, 0.085 * s, 0.08 * s, c['base'], sw=sw) +
                ellipse(cx + 0.34 * s, hy + 0.08 * s, 0.04 * s, 0.032 * s, '#ffb7a8', None))
    else:
        out.append(paw_front(cx - 0.1 * s, by - 0.04 * s, 0.07 * s, coat, sw))
        out.append(paw_front(cx + 0.1 * s, by - 0.04 * s, 0.07 * s, coat, sw))
    out.append(head(svg, cx, hy, r, coat, eye, mouth, sw))
    if paw_up:
        out.append(late)
    return ''.join(out)

def loaf(svg, cx, by, s, coat='grey', eye='closed', mouth='w', sw=SW, breathe=0.0, tail_up=0.0):
    """A sleeping loaf seen from the front, eyes closed; s ~ width."""
    c = COATS[coat]
    out = []
    bw, bh = 0.5 * s * (1 + breathe * 0.03), 0.24 * s * (1 + breathe * 0.06)
    bcy = by - bh
    out.append(tail(f'M{fmt(cx+0.3*s)},{fmt(by-0.08*s)} C{fmt(cx+0.52*s)},{fmt(by-0.06*s)} {fmt(cx+0.56*s)},'
                    f'{fmt(by-0.2*s-tail_up*0.1*s)} {fmt(cx+0.46*s)},{fmt(by-0.28*s-tail_up*0.14*s)}', coat, 0.075 * s, sw))
    bp = (f'M{fmt(cx-bw)},{fmt(by)} C{fmt(cx-bw)},{fmt(bcy-bh*0.5)} {fmt(cx-bw*0.5)},{fmt(bcy-bh*0.9)} {fmt(cx)},{fmt(bcy-bh*0.9)} '
          f'C{fmt(cx+bw*0.5)},{fmt(bcy-bh*0.9)} {fmt(cx+bw)},{fmt(bcy-bh*0.5)} {fmt(cx+bw)},{fmt(by)} Z')
    out.append(path(bp, svg.lin(c['base'], c['dark']) if coat != 'white' else c['base'], sw=sw))
    if coat == 'calico':
        cp = svg.clip(f'<path d="{bp}"/>')
        out.append(f'<g clip-path="{cp}">' + ellipse(cx + 0.32 * s, bcy - 0.05 * s, 0.2 * s, 0.16 * s, c['patch1'], None) +
                   ellipse(cx - 0.34 * s, bcy + 0.05 * s, 0.14 * s, 0.12 * s, c['patch2'], None) + '</g>')
        out.append(path(bp, 'none', sw=sw))
    if c.get('stripe'):
        for i in range(3):
            x = cx + (0.22 + i * 0.08) * s
            out.append(line(x, bcy - 0.14 * s + i * 0.02 * s, x + 0.03 * s, bcy - 0.02 * s + i * 0.02 * s, c['stripe'], 0.028 * s))
    out.append(paw_front(cx - 0.1 * s, by - 0.03 * s, 0.06 * s, coat, sw))
    out.append(paw_front(cx + 0.06 * s, by - 0.03 * s, 0.06 * s, coat, sw))
    out.append(head(svg, cx - 0.06 * s, bcy - 0.08 * s, 0.24 * s, coat, eye, mouth, sw, ear_droop=0.12))
    return ''.join(out)

def peek(svg, cx, ey, r, coat='orange', eye='open', mouth='w', sw=SW, paws=True):
    """A head peeking over an edge at y = ey: head and two paws; draw the edge's object after this to hide the chin."""
    out = [head(svg, cx, ey - 0.25 * r, r, coat, eye, mouth, sw)]
    if paws:
        out.append(paw_front(cx - 0.55 * r, ey + 0.02 * r, 0.26 * r, coat, sw))
        out.append(paw_front(cx + 0.55 * r, ey + 0.02 * r, 0.26 * r, coat, sw))
    return ''.join(out)

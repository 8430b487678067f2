"""The splash picture: Harbin on a winter night, with onion domes, ice lanterns, red lanterns and falling snow.

Drawn 1152 by 480 units so that it covers the screen at every aspect from 4:3 to 2.4:1 without stretching.
"""
import math
import random

W, H = 1152, 480


def _lantern(x, y, s):
    """A red paper lantern hanging at (x, y), s its height."""
    w = s * 0.82
    return (f'<g transform="translate({x:.1f} {y:.1f})">'
            f'<circle cx="0" cy="{s*0.55:.1f}" r="{s*0.9:.1f}" fill="#FF7A3A" opacity="0.28" filter="url(#glowL)"/>'
            f'<path d="M0 {-s*0.35:.1f} V{s*0.08:.1f}" stroke="#3A1A10" stroke-width="1.2"/>'
            f'<rect x="{-w*0.28:.1f}" y="{s*0.06:.1f}" width="{w*0.56:.1f}" height="{s*0.1:.1f}" rx="1.5" fill="#E8B848"/>'
            f'<ellipse cx="0" cy="{s*0.55:.1f}" rx="{w/2:.1f}" ry="{s*0.42:.1f}" fill="url(#lanternRed)"/>'
            f'<ellipse cx="0" cy="{s*0.55:.1f}" rx="{w*0.3:.1f}" ry="{s*0.42:.1f}" fill="none" stroke="#7A1410" stroke-opacity="0.5" stroke-width="1"/>'
            f'<ellipse cx="0" cy="{s*0.55:.1f}" rx="{w*0.08:.1f}" ry="{s*0.42:.1f}" fill="none" stroke="#7A1410" stroke-opacity="0.45" stroke-width="1"/>'
            f'<ellipse cx="{-w*0.14:.1f}" cy="{s*0.42:.1f}" rx="{w*0.12:.1f}" ry="{s*0.16:.1f}" fill="#FFE08A" opacity="0.55"/>'
            f'<rect x="{-w*0.28:.1f}" y="{s*0.94:.1f}" width="{w*0.56:.1f}" height="{s*0.1:.1f}" rx="1.5" fill="#E8B848"/>'
            f'<path d="M0 {s*1.04:.1f} V{s*1.38:.1f}" stroke="#E8B848" stroke-width="{max(1.5, s*0.08):.1f}" stroke-linecap="round"/>'
            '</g>')


def _string_of_lanterns(x0, y0, x1, y1, sag, n, size, rnd):
    out = [f'<path d="M{x0} {y0} Q{(x0+x1)/2} {max(y0, y1)+sag} {x1} {y1}" fill="none" stroke="#1A0E0A" stroke-width="1.6"/>']
    for i in range(1, n + 1):
        t = i / (n + 1)
        cx = (1 - t) ** 2 * x0 + 2 * (1 - t) * t * (x0 + x1) / 2 + t * t * x1
        cy = (1 - t) ** 2 * y0 + 2 * (1 - t) * t * (max(y0, y1) + sag) + t * t * y1
        out.append(_lantern(cx, cy + 2, size * (0.9 + rnd.random() * 0.2)))
    return "\n".join(out)


def _onion(cx, base, r, h, fill, finial=True):
    """An onion dome whose widest point is r, standing on y = base, h high."""
    top = base - h
    d = (f"M{cx-r*0.55:.1f} {base:.1f} C{cx-r*1.25:.1f} {base-h*0.35:.1f} {cx-r*0.9:.1f} {base-h*0.62:.1f} {cx:.1f} {top:.1f} "
         f"C{cx+r*0.9:.1f} {base-h*0.62:.1f} {cx+r*1.25:.1f} {base-h*0.35:.1f} {cx+r*0.55:.1f} {base:.1f} Z")
    s = f'<path d="{d}" fill="{fill}"/>'
    if finial:
        s += (f'<path d="M{cx:.1f} {top:.1f} V{top-h*0.28:.1f}" stroke="{fill}" stroke-width="{max(1.2, r*0.12):.1f}"/>'
              f'<circle cx="{cx:.1f}" cy="{top-h*0.12:.1f}" r="{max(1.2, r*0.12):.1f}" fill="{fill}"/>')
    return s


def _windows(rnd, x, y, w, h, rows, cols, lit=0.55):
    out = []
    gw, gh = w / cols, h / rows
    for r in range(rows):
        for c in range(cols):
            if rnd.random() < lit:
                col = rnd.choice(["#FFD27A", "#FFC35A", "#FFE3A0", "#FFB347"])
                out.append(f'<rect x="{x+c*gw+gw*0.28:.1f}" y="{y+r*gh+gh*0.25:.1f}" width="{gw*0.44:.1f}" height="{gh*0.5:.1f}" fill="{col}" opacity="{0.55+rnd.random()*0.4:.2f}"/>')
    return "".join(out)


def _cathedral(cx, ground, fill, lit):
    """A church of onion domes, in silhouette with warm windows: the city's landmark, drawn freely."""
    p = []
    p.append(f'<rect x="{cx-70}" y="{ground-92}" width="140" height="92" fill="{fill}"/>')
    p.append(f'<rect x="{cx-32}" y="{ground-150}" width="64" height="60" fill="{fill}"/>')
    p.append(f'<path d="M{cx-40} {ground-150} H{cx+40} L{cx+30} {ground-162} H{cx-30} Z" fill="{fill}"/>')
    p.append(_onion(cx, ground - 160, 40, 78, fill))
    for dx in (-58, 58):
        p.append(f'<rect x="{cx+dx-14}" y="{ground-128}" width="28" height="40" fill="{fill}"/>')
        p.append(_onion(cx + dx, ground - 126, 17, 36, fill))
    p.append(f'<rect x="{cx+84}" y="{ground-150}" width="30" height="150" fill="{fill}"/>')
    p.append(f'<path d="M{cx+80} {ground-150} H{cx+118} L{cx+99} {ground-176} Z" fill="{fill}"/>')
    p.append(_onion(cx + 99, ground - 174, 13, 28, fill))
    # warm arched windows
    for wx in (-46, -16, 14, 44):
        p.append(f'<path d="M{cx+wx-5} {ground-22} V{ground-52} A5 5 0 0 1 {cx+wx+5} {ground-52} V{ground-22} Z" fill="{lit}" opacity="0.85"/>')
    p.append(f'<circle cx="{cx}" cy="{ground-120}" r="9" fill="{lit}" opacity="0.8"/>')
    p.append(f'<path d="M{cx+95} {ground-60} V{ground-90} A4 4 0 0 1 {cx+103} {ground-90} V{ground-60} Z" fill="{lit}" opacity="0.8"/>')
    return "\n".join(p)


def _ice_lantern(x, ground, w, h, rnd, tint):
    """A tower of ice blocks lit from inside."""
    p = [f'<ellipse cx="{x+w/2}" cy="{ground-h*0.45}" rx="{w*0.95}" ry="{h*0.7}" fill="{tint}" opacity="0.35" filter="url(#glowI)"/>']
    rows = max(3, int(h / 16))
    bh = h / rows
    for r in range(rows):
        shrink = r * w * 0.06
        y = ground - (r + 1) * bh
        cols = 3 if r % 2 == 0 else 2
        bw = (w - 2 * shrink) / cols
        for c in range(cols):
            bx = x + shrink + c * bw
            p.append(f'<rect x="{bx+1:.1f}" y="{y+1:.1f}" width="{bw-2:.1f}" height="{bh-2:.1f}" rx="2" fill="url(#ice)" '
                     f'stroke="#E8FBFF" stroke-opacity="0.7" stroke-width="0.8" opacity="{0.78+rnd.random()*0.2:.2f}"/>')
    top = ground - h
    p.append(f'<path d="M{x+w*0.2:.1f} {top:.1f} L{x+w/2:.1f} {top-h*0.35:.1f} L{x+w*0.8:.1f} {top:.1f} Z" fill="url(#ice)" stroke="#E8FBFF" stroke-opacity="0.7" stroke-width="0.8"/>')
    p.append(f'<path d="M{x+w*0.32:.1f} {ground-h*0.5:.1f} V{ground-h*0.9:.1f}" stroke="#FFFFFF" stroke-opacity="0.55" stroke-width="2" stroke-linecap="round"/>')
    return "\n".join(p)


def splash_bg(write, lin, blur):
    rnd = random.Random(20261229)
    defs = (lin("sky", [(0, "#0E1B3A", 1), (0.55, "#1C3466", 1), (0.78, "#27457A", 1), (1, "#3B5C96", 1)]) +
            lin("snow", [(0, "#F4F8FF", 1), (1, "#B9C9E6", 1)]) +
            lin("snow2", [(0, "#DCE6F8", 1), (1, "#9FB3D8", 1)]) +
            lin("ice", [(0, "#E6FBFF", 0.95), (0.5, "#9EE3FA", 0.9), (1, "#4FA9DE", 0.9)]) +
            '<radialGradient id="lanternRed" cx="0.4" cy="0.38" r="0.7"><stop offset="0" stop-color="#FF6A3C"/>'
            '<stop offset="0.55" stop-color="#D62A1E"/><stop offset="1" stop-color="#8E1F1B"/></radialGradient>'
            '<radialGradient id="moonGlow" cx="0.5" cy="0.5" r="0.5"><stop offset="0" stop-color="#FFF6D8" stop-opacity="0.55"/>'
            '<stop offset="1" stop-color="#FFF6D8" stop-opacity="0"/></radialGradient>'
            '<radialGradient id="horizon" cx="0.5" cy="1" r="0.75"><stop offset="0" stop-color="#FFB870" stop-opacity="0.35"/>'
            '<stop offset="1" stop-color="#FFB870" stop-opacity="0"/></radialGradient>'
            '<radialGradient id="vignette" cx="0.5" cy="0.45" r="0.75"><stop offset="0.6" stop-color="#000" stop-opacity="0"/>'
            '<stop offset="1" stop-color="#000" stop-opacity="0.45"/></radialGradient>'
            '<radialGradient id="titleShade" cx="0.5" cy="0.5" r="0.5"><stop offset="0" stop-color="#0A1430" stop-opacity="0.55"/>'
            '<stop offset="1" stop-color="#0A1430" stop-opacity="0"/></radialGradient>' +
            blur("glowL", 6) + blur("glowI", 14) + blur("soft", 1.2) + blur("bokeh", 2.5))
    p = [f'<rect width="{W}" height="{H}" fill="url(#sky)"/>']
    # stars
    for _ in range(150):
        x, y = rnd.uniform(0, W), rnd.uniform(0, 260) ** 1.0
        r = rnd.choice([0.6, 0.8, 0.9, 1.1, 1.4])
        p.append(f'<circle cx="{x:.1f}" cy="{y:.1f}" r="{r}" fill="#FFFFFF" opacity="{rnd.uniform(0.35, 0.95):.2f}"/>')
    for _ in range(7):
        x, y = rnd.uniform(40, W - 40), rnd.uniform(20, 200)
        p.append(f'<path d="M{x-5:.1f} {y:.1f} H{x+5:.1f} M{x:.1f} {y-5:.1f} V{y+5:.1f}" stroke="#FFFFFF" stroke-opacity="0.8" stroke-width="0.8"/>'
                 f'<circle cx="{x:.1f}" cy="{y:.1f}" r="1.5" fill="#FFFFFF"/>')
    # moon
    p.append('<circle cx="936" cy="74" r="90" fill="url(#moonGlow)"/>')
    p.append('<circle cx="936" cy="74" r="25" fill="#FFF4D2"/>')
    p.append('<circle cx="945" cy="68" r="22" fill="#F4E6BE" opacity="0.35"/>')
    p.append(f'<rect x="0" y="180" width="{W}" height="300" fill="url(#horizon)"/>')
    # far skyline
    far = "#1B2F5C"
    x = -10
    while x < W:
        w = rnd.uniform(28, 70)
        h = rnd.uniform(40, 110)
        p.append(f'<rect x="{x:.1f}" y="{372-h:.1f}" width="{w:.1f}" height="{h+10:.1f}" fill="{far}"/>')
        p.append(_windows(rnd, x, 372 - h + 6, w, h - 10, int(h / 14), max(2, int(w / 12)), 0.35))
        if rnd.random() < 0.25:
            p.append(_onion(x + w / 2, 372 - h, w * 0.28, w * 0.5, far))
        x += w + rnd.uniform(-4, 6)
    # the landmark, mid-left
    p.append(_cathedral(300, 392, "#14244A", "#FFC86A"))
    # nearer row of houses with snowy roofs
    near = "#101C3C"
    x = -20
    while x < W:
        w = rnd.uniform(60, 120)
        h = rnd.uniform(36, 70)
        if 180 < x < 420:
            x += w
            continue
        p.append(f'<rect x="{x:.1f}" y="{410-h:.1f}" width="{w:.1f}" height="{h:.1f}" fill="{near}"/>')
        p.append(f'<path d="M{x-4:.1f} {410-h:.1f} L{x+w/2:.1f} {410-h-22:.1f} L{x+w+4:.1f} {410-h:.1f} Z" fill="{near}"/>')
        p.append(f'<path d="M{x-4:.1f} {410-h:.1f} L{x+w/2:.1f} {410-h-22:.1f} L{x+w+4:.1f} {410-h:.1f} L{x+w-4:.1f} {410-h+3:.1f} L{x+w/2:.1f} {410-h-16:.1f} L{x+4:.1f} {410-h+3:.1f} Z" fill="#E6EEFA" opacity="0.9"/>')
        p.append(_windows(rnd, x + 4, 410 - h + 8, w - 8, h - 14, 2, max(2, int(w / 20)), 0.6))
        x += w + rnd.uniform(6, 24)
    # ice lanterns on the square
    p.append(_ice_lantern(70, 436, 64, 120, rnd, "#7FD8FF"))
    p.append(_ice_lantern(160, 440, 40, 70, rnd, "#A8C8FF"))
    p.append(_ice_lantern(960, 438, 70, 132, rnd, "#7FD8FF"))
    p.append(_ice_lantern(1050, 440, 44, 78, rnd, "#FFB8D8"))
    p.append(_ice_lantern(560, 444, 34, 52, rnd, "#B8F0FF"))
    p.append(_ice_lantern(330, 446, 44, 80, rnd, "#9FE0FF"))
    p.append(_ice_lantern(790, 446, 52, 96, rnd, "#FFC0E0"))
    # snow ground
    p.append(f'<path d="M0 420 Q180 400 360 418 T720 414 T1152 416 V480 H0 Z" fill="url(#snow2)"/>')
    p.append(f'<path d="M0 444 Q240 426 520 446 T1152 440 V480 H0 Z" fill="url(#snow)"/>')
    # red lanterns strung across the top corners
    p.append(_string_of_lanterns(-10, 10, 420, 2, 78, 5, 34, rnd))
    p.append(_string_of_lanterns(990, 0, 1170, 20, 50, 2, 32, rnd))
    # the title sits on a soft shade for contrast
    p.append('<ellipse cx="576" cy="176" rx="360" ry="110" fill="url(#titleShade)"/>')
    # falling snow, far flakes sharp and small, near ones large and soft
    for _ in range(260):
        x, y = rnd.uniform(0, W), rnd.uniform(0, H)
        r = rnd.choice([0.8, 1.0, 1.2, 1.5, 1.8, 2.2])
        p.append(f'<circle cx="{x:.1f}" cy="{y:.1f}" r="{r}" fill="#FFFFFF" opacity="{rnd.uniform(0.45, 0.95):.2f}"/>')
    for _ in range(26):
        x, y = rnd.uniform(0, W), rnd.uniform(0, H)
        p.append(f'<circle cx="{x:.1f}" cy="{y:.1f}" r="{rnd.uniform(3.5, 6):.1f}" fill="#FFFFFF" opacity="{rnd.uniform(0.3, 0.6):.2f}" filter="url(#bokeh)"/>')
    p.append(f'<rect width="{W}" height="{H}" fill="url(#vignette)"/>')
    write("splash_bg", W, H, "\n".join(p), defs)


def splash_title(write, lin, blur, serif):
    w, h = 640, 176
    chars = "哈尔滨麻将"
    size = 100
    step = 112
    x0 = w / 2 - step * 2
    defs = (lin("goldText", [(0, "#FFF3C4", 1), (0.45, "#F3D27A", 1), (0.6, "#E2AE48", 1), (1, "#C8922E", 1)]) +
            lin("ruleL", [(0, "#F3D27A", 0), (1, "#F3D27A", 1)], 0, 0, 1, 0) +
            lin("ruleR", [(0, "#F3D27A", 1), (1, "#F3D27A", 0)], 0, 0, 1, 0) +
            blur("tsh", 5) + blur("tglow", 10))
    def line(attrs, dy=0):
        return "".join(f'<text x="{x0+i*step:.1f}" y="{120+dy}" font-family="{serif}" font-weight="bold" font-size="{size}" '
                       f'text-anchor="middle" {attrs}>{c}</text>' for i, c in enumerate(chars))
    p = [line('fill="#FF9A40" opacity="0.45" filter="url(#tglow)"'),
         line('fill="#000000" opacity="0.6" filter="url(#tsh)"', 6),
         line('fill="none" stroke="#5A1210" stroke-width="12" stroke-linejoin="round"'),
         line('fill="none" stroke="#C8922E" stroke-width="4" stroke-linejoin="round"'),
         line('fill="url(#goldText)"'),
         f'<rect x="90" y="155" width="{w/2-110}" height="2" fill="url(#ruleL)"/>',
         f'<rect x="{w/2+20}" y="155" width="{w/2-110}" height="2" fill="url(#ruleR)"/>',
         f'<path d="M{w/2} 148 L{w/2+8} 156 L{w/2} 164 L{w/2-8} 156 Z" fill="#F3D27A" stroke="#8A5A16" stroke-width="1"/>']
    write("splash_title", w, h, "\n".join(p), defs)


def write_all(write, lin, blur, serif, sans):
    splash_bg(write, lin, blur)
    splash_title(write, lin, blur, serif)

#!/usr/bin/env python3
"""Writes the theme's SVG sprites into assets/UI/sprites.

One art unit is one UI unit, so a sprite drawn at its own size is pixel-exact at the reference height.
Nine-sliced sprites keep their ornaments inside the border, which the templates state in units.
Run from the repository root: python3 tools/make_theme_art.py
"""
import math
import os
import random

OUT = os.path.join(os.path.dirname(__file__), "..", "assets", "UI", "sprites")
SANS = "'Noto Sans CJK SC', 'Noto Sans CJK', 'Droid Sans Fallback'"
SERIF = "'Noto Serif CJK SC', 'Noto Serif CJK', 'Noto Sans CJK SC'"


def write(name, w, h, body, defs=""):
    svg = (f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">\n'
           f'<defs>{defs}</defs>\n{body}\n</svg>\n')
    with open(os.path.join(OUT, name + ".svg"), "w", encoding="utf-8") as f:
        f.write(svg)


def lin(id_, stops, x1=0, y1=0, x2=0, y2=1):
    s = "".join(f'<stop offset="{o}" stop-color="{c}" stop-opacity="{a}"/>' for o, c, a in stops)
    return f'<linearGradient id="{id_}" x1="{x1}" y1="{y1}" x2="{x2}" y2="{y2}">{s}</linearGradient>'


def blur(id_, sd):
    return (f'<filter id="{id_}" x="-50%" y="-50%" width="200%" height="200%">'
            f'<feGaussianBlur stdDeviation="{sd}"/></filter>')


def rrect(x, y, w, h, r, extra):
    return f'<rect x="{x}" y="{y}" width="{w}" height="{h}" rx="{r}" ry="{r}" {extra}/>'


# ---------------------------------------------------------------- dialog frame (nine-slice, border 48)
def dialog_frame():
    W = H = 160
    m = 12  # shadow margin
    defs = (lin("lac", [(0, "#A8302A", 1), (0.5, "#8E1F1B", 1), (1, "#5A1210", 1)]) +
            lin("gold", [(0, "#FBE6A6", 1), (0.45, "#F3D27A", 1), (1, "#C8922E", 1)]) +
            lin("paper", [(0, "#FFF8E8", 1), (0.25, "#FBF1DC", 1), (1, "#F1E0BE", 1)]) +
            blur("sh", 5))
    x, y, w, h = m, m - 4, W - 2 * m, H - 2 * m
    body = [
        rrect(x + 1, y + 7, w - 2, h - 2, 18, 'fill="#000" opacity="0.45" filter="url(#sh)"'),
        rrect(x, y, w, h, 18, 'fill="url(#lac)"'),
        rrect(x + 1.5, y + 1.5, w - 3, h - 3, 16.5, 'fill="none" stroke="#FFFFFF" stroke-opacity="0.22" stroke-width="1.5"'),
        rrect(x + 6, y + 6, w - 12, h - 12, 13, 'fill="none" stroke="url(#gold)" stroke-width="3"'),
        rrect(x + 11, y + 11, w - 22, h - 22, 9, 'fill="url(#paper)"'),
        rrect(x + 11, y + 11, w - 22, h - 22, 9, 'fill="none" stroke="#C8922E" stroke-opacity="0.55" stroke-width="1"'),
        # inner highlight edge along the top of the paper
        f'<path d="M{x+20} {y+12.5} H{x+w-20}" stroke="#FFFFFF" stroke-opacity="0.9" stroke-width="1.2"/>',
    ]
    # gold corner brackets, drawn inside the 48-unit corners
    for cx, cy, sx, sy in [(x + 6, y + 6, 1, 1), (x + w - 6, y + 6, -1, 1), (x + 6, y + h - 6, 1, -1), (x + w - 6, y + h - 6, -1, -1)]:
        body.append(f'<g transform="translate({cx} {cy}) scale({sx} {sy})">'
                    '<path d="M2 24 V8 Q2 2 8 2 H24" fill="none" stroke="#FBE6A6" stroke-width="2.5" stroke-linecap="round"/>'
                    '<circle cx="9" cy="9" r="3" fill="url(#gold)" stroke="#8A5A16" stroke-width="0.8"/></g>')
    write("dialog_frame", W, H, "\n".join(body), defs)


# ---------------------------------------------------------------- inner panel for content areas (border 16)
def panel_inset():
    W = H = 64
    defs = lin("ins", [(0, "#EBD9B4", 1), (1, "#F6EAD0", 1)])
    body = [rrect(1, 1, W - 2, H - 2, 10, 'fill="url(#ins)" stroke="#C8A772" stroke-width="1.2"'),
            f'<path d="M8 2.6 H{W-8}" stroke="#8A6A3C" stroke-opacity="0.35" stroke-width="1.4"/>',
            f'<path d="M8 {H-1.6} H{W-8}" stroke="#FFFFFF" stroke-opacity="0.8" stroke-width="1.2"/>']
    write("panel_inset", W, H, "\n".join(body), defs)


# ---------------------------------------------------------------- title plaque (slice left/right 48)
def title_plaque():
    W, H = 240, 64
    defs = (lin("lac", [(0, "#B23A2E", 1), (0.55, "#8E1F1B", 1), (1, "#5A1210", 1)]) +
            lin("gold", [(0, "#FBE6A6", 1), (0.5, "#F3D27A", 1), (1, "#C8922E", 1)]) + blur("sh", 3))
    def shape(ins):
        # a plaque with scroll ends: notched at both sides
        l, r, t, b = 6 + ins, W - 6 - ins, 6 + ins, H - 10 - ins
        n = 14 - ins * 0.5
        mid = (t + b) / 2
        return (f'M{l+n} {t} H{r-n} Q{r} {t} {r} {t+n*0.6} L{r-n*0.7} {mid} L{r} {b-n*0.6} Q{r} {b} {r-n} {b} '
                f'H{l+n} Q{l} {b} {l} {b-n*0.6} L{l+n*0.7} {mid} L{l} {t+n*0.6} Q{l} {t} {l+n} {t} Z')
    body = [f'<path d="{shape(0)}" transform="translate(0 4)" fill="#000" opacity="0.4" filter="url(#sh)"/>',
            f'<path d="{shape(0)}" fill="url(#gold)" stroke="#8A5A16" stroke-width="1"/>',
            f'<path d="{shape(3)}" fill="url(#lac)"/>',
            f'<path d="{shape(6)}" fill="none" stroke="#F3D27A" stroke-opacity="0.75" stroke-width="1.2"/>',
            f'<path d="M30 12.5 H{W-30}" stroke="#FFFFFF" stroke-opacity="0.35" stroke-width="1.5"/>']
    write("title_plaque", W, H, "\n".join(body), defs)


# ---------------------------------------------------------------- buttons (slice 28)
STYLES = {
    "primary": {"top": "#FFCF4D", "bottom": "#F08A1D", "rim": "#9A4A0C", "glow": "#FFF1B8"},
    "secondary": {"top": "#4CC38A", "bottom": "#1C8A57", "rim": "#0C5533", "glow": "#D9FFEC"},
}


def shade(hexc, f):
    c = [int(hexc[i:i + 2], 16) for i in (1, 3, 5)]
    c = [max(0, min(255, int(v * f if f < 1 else v + (255 - v) * (f - 1)))) for v in c]
    return "#%02X%02X%02X" % tuple(c)


def button(name, top, bottom, rim, glow, pressed=False):
    W, H = 160, 64
    dy = 2 if pressed else 0
    defs = (lin("face", [(0, top, 1), (1, bottom, 1)]) +
            lin("gloss", [(0, "#FFFFFF", 0.75), (1, "#FFFFFF", 0.05)]) + blur("sh", 2.5))
    x, y, w, h = 4, 4 + dy, W - 8, H - 14
    r = h / 2
    body = []
    if not pressed:
        body.append(rrect(x + 1, y + 5, w - 2, h, r, 'fill="#000" opacity="0.35" filter="url(#sh)"'))
        body.append(rrect(x, y + 3, w, h, r, f'fill="{shade(bottom, 0.62)}"'))
    else:
        body.append(rrect(x + 1, y + 2, w - 2, h, r, 'fill="#000" opacity="0.3" filter="url(#sh)"'))
    body += [rrect(x, y, w, h, r, f'fill="url(#face)" stroke="{rim}" stroke-width="2"'),
             rrect(x + 6, y + 3, w - 12, h * 0.46, h * 0.23, 'fill="url(#gloss)"'),
             rrect(x + 2, y + 2, w - 4, h - 4, r - 2, f'fill="none" stroke="{glow}" stroke-opacity="0.55" stroke-width="1.2"')]
    write(name, W, H, "\n".join(body), defs)


def buttons():
    for style, c in STYLES.items():
        button(f"btn_{style}", c["top"], c["bottom"], c["rim"], c["glow"])
        button(f"btn_{style}_hover", shade(c["top"], 1.25), shade(c["bottom"], 1.18), c["rim"], "#FFFFFF")
        button(f"btn_{style}_pressed", shade(c["top"], 0.86), shade(c["bottom"], 0.84), c["rim"], c["glow"], pressed=True)
        button(f"btn_{style}_disabled", "#C9C9C9", "#8F8F8F", "#5E5E5E", "#EEEEEE")


# ---------------------------------------------------------------- close button
def close_button(name, face_top, face_bottom, pressed=False):
    S = 56
    c = S / 2
    dy = 1.5 if pressed else 0
    defs = (lin("ring", [(0, "#FBE6A6", 1), (1, "#C8922E", 1)]) + lin("face", [(0, face_top, 1), (1, face_bottom, 1)]) +
            blur("sh", 2.2))
    body = [f'<circle cx="{c}" cy="{c+3}" r="22" fill="#000" opacity="{0.25 if pressed else 0.4}" filter="url(#sh)"/>',
            f'<g transform="translate(0 {dy})">',
            f'<circle cx="{c}" cy="{c}" r="22" fill="url(#ring)" stroke="#7A4A10" stroke-width="1.2"/>',
            f'<circle cx="{c}" cy="{c}" r="17.5" fill="url(#face)"/>',
            f'<path d="M{c-11} {c-6} A13 11 0 0 1 {c+11} {c-6}" fill="none" stroke="#FFFFFF" stroke-opacity="0.35" stroke-width="3" stroke-linecap="round"/>',
            f'<path d="M{c-7} {c-7} L{c+7} {c+7} M{c+7} {c-7} L{c-7} {c+7}" stroke="#5A1210" stroke-width="6.5" stroke-linecap="round" transform="translate(0 1)"/>',
            f'<path d="M{c-7} {c-7} L{c+7} {c+7} M{c+7} {c-7} L{c-7} {c+7}" stroke="#FFF8EA" stroke-width="4.5" stroke-linecap="round"/>',
            '</g>']
    write(name, S, S, "\n".join(body), defs)


def close_buttons():
    close_button("btn_close", "#C8372E", "#7A1814")
    close_button("btn_close_hover", "#E2493C", "#962019")
    close_button("btn_close_pressed", "#9E2A22", "#5A1210", pressed=True)
    close_button("btn_close_disabled", "#A8A8A8", "#6E6E6E")


# ---------------------------------------------------------------- tab (slice left/right 24, top 16)
def tab(name, on, hover=False):
    W, H = 144, 52
    if on:
        defs = lin("face", [(0, "#FFF8E8", 1), (1, "#FBF1DC", 1)]) + lin("gold", [(0, "#FBE6A6", 1), (1, "#C8922E", 1)])
        stroke, hl = "url(#gold)", 0.9
    else:
        top, bottom = ("#A8352C", "#6E1713") if hover else ("#8E2A22", "#5A1210")
        defs = lin("face", [(0, top, 1), (1, bottom, 1)]) + lin("gold", [(0, "#E0B866", 1), (1, "#9A6A22", 1)])
        stroke, hl = "url(#gold)", 0.25
    d = f"M2 {H} V16 Q2 3 15 3 H{W-15} Q{W-2} 3 {W-2} 16 V{H} Z"
    body = [f'<path d="{d}" fill="url(#face)" stroke="{stroke}" stroke-width="2"/>',
            f'<path d="M16 6 H{W-16}" stroke="#FFFFFF" stroke-opacity="{hl}" stroke-width="1.4"/>']
    if on:
        body.append(f'<path d="M24 {H-1} H{W-24}" stroke="#FBF1DC" stroke-width="3"/>')
    write(name, W, H, "\n".join(body), defs)


# ---------------------------------------------------------------- list row (slice 16)
def list_row(name, hover=False):
    W, H = 128, 64
    top, bottom = ("#FFF9EC", "#F6E6C6") if hover else ("#FDF5E4", "#F1E2C2")
    defs = lin("face", [(0, top, 1), (1, bottom, 1)]) + blur("sh", 1.5)
    body = [rrect(2, 4, W - 4, H - 7, 10, 'fill="#6B4420" opacity="0.28" filter="url(#sh)"'),
            rrect(2, 2, W - 4, H - 6, 10, f'fill="url(#face)" stroke="{"#D9A441" if hover else "#D8BE8C"}" stroke-width="1.5"'),
            f'<path d="M12 4 H{W-12}" stroke="#FFFFFF" stroke-opacity="0.95" stroke-width="1.3"/>',
            rrect(8, 14, 4, H - 30, 2, 'fill="#C8922E" opacity="0.85"')]
    write(name, W, H, "\n".join(body), defs)


# ---------------------------------------------------------------- veil for the modal blocker
def snowflake():
    # a soft round flake: bright core, feathered edge, so that many small ones read as falling snow
    defs = ('<radialGradient id="f" cx="0.5" cy="0.5" r="0.5"><stop offset="0" stop-color="#FFFFFF" stop-opacity="1"/>'
            '<stop offset="0.45" stop-color="#FFFFFF" stop-opacity="0.85"/><stop offset="1" stop-color="#FFFFFF" stop-opacity="0"/></radialGradient>')
    write("snowflake", 16, 16, '<circle cx="8" cy="8" r="8" fill="url(#f)"/>', defs)


# ---------------------------------------------------------------- check box and slider
def check_box(name, hover=False):
    S = 32
    defs = lin("face", [(0, "#EBD9B4", 1), (1, "#FFF8E8", 1)]) + lin("rim", [(0, "#F3D27A", 1), (1, "#C8922E", 1)])
    body = [rrect(2, 2, S - 4, S - 4, 7, f'fill="url(#face)" stroke="url(#rim)" stroke-width="{3 if hover else 2.5}"'),
            rrect(4.5, 4.5, S - 9, S - 9, 5, 'fill="none" stroke="#8A6A3C" stroke-opacity="0.3" stroke-width="1"')]
    if hover:
        body.append(rrect(1, 1, S - 2, S - 2, 8, 'fill="none" stroke="#FFF1B8" stroke-opacity="0.9" stroke-width="1.2"'))
    write(name, S, S, "\n".join(body), defs)


def check_mark():
    S = 32
    d = "M6 16 L13 23 L27 7"
    body = [f'<path d="{d}" fill="none" stroke="#5A1210" stroke-width="7" stroke-linecap="round" stroke-linejoin="round" transform="translate(0 1)"/>',
            f'<path d="{d}" fill="none" stroke="#C8372E" stroke-width="5" stroke-linecap="round" stroke-linejoin="round"/>',
            '<path d="M8 15 L13 20" stroke="#FF8A70" stroke-opacity="0.7" stroke-width="1.5" stroke-linecap="round"/>']
    write("check_mark", S, S, "\n".join(body))


def slider_parts():
    W, H = 64, 24
    defs = lin("groove", [(0, "#5A3A1E", 1), (1, "#8A6440", 1)])
    write("slider_track", W, H, "\n".join([
        rrect(1, 3, W - 2, H - 6, 9, 'fill="url(#groove)" stroke="#3A2410" stroke-width="1"'),
        f'<path d="M10 5.5 H{W-10}" stroke="#000" stroke-opacity="0.35" stroke-width="1.5"/>',
        f'<path d="M10 {H-3.5} H{W-10}" stroke="#FFFFFF" stroke-opacity="0.35" stroke-width="1"/>']), defs)
    defs = lin("fill", [(0, "#FFE9A0", 1), (0.5, "#F3D27A", 1), (1, "#E09A2A", 1)])
    write("slider_fill", W, H, "\n".join([
        rrect(2, 4, W - 4, H - 8, 8, 'fill="url(#fill)" stroke="#9A5A12" stroke-width="1"'),
        f'<path d="M9 7 H{W-9}" stroke="#FFFFFF" stroke-opacity="0.7" stroke-width="1.5" stroke-linecap="round"/>']), defs)
    for name, top in (("slider_thumb", "#FBE6A6"), ("slider_thumb_hover", "#FFF6D2")):
        S = 40
        defs = lin("ring", [(0, top, 1), (1, "#C8922E", 1)]) + lin("core", [(0, "#D8463A", 1), (1, "#7A1814", 1)]) + blur("sh", 2)
        write(name, S, S, "\n".join([
            '<circle cx="20" cy="22.5" r="14" fill="#000" opacity="0.4" filter="url(#sh)"/>',
            '<circle cx="20" cy="20" r="14" fill="url(#ring)" stroke="#7A4A10" stroke-width="1.2"/>',
            '<circle cx="20" cy="20" r="7" fill="url(#core)"/>',
            '<path d="M11 15 A10 9 0 0 1 29 15" fill="none" stroke="#FFFFFF" stroke-opacity="0.55" stroke-width="2" stroke-linecap="round"/>']), defs)


def mask():
    write("mask", 8, 8, '<rect x="0" y="0" width="8" height="8" fill="#FFFFFF"/>')


def main():
    os.makedirs(OUT, exist_ok=True)
    dialog_frame()
    panel_inset()
    title_plaque()
    buttons()
    close_buttons()
    tab("tab_on", True)
    tab("tab_off", False)
    tab("tab_off_hover", False, hover=True)
    list_row("list_row")
    list_row("list_row_hover", hover=True)
    mask()
    snowflake()
    check_box("check_box")
    check_box("check_box_hover", hover=True)
    check_mark()
    slider_parts()
    import splash_art
    splash_art.write_all(write, lin, blur, SERIF, SANS)


if __name__ == "__main__":
    main()

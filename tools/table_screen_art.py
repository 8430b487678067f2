#!/usr/bin/env python3
"""Writes the table screen's SVG sprites into assets/UI/sprites, each name starting with "tbl_".

Claim medallions, countdown, seat card, chooser and hint backs, speech bubble, gift icons and bursts, menu icons,
level and number badges. One art unit is one UI unit.
Run from the repository root: python3 tools/table_screen_art.py
"""
import math
import os

OUT = os.path.join(os.path.dirname(__file__), "..", "assets", "UI", "sprites")
SERIF = "'Noto Serif CJK SC', 'Noto Serif CJK', 'Noto Sans CJK SC'"
SANS = "'Noto Sans CJK SC', 'Noto Sans CJK', 'Droid Sans Fallback'"


def write(name, w, h, body, defs=""):
    svg = (f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">\n'
           f'<defs>{defs}</defs>\n{body}\n</svg>\n')
    with open(os.path.join(OUT, "tbl_" + name + ".svg"), "w", encoding="utf-8") as f:
        f.write(svg)


def lin(id_, stops, x1=0, y1=0, x2=0, y2=1):
    s = "".join(f'<stop offset="{o}" stop-color="{c}"/>' for o, c in stops)
    return f'<linearGradient id="{id_}" x1="{x1}" y1="{y1}" x2="{x2}" y2="{y2}">{s}</linearGradient>'


def rad(id_, stops):
    s = "".join(f'<stop offset="{o}" stop-color="{c}" stop-opacity="{a}"/>' for o, c, a in stops)
    return f'<radialGradient id="{id_}" cx="0.5" cy="0.5" r="0.5">{s}</radialGradient>'


def blur(id_, sd):
    return (f'<filter id="{id_}" x="-50%" y="-50%" width="200%" height="200%">'
            f'<feGaussianBlur stdDeviation="{sd}"/></filter>')


GOLD = lin("gold", [(0, "#FBE6A6"), (0.45, "#F3D27A"), (1, "#C8922E")])


def medallion(name, char, top, bottom, ink, size=104, quiet=False):
    c = size / 2
    r = c - 8
    defs = GOLD + lin("face", [(0, top), (1, bottom)]) + blur("sh", 3) + \
        lin("gloss", [(0, "#FFFFFF"), (1, "#FFFFFF")])
    ring = "#9AA3AD" if quiet else "url(#gold)"
    body = (f'<circle cx="{c}" cy="{c + 3}" r="{r + 1}" fill="#000" opacity="0.4" filter="url(#sh)"/>'
            f'<circle cx="{c}" cy="{c}" r="{r + 1}" fill="{ring}"/>'
            f'<circle cx="{c}" cy="{c}" r="{r - 4}" fill="url(#face)" stroke="{ink}" stroke-width="1.5"/>'
            f'<ellipse cx="{c}" cy="{c - r * 0.45}" rx="{r * 0.62}" ry="{r * 0.3}" fill="#FFFFFF" opacity="0.28"/>'
            f'<circle cx="{c}" cy="{c}" r="{r - 9}" fill="none" stroke="#FFFFFF" stroke-opacity="0.35" stroke-width="1.2"/>'
            f'<text x="{c}" y="{c + (size * 0.19)}" text-anchor="middle" font-family="{SERIF}" font-weight="900" '
            f'font-size="{size * 0.52}" fill="#FFFFFF" stroke="{ink}" stroke-width="3" paint-order="stroke">{char}</text>')
    write(name, size, size, body, defs)


def glow():
    defs = rad("g", [(0, "#FFF6C8", 0.95), (0.45, "#FFD45A", 0.55), (1, "#FF9A1A", 0)])
    write("medal_glow", 160, 160, '<circle cx="80" cy="80" r="80" fill="url(#g)"/>', defs)


def countdown():
    defs = GOLD + lin("wood", [(0, "#6E4128"), (1, "#3E2313")]) + lin("bar", [(0, "#FFE08A"), (1, "#F08A1D")])
    write("count_back", 160, 40,
          '<rect x="2" y="4" width="156" height="32" rx="16" fill="#000" opacity="0.35"/>'
          '<rect x="2" y="2" width="156" height="32" rx="16" fill="url(#wood)" stroke="url(#gold)" stroke-width="2.5"/>',
          defs)
    write("count_bar", 40, 24,
          '<rect x="0" y="0" width="40" height="24" rx="12" fill="url(#bar)"/>'
          '<rect x="4" y="3" width="32" height="8" rx="4" fill="#FFFFFF" opacity="0.45"/>', defs)
    write("count_clock", 48, 48,
          '<circle cx="24" cy="25" r="20" fill="#000" opacity="0.3"/>'
          '<circle cx="24" cy="24" r="20" fill="#FBF1DC" stroke="url(#gold)" stroke-width="4"/>'
          '<path d="M24 12 V24 L32 30" stroke="#8E1F1B" stroke-width="4" fill="none" stroke-linecap="round"/>', defs)


def seat_card():
    defs = GOLD + lin("lac", [(0, "#A8302A"), (1, "#5A1210")]) + blur("sh", 3)
    write("seat_card", 96, 96,
          '<rect x="4" y="8" width="88" height="86" rx="14" fill="#000" opacity="0.4" filter="url(#sh)"/>'
          '<rect x="4" y="4" width="88" height="86" rx="14" fill="url(#lac)" stroke="url(#gold)" stroke-width="2.5"/>'
          '<rect x="9" y="9" width="78" height="30" rx="9" fill="#FFFFFF" opacity="0.10"/>', defs)
    write("head_frame", 64, 64,
          '<rect x="2" y="2" width="60" height="60" rx="12" fill="none" stroke="url(#gold)" stroke-width="3"/>', defs)
    write("head_default", 64, 64,
          '<rect x="0" y="0" width="64" height="64" rx="12" fill="#E9D6B0"/>'
          '<circle cx="32" cy="26" r="13" fill="#B98A5E"/>'
          '<path d="M10 62 C12 44 52 44 54 62 Z" fill="#B98A5E"/>', defs)
    write("vip_badge", 40, 24,
          '<rect x="1" y="1" width="38" height="22" rx="11" fill="url(#gold)" stroke="#8E1F1B" stroke-width="1.5"/>'
          f'<text x="14" y="17" text-anchor="middle" font-family="{SANS}" font-weight="900" font-size="12" fill="#8E1F1B">V</text>',
          defs)
    write("plain_badge", 24, 24, '<circle cx="12" cy="12" r="10" fill="#7A5434" stroke="#F3D27A" stroke-width="1.5"/>', defs)
    write("empty_seat", 96, 96,
          '<rect x="4" y="4" width="88" height="86" rx="14" fill="#000000" opacity="0.35" stroke="#F3D27A" '
          'stroke-opacity="0.6" stroke-width="2" stroke-dasharray="8 6"/>'
          f'<text x="48" y="56" text-anchor="middle" font-family="{SANS}" font-size="18" fill="#F3D27A">等待中</text>', defs)
    write("coin", 24, 24,
          '<circle cx="12" cy="12" r="10" fill="url(#gold)" stroke="#9A5B12" stroke-width="1.5"/>'
          '<rect x="9" y="9" width="6" height="6" fill="none" stroke="#9A5B12" stroke-width="1.5"/>', defs)
    write("ready_mark", 48, 48,
          '<circle cx="24" cy="24" r="21" fill="#1C8A57" stroke="#FFFFFF" stroke-width="3"/>'
          f'<text x="24" y="32" text-anchor="middle" font-family="{SERIF}" font-weight="900" font-size="22" fill="#FFFFFF">听</text>', defs)


def tiles():
    defs = lin("face", [(0, "#FFFFFF"), (1, "#EFE7CF")]) + lin("back", [(0, "#2BB878"), (1, "#137A4B")])
    write("tile_face", 40, 56,
          '<rect x="1" y="4" width="38" height="52" rx="6" fill="#1E9A62"/>'
          '<rect x="1" y="1" width="38" height="50" rx="6" fill="url(#face)" stroke="#B9AE8C" stroke-width="1"/>', defs)
    write("tile_back", 40, 56,
          '<rect x="1" y="4" width="38" height="52" rx="6" fill="#0E5E3B"/>'
          '<rect x="1" y="1" width="38" height="50" rx="6" fill="url(#back)" stroke="#0B4A2E" stroke-width="1"/>', defs)
    write("wild_mark", 20, 20,
          '<circle cx="10" cy="10" r="9" fill="#C3271F" stroke="#FFF1B8" stroke-width="1.5"/>'
          f'<text x="10" y="14.5" text-anchor="middle" font-family="{SANS}" font-weight="900" font-size="12" fill="#FFFFFF">宝</text>')


def backs():
    defs = GOLD + blur("sh", 3)
    write("choose_back", 64, 64,
          '<rect x="2" y="4" width="60" height="58" rx="14" fill="#000" opacity="0.35" filter="url(#sh)"/>'
          '<rect x="2" y="2" width="60" height="58" rx="14" fill="#12352A" fill-opacity="0.92" stroke="url(#gold)" stroke-width="2.5"/>',
          defs)
    write("choose_inner", 64, 64, '<rect x="2" y="2" width="60" height="60" rx="10" fill="#FFFFFF" opacity="0.10"/>')
    write("bubble", 64, 64,
          '<path d="M12 2 H52 A10 10 0 0 1 62 12 V44 A10 10 0 0 1 52 54 H26 L14 63 L16 54 H12 A10 10 0 0 1 2 44 V12 A10 10 0 0 1 12 2 Z" '
          'fill="#FFFDF6" stroke="#C8922E" stroke-width="2"/>')
    write("laba_back", 64, 32,
          '<rect x="0" y="0" width="64" height="32" rx="16" fill="#0E1B3A" fill-opacity="0.78" stroke="#F3D27A" '
          'stroke-opacity="0.7" stroke-width="1.5"/>')
    write("menu_panel", 64, 64,
          '<rect x="2" y="2" width="60" height="60" rx="12" fill="#3E2313" fill-opacity="0.92" stroke="url(#gold)" stroke-width="2"/>',
          defs)
    write("info_pill", 64, 32,
          '<rect x="1" y="1" width="62" height="30" rx="15" fill="#000000" fill-opacity="0.45" stroke="#F3D27A" '
          'stroke-opacity="0.55" stroke-width="1.5"/>')
    write("row_back", 64, 48,
          '<rect x="1" y="1" width="62" height="46" rx="8" fill="#3E2313" fill-opacity="0.92" stroke="#C8922E" stroke-opacity="0.8"/>')
    write("row_win", 64, 48,
          '<rect x="1" y="1" width="62" height="46" rx="8" fill="#FFE7A8" stroke="#F08A1D" stroke-width="2"/>')


def icon_button(name, glyph_body):
    defs = GOLD + lin("lac", [(0, "#A8302A"), (1, "#5A1210")]) + blur("sh", 2)
    write(name, 56, 56,
          '<circle cx="28" cy="30" r="25" fill="#000" opacity="0.35" filter="url(#sh)"/>'
          '<circle cx="28" cy="28" r="25" fill="url(#lac)" stroke="url(#gold)" stroke-width="3"/>'
          '<ellipse cx="28" cy="17" rx="16" ry="8" fill="#FFFFFF" opacity="0.15"/>' + glyph_body, defs)


def icons():
    w = 'stroke="#FFF4D6" stroke-width="3.5" fill="none" stroke-linecap="round" stroke-linejoin="round"'
    icon_button("icon_menu", f'<path d="M17 20 H39 M17 28 H39 M17 36 H39" {w}/>')
    icon_button("icon_back", f'<path d="M32 17 L20 28 L32 39" {w}/><path d="M21 28 H38" {w}/>')
    icon_button("icon_recharge", '<circle cx="28" cy="28" r="12" fill="url(#gold)" stroke="#9A5B12" stroke-width="2"/>'
                f'<path d="M28 21 V35 M23 25 H33 M23 30 H33" stroke="#9A5B12" stroke-width="2.5" stroke-linecap="round"/>')
    icon_button("icon_camera", f'<rect x="15" y="21" width="26" height="18" rx="4" {w}/><circle cx="28" cy="30" r="5" {w}/>'
                f'<path d="M22 21 L25 17 H31 L34 21" {w}/>')
    icon_button("icon_share", f'<circle cx="19" cy="28" r="4" {w}/><circle cx="37" cy="19" r="4" {w}/><circle cx="37" cy="37" r="4" {w}/>'
                f'<path d="M23 26 L33 21 M23 30 L33 35" {w}/>')
    icon_button("icon_record", f'<rect x="18" y="15" width="20" height="26" rx="3" {w}/><path d="M22 23 H34 M22 29 H34 M22 35 H30" {w}/>')
    icon_button("icon_chat", f'<path d="M16 20 A4 4 0 0 1 20 16 H36 A4 4 0 0 1 40 20 V32 A4 4 0 0 1 36 36 H26 L19 42 V36 A4 4 0 0 1 16 32 Z" {w}/>')


def gifts():
    defs = GOLD + lin("egg", [(0, "#FFFDF3"), (1, "#E7D8B6")]) + rad("burst", [(0, "#FFF6C8", 1), (1, "#FFB347", 0)])
    petals = "".join(
        f'<ellipse cx="{32 + 11 * math.cos(a):.1f}" cy="{30 + 11 * math.sin(a):.1f}" rx="9" ry="7" '
        f'transform="rotate({math.degrees(a):.0f} {32 + 11 * math.cos(a):.1f} {30 + 11 * math.sin(a):.1f})" fill="#F0507A" stroke="#B5264C" stroke-width="1.2"/>'
        for a in [i * 2 * math.pi / 5 - math.pi / 2 for i in range(5)])
    flower = (f'<path d="M32 40 C30 50 30 56 32 62" stroke="#2E8B3E" stroke-width="3" fill="none"/>'
              f'<ellipse cx="38" cy="52" rx="6" ry="3" fill="#3DA850" transform="rotate(-30 38 52)"/>'
              + petals + '<circle cx="32" cy="30" r="6" fill="#FFD45A" stroke="#C8922E" stroke-width="1.2"/>')
    write("gift_flower", 64, 64, flower, defs)
    write("gift_egg", 64, 64,
          '<ellipse cx="32" cy="36" rx="18" ry="24" fill="url(#egg)" stroke="#B9A27A" stroke-width="2"/>'
          '<ellipse cx="25" cy="26" rx="5" ry="8" fill="#FFFFFF" opacity="0.7"/>', defs)
    write("gift_mute", 64, 64,
          '<circle cx="32" cy="32" r="26" fill="#FFFFFF" stroke="#C3271F" stroke-width="5"/>'
          '<path d="M20 26 H28 L37 18 V46 L28 38 H20 Z" fill="#4A2A14"/>'
          '<path d="M14 50 L50 14" stroke="#C3271F" stroke-width="5" stroke-linecap="round"/>', defs)
    rays = "".join(f'<path d="M64 64 L{64 + 60 * math.cos(a):.1f} {64 + 60 * math.sin(a):.1f}" stroke="#FFD45A" '
                   f'stroke-width="5" stroke-linecap="round" opacity="0.8"/>' for a in [i * math.pi / 6 for i in range(12)])
    write("burst_flower", 128, 128, '<circle cx="64" cy="64" r="62" fill="url(#burst)"/>' + rays +
          "".join(f'<g transform="translate({64 + 34 * math.cos(a) - 32:.1f} {64 + 34 * math.sin(a) - 32:.1f}) scale(0.55) translate(26 26)">'
                  + petals + '</g>' for a in [i * 2 * math.pi / 6 for i in range(6)]), defs)
    for f in range(4):
        spread = 10 + 14 * f
        shards = "".join(
            f'<path d="M{64 + spread * math.cos(a):.1f} {64 + spread * math.sin(a):.1f} l10 -6 l-4 12 z" fill="#F5EEDC" stroke="#B9A27A"/>'
            for a in [i * 2 * math.pi / 7 + f * 0.3 for i in range(7)])
        yolk = f'<ellipse cx="64" cy="{70 + 4 * f}" rx="{18 + 8 * f}" ry="{10 + 4 * f}" fill="#FFC21A" opacity="{1 - 0.15 * f:.2f}"/>'
        write(f"egg_burst{f}", 128, 128, yolk + shards, defs)
        sign = (f'<g opacity="{1 - 0.2 * f:.2f}" transform="translate(64 64) scale({1 + 0.15 * f:.2f}) translate(-32 -32)">'
                '<circle cx="32" cy="32" r="26" fill="#FFFFFF" stroke="#C3271F" stroke-width="5"/>'
                '<path d="M20 26 H28 L37 18 V46 L28 38 H20 Z" fill="#4A2A14"/>'
                '<path d="M14 50 L50 14" stroke="#C3271F" stroke-width="5" stroke-linecap="round"/></g>')
        ring = f'<circle cx="64" cy="64" r="{30 + 10 * f}" fill="none" stroke="#C3271F" stroke-width="3" opacity="{0.8 - 0.2 * f:.2f}"/>'
        write(f"mute_burst{f}", 128, 128, ring + sign, defs)


def badges():
    defs = GOLD + lin("jade", [(0, "#4CC38A"), (1, "#1C8A57")])
    for n in range(1, 10):
        write(f"num{n}", 32, 32,
              '<circle cx="16" cy="16" r="14" fill="url(#gold)" stroke="#8E1F1B" stroke-width="2"/>'
              f'<text x="16" y="22" text-anchor="middle" font-family="{SANS}" font-weight="900" font-size="17" fill="#8E1F1B">{n}</text>',
              defs)
        write(f"lv{n}", 48, 32,
              '<rect x="1" y="3" width="46" height="26" rx="13" fill="url(#jade)" stroke="#0E4E30" stroke-width="2"/>'
              f'<text x="24" y="22" text-anchor="middle" font-family="{SANS}" font-weight="900" font-size="15" fill="#FFFFFF">Lv{n}</text>',
              defs)
    star = "M12 1 L15 9 L23 9 L17 14 L19 22 L12 17 L5 22 L7 14 L1 9 L9 9 Z"
    write("star", 24, 24, f'<path d="{star}" fill="url(#gold)" stroke="#9A5B12" stroke-width="1"/>', defs)
    write("baohu", 56, 32,
          '<rect x="1" y="1" width="54" height="30" rx="6" fill="#C3271F" stroke="#FFF1B8" stroke-width="2"/>'
          f'<text x="28" y="23" text-anchor="middle" font-family="{SERIF}" font-weight="900" font-size="18" fill="#FFFFFF">包</text>')
    write("dafei", 56, 32,
          '<rect x="1" y="1" width="54" height="30" rx="6" fill="#173A7A" stroke="#FFF1B8" stroke-width="2"/>'
          f'<text x="28" y="23" text-anchor="middle" font-family="{SERIF}" font-weight="900" font-size="18" fill="#FFFFFF">飞</text>')
    write("doubling_card", 48, 64,
          '<rect x="2" y="2" width="44" height="60" rx="6" fill="url(#gold)" stroke="#8E1F1B" stroke-width="2.5"/>'
          f'<text x="24" y="42" text-anchor="middle" font-family="{SERIF}" font-weight="900" font-size="24" fill="#8E1F1B">倍</text>',
          defs)


def main():
    os.makedirs(OUT, exist_ok=True)
    medallion("medal_chi", "吃", "#5FD08F", "#178A4E", "#0B4F2C")
    medallion("medal_peng", "碰", "#5AA8F2", "#1D56B5", "#0F2F6B")
    medallion("medal_gang", "杠", "#B77CF0", "#6A2DB0", "#3B1466")
    medallion("medal_ting", "听", "#FFC45A", "#E2781A", "#7A3A06")
    medallion("medal_hu", "胡", "#FF6A4D", "#B81E14", "#5A0A06", size=120)
    medallion("medal_guo", "过", "#C9CED4", "#7D8791", "#3E454C", size=88, quiet=True)
    glow()
    countdown()
    seat_card()
    tiles()
    backs()
    icons()
    gifts()
    badges()


if __name__ == "__main__":
    main()

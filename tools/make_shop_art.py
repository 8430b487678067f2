#!/usr/bin/env python3
"""Writes the shop's item icons (assets/UI/shop: SVG source and the PNG the item-icon service hands out) and the
recharge options' diamond piles (assets/UI/sprites/pay_gems_N.svg). Each item, coin kind and vehicle has its own
drawn shape and colour, so that they are told apart at a glance.
Run from the repository root: python3 tools/make_shop_art.py (the PNGs are drawn by tools/svg2png, built on the fly).
"""
import os
import subprocess

ROOT = os.path.join(os.path.dirname(__file__), "..", "assets", "UI")
SHOP = os.path.join(ROOT, "shop")
SPRITES = os.path.join(ROOT, "sprites")
PNG_SOURCES = []


def lin(id_, top, bottom):
    return (f'<linearGradient id="{id_}" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{top}"/>'
            f'<stop offset="1" stop-color="{bottom}"/></linearGradient>')


def svg(w, h, defs, body):
    return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">\n'
            f'<defs>{defs}</defs>\n{body}\n</svg>\n')


def shadow(cx=64, cy=116, rx=40):
    return f'<ellipse cx="{cx}" cy="{cy}" rx="{rx}" ry="6" fill="#000" opacity="0.22"/>'


def icon(name, defs, body):
    text = svg(128, 128, defs, shadow() + body)
    path = os.path.join(SHOP, name + ".svg")
    with open(path, "w", encoding="utf-8") as f:
        f.write(text)
    PNG_SOURCES.append(path)


GOLD = lin("gold", "#FBE6A6", "#C8922E")


def horn():
    icon("item1", GOLD + lin("red", "#E4553F", "#8E1F1B"),
         '<path d="M22 54 L58 40 L100 16 L100 100 L58 76 L22 66 Z" fill="url(#red)" stroke="#5A1210" stroke-width="3" stroke-linejoin="round"/>'
         '<rect x="14" y="50" width="14" height="22" rx="4" fill="url(#gold)" stroke="#8A5A16" stroke-width="2"/>'
         '<path d="M40 74 L48 104 L62 104 L56 80" fill="#C8922E" stroke="#8A5A16" stroke-width="2"/>'
         '<ellipse cx="100" cy="58" rx="8" ry="42" fill="url(#gold)" stroke="#8A5A16" stroke-width="2"/>'
         '<path d="M112 38 Q122 58 112 78" fill="none" stroke="#F3D27A" stroke-width="4" stroke-linecap="round"/>')


def rename_card():
    icon("item2", GOLD + lin("card", "#5BA3E6", "#173A7A"),
         '<rect x="16" y="26" width="84" height="76" rx="10" fill="url(#card)" stroke="#0E2550" stroke-width="3"/>'
         '<rect x="26" y="40" width="44" height="8" rx="4" fill="#FFFFFF" opacity="0.9"/>'
         '<rect x="26" y="56" width="60" height="6" rx="3" fill="#FFFFFF" opacity="0.6"/>'
         '<rect x="26" y="70" width="36" height="6" rx="3" fill="#FFFFFF" opacity="0.6"/>'
         '<path d="M70 104 L76 84 L108 28 L120 36 L88 90 Z" fill="url(#gold)" stroke="#8A5A16" stroke-width="2.5" stroke-linejoin="round"/>'
         '<path d="M70 104 L76 84 L88 90 Z" fill="#4A2A14"/>')


def double_card():
    icon("item3", lin("org", "#FFCF4D", "#F08A1D"),
         '<rect x="30" y="14" width="72" height="96" rx="10" fill="#8E1F1B" stroke="#5A1210" stroke-width="3" transform="rotate(10 66 62)"/>'
         '<rect x="24" y="18" width="72" height="96" rx="10" fill="url(#org)" stroke="#A85A10" stroke-width="3"/>'
         '<text x="60" y="82" font-family="sans-serif" font-weight="bold" font-size="44" text-anchor="middle" fill="#8E1F1B">x2</text>')


def mute_card():
    icon("item4", lin("grey", "#9AA7B8", "#4F5B6B"),
         '<path d="M18 30 Q18 18 30 18 H98 Q110 18 110 30 V74 Q110 86 98 86 H56 L34 106 L38 86 H30 Q18 86 18 74 Z" fill="url(#grey)" stroke="#2E3742" stroke-width="3"/>'
         '<circle cx="44" cy="52" r="6" fill="#FFFFFF"/><circle cx="64" cy="52" r="6" fill="#FFFFFF"/><circle cx="84" cy="52" r="6" fill="#FFFFFF"/>'
         '<circle cx="64" cy="52" r="40" fill="none" stroke="#C3271F" stroke-width="8"/>'
         '<path d="M36 80 L92 24" stroke="#C3271F" stroke-width="8" stroke-linecap="round"/>')


def flower():
    petals = "".join(f'<ellipse cx="64" cy="30" rx="14" ry="22" fill="url(#pink)" stroke="#A8264F" stroke-width="2" transform="rotate({a} 64 52)"/>'
                     for a in range(0, 360, 72))
    icon("item5", lin("pink", "#FF9CC0", "#E0457A") + lin("leaf", "#6FD08F", "#1C8A57"),
         '<path d="M64 60 Q60 90 66 112" stroke="#1C8A57" stroke-width="6" fill="none" stroke-linecap="round"/>'
         '<path d="M64 92 Q40 80 34 94 Q50 104 64 96 Z" fill="url(#leaf)"/>' + petals +
         '<circle cx="64" cy="52" r="11" fill="#FFD54A" stroke="#C8922E" stroke-width="2"/>')


def egg():
    icon("item6", lin("egg", "#FFF8EC", "#E9D3B0"),
         '<path d="M64 14 C92 14 104 56 104 76 C104 98 86 112 64 112 C42 112 24 98 24 76 C24 56 36 14 64 14 Z" fill="url(#egg)" stroke="#B08A5A" stroke-width="3"/>'
         '<ellipse cx="48" cy="48" rx="8" ry="14" fill="#FFFFFF" opacity="0.8" transform="rotate(-20 48 48)"/>'
         '<path d="M30 78 L44 70 L54 80 L66 68 L78 80 L90 70 L100 78" fill="none" stroke="#B08A5A" stroke-width="3"/>')


def ring():
    icon("item11", GOLD + lin("gem", "#CFF4FF", "#3FA9E0"),
         '<circle cx="64" cy="78" r="30" fill="none" stroke="url(#gold)" stroke-width="10"/>'
         '<circle cx="64" cy="78" r="30" fill="none" stroke="#8A5A16" stroke-width="1.5"/>'
         '<path d="M44 40 L54 22 H74 L84 40 L64 62 Z" fill="url(#gem)" stroke="#1C6D9A" stroke-width="2.5" stroke-linejoin="round"/>'
         '<path d="M44 40 H84 M54 22 L64 40 L74 22 M64 40 V62" stroke="#1C6D9A" stroke-width="1.5" fill="none"/>')


def yacht():
    icon("item12", lin("hull", "#FFFFFF", "#C9D6E3") + lin("sea", "#5BB8E8", "#1F6FA8"),
         '<path d="M8 96 Q32 88 64 96 Q96 104 120 96 V112 H8 Z" fill="url(#sea)"/>'
         '<path d="M14 82 H114 L98 100 H28 Z" fill="url(#hull)" stroke="#3A4A5C" stroke-width="3" stroke-linejoin="round"/>'
         '<path d="M36 82 V66 H84 L96 82 Z" fill="#FFFFFF" stroke="#3A4A5C" stroke-width="3"/>'
         '<rect x="44" y="70" width="10" height="6" fill="#5BB8E8"/><rect x="60" y="70" width="10" height="6" fill="#5BB8E8"/>'
         '<path d="M64 66 V20 L94 60 Z" fill="#C3271F" stroke="#5A1210" stroke-width="2"/>')


def snowmobile():
    icon("item21", lin("body", "#FF7A3D", "#C3271F"),
         '<path d="M10 100 H100 Q116 100 118 90" fill="none" stroke="#3A3F47" stroke-width="6" stroke-linecap="round"/>'
         '<path d="M20 86 Q22 62 46 58 L78 52 Q104 52 110 80 L100 90 H24 Z" fill="url(#body)" stroke="#5A1210" stroke-width="3" stroke-linejoin="round"/>'
         '<path d="M78 52 L90 30 L98 32" fill="none" stroke="#3A3F47" stroke-width="5" stroke-linecap="round"/>'
         '<path d="M48 58 L60 40 H80 L78 52" fill="#9ED8F5" stroke="#3A4A5C" stroke-width="2.5"/>'
         '<circle cx="36" cy="92" r="8" fill="#3A3F47"/><circle cx="60" cy="92" r="8" fill="#3A3F47"/><circle cx="84" cy="92" r="8" fill="#3A3F47"/>'
         '<circle cx="16" cy="28" r="4" fill="#FFFFFF"/><circle cx="30" cy="16" r="3" fill="#FFFFFF"/><circle cx="112" cy="14" r="3" fill="#FFFFFF"/>')


def ice_carriage():
    icon("item22", lin("ice", "#E8F8FF", "#7CC6EA") + GOLD,
         '<path d="M28 84 V50 Q28 30 52 28 H84 Q104 30 104 50 V84 Z" fill="url(#ice)" stroke="#2F7FA8" stroke-width="3"/>'
         '<path d="M52 28 Q66 8 80 28" fill="url(#gold)" stroke="#8A5A16" stroke-width="2"/>'
         '<rect x="40" y="44" width="20" height="22" rx="4" fill="#FFFFFF" stroke="#2F7FA8" stroke-width="2"/>'
         '<rect x="72" y="44" width="20" height="22" rx="4" fill="#FFFFFF" stroke="#2F7FA8" stroke-width="2"/>'
         '<path d="M20 84 H112" stroke="url(#gold)" stroke-width="5" stroke-linecap="round"/>'
         '<circle cx="40" cy="96" r="14" fill="none" stroke="url(#gold)" stroke-width="5"/>'
         '<circle cx="92" cy="96" r="14" fill="none" stroke="url(#gold)" stroke-width="5"/>'
         '<path d="M40 82 V110 M26 96 H54 M92 82 V110 M78 96 H106" stroke="#C8922E" stroke-width="2"/>')


def phone_ticket():
    icon("item1000", lin("tk", "#7FE0A8", "#14793F"),
         '<path d="M12 34 H116 V52 Q106 58 116 66 V94 H12 V66 Q22 58 12 52 Z" fill="url(#tk)" stroke="#0E4E30" stroke-width="3"/>'
         '<rect x="28" y="42" width="26" height="44" rx="5" fill="#FFFFFF" stroke="#0E4E30" stroke-width="2.5"/>'
         '<circle cx="41" cy="80" r="2.5" fill="#0E4E30"/>'
         '<path d="M66 50 H104 M66 64 H96 M66 78 H100" stroke="#FFFFFF" stroke-width="5" stroke-linecap="round"/>')


def goods_ticket():
    icon("item1001", lin("tk2", "#C9A2FF", "#6A3FB8"),
         '<path d="M12 34 H116 V52 Q106 58 116 66 V94 H12 V66 Q22 58 12 52 Z" fill="url(#tk2)" stroke="#3E2470" stroke-width="3"/>'
         '<rect x="26" y="52" width="32" height="30" fill="#F3D27A" stroke="#8A5A16" stroke-width="2.5"/>'
         '<path d="M42 52 V82 M26 62 H58" stroke="#C3271F" stroke-width="4"/>'
         '<path d="M42 52 Q32 38 28 48 Q34 54 42 52 Q52 38 56 48 Q50 54 42 52" fill="#C3271F"/>'
         '<path d="M70 54 H104 M70 68 H98" stroke="#FFFFFF" stroke-width="5" stroke-linecap="round"/>')


def coin_pack(name, stacks):
    body = ""
    for i, (x, n) in enumerate(stacks):
        for k in range(n):
            y = 100 - k * 10
            body += (f'<ellipse cx="{x}" cy="{y + 4}" rx="20" ry="8" fill="#A8701E"/>'
                     f'<ellipse cx="{x}" cy="{y}" rx="20" ry="8" fill="url(#gold)" stroke="#8A5A16" stroke-width="1.5"/>')
    body += ('<circle cx="64" cy="42" r="24" fill="url(#gold)" stroke="#8A5A16" stroke-width="3"/>'
             '<rect x="56" y="34" width="16" height="16" fill="none" stroke="#8A5A16" stroke-width="3"/>')
    icon(name, GOLD, body)


def gem_pile(n):
    """The recharge option's art: more and larger diamonds for dearer options."""
    spots = [(64, 70, 30), (34, 86, 20), (94, 86, 20), (50, 100, 16), (80, 102, 16), (20, 104, 13), (108, 104, 13)]
    body = ""
    for cx, cy, s in list(reversed(spots[: min(len(spots), n + 1)])):
        body += (f'<path d="M{cx - s} {cy - s * 0.3} L{cx - s * 0.55} {cy - s * 0.9} H{cx + s * 0.55} L{cx + s} {cy - s * 0.3} '
                 f'L{cx} {cy + s * 0.9} Z" fill="url(#gem)" stroke="#1C6D9A" stroke-width="2" stroke-linejoin="round"/>'
                 f'<path d="M{cx - s} {cy - s * 0.3} H{cx + s} M{cx} {cy - s * 0.3} L{cx} {cy + s * 0.9}" stroke="#FFFFFF" '
                 f'stroke-opacity="0.7" stroke-width="1.5"/>')
    text = svg(128, 128, lin("gem", "#DDF7FF", "#3FA9E0"), shadow(64, 116, 46) + body)
    with open(os.path.join(SPRITES, f"pay_gems_{n}.svg"), "w", encoding="utf-8") as f:
        f.write(text)


if __name__ == "__main__":
    os.makedirs(SHOP, exist_ok=True)
    for make in (horn, rename_card, double_card, mute_card, flower, egg, ring, yacht, snowmobile, ice_carriage,
                 phone_ticket, goods_ticket):
        make()
    coin_pack("coin10000", [(36, 3), (92, 4), (64, 2)])
    for i in range(6):
        gem_pile(i)
    tool = os.path.join(os.path.dirname(__file__), "svg2png")
    subprocess.run(["dotnet", "run", "--project", tool, "--"] + PNG_SOURCES, check=True)

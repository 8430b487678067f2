#!/usr/bin/env python3
"""Writes the pictures of the ticket-exchange prizes, which the local server hands out by address
(src/Mahjong.LocalServer/Web/Rewards/Prizes/prize_N.svg, built into the server). Each prize is its own object, so that
the grid tells them apart at a glance: a green top-up card (5 yuan), a blue phone (10 yuan), a red phone on a pile of
coins (30 yuan), a steel vacuum flask, a red knitted scarf and an ice-lantern table lamp.
Run from the repository root: python3 tools/make_prize_art.py
"""
import os

from make_theme_art import lin, blur, SANS

OUT = os.path.join(os.path.dirname(__file__), "..", "src", "Mahjong.LocalServer", "Web", "Rewards", "Prizes")
S = 120
GOLD = lin("gold", [(0, "#FBE6A6", 1), (0.5, "#F3D27A", 1), (1, "#C8922E", 1)])


def rad(id_, stops, cx=0.5, cy=0.5, r=0.5):
    s = "".join(f'<stop offset="{o}" stop-color="{c}" stop-opacity="{a}"/>' for o, c, a in stops)
    return f'<radialGradient id="{id_}" cx="{cx}" cy="{cy}" r="{r}">{s}</radialGradient>'


def write(prize, body, defs=""):
    svg = (f'<svg xmlns="http://www.w3.org/2000/svg" width="{S}" height="{S}" viewBox="0 0 {S} {S}">\n'
           f'<defs>{GOLD}{blur("sh", 2.5)}{defs}</defs>\n'
           f'<ellipse cx="60" cy="110" rx="38" ry="5" fill="#000" opacity="0.25" filter="url(#sh)"/>\n{body}\n</svg>\n')
    with open(os.path.join(OUT, f"prize_{prize}.svg"), "w", encoding="utf-8") as f:
        f.write(svg)


def amount(x, y, text, size, fill, stroke):
    return (f'<text x="{x}" y="{y}" font-family="{SANS}" font-size="{size}" font-weight="bold" fill="{fill}" '
            f'stroke="{stroke}" stroke-width="2.4" paint-order="stroke" text-anchor="middle">{text}</text>')


def coin(cx, cy, rx=14, ry=5):
    return (f'<ellipse cx="{cx}" cy="{cy + 3}" rx="{rx}" ry="{ry}" fill="#A8701E"/>'
            f'<ellipse cx="{cx}" cy="{cy}" rx="{rx}" ry="{ry}" fill="url(#gold)" stroke="#8A5A16" stroke-width="1.2"/>'
            f'<ellipse cx="{cx}" cy="{cy}" rx="{rx * 0.55}" ry="{ry * 0.5}" fill="none" stroke="#8A5A16" stroke-width="1"/>')


def topup_card():
    """5 yuan: a green top-up card with a chip and a scratch strip, tilted."""
    defs = lin("card", [(0, "#6FD6A4", 1), (1, "#168A5A", 1)], 0, 0, 1, 1)
    body = ('<g transform="rotate(-10 60 62)">'
            '<path d="M18 30 H92 L104 42 V96 H18 Z" fill="url(#card)" stroke="#0C4F33" stroke-width="2.5" stroke-linejoin="round"/>'
            '<path d="M24 36 H90" stroke="#FFFFFF" stroke-opacity="0.5" stroke-width="2" stroke-linecap="round"/>'
            '<rect x="28" y="46" width="22" height="17" rx="3" fill="url(#gold)" stroke="#8A5A16" stroke-width="1.2"/>'
            '<path d="M28 54 H50 M36 46 V63 M42 46 V63" stroke="#8A5A16" stroke-width="0.9"/>'
            '<rect x="28" y="76" width="50" height="10" rx="5" fill="#C9D3DE" stroke="#7C8B9C" stroke-width="1"/>'
            + amount(82, 68, "5元", 22, "#FFFFFF", "#0C4F33") + '</g>')
    write(1, body, defs)


def phone_blue():
    """10 yuan: a blue phone whose screen shows the credit with signal bars."""
    defs = (lin("blue", [(0, "#5C9BE8", 1), (1, "#1D4C9A", 1)]) +
            lin("screen", [(0, "#EAF6FF", 1), (1, "#BFE0FF", 1)]))
    bars = "".join(f'<rect x="{46 + k * 8}" y="{48 - k * 6}" width="5" height="{8 + k * 6}" rx="1.5" fill="#2F86C8"/>' for k in range(4))
    body = ('<rect x="32" y="10" width="56" height="96" rx="11" fill="url(#blue)" stroke="#0F2E63" stroke-width="2.5"/>'
            '<rect x="38" y="22" width="44" height="70" rx="4" fill="url(#screen)"/>'
            '<rect x="52" y="15" width="16" height="3" rx="1.5" fill="#0F2E63"/>'
            '<circle cx="60" cy="99" r="3.5" fill="#0F2E63"/>'
            + bars + amount(60, 82, "10元", 19, "#C3271F", "#FFFFFF"))
    write(2, body, defs)


def phone_coins():
    """30 yuan: a red phone standing on a pile of gold coins, with a sparkle."""
    defs = (lin("red", [(0, "#F06A55", 1), (1, "#8E1F1B", 1)]) +
            lin("screen", [(0, "#FFF8E8", 1), (1, "#F6DDB0", 1)]))
    pile = "".join(coin(x, y) for x, y in [(30, 100), (58, 102), (86, 100), (44, 94), (72, 94), (58, 87)])
    body = (pile +
            '<rect x="38" y="8" width="44" height="76" rx="9" fill="url(#red)" stroke="#5A1210" stroke-width="2.5"/>'
            '<rect x="43" y="18" width="34" height="54" rx="3" fill="url(#screen)"/>'
            '<circle cx="60" cy="78" r="2.8" fill="#5A1210"/>'
            + amount(60, 52, "30", 20, "#C3271F", "#FFFFFF") + amount(60, 66, "元", 11, "#C3271F", "#FFFFFF") +
            '<path d="M98 18 L101 26 L109 29 L101 32 L98 40 L95 32 L87 29 L95 26 Z" fill="#FFE27A" stroke="#C8922E" stroke-width="1.2"/>')
    write(3, body, defs)


def flask():
    """A steel vacuum flask with its cup for a lid, a red band with a snowflake, and steam."""
    defs = (lin("steel", [(0, "#7C8B9C", 1), (0.35, "#F4F7FA", 1), (0.6, "#C9D3DE", 1), (1, "#5E6B7A", 1)], 0, 0, 1, 0) +
            lin("cap", [(0, "#4E5C6C", 1), (0.4, "#9FB3C8", 1), (1, "#3E4A58", 1)], 0, 0, 1, 0))
    flake = "".join(f'<path d="M60 72 L60 {72 - 9}" transform="rotate({a} 60 72)" stroke="#FFFFFF" stroke-width="2" stroke-linecap="round"/>'
                    for a in range(0, 360, 60))
    body = ('<path d="M52 14 Q46 6 52 0 M64 14 Q58 6 64 0" fill="none" stroke="#9FB3C8" stroke-width="2.5" stroke-linecap="round" opacity="0.8"/>'
            '<rect x="40" y="36" width="40" height="70" rx="8" fill="url(#steel)" stroke="#3E4A58" stroke-width="2"/>'
            '<rect x="40" y="60" width="40" height="24" fill="#C3271F" stroke="#7A1410" stroke-width="1.5"/>' + flake +
            '<rect x="42" y="17" width="36" height="22" rx="5" fill="url(#cap)" stroke="#2E3844" stroke-width="2"/>'
            '<path d="M46 24 H74 M46 30 H74" stroke="#2E3844" stroke-opacity="0.5" stroke-width="1.2"/>'
            '<path d="M48 42 V100" stroke="#FFFFFF" stroke-opacity="0.6" stroke-width="3" stroke-linecap="round"/>')
    write(4, body, defs)


def scarf():
    """A red cashmere scarf, looped once, with cream stripes and fringed ends."""
    defs = lin("wool", [(0, "#E2473B", 1), (1, "#8E1F1B", 1)])
    fringe = lambda x0, y0: "".join(f'<path d="M{x0 + k * 4} {y0} v10" stroke="#F3E2C0" stroke-width="2" stroke-linecap="round"/>' for k in range(6))
    body = ('<path d="M22 30 Q60 10 98 30 Q104 46 92 52 Q60 36 28 52 Q16 46 22 30 Z" fill="url(#wool)" stroke="#5A1210" stroke-width="2"/>'
            '<path d="M30 46 Q36 72 30 96 H54 Q58 70 50 44 Z" fill="url(#wool)" stroke="#5A1210" stroke-width="2" stroke-linejoin="round"/>'
            '<path d="M72 44 Q62 70 70 90 H92 Q96 66 88 46 Z" fill="url(#wool)" stroke="#5A1210" stroke-width="2" stroke-linejoin="round"/>'
            '<path d="M31 82 H53 M32 88 H53" stroke="#F3E2C0" stroke-width="3"/>'
            '<path d="M70 76 H91 M71 82 H92" stroke="#F3E2C0" stroke-width="3"/>'
            '<path d="M34 28 Q60 16 86 28" fill="none" stroke="#FFFFFF" stroke-opacity="0.35" stroke-width="3" stroke-linecap="round"/>'
            '<path d="M40 56 Q44 70 40 80 M80 56 Q76 68 79 74" fill="none" stroke="#5A1210" stroke-opacity="0.35" stroke-width="1.5"/>'
            + fringe(31, 97) + fringe(71, 91))
    write(5, body, defs)


def ice_lamp():
    """A table lamp whose shade is an ice lantern: a faceted ice block, lit warm inside, on a wooden foot."""
    defs = (lin("ice", [(0, "#F4FBFF", 0.95), (1, "#9CCBEB", 0.95)]) +
            rad("warm", [(0, "#FFE9A8", 1), (0.55, "#FFB347", 0.8), (1, "#FFB347", 0)]) +
            lin("wood", [(0, "#8A5A36", 1), (1, "#4A2A14", 1)]))
    body = ('<circle cx="60" cy="52" r="44" fill="url(#warm)" opacity="0.6"/>'
            '<rect x="36" y="94" width="48" height="10" rx="4" fill="url(#wood)" stroke="#2E1A0C" stroke-width="1.5"/>'
            '<rect x="54" y="84" width="12" height="12" fill="url(#wood)"/>'
            '<path d="M60 8 L76 20 H44 Z" fill="url(#ice)" stroke="#4F8DBA" stroke-width="1.5" stroke-linejoin="round"/>'
            '<path d="M40 22 H80 L86 34 V74 L78 86 H42 L34 74 V34 Z" fill="url(#ice)" stroke="#4F8DBA" stroke-width="2" stroke-linejoin="round"/>'
            '<ellipse cx="60" cy="56" rx="14" ry="18" fill="url(#warm)"/>'
            '<path d="M60 44 Q68 56 60 68 Q52 56 60 44 Z" fill="#FFCF4D" opacity="0.9"/>'
            '<path d="M34 34 H86 M34 74 H86 M48 22 L44 86 M72 22 L76 86" fill="none" stroke="#4F8DBA" stroke-opacity="0.45" stroke-width="1.2"/>'
            '<path d="M40 30 L44 70" stroke="#FFFFFF" stroke-opacity="0.8" stroke-width="3" stroke-linecap="round"/>'
            '<path d="M96 14 l2 5 5 2 -5 2 -2 5 -2 -5 -5 -2 5 -2 z M20 26 l1.5 4 4 1.5 -4 1.5 -1.5 4 -1.5 -4 -4 -1.5 4 -1.5 z" fill="#FFFFFF" stroke="#9CCBEB" stroke-width="0.8"/>')
    write(6, body, defs)


if __name__ == "__main__":
    os.makedirs(OUT, exist_ok=True)
    for make in (topup_card, phone_blue, phone_coins, flask, scarf, ice_lamp):
        make()

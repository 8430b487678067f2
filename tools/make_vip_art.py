#!/usr/bin/env python3
"""Writes the badge of each VIP level into assets/UI/sprites (vip_card_1.svg to vip_card_5.svg), shown on the level's
card in the recharge centre. Each level climbs in metal and shape, so that the cards tell apart at a glance: a bronze
shield, a winged silver shield, a gold crown, a jade medallion under a crown, and a violet gem in a laurel. The stars
along the foot count the level.
Run from the repository root: python3 tools/make_vip_art.py
"""
import math

from make_theme_art import write, lin, blur

W, H = 96, 80
GOLD = lin("gold", [(0, "#FBE6A6", 1), (0.5, "#F3D27A", 1), (1, "#C8922E", 1)])


def star(cx, cy, r, fill, stroke):
    pts = []
    for k in range(10):
        a = -math.pi / 2 + k * math.pi / 5
        rr = r if k % 2 == 0 else r * 0.45
        pts.append(f"{cx + rr * math.cos(a):.1f},{cy + rr * math.sin(a):.1f}")
    return f'<polygon points="{" ".join(pts)}" fill="{fill}" stroke="{stroke}" stroke-width="0.8" stroke-linejoin="round"/>'


def stars(level):
    gap = 11
    x0 = W / 2 - gap * (level - 1) / 2
    return "".join(star(x0 + i * gap, 72, 4.6, "url(#gold)", "#8A5A16") for i in range(level))


def badge(level, body, defs=""):
    shadow = '<ellipse cx="48" cy="70" rx="30" ry="4" fill="#000" opacity="0.22" filter="url(#sh)"/>'
    write(f"vip_card_{level}", W, H, shadow + body + stars(level), GOLD + blur("sh", 1.5) + defs)


def shield_path(x, y, w, h):
    return (f"M{x} {y + 6} Q{x + w / 2} {y - 4} {x + w} {y + 6} L{x + w} {y + h * 0.45} "
            f"Q{x + w} {y + h * 0.85} {x + w / 2} {y + h} Q{x} {y + h * 0.85} {x} {y + h * 0.45} Z")


def level1():
    """Bronze: a plain shield with a plum blossom."""
    defs = lin("bronze", [(0, "#F4C39A", 1), (0.5, "#C98450", 1), (1, "#7E4522", 1)])
    petals = "".join(
        f'<ellipse cx="{48 + 7 * math.cos(math.radians(a)):.1f}" cy="{33 + 7 * math.sin(math.radians(a)):.1f}" rx="5.5" ry="5.5" '
        f'fill="#FFE4EA" stroke="#C8566E" stroke-width="1"/>' for a in range(-90, 270, 72))
    body = (f'<path d="{shield_path(28, 8, 40, 52)}" fill="url(#bronze)" stroke="#5A2E12" stroke-width="2"/>'
            f'<path d="{shield_path(33, 13, 30, 42)}" fill="none" stroke="#FFE2C4" stroke-opacity="0.6" stroke-width="1.5"/>'
            + petals + '<circle cx="48" cy="33" r="3.2" fill="#F3D27A" stroke="#C8922E" stroke-width="0.8"/>')
    badge(1, body, defs)


def level2():
    """Silver: a shield with spread wings and a blue star."""
    defs = (lin("silver", [(0, "#FFFFFF", 1), (0.5, "#C9D3DE", 1), (1, "#7C8B9C", 1)]) +
            lin("wing", [(0, "#F4F7FA", 1), (1, "#A9B6C4", 1)]))
    # Three rounded feathers a side, longest on top.
    wing = "".join(f'<ellipse cx="{-14 + k * 2}" cy="{-7 + k * 7}" rx="{16 - k * 3}" ry="4.4" transform="rotate({-22 + k * 16} {-14 + k * 2} {-7 + k * 7})" '
                   'fill="url(#wing)" stroke="#4E5C6C" stroke-width="1.3"/>' for k in reversed(range(3)))
    body = (f'<g transform="translate(34 28)">{wing}</g><g transform="translate(62 28) scale(-1 1)">{wing}</g>'
            f'<path d="{shield_path(31, 8, 34, 50)}" fill="url(#silver)" stroke="#3E4A58" stroke-width="2"/>'
            f'<path d="{shield_path(35, 12, 26, 41)}" fill="none" stroke="#FFFFFF" stroke-opacity="0.8" stroke-width="1.2"/>'
            + star(48, 32, 11, "#3E7FD8", "#173A7A"))
    badge(2, body, defs)


def level3():
    """Gold: a three-pointed crown set with rubies."""
    defs = lin("ruby", [(0, "#FF7A6E", 1), (1, "#A8160E", 1)])
    crown = ("M18 56 L14 20 L32 36 L48 10 L64 36 L82 20 L78 56 Z")
    body = (f'<path d="{crown}" fill="url(#gold)" stroke="#7A4A0E" stroke-width="2" stroke-linejoin="round"/>'
            '<rect x="17" y="48" width="62" height="10" rx="3" fill="#E4B24A" stroke="#7A4A0E" stroke-width="1.5"/>'
            '<path d="M26 30 Q34 40 32 46" fill="none" stroke="#FFF6D6" stroke-opacity="0.8" stroke-width="2" stroke-linecap="round"/>'
            + "".join(f'<circle cx="{x}" cy="{y}" r="{r}" fill="url(#ruby)" stroke="#5A0A06" stroke-width="1"/>'
                      for x, y, r in [(14, 19, 4), (48, 9, 5), (82, 19, 4), (32, 53, 3), (48, 53, 3.5), (64, 53, 3)]))
    badge(3, body, defs)


def level4():
    """Jade: a hexagonal jade medallion in gold, crowned, with a gold lotus."""
    defs = lin("jade", [(0, "#9CF0C6", 1), (0.5, "#3FB583", 1), (1, "#0E5E40", 1)])
    hexagon = " ".join(f"{48 + 24 * math.cos(math.radians(a)):.1f},{38 + 24 * math.sin(math.radians(a)):.1f}"
                       for a in range(-90, 270, 60))
    inner = " ".join(f"{48 + 18 * math.cos(math.radians(a)):.1f},{38 + 18 * math.sin(math.radians(a)):.1f}"
                     for a in range(-90, 270, 60))
    lotus = ('<path d="M48 28 Q53 36 48 48 Q43 36 48 28 Z M48 48 Q38 44 36 34 Q44 36 48 48 Z M48 48 Q58 44 60 34 Q52 36 48 48 Z" '
             'fill="url(#gold)" stroke="#7A4A0E" stroke-width="1"/>')
    small_crown = ('<path d="M36 14 L34 2 L42 8 L48 0 L54 8 L62 2 L60 14 Z" fill="url(#gold)" stroke="#7A4A0E" '
                   'stroke-width="1.4" stroke-linejoin="round"/>')
    body = (f'<polygon points="{hexagon}" fill="url(#gold)" stroke="#7A4A0E" stroke-width="2" stroke-linejoin="round"/>'
            f'<polygon points="{inner}" fill="url(#jade)" stroke="#0A4A32" stroke-width="1.2"/>'
            + lotus + small_crown)
    badge(4, body, defs)


def level5():
    """The top level: a cut violet gem in a gold laurel, under a jewelled crown."""
    defs = (lin("gem", [(0, "#E7C6FF", 1), (0.5, "#9B4DE0", 1), (1, "#4A1784", 1)]) +
            lin("facet", [(0, "#FFFFFF", 0.8), (1, "#FFFFFF", 0)]))
    # A laurel cupping the gem from below: leaves along an arc, each turned along it.
    leaves = []
    for a_deg in (205, 180, 155, 130, 108, 72, 50, 25, 0, -25):
        a = math.radians(a_deg)
        x, y = 48 + 29 * math.cos(a), 36 + 26 * math.sin(a)
        leaves.append(f'<ellipse cx="{x:.1f}" cy="{y:.1f}" rx="3.2" ry="7.5" transform="rotate({a_deg} {x:.1f} {y:.1f})" '
                      f'fill="url(#gold)" stroke="#7A4A0E" stroke-width="0.9"/>')
    gem = ('<path d="M30 30 L38 20 H58 L66 30 L48 60 Z" fill="url(#gem)" stroke="#2E0C58" stroke-width="1.8" stroke-linejoin="round"/>'
           '<path d="M30 30 H66 M38 20 L44 30 L48 60 M58 20 L52 30 L48 60 M44 30 L48 20 L52 30" fill="none" '
           'stroke="#2E0C58" stroke-opacity="0.55" stroke-width="1"/>'
           '<path d="M38 21 L44 30 H31 Z" fill="url(#facet)"/>')
    crown = ('<path d="M36 16 L33 4 L42 10 L48 2 L54 10 L63 4 L60 16 Z" fill="url(#gold)" stroke="#7A4A0E" '
             'stroke-width="1.4" stroke-linejoin="round"/><circle cx="48" cy="3" r="2.4" fill="#FF6F61" stroke="#7A1410" stroke-width="0.8"/>')
    body = "".join(leaves) + gem + crown
    badge(5, body, defs)


if __name__ == "__main__":
    for make in (level1, level2, level3, level4, level5):
        make()

#!/usr/bin/env python3
"""Writes the art of the login and hall frames into assets/UI/sprites: the hostess, the tea-house hall, the bars,
the room cards, the purse and feature icons and the VIP digits. Same units and helpers as the theme art.
Run from the repository root: python3 tools/make_hall_art.py
"""
import math
import random

from make_theme_art import write, lin, blur, rrect, SANS, SERIF


def rad(id_, stops, cx=0.5, cy=0.5, r=0.5):
    s = "".join(f'<stop offset="{o}" stop-color="{c}" stop-opacity="{a}"/>' for o, c, a in stops)
    return f'<radialGradient id="{id_}" cx="{cx}" cy="{cy}" r="{r}">{s}</radialGradient>'


GOLD = lin("gold", [(0, "#FBE6A6", 1), (0.5, "#F3D27A", 1), (1, "#C8922E", 1)])
LAC = lin("lac", [(0, "#A8302A", 1), (0.55, "#8E1F1B", 1), (1, "#5A1210", 1)])


# ---------------------------------------------------------------- the hostess: a friendly flat figure in a qipao
def hostess():
    defs = (lin("dress", [(0, "#D8443A", 1), (1, "#8E1F1B", 1)]) + lin("skin", [(0, "#FFE3CF", 1), (1, "#F6C9A8", 1)]) +
            lin("hair", [(0, "#3A2418", 1), (1, "#1C100A", 1)]) + GOLD + blur("sh", 4))
    b = [
        '<ellipse cx="116" cy="302" rx="78" ry="8" fill="#000" opacity="0.35" filter="url(#sh)"/>',
        # dress: a qipao with a high collar, gold trim and a peony
        '<path d="M62 300 Q60 214 78 176 Q96 150 116 150 Q136 150 154 176 Q172 214 170 300 Z" fill="url(#dress)" stroke="#5A1210" stroke-width="2"/>',
        '<path d="M116 158 Q104 178 96 196" fill="none" stroke="url(#gold)" stroke-width="3" stroke-linecap="round"/>',
        '<path d="M74 290 Q116 300 158 290" fill="none" stroke="url(#gold)" stroke-width="3"/>',
        '<g transform="translate(140 236)"><circle r="11" fill="#F7A8B8"/><circle r="6" fill="#E8637E"/><circle r="2.5" fill="#FFE38A"/></g>',
        '<path d="M146 246 q10 8 4 18" fill="none" stroke="#2E8B57" stroke-width="3" stroke-linecap="round"/>',
        # arms: one waving, one at the waist
        '<path d="M82 186 Q58 220 72 250" fill="none" stroke="#B8322B" stroke-width="16" stroke-linecap="round"/>',
        '<circle cx="74" cy="252" r="9" fill="url(#skin)"/>',
        '<path d="M152 184 Q184 160 190 124" fill="none" stroke="#B8322B" stroke-width="16" stroke-linecap="round"/>',
        '<g transform="translate(191 116) rotate(-12)"><ellipse rx="10" ry="12" fill="url(#skin)"/>'
        '<rect x="-9" y="-22" width="5" height="14" rx="2.5" fill="url(#skin)"/><rect x="-3" y="-25" width="5" height="15" rx="2.5" fill="url(#skin)"/>'
        '<rect x="3" y="-23" width="5" height="14" rx="2.5" fill="url(#skin)"/></g>',
        # collar and neck
        '<rect x="108" y="136" width="16" height="18" rx="4" fill="url(#skin)"/>',
        '<path d="M100 152 Q116 142 132 152 L130 160 Q116 152 102 160 Z" fill="url(#gold)"/>',
        # head, hair with a bun and a hairpin
        '<circle cx="116" cy="98" r="42" fill="url(#hair)"/>',
        '<circle cx="116" cy="48" r="20" fill="url(#hair)"/>',
        '<path d="M92 46 L142 40" stroke="url(#gold)" stroke-width="4" stroke-linecap="round"/>',
        '<circle cx="145" cy="40" r="5" fill="#E23D2E"/>',
        '<ellipse cx="116" cy="106" rx="34" ry="36" fill="url(#skin)"/>',
        '<path d="M82 96 Q90 62 116 62 Q142 62 150 96 Q140 76 116 78 Q94 78 82 96 Z" fill="url(#hair)"/>',
        # face: smiling eyes, rosy cheeks, a smile
        '<path d="M98 104 q6 -7 12 0" fill="none" stroke="#3A2418" stroke-width="3" stroke-linecap="round"/>',
        '<path d="M122 104 q6 -7 12 0" fill="none" stroke="#3A2418" stroke-width="3" stroke-linecap="round"/>',
        '<ellipse cx="96" cy="118" rx="7" ry="4.5" fill="#F29A9A" opacity="0.7"/>',
        '<ellipse cx="136" cy="118" rx="7" ry="4.5" fill="#F29A9A" opacity="0.7"/>',
        '<path d="M106 124 Q116 134 126 124" fill="#C0392B" stroke="#8E1F1B" stroke-width="1.5"/>',
        '<circle cx="84" cy="112" r="3" fill="url(#gold)"/><circle cx="148" cy="112" r="3" fill="url(#gold)"/>',
    ]
    write("hostess", 232, 312, "\n".join(b), defs)


def girl_band():
    defs = lin("band", [(0, "#0E1B3A", 0), (0.35, "#0E1B3A", 0.55), (1, "#0A1430", 0.85)])
    write("girl_band", 864, 300, '<rect width="864" height="300" fill="url(#band)"/>', defs)


def bubble_tail():
    defs = lin("paper", [(0, "#FFF8E8", 1), (1, "#F1E0BE", 1)])
    write("bubble_tail", 40, 40, '<path d="M40 8 L4 22 L40 34 Z" fill="url(#paper)" stroke="#C8922E" stroke-width="1.5"/>', defs)


def spinner():
    parts = []
    for i in range(12):
        a = i * 30
        op = 0.18 + 0.82 * (i / 11)
        parts.append(f'<rect x="21" y="2" width="6" height="13" rx="3" fill="#C8922E" opacity="{op:.2f}" transform="rotate({a} 24 24)"/>')
    write("spinner", 48, 48, "\n".join(parts))


def notice_pill():
    defs = LAC + GOLD + blur("sh", 3)
    b = [rrect(4, 6, 72, 50, 25, 'fill="#000" opacity="0.4" filter="url(#sh)"'),
         rrect(4, 4, 72, 50, 25, 'fill="url(#lac)" stroke="url(#gold)" stroke-width="2.5"'),
         rrect(10, 8, 60, 18, 9, 'fill="#FFFFFF" opacity="0.12"')]
    write("notice_pill", 80, 60, "\n".join(b), defs)


def logo_glint():
    defs = rad("g", [(0, "#FFFFFF", 1), (0.3, "#FFF2C0", 0.7), (1, "#FFF2C0", 0)])
    b = ['<circle cx="48" cy="48" r="46" fill="url(#g)"/>',
         '<path d="M48 6 L52 44 L90 48 L52 52 L48 90 L44 52 L6 48 L44 44 Z" fill="#FFFFFF" opacity="0.9"/>']
    write("logo_glint", 96, 96, "\n".join(b), defs)


# ---------------------------------------------------------------- the hall: a tea house on a winter night
def hall_bg():
    rnd = random.Random(6)
    W, H = 1152, 480
    defs = (lin("wall", [(0, "#6E1A16", 1), (0.6, "#8E1F1B", 1), (1, "#4A0F0D", 1)]) +
            lin("floor", [(0, "#5B3520", 1), (1, "#2E1A0F", 1)]) +
            lin("night", [(0, "#0E1B3A", 1), (1, "#27457A", 1)]) +
            lin("beam", [(0, "#3A2216", 1), (1, "#5B3520", 1)]) + GOLD +
            rad("lamp", [(0, "#FFD27A", 0.55), (1, "#FFD27A", 0)]) +
            rad("lanternRed", [(0, "#FF7A4C", 1), (0.6, "#D62A1E", 1), (1, "#8E1F1B", 1)], 0.4, 0.38, 0.7) +
            rad("vig", [(0.55, "#000", 0), (1, "#000", 0.55)], 0.5, 0.5, 0.75) + blur("soft", 8))
    b = [f'<rect width="{W}" height="{H}" fill="url(#wall)"/>']
    # three round moon windows looking out on the snowy city
    for cx in (236, 576, 916):
        b.append(f'<circle cx="{cx}" cy="190" r="118" fill="#3A2216"/>')
        b.append(f'<circle cx="{cx}" cy="190" r="108" fill="url(#night)"/>')
        b.append(f'<clipPath id="w{cx}"><circle cx="{cx}" cy="190" r="106"/></clipPath>')
        g = [f'<g clip-path="url(#w{cx})">']
        for _ in range(18):
            g.append(f'<circle cx="{cx + rnd.uniform(-100, 100):.1f}" cy="{rnd.uniform(90, 200):.1f}" r="{rnd.uniform(0.6, 1.6):.1f}" fill="#FFF" opacity="{rnd.uniform(0.4, 0.9):.2f}"/>')
        # skyline with an onion dome
        g.append(f'<path d="M{cx-110} 300 V240 H{cx-70} V220 H{cx-40} V250 H{cx-10} V205 Q{cx+10} 170 {cx+30} 205 V250 H{cx+60} V228 H{cx+110} V300 Z" fill="#16244A"/>')
        g.append(f'<path d="M{cx+4} 205 Q{cx-8} 186 {cx+10} 168 Q{cx+28} 186 {cx+16} 205 Z" fill="#2E8B7A"/>')
        g.append(f'<path d="M{cx-110} 300 Q{cx} 262 {cx+110} 300 Z" fill="#DCE6F8"/>')
        for k in range(6):
            g.append(f'<rect x="{cx - 60 + k * 22}" y="{238 + (k % 2) * 8}" width="5" height="7" fill="#FFD27A" opacity="0.85"/>')
        g.append('</g>')
        b.extend(g)
        # lattice ring
        b.append(f'<circle cx="{cx}" cy="190" r="108" fill="none" stroke="url(#gold)" stroke-width="5"/>')
        for a in range(0, 360, 30):
            x1 = cx + 108 * math.cos(math.radians(a)); y1 = 190 + 108 * math.sin(math.radians(a))
            x2 = cx + 96 * math.cos(math.radians(a)); y2 = 190 + 96 * math.sin(math.radians(a))
            b.append(f'<line x1="{x1:.1f}" y1="{y1:.1f}" x2="{x2:.1f}" y2="{y2:.1f}" stroke="#C8922E" stroke-width="3"/>')
    # ceiling beam with gold trim and lanterns hanging from it
    b.append(f'<rect x="0" y="0" width="{W}" height="44" fill="url(#beam)"/>')
    b.append(f'<rect x="0" y="40" width="{W}" height="6" fill="url(#gold)"/>')
    for x in (406, 746, 60, 1092):
        b.append(f'<circle cx="{x}" cy="120" r="70" fill="url(#lamp)"/>')
        b.append(f'<line x1="{x}" y1="46" x2="{x}" y2="88" stroke="#3A2216" stroke-width="2"/>')
        b.append(f'<rect x="{x-10}" y="86" width="20" height="7" rx="2" fill="url(#gold)"/>')
        b.append(f'<ellipse cx="{x}" cy="120" rx="28" ry="30" fill="url(#lanternRed)"/>')
        for k in (-14, 0, 14):
            b.append(f'<path d="M{x+k} 92 Q{x+k*1.6} 120 {x+k} 148" fill="none" stroke="#8E1F1B" stroke-width="1.5" opacity="0.7"/>')
        b.append(f'<rect x="{x-10}" y="147" width="20" height="7" rx="2" fill="url(#gold)"/>')
        b.append(f'<path d="M{x-5} 154 L{x-7} 178 M{x} 154 V182 M{x+5} 154 L{x+7} 178" stroke="#F3D27A" stroke-width="2"/>')
    # wooden floor and a low balustrade
    b.append(f'<rect x="0" y="330" width="{W}" height="150" fill="url(#floor)"/>')
    b.append(f'<rect x="0" y="322" width="{W}" height="12" fill="url(#gold)" opacity="0.85"/>')
    for x in range(0, W, 48):
        b.append(f'<rect x="{x+18}" y="334" width="10" height="40" fill="#3A2216" opacity="0.8"/>')
    b.append(f'<rect x="0" y="372" width="{W}" height="8" fill="#3A2216"/>')
    for x in range(0, W, 96):
        b.append(f'<line x1="{x}" y1="380" x2="{x - 60}" y2="480" stroke="#2A170C" stroke-width="2" opacity="0.6"/>')
    b.append(f'<rect width="{W}" height="{H}" fill="url(#vig)"/>')
    write("hall_bg", W, H, "\n".join(b), defs)


# ---------------------------------------------------------------- bars of the home screen
def bars():
    defs = LAC + GOLD + blur("sh", 4)
    top = [rrect(-40, -40, 240, 112, 28, 'fill="#000" opacity="0.45" filter="url(#sh)"'),
           rrect(-40, -40, 240, 110, 28, 'fill="url(#lac)"'),
           '<rect x="0" y="66" width="160" height="4" fill="url(#gold)"/>',
           '<rect x="0" y="4" width="160" height="24" fill="#FFFFFF" opacity="0.08"/>']
    write("bar_top", 160, 80, "\n".join(top), defs)
    bottom = [rrect(-40, 10, 240, 130, 28, 'fill="#000" opacity="0.45" filter="url(#sh)"'),
              rrect(-40, 14, 240, 130, 28, 'fill="url(#lac)"'),
              '<rect x="0" y="14" width="160" height="4" fill="url(#gold)"/>',
              '<rect x="0" y="20" width="160" height="18" fill="#FFFFFF" opacity="0.08"/>']
    write("bar_bottom", 160, 96, "\n".join(bottom), defs)
    pill = [rrect(2, 3, 76, 36, 18, 'fill="#2A0807" opacity="0.85" stroke="url(#gold)" stroke-width="2"'),
            rrect(8, 6, 64, 12, 6, 'fill="#FFFFFF" opacity="0.1"')]
    write("purse_pill", 80, 42, "\n".join(pill), defs)


def head_frame():
    defs = GOLD
    write("head_frame", 64, 64, '<rect x="3" y="3" width="58" height="58" rx="12" fill="none" stroke="url(#gold)" stroke-width="5"/>'
          '<rect x="7" y="7" width="50" height="50" rx="9" fill="none" stroke="#5A1210" stroke-width="1.5"/>', defs)


def vip():
    defs = lin("v", [(0, "#FFE38A", 1), (1, "#E0A21F", 1)])
    write("vip_badge", 44, 22, rrect(1, 1, 42, 20, 10, 'fill="url(#v)" stroke="#8A5A0E" stroke-width="1.5"') +
          f'<text x="22" y="16" font-family="{SANS}" font-size="14" font-weight="bold" fill="#6A2A08" text-anchor="middle">VIP</text>', defs)
    for d in range(10):
        write(f"num{d}", 16, 22, f'<text x="8" y="19" font-family="{SANS}" font-size="21" font-weight="bold" fill="#FFE38A" '
              f'stroke="#6A2A08" stroke-width="1.2" paint-order="stroke" text-anchor="middle">{d}</text>')


# ---------------------------------------------------------------- icons (64 x 64, told apart by shape and colour)
def icon(name, body, defs=""):
    write(name, 64, 64, '<ellipse cx="32" cy="58" rx="20" ry="4" fill="#000" opacity="0.25"/>' + body, defs)


def icons():
    g = GOLD
    icon("icon_coin", '<circle cx="32" cy="30" r="24" fill="url(#gold)" stroke="#8A5A0E" stroke-width="2.5"/>'
         '<circle cx="32" cy="30" r="17" fill="none" stroke="#FFF3C4" stroke-width="2"/>'
         '<rect x="26" y="24" width="12" height="12" fill="#8A5A0E" transform="rotate(45 32 30)"/>', g)
    icon("icon_diamond", '<path d="M14 22 L24 10 H40 L50 22 L32 52 Z" fill="#7FD6F5" stroke="#1E6E9A" stroke-width="2.5"/>'
         '<path d="M14 22 H50 M24 10 L32 22 L40 10 M32 22 L32 52" stroke="#1E6E9A" stroke-width="1.5" fill="none"/>'
         '<path d="M17 22 L32 50 L24 22 Z" fill="#FFFFFF" opacity="0.45"/>')
    icon("icon_plus", '<circle cx="32" cy="30" r="24" fill="#4CC38A" stroke="#0E4E30" stroke-width="3"/>'
         '<path d="M32 16 V44 M18 30 H46" stroke="#FFFFFF" stroke-width="7" stroke-linecap="round"/>')
    icon("icon_shop", '<path d="M12 26 H52 L48 52 H16 Z" fill="#F08A1D" stroke="#7A3A08" stroke-width="2.5"/>'
         '<path d="M10 18 H54 L52 28 H12 Z" fill="#D62A1E" stroke="#7A1410" stroke-width="2.5"/>'
         '<path d="M22 26 V18 M32 26 V18 M42 26 V18" stroke="#FFF" stroke-width="2"/>'
         '<rect x="26" y="36" width="12" height="16" rx="2" fill="#FFE38A" stroke="#7A3A08" stroke-width="2"/>')
    icon("icon_task", '<rect x="14" y="10" width="36" height="44" rx="5" fill="#FBF1DC" stroke="#7A5434" stroke-width="2.5"/>'
         '<rect x="24" y="6" width="16" height="8" rx="3" fill="url(#gold)" stroke="#7A5434" stroke-width="2"/>'
         '<path d="M20 26 l4 4 l7 -8 M20 40 l4 4 l7 -8" fill="none" stroke="#1C8A57" stroke-width="3" stroke-linecap="round"/>'
         '<path d="M35 28 H44 M35 42 H44" stroke="#7A5434" stroke-width="3" stroke-linecap="round"/>', g)
    icon("icon_rank", '<rect x="8" y="30" width="14" height="22" fill="#C0C8D8" stroke="#4A5568" stroke-width="2"/>'
         '<rect x="25" y="18" width="14" height="34" fill="url(#gold)" stroke="#8A5A0E" stroke-width="2"/>'
         '<rect x="42" y="36" width="14" height="16" fill="#D08A50" stroke="#6A3A18" stroke-width="2"/>'
         '<path d="M32 4 l3 6 l6 1 l-4.5 4 l1 6 l-5.5 -3 l-5.5 3 l1 -6 l-4.5 -4 l6 -1 Z" fill="#FFE38A" stroke="#8A5A0E" stroke-width="1.5"/>', g)
    icon("icon_activity", '<path d="M32 6 L38 22 L55 23 L42 34 L46 51 L32 42 L18 51 L22 34 L9 23 L26 22 Z" fill="#FF6A3C" stroke="#8E1F1B" stroke-width="2.5"/>'
         '<circle cx="32" cy="29" r="7" fill="#FFE38A"/>')
    icon("icon_exchange", '<rect x="10" y="20" width="44" height="32" rx="4" fill="#D62A1E" stroke="#7A1410" stroke-width="2.5"/>'
         '<rect x="10" y="20" width="44" height="10" fill="#A8302A"/>'
         '<rect x="28" y="20" width="8" height="32" fill="url(#gold)"/>'
         '<path d="M32 20 Q20 6 16 14 Q14 20 32 20 Q44 20 48 14 Q44 6 32 20" fill="url(#gold)" stroke="#8A5A0E" stroke-width="1.5"/>', g)
    icon("icon_ticket", '<path d="M8 18 H56 V28 A5 5 0 0 0 56 38 V48 H8 V38 A5 5 0 0 0 8 28 Z" fill="#4CC38A" stroke="#0E4E30" stroke-width="2.5"/>'
         '<path d="M40 18 V48" stroke="#FFFFFF" stroke-width="2" stroke-dasharray="3 3"/>'
         '<text x="24" y="39" font-family="' + SANS + '" font-size="16" font-weight="bold" fill="#FFFFFF" text-anchor="middle">券</text>')
    icon("icon_free_coin", '<circle cx="24" cy="34" r="16" fill="url(#gold)" stroke="#8A5A0E" stroke-width="2"/>'
         '<circle cx="40" cy="26" r="16" fill="url(#gold)" stroke="#8A5A0E" stroke-width="2"/>'
         '<path d="M34 18 L48 26 L34 34 Z" fill="#D62A1E"/>', g)
    icon("icon_gift", '<rect x="10" y="26" width="44" height="28" rx="3" fill="#D62A1E" stroke="#7A1410" stroke-width="2.5"/>'
         '<rect x="7" y="18" width="50" height="10" rx="3" fill="#E8443A" stroke="#7A1410" stroke-width="2.5"/>'
         '<rect x="28" y="18" width="8" height="36" fill="url(#gold)"/>'
         '<path d="M32 18 Q18 2 14 12 Q14 18 32 18 Q50 18 50 12 Q46 2 32 18" fill="none" stroke="url(#gold)" stroke-width="4"/>', g)
    icon("icon_more", '<rect x="8" y="8" width="21" height="21" rx="5" fill="#4CC38A" stroke="#0E4E30" stroke-width="2"/>'
         '<rect x="35" y="8" width="21" height="21" rx="5" fill="#FFCF4D" stroke="#8A5A0E" stroke-width="2"/>'
         '<rect x="8" y="33" width="21" height="21" rx="5" fill="#7FD6F5" stroke="#1E6E9A" stroke-width="2"/>'
         '<rect x="35" y="33" width="21" height="21" rx="5" fill="#FF6A3C" stroke="#8E1F1B" stroke-width="2"/>')
    icon("icon_recharge", '<path d="M36 4 L14 36 H30 L26 60 L50 26 H34 Z" fill="#FFCF4D" stroke="#8A5A0E" stroke-width="2.5" stroke-linejoin="round"/>')
    icon("icon_set", '<g transform="translate(32 30)">' + "".join(
        f'<rect x="-5" y="-25" width="10" height="12" rx="2" fill="#C0C8D8" stroke="#4A5568" stroke-width="2" transform="rotate({a})"/>'
        for a in range(0, 360, 45)) + '<circle r="17" fill="#C0C8D8" stroke="#4A5568" stroke-width="2.5"/><circle r="7" fill="#4A5568"/></g>')
    icon("icon_kefu", '<path d="M14 32 Q14 10 32 10 Q50 10 50 32" fill="none" stroke="#4A2A14" stroke-width="5"/>'
         '<rect x="8" y="28" width="12" height="18" rx="5" fill="#D62A1E" stroke="#7A1410" stroke-width="2"/>'
         '<rect x="44" y="28" width="12" height="18" rx="5" fill="#D62A1E" stroke="#7A1410" stroke-width="2"/>'
         '<path d="M50 46 Q48 54 36 54" fill="none" stroke="#4A2A14" stroke-width="3"/><circle cx="34" cy="54" r="4" fill="#4A2A14"/>')
    icon("icon_exit", '<rect x="10" y="8" width="30" height="46" rx="3" fill="#8E1F1B" stroke="#4A0F0D" stroke-width="2.5"/>'
         '<rect x="14" y="12" width="22" height="38" fill="#5B3520"/><circle cx="31" cy="32" r="2.5" fill="url(#gold)"/>'
         '<path d="M36 31 H56 M48 23 L56 31 L48 39" fill="none" stroke="#FFCF4D" stroke-width="5" stroke-linecap="round" stroke-linejoin="round"/>', g)
    icon("icon_private", '<rect x="10" y="28" width="44" height="28" rx="5" fill="url(#gold)" stroke="#8A5A0E" stroke-width="2.5"/>'
         '<path d="M20 28 V20 Q20 8 32 8 Q44 8 44 20 V28" fill="none" stroke="#8A5A0E" stroke-width="5"/>'
         '<circle cx="32" cy="40" r="4" fill="#5A1210"/><rect x="30" y="40" width="4" height="9" fill="#5A1210"/>', g)
    icon("icon_chat", '<path d="M10 28 Q10 10 32 10 Q54 10 54 28 Q54 46 32 46 Q26 46 20 44 L10 52 L13 40 Q10 35 10 28 Z" '
         'fill="#FFFFFF" stroke="#0E4E30" stroke-width="2.5"/><circle cx="24" cy="28" r="3.5" fill="#1C8A57"/><circle cx="40" cy="28" r="3.5" fill="#1C8A57"/>')
    icon("icon_chat2", '<path d="M10 28 Q10 10 32 10 Q54 10 54 28 Q54 46 32 46 Q26 46 20 44 L10 52 L13 40 Q10 35 10 28 Z" '
         'fill="#E8F4FF" stroke="#173A7A" stroke-width="2.5"/><path d="M22 30 Q32 38 42 30" fill="none" stroke="#173A7A" stroke-width="3" stroke-linecap="round"/>')
    icon("icon_account", '<circle cx="32" cy="22" r="12" fill="#FBF1DC" stroke="#7A3A08" stroke-width="2.5"/>'
         '<path d="M10 54 Q12 36 32 36 Q52 36 54 54 Z" fill="#FBF1DC" stroke="#7A3A08" stroke-width="2.5"/>')
    write("icon_dropdown", 28, 28, '<circle cx="14" cy="14" r="13" fill="#C8922E"/><path d="M7 11 L14 19 L21 11" fill="none" stroke="#FFFFFF" stroke-width="3.5" stroke-linecap="round" stroke-linejoin="round"/>')


# ---------------------------------------------------------------- the four room cards, each its own scene
ROOMS = [
    ("#2E8B57", "#14532F", "bamboo"),   # beginners: jade with bamboo
    ("#2F6FB3", "#173A7A", "snow"),     # ice city blue with snowflakes
    ("#C8922E", "#7A4A10", "coins"),    # gold with coins
    ("#8E1F1B", "#3E0A08", "dragon"),   # lacquer with a dragon pearl
]


def room_cards():
    for i, (top, bottom, motif) in enumerate(ROOMS):
        defs = (lin("c", [(0, top, 1), (1, bottom, 1)]) + GOLD + blur("sh", 5) +
                rad("glow", [(0, "#FFFFFF", 0.5), (1, "#FFFFFF", 0)]))
        b = [rrect(8, 12, 168, 224, 22, 'fill="#000" opacity="0.45" filter="url(#sh)"'),
             rrect(6, 6, 172, 224, 22, 'fill="url(#c)" stroke="url(#gold)" stroke-width="4"'),
             rrect(14, 14, 156, 208, 16, 'fill="none" stroke="#FFFFFF" stroke-opacity="0.3" stroke-width="1.5"'),
             '<circle cx="92" cy="86" r="62" fill="url(#glow)"/>']
        if motif == "bamboo":
            for x, h in ((62, 120), (92, 140), (122, 110)):
                for y in range(150 - h // 2, 150, 26):
                    b.append(f'<rect x="{x-7}" y="{y-60}" width="14" height="24" rx="4" fill="#7CCB7A" stroke="#1F5A2A" stroke-width="2"/>')
                b.append(f'<path d="M{x} {150 - h//2 - 60} q18 -10 26 4 q-16 2 -26 -4" fill="#9BE08E"/>')
        elif motif == "snow":
            for cx, cy, r in ((92, 90, 34), (50, 56, 12), (136, 132, 14)):
                arms = "".join(f'<path d="M0 0 V{-r} M0 {-r*0.6:.1f} l{r*0.25:.1f} {-r*0.25:.1f} M0 {-r*0.6:.1f} l{-r*0.25:.1f} {-r*0.25:.1f}" transform="rotate({a})"/>' for a in range(0, 360, 60))
                b.append(f'<g transform="translate({cx} {cy})" stroke="#EAF6FF" stroke-width="{max(2, r/8):.1f}" stroke-linecap="round" fill="none">{arms}</g>')
        elif motif == "coins":
            for cx, cy in ((70, 118), (114, 118), (92, 94), (92, 66)):
                b.append(f'<ellipse cx="{cx}" cy="{cy}" rx="26" ry="11" fill="url(#gold)" stroke="#7A4A10" stroke-width="2"/>')
            b.append('<path d="M70 56 Q92 20 114 56 Z" fill="#FFE38A" stroke="#7A4A10" stroke-width="2"/>')
        else:
            b.append('<circle cx="92" cy="90" r="30" fill="url(#gold)" stroke="#FFE38A" stroke-width="3"/>')
            b.append('<path d="M30 130 Q50 60 92 56 Q60 80 66 110 Q80 140 120 130 Q150 120 154 80 Q168 140 110 150 Q60 156 30 130 Z" fill="#F3D27A" opacity="0.85" stroke="#7A4A10" stroke-width="2"/>')
        b.append(rrect(20, 140, 144, 80, 12, 'fill="#000" opacity="0.28"'))
        write(f"room_card_{i}", 184, 240, "\n".join(b), defs)
    defs = GOLD + lin("m", [(0, "#FF6A3C", 1), (1, "#8E1F1B", 1)])
    write("room_badge", 120, 120, rrect(30, 14, 64, 92, 10, 'fill="#1E9A62"') + rrect(26, 10, 64, 88, 10, 'fill="#FBF7EA" stroke="#C8922E" stroke-width="2"')
          + f'<text x="58" y="72" font-family="{SERIF}" font-size="46" font-weight="bold" fill="#C3271F" text-anchor="middle">中</text>', defs)


def head_default():
    defs = lin("bg", [(0, "#F3D27A", 1), (1, "#C8922E", 1)]) + lin("skin", [(0, "#FFE3CF", 1), (1, "#F6C9A8", 1)])
    b = [rrect(0, 0, 52, 52, 8, 'fill="url(#bg)"'),
         '<path d="M8 52 Q10 36 26 36 Q42 36 44 52 Z" fill="#2F6FB3"/>',
         '<circle cx="26" cy="22" r="12" fill="url(#skin)"/>',
         '<path d="M14 20 Q16 8 26 8 Q36 8 38 20 Q32 13 26 14 Q19 14 14 20 Z" fill="#3A2418"/>',
         '<path d="M21 22 h3 M29 22 h3" stroke="#3A2418" stroke-width="2" stroke-linecap="round"/>',
         '<path d="M22 28 Q26 31 30 28" fill="none" stroke="#C0392B" stroke-width="1.6" stroke-linecap="round"/>']
    write("head_default", 52, 52, "\n".join(b), defs)


def main():
    head_default()
    hostess()
    girl_band()
    bubble_tail()
    spinner()
    notice_pill()
    logo_glint()
    hall_bg()
    bars()
    head_frame()
    vip()
    icons()
    room_cards()


if __name__ == "__main__":
    main()

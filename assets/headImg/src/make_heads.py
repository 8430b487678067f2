#!/usr/bin/env python3
"""Writes the 36 built-in heads as SVG, each combined from a background, clothes, a face and a hairstyle.

Heads 1 to 18 are men, 19 to 36 women: per sex three hairstyles x three outfits x two faces. Render each
N.svg to ../N.png at 128 x 128 with any SVG renderer that understands linear gradients.
"""
import os

BACKS = ["#27457A", "#1F7A5A", "#8E1F1B", "#5B3520", "#173A7A", "#0C4433"]

# Outfits: body shape and collar, drawn from the shoulders down.
CLOTHES = [
    # lacquer red jacket with gold frog buttons
    """<path d="M14 128 Q18 98 46 90 L64 100 L82 90 Q110 98 114 128 Z" fill="url(#red)"/>
<path d="M52 92 L64 104 L76 92" fill="none" stroke="#F3D27A" stroke-width="3"/>
<rect x="61" y="106" width="6" height="3" rx="1.5" fill="#F3D27A"/><rect x="61" y="115" width="6" height="3" rx="1.5" fill="#F3D27A"/>""",
    # jade padded winter coat with a white fur collar
    """<path d="M12 128 Q16 96 46 90 L82 90 Q112 96 116 128 Z" fill="url(#jade)"/>
<path d="M40 92 Q64 108 88 92 Q84 102 64 106 Q44 102 40 92 Z" fill="#FBF7EA"/>
<circle cx="46" cy="96" r="4" fill="#FBF7EA"/><circle cx="82" cy="96" r="4" fill="#FBF7EA"/>""",
    # blue knitted sweater with a gold scarf
    """<path d="M14 128 Q18 98 46 91 L82 91 Q110 98 114 128 Z" fill="url(#blue)"/>
<path d="M44 92 Q64 104 84 92 L86 98 Q64 112 42 98 Z" fill="#F3D27A"/>
<path d="M70 102 L78 126 L68 126 Z" fill="#C8922E"/>
<path d="M30 114 H50 M34 120 H48 M80 114 H100 M82 120 H96" stroke="#2E5A9E" stroke-width="2"/>""",
]

SKIN = [("#F6D2B0", "#E9B48E"), ("#EBC29A", "#D49C72")]

def face(skin, smile, female):
    tone, shade = skin
    eyes = ('<path d="M49 63 Q54 58 59 63 M69 63 Q74 58 79 63" stroke="#2A1A10" stroke-width="3" fill="none" stroke-linecap="round"/>'
            if smile else '<ellipse cx="54" cy="63" rx="3.2" ry="4" fill="#2A1A10"/><ellipse cx="74" cy="63" rx="3.2" ry="4" fill="#2A1A10"/>'
            '<circle cx="55" cy="61.5" r="1" fill="#FFFFFF"/><circle cx="75" cy="61.5" r="1" fill="#FFFFFF"/>')
    brows = ('<path d="M47 53 Q54 50 60 53 M68 53 Q74 50 81 53" stroke="#3A2414" stroke-width="2.5" fill="none" stroke-linecap="round"/>'
             if not female else '<path d="M48 54 Q54 52 59 54 M69 54 Q74 52 80 54" stroke="#3A2414" stroke-width="1.8" fill="none" stroke-linecap="round"/>')
    blush = '<ellipse cx="47" cy="73" rx="5" ry="3" fill="#F08A8A" opacity="0.55"/><ellipse cx="81" cy="73" rx="5" ry="3" fill="#F08A8A" opacity="0.55"/>'
    mouth = ('<path d="M56 77 Q64 85 72 77" stroke="#A0422E" stroke-width="2.8" fill="none" stroke-linecap="round"/>' if smile
             else '<path d="M58 79 Q64 82 70 79" stroke="#A0422E" stroke-width="2.5" fill="none" stroke-linecap="round"/>')
    lips = '<path d="M58 78 Q64 83 70 78 Q64 80 58 78 Z" fill="#C3271F"/>' if female and not smile else ""
    return f"""<rect x="56" y="80" width="16" height="14" fill="{shade}"/>
<ellipse cx="36" cy="66" rx="5" ry="7" fill="{shade}"/><ellipse cx="92" cy="66" rx="5" ry="7" fill="{shade}"/>
<ellipse cx="64" cy="64" rx="27" ry="30" fill="{tone}"/>
<path d="M64 66 Q61 72 64 73" stroke="{shade}" stroke-width="2" fill="none" stroke-linecap="round"/>
{brows}{eyes}{blush if female or smile else ''}{mouth}{lips}"""

MALE_HAIR = [
    # short crop
    '<path d="M36 60 Q34 30 64 28 Q94 30 92 60 Q88 44 76 42 Q64 48 50 42 Q40 46 36 60 Z" fill="#1E140C"/>',
    # side part with a quiff
    '<path d="M35 62 Q30 26 66 24 Q98 26 93 58 Q90 44 80 40 Q60 42 48 36 Q40 44 35 62 Z" fill="#3A2414"/>'
    '<path d="M48 36 Q58 26 76 30" stroke="#5A3A22" stroke-width="3" fill="none"/>',
    # winter fur hat with ear flaps
    '<path d="M34 50 Q34 18 64 16 Q94 18 94 50 Z" fill="#8E1F1B"/>'
    '<rect x="32" y="38" width="64" height="12" rx="6" fill="#E8DCC4"/>'
    '<path d="M33 46 Q27 64 32 78 L37 77 Q35 64 38 48 Z M95 46 Q101 64 96 78 L91 77 Q93 64 90 48 Z" fill="#E8DCC4"/>'
    '<circle cx="64" cy="16" r="6" fill="#E8DCC4"/>',
]

FEMALE_HAIR = [
    # bob with a fringe
    '<path d="M32 84 Q26 28 64 26 Q102 28 96 84 Q92 70 90 58 Q84 44 64 44 Q44 44 38 58 Q36 70 32 84 Z" fill="#1E140C"/>'
    '<path d="M40 52 Q52 40 64 48 Q76 40 88 52 Q84 38 64 36 Q44 38 40 52 Z" fill="#2A1C12"/>',
    # long hair with a red ribbon
    '<path d="M30 110 Q22 30 64 26 Q106 30 98 110 Q92 96 92 70 Q90 46 64 42 Q38 46 36 70 Q36 96 30 110 Z" fill="#3A2414"/>'
    '<path d="M84 36 L96 30 L94 42 Z M84 36 L92 46 L80 44 Z" fill="#C3271F"/>',
    # two buns with gold pins
    '<circle cx="40" cy="30" r="11" fill="#1E140C"/><circle cx="88" cy="30" r="11" fill="#1E140C"/>'
    '<path d="M36 60 Q34 30 64 30 Q94 30 92 60 Q86 46 64 44 Q42 46 36 60 Z" fill="#1E140C"/>'
    '<path d="M30 24 L48 36 M98 24 L80 36" stroke="#F3D27A" stroke-width="2.5" stroke-linecap="round"/>',
]

DEFS = """<defs>
<linearGradient id="red" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#B8322B"/><stop offset="1" stop-color="#5A1210"/></linearGradient>
<linearGradient id="jade" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#4CC38A"/><stop offset="1" stop-color="#1C8A57"/></linearGradient>
<linearGradient id="blue" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#3E6DB5"/><stop offset="1" stop-color="#173A7A"/></linearGradient>
<linearGradient id="rim" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#F3D27A"/><stop offset="1" stop-color="#C8922E"/></linearGradient>
<clipPath id="disc"><circle cx="64" cy="64" r="58"/></clipPath>
</defs>"""

def head(n):
    female = n > 18
    k = (n - 1) % 18
    hair = (FEMALE_HAIR if female else MALE_HAIR)[k // 6]
    clothes = CLOTHES[(k // 2) % 3]
    skin = SKIN[k % 2]
    smile = (n % 3) != 0
    back = BACKS[n % len(BACKS)]
    return f"""<svg xmlns="http://www.w3.org/2000/svg" width="128" height="128" viewBox="0 0 128 128">
{DEFS}
<circle cx="64" cy="64" r="63" fill="url(#rim)"/>
<g clip-path="url(#disc)">
<rect width="128" height="128" fill="{back}"/>
<circle cx="24" cy="26" r="2" fill="#FFFFFF" opacity="0.5"/><circle cx="100" cy="20" r="1.5" fill="#FFFFFF" opacity="0.5"/><circle cx="110" cy="44" r="2" fill="#FFFFFF" opacity="0.4"/>
{clothes}
{face(skin, smile, female)}
{hair}
</g>
</svg>
"""

if __name__ == "__main__":
    here = os.path.dirname(os.path.abspath(__file__))
    for n in range(1, 37):
        with open(os.path.join(here, f"{n}.svg"), "w", encoding="utf-8") as f:
            f.write(head(n))

#!/usr/bin/env python3
"""Writes the pictures of the coin kinds that have no shop art of their own: the safe box, charm, points, experience
and the gift voucher (assets/UI/rewards/coin_N.svg, and the PNG the prize cells load, assets/Libao/coin_N.png; every
coin picture is also copied to assets/ComIco, where the built-in coin icons are looked up).
Each kind has its own shape and colour so that a prize row tells them apart at a glance.
Run from the repository root: python3 tools/make_reward_art.py (the PNGs are drawn by tools/svg2png, built on the fly).
"""
import os
import shutil
import subprocess

ASSETS = os.path.join(os.path.dirname(__file__), "..", "assets")
REWARDS = os.path.join(ASSETS, "UI", "rewards")
LIBAO = os.path.join(ASSETS, "Libao")
COMICO = os.path.join(ASSETS, "ComIco")


def lin(id_, top, bottom):
    return (f'<linearGradient id="{id_}" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{top}"/>'
            f'<stop offset="1" stop-color="{bottom}"/></linearGradient>')


def icon(kind, defs, body):
    text = (f'<svg xmlns="http://www.w3.org/2000/svg" width="128" height="128" viewBox="0 0 128 128">\n'
            f'<defs>{defs}</defs>\n<ellipse cx="64" cy="116" rx="40" ry="6" fill="#000" opacity="0.22"/>{body}\n</svg>\n')
    path = os.path.join(REWARDS, f"coin_{kind}.svg")
    with open(path, "w", encoding="utf-8") as f:
        f.write(text)
    return path


GOLD = lin("gold", "#FBE6A6", "#C8922E")


def safe_box():
    """Coin kind 2: a steel safe with a gold dial."""
    return icon(2, GOLD + lin("steel", "#9FB3C8", "#3E5266"),
                '<rect x="20" y="22" width="88" height="88" rx="10" fill="url(#steel)" stroke="#1F2C3A" stroke-width="3"/>'
                '<rect x="30" y="32" width="68" height="68" rx="6" fill="none" stroke="#DDE7F0" stroke-opacity="0.6" stroke-width="2"/>'
                '<circle cx="64" cy="66" r="18" fill="url(#gold)" stroke="#8A5A16" stroke-width="3"/>'
                '<path d="M64 52 V60 M64 72 V80 M50 66 H58 M70 66 H78" stroke="#8A5A16" stroke-width="3" stroke-linecap="round"/>'
                '<rect x="90" y="50" width="8" height="32" rx="3" fill="url(#gold)" stroke="#8A5A16" stroke-width="1.5"/>'
                '<rect x="28" y="108" width="14" height="6" fill="#1F2C3A"/><rect x="86" y="108" width="14" height="6" fill="#1F2C3A"/>')


def charm():
    """Coin kind 3: a rose-red heart with a sparkle."""
    return icon(3, lin("heart", "#FF8FB4", "#C8244F"),
                '<path d="M64 108 C30 84 14 64 14 44 C14 28 26 16 42 16 C52 16 60 22 64 30 C68 22 76 16 86 16 '
                'C102 16 114 28 114 44 C114 64 98 84 64 108 Z" fill="url(#heart)" stroke="#7A1030" stroke-width="3" stroke-linejoin="round"/>'
                '<path d="M34 40 Q36 28 48 28" fill="none" stroke="#FFFFFF" stroke-opacity="0.85" stroke-width="6" stroke-linecap="round"/>'
                '<path d="M98 12 L102 22 L112 26 L102 30 L98 40 L94 30 L84 26 L94 22 Z" fill="#FFE27A" stroke="#C8922E" stroke-width="1.5"/>')


def points():
    """Coin kind 5: a jade medal with a gold star on a red ribbon."""
    return icon(5, GOLD + lin("jade", "#7FE0B0", "#17805A"),
                '<path d="M40 8 L56 48 L44 52 L28 14 Z" fill="#C3271F" stroke="#7A1410" stroke-width="2"/>'
                '<path d="M88 8 L72 48 L84 52 L100 14 Z" fill="#C3271F" stroke="#7A1410" stroke-width="2"/>'
                '<circle cx="64" cy="74" r="36" fill="url(#jade)" stroke="#0E4F37" stroke-width="3"/>'
                '<circle cx="64" cy="74" r="28" fill="none" stroke="#DFF7EC" stroke-opacity="0.7" stroke-width="2"/>'
                '<path d="M64 52 L70 67 L86 68 L74 78 L78 94 L64 85 L50 94 L54 78 L42 68 L58 67 Z" fill="url(#gold)" '
                'stroke="#8A5A16" stroke-width="2" stroke-linejoin="round"/>')


def experience():
    """Coin kind 6: an ice-blue orb with a rising gold arrow."""
    return icon(6, GOLD + lin("ice", "#D8F3FF", "#2F86C8"),
                '<circle cx="64" cy="66" r="44" fill="url(#ice)" stroke="#164C78" stroke-width="3"/>'
                '<ellipse cx="46" cy="40" rx="14" ry="8" fill="#FFFFFF" opacity="0.6" transform="rotate(-30 46 40)"/>'
                '<path d="M64 26 L92 58 H76 V96 H52 V58 H36 Z" fill="url(#gold)" stroke="#8A5A16" stroke-width="3" stroke-linejoin="round"/>'
                '<path d="M60 40 L68 40" stroke="#FFFFFF" stroke-opacity="0.8" stroke-width="3" stroke-linecap="round"/>')


def gift_voucher():
    """Coin kind 7: a red voucher with a gold bow, unlike the green lottery ticket."""
    return icon(7, GOLD + lin("vred", "#F06A55", "#9C1E18"),
                '<path d="M12 36 H116 V54 Q106 60 116 68 V96 H12 V68 Q22 60 12 54 Z" fill="url(#vred)" stroke="#5A1210" stroke-width="3"/>'
                '<path d="M84 36 V96" stroke="#FBE6A6" stroke-width="3" stroke-dasharray="6 5"/>'
                '<path d="M48 48 Q30 34 28 48 Q36 56 48 52 Q60 34 68 48 Q62 56 48 52 Z" fill="url(#gold)" stroke="#8A5A16" stroke-width="2"/>'
                '<path d="M24 66 H72 M24 80 H60" stroke="#FFFFFF" stroke-width="5" stroke-linecap="round"/>'
                '<circle cx="100" cy="66" r="8" fill="url(#gold)" stroke="#8A5A16" stroke-width="2"/>')


if __name__ == "__main__":
    os.makedirs(REWARDS, exist_ok=True)
    sources = [make() for make in (safe_box, charm, points, experience, gift_voucher)]
    tool = os.path.join(os.path.dirname(__file__), "svg2png")
    subprocess.run(["dotnet", "run", "--project", tool, "--"] + sources, check=True)
    for src in sources:
        png = src[:-4] + ".png"
        shutil.move(png, os.path.join(LIBAO, os.path.basename(png)))
    os.makedirs(COMICO, exist_ok=True)
    for name in sorted(os.listdir(LIBAO)):
        if name.startswith("coin_") and name.endswith(".png"):
            shutil.copyfile(os.path.join(LIBAO, name), os.path.join(COMICO, name))

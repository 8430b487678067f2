#!/usr/bin/env bash
# Makes every sound the game plays and writes them as mono Ogg files into assets/Sound/.
# Needs espeak-ng, sox and oggenc (Debian: apt-get install espeak-ng sox vorbis-tools).
# Run from anywhere: tools/sound/make-sounds.sh [output folder]
# The output is deterministic apart from the encoder's own framing, so re-running only refreshes the files.
set -euo pipefail

here="$(cd "$(dirname "$0")" && pwd)"
out="${1:-$here/../../assets/Sound}"
mkdir -p "$out"
out="$(cd "$out" && pwd)"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

for tool in espeak-ng sox oggenc; do
    command -v "$tool" >/dev/null || { echo "make-sounds: $tool is missing (apt-get install espeak-ng sox vorbis-tools)" >&2; exit 1; }
done

RATE=22050
F32=(-r "$RATE" -c 1 -e floating-point -b 32)

# Peak levels in dBFS: voices loudest, effects a little below, music well below both.
VOICE_PEAK=-3
EFFECT_PEAK=-6
MUSIC_PEAK=-15

# Encodes a float wav into the output folder after levelling it to a peak and softening both ends,
# so that no clip starts or stops with a click.
encode() { # encode <wav> <name> <peak dB> <quality>
    local src="$1" name="$2" peak="$3" q="$4"
    sox "$src" -r "$RATE" -c 1 -b 16 "$work/enc.wav" gain -n "$peak" fade t 0.004 -0 0.012
    oggenc -Q -q "$q" -o "$out/$name.ogg" "$work/enc.wav"
}

# ---------------------------------------------------------------- voices
# Male and female voice ids as the game's voice table names them (rows for sex 1 and 2).
voice_line() { # voice_line <name> <pinyin> <m|f>
    local name="$1" text="$2" who="$3" v="cmn-latn-pinyin" p=38 s=150
    if [ "$who" = f ]; then v="cmn-latn-pinyin+f3"; p=68; s=155; fi
    espeak-ng -v "$v" -p "$p" -s "$s" -w "$work/raw.wav" "$text"
    # Trim silence at both ends, take off rumble, and give a little room ambience.
    sox "$work/raw.wav" "${F32[@]}" "$work/voice.wav" \
        silence 1 0.01 -42d reverse silence 1 0.01 -42d reverse gain -8 highpass 90 reverb 12 50 40 pad 0.02 0.05
    encode "$work/voice.wav" "$name" "$VOICE_PEAK" 1
}

declare -A TILE=(
    [1]="dong1 feng1" [2]="nan2 feng1" [3]="xi1 feng1" [4]="bei3 feng1"
    [5]="hong2 zhong1" [6]="fa1 cai2" [7]="bai2 ban3"
)
nums=(yi1 er4 san1 si4 wu3 liu4 qi1 ba1 jiu3)
for i in 0 1 2 3 4 5 6 7 8; do
    TILE[$((10 + i))]="${nums[$i]} tiao2"
    TILE[$((21 + i))]="${nums[$i]} wan4"
    TILE[$((32 + i))]="${nums[$i]} tong3"
done
TILE[10]="yao1 ji1"
# Claim words by the code the sound player asks for.
TILE[51]="chi1"; TILE[52]="peng4"; TILE[53]="gang4"; TILE[55]="lai4 zi5 gang4"
TILE[56]="pi2 zi5 gang4"; TILE[57]="fa1 cai2 gang4"; TILE[58]="hu2 le5"; TILE[59]="zi4 mo1"

# Quick chat phrases, in the order of the shipped phrase list.
PHRASE=(
    ""
    "kuai4 dian3 ba5, deng3 de5 hua1 er2 dou1 xie4 le5"
    "da4 jia1 hao3, hen3 gao1 xing4 jian4 dao4 ge4 wei4"
    "zheng3 liang3 ba3, ga2 ga2 hao3 wan2"
    "ni3 de5 pai2 da3 de5 ye3 tai4 hao3 le5 ba5"
    "bu4 hao3 yi4 si5, wo3 yao4 li2 kai1 yi2 hui4 er2"
    "you4 duan4 xian4 le5, wang3 luo4 zen3 me5 zhe4 me5 cha4"
    "he2 ni3 he2 zuo4 zhen1 shi4 tai4 yu2 kuai4 le5"
    "bie2 zhao2 ji2, rang4 wo3 xiang3 xiang3 chu1 na3 zhang1"
    "zhe4 ba3 shou3 qi4 bu2 cuo4, yao4 hu2 le5"
    "xia4 ci4 zai4 wan2 ba5, wo3 yao4 zou3 le5, zai4 jian4"
)

for who in m f; do
    id=1; [ "$who" = f ] && id=5
    for code in "${!TILE[@]}"; do voice_line "1_${id}_0_${code}" "${TILE[$code]}" "$who"; done
    for n in $(seq 1 10); do voice_line "2_${id}_${n}" "${PHRASE[$n]}" "$who"; done
done

# ---------------------------------------------------------------- effects
# A tile knocked on wood: a short band of noise over a low knock.
clack() { # clack <file> <centre Hz> <length s>
    local f="$1" hz="$2" len="$3"
    sox -n "${F32[@]}" "$work/n.wav" synth "$len" whitenoise band "$hz" "$((hz / 3))" fade q 0.001 "$len" "$len"
    sox -n "${F32[@]}" "$work/k.wav" synth "$len" sine "$((hz / 4))" fade q 0.001 "$len" "$len"
    sox -m "$work/n.wav" "$work/k.wav" "$f" gain -n -1
}

# Lays several clips out on a time line: place <out> <start s> <file> [<start s> <file> ...]
place() {
    local o="$1"; shift
    local inputs=() i=0
    while [ $# -gt 0 ]; do
        sox "$2" "$work/pl$i.wav" pad "$1"
        inputs+=("$work/pl$i.wav"); i=$((i + 1)); shift 2
    done
    if [ "${#inputs[@]}" -eq 1 ]; then cp "${inputs[0]}" "$o"; else sox -m "${inputs[@]}" "$o"; fi
}

clack "$work/c1.wav" 2600 0.09
clack "$work/c2.wav" 2100 0.11
clack "$work/c3.wav" 3200 0.07
encode "$work/c2.wav" dapai "$EFFECT_PEAK" 2
encode "$work/c3.wav" qipai "$EFFECT_PEAK" 2
place "$work/daopai.wav" 0 "$work/c1.wav" 0.05 "$work/c2.wav" 0.09 "$work/c3.wav" 0.14 "$work/c1.wav" 0.2 "$work/c2.wav"
encode "$work/daopai.wav" daopai "$EFFECT_PEAK" 2

# Dice: a rattle of knocks slowing down.
args=(); t=0; gap=0.05
for k in 1 2 3 4 5 6 7 8 9; do
    args+=("$t" "$work/c$(( (k % 3) + 1 )).wav")
    t=$(echo "$t + $gap" | bc -l); gap=$(echo "$gap * 1.28" | bc -l)
done
place "$work/saizi.wav" "${args[@]}"
sox "$work/saizi.wav" "$work/saizi2.wav" fade q 0 0 0.4
encode "$work/saizi2.wav" saizi "$EFFECT_PEAK" 2

sox -n "${F32[@]}" "$work/click.wav" synth 0.035 sine 1800 fade q 0.001 0.035 0.03
encode "$work/click.wav" mouseClick -10 2
sox -n "${F32[@]}" "$work/hover.wav" synth 0.04 sine 2800 fade q 0.003 0.04 0.035
encode "$work/hover.wav" mouseIn -16 2
sox -n "${F32[@]}" "$work/tick.wav" synth 0.07 square 1300 lowpass 3000 fade q 0.001 0.07 0.06
encode "$work/tick.wav" second -9 2

# Plucked notes for chimes and fanfares.
note() { # note <file> <pitch> <length s>
    sox -n "${F32[@]}" "$1" synth "$3" pluck "$2" fade q 0.002 "$3" "$(echo "$3 * 0.6" | bc -l)"
}
note "$work/n1.wav" C5 1.2; note "$work/n2.wav" E5 1.2; note "$work/n3.wav" G5 1.2
note "$work/n4.wav" A5 1.2; note "$work/n5.wav" C6 1.6; note "$work/n6.wav" D5 1.2
place "$work/begin.wav" 0 "$work/n1.wav" 0.12 "$work/n2.wav" 0.24 "$work/n3.wav" 0.36 "$work/n5.wav"
sox "$work/begin.wav" "$work/begin2.wav" gain -8 reverb 40
encode "$work/begin2.wav" begin "$EFFECT_PEAK" 2
place "$work/hupai.wav" 0 "$work/n1.wav" 0.09 "$work/n6.wav" 0.18 "$work/n2.wav" 0.27 "$work/n3.wav" \
    0.36 "$work/n4.wav" 0.5 "$work/n5.wav" 0.5 "$work/n3.wav" 0.5 "$work/n2.wav"
sox "$work/hupai.wav" "$work/hupai2.wav" gain -8 reverb 45
encode "$work/hupai2.wav" hupai "$EFFECT_PEAK" 2
place "$work/btnhu.wav" 0 "$work/n3.wav" 0.1 "$work/n5.wav"
encode "$work/btnhu.wav" btnHu "$EFFECT_PEAK" 2
encode "$work/n2.wav" btnChi -9 2

sox -n "${F32[@]}" "$work/effhu.wav" synth 1.2 sine 700-2100 sine 1400-4200 gain -8 tremolo 9 40 fade q 0.01 1.2 0.9 reverb 50
encode "$work/effhu.wav" effHu "$EFFECT_PEAK" 2
sox -n "${F32[@]}" "$work/boom1.wav" synth 0.7 sine 120-40 fade q 0.002 0.7 0.6
sox -n "${F32[@]}" "$work/boom2.wav" synth 0.3 brownnoise lowpass 900 fade q 0.001 0.3 0.28
sox -m "$work/boom1.wav" "$work/boom2.wav" "$work/boom.wav"
encode "$work/boom.wav" effDianpao "$EFFECT_PEAK" 2

whoosh() { # whoosh <file> <length s> <low Hz> <high Hz>
    sox -n "${F32[@]}" "$1" synth "$2" pinknoise sinc "$3-$4" fade h "$(echo "$2 * 0.45" | bc -l)" "$2" "$(echo "$2 * 0.5" | bc -l)"
}
whoosh "$work/camera.wav" 0.9 300 2500
encode "$work/camera.wav" camera -10 2
whoosh "$work/emove.wav" 0.45 600 5000
encode "$work/emove.wav" eMove -10 2

ping() { # ping <file> <Hz> <length s>
    sox -n "${F32[@]}" "$1" synth "$3" sine "$2" sine "$(echo "$2 * 2.76" | bc -l)" fade q 0.001 "$3" "$3"
}
ping "$work/p1.wav" 2300 0.25; ping "$work/p2.wav" 2900 0.25; ping "$work/p3.wav" 3400 0.3; ping "$work/p4.wav" 4100 0.2
place "$work/flower.wav" 0 "$work/p1.wav" 0.08 "$work/p3.wav" 0.15 "$work/p2.wav" 0.26 "$work/p4.wav" 0.34 "$work/p3.wav"
sox "$work/flower.wav" "$work/flower2.wav" gain -8 reverb 60
encode "$work/flower2.wav" eFlower -8 2
sox -n "${F32[@]}" "$work/egg1.wav" synth 0.35 brownnoise lowpass 1200 fade q 0.001 0.35 0.33
sox -n "${F32[@]}" "$work/egg2.wav" synth 0.25 sine 400-90 fade q 0.001 0.25 0.22
sox -m "$work/egg1.wav" "$work/egg2.wav" "$work/egg.wav"
encode "$work/egg.wav" eEgg "$EFFECT_PEAK" 2

# Coins: metallic pings falling over a second.
args=(); t=0
for k in 1 2 3 4 1 3 2 4 3 1 2 4; do
    args+=("$t" "$work/p$k.wav"); t=$(echo "$t + 0.06 + 0.01 * ($k % 3)" | bc -l)
done
place "$work/coins.wav" "${args[@]}"
encode "$work/coins.wav" getcoin "$EFFECT_PEAK" 2

# ---------------------------------------------------------------- music
# A loop of plucked notes on the pentatonic scale. Notes that ring past the end are folded back onto the
# start, so the loop has no seam. Arguments: name, bar count, seconds per beat, seed, melody register,
# notes per beat (1 or 2), melody odds of a rest (percent).
loop() {
    local name="$1" bars="$2" beat="$3" seed="$4" oct="$5" per="$6" rest="$7"
    local scale=(C D E G A) tail=3 bar_len
    bar_len=$(echo "$beat * 4" | bc -l)
    local len; len=$(echo "$bar_len * $bars" | bc -l)
    RANDOM=$seed
    local bass=(C2 A1 F2 G1) chord_roots=(C A F G)
    local barfiles=() b deg=2
    for ((b = 0; b < bars; b++)); do
        local parts=() t step=0
        # Bass on beats 1 and 3, following a four-bar turn.
        local root="${bass[$((b % 4))]}"
        note "$work/bs1.wav" "$root" 2.6
        parts+=(0 "$work/bs1.wav" "$(echo "$beat * 2" | bc -l)" "$work/bs1.wav")
        # A soft chord tone on beat 2.
        local cr="${chord_roots[$((b % 4))]}"
        [ "$cr" = F ] && cr=A
        note "$work/ch$b.wav" "${cr}3" 2.2
        parts+=("$beat" "$work/ch$b.wav")
        # Melody: a walk on the scale, steps of one or two degrees, with rests.
        local n=$((4 * per)) i
        for ((i = 0; i < n; i++)); do
            if [ $((RANDOM % 100)) -lt "$rest" ]; then continue; fi
            deg=$((deg + (RANDOM % 5) - 2))
            [ $deg -lt 0 ] && deg=1
            [ $deg -gt 9 ] && deg=8
            local pitch="${scale[$((deg % 5))]}$((oct + deg / 5))"
            t=$(echo "$i * $beat / $per" | bc -l)
            note "$work/m${b}_$i.wav" "$pitch" 1.8
            parts+=("$t" "$work/m${b}_$i.wav")
        done
        # Each bar ends with a long note on the turn's root, so the phrases breathe.
        if [ $((b % 4)) -eq 3 ]; then
            note "$work/e$b.wav" "${chord_roots[0]}$((oct + 1))" 2.8
            parts+=("$(echo "$beat * 3" | bc -l)" "$work/e$b.wav")
        fi
        place "$work/bar$b.wav" "${parts[@]}"
        sox "$work/bar$b.wav" "$work/barp$b.wav" pad "$(echo "$b * $bar_len" | bc -l)"
        barfiles+=("$work/barp$b.wav")
    done
    sox -m "${barfiles[@]}" "$work/full.wav" gain -6 reverb 35 50 60 pad 0 "$tail"
    sox "$work/full.wav" "$work/head.wav" trim 0 "$len"
    sox "$work/full.wav" "$work/tail.wav" trim "$len"
    sox -m -v 1 "$work/head.wav" -v 1 "$work/tail.wav" "$work/loop.wav" trim 0 "$len"
    # Music is levelled without end fades: the ends must meet.
    sox "$work/loop.wav" -r "$RATE" -c 1 -b 16 "$work/enc.wav" gain -n "$MUSIC_PEAK"
    oggenc -Q -q 1 -o "$out/$name.ogg" "$work/enc.wav"
}

# The hall: brisker, higher. The table: slower, lower and sparser, so it stays out of the way.
loop back 16 0.5 7 4 2 30
loop back2 12 0.7 11 3 1 35

echo "make-sounds: $(ls "$out"/*.ogg | wc -l) files, $(du -sh "$out" | cut -f1) in $out"

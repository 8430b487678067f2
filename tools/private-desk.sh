#!/usr/bin/env bash
# Two game windows side by side at one private desk: the first window's game starts the local server, the second
# finds it running and uses it. Each registers its own account; the first creates a private desk, the second types
# its number on the keypad and joins. Screenshots of both windows land in DIR/host and DIR/guest.
#
#   tools/private-desk.sh [--out DIR] [--display N]          (default: screens/private-desk, :98)
#
# Runs in a network namespace of its own when unshare works. Needs Xvfb, ImageMagick's import and xdotool.
set -euo pipefail
cd "$(dirname "$0")/.."

out=screens/private-desk
display=98
while [[ $# -gt 0 ]]; do
  case "$1" in
    --out) out=$2; shift 2 ;;
    --display) display=$2; shift 2 ;;
    -h|--help) sed -n 2,8p "$0" | sed 's/^# \{0,1\}//'; exit 0 ;;
    *) echo "private-desk.sh: unknown option $1" >&2; exit 2 ;;
  esac
done
out=$(realpath -m "$out")
for tool in Xvfb import xdotool; do
  command -v "$tool" >/dev/null || { echo "private-desk.sh: $tool is missing (apt-get install xvfb imagemagick xdotool)" >&2; exit 1; }
done

dll=src/Mahjong.Desktop/bin/Release/net10.0/harbin-mahjong.dll
if [[ -z ${MAHJONG_SCREENS_INNER:-} ]]; then
  dotnet build src/Mahjong.Desktop -c Release -v q -nologo >/dev/null
  if unshare -n true 2>/dev/null; then
    exec unshare -n env MAHJONG_SCREENS_INNER=1 bash "$0" --out "$out" --display "$display"
  fi
fi
ip link set lo up 2>/dev/null || true

export DISPLAY=:$display SDL_AUDIO_DRIVER=dummy
rm -rf "$out" && mkdir -p "$out/host" "$out/guest"
data=$(mktemp -d)
pids=()
cleanup() { for p in "${pids[@]}"; do kill "$p" 2>/dev/null || true; done; rm -rf "$data"; }
trap cleanup EXIT

Xvfb ":$display" -screen 0 2600x760x24 -nolisten tcp >/dev/null 2>&1 &
pids+=($!)
for _ in $(seq 50); do [[ -e /tmp/.X11-unix/X$display ]] && break; sleep 0.1; done

# Starts one game for a role and places its window: host on the left, guest on the right.
start() {
  local role=$1 x=$2
  MAHJONG_SCREEN_WALK="$out/$role" MAHJONG_SCREEN_WALK_ROLE=$role \
    dotnet "$dll" --data-dir "$data/$role" >"$data/$role.out" 2>&1 &
  local pid=$!
  pids+=("$pid")
  for _ in $(seq 100); do
    win=$(xdotool search --pid "$pid" 2>/dev/null | head -1 || true)
    [[ -n $win ]] && break
    sleep 0.1
  done
  if [[ -n ${win:-} ]]; then xdotool windowmove "$win" "$x" 0; fi
}

start host 0
sleep 6
start guest 1310

declare -A taken=([host]=0 [guest]=0)
deadline=$((SECONDS + 300))
while ((SECONDS < deadline)); do
  finished=0
  for role in host guest; do
    [[ -f $out/$role/walk.txt ]] || continue
    mapfile -t lines <"$out/$role/walk.txt"
    while ((taken[$role] < ${#lines[@]})); do
      name=${lines[${taken[$role]}]}
      taken[$role]=$((taken[$role] + 1))
      [[ $name == done ]] && continue
      import -window root "$out/$role/$name.part.png" && mv "$out/$role/$name.part.png" "$out/$role/$name" \
        || { echo "private-desk.sh: could not save $name" >&2; : >"$out/$role/$name"; }
      echo "$role $name"
    done
    [[ ${lines[-1]:-} == done ]] && finished=$((finished + 1))
  done
  ((finished == 2)) && break
  sleep 0.2
done
rm -f "$out/host/walk.txt" "$out/guest/walk.txt"
echo "private-desk.sh: pictures in $out"

#!/usr/bin/env bash
# Opens the game in a virtual display and saves a screenshot of every frame: splash, login and registration, every
# hall frame and dialog, a hand's main moments (seated, deal, mid-hand, claim offer, win, settlement), then the
# table screen's demo states. One folder per window size.
#
#   tools/screens.sh [--out DIR] [--display N] [--size WxH]...     (default: screens/, :97, 1280x720 and 1024x768)
#
# The game runs with its local server in a network namespace of its own (when unshare works), so it never meets
# another copy's ports. Needs Xvfb, ImageMagick's import and a Release build (made here when missing).
set -euo pipefail
cd "$(dirname "$0")/.."

out=screens
display=97
sizes=()
while [[ $# -gt 0 ]]; do
  case "$1" in
    --out) out=$2; shift 2 ;;
    --display) display=$2; shift 2 ;;
    --size) sizes+=("$2"); shift 2 ;;
    -h|--help) sed -n 2,9p "$0" | sed 's/^# \{0,1\}//'; exit 0 ;;
    *) echo "screens.sh: unknown option $1" >&2; exit 2 ;;
  esac
done
[[ ${#sizes[@]} -gt 0 ]] || sizes=(1280x720 1024x768)
out=$(realpath -m "$out")

for tool in Xvfb import; do
  command -v "$tool" >/dev/null || { echo "screens.sh: $tool is missing (apt-get install xvfb imagemagick)" >&2; exit 1; }
done

dll=src/Mahjong.Desktop/bin/Release/net10.0/harbin-mahjong.dll
if [[ -z ${MAHJONG_SCREENS_INNER:-} ]]; then
  dotnet build src/Mahjong.Desktop -c Release -v q -nologo >/dev/null
  args=(--out "$out" --display "$display")
  for s in "${sizes[@]}"; do args+=(--size "$s"); done
  if unshare -n true 2>/dev/null; then
    exec unshare -n env MAHJONG_SCREENS_INNER=1 bash "$0" "${args[@]}"
  fi
  export MAHJONG_SCREENS_INNER=1
fi
ip link set lo up 2>/dev/null || true

export DISPLAY=:$display SDL_AUDIO_DRIVER=dummy
pids=()
cleanup() { for p in "${pids[@]}"; do kill "$p" 2>/dev/null || true; done; }
trap cleanup EXIT

# Starts the game and echoes its process id; the extra arguments are environment assignments.
start_game() {
  local size=$1 data=$2; shift 2
  env "$@" dotnet "$dll" --data-dir "$data" --size "$size" >"$data.out" 2>&1 &
  echo $!
}

# A picture that cannot be saved (a full disk) leaves an empty file, so that the walk goes on.
shoot() {
  if ! { import -window root "$1.part.png" && mv "$1.part.png" "$1"; }; then
    echo "screens.sh: could not save $1" >&2
    rm -f "$1.part.png"
    : >"$1"
  fi
}

for size in "${sizes[@]}"; do
  dir="$out/$size"
  rm -rf "$dir" && mkdir -p "$dir"
  Xvfb ":$display" -screen 0 "${size}x24" -nolisten tcp >/dev/null 2>&1 &
  xvfb=$!
  pids+=("$xvfb")
  for _ in $(seq 50); do [[ -e /tmp/.X11-unix/X$display ]] && break; sleep 0.1; done

  # The walk: the game asks for each picture by name in walk.txt and goes on once the file exists.
  data=$(mktemp -d)
  game=$(start_game "$size" "$data/game" MAHJONG_SCREEN_WALK="$dir")
  pids+=("$game")
  sleep 3
  shoot "$dir/00-splash.png"
  taken=0
  deadline=$((SECONDS + 900))
  while kill -0 "$game" 2>/dev/null && ((SECONDS < deadline)); do
    if [[ -f $dir/walk.txt ]]; then
      mapfile -t lines <"$dir/walk.txt"
      while ((taken < ${#lines[@]})); do
        name=${lines[$taken]}
        taken=$((taken + 1))
        [[ $name == done ]] && break 2
        shoot "$dir/$name"
        echo "$size $name"
      done
    fi
    sleep 0.2
  done
  kill "$game" 2>/dev/null || true
  wait "$game" 2>/dev/null || true

  # The table screen's widgets in their demo states.
  for state in oper chooser ting begin between auto settle popup chat gift menu table dealt win; do
    game=$(start_game "$size" "$data/demo-$state" MAHJONG_START_SCENE=TableScreenDemo MAHJONG_SCREEN_DEMO="$state")
    pids+=("$game")
    # The table states lay the table scene first; the win plays its close-up, the picture is of the settlement.
    case $state in win) sleep 16 ;; table|dealt) sleep 10 ;; *) sleep 7 ;; esac
    shoot "$dir/demo-$state.png"
    echo "$size demo-$state"
    kill "$game" 2>/dev/null || true
    wait "$game" 2>/dev/null || true
  done
  rm -f "$dir/walk.txt"
  rm -rf "$data"
  kill "$xvfb" 2>/dev/null || true
  wait "$xvfb" 2>/dev/null || true
done
echo "screens.sh: pictures in $out"

#!/usr/bin/env bash
# Runs inside a fresh network namespace: starts a virtual display, then the game twice in its measuring modes
# (login: start to the login choice and the hidden window's processor use; table: frames, memory, heap).
# Arguments: the work folder (figures and data go there) and the game's dll.
set -uo pipefail
work=$1
game=$2
ip link set lo up
display=""
for n in $(seq 150 400); do
  [ -e "/tmp/.X$n-lock" ] || [ -e "/tmp/.X11-unix/X$n" ] || { display=$n; break; }
done
[ -n "$display" ] || { echo "no free display number" >&2; exit 1; }
Xvfb ":$display" -screen 0 1280x720x24 -nolisten tcp >"$work/xvfb.log" 2>&1 &
xvfb=$!
trap 'kill "$xvfb" 2>/dev/null; wait "$xvfb" 2>/dev/null' EXIT
for _ in $(seq 50); do [ -e "/tmp/.X11-unix/X$display" ] && break; sleep 0.1; done

run() {
  local mode=$1 limit=$2
  echo "bench: $mode run" >&2
  DISPLAY=":$display" LIBGL_ALWAYS_SOFTWARE=1 SDL_AUDIO_DRIVER=dummy MAHJONG_BENCH="$mode" \
    MAHJONG_BENCH_OUT="$work/figures-$mode.txt" timeout "$limit" \
    dotnet "$game" --data-dir "$work/data-$mode" --size 1280x720 >"$work/$mode.out" 2>&1
  local status=$?
  [ "$status" -eq 0 ] || { echo "bench: the $mode run ended with $status" >&2; tail -5 "$work/data-$mode/log.txt" >&2; }
  grep -h 'Bench:\|Start-up breakdown' "$work/data-$mode/log.txt" >&2 || true
}
run login 60
run table 150

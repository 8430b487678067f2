#!/usr/bin/env bash
# Measures speed and memory: the rules searches, then the real window (Release, 1280x720, software OpenGL under a
# virtual display of its own, in a network namespace of its own since the local server's ports are fixed).
# Prints one "name value" line per figure on standard output; the details go to standard error.
set -euo pipefail
cd "$(dirname "$0")"
bash tools/ensure-packages.sh libgl1-mesa-dri libegl1 xvfb fonts-noto-cjk >&2
dotnet build bench/Mahjong.Bench -c Release -v q -nologo >&2
# The game is measured as run.sh starts it: the published copy, compiled ahead of time.
game=src/Mahjong.Desktop/bin/Release/published
dotnet publish src/Mahjong.Desktop -c Release -o "$game" -v q -nologo >&2

rules=$(dotnet bench/Mahjong.Bench/bin/Release/net10.0/Mahjong.Bench.dll || true)
grep -v '^ready_search_ms_max ' <<<"$rules" >&2
grep '^ready_search_ms_max ' <<<"$rules" || echo "ready_search_ms_max nan"

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
unshare -n bash bench/window-bench.sh "$work" "$game/harbin-mahjong.dll" >&2
for name in reference_frame_ms_p50 table_frame_ms_p50 table_times_reference table_frame_ms_p99 logic_frame_ms_p50 idle_alloc_bytes_per_frame \
  start_to_login_s minimised_cpu_pct rss_mb heap_growth_pct hall_cpu_pct; do
  grep -h "^$name " "$work"/figures-*.txt 2>/dev/null | tail -1 | grep . || echo "$name nan"
done

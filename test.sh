#!/usr/bin/env bash
# Builds everything and runs every test; the last line reads "N passed, N failed".
set -uo pipefail
cd "$(dirname "$0")"
bash tools/ensure-packages.sh fonts-noto-cjk libgl1-mesa-dri libegl1 xvfb xdotool x11-apps imagemagick
log=$(mktemp)
dotnet test Mahjong.slnx -c Release --logger "console;verbosity=normal" "$@" 2>&1 | tee "$log" | grep -E '^\s+(Failed|Passed) |error|Error Message|^\s+at ' | grep -vE '^\s+Passed ' | head -200
status=${PIPESTATUS[0]}
sum() { grep -oE "$1: +[0-9]+" "$log" | awk '{ s += $2 } END { print s + 0 }'; }
passed=$(sum Passed)
failed=$(sum Failed)
if [ "$status" -ne 0 ] && [ "$failed" -eq 0 ]; then
  # A build error counts as a failure, so the summary never reads as green.
  grep -E 'error' "$log" | sort -u | head -20
  failed=1
fi
rm -f "$log"
echo "$passed passed, $failed failed"
[ "$failed" -eq 0 ]

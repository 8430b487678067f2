#!/usr/bin/env bash
# The full soak runs: 1,000 hands against the referee, 200 cuts, 100,000 broken frames, 20,000 taps, 100 kills of a
# saving process, the hands and cuts over real sockets, and 20,000 generated hands per situation of the rules
# cross-check. The test suite runs a short pass of each; sizes can also be set one by one (SOAK_HANDS, SOAK_CUTS,
# SOAK_FRAMES, SOAK_TAPS, SOAK_KILLS, SOAK_NET_HANDS, SOAK_NET_CUTS, SOAK_SEED, CROSS_HANDS).
#
# The runs are independent (each test starts its own local server on free ports and its own data folders), so the
# long ones are split into shares (SOAK_PART=k/n, each share with a seed of its own) and all parts run side by side as
# separate test processes: about 15 minutes on an idle 15-core machine, against some 75 run one after another.
#
# Usage: tools/soak.sh [extra dotnet test arguments]
#   SOAK_JOBS   parts run at once (default: the number of cores, at most 16)
#   SOAK_LOGS   folder for each part's log (default: a new temporary folder; kept)
# The last line reads "soak: P of N parts passed, T tests passed, F failed, in Mm Ss"; the exit status is 0 only when
# every part ran its tests and passed.
set -uo pipefail
cd "$(dirname "$0")/.."

jobs=${SOAK_JOBS:-$(nproc)}
[ "$jobs" -gt 16 ] && jobs=16
logs=${SOAK_LOGS:-$(mktemp -d -t soak-XXXXXX)}
mkdir -p "$logs"
rm -f "$logs"/*.log "$logs"/*.result

soak=Mahjong.Tests.Soak
# name | filter | shares. Longest first, so that the slowest parts start at once.
parts=(
  "hands|FullyQualifiedName~$soak.HandSoakTests.Random_hands_keep_the_table_equal_to_the_referee|6"
  "net-cuts|FullyQualifiedName~$soak.NetHandSoakTests.After_a_cut_at_a_random_moment_the_player_comes_back_into_the_hand|4"
  "net-hands|FullyQualifiedName~$soak.NetHandSoakTests.Hands_over_the_network_keep_table_and_coins_equal_to_the_server|4"
  "taps|FullyQualifiedName~$soak.TapSoakTests|2"
  "cuts|FullyQualifiedName~$soak.HandSoakTests.After_a_cut_at_any_moment_the_player_gets_back_into_the_hand|1"
  "frames|FullyQualifiedName~$soak.FrameFuzzTests|1"
  # Everything else in the soak folder, whatever is added to it later.
  "rest|FullyQualifiedName~$soak.&FullyQualifiedName!~$soak.HandSoakTests&FullyQualifiedName!~$soak.NetHandSoakTests&FullyQualifiedName!~$soak.TapSoakTests&FullyQualifiedName!~$soak.FrameFuzzTests|1"
  # The client's and the referee's rules compared on their full counts.
  "cross-check|FullyQualifiedName~Mahjong.Tests.CrossCheck|1"
)

start=$(date +%s)
echo "soak: building"
if ! dotnet build tests/Mahjong.Tests -c Release -v q -nologo >"$logs/build.log" 2>&1; then
  grep -E 'error' "$logs/build.log" | sort -u | head -20
  echo "soak: 0 of ${#parts[@]} parts passed, 0 tests passed, 1 failed (the build), in 0m"
  exit 1
fi

# One part: its tests in a test process of its own; writes "passed failed skipped seconds" to NAME.result.
run_part() {
  local name=$1 filter=$2 part=$3 t0 rc
  t0=$(date +%s)
  SOAK=full SOAK_PART=$part dotnet test tests/Mahjong.Tests -c Release --no-build --filter "$filter" \
    --logger "console;verbosity=normal" --results-directory "$logs/results-$name" \
    --blame-hang --blame-hang-timeout 40m --blame-hang-dump-type none "${@:4}" >"$logs/$name.log" 2>&1
  rc=$?
  sum() { grep -oE "^ *$1: +[0-9]+" "$logs/$name.log" | awk '{ s += $2 } END { print s + 0 }'; }
  local passed failed skipped
  passed=$(sum Passed) failed=$(sum Failed) skipped=$(sum Skipped)
  # A part that ran nothing (a filter that matches no test) or ended badly counts as failed.
  if [ $((passed + failed)) -eq 0 ] || { [ "$rc" -ne 0 ] && [ "$failed" -eq 0 ]; }; then failed=$((failed + 1)); fi
  echo "$passed $failed $skipped $(($(date +%s) - t0))" >"$logs/$name.result"
  printf 'soak: %-14s %s: %d passed, %d failed, %d skipped, %ds\n' "$name" "$([ "$failed" -eq 0 ] && echo ok || echo FAILED)" \
    "$passed" "$failed" "$skipped" "$(($(date +%s) - t0))"
}

queue=()
for entry in "${parts[@]}"; do
  IFS='|' read -r name filter shares <<<"$entry"
  for ((k = 1; k <= shares; k++)); do
    label=$name
    [ "$shares" -gt 1 ] && label="$name-$k"
    queue+=("$label|$filter|$k/$shares")
  done
done
echo "soak: ${#queue[@]} parts, $jobs at a time; logs in $logs"

running=0
for entry in "${queue[@]}"; do
  IFS='|' read -r label filter part <<<"$entry"
  while [ "$running" -ge "$jobs" ]; do
    wait -n
    running=$((running - 1))
  done
  run_part "$label" "$filter" "$part" "$@" &
  running=$((running + 1))
done
wait

total_passed=0 total_failed=0 good=0
for entry in "${queue[@]}"; do
  IFS='|' read -r label _ _ <<<"$entry"
  if [ -f "$logs/$label.result" ]; then
    read -r passed failed _ _ <"$logs/$label.result"
  else
    passed=0 failed=1
  fi
  total_passed=$((total_passed + passed))
  total_failed=$((total_failed + failed))
  if [ "$failed" -eq 0 ]; then
    good=$((good + 1))
  else
    echo "soak: $label failed; from $logs/$label.log:"
    grep -E '^\s+Failed |Error Message' -A3 "$logs/$label.log" | cut -c1-600 | head -30
  fi
done
elapsed=$(($(date +%s) - start))
echo "soak: $good of ${#queue[@]} parts passed, $total_passed tests passed, $total_failed failed, in $((elapsed / 60))m $((elapsed % 60))s"
[ "$total_failed" -eq 0 ]

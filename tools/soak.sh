#!/usr/bin/env bash
# The full soak runs: 1,000 hands against the referee, 200 cuts, 100,000 broken frames, 20,000 taps, the hands
# and cuts over real sockets, and 20,000 generated hands per situation of the rules cross-check. The test suite runs
# a short pass of each; sizes can also be set one by one (SOAK_HANDS, SOAK_CUTS, SOAK_FRAMES, SOAK_TAPS,
# SOAK_NET_HANDS, SOAK_NET_CUTS, SOAK_SEED, CROSS_HANDS). Takes about 75 minutes.
# Usage: tools/soak.sh [extra dotnet test arguments]
set -euo pipefail
cd "$(dirname "$0")/.."
SOAK=full dotnet test tests/Mahjong.Tests -c Release --filter "FullyQualifiedName~Mahjong.Tests.Soak|FullyQualifiedName~Mahjong.Tests.CrossCheck" \
  --logger "console;verbosity=normal" "$@"

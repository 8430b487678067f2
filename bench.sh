#!/usr/bin/env bash
# Measures the slowest rules searches and claim checks; speed is judged here, never in the tests.
set -euo pipefail
cd "$(dirname "$0")"
dotnet run -c Release --project bench/Mahjong.Bench -- "$@"

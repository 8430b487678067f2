#!/usr/bin/env bash
# Builds the game in Release (a published copy, compiled ahead of time) and opens it; every argument goes to the
# game (see ./run.sh --help).
# On Debian and Ubuntu the system packages it needs are installed when missing; elsewhere they are named.
set -euo pipefail
cd "$(dirname "$0")"

# OpenGL (Mesa), the X11 pieces SDL loads, Skia's font lookup and a font with Chinese.
bash tools/ensure-packages.sh libgl1 libgl1-mesa-dri libegl1 libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 \
  libxss1 libxkbcommon0 libfontconfig1 fonts-noto-cjk

if ! command -v dotnet >/dev/null 2>&1; then
  echo "run.sh: the .NET 10 SDK is missing: install it and run again." >&2
  exit 1
fi

game=src/Mahjong.Desktop/bin/Release/published
if ! build_log=$(dotnet publish src/Mahjong.Desktop/Mahjong.Desktop.csproj -c Release -o "$game" -v q -nologo 2>&1); then
  echo "$build_log" | grep -E 'error' | sort -u >&2
  echo "run.sh: the build failed." >&2
  exit 1
fi
exec dotnet "$game/harbin-mahjong.dll" "$@"

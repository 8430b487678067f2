#!/usr/bin/env bash
# Builds the game in Release and opens it; every argument goes to the game (see ./run.sh --help).
# On Debian and Ubuntu the system packages it needs are installed when missing; elsewhere they are named.
set -euo pipefail
cd "$(dirname "$0")"

# Runtime needs: OpenGL (Mesa), the X11/Wayland pieces SDL loads, fonts with Chinese, sound, Skia's font lookup.
packages=(libgl1 libgl1-mesa-dri libegl1 libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxss1 libxkbcommon0
  libfontconfig1 fonts-noto-cjk)

install_missing() {
  local missing=() p
  for p in "${packages[@]}"; do dpkg -s "$p" >/dev/null 2>&1 || missing+=("$p"); done
  # The sound library was renamed on newer releases; either name will do.
  if ! dpkg -s libasound2 >/dev/null 2>&1 && ! dpkg -s libasound2t64 >/dev/null 2>&1; then
    if apt-cache show libasound2t64 >/dev/null 2>&1; then missing+=(libasound2t64); else missing+=(libasound2); fi
  fi
  [ ${#missing[@]} -eq 0 ] && return 0
  echo "run.sh: installing ${missing[*]}" >&2
  local sudo=()
  [ "$(id -u)" -ne 0 ] && sudo=(sudo)
  "${sudo[@]}" apt-get update -qq
  DEBIAN_FRONTEND=noninteractive "${sudo[@]}" apt-get install -y -qq "${missing[@]}" >/dev/null
}

if command -v dpkg >/dev/null 2>&1 && command -v apt-get >/dev/null 2>&1; then
  install_missing
else
  echo "run.sh: not a Debian or Ubuntu system; make sure these (or your system's equivalents) are installed:" >&2
  echo "  ${packages[*]} libasound2" >&2
fi

if ! command -v dotnet >/dev/null 2>&1; then
  echo "run.sh: the .NET 10 SDK is missing: install it (https://dot.net) and run again." >&2
  exit 1
fi

dotnet build src/Mahjong.Desktop/Mahjong.Desktop.csproj -c Release -v q -nologo >/dev/null || {
  echo "run.sh: the build failed; run 'dotnet build src/Mahjong.Desktop -c Release' to see why." >&2
  exit 1
}
exec dotnet src/Mahjong.Desktop/bin/Release/net10.0/harbin-mahjong.dll "$@"

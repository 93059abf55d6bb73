#!/usr/bin/env bash
# Walks a new player through the first session: headless against the real local server, then in a real window under
# Xvfb with the X server's mouse, keeping a picture of each stage in one folder (the first argument, else ./walk-shots).
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
out="$(mkdir -p "${1:-$root/walk-shots}" && cd "${1:-$root/walk-shots}" && pwd)"
cd "$root"
dotnet build Zuthrane.sln -c Debug -nologo -v q
dotnet test tests/Zuthrane.Game.Tests -c Debug --no-build -nologo --filter "FullyQualifiedName~NewPlayerWalk"
ZUTHRANE_SCREENSHOTS="$out" xvfb-run -a -s "-screen 0 1280x1024x24" \
    dotnet test tests/Zuthrane.Window.Tests -c Debug --no-build -nologo --filter "FullyQualifiedName~NewPlayerWindowWalk"
echo "pictures in $out"

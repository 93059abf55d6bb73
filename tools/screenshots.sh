#!/usr/bin/env bash
# Makes the picture of every screen and dialog again: runs the window tests in a real window under Xvfb and keeps
# the PNGs they write, all in one folder (the first argument, else ./screenshots).
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
out="$(mkdir -p "${1:-$root/screenshots}" && cd "${1:-$root/screenshots}" && pwd)"
cd "$root"
dotnet build tests/Zuthrane.Window.Tests -c Debug -nologo -v q
ZUTHRANE_SCREENSHOTS="$out" \
    xvfb-run -a -s "-screen 0 1280x1024x24" dotnet test tests/Zuthrane.Window.Tests -c Debug --no-build -nologo
echo "pictures in $out"

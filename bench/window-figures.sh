#!/usr/bin/env bash
# Start-up, idle CPU and memory of the game at its title beside a bare raylib window, in one run on one X display.
# Run under a display: xvfb-run -a -s "-screen 0 1280x1024x24" bash bench/window-figures.sh
# Needs Release builds: dotnet build src/Zuthrane -c Release && dotnet build bench/Zuthrane.BareWindow -c Release
# GAME and BARE name other builds of the two, e.g. the published ones compiled ahead of time:
#   dotnet publish src/Zuthrane -c Release -r linux-x64 --self-contained false -o /tmp/game-aot
#   dotnet publish bench/Zuthrane.BareWindow -c Release -r linux-x64 --self-contained false -p:PublishReadyToRun=true -o /tmp/bare-aot
#   GAME=/tmp/game-aot/Zuthrane.dll BARE=/tmp/bare-aot/Zuthrane.BareWindow.dll xvfb-run -a ... bash bench/window-figures.sh
set -euo pipefail
cd "$(dirname "$0")/.."
game=${GAME:-src/Zuthrane/bin/Release/net10.0/Zuthrane.dll}
bare=${BARE:-bench/Zuthrane.BareWindow/bin/Release/net10.0/Zuthrane.BareWindow.dll}
root=$(mktemp -d /tmp/zuthrane-figures.XXXXXX)
trap 'rm -rf "$root"' EXIT
idle_seconds=${IDLE_SECONDS:-10}
ticks=$(getconf CLK_TCK)

# Starts a program, waits for its first-frame line (at most 60 s), lets it settle, then reads /proc over the idle time.
measure() {
  local name=$1; shift
  local out="$root/$name.out"
  "$@" > "$out" 2>&1 &
  local pid=$!
  for _ in $(seq 600); do
    grep -qE "Title drawn|First frame drawn" "$out" && break
    kill -0 $pid 2>/dev/null || { echo "$name ended early:"; cat "$out"; return 1; }
    sleep 0.1
  done
  # Start: the first frame (the bare window's, the title's); ready: the title's first frame after its start-up.
  local start_ms ready_ms
  start_ms=$(grep -oE "(Title shown|First frame drawn).*\(([0-9]+) ms" "$out" | grep -oE "[0-9]+ ms" | head -1 | cut -d' ' -f1)
  ready_ms=$(grep -oE "(Title drawn|First frame drawn).*\(([0-9]+) ms" "$out" | grep -oE "[0-9]+ ms" | tail -1 | cut -d' ' -f1)
  sleep 2
  local before after
  before=$(awk '{print $14+$15}' /proc/$pid/stat)
  sleep "$idle_seconds"
  after=$(awk '{print $14+$15}' /proc/$pid/stat)
  local hwm rss
  hwm=$(awk '/VmHWM/{print $2}' /proc/$pid/status)
  rss=$(awk '/VmRSS/{print $2}' /proc/$pid/status)
  kill $pid; wait $pid 2>/dev/null || true
  local cpu
  cpu=$(awk -v a="$before" -v b="$after" -v t="$ticks" -v s="$idle_seconds" 'BEGIN{printf "%.3f", (b-a)/t/s}')
  echo "$name $start_ms $ready_ms $cpu $hwm $rss"
}

echo "load average $(cut -d' ' -f1 /proc/loadavg), $(nproc) cores, idle over ${idle_seconds} s"
# A first start fills the data root; the figures are of the warm start after it.
dotnet "$game" --data-root "$root/data" --no-audio --frames 30 > /dev/null 2>&1
printf "%-6s %10s %10s %10s %12s %12s\n" what "start ms" "ready ms" "idle cores" "peak KiB" "idle KiB"
results=()
for round in 1 2; do
  results+=("$(measure bare dotnet "$bare")")
  results+=("$(measure game dotnet "$game" --data-root "$root/data" --no-audio)")
done
for line in "${results[@]}"; do printf "%-6s %10s %10s %10s %12s %12s\n" $line; done
printf '%s\n' "${results[@]}" | awk '
  { n[$1]++; s[$1]+=$2; d[$1]+=$3; c[$1]+=$4; h[$1]+=$5; r[$1]+=$6 }
  END { printf "game / bare: start %.2f, ready %.2f, idle CPU %.2f, peak memory %.2f, idle memory %.2f\n",
        s["game"]/s["bare"], d["game"]/d["bare"], c["game"]/c["bare"], h["game"]/h["bare"], r["game"]/r["bare"] }'
echo "load average $(cut -d' ' -f1 /proc/loadavg) after"

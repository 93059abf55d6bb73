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

# Starts a program, waits for its first-frame line (at most 60 s), lets it settle, then reads /proc over the idle time,
# of the program and of its child process when it has one (the game's local server runs in a process of its own).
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
  local child
  child=$(pgrep -P $pid | head -1 || true)
  local before after child_before=0 child_after=0
  before=$(awk '{print $14+$15}' /proc/$pid/stat)
  [ -n "$child" ] && child_before=$(awk '{print $14+$15}' /proc/$child/stat)
  sleep "$idle_seconds"
  after=$(awk '{print $14+$15}' /proc/$pid/stat)
  [ -n "$child" ] && child_after=$(awk '{print $14+$15}' /proc/$child/stat)
  local hwm rss child_hwm=0 child_rss=0
  hwm=$(awk '/VmHWM/{print $2}' /proc/$pid/status)
  rss=$(awk '/VmRSS/{print $2}' /proc/$pid/status)
  if [ -n "$child" ]; then
    child_hwm=$(awk '/VmHWM/{print $2}' /proc/$child/status)
    child_rss=$(awk '/VmRSS/{print $2}' /proc/$child/status)
  fi
  kill $pid; wait $pid 2>/dev/null || true
  local cpu child_cpu
  cpu=$(awk -v a="$before" -v b="$after" -v t="$ticks" -v s="$idle_seconds" 'BEGIN{printf "%.3f", (b-a)/t/s}')
  child_cpu=$(awk -v a="$child_before" -v b="$child_after" -v t="$ticks" -v s="$idle_seconds" 'BEGIN{printf "%.3f", (b-a)/t/s}')
  echo "$name $start_ms $ready_ms $cpu $hwm $rss $child_cpu $child_hwm $child_rss"
}

echo "load average $(cut -d' ' -f1 /proc/loadavg), $(nproc) cores, idle over ${idle_seconds} s"
# A first start fills the data root; the figures are of the warm start after it.
dotnet "$game" --data-root "$root/data" --no-audio --frames 30 > /dev/null 2>&1
printf "%-6s %10s %10s %10s %12s %12s %12s %12s %12s\n" what "start ms" "ready ms" "idle cores" "peak KiB" "idle KiB" "server cores" "server peak" "server idle"
results=()
for round in 1 2; do
  results+=("$(measure bare dotnet "$bare")")
  results+=("$(measure game dotnet "$game" --data-root "$root/data" --no-audio)")
done
for line in "${results[@]}"; do printf "%-6s %10s %10s %10s %12s %12s %12s %12s %12s\n" $line; done
printf '%s\n' "${results[@]}" | awk '
  { n[$1]++; s[$1]+=$2; d[$1]+=$3; c[$1]+=$4; h[$1]+=$5; r[$1]+=$6; sc[$1]+=$7; sh[$1]+=$8; sr[$1]+=$9 }
  END { printf "game / bare: start %.2f, ready %.2f, idle CPU %.2f, peak memory %.2f, idle memory %.2f\n",
        s["game"]/s["bare"], d["game"]/d["bare"], c["game"]/c["bare"], h["game"]/h["bare"], r["game"]/r["bare"]
        if (sh["game"] > 0)
          printf "game and its server / bare: idle CPU %.2f, peak memory %.2f, idle memory %.2f (server alone: %.0f MiB peak, %.0f MiB idle, %.3f cores)\n",
            (c["game"]+sc["game"])/c["bare"], (h["game"]+sh["game"])/h["bare"], (r["game"]+sr["game"])/r["bare"],
            sh["game"]/n["game"]/1024, sr["game"]/n["game"]/1024, sc["game"]/n["game"] }'
echo "load average $(cut -d' ' -f1 /proc/loadavg) after"

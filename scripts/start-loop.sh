#!/usr/bin/env bash
# Starts the game N times in a row (fresh data folder each time) against one virtual display and
# counts how each start ended. A start that dies by a signal (exit code above 128) is a crash.
#   scripts/start-loop.sh [N]        (default 300; needs Xvfb; builds Release first)
set -uo pipefail
cd "$(dirname "$0")/.."
runs=${1:-300}
dotnet build -c Release src/Quillmoor.Desktop -v q -nologo >/dev/null || exit 1
exe=src/Quillmoor.Desktop/bin/Release/net10.0/Quillmoor
work=$(mktemp -d)
trap 'kill "$xvfb" 2>/dev/null; rm -rf "$work"' EXIT
# Xvfb picks a free display number itself and writes it to the file.
start_display() {
  Xvfb -displayfd 3 -screen 0 1280x800x24 -nolisten tcp 3>"$work/display" >/dev/null 2>&1 &
  xvfb=$!
  for _ in $(seq 50); do [ -s "$work/display" ] && break; sleep 0.1; done
  display=:$(head -n1 "$work/display")
}
start_display
ok=0; crashed=0; failed=0; restarts=0
for ((i = 1; i <= runs; i++)); do
  if ! kill -0 "$xvfb" 2>/dev/null; then
    restarts=$((restarts + 1)); echo "start $i: the virtual display had gone; starting another"; start_display
  fi
  rm -rf "$work/data"
  DISPLAY=$display "$exe" --data-dir "$work/data" --after 0.2 >"$work/out" 2>&1
  rc=$?
  if ((rc == 0)); then ok=$((ok + 1))
  elif ((rc > 128)); then crashed=$((crashed + 1)); echo "start $i: crashed (exit $rc)"; tail -3 "$work/out"
  else failed=$((failed + 1)); echo "start $i: exit $rc"; tail -2 "$work/out"
  fi
done
echo "starts: $runs  clean: $ok  crashed: $crashed  refused with a message: $failed  display restarts: $restarts"
((crashed == 0))

#!/usr/bin/env bash
# Runs the README's test command (xvfb-run -a dotnet test Spinbrawl.slnx) RUNS times in a row (default 20)
# on a loaded machine: one busy loop per core, and the game itself running in a second window on a
# virtual screen of its own. Prints each run's result and a summary; exits non-zero if any run failed.
#
#     bench/stress-window-tests.sh [RUNS]
#
# The output of every run is kept in a folder named at the start.
set -uo pipefail
cd "$(dirname "$0")/.." || exit 1

runs="${1:-20}"
if ! [[ "$runs" =~ ^[1-9][0-9]*$ ]]; then
  echo "usage: $0 [RUNS]   (RUNS: a positive whole number, default 20; got '$runs')" >&2
  exit 2
fi

logs="$(mktemp -d "${TMPDIR:-/tmp}/spinbrawl-stress.XXXXXX")"
cores="$(nproc)"
burners=()
game=""

stop() {
  if [ "${#burners[@]}" -gt 0 ]; then kill "${burners[@]}" 2>/dev/null; fi
  # The game was started in a process group of its own: xvfb-run, its Xvfb, dotnet run and the game.
  if [ -n "$game" ]; then kill -- "-$game" 2>/dev/null; fi
  wait 2>/dev/null
}
trap stop EXIT
trap 'exit 130' INT TERM

load() { cut -d' ' -f1 /proc/loadavg; }

echo "logs: $logs"
echo "starting the game in a second window, and $cores busy loops (one per core)"
setsid xvfb-run -a dotnet run --project src/Spinbrawl -c Release >"$logs/game.log" 2>&1 &
game=$!
# Wait for its window before the first test run, so its build does not race the tests' build.
for _ in $(seq 1 300); do
  if grep -q "Spinbrawl: window" "$logs/game.log" 2>/dev/null; then break; fi
  if ! kill -0 "$game" 2>/dev/null; then break; fi
  sleep 1
done
if ! grep -q "Spinbrawl: window" "$logs/game.log"; then
  echo "the game did not open its window; see $logs/game.log" >&2
  exit 1
fi

for _ in $(seq 1 "$cores"); do
  ( while :; do :; done ) &
  burners+=("$!")
done
sleep 5

passes=0
fails=0
load_min=""
load_max=""
note_load() {
  local l
  l="$(load)"
  if [ -z "$load_min" ] || awk "BEGIN{exit !($l < $load_min)}"; then load_min="$l"; fi
  if [ -z "$load_max" ] || awk "BEGIN{exit !($l > $load_max)}"; then load_max="$l"; fi
}

for i in $(seq 1 "$runs"); do
  log="$logs/run-$i.log"
  note_load
  start=$SECONDS
  xvfb-run -a dotnet test Spinbrawl.slnx >"$log" 2>&1
  status=$?
  took=$((SECONDS - start))
  note_load
  # One line per test assembly: "Passed!  - Failed:     0, Passed:    24, ...".
  passed=$(grep -oE 'Passed: +[0-9]+' "$log" | awk '{s += $2} END {print s + 0}')
  failed=$(grep -oE 'Failed: +[0-9]+' "$log" | awk '{s += $2} END {print s + 0}')
  crashed=$(grep -cE 'Test host process crashed|Test Run Aborted' "$log")
  if [ "$status" -eq 0 ] && [ "$crashed" -eq 0 ] && [ "$failed" -eq 0 ]; then
    result="PASS"
    passes=$((passes + 1))
  else
    result="FAIL"
    fails=$((fails + 1))
  fi
  detail="$passed tests passed, $failed failed"
  if [ "$crashed" -gt 0 ]; then detail="$detail, test host crashed"; fi
  if [ "$status" -ne 0 ]; then detail="$detail, exit $status"; fi
  echo "run $i/$runs: $result ($detail; ${took} s, load $(load))"
  # The tests that failed, by name, so a failure in one run can be told from another.
  grep -oE '^\[xUnit\.net [0-9:.]+\] +[^ ]+ \[FAIL\]' "$log" | sed -E 's/^\[xUnit\.net [0-9:.]+\] +/    failed: /; s/ \[FAIL\]$//'
done

if kill -0 "$game" 2>/dev/null; then
  game_state="the game was still running at the end"
else
  game_state="the game had stopped before the end (see $logs/game.log)"
fi

echo "summary: $runs runs, $passes passed, $fails failed; load average (1 min) seen $load_min to $load_max on $cores cores; $game_state"
if [ "$fails" -ne 0 ]; then exit 1; fi
exit 0

#!/usr/bin/env bash
# Installs what is missing, checks the formatting and runs every test. Arguments go to `dotnet test`: ./test.sh --filter Scroll
set -euo pipefail

cd "$(dirname "${BASH_SOURCE[0]}")"
source scripts/setup.sh

results=artifacts/test-results
passed=0
failed=0

finish() {
    echo "$passed passed, $failed failed"
    [ "$failed" -eq 0 ] && [ "$passed" -gt 0 ]
    exit
}

# Reads one of the counters of a test report; 0 when the run left no report.
counter() {
    local value
    value=$(grep -o '<Counters [^>]*' "$results/$1.trx" 2>/dev/null | sed -E "s/.* $2=\"([0-9]+)\".*/\1/") || true
    echo "${value:-0}"
}

# Waits for a job and adds it to the totals. A job that ends badly without a failed test (a crash, say) is one failure.
collect() {
    local name=$1 pid=$2 status=0 passes failures
    wait "$pid" || status=$?
    # A test host that was killed can leave the run looking clean, with no report.
    if [ "$name" != Formatting ] && [ ! -f "$results/$name.trx" ]; then
        status=1
    fi
    passes=$(counter "$name" passed)
    failures=$(counter "$name" failed)
    if [ "$status" -ne 0 ]; then
        cat "$results/$name.log"
        [ "$failures" -gt 0 ] || failures=1
        echo "$name: FAILED"
    else
        echo "$name: ok"
    fi
    passed=$((passed + passes))
    failed=$((failed + failures))
}

require_dotnet
install_packages "${GAME_PACKAGES[@]}" xvfb xdotool weston

build Jigsaw.slnx || {
    failed=1
    finish
}

rm -rf "$results"
mkdir -p "$results"

# Background jobs do not hear Ctrl-C.
trap 'kill $(jobs -p) 2>/dev/null; exit 1' INT TERM

# A process holds one running game, so each project has its own and they run side by side.
names=(Formatting)
dotnet format Jigsaw.slnx --no-restore --verify-no-changes >"$results/Formatting.log" 2>&1 &
pids=($!)
for project in tests/*.Tests; do
    name=$(basename "$project")
    dotnet test "$project" --configuration Release --no-build --results-directory "$results" \
        --logger "trx;LogFileName=$name.trx" --blame-hang-timeout 10m --blame-hang-dump-type none "$@" \
        >"$results/$name.log" 2>&1 &
    names+=("$name")
    pids+=($!)
done

for i in "${!names[@]}"; do
    collect "${names[i]}" "${pids[i]}"
done
finish

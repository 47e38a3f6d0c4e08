#!/usr/bin/env bash
# Runs one of the trials at full size. Usage: scripts/trial.sh RandomPlay|KillTests|Mutations [processes [first-seed last-seed]]
set -euo pipefail

cd "$(dirname "${BASH_SOURCE[0]}")/.."
source scripts/setup.sh

trial=${1:-}
case $trial in
    RandomPlay) size=200 ;; # 1,000 inputs each
    KillTests) size=100 ;;  # one kill each
    Mutations) size=200 ;;  # 50 inputs each
    *) fail "Name a trial: RandomPlay, KillTests or Mutations." ;;
esac
processes=${2:-3}
first=${3:-1}
last=${4:-$size}
project=tests/Jigsaw.Trials.Tests
logs=artifacts/trials/$trial

require_dotnet
dotnet build "$project" --verbosity quiet
rm -rf "$logs"
mkdir -p "$logs"

share=$(((last - first) / processes + 1))
for ((from = first; from <= last; from += share)); do
    seeds=$from-$((from + share - 1 < last ? from + share - 1 : last))
    JIGSAW_SEEDS=$seeds dotnet test "$project" --no-build --filter "$trial" --logger 'console;verbosity=detailed' \
        --blame-hang-timeout 5m --blame-hang-dump-type none --results-directory "$logs" >"$logs/$seeds.log" 2>&1 &
done
wait

echo "What was reached, and by how many seeds:"
awk '$1 == "Reached:" { for (i = 2; i <= NF; i++) seeds[$i]++ } END { for (name in seeds) print seeds[name], name }' "$logs"/*.log |
    sort -rn
grep -h '^ *Seed [0-9]*:' "$logs"/*.log || true
read -r passed inputs < <(awk '$1 == "Inputs:" { seeds++; inputs += $2 } END { print seeds + 0, inputs + 0 }' "$logs"/*.log)
echo "$passed of $((last - first + 1)) seeds passed, with $inputs inputs. Details: $logs"
[ "$passed" -eq $((last - first + 1)) ]

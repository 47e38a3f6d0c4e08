#!/usr/bin/env bash
# The trial of random input at full size: 200 seeds of 1000 inputs. Usage: scripts/random-play.sh [processes [first-seed last-seed]]
set -euo pipefail

cd "$(dirname "${BASH_SOURCE[0]}")/.."
source scripts/setup.sh

processes=${1:-3}
first=${2:-1}
last=${3:-200}
project=tests/Jigsaw.Trials.Tests
logs=artifacts/random-play

require_dotnet
dotnet build "$project" --verbosity quiet
rm -rf "$logs"
mkdir -p "$logs"

share=$(((last - first) / processes + 1))
for ((from = first; from <= last; from += share)); do
    seeds=$from-$((from + share - 1 < last ? from + share - 1 : last))
    JIGSAW_RANDOM_SEEDS=$seeds dotnet test "$project" --no-build --filter RandomPlay --logger 'console;verbosity=detailed' \
        --blame-hang-timeout 5m --blame-hang-dump-type none --results-directory "$logs" >"$logs/$seeds.log" 2>&1 &
done
wait

echo "Screens, and the seeds that reached each:"
awk '$1 == "Reached:" { for (i = 2; i <= NF; i++) seeds[$i]++ } END { for (name in seeds) print seeds[name], name }' "$logs"/*.log |
    sort -rn
grep -h '^ *Seed [0-9]*:' "$logs"/*.log || true
read -r passed inputs < <(awk '$1 == "Inputs:" { seeds++; inputs += $2 } END { print seeds + 0, inputs + 0 }' "$logs"/*.log)
echo "$passed of $((last - first + 1)) seeds passed, with $inputs inputs. Details: $logs"
[ "$passed" -eq $((last - first + 1)) ]

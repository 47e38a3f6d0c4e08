#!/usr/bin/env bash
# Measures the real game in a 768 x 1024 window and prints one "name value" line for each figure; remarks go to standard error.
# Keep the pointer off the window meanwhile. Arguments name the trials to run, all by default: ./bench.sh start idle play growth
# A window of another size comes first, as on a dense display: ./bench.sh --window 1458x1944 idle
set -euo pipefail

cd "$(dirname "${BASH_SOURCE[0]}")"
source scripts/setup.sh

require_dotnet
display=()
if [ "$(uname)" = Linux ] && [ -z "${DISPLAY:-}${WAYLAND_DISPLAY:-}" ]; then
    install_packages "${GAME_PACKAGES[@]}" xvfb xauth
    display=(xvfb-run --auto-servernum --server-args "-screen 0 2048x2048x24")
else
    install_packages "${GAME_PACKAGES[@]}" || true
fi

build bench >&2 || fail "The build failed; see the errors above."
exec ${display[@]+"${display[@]}"} dotnet artifacts/bin/Jigsaw.Bench/release/Jigsaw.Bench.dll "$@"

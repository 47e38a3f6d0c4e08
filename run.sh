#!/usr/bin/env bash
# Installs what is missing, builds what changed and starts the game. `./run.sh --help` lists the options.
set -euo pipefail

root=$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)
program=$root/artifacts/bin/Jigsaw.Desktop/release/Jigsaw.Desktop.dll
stamp=$root/artifacts/last-build

# Asking the build tool whether anything changed takes seconds, and comparing file times takes none.
# Folders count too: their time is the only trace of a deleted file.
is_up_to_date() {
    [ -f "$program" ] && [ -f "$stamp" ] && [ -d artifacts/content ] &&
        [ -z "$(find src assets ./*.props ./*.targets -newer "$stamp" -print -quit 2>/dev/null)" ]
}

build() {
    echo "Building Jigsaw. The first time takes a few minutes." >&2
    mkdir -p artifacts
    # Dated before the build, so that a file saved meanwhile is built next time.
    touch "$stamp.new"
    dotnet build src/Jigsaw.Desktop --configuration Release --verbosity minimal >&2 ||
        fail "The build failed; see the errors above."
    mv "$stamp.new" "$stamp"
}

pushd "$root" >/dev/null
source scripts/setup.sh
require_dotnet
if ! is_up_to_date; then
    # The game may well run without them, on the fonts and libraries that are there.
    install_packages "${GAME_PACKAGES[@]}" || true
    build
fi
popd >/dev/null

exec dotnet "$program" "$@"

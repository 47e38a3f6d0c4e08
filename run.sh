#!/usr/bin/env bash
# Installs what is missing, builds what changed and starts the game. `./run.sh --help` lists the options.
set -euo pipefail

root=$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)
program=$root/artifacts/bin/Jigsaw.Desktop/release/Jigsaw.Desktop.dll
began=artifacts/build-began
ended=artifacts/build-ended

# Whether nothing under the paths has changed since the stamp. Folders count too: their time is the only trace of a
# deleted file. A missing path or stamp is a change as well.
unchanged_since() {
    local stamp=$1
    shift
    [ -z "$(find -L "$@" -cnewer "$stamp" -print -quit 2>&1)" ]
}

# Asking the build tools whether anything changed takes seconds, and comparing file times takes none.
is_up_to_date() {
    local sources=(src assets scripts/setup.sh ./*.props) folder
    # Packages come and go, the SDK among them.
    [ ! -f /var/lib/dpkg/status ] || sources+=(/var/lib/dpkg/status)
    # The catalogue may take pictures from folders anywhere.
    while IFS= read -r folder; do
        [[ $folder == /* ]] && sources+=("$folder") || sources+=("assets/$folder")
    done < <(grep -oiE '"folder" *: *"[^"]+"' assets/catalogue.json | cut -d '"' -f 4)

    unchanged_since "$began" "${sources[@]}" && unchanged_since "$ended" "$program" "$(dirname "$program")" artifacts/content
}

update() {
    # The game may well run without them, on the fonts and libraries that are there.
    install_packages "${GAME_PACKAGES[@]}" || true
    echo "Building Jigsaw. The first time takes a few minutes." >&2
    mkdir -p artifacts
    rm -f "$ended"
    # Dated before the build, so that a file saved meanwhile is built next time.
    touch "$began"
    build src/Jigsaw.Desktop >&2 || fail "The build failed; see the errors above."
    touch "$ended"
}

pushd "$root" >/dev/null
source scripts/setup.sh
require_dotnet
is_up_to_date || update
popd >/dev/null

exec dotnet "$program" "$@"

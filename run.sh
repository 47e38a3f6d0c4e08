#!/usr/bin/env bash
# Installs what is missing, builds what changed and starts the game. `./run.sh --help` lists the options.
set -euo pipefail

root=$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)
program=$root/artifacts/bin/Jigsaw.Desktop/release/Jigsaw.Desktop.dll
began=artifacts/build-began
ended=artifacts/build-ended
machine=artifacts/build-machine

# Whether nothing under the paths has changed since the stamp. Folders count too: their time is the only trace of a
# deleted file. A missing path or stamp is a change as well.
unchanged_since() {
    local stamp=$1
    shift
    [ -z "$(find -L "$@" -cnewer "$stamp" -print -quit 2>&1)" ]
}

# What the build takes from the machine: the SDKs, and which of the game's packages are installed. Other packages
# come and go without a rebuild.
machine_state() {
    dotnet --list-sdks
    installed_names | grep -xF -f <(printf '%s\n' "${GAME_PACKAGES[@]}") | sort -u || true
}

# Asking the build tools whether anything changed takes seconds, and comparing file times takes none.
is_up_to_date() {
    local sources=(src assets scripts/setup.sh ./*.props) folder
    [ -f "$machine" ] && [ "$(machine_state)" == "$(cat "$machine")" ] || return 1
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
    local state
    state=$(machine_state)
    build src/Jigsaw.Desktop >&2 || fail "The build failed; see the errors above."
    echo "$state" >"$machine"
    touch "$ended"
}

pushd "$root" >/dev/null
source scripts/setup.sh
require_dotnet
is_up_to_date || update
popd >/dev/null

exec dotnet "$program" "$@"

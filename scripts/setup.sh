# shellcheck shell=bash
# Shared by run.sh, test.sh and bench.sh: installs what is missing and builds what changed. Expects the repository as working directory.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# Fonts for every language of the game, the libraries that the window and the text renderer load, and those through
# which the sound plays: ALSA on a machine without a sound server, the PulseAudio client to reach a desktop's server.
# On Wayland the window draws its own title bar, through libdecor and a plugin of it.
GAME_PACKAGES=(
    fonts-inter fonts-noto-cjk libfontconfig1
    libx11-6 libx11-xcb1 libxcb-shm0 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1 libgl1 libgl1-mesa-dri
    libwayland-client0 libwayland-cursor0 libwayland-egl1 libxkbcommon0 libdecor-0-0 libdecor-0-plugin-1-cairo
    libasound2 libpulse0
)

fail() {
    echo "$*" >&2
    exit 1
}

as_root() {
    if [ "$(id -u)" -eq 0 ]; then "$@"; else sudo "$@"; fi
}

# The names of the installed packages and of those they stand for. A package renamed in a later release, as Debian 13
# renamed libasound2 to libasound2t64, still provides its old name, and apt installs the new one for it.
installed_names() {
    dpkg-query -W -f '${db:Status-Status},${Package},${Provides}\n' 2>/dev/null |
        awk -F ' *, *' '$1 == "installed" { for (i = 2; i <= NF; i++) { sub(/ .*/, "", $i); if ($i != "") print $i } }'
}

# Installs those of the given Debian packages that are missing. Other systems bring their own fonts and libraries.
install_packages() {
    command -v apt-get >/dev/null || return 0
    local package installed missing=()
    installed=$(installed_names)
    for package in "$@"; do
        grep -qxF "$package" <<<"$installed" || missing+=("$package")
    done
    [ ${#missing[@]} -gt 0 ] || return 0

    echo "Installing ${missing[*]}" >&2
    as_root apt-get update -qq >&2 || true
    as_root env DEBIAN_FRONTEND=noninteractive apt-get install -qq -y --no-install-recommends "${missing[@]}" >/dev/null || {
        echo "Could not install them. Run: sudo apt-get install ${missing[*]}" >&2
        return 1
    }
}

has_dotnet() {
    command -v dotnet >/dev/null && dotnet --list-sdks | grep -q '^10\.'
}

# Finds the .NET 10 SDK, or installs it for this user with Microsoft's own script.
require_dotnet() {
    has_dotnet && return
    export DOTNET_ROOT="$HOME/.dotnet" PATH="$HOME/.dotnet:$PATH"
    # An SDK installed by Microsoft's script brings neither of these: ICU for text, certificates for the packages.
    install_packages ca-certificates libicu-dev || true
    has_dotnet && return

    echo "Installing the .NET 10 SDK into $DOTNET_ROOT" >&2
    install_packages curl || true
    curl -fsSL https://dot.net/v1/dotnet-install.sh | bash -s -- --channel 10.0 --install-dir "$DOTNET_ROOT" >&2 || true
    has_dotnet || fail "The .NET 10 SDK is missing. Install it from https://dotnet.microsoft.com/download and try again."
}

# Builds a project or the solution, then the content. The build tool could make that too, but it would hide the progress bar.
build() {
    dotnet build "$1" --configuration Release --verbosity quiet -p:SkipContent=true &&
        dotnet artifacts/bin/Jigsaw.Builder/release/Jigsaw.Builder.dll
}

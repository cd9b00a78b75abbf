# shellcheck shell=bash
# What the scripts share. Everything here writes to standard error and leaves standard input alone,
# because a host may be talking to the program on those.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

RUN_PACKAGES=(
    libgl1 libegl1 libgl1-mesa-dri
    libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1 libxtst6
    libfontconfig1 fontconfig fonts-inter fonts-noto-core fonts-noto-cjk fonts-noto-color-emoji
    ffmpeg
)
# The keyring's tests run a keyring daemon of their own, on a session bus of their own.
TEST_PACKAGES=(xvfb xdotool dbus-daemon libglib2.0-bin gnome-keyring)

say() { echo "vistoran: $*" >&2; }

require_dotnet() {
    if ! command -v dotnet >/dev/null || ! (cd "$ROOT" && dotnet --version >/dev/null 2>&1); then
        say "the .NET 10 SDK is needed: https://dotnet.microsoft.com/download"
        exit 1
    fi
}

# Builds the program in a project folder for use, into an output folder.
publish_program() {
    local publish=(
        dotnet publish "$1" --configuration Release --artifacts-path "$ROOT/artifacts/release" --output "$2"
        --verbosity quiet --disable-build-servers -p:RunAnalyzers=false
    )

    # Compiling ahead of time spares the first frames their stutter, but its compiler is not to be had everywhere.
    "${publish[@]}" -p:PublishReadyToRun=true </dev/null >/dev/null 2>&1 || "${publish[@]}" </dev/null >&2
}

# Installs those of the given packages that are missing. Fails, saying what is missing, when it cannot.
install_packages() {
    if ! command -v dpkg-query >/dev/null || ! command -v apt-get >/dev/null; then
        report_missing "$@"
        return
    fi

    local installed package missing=()
    installed=$(dpkg-query -W -f='${db:Status-Status} ${Package}\n' "$@" 2>/dev/null || true)
    for package in "$@"; do
        grep -qxF "installed $package" <<<"$installed" || missing+=("$package")
    done
    ((${#missing[@]})) || return 0

    local as_root=(env DEBIAN_FRONTEND=noninteractive)
    ((EUID == 0)) || as_root=(sudo "${as_root[@]}")
    say "installing ${missing[*]}"
    if command -v "${as_root[0]}" >/dev/null; then
        # One unreachable source fails the update, though the others may have all that is needed.
        "${as_root[@]}" apt-get update -qq >&2 </dev/null || true
        "${as_root[@]}" apt-get install -y -qq --no-install-recommends -o DPkg::Lock::Timeout=120 \
            "${missing[@]}" >&2 </dev/null && return 0
    fi

    say "some packages are missing. As root, run: apt-get install ${missing[*]}"
    return 1
}

# Other systems name their packages differently, so this looks for the things themselves.
report_missing() {
    local missing=() library libraries
    if [[ $(uname) == Linux ]] && libraries=$(PATH=$PATH:/sbin:/usr/sbin ldconfig -p 2>/dev/null); then
        for library in libGL.so.1 libX11.so.6 libXext.so.6 libXcursor.so.1 libXi.so.6 libXrandr.so.2 libfontconfig.so.1; do
            [[ $libraries == *"$library"* ]] || missing+=("$library")
        done
    fi

    command -v ffmpeg >/dev/null || missing+=("ffmpeg (for video)")
    [[ $(fc-list Inter 2>/dev/null) ]] || missing+=("the font Inter (another will stand in)")
    if [[ " $* " == *" xvfb "* ]]; then
        command -v Xvfb >/dev/null || missing+=(Xvfb)
        command -v xdotool >/dev/null || missing+=(xdotool)
        command -v dbus-run-session >/dev/null || missing+=(dbus-run-session)
        command -v gdbus >/dev/null || missing+=("gdbus (GLib's tools)")
        command -v gnome-keyring-daemon >/dev/null || missing+=(gnome-keyring)
    fi

    ((${#missing[@]})) || return 0
    say "please install with this system's package manager:"
    printf '  %s\n' "${missing[@]}" >&2
    return 1
}

#!/usr/bin/env bash
# Installs what is missing, builds when the sources have changed, and starts Vistoran. See ./run.sh --help.
set -euo pipefail
ROOT=$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)
source "$ROOT/tools/setup.sh"

APP=$ROOT/artifacts/app
STAMP=$APP/.built

is_current() {
    [[ -f $STAMP && -z $(find "$ROOT/src" "$ROOT"/Directory.* "$ROOT/global.json" -newer "$STAMP" -print -quit) ]]
}

build() {
    require_dotnet
    say "building..."

    # The stamp dates from before the build, so a file saved meanwhile is built next time.
    mkdir -p "$APP"
    rm -f "$STAMP"
    touch "$STAMP.next"
    publish_program "$ROOT/src/Vistoran.Desktop" "$APP"
    mv "$STAMP.next" "$STAMP"
}

# Much of the program works without fonts or ffmpeg, and it says for itself when it cannot start.
install_packages "${RUN_PACKAGES[@]}" || true

if ! is_current; then
    mkdir -p "$ROOT/artifacts"
    (
        # Two windows started at once must not build into each other.
        ! command -v flock >/dev/null || flock 9
        is_current || build
    ) 9>"$ROOT/artifacts/build.lock"
fi

exec dotnet "$APP/vistoran.dll" "$@"

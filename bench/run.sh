#!/usr/bin/env bash
# Builds the large hall and prints its figures, on the software renderer at 1280 x 720. Run it on a quiet machine.
set -euo pipefail
ROOT=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
source "$ROOT/tools/setup.sh"

require_dotnet
install_packages "${RUN_PACKAGES[@]}" "${TEST_PACKAGES[@]}" xauth
publish_program "$ROOT/bench" "$ROOT/artifacts/bench"

unset WAYLAND_DISPLAY
LIBGL_ALWAYS_SOFTWARE=1 exec xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$ROOT/artifacts/bench/Vistoran.Bench.dll" "$@"

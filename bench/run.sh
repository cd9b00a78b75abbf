#!/usr/bin/env bash
# Builds the large hall and prints its figures, on the software renderer at 1280 x 720. Run it on a quiet machine.
# Usage: run.sh [--peers FILE]   every figure, then the table; FILE holds a peer measurement's "name value unit" lines
#        run.sh deletions         resident memory after each of eight openings and deletions of one large model
#        run.sh limits | phases HALL | obj | walkways
#        run.sh visit HALL        one hall's figures alone: hall, larger_hall or limits_hall
#        run.sh visits            the hall's and the larger hall's, and how the two compare
set -euo pipefail
ROOT=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
source "$ROOT/tools/setup.sh"

require_dotnet
install_packages "${RUN_PACKAGES[@]}" "${TEST_PACKAGES[@]}" xauth
publish_program "$ROOT/bench" "$ROOT/artifacts/bench"

unset WAYLAND_DISPLAY
LIBGL_ALWAYS_SOFTWARE=1 exec xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$ROOT/artifacts/bench/Vistoran.Bench.dll" "$@"

#!/usr/bin/env bash
# Checks the formatting, builds, and runs every test. Arguments go to the test runner: ./test.sh -class '*Wall*'
set -euo pipefail
ROOT=$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)
cd "$ROOT"
source tools/setup.sh

require_dotnet
install_packages "${RUN_PACKAGES[@]}" "${TEST_PACKAGES[@]}" || true

dotnet format whitespace --folder --exclude artifacts --verify-no-changes
dotnet build --configuration Release --verbosity quiet --disable-build-servers

# The tests that need a screen start an Xvfb of their own, and must never open windows on the user's.
unset DISPLAY WAYLAND_DISPLAY

passed=0 failed=0
for project in tests/*.Tests; do
    name=$(basename "$project")
    log=artifacts/$name.log
    status=0
    dotnet run --project "$project" --configuration Release --no-build -- -noLogo -noColor "$@" 2>&1 | tee "$log" || status=$?

    summary=$(grep -E "^ *$name +Total: " "$log" || true)
    count() { [[ $summary =~ $1:\ ([0-9]+) ]] && echo "${BASH_REMATCH[1]}" || echo 0; }
    failures=$(($(count Failed) + $(count Errors)))
    passed=$((passed + $(count Total) - $(count Failed) - $(count Skipped) - $(count "Not Run")))

    # A run that crashed counts as a failure, though it reported none.
    failed=$((failed + (status != 0 && failures == 0 ? 1 : failures)))
done

echo "$passed passed, $failed failed"
((failed == 0))

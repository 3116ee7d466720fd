#!/usr/bin/env bash
# Builds with warnings as errors, runs the headless tests, then the desktop tests in a virtual
# display, and ends with one line of totals over all test projects: "N passed, N failed, N skipped".
set -uo pipefail
cd "$(dirname "$0")/.."
export LIBGL_ALWAYS_SOFTWARE=1 DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1

if ! dotnet build Tarnhold.slnx -warnaserror -nologo -v quiet; then
    echo "build failed"
    echo "0 passed, 1 failed"
    exit 1
fi

log=$(mktemp)
status=0
run() {
    "$@" 2>&1 | tee -a "$log"
    [ "${PIPESTATUS[0]}" -eq 0 ] || status=1
}

for project in tests/*/; do
    name=$(basename "$project")
    [ "$name" = "Tarnhold.Desktop.Tests" ] && continue
    # Helpers beside the tests (child processes) hold no tests.
    case "$name" in *.Tests) ;; *) continue ;; esac
    run dotnet test "$project" --no-build -nologo
done

if [ -d tests/Tarnhold.Desktop.Tests ]; then
    if [ -n "${DISPLAY:-}" ]; then
        run dotnet test tests/Tarnhold.Desktop.Tests --no-build -nologo
    else
        run xvfb-run -a -s "-screen 0 1920x1080x24 -noreset" dotnet test tests/Tarnhold.Desktop.Tests --no-build -nologo
    fi
fi

# dotnet test prints one summary per project: "Passed!  - Failed:     0, Passed:    20, Skipped:     0, Total:    20".
read -r passed failed skipped < <(grep -E '^(Passed|Failed)! +- ' "$log" | awk -F'[:,]' '{f+=$2; p+=$4; s+=$6} END {printf "%d %d %d\n", p, f, s}')
rm -f "$log"
if [ "$passed" -eq 0 ] && [ "$failed" -eq 0 ]; then
    echo "no test ran"
    status=1
fi
[ "$failed" -eq 0 ] || status=1
echo "$passed passed, $failed failed, $skipped skipped"
exit $status

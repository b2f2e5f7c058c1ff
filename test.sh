#!/usr/bin/env bash
# Builds the solution and runs every test project: the headless tests and the window tests.
# Window tests need an X display; without one this script starts a virtual one (Xvfb), installing
# Xvfb, Mesa, a font, xprop and xdotool with apt-get first when they are missing and this user may install packages.
set -uo pipefail
cd "$(dirname "$0")"

packages=(xvfb xauth x11-utils xdotool desktop-file-utils libgl1-mesa-dri libglx-mesa0 libgl1 fontconfig fonts-dejavu-core)

missing_packages() {
    local missing=()
    for p in "${packages[@]}"; do
        dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed" || missing+=("$p")
    done
    echo "${missing[@]:-}"
}

if [ -z "${DISPLAY:-}" ]; then
    missing="$(missing_packages)"
    if [ -n "$missing" ]; then
        if [ "$(id -u)" = 0 ] && command -v apt-get >/dev/null; then
            echo "Installing for the virtual display: $missing"
            apt-get update -qq >/dev/null && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq $missing >/dev/null \
                || { echo "Could not install $missing; install them and run ./test.sh again."; exit 2; }
        else
            echo "No display is set and these packages are missing: $missing"
            echo "Install them (sudo apt-get install $missing) or run the tests under a display."
            exit 2
        fi
    fi
    exec xvfb-run -a -s "-screen 0 1280x1024x24" "$0" "$@"
fi

dotnet build PairTrace.sln -c Release -nologo -v quiet || { echo "0 passed, 1 failed"; exit 1; }

passed=0
failed=0
status=0
for project in tests/PairTrace.Tests tests/PairTrace.Desktop.Tests; do
    log="$(mktemp)"
    dotnet test "$project" -c Release --no-build -nologo 2>&1 | tee "$log"
    result=${PIPESTATUS[0]}
    summary="$(grep -E '(Passed|Failed)! +- +Failed: +[0-9]+, +Passed: +[0-9]+' "$log" | tail -n 1)"
    rm -f "$log"
    if [ -z "$summary" ]; then
        echo "$project: no test summary (the run did not complete)"
        failed=$((failed + 1))
        status=1
        continue
    fi
    f="$(sed -E 's/.*Failed: +([0-9]+).*/\1/' <<<"$summary")"
    p="$(sed -E 's/.*Passed: +([0-9]+).*/\1/' <<<"$summary")"
    passed=$((passed + p))
    failed=$((failed + f))
    [ "$result" -eq 0 ] || status=1
done

echo "$passed passed, $failed failed"
exit $status

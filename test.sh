#!/usr/bin/env bash
# Installs what is missing, checks the format, builds, draws the gallery and runs every test.
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")"
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# A virtual screen with software OpenGL, a way to click on it, and what the native libraries link to; a window manager,
# the tools that read its frames and another window to take the focus, for the window's place on the screen and the
# click that brings it back; a clock that a test can move on a day.
packages=(xvfb xauth xdotool xclip libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxext6 libfontconfig1 openbox x11-utils
  libfaketime)

install_missing_packages() {
  command -v apt-get >/dev/null || return 0
  local package missing=() as_root=()
  for package in "${packages[@]}"; do
    [[ $(dpkg-query --show --showformat='${Status}' "$package" 2>/dev/null) == *"ok installed"* ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0
  ((EUID == 0)) || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -qq --no-install-recommends "${missing[@]}"
}

# One of the totals in the test run's report.
count() {
  sed -n "s/.*<Counters .* $1=\"\([0-9]*\)\".*/\1/p" artifacts/tests/results.trx
}

install_missing_packages
dotnet build --configuration Release --verbosity quiet
rm -rf artifacts/gallery artifacts/tests

# Every check runs even when an earlier one has failed, so that one run shows all there is to mend.
failures=()
dotnet format --verify-no-changes --no-restore || failures+=(format)
xvfb-run --auto-servernum dotnet tools/Carom.Workbench/bin/Release/net10.0/Carom.Workbench.dll gallery artifacts/gallery ||
  failures+=(gallery)
dotnet test --configuration Release --no-build --results-directory artifacts/tests --logger 'trx;LogFileName=results.trx' ||
  failures+=(tests)

((${#failures[@]} == 0)) || echo "Failed checks: ${failures[*]}"
echo "$(count passed) passed, $(count failed) failed"
((${#failures[@]} == 0))

#!/usr/bin/env bash
# Checks everything: formatting, the build, the tests, and the real program in a real window.
set -uo pipefail
cd "$(dirname "$0")"
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1 MSBUILDDISABLENODEREUSE=1

passed=0 failed=0
results=$(mktemp -d)
trap 'rm -rf "$results"' EXIT

check() {
  echo "== $1"
  if "${@:2}"; then
    passed=$((passed + 1))
  else
    echo "FAILED: $1"
    failed=$((failed + 1))
    return 1
  fi
}

install_missing() {
  local missing=() pair libraries sudo=()
  libraries=$(PATH=$PATH:/sbin ldconfig -p)
  for pair in Xvfb:xvfb xdotool:xdotool xwininfo:x11-utils import:imagemagick npm:npm; do
    command -v "${pair%:*}" >/dev/null || missing+=("${pair#*:}")
  done
  for pair in libfontconfig:libfontconfig1 libX11:libx11-6 libXext:libxext6 libXcursor:libxcursor1 libXi:libxi6 \
    libXfixes:libxfixes3 libXrandr:libxrandr2 libXss:libxss1; do
    [[ $libraries == *"${pair%:*}.so."* ]] || missing+=("${pair#*:}")
  done
  ((${#missing[@]})) || return 0

  echo "== Installing ${missing[*]}"
  ((EUID == 0)) || sudo=(sudo)
  "${sudo[@]}" apt-get update -qq
  "${sudo[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null ||
    echo "Could not install them; please do so by hand."
}

# Counts every test by itself. A run that breaks off, or finds no test, is one failure more.
run_tests() {
  echo "== Tests"
  dotnet test tests/Trivo.Tests -c Release --no-build --blame-hang-timeout 5m --blame-hang-dump-type none \
    --results-directory "$results" --logger 'trx;LogFileName=tests.trx'
  local status=$? good=0 bad=0
  [[ $(grep -s '<Counters' "$results/tests.trx") =~ \ passed=\"([0-9]+)\"\ failed=\"([0-9]+)\" ]] &&
    good=${BASH_REMATCH[1]} bad=${BASH_REMATCH[2]}
  ((bad == 0 && (status != 0 || good == 0))) && bad=1
  passed=$((passed + good)) failed=$((failed + bad))
}

install_missing
check "Formatting" dotnet format whitespace --folder --verify-no-changes --exclude '**/bin/' '**/obj/'
if check "Build" dotnet build Trivo.slnx -c Release --verbosity quiet; then
  run_tests
  check "Window" tests/window.sh src/Trivo.Desktop/bin/Release/net10.0/Trivo.Desktop.dll
fi

echo "$passed passed, $failed failed"
((failed == 0))

#!/usr/bin/env bash
# Builds Zorvan, checks its formatting and content, and runs every test, the real window included.
set -euo pipefail
cd "$(dirname "$0")"
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_CLI_UI_LANGUAGE=en

install_missing_packages() {
  command -v dpkg-query >/dev/null || return 0
  local missing=() as_root=()
  for package in "$@"; do
    [[ $(dpkg-query -W -f='${Status}' "$package" 2>/dev/null) == *"ok installed"* ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0
  ((EUID == 0)) || as_root=(sudo)
  echo "Installing ${missing[*]}"
  "${as_root[@]}" apt-get update -qq
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}"
}

passed=0
failed=0
trap 'echo "$passed passed, $failed failed"' EXIT

# A step that fails counts as one failure, so that the last line never looks well when something is not.
check() {
  echo "== $*"
  "$@" || { failed=$((failed + 1)); return 1; }
}

tool() { dotnet run -c Release --no-build --project tools/Zorvan.Tools -- "$@"; }

run_tests() {
  local log status=0
  log=$(mktemp)
  echo "== dotnet test"
  dotnet test -c Release --no-build 2>&1 | tee "$log" || status=$?
  read -r passed failures < <(sed -nE 's/.*Failed: +([0-9]+), Passed: +([0-9]+),.*/\2 \1/p' "$log" |
    awk '{ passed += $1; failed += $2 } END { print passed + 0, failed + 0 }')
  rm "$log"
  if ((failures == 0 && (status != 0 || passed == 0))); then failures=1; fi
  failed=$((failed + failures))
}

check install_missing_packages libgl1 libgl1-mesa-dri xvfb xauth xdotool openbox wmctrl procps
check dotnet build -c Release -warnaserror
check dotnet format --verify-no-changes --no-restore || true
check tool catalog || true
check tool play --until first-craft || true
check tool monkey --minutes 60 || true
run_tests
((failed == 0))

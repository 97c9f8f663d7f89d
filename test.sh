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

# A throwaway PostgreSQL cluster for the server's tests, on a free loopback port, gone when the script ends.
postgres_dir=""
start_postgres() {
  local bin port
  bin=$(ls -d /usr/lib/postgresql/*/bin 2>/dev/null | sort -V | tail -1)
  [[ -x $bin/initdb ]] || { echo "PostgreSQL is not installed"; return 1; }
  postgres_dir=$(mktemp -d)
  chown postgres: "$postgres_dir"
  port=$(python3 -c 'import socket; s = socket.socket(); s.bind(("127.0.0.1", 0)); print(s.getsockname()[1])')
  # initdb refuses to run as root, so the cluster belongs to the user that the package made.
  local as_postgres=()
  ((EUID == 0)) && as_postgres=(runuser -u postgres --)
  "${as_postgres[@]}" "$bin/initdb" -D "$postgres_dir/data" -U postgres --auth=trust -E UTF8 >"$postgres_dir/initdb.log" ||
    { cat "$postgres_dir/initdb.log"; return 1; }
  "${as_postgres[@]}" "$bin/pg_ctl" -D "$postgres_dir/data" -l "$postgres_dir/server.log" -w \
    -o "-c listen_addresses=127.0.0.1 -p $port -k $postgres_dir -c fsync=off" start >/dev/null ||
    { cat "$postgres_dir/server.log"; return 1; }
  export ZORVAN_TEST_POSTGRES="Host=127.0.0.1;Port=$port;Username=postgres;Database=zorvan"
}

stop_postgres() {
  [[ -n $postgres_dir && -d $postgres_dir/data ]] || return 0
  local bin as_postgres=()
  bin=$(ls -d /usr/lib/postgresql/*/bin | sort -V | tail -1)
  ((EUID == 0)) && as_postgres=(runuser -u postgres --)
  "${as_postgres[@]}" "$bin/pg_ctl" -D "$postgres_dir/data" -m fast -w stop >/dev/null || true
  rm -rf "$postgres_dir"
}

passed=0
failed=0
trap 'stop_postgres; echo "$passed passed, $failed failed"' EXIT

# A step that fails counts as one failure, so that the last line never looks well when something is not.
check() {
  echo "== $*"
  "$@" || { failed=$((failed + 1)); return 1; }
}

tool() { dotnet run -c Release --no-build --project tools/Zorvan.Tools -- "$@"; }

# An assembly's tests take turns within its process, so the longest of them have a process of their own beside the rest: the
# game's bonus stages, played to their ends, and the desktop's kills of a running game.
own_process=(tests/Zorvan.Game.Tests:Zorvan.Game.Tests.Bonus tests/Zorvan.Desktop.Tests:Zorvan.Desktop.Tests.KillTests)

run_tests() {
  local log group i logs=() pids=() rest=() status=0
  log=$(mktemp)
  echo "== dotnet test"
  for group in "${own_process[@]}"; do
    logs+=("$(mktemp)")
    dotnet test -c Release --no-build "${group%%:*}" --filter "FullyQualifiedName~${group#*:}" >"${logs[-1]}" 2>&1 &
    pids+=($!)
    rest+=("FullyQualifiedName!~${group#*:}")
  done
  dotnet test -c Release --no-build --filter "$(IFS='&'; echo "${rest[*]}")" 2>&1 | tee "$log" || status=$?
  for i in "${!pids[@]}"; do
    wait "${pids[i]}" || status=$?
    tee -a "$log" <"${logs[i]}"
    rm "${logs[i]}"
  done
  read -r passed failures < <(sed -nE 's/.*Failed: +([0-9]+), Passed: +([0-9]+),.*/\2 \1/p' "$log" |
    awk '{ passed += $1; failed += $2 } END { print passed + 0, failed + 0 }')
  rm "$log"
  if ((failures == 0 && (status != 0 || passed == 0))); then failures=1; fi
  failed=$((failed + failures))
}

check install_missing_packages libgl1 libgl1-mesa-dri xvfb xauth xdotool openbox wmctrl procps postgresql
check start_postgres || true
check dotnet build -c Release -warnaserror
# The format check, the content check and the autoplayers only read the sources and the build, each in a process of its own,
# so they run beside the tests. Each writes to a log that is shown under its name once the tests are done.
aside_logs=$(mktemp -d)
aside_names=()
aside_pids=()
aside() {
  "$@" >"$aside_logs/${#aside_names[@]}" 2>&1 &
  aside_pids+=($!)
  aside_names+=("$*")
}

# Like a check, a step that fails counts as one failure.
collect_asides() {
  local i status
  for i in "${!aside_names[@]}"; do
    echo "== ${aside_names[i]}"
    status=0
    wait "${aside_pids[i]}" || status=$?
    cat "$aside_logs/$i"
    ((status == 0)) || failed=$((failed + 1))
  done
  rm -r "$aside_logs"
}

# The README's builds to hand out, run as it writes them once the tests no longer read the build: the Linux one must start and
# answer --help, and the macOS one must become a bundle.
readme_builds() {
  local command
  for command in "$(grep -o 'dotnet publish src/Zorvan.Desktop [^`]*linux-x64[^`]*' README.md)" \
    "$(grep -o '^dotnet publish src/Zorvan.Desktop .*osx-arm64.*' README.md)" \
    "$(grep -o '^dotnet run .* mac-app .*' README.md)"; do
    [[ -n $command ]] || { echo "README.md lacks one of its build commands"; return 1; }
    echo "$command"
    eval "$command" >/dev/null || return 1
  done
  out/zorvan/Zorvan.Desktop --help | grep -q -- --data-dir || { echo "out/zorvan/Zorvan.Desktop --help says nothing of its options"; return 1; }
  [[ -f out/Zorvan.app/Contents/Info.plist && -x out/Zorvan.app/Contents/MacOS/Zorvan.Desktop && -s out/Zorvan.app/Contents/Resources/Zorvan.icns ]] ||
    { echo "out/Zorvan.app is not a whole bundle"; return 1; }
}

# The autoplayer keeps a save at each milestone on its way to Victor's defeat, and at its first boss fight, and the monkey plays on
# from the two latest at once: the fight with Victor begun, and won.
played_on() {
  local saves i status=0 pids=()
  saves=$(mktemp -d)
  tool play --until victor-defeated --saves "$saves" || status=$?
  tool monkey --seed 2 --minutes 60 --data-dir "$saves/boss-fight" >"$saves/boss-fight.log" 2>&1 &
  pids+=($!)
  tool monkey --seed 3 --minutes 60 --data-dir "$saves/victor-defeated" >"$saves/victor-defeated.log" 2>&1 &
  pids+=($!)
  for i in "${!pids[@]}"; do
    wait "${pids[i]}" || status=$?
  done
  cat "$saves/boss-fight.log" "$saves/victor-defeated.log"
  rm -r "$saves"
  return "$status"
}

aside dotnet format --verify-no-changes --no-restore
aside tool catalog
aside played_on
aside tool monkey --minutes 60
run_tests
collect_asides
check readme_builds || true
((failed == 0))

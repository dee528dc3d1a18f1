#!/usr/bin/env bash
# Builds the solution and runs every test; window tests run under a virtual display.
# --fast leaves out the end-to-end and play-through lanes (tests tagged [Trait("Lane", ...)]).
# On a fresh machine it first installs, through apt and only when missing, the virtual display,
# Mesa's software OpenGL, the X libraries the window loads, fonts, and PostgreSQL for the store tests.
set -uo pipefail
cd "$(dirname "$0")"

fast=0
for arg in "$@"; do
  case "$arg" in
    --fast) fast=1 ;;
    *) echo "usage: $0 [--fast]" >&2; exit 2 ;;
  esac
done

# Stops what the run started: the projects still running (on an interrupt), the virtual display, PostgreSQL.
declare -A running
cleanup() {
  [ ${#running[@]} -gt 0 ] && kill "${!running[@]}" 2>/dev/null
  [ -n "${xvfb_pid:-}" ] && kill "$xvfb_pid" 2>/dev/null
  if [ -n "${pg_started:-}" ]; then
    "${as_owner[@]}" "$pg_bin/pg_ctl" -D "$pg_dir/data" -m fast -w stop >/dev/null
    rm -rf "$pg_dir"
  fi
}
trap cleanup EXIT
trap 'exit 130' INT TERM

packages=(xvfb xauth libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxrandr2 libxi6 libxcursor1 libxinerama1 fonts-dejavu-core)
missing=()
for p in "${packages[@]}"; do
  dpkg -s "$p" >/dev/null 2>&1 || missing+=("$p")
done
if [ ${#missing[@]} -gt 0 ]; then
  sudo=""
  [ "$(id -u)" -ne 0 ] && command -v sudo >/dev/null && sudo="sudo -n"
  echo "Installing: ${missing[*]}"
  { $sudo apt-get update -qq && DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y -qq "${missing[@]}"; } \
    || echo "warning: could not install ${missing[*]}; window tests may be skipped"
fi

# The store tests also run against PostgreSQL: a throw-away cluster on a free loopback port, stopped at the end.
# Without it (not installed and not installable) those tests are skipped and say so.
if ! ls /usr/lib/postgresql/*/bin/initdb >/dev/null 2>&1; then
  sudo=""
  [ "$(id -u)" -ne 0 ] && command -v sudo >/dev/null && sudo="sudo -n"
  echo "Installing: postgresql"
  { $sudo apt-get update -qq && DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y -qq --no-install-recommends postgresql; } \
    || echo "warning: could not install postgresql; the PostgreSQL store tests will be skipped"
fi
pg_bin=$(ls -d /usr/lib/postgresql/*/bin 2>/dev/null | sort -V | tail -n 1)
if [ -n "$pg_bin" ] && [ -z "${HEIST_TEST_POSTGRES:-}" ]; then
  pg_dir=$(mktemp -d /tmp/heist-postgres.XXXXXX)
  as_owner=()
  if [ "$(id -u)" -eq 0 ]; then
    # initdb refuses to run as root: the cluster belongs to the postgres user.
    chown postgres "$pg_dir"
    as_owner=(runuser -u postgres --)
  fi
  pg_port=""
  for _ in $(seq 20); do
    candidate=$((20000 + RANDOM % 20000))
    if ! (: >"/dev/tcp/127.0.0.1/$candidate") 2>/dev/null; then pg_port=$candidate; break; fi
  done
  if [ -n "$pg_port" ] \
    && "${as_owner[@]}" "$pg_bin/initdb" -D "$pg_dir/data" -A trust -U heist -E UTF8 --no-sync >"$pg_dir/initdb.log" 2>&1 \
    && "${as_owner[@]}" "$pg_bin/pg_ctl" -D "$pg_dir/data" -l "$pg_dir/server.log" -w -t 30 \
         -o "-c listen_addresses=127.0.0.1 -p $pg_port -k $pg_dir -c fsync=off -c max_connections=200" start >/dev/null; then
    pg_started=1
    export HEIST_TEST_POSTGRES="Host=127.0.0.1;Port=$pg_port;Username=heist;Database=postgres"
    echo "PostgreSQL for the store tests on 127.0.0.1:$pg_port"
  else
    echo "warning: could not start PostgreSQL (see $pg_dir); the PostgreSQL store tests will be skipped"
  fi
fi

dotnet build Heist.slnx -c Release --nologo -v quiet || exit 1

rm -rf TestResults
mkdir -p TestResults
# Tests write logs and settings into throw-away data folders, never the player's own: one per project, as projects run
# side by side.
data_root="${HEIST_DATA_DIR:-$(mktemp -d)}"

# One virtual display for every project, started here rather than per project: xvfb-run -a started several times at
# once can pick the same display number.
if [ -z "${DISPLAY:-}" ] && command -v Xvfb >/dev/null; then
  Xvfb -displayfd 3 -screen 0 1920x1080x24 -nolisten tcp 3>TestResults/display >/dev/null 2>&1 &
  xvfb_pid=$!
  for _ in $(seq 50); do [ -s TestResults/display ] && break; sleep 0.1; done
  if [ -s TestResults/display ]; then
    export DISPLAY=":$(cat TestResults/display)"
  else
    echo "warning: the virtual display did not start; window tests may be skipped"
  fi
  rm -f TestResults/display
fi

filter=()
[ $fast -eq 1 ] && filter=(--filter "Lane!=EndToEnd&Lane!=PlayThrough")

# The game's tests run one after another in a process (the engine's services are static), so they run as several
# processes side by side, each with a share of them (ShardedTestFramework): about one per two cores, at most six.
game_shards=$(( $(nproc) / 2 ))
[ "$game_shards" -lt 1 ] && game_shards=1
[ "$game_shards" -gt 6 ] && game_shards=6

# Runs one test project (or share NAME-K of it, with HEIST_TEST_SHARD=K/N set), its results to TestResults/NAME.trx. Run
# in the background, the job is dotnet itself (or nice, which becomes it), so the clean-up's kill reaches it.
run_project() {
  local name="$2" shard="${3:-}"
  mkdir -p "$data_root/$name"
  # The unit projects step their own time, so they yield the processor to the end-to-end lane's two-player games,
  # which keep the wall clock with each other; that project lowers the priority of its window programs itself, further
  # than these, since the game's unit tests are the longest chain of the run and the window tests have time to spare.
  local priority=(nice -n 5)
  [ "$name" = EndToEnd.Tests ] && priority=()
  HEIST_DATA_DIR="$data_root/$name" HEIST_TEST_SHARD="$shard" exec "${priority[@]}" dotnet test "$1" -c Release --no-build --nologo "${filter[@]}" \
    --logger "trx;LogFileName=$name.trx" --results-directory TestResults 2>&1
}

status=0
# Every project runs side by side, the end-to-end one too (but with --fast), each to its log TestResults/PROJECT.log,
# printed when it ends.
start_project() {
  run_project "$@" >"TestResults/$2.log" &
  running[$!]=$2
}
for project in tests/*.Tests/*.Tests.csproj; do
  name=$(basename "$project" .csproj)
  [ "$name" = EndToEnd.Tests ] && [ $fast -eq 1 ] && continue
  if [ "$name" = Game.Tests ] && [ "$game_shards" -gt 1 ]; then
    for k in $(seq "$game_shards"); do
      start_project "$project" "$name-$k" "$k/$game_shards"
    done
  else
    start_project "$project" "$name"
  fi
done
while [ ${#running[@]} -gt 0 ]; do
  wait -n -p done_pid "${!running[@]}"
  rc=$?
  name=${running[$done_pid]}
  unset "running[$done_pid]"
  echo "=== $name (exit $rc)"
  cat "TestResults/$name.log"
  [ $rc -ne 0 ] && status=1
done

echo "=== The ten slowest tests"
cat TestResults/*.trx 2>/dev/null | grep -o '<UnitTestResult [^>]*>' \
  | sed -n 's/.* testName="\([^"]*\)".* duration="\([0-9:.]*\)".*/\2\t\1/p' \
  | sort -r | head -n 10 \
  | awk -F '\t' '{ split($1, t, ":"); printf "%8.1f s  %s\n", t[1] * 3600 + t[2] * 60 + t[3], $2 }' \
  | sed 's/&quot;/"/g; s/&apos;/'"'"'/g; s/&lt;/</g; s/&gt;/>/g; s/&amp;/\&/g'
exit $status

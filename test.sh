#!/usr/bin/env bash
# Builds the solution and runs every test; window tests run under a virtual display.
# On a fresh machine it first installs, through apt and only when missing, the virtual display,
# Mesa's software OpenGL, the X libraries the window loads, fonts, and PostgreSQL for the store tests.
set -uo pipefail
cd "$(dirname "$0")"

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
    trap '"${as_owner[@]}" "$pg_bin/pg_ctl" -D "$pg_dir/data" -m fast -w stop >/dev/null; rm -rf "$pg_dir"' EXIT
    export HEIST_TEST_POSTGRES="Host=127.0.0.1;Port=$pg_port;Username=heist;Database=postgres"
    echo "PostgreSQL for the store tests on 127.0.0.1:$pg_port"
  else
    echo "warning: could not start PostgreSQL (see $pg_dir); the PostgreSQL store tests will be skipped"
  fi
fi

dotnet build Heist.slnx -c Release --nologo -v quiet || exit 1

rm -rf TestResults
# Tests write logs and settings into a throw-away data folder, never the player's own.
export HEIST_DATA_DIR="${HEIST_DATA_DIR:-$(mktemp -d)}"
# One test project at a time: the window tests' programs and the in-process start-ups run on real time, and side by
# side they starve each other into timeouts.
run=(dotnet test Heist.slnx -c Release --no-build --nologo -m:1 --logger "trx" --results-directory TestResults)
if [ -z "${DISPLAY:-}" ] && command -v xvfb-run >/dev/null; then
  xvfb-run -a -s "-screen 0 1920x1080x24" "${run[@]}"
else
  "${run[@]}"
fi

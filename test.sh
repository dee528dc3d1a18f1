#!/usr/bin/env bash
# Builds the solution and runs every test; window tests run under a virtual display.
# On a fresh machine it first installs, through apt and only when missing, the virtual display,
# Mesa's software OpenGL, the X libraries the window loads, and fonts.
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

dotnet build Heist.slnx -c Release --nologo -v quiet || exit 1

rm -rf TestResults
# Tests write logs and settings into a throw-away data folder, never the player's own.
export HEIST_DATA_DIR="${HEIST_DATA_DIR:-$(mktemp -d)}"
run=(dotnet test Heist.slnx -c Release --no-build --nologo --logger "trx" --results-directory TestResults)
if [ -z "${DISPLAY:-}" ] && command -v xvfb-run >/dev/null; then
  xvfb-run -a -s "-screen 0 1920x1080x24" "${run[@]}"
else
  "${run[@]}"
fi

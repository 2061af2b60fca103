#!/usr/bin/env bash
# Makes sure that the machine has what the game needs ("play") or what the tests need as well ("test").
# On Debian and its kin it installs what is missing; elsewhere it says what to install.
set -euo pipefail

packages=(libfontconfig1 libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3
  libxss1 fonts-comic-neue fonts-fantasque-sans fonts-wqy-microhei)
# The tests and the bench run the game under a virtual display; the bench holds its plays to four cores with taskset.
[[ ${1:-play} == test ]] && packages+=(xvfb xdotool util-linux)

if ! dotnet --list-sdks 2>/dev/null | grep -q '^10\.'; then
  echo "Marrowvale needs the .NET 10 SDK, and 'dotnet' does not offer it." >&2
  exit 1
fi

if ! command -v dpkg-query >/dev/null; then
  echo "This is not a Debian system. The game needs OpenGL and fontconfig, and looks best with the font Comic Neue." >&2
  exit 0
fi

installed=$(dpkg-query -W -f='${db:Status-Status} ${Package}\n' "${packages[@]}" 2>/dev/null || true)
missing=()
for package in "${packages[@]}"; do
  grep -qx "installed $package" <<<"$installed" || missing+=("$package")
done
((${#missing[@]})) || exit 0

echo "Installing: ${missing[*]}" >&2
as_root=()
((EUID == 0)) || as_root=(sudo)
if ! { "${as_root[@]}" apt-get update -qq &&
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}"; } >&2; then
  echo "These packages are missing and could not be installed: ${missing[*]}" >&2
  exit 1
fi

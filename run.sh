#!/usr/bin/env bash
# Installs what is missing, builds the game and plays it.
set -euo pipefail
cd "$(dirname "$0")"

scripts/setup.sh play
mkdir -p artifacts
echo "Building Marrowvale..." >&2
dotnet publish src/Desktop -c Release -v quiet --nologo -o artifacts/game >artifacts/build.log || { cat artifacts/build.log >&2; exit 1; }
exec dotnet artifacts/game/Marrowvale.Desktop.dll

#!/usr/bin/env bash
# Installs what is missing, builds the game and plays it.
set -euo pipefail
cd "$(dirname "$0")"

scripts/setup.sh play
dotnet build src/Desktop -c Release -v quiet --nologo -clp:NoSummary -o artifacts/game
exec dotnet artifacts/game/Marrowvale.Desktop.dll

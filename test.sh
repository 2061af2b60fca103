#!/usr/bin/env bash
# Installs what is missing, checks the formatting, builds everything and runs every test.
# Arguments go to 'dotnet test', as in: ./test.sh --filter Tween
set -euo pipefail
cd "$(dirname "$0")"

scripts/setup.sh test
dotnet format whitespace --folder --exclude artifacts --verify-no-changes
dotnet build -c Release -v quiet --nologo
dotnet test -c Release --no-build --nologo "$@"

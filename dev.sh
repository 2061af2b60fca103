#!/usr/bin/env bash
# The authoring commands; see docs/levels.md. Builds only when a source file has changed.
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
out="$root/artifacts/dev"
stamp="$out/built"

is_stale() {
  [[ ! -e "$stamp" || -n "$(find "$root/src" "$root"/*.props -newer "$stamp" -print -quit)" ]]
}

if is_stale; then
  mkdir -p "$out"
  touch "$stamp.next"
  if ! log="$(dotnet publish "$root/src/Authoring" -c Release -o "$out" -v q --nologo 2>&1)"; then
    echo "$log" >&2
    exit 1
  fi
  mv "$stamp.next" "$stamp"
fi

# Not by exec: the bench counts from the start of its process, which must not include the build.
dotnet "$out/Marrowvale.Authoring.dll" "$@"

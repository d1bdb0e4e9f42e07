#!/usr/bin/env bash
# Builds the game and starts it. Arguments are settings: ./run.sh --help lists them.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/scripts/system-packages.sh"
require_packages playing

echo "Building Corvane..." >&2
if ! output=$(dotnet build "$root/src/Corvane.Desktop" --configuration Release --verbosity quiet 2>&1); then
  echo "$output" >&2
  exit 1
fi

exec dotnet "$root/artifacts/bin/Corvane.Desktop/release/Corvane.Desktop.dll" "$@"

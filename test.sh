#!/usr/bin/env bash
# Builds everything, checks the formatting and runs all tests. Arguments go to `dotnet test`.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/system-packages.sh
require_packages testing

dotnet build --configuration Release --verbosity quiet

status=0
if ! dotnet format --verify-no-changes --no-restore; then
  echo "The formatting is off: run 'dotnet format'." >&2
  status=1
fi

results=artifacts/test-results
rm -rf "$results"
dotnet test --configuration Release --no-build --logger trx --results-directory "$results" "$@" || status=1

# Sums one of the counters in the result files.
count() {
  cat "$results"/*.trx | sed -n "s/.*<Counters .* $1=\"\([0-9]*\)\".*/\1/p" | awk '{ sum += $1 } END { print sum + 0 }'
}

echo "$(count passed) passed, $(count failed) failed"
exit $status

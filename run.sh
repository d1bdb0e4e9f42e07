#!/usr/bin/env bash
# Builds the game if anything that goes into it has changed, and starts it. Arguments are settings: ./run.sh --help lists them.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/scripts/system-packages.sh"
require_packages playing

output=$root/artifacts/bin/Corvane.Desktop/release
stamp=$root/artifacts/obj/run/last-build.txt

# Names, sizes and times of the files that go into the build. The root folder's own files include the build settings.
sources() {
  {
    find "$root" -maxdepth 1 ! -type d -printf '%p %s %T@\n'
    find "$root/src" "$root/tools" "$root/assets" ! -type d -printf '%p %s %T@\n'
  } | LC_ALL=C sort
}

# The same of the build's output, which the game only reads.
outputs() {
  [[ -d $output ]] || return 0
  find "$output" ! -type d -printf '%p %s %T@\n' | LC_ALL=C sort
}

# Without GNU find (as on macOS) there is nothing to compare, and the build runs every time.
before=$(sources 2>/dev/null) || before=""
if [[ -n $before && -f $stamp && $(<"$stamp") == "$before"$'\n'"$(outputs)" ]]; then
  exec dotnet "$output/Corvane.Desktop.dll" "$@"
fi

echo "Building Corvane..." >&2
rm -f "$stamp"
if ! build=$(dotnet build "$root/src/Corvane.Desktop" --configuration Release --verbosity quiet 2>&1); then
  echo "$build" >&2
  exit 1
fi

# The sources are those seen before the build, so that a file changed while it ran is built again next time.
if [[ -n $before ]]; then
  mkdir -p "$(dirname "$stamp")"
  printf '%s\n%s\n' "$before" "$(outputs)" >"$stamp"
fi

exec dotnet "$output/Corvane.Desktop.dll" "$@"

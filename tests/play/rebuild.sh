#!/usr/bin/env bash
# ./play asks MSBuild for a build only when a file the build reads changed since its last build: a source,
# a project, an asset, the shared build settings or the version; build outputs do not count, and a failed
# build is tried again. A stand-in dotnet on the PATH records whether ./play called it.
# Usage: rebuild.sh OUTDIR
set -uo pipefail

out=$1
here=$(cd "$(dirname "$0")" && pwd)
repo=$(cd "$here/../.." && pwd)
source "$here/../lib/checks.sh"
stamp=$repo/.out/game/.build-stamp
scratch=$(mktemp -d)
restore() {
    [ -f "$scratch/stamp" ] && cp "$scratch/stamp" "$stamp"
    rm -f "$repo/src/BauCua.Game/NewlyAdded.cs" "$repo/src/BauCua.Game/obj/stray-output"
    rm -rf "$scratch"
}
trap restore EXIT

echo "==> ./play and its build"
"$repo/play" --version > /dev/null || { check "./play builds and runs" false; finish; }
cp "$stamp" "$scratch/stamp"
mkdir -p "$scratch/bin"
printf '#!/bin/sh\necho "$*" >> "%s/calls"\nexit "${FAKE_STATUS:-0}"\n' "$scratch" > "$scratch/bin/dotnet"
chmod +x "$scratch/bin/dotnet"

# Runs ./play --version with the stand-in dotnet; succeeds when ./play called it.
built() {
    rm -f "$scratch/calls"
    PATH=$scratch/bin:$PATH "$repo/play" --version > /dev/null 2>&1
    [ -s "$scratch/calls" ]
}
not() { ! "$@"; }

check "an unchanged tree starts the game without a build" not built
for file in src/BauCua.Game/table/choi.cs src/BauCua.Engine/BauCua.Engine.csproj src/BauCua.Desktop/Program.cs \
    assets/scenes/Menu.json assets/images/chip_1.png Directory.Build.props VERSION; do
    touch -r "$repo/$file" "$scratch/time"
    touch -d "@$(($(date +%s) + 5))" "$repo/$file"
    check "a newer $file is built" built
    touch -r "$scratch/time" "$repo/$file"
    cp "$scratch/stamp" "$stamp"
done
check "with every time put back, no build" not built

echo "// added" > "$repo/src/BauCua.Game/NewlyAdded.cs"
check "an added source file is built" built
rm "$repo/src/BauCua.Game/NewlyAdded.cs"
cp "$scratch/stamp" "$stamp"

touch "$repo/src/BauCua.Game/obj/stray-output"
check "a file in obj/ is no reason to build" not built

file=$repo/src/BauCua.Game/table/choi.cs
touch -r "$file" "$scratch/time"
touch -d "@$(($(date +%s) + 5))" "$file"
FAKE_STATUS=1 built
check "after a failed build, the next start builds again" built
touch -r "$scratch/time" "$file"
cp "$scratch/stamp" "$stamp"
finish

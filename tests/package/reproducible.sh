#!/usr/bin/env bash
# The same commit gives the same bytes: the Linux archive and the Debian package made again, in other
# folders and compiled afresh, equal the first ones byte for byte; their entries carry the commit's time,
# root as owner and fixed modes, in sorted order; SHA256SUMS lists every archive made and verifies.
# Only the Linux ones are made twice, which also compiles the most (Native AOT): making all four again would
# add minutes; the others are packed by the same code. Usage: reproducible.sh PACKAGE-DIR OUTDIR
set -uo pipefail

packages=$1 out=$2
here=$(dirname "$0")
repo=$(cd "$here/../.." && pwd)
source "$here/../lib/checks.sh"
version=$(tr -d '[:space:]' < "$repo/VERSION")
again=$repo/.out/package-again
commit_time=$(git -C "$repo" log -1 --format=%ct)

echo "==> the Linux packages made a second time"
rm -rf "$again" "$repo/.out/publish-again"
PACKAGE_OUT=$again PACKAGE_ARTIFACTS=$repo/.out/publish-again "$repo/scripts/package" linux-x64 > "$out.log" 2>&1
check "the second making succeeds" test $? = 0 || tail -20 "$out.log"
for file in "baucua-$version-linux-x64.tar.gz" "baucua_${version}_amd64.deb"; do
    check "$file is the same bytes" cmp "$packages/$file" "$again/$file"
done
listing=$(tar -tvzf "$packages/baucua-$version-linux-x64.tar.gz" --full-time --utc)
check "every entry of the archive is root's" test -z "$(awk '$2 != "0/0"' <<< "$listing")"
check "every entry carries the commit's time" test -z "$(awk -v t="$(date -u -d "@$commit_time" '+%F %T')" '$4 " " $5 != t' <<< "$listing")"
check "every mode is 755 or 644" test -z "$(awk '$1 !~ /^(drwxr-xr-x|-rwxr-xr-x|-rw-r--r--)$/' <<< "$listing")"
check "the entries are in sorted order" test "$(awk '{ print $6 }' <<< "$listing")" = "$(awk '{ print $6 }' <<< "$listing" | LC_ALL=C sort)"
check "SHA256SUMS lists each archive made" \
    test "$(cut -d' ' -f3 "$packages/SHA256SUMS" | sort | tr '\n' ' ')" = "$(cd "$packages" && ls baucua*"$version"* | sort | tr '\n' ' ')"
check "SHA256SUMS verifies" quiet bash -c "cd '$packages' && sha256sum -c SHA256SUMS"
rm -rf "$again" "$repo/.out/publish-again"
finish

#!/usr/bin/env bash
# The packaging command: from a clean checkout, self-contained Release builds of the game with
# precompiled code, packed for players:
#   dist/farsight-VERSION-linux-x64.tar.gz  the game, farsight.desktop, its icons, AppStream
#                                           metainfo, install.sh and a README for players
#   dist/farsight-VERSION-win-x64.zip       Farsight.exe (the icon inside), raylib.dll, a README
# VERSION is the project's Version property (Directory.Build.props). The archives are
# reproducible: every time stamp is the last commit's (or SOURCE_DATE_EPOCH), entries are sorted,
# owners and modes fixed and source paths mapped to /_/, so one checkout gives the same bytes.
# Needs the .NET SDK and the NuGet feed (the runtime packs); takes a minute or two.
set -euo pipefail
cd "$(dirname "$0")/.."
root=$PWD
limit_mb=80

version=$(dotnet msbuild src/Desktop/Desktop.csproj -getProperty:Version)
export SOURCE_DATE_EPOCH=${SOURCE_DATE_EPOCH:-$(git log -1 --format=%ct 2>/dev/null || echo 946684800)}
release_date=$(date -u -d "@$SOURCE_DATE_EPOCH" +%Y-%m-%d)
name=farsight-$version
stage=$root/dist/stage
rm -rf "$stage" "dist/$name-linux-x64.tar.gz" "dist/$name-win-x64.zip"
mkdir -p "$stage"

# Builds for packages go to a folder of their own (.artifacts/package), apart from a developer's bin/ and obj/.
export BUILD_SLOT=package
packager=(dotnet "$root/.artifacts/package/bin/Packager/debug/Packager.dll")
echo "== the packaging helper and the icons"
dotnet build build/Packager -v quiet -nologo | grep -E "error|warn" || true
"${packager[@]}" icons "$stage/icons"

publish() { # RID FOLDER [more properties]
  local rid=$1 out=$2; shift 2
  echo "== $rid"
  dotnet publish src/Desktop -c Release -r "$rid" --self-contained true -nologo -v quiet -o "$out" \
    -p:ReadyToRunOutputInner=true -p:SatelliteResourceLanguages=en -p:PathMap="$root=/_/" \
    -p:ContinuousIntegrationBuild=true "$@"
}
fill() { # TEMPLATE DESTINATION
  sed -e "s/@VERSION@/$version/g" -e "s/@DATE@/$release_date/g" "$1" > "$2"
}

linux=$stage/linux
publish linux-x64 "$linux"
cp build/linux/farsight.desktop "$linux/"
fill build/linux/com.farsight.sniper.metainfo.xml "$linux/com.farsight.sniper.metainfo.xml"
fill build/linux/README.txt "$linux/README.txt"
install -m 755 build/linux/install.sh "$linux/install.sh"
mkdir -p "$linux/icons"
cp "$stage"/icons/farsight-{64,128,256}.png "$linux/icons/"

windows=$stage/windows
publish win-x64 "$windows" -p:WindowsPackage=true -p:WindowsIcon="$stage/icons/farsight.ico"
fill build/windows/README.txt "$windows/README.txt"

mkdir -p dist
"${packager[@]}" tar.gz "$linux" "$name" "dist/$name-linux-x64.tar.gz"
"${packager[@]}" zip "$windows" "$name" "dist/$name-win-x64.zip"
"${packager[@]}" check-windows "dist/$name-win-x64.zip" "$stage/icons"

status=0
for archive in "dist/$name-linux-x64.tar.gz" "dist/$name-win-x64.zip"; do
  bytes=$(stat -c %s "$archive")
  printf '%s  %d MB  sha256 %s\n' "$archive" $((bytes / 1048576)) "$(sha256sum "$archive" | cut -c1-16)"
  if [ "$bytes" -gt $((limit_mb * 1048576)) ]; then echo "$archive is over $limit_mb MB"; status=1; fi
done
exit $status

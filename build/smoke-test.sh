#!/usr/bin/env bash
# Plays the packages as a player would, each unpacked into a temporary folder, under a virtual
# display, with no .NET on the machine as far as the game can see (the SDK's folder is hidden
# behind an empty one and is off the PATH):
#   linux:   --frames 300 --screenshot draws the splash; --mission 1 --autoplay completes; the
#            farsight.desktop entry, opened the way a file manager opens it (GLib's launcher reads
#            its Exec line), starts the game, which keeps its saves in $XDG_DATA_HOME/farsight;
#            install.sh's menu entry does the same through gio launch, and --remove removes it.
#   windows: the same two runs under Wine (/usr/lib/wine/wine64), and the saves in %APPDATA%\Farsight.
# Usage: build/smoke-test.sh linux|windows [ARCHIVE]  (default: the archive in dist/, after
# build/package.sh, whose helper unpacks the zip). Exit 0 when every step held; each step prints
# one line, "ok: ..." or "FAILED: ..." (then the logs of the runs); SMOKE_KEEP=DIR keeps the screenshots.
set -uo pipefail
cd "$(dirname "$0")/.."
system=${1:?linux or windows}
version=$(dotnet msbuild src/Desktop/Desktop.csproj -getProperty:Version)
case $system in
  linux) archive=${2:-dist/farsight-$version-linux-x64.tar.gz} ;;
  windows) archive=${2:-dist/farsight-$version-win-x64.zip} ;;
  *) echo "linux or windows, not $system"; exit 2 ;;
esac
archive=$(readlink -f "$archive")
work=$(mktemp -d /tmp/farsight-smoke.XXXXXX)
trap 'rm -rf "$work"' EXIT
failures=0
step() { # NAME STATUS
  if [ "$2" -eq 0 ]; then echo "ok: $1"; else echo "FAILED: $1"; failures=$((failures + 1)); fi
}

# The .NET install, hidden for the game's processes: its folder is covered by an empty one (this
# needs root, as CI is; elsewhere only PATH loses it).
dotnet_home=$(dirname "$(readlink -f "$(command -v dotnet)")")
mkdir -p "$work/empty"
clean_path=$(printf '%s' "$PATH" | tr ':' '\n' | grep -v -x -e "$dotnet_home" -e "$HOME/.dotnet" -e "$HOME/.dotnet/tools" | paste -sd:)
no_sdk=(env -u DOTNET_ROOT PATH="$clean_path" HOME="$work/home")
if [ "$(id -u)" -eq 0 ] && command -v unshare >/dev/null; then
  no_sdk=(unshare -m sh -c 'mount --bind "$1" "$2" && shift 2 && exec "$@"' sh "$work/empty" "$dotnet_home" "${no_sdk[@]}")
fi
mkdir -p "$work/home"
# Runs a command on a virtual display of its own, with no .NET to be seen, for at most $1 seconds.
played() { local limit=$1; shift; timeout "$limit" xvfb-run -a -s "-screen 0 1280x720x24" "${no_sdk[@]}" "$@"; }

# A splash with the title on it has many colours; a black or failed frame has one or two.
colourful() { [ -s "$1" ] && [ "$(identify -format %k "$1" 2>/dev/null || echo 0)" -gt 50 ]; }

if [ "$system" = linux ]; then
  tar xzf "$archive" -C "$work"
  game=$work/farsight-$version
  "${no_sdk[@]}" sh -c 'command -v dotnet || ls "$1"/dotnet' sh "$dotnet_home" >/dev/null 2>&1
  step "no .NET to be found by the game's processes" $(( $? == 0 ))

  played 120 "$game/Farsight" --frames 300 --screenshot "$work/splash.png" --data-dir "$work/data" >"$work/splash.log" 2>&1
  s=$?; colourful "$work/splash.png"; step "linux: --frames 300 --screenshot draws the splash (exit $s)" $(( s != 0 || $? != 0 ))

  played 300 "$game/Farsight" --mission 1 --autoplay --data-dir "$work/data" >"$work/mission.log" 2>&1
  s=$?; grep -q "^mission 1 completed" "$work/mission.log"; step "linux: --mission 1 --autoplay completes (exit $s)" $(( s != 0 || $? != 0 ))

  # The double-click: a file manager hands the entry to GLib, which reads its Exec line (with %k,
  # the entry's own path) and starts the game; a menu entry from install.sh goes through gio launch.
  launched() { # NAME XDG_DATA_HOME SCREENSHOT LAUNCH-COMMAND...
    local name=$1 xdg=$2 shot=$3; shift 3
    played 120 env XDG_DATA_HOME="$xdg" sh -c '
      game=$1 xdg=$2 shot=$3; shift 3
      "$@" || exit 1
      for i in $(seq 60); do [ -f "$xdg/farsight/progress.json" ] && break; sleep 0.5; done
      sleep 4; import -window root "$shot"
      pid=$(pgrep -x -f "$game/Farsight") && kill $pid' sh "$game" "$xdg" "$shot" "$@" >"$work/$name.log" 2>&1
    local s=$?; [ -f "$xdg/farsight/progress.json" ] && colourful "$shot"
    step "linux: $name starts the game, saves in \$XDG_DATA_HOME/farsight (exit $s)" $(( s != 0 || $? != 0 ))
  }
  launched "farsight.desktop, opened as a file manager opens it" "$work/xdg" "$work/desktop-entry.png" \
    /usr/bin/python3 -c 'import sys, gi; gi.require_version("Gio", "2.0"); from gi.repository import Gio
sys.exit(0 if Gio.DesktopAppInfo.new_from_filename(sys.argv[1]).launch([], None) else 1)' "$game/farsight.desktop"

  XDG_DATA_HOME=$work/menu "$game/install.sh" >"$work/install.log" 2>&1
  s=$?; desktop-file-validate "$game/farsight.desktop" "$work/menu/applications/farsight.desktop" >>"$work/install.log" 2>&1 \
    && appstreamcli validate --no-net "$game/com.farsight.sniper.metainfo.xml" >>"$work/install.log" 2>&1 \
    && [ -f "$work/menu/icons/hicolor/256x256/apps/farsight.png" ] && [ -f "$work/menu/metainfo/com.farsight.sniper.metainfo.xml" ]
  step "linux: the entry and metainfo are valid; install.sh puts them and the icons in place (exit $s)" $(( s != 0 || $? != 0 ))
  launched "the menu entry, through gio launch" "$work/menu" "$work/menu-entry.png" gio launch "$work/menu/applications/farsight.desktop"
  XDG_DATA_HOME=$work/menu "$game/install.sh" --remove >>"$work/install.log" 2>&1
  [ ! -e "$work/menu/applications/farsight.desktop" ] && [ ! -e "$work/menu/icons/hicolor/64x64/apps/farsight.png" ]
  step "linux: install.sh --remove takes the entry away" $?
  [ -n "${SMOKE_KEEP:-}" ] && cp "$work"/*.png "$SMOKE_KEEP"/ 2>/dev/null
else
  wine=/usr/lib/wine/wine64
  [ -x "$wine" ] || { echo "FAILED: Wine is not installed ($wine)"; exit 1; }
  dotnet "$(dirname "$0")/../.artifacts/package/bin/Packager/debug/Packager.dll" unzip "$archive" "$work" >/dev/null
  game=$work/farsight-$version
  export WINEPREFIX=$work/wine WINEDEBUG=-all
  windows_path() { printf 'Z:%s' "$1" | tr '/' '\\'; }

  played 180 "$wine" "$game/Farsight.exe" --frames 300 --screenshot "$(windows_path "$work/splash.png")" >"$work/splash.log" 2>&1
  s=$?; colourful "$work/splash.png"; step "windows (Wine): --frames 300 --screenshot draws the splash (exit $s)" $(( s != 0 || $? != 0 ))
  roaming=$(ls -d "$WINEPREFIX"/drive_c/users/*/AppData/Roaming 2>/dev/null | head -1)
  [ -f "$roaming/Farsight/progress.json" ]; step "windows (Wine): saves in %APPDATA%\\Farsight" $?

  played 300 "$wine" "$game/Farsight.exe" --mission 1 --autoplay >"$work/mission.log" 2>&1
  s=$?; grep -q "^mission 1 completed" "$work/mission.log"; step "windows (Wine): --mission 1 --autoplay completes (exit $s)" $(( s != 0 || $? != 0 ))
  [ -n "${SMOKE_KEEP:-}" ] && cp "$work"/*.png "$SMOKE_KEEP"/ 2>/dev/null
fi

if [ "$failures" -gt 0 ]; then
  for log in "$work"/*.log; do echo "--- $(basename "$log")"; grep -v '^ALSA lib' "$log" | tail -15; done
fi
exit $(( failures > 0 ))

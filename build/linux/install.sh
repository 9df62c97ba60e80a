#!/bin/sh
# Adds this folder's Farsight to the desktop's application menu (the user's own folders only),
# or with --remove takes it away again. Nothing outside the user's data folder is touched.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
entry=$data/applications/farsight.desktop
info=$data/metainfo/com.farsight.sniper.metainfo.xml

if [ "${1:-}" = "--remove" ]; then
  rm -f "$entry" "$info"
  for size in 64 128 256; do rm -f "$data/icons/hicolor/${size}x${size}/apps/farsight.png"; done
  echo "Farsight's menu entry is removed; delete $here to remove the game."
  exit 0
fi

mkdir -p "$data/applications" "$data/metainfo"
for size in 64 128 256; do
  mkdir -p "$data/icons/hicolor/${size}x${size}/apps"
  cp "$here/icons/farsight-$size.png" "$data/icons/hicolor/${size}x${size}/apps/farsight.png"
done
cp "$here/com.farsight.sniper.metainfo.xml" "$info"
# The entry starts the program in this folder: its path quoted as desktop entries quote an argument
# (a backslash, quote, backtick or dollar escaped, then every backslash doubled; % doubled).
quoted=$(printf '%s' "$here/Farsight" | sed -e 's/\\/\\\\\\\\/g' -e 's/["`$]/\\\\&/g' -e 's/%/%%/g')
{ grep -v '^Exec=' "$here/farsight.desktop"; printf 'Exec="%s"\n' "$quoted"; } > "$entry"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database "$data/applications" >/dev/null 2>&1 || true
echo "Farsight is in your application menu (entry: $entry)."

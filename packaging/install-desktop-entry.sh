#!/bin/sh
# Adds Sizzle to this user's application menu, pointing at this folder (run it again after moving the folder).
set -eu
here=$(dirname "$(readlink -f "$0")")
apps=${XDG_DATA_HOME:-$HOME/.local/share}/applications
icons=${XDG_DATA_HOME:-$HOME/.local/share}/icons/hicolor/scalable/apps
mkdir -p "$apps" "$icons"
cp "$here/sizzle.svg" "$icons/sizzle.svg"
# The folder's path is quoted for the Exec key, so spaces in it are fine.
sed -e "s|^Exec=.*|Exec=\"$here/sizzle\"|" "$here/sizzle.desktop" > "$apps/sizzle.desktop"
chmod +x "$apps/sizzle.desktop"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database "$apps" >/dev/null 2>&1 || true
echo "Sizzle is in the application menu ($apps/sizzle.desktop)."

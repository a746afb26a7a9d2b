#!/usr/bin/env bash
# Makes the release a player runs without the .NET SDK: OUT/sizzle-VERSION-linux-x64/ (self-contained, with its own
# fonts, a .desktop entry and an icon) and OUT/sizzle-VERSION-linux-x64.tar.gz. The checkout's own build is untouched.
# The game is compiled ahead of time into one native executable; --ready-to-run publishes it the older way instead
# (the .NET runtime and the game's assemblies, precompiled).
# Usage: ./release.sh [--ready-to-run] [OUT]   (OUT defaults to dist; SIZZLE_VERSION overrides the version taken from git)
set -eu
cd "$(dirname "$0")"
root=$PWD
mode=native
if [ "${1:-}" = --ready-to-run ]; then mode=readytorun; shift; fi
out=${1:-dist}
mkdir -p "$out"
out=$(cd "$out" && pwd)
version=${SIZZLE_VERSION:-$(git describe --tags --always 2>/dev/null || echo dev)}
name=sizzle-$version-linux-x64
dir=$out/$name

# Publish with obj/ and bin/ of its own: a runtime-specific restore would otherwise rewrite the checkout's.
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
rm -rf "$dir" "$dir.tar.gz"
mkdir -p "$dir"
if [ "$mode" = native ]; then
  # The native compiler links with the system's C compiler (gcc or clang) and binutils.
  can_link() { { command -v gcc >/dev/null 2>&1 || command -v clang >/dev/null 2>&1; } && command -v objcopy >/dev/null 2>&1; }
  if ! can_link && [ "$(id -u)" = 0 ] && command -v apt-get >/dev/null 2>&1; then
    DEBIAN_FRONTEND=noninteractive apt-get install -y -qq gcc libc6-dev binutils >/dev/null 2>&1 || true
  fi
  if ! can_link; then
    echo "release: a native release needs gcc (or clang) and binutils (apt-get install gcc libc6-dev binutils), or use --ready-to-run" >&2
    exit 1
  fi
  SIZZLE_OUT=$work dotnet publish src/Sizzle.Desktop/Sizzle.Desktop.csproj -c Release -r linux-x64 \
    -p:SizzleNative=true -p:DebugType=none -o "$dir/lib" -nologo -v q
else
  SIZZLE_OUT=$work dotnet publish src/Sizzle.Desktop/Sizzle.Desktop.csproj -c Release -r linux-x64 --self-contained true \
    -p:DebugType=none -p:PublishReadyToRun=true -o "$dir/lib" -nologo -v q
fi

# The fonts the game prefers, for machines without them (the game looks in lib/fonts/ after the system's own).
font_file() { # family, file name, Debian package
  local found
  found=$(fc-match -f '%{file}' "$1:bold" 2>/dev/null || true)
  case "$found" in */"$2") ;; *) found=$(find /usr/share/fonts -name "$2" 2>/dev/null | head -1) ;; esac
  if [ -z "$found" ] && [ "$(id -u)" = 0 ] && command -v apt-get >/dev/null 2>&1; then
    DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "$3" >/dev/null 2>&1 || true
    found=$(find /usr/share/fonts -name "$2" 2>/dev/null | head -1)
  fi
  if [ -z "$found" ]; then
    echo "release: $2 not found (package $3); the release falls back to the player's fonts" >&2
    return 0
  fi
  mkdir -p "$dir/lib/fonts"
  cp "$found" "$dir/lib/fonts/$2"
  [ -f "/usr/share/doc/$3/copyright" ] && cp "/usr/share/doc/$3/copyright" "$dir/lib/fonts/${2%.ttf}.LICENSE.txt"
  return 0
}
font_file Comfortaa Comfortaa-Bold.ttf fonts-comfortaa
font_file "DejaVu Sans" DejaVuSans-Bold.ttf fonts-dejavu-core

cat > "$dir/sizzle" <<'LAUNCH'
#!/bin/sh
# Starts Sizzle from wherever this folder was unpacked; every option of the game passes through.
here=$(dirname "$(readlink -f "$0")")
exec "$here/lib/Sizzle.Desktop" "$@"
LAUNCH
chmod +x "$dir/sizzle"
cp packaging/sizzle.svg "$dir/sizzle.svg"
cp packaging/sizzle.desktop "$dir/sizzle.desktop"
cp packaging/install-desktop-entry.sh "$dir/install-desktop-entry.sh"
chmod +x "$dir/install-desktop-entry.sh"
cp packaging/README.txt "$dir/README.txt"

tar -C "$out" -czf "$dir.tar.gz" "$name"
echo "$dir"
echo "$dir.tar.gz"

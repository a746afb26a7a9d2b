#!/usr/bin/env bash
# Runs every test project and ends with one summary line: "N passed, N failed[, N skipped]".
# Game and desktop tests run one at a time inside their assemblies; desktop tests need a display,
# so without one the whole run goes under xvfb-run (installed with apt-get when missing and allowed).
set -u
cd "$(dirname "$0")"

need_pkgs=()
command -v xvfb-run >/dev/null 2>&1 || need_pkgs+=(xvfb)
command -v xdotool >/dev/null 2>&1 || need_pkgs+=(xdotool)
command -v pulseaudio >/dev/null 2>&1 || need_pkgs+=(pulseaudio)
command -v parec >/dev/null 2>&1 || need_pkgs+=(pulseaudio-utils)
command -v xwininfo >/dev/null 2>&1 || need_pkgs+=(x11-utils)
[ -f /usr/share/fonts/truetype/comfortaa/Comfortaa-Bold.ttf ] || ls /usr/share/fonts/truetype/comfortaa/*.ttf >/dev/null 2>&1 || need_pkgs+=(fonts-comfortaa)
if [ ${#need_pkgs[@]} -gt 0 ] && [ "$(id -u)" = 0 ] && command -v apt-get >/dev/null 2>&1; then
  echo "installing: ${need_pkgs[*]}" >&2
  (apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${need_pkgs[@]}") >/dev/null 2>&1 \
    || echo "could not install ${need_pkgs[*]}; tests that need them are skipped" >&2
fi

if [ -z "${DISPLAY:-}" ] && [ -z "${SIZZLE_UNDER_XVFB:-}" ] && command -v xvfb-run >/dev/null 2>&1; then
  export SIZZLE_UNDER_XVFB=1
  exec xvfb-run -a -s "-screen 0 1920x1080x24" "$0" "$@"
fi

if ! build_out=$(dotnet build Sizzle.slnx -c Release -nologo -v q 2>&1); then
  echo "$build_out" | grep -E ": error " | sort -u | head -40
  echo "0 passed, 1 failed"
  exit 1
fi

passed=0; failed=0; skipped=0; status=0
for proj in tests/Sizzle.Platform.Tests tests/Sizzle.Game.Tests tests/Sizzle.Desktop.Tests; do
  [ -d "$proj" ] || continue
  out=$(dotnet test "$proj" -c Release --no-build -nologo 2>&1)
  rc=$?
  echo "$out" | grep -E "^\s*(Failed|Skipped) |error|Passed!|Failed!|No test is available" | grep -v "^\s*Passed " | head -200
  line=$(echo "$out" | grep -E "(Passed|Failed)!\s+-" | tail -1)
  if [ -n "$line" ]; then
    p=$(echo "$line" | sed -E 's/.*Passed:\s+([0-9]+).*/\1/'); f=$(echo "$line" | sed -E 's/.*Failed:\s+([0-9]+).*/\1/'); s=$(echo "$line" | sed -E 's/.*Skipped:\s+([0-9]+).*/\1/')
    passed=$((passed + p)); failed=$((failed + f)); skipped=$((skipped + s))
  elif [ $rc -ne 0 ]; then
    echo "$out" | tail -20
    failed=$((failed + 1))
  fi
  [ $rc -ne 0 ] && status=1
done

if [ "$skipped" -gt 0 ]; then echo "$passed passed, $failed failed, $skipped skipped"; else echo "$passed passed, $failed failed"; fi
exit $status

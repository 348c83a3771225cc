#!/usr/bin/env bash
# Publishes the game self-contained for linux-x64 and starts the published folder headless with an empty
# environment (no dotnet on PATH, no DOTNET_ROOT): what a player without the SDK gets. Prints one line.
set -uo pipefail
cd "$(dirname "$0")/.."
out="$(mktemp -d)"
trap 'rm -rf "$out"' EXIT
if ! dotnet publish src/Desktop/Desktop.csproj -c Release -r linux-x64 --self-contained -o "$out/app" > "$out/publish.log" 2>&1; then
  tail -20 "$out/publish.log"
  echo "published linux-x64 folder: publish failed"
  exit 1
fi
mkdir -p "$out/home"
env -i HOME="$out/home" PATH=/nonexistent "$out/app/FourFronts.Desktop" --headless --quit-after 4 --data-dir "$out/data" > "$out/run.log" 2>&1
status=$?
if [ $status -ne 0 ] || ! grep -q "Loading Admob" "$out/data/game.log" 2>/dev/null; then
  cat "$out/run.log"
  echo "published linux-x64 folder: did not start headless without the SDK (exit $status)"
  exit 1
fi
echo "published linux-x64 folder: starts headless without the SDK ($(du -sh "$out/app" | cut -f1))"

#!/usr/bin/env bash
# Packs the linux-x64 release, unpacks it into a scratch folder and starts the published executable headless
# for 600 frames on an empty data directory; fails unless it exits cleanly and left a save behind.
set -euo pipefail
cd "$(dirname "$0")/.."

tools/package.sh linux-x64
version=$(dotnet msbuild src/Deepgate.Desktop -getProperty:Version)
scratch=$(mktemp -d)
trap 'rm -rf "$scratch"' EXIT
tar -C "$scratch" -xzf "dist/deepgate-$version-linux-x64.tar.gz"
exe="$scratch/deepgate-$version-linux-x64/Deepgate"

printed=$("$exe" --version)
[ "$printed" = "Deepgate $version" ] || { echo "check-release: --version printed \"$printed\", not \"Deepgate $version\""; exit 1; }
# From another working directory, so the settings and the font are found beside the executable.
(cd "$scratch" && "$exe" --headless --frames 600 --data-dir "$scratch/data" > "$scratch/run.log" 2>&1) || {
  echo "check-release: the published executable failed:"; tail -20 "$scratch/run.log"; exit 1; }
[ -s "$scratch/data/mainData" ] || { echo "check-release: no save after 600 frames"; tail -20 "$scratch/run.log"; exit 1; }
grep -q "quitting after 600 frames" "$scratch/run.log" || { echo "check-release: the run did not reach 600 frames"; exit 1; }
echo "check-release: Deepgate $version (linux-x64) ran 600 frames headless from an empty data directory and saved"

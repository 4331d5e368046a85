#!/usr/bin/env bash
# Redraws the committed application icons from the game's own art code (IconArt): the PNG for the linux
# release, the .ico embedded in the Windows executable and the .icns of the macOS bundle.
set -euo pipefail
cd "$(dirname "$0")/.."
out=src/Deepgate.Desktop/Assets/Icon
dotnet build src/Deepgate.Desktop -nologo -v q
for f in deepgate.png deepgate.ico deepgate.icns; do
  dotnet run --no-build --project src/Deepgate.Desktop -- --export-icon "$out/$f"
done

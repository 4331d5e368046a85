#!/usr/bin/env bash
# Builds the downloadable releases: self-contained, single-file executables for each platform, packed with
# the build settings, the font and the icon.
#
#   tools/package.sh                 linux-x64, win-x64 and osx-arm64
#   tools/package.sh linux-x64 ...   only these
#
# Output: dist/deepgate-VERSION-linux-x64.tar.gz, dist/deepgate-VERSION-win-x64.zip,
# dist/deepgate-VERSION-osx-arm64.zip. VERSION is the <Version> of src/Deepgate.Desktop/Deepgate.Desktop.csproj.
# A platform whose runtime pack cannot be had here is skipped with a message; the script fails only when
# nothing at all could be built.
set -euo pipefail
cd "$(dirname "$0")/.."

project=src/Deepgate.Desktop
version=$(dotnet msbuild "$project" -getProperty:Version)
rids=("$@")
[ "${#rids[@]}" -gt 0 ] || rids=(linux-x64 win-x64 osx-arm64)
dist=dist
work="$dist/work"
rm -rf "$work"
mkdir -p "$work"
built=0

zip_dir() { # zip_dir DIR ARCHIVE: the folder's contents, executable bits kept
  local dir=$1 archive
  archive=$(realpath -m "$2")
  rm -f "$archive"
  if command -v zip >/dev/null 2>&1; then
    (cd "$dir" && zip -qr -X "$archive" .)
  else
    python3 - "$dir" "$archive" <<'PY'
import os, sys, zipfile
root, out = sys.argv[1], sys.argv[2]
with zipfile.ZipFile(out, "w", zipfile.ZIP_DEFLATED) as z:
    for base, _, files in os.walk(root):
        for f in sorted(files):
            p = os.path.join(base, f)
            info = zipfile.ZipInfo.from_file(p, os.path.relpath(p, root))
            info.compress_type = zipfile.ZIP_DEFLATED
            with open(p, "rb") as fh:
                z.writestr(info, fh.read())
PY
  fi
}

for rid in "${rids[@]}"; do
  case "$rid" in linux-x64|win-x64|osx-arm64) ;; *) echo "package: $rid is not a platform this script packs (linux-x64, win-x64, osx-arm64)"; continue ;; esac
  out="$work/publish-$rid"
  echo "package: publishing $rid ..."
  if ! dotnet publish "$project" -c Release -r "$rid" --self-contained true -nologo -v q \
      -p:PublishSingleFile=true -p:IncludeNativeLibrariesForSelfExtract=true -p:DebugType=none \
      -o "$out" > "$work/publish-$rid.log" 2>&1; then
    echo "package: SKIPPED $rid: dotnet publish failed (is its runtime pack on the package feed?); see $work/publish-$rid.log"
    tail -5 "$work/publish-$rid.log" | sed 's/^/package:   /'
    continue
  fi
  name="deepgate-$version-$rid"
  stage="$work/$name"
  mkdir -p "$stage"
  case "$rid" in
    linux-x64)
      cp "$out/Deepgate" "$out/settings.json" "$stage/"
      cp -r "$out/Assets" "$stage/"
      rm -rf "$stage/Assets/Icon"
      cp "$project/Assets/Icon/deepgate.png" "$stage/deepgate.png"
      cat > "$stage/deepgate.desktop" <<DESKTOP
[Desktop Entry]
Type=Application
Name=Deepgate
Name[zh_CN]=深渊之门
Comment=A portrait dungeon action game
Exec=Deepgate
Icon=deepgate
Terminal=false
Categories=Game;ActionGame;
DESKTOP
      cat > "$stage/install-desktop-entry.sh" <<'INSTALL'
#!/bin/sh
# Adds Deepgate to the desktop's application menu, pointing at this folder.
set -e
here=$(cd "$(dirname "$0")" && pwd)
apps="${XDG_DATA_HOME:-$HOME/.local/share}/applications"
icons="${XDG_DATA_HOME:-$HOME/.local/share}/icons/hicolor/256x256/apps"
mkdir -p "$apps" "$icons"
cp "$here/deepgate.png" "$icons/deepgate.png"
sed "s|^Exec=.*|Exec=\"$here/Deepgate\"|" "$here/deepgate.desktop" > "$apps/deepgate.desktop"
echo "Deepgate added to the application menu ($apps/deepgate.desktop)"
INSTALL
      chmod +x "$stage/Deepgate" "$stage/install-desktop-entry.sh"
      tar -C "$work" -czf "$dist/$name.tar.gz" "$name"
      echo "package: $dist/$name.tar.gz"
      ;;
    win-x64)
      cp "$out/Deepgate.exe" "$out/settings.json" "$stage/"
      cp -r "$out/Assets" "$stage/"
      rm -rf "$stage/Assets/Icon"
      zip_dir "$stage" "$dist/$name.zip"
      echo "package: $dist/$name.zip"
      ;;
    osx-arm64)
      app="$stage/Deepgate.app/Contents"
      mkdir -p "$app/MacOS" "$app/Resources"
      cp "$out/Deepgate" "$out/settings.json" "$app/MacOS/"
      cp -r "$out/Assets" "$app/MacOS/"
      rm -rf "$app/MacOS/Assets/Icon"
      cp "$project/Assets/Icon/deepgate.icns" "$app/Resources/deepgate.icns"
      chmod +x "$app/MacOS/Deepgate"
      cat > "$app/Info.plist" <<PLIST
<?xml version="1.0" encoding="UTF-8"?>
<!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
<plist version="1.0">
<dict>
  <key>CFBundleName</key><string>Deepgate</string>
  <key>CFBundleDisplayName</key><string>深渊之门</string>
  <key>CFBundleIdentifier</key><string>games.deepgate.desktop</string>
  <key>CFBundleVersion</key><string>$version</string>
  <key>CFBundleShortVersionString</key><string>$version</string>
  <key>CFBundlePackageType</key><string>APPL</string>
  <key>CFBundleExecutable</key><string>Deepgate</string>
  <key>CFBundleIconFile</key><string>deepgate.icns</string>
  <key>LSMinimumSystemVersion</key><string>12.0</string>
  <key>NSHighResolutionCapable</key><true/>
</dict>
</plist>
PLIST
      zip_dir "$stage" "$dist/$name.zip"
      echo "package: $dist/$name.zip (Deepgate.app; unsigned: open it with right-click, Open, the first time)"
      ;;
  esac
  built=$((built + 1))
done

if [ "$built" -eq 0 ]; then
  echo "package: nothing was built"
  exit 1
fi
echo "package: $built release(s) of Deepgate $version in $dist/"

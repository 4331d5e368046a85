#!/usr/bin/env bash
# Builds the Chinese UI font the desktop build ships: a subset of Noto Sans CJK SC
# holding ASCII, CJK punctuation, all of GB2312 and every character the game's
# texts use. Rerun after adding texts with characters outside that set.
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
repo="$(cd "$here/.." && pwd)"
out_dir="$repo/src/Deepgate.Desktop/Assets/Fonts"

# Bold holds up better than Regular at the small sizes of a pixel-art UI.
weight="${DEEPGATE_FONT_WEIGHT:-Bold}"
ttc="/usr/share/fonts/opentype/noto/NotoSansCJK-$weight.ttc"
copyright="/usr/share/doc/fonts-noto-cjk/copyright"
sc_face=2   # JP, KR, SC, TC, HK, then the Mono faces

need=()
for pkg in fonts-noto-cjk python3-fonttools; do
    if ! dpkg -s "$pkg" 2>/dev/null | grep -q '^Status: install ok installed'; then
        need+=("$pkg")
    fi
done
if [ ${#need[@]} -gt 0 ]; then
    echo "installing: ${need[*]}"
    apt-get update
    DEBIAN_FRONTEND=noninteractive apt-get install -y "${need[@]}"
fi

# python3-fonttools lands in the system interpreter; a python3 earlier on PATH
# (pyenv and the like) may not see it.
py=""
for candidate in /usr/bin/python3 python3; do
    if command -v "$candidate" >/dev/null 2>&1 && "$candidate" -c 'import fontTools' 2>/dev/null; then
        py="$candidate"
        break
    fi
done
if [ -z "$py" ]; then
    echo "error: no python3 with fontTools found" >&2
    exit 1
fi

[ -f "$ttc" ] || { echo "error: $ttc not found" >&2; exit 1; }

mkdir -p "$out_dir"
"$py" "$here/font_subset.py" "$ttc" "$sc_face" "$repo/src" \
    "$out_dir/DeepgateCJK.otf" "$out_dir/LICENSE-OFL.txt" "$copyright"

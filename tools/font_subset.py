#!/usr/bin/env python3
"""Cut the game's CJK font down to the characters Deepgate can actually show.

Usage: font_subset.py SOURCE.ttc FACE_INDEX SRC_DIR OUT_FONT OUT_LICENSE COPYRIGHT_FILE

Output is byte-for-byte reproducible for the same inputs: the character set
is sorted, timestamps come from the source face, and nothing depends on the
clock or on directory order.
"""

import os
import sys

from fontTools import subset
from fontTools.ttLib import TTCollection

FAMILY = "Deepgate CJK"
# The copyright statement of Noto Sans CJK's own LICENSE file; the .ttc only
# carries the short form, and Debian's copyright file an older holder line.
UPSTREAM_COPYRIGHT = ("Copyright 2014-2021 Adobe (http://www.adobe.com/), "
                      "with Reserved Font Name 'Source'.")
# Keep the subset under its own name: the OFL asks derived fonts not to pose
# as the original.

# Full-width punctuation and symbols a UI line can contain. The FF00-FFEF
# block is added as a whole range below, so only the rest is listed here.
CJK_PUNCT = "、。，！？：；“”‘’（）【】《》〈〉「」『』〔〕·…—–～・〃々〇"
UI_SYMBOLS = "×÷±°←↑→↓↔↕★☆●○◆◇■□▲△▼▽◀▶♥♡♪✓✔✕✖※√∞№‰℃"
CIRCLED = "".join(chr(c) for c in range(0x2460, 0x2474))  # ①-⑳


def gb2312_chars():
    """Every character GB2312 can encode (symbols plus hanzi levels 1 and 2)."""
    out = set()
    for hi in range(0xA1, 0xF8):
        for lo in range(0xA1, 0xFF):
            try:
                ch = bytes((hi, lo)).decode("gb2312")
            except UnicodeDecodeError:
                continue
            out.add(ch)
    return out


def gb2312_level1():
    out = set()
    for hi in range(0xB0, 0xD8):
        for lo in range(0xA1, 0xFF):
            try:
                out.add(bytes((hi, lo)).decode("gb2312"))
            except UnicodeDecodeError:
                pass
    return out


def source_text_chars(src_dir):
    """Non-ASCII characters used in any .cs or .json file of the game."""
    out = set()
    for root, dirs, files in os.walk(src_dir):
        # Build output is not text we ship.
        dirs[:] = sorted(d for d in dirs if d not in ("bin", "obj"))
        for name in sorted(files):
            if not (name.endswith(".cs") or name.endswith(".json")):
                continue
            path = os.path.join(root, name)
            with open(path, "r", encoding="utf-8-sig", errors="replace") as f:
                text = f.read()
            for ch in text:
                # Controls, the BOM and decode failures have no glyph to want.
                if ord(ch) > 0x7E and ch.isprintable() and ch != "\ufffd":
                    out.add(ch)
    return out


def debian_copyright_line(path):
    """The 'Files: *' copyright holder line of the Debian copyright file."""
    lines = open(path, encoding="utf-8").read().splitlines()
    for i, line in enumerate(lines):
        if line.strip() == "Files: *":
            for follow in lines[i + 1:]:
                if follow.startswith("Copyright:"):
                    return "Copyright " + follow[len("Copyright:"):].strip()
                if not follow.strip():
                    break
    return ""


def ofl_from_debian_copyright(path):
    """Pull the SIL-1.1 licence text out of a Debian copyright file.

    The licence name shows up once per 'Files:' stanza; the text itself sits
    under the stand-alone 'License:' paragraph, indented by one space.
    """
    lines = open(path, encoding="utf-8").read().splitlines()
    for i, line in enumerate(lines):
        if line.strip() not in ("License: SIL-1.1", "License: OFL-1.1"):
            continue
        body = []
        for follow in lines[i + 1:]:
            if not follow.startswith(" "):
                break
            text = follow[1:]
            body.append("" if text == "." else text)
        text = "\n".join(body).strip("\n")
        if "SIL OPEN FONT LICENSE Version 1.1" in text:
            return text + "\n"
    sys.exit("error: OFL 1.1 text not found in " + path)


def main():
    if len(sys.argv) != 7:
        sys.exit(__doc__)
    src_font, face_index, src_dir, out_font, out_license, copyright_file = sys.argv[1:]
    face_index = int(face_index)

    collection = TTCollection(src_font, lazy=False, recalcTimestamp=False)
    font = collection.fonts[face_index]
    full_name = font["name"].getDebugName(4) or ""
    if " SC" not in full_name:
        sys.exit("error: face %d of %s is '%s', not the SC face" % (face_index, src_font, full_name))
    font.recalcTimestamp = False
    cmap = font.getBestCmap()

    style = font["name"].getDebugName(2) or "Regular"
    ps_name = "DeepgateCJK-" + style.replace(" ", "")
    copyright_line = font["name"].getDebugName(0) or ""
    trademark_line = font["name"].getDebugName(7) or ""

    gb = gb2312_chars()
    level1 = gb2312_level1()
    texts = source_text_chars(src_dir)
    wanted = set(chr(c) for c in range(0x20, 0x7F))
    wanted |= set(CJK_PUNCT) | set(UI_SYMBOLS) | set(CIRCLED)
    # Full-width ASCII and brackets, then full-width signs (￠￡￥ etc.); the
    # half-width katakana in between are of no use to Chinese text.
    wanted |= set(chr(c) for c in range(0xFF01, 0xFF61))
    wanted |= set(chr(c) for c in range(0xFFE0, 0xFFEF))
    wanted |= set("\u3000")  # ideographic space
    wanted |= gb
    wanted |= texts

    present = sorted(ord(ch) for ch in wanted if ord(ch) in cmap)
    missing_texts = sorted(ch for ch in texts if ord(ch) not in cmap)
    missing_other = sorted(ch for ch in wanted if ord(ch) not in cmap and ch not in texts)
    missing_l1 = sorted(ch for ch in level1 if ord(ch) not in cmap)
    if missing_l1:
        sys.exit("error: source face lacks GB2312 level-1 characters: " + "".join(missing_l1))
    if missing_texts:
        # Not fatal: the game falls back to its missing-glyph box, but say so.
        print("warning: no glyph in the source face for text characters: "
              + " ".join("U+%04X" % ord(ch) for ch in missing_texts), file=sys.stderr)

    options = subset.Options()
    options.hinting = False
    options.desubroutinize = False
    options.layout_features = []          # Raylib draws glyph by glyph; no shaping
    options.name_IDs = [0, 1, 2, 3, 4, 5, 6, 7, 13, 14]
    options.name_languages = [0x409]
    options.name_legacy = False
    options.notdef_outline = True
    options.recalc_timestamp = False
    options.recalc_bounds = True
    options.prune_unicode_ranges = True
    options.drop_tables += ["DSIG", "GSUB", "GPOS", "GDEF", "BASE", "JSTF",
                            "VORG", "vhea", "vmtx", "meta", "kern"]

    subsetter = subset.Subsetter(options=options)
    subsetter.populate(unicodes=present)
    subsetter.subset(font)

    name = font["name"]
    for rec in list(name.names):
        if rec.nameID in (1, 2, 3, 4, 6, 16, 17):
            name.removeNames(nameID=rec.nameID)
    for platform in ((3, 1, 0x409), (1, 0, 0)):
        name.setName(FAMILY, 1, *platform)
        name.setName(style, 2, *platform)
        name.setName(FAMILY + " " + style + ";subset of " + full_name, 3, *platform)
        name.setName(FAMILY + " " + style, 4, *platform)
        name.setName(ps_name, 6, *platform)
    if "CFF " in font:
        cff = font["CFF "].cff
        cff.fontNames[0] = ps_name
        top = cff.topDictIndex[0]
        if hasattr(top, "FamilyName"):
            top.FamilyName = FAMILY
        if hasattr(top, "FullName"):
            top.FullName = FAMILY + " " + style

    os.makedirs(os.path.dirname(out_font), exist_ok=True)
    tmp = out_font + ".tmp"
    font.save(tmp, reorderTables=True)
    os.replace(tmp, out_font)

    licence = ofl_from_debian_copyright(copyright_file)
    header = (
        "Deepgate CJK is a subset of " + full_name + ", renamed because the\n"
        "licence keeps the original names for unmodified versions.\n\n"
        + UPSTREAM_COPYRIGHT + "\n"
        + "Font name table: " + copyright_line.strip() + "\n"
        + debian_copyright_line(copyright_file) + "\n"
        + trademark_line.strip() + "\n\n"
        "This Font Software is licensed under the SIL Open Font License, Version 1.1.\n"
        "This license is copied below, and is also available with a FAQ at:\n"
        "https://openfontlicense.org\n\n"
    )
    with open(out_license, "w", encoding="utf-8", newline="\n") as f:
        f.write(header + licence)

    if missing_other:
        print("not in the source face (skipped): "
              + " ".join("U+%04X" % ord(ch) for ch in missing_other))
    glyphs = len(font.getGlyphOrder())
    print("source face : %s (index %d of %s)" % (full_name, face_index, os.path.basename(src_font)))
    print("characters  : %d mapped (GB2312 %d, from game texts %d, missing from face %d)"
          % (len(present), len(gb), len(texts), len(wanted) - len(present)))
    print("glyphs      : %d" % glyphs)
    print("output      : %s (%d bytes, %.2f MiB)" % (out_font, os.path.getsize(out_font),
                                                    os.path.getsize(out_font) / 1048576.0))


if __name__ == "__main__":
    main()

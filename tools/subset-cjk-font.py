#!/usr/bin/env python3
"""Subset the CJK fallback font to the characters the game can show.

Usage: tools/subset-cjk-font.py SOURCE_TTF

SOURCE_TTF is DroidSansFallback.ttf from Debian's fonts-droid-fallback package
(installed under the system's font folder). The result is written to
src/Purrtopia.Game/content/fonts/DroidSansFallback-Subset.ttf.

The kept characters are:
  * every CJK character that appears in the game's C# sources for translations and
    cat names, so a new translation only needs this script re-run;
  * the GB2312 level-1 hanzi (3755 common simplified characters) and the Big5
    frequently used hanzi (5401 common traditional characters), so that names and
    texts added later rarely miss a glyph;
  * CJK punctuation and full-width forms.
Latin, Arabic and the rest come from the other bundled fonts.

Needs Debian's python3-fonttools. The output is byte-for-byte reproducible for the
same source font and the same sources (timestamps are kept, not recalculated).
"""

import pathlib
import sys

from fontTools import subset
from fontTools.ttLib import TTFont

ROOT = pathlib.Path(__file__).resolve().parent.parent
GAME = ROOT / "src" / "Purrtopia.Game"
SOURCE_FOLDERS = [GAME / "localization", GAME / "platform" / "localization", GAME / "content" / "names"]
OUTPUT = GAME / "content" / "fonts" / "DroidSansFallback-Subset.ttf"


def is_cjk(codepoint):
    return (
        0x2E80 <= codepoint <= 0x9FFF  # radicals, punctuation, kana, unified ideographs
        or 0xF900 <= codepoint <= 0xFAFF  # compatibility ideographs
        or 0xFE30 <= codepoint <= 0xFE4F  # vertical and compatibility forms
        or 0xFF00 <= codepoint <= 0xFFEF  # full-width forms
        or 0x20000 <= codepoint <= 0x2FFFF  # supplementary ideographs
    )


def characters_in_sources():
    found = set()
    for folder in SOURCE_FOLDERS:
        if not folder.is_dir():
            continue
        for path in sorted(folder.rglob("*")):
            if path.suffix in (".cs", ".json", ".txt", ".tsv") and path.is_file():
                found.update(ord(c) for c in path.read_text(encoding="utf-8") if is_cjk(ord(c)))
    return found


def double_byte_range(encoding, first_lead, last_lead, trail_ranges):
    found = set()
    for lead in range(first_lead, last_lead + 1):
        for low, high in trail_ranges:
            for trail in range(low, high + 1):
                try:
                    text = bytes([lead, trail]).decode(encoding)
                except UnicodeDecodeError:
                    continue
                found.update(ord(c) for c in text)
    return found


def common_hanzi():
    simplified = double_byte_range("gb2312", 0xB0, 0xD7, [(0xA1, 0xFE)])
    traditional = double_byte_range("big5", 0xA4, 0xC6, [(0x40, 0x7E), (0xA1, 0xFE)])
    return simplified | traditional


def main():
    if len(sys.argv) != 2:
        sys.exit(__doc__.strip().splitlines()[2])
    font = TTFont(sys.argv[1], recalcTimestamp=False)
    available = set(font.getBestCmap())
    wanted = characters_in_sources() | common_hanzi()
    wanted.update(range(0x3000, 0x3040))  # CJK symbols and punctuation
    wanted.update(range(0xFF01, 0xFF5F))  # full-width ASCII variants
    kept = sorted(wanted & available)
    missing = sorted(c for c in characters_in_sources() if c not in available)
    if missing:
        print("missing in source font: " + " ".join(chr(c) for c in missing), file=sys.stderr)

    options = subset.Options()
    options.hinting = False
    options.layout_features = []
    options.name_IDs = ["*"]
    options.notdef_outline = True
    options.recalc_timestamp = False
    subsetter = subset.Subsetter(options)
    subsetter.populate(unicodes=kept)
    subsetter.subset(font)
    font.save(str(OUTPUT))
    print(f"{OUTPUT.relative_to(ROOT)}: {len(kept)} characters, {OUTPUT.stat().st_size} bytes")


if __name__ == "__main__":
    main()

#!/usr/bin/env python3
"""Builds the game's font: M+ 1 Regular cut down to the characters the game needs.

Run with Debian's python3 and fonttools (apt-get install fonts-mplus fonttools):
    /usr/bin/python3 content/fonts/make-subset.py
Covers ASCII, Latin-1, general punctuation, CJK symbols, kana, full-width forms, the JIS X 0208 level-1 kanji and
every character of the text table (content/texts/*.csv), so any text the game shows has a glyph.
"""
import glob
import os
import sys

from fontTools import subset

HERE = os.path.dirname(os.path.abspath(__file__))
SOURCE = "/usr/share/fonts/opentype/mplus/Mplus1-Regular.otf"
TARGET = os.path.join(HERE, "Mplus1-Regular-subset.otf")


def jis_level1():
    """JIS X 0208 rows 16-47 are the level-1 kanji; EUC-JP puts row r at lead byte 0xA0 + r."""
    chars = set()
    for row in range(16, 48):
        for cell in range(1, 95):
            try:
                chars.add(bytes([0xA0 + row, 0xA0 + cell]).decode("euc_jp"))
            except UnicodeDecodeError:
                pass
    return chars


def ranges(*pairs):
    return {chr(c) for lo, hi in pairs for c in range(lo, hi + 1)}


def main():
    chars = ranges(
        (0x20, 0x7E),      # ASCII
        (0xA0, 0xFF),      # Latin-1
        (0x2010, 0x206F),  # general punctuation
        (0x2190, 0x21FF),  # arrows
        (0x2460, 0x24FF),  # enclosed numbers
        (0x25A0, 0x25FF),  # geometric shapes
        (0x2600, 0x26FF),  # symbols (stars, hearts)
        (0x3000, 0x303F),  # CJK punctuation
        (0x3040, 0x30FF),  # hiragana and katakana
        (0xFF00, 0xFFEF),  # full-width forms
    ) | jis_level1()
    for path in glob.glob(os.path.join(HERE, "..", "texts", "*.csv")):
        with open(path, encoding="utf-8") as f:
            chars |= set(f.read())
    chars -= {"\n", "\r", "\t"}
    options = subset.Options()
    options.layout_features = ["kern", "liga", "palt", "vert"]
    options.name_IDs = ["*"]
    options.notdef_outline = True
    font = subset.load_font(SOURCE, options)
    sub = subset.Subsetter(options)
    sub.populate(text="".join(sorted(chars)))
    sub.subset(font)
    subset.save_font(font, TARGET, options)
    with open(os.path.join(HERE, "charset.txt"), "w", encoding="utf-8") as f:
        cmap = font.getBestCmap()
        f.write("".join(chr(c) for c in sorted(cmap) if c >= 0x20))
    print(f"{TARGET}: {len(font.getBestCmap())} characters", file=sys.stderr)


if __name__ == "__main__":
    main()

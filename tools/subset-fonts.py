#!/usr/bin/python3
"""Cuts the Noto fonts down to what the game shows, into src/Sorvel.Content/Text/Fonts.

Latin, Cyrillic and Arabic are kept whole. Japanese, Korean and Chinese keep the characters found in the content's
source files, so run this again after changing such a text.

Needs the Debian packages fonts-noto-core, fonts-noto-cjk and python3-fonttools.
"""

from pathlib import Path

from fontTools import subset

CONTENT = Path(__file__).resolve().parent.parent / "src" / "Sorvel.Content"
TARGET = CONTENT / "Text" / "Fonts"
NOTO = Path("/usr/share/fonts/truetype/noto")
CJK = Path("/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc")


def between(*ranges):
    return {code for first, last in ranges for code in range(first, last + 1)}


LATIN = between((0x20, 0x7E), (0xA0, 0x17F), (0x300, 0x328), (0x400, 0x45F), (0x2009, 0x203A), (0x20AC, 0x20AC))
ARABIC = between((0x60C, 0x66D), (0x670, 0x671), (0x200C, 0x200F))
HANGUL = between((0x3130, 0x318F), (0xAC00, 0xD7A3))
KANA = between((0x3041, 0x30FF))
IDEOGRAPHS = between((0x3400, 0x9FFF))
FULL_WIDTH = between((0x3000, 0x301F), (0xFF01, 0xFF5E))
# The Latin font has these too, but Chinese and Japanese set them a full square wide.
WIDE_FORMS = {ord(mark) for mark in "…—"}
CHINESE_QUOTES = {ord(mark) for mark in "“”‘"}


def cut(source, name, characters, font_number=0, features=None):
    options = subset.Options(font_number=font_number, hinting=False, notdef_outline=True, name_IDs=["*"])
    if features is not None:
        options.layout_features = features
    font = subset.load_font(source, options)
    subsetter = subset.Subsetter(options)
    subsetter.populate(unicodes=characters)
    subsetter.subset(font)
    kept = set(font.getBestCmap())
    subset.save_font(font, TARGET / name, options)
    print(f"{name}: {len(kept)} characters, {(TARGET / name).stat().st_size // 1024} KB")
    return kept


def main():
    used = {ord(character) for file in CONTENT.rglob("*.cs") for character in file.read_text(encoding="utf-8")}
    used -= between((0, 0x1F))
    east_asian = used & (HANGUL | KANA | IDEOGRAPHS | FULL_WIDTH)
    han = east_asian & (IDEOGRAPHS | FULL_WIDTH) | WIDE_FORMS

    covered = cut(NOTO / "NotoSans-Regular.ttf", "NotoSans.ttf", LATIN | used - east_asian)
    covered |= cut(NOTO / "NotoSansArabic-Regular.ttf", "NotoSansArabic.ttf", ARABIC | used & between((0x600, 0x6FF)))
    # Arrows, stars and the like are only in the CJK collection. Every font falls back on the Japanese one for them.
    symbols = used - covered - east_asian
    for number, (name, characters) in enumerate(
        [
            ("NotoSansJP.otf", han | KANA | symbols),
            ("NotoSansKR.otf", used & HANGUL),
            ("NotoSansSC.otf", han | CHINESE_QUOTES),
            ("NotoSansTC.otf", han),
        ]
    ):
        # Without features the vertical forms and the other regions' variants are left out.
        covered |= cut(CJK, name, characters, font_number=number, features=[])

    if missing := used - covered:
        print("In no font:", " ".join(f"U+{code:04X}" for code in sorted(missing)))


if __name__ == "__main__":
    main()

#!/usr/bin/python3
"""Collects the characters the game's font subsets must hold.

The set is printable ASCII, the characters of assets/Fonts/charset-extra.txt, and every
non-ASCII character of the game's texts: the C# sources under src/ and the text files
under assets/ (assets/Fonts/ itself excluded). C# files are scanned whole, comments
included, rather than parsed for string literals: a few stray characters from comments
cost some hundred bytes of font, a parser that misses a literal costs a missing glyph.

Characters outside KEEP_RANGES are left out and listed, so that a diagram in a comment
does not bloat the font; if the coverage test names one of them, widen KEEP_RANGES.

Usage: collect_chars.py ROOT UNICODES_OUT CHARSET_OUT
  UNICODES_OUT  hex codepoints, one a line, for pyftsubset --unicodes-file
  CHARSET_OUT   the sorted characters on one line, for people to read
"""
import os
import re
import sys

KEEP_RANGES = [
    (0x0020, 0x007E, "printable ASCII"),
    (0x00A0, 0x00FF, "Latin-1 signs (¥ · ×)"),
    (0x2010, 0x2027, "dashes, quotes, ellipsis"),
    (0x2030, 0x205E, "per mille, primes, reference marks"),
    (0x2100, 0x218F, "letterlike symbols and number forms (℃ Ⅱ)"),
    (0x2190, 0x21FF, "arrows"),
    (0x2460, 0x24FF, "circled numbers"),
    (0x25A0, 0x25FF, "geometric shapes (● ▲)"),
    (0x2600, 0x26FF, "miscellaneous symbols (★ ♥)"),
    (0x3000, 0x303F, "CJK symbols and punctuation"),
    (0x3200, 0x33FF, "enclosed CJK and CJK compatibility"),
    (0x3400, 0x4DBF, "CJK ideographs, extension A"),
    (0x4E00, 0x9FFF, "CJK ideographs"),
    (0xFE30, 0xFE4F, "CJK compatibility forms"),
    (0xFF01, 0xFFEF, "full-width and half-width forms"),
]

ESCAPE = re.compile(r"\\u([0-9A-Fa-f]{4})|\\U([0-9A-Fa-f]{8})")


def kept(cp):
    return any(lo <= cp <= hi for lo, hi, _ in KEEP_RANGES)


def read_text(path):
    """The file's text, or None for a binary file (a NUL byte, or not UTF-8)."""
    with open(path, "rb") as f:
        data = f.read()
    if b"\0" in data:
        return None
    try:
        return data.decode("utf-8-sig")
    except UnicodeDecodeError:
        return None


def walk(top, skip_dirs):
    for dirpath, dirnames, filenames in os.walk(top):
        dirnames[:] = sorted(d for d in dirnames
                             if os.path.join(dirpath, d) not in skip_dirs and d not in ("bin", "obj"))
        for name in sorted(filenames):
            yield os.path.join(dirpath, name)


def main():
    root, unicodes_out, charset_out = sys.argv[1:4]
    fonts_dir = os.path.join(root, "assets", "Fonts")
    chars = set(range(0x20, 0x7F))
    skipped = {}  # codepoint -> first place seen

    def add(text, where):
        for line_no, line in enumerate(text.splitlines(), 1):
            for ch in line:
                cp = ord(ch)
                if cp < 0x80 or cp in chars:
                    continue
                if kept(cp):
                    chars.add(cp)
                elif ch.isspace():
                    continue
                else:
                    skipped.setdefault(cp, f"{where}:{line_no}")

    extra = os.path.join(fonts_dir, "charset-extra.txt")
    with open(extra, encoding="utf-8-sig") as f:
        add("\n".join(l for l in f.read().splitlines() if not l.startswith("#")),
            os.path.relpath(extra, root))

    sources = [p for p in walk(os.path.join(root, "src"), set()) if p.endswith(".cs")]
    assets = list(walk(os.path.join(root, "assets"), {fonts_dir}))
    scanned = 0
    for path in sources + assets:
        text = read_text(path)
        if text is None:
            continue
        scanned += 1
        add(text, os.path.relpath(path, root))
        if path.endswith(".cs"):
            # "\u5143" in a literal draws 元 although the file holds only ASCII.
            escaped = (int(m.group(1) or m.group(2), 16) for m in ESCAPE.finditer(text))
            add("".join(chr(cp) for cp in escaped if cp <= 0x10FFFF), os.path.relpath(path, root) + " (escapes)")

    ordered = sorted(chars)
    with open(unicodes_out, "w", encoding="ascii") as f:
        f.writelines(f"{cp:04X}\n" for cp in ordered)
    with open(charset_out, "w", encoding="utf-8") as f:
        f.write("".join(chr(cp) for cp in ordered) + "\n")

    cjk = sum(1 for cp in ordered if 0x3400 <= cp <= 0x9FFF)
    print(f"scanned {len(sources)} C# files and {len(assets)} asset files ({scanned} text)")
    print(f"kept {len(ordered)} characters: 95 ASCII, {cjk} CJK ideographs, {len(ordered) - 95 - cjk} other")
    for cp in sorted(skipped):
        print(f"skipped U+{cp:04X} {chr(cp)!r} first seen at {skipped[cp]} (outside KEEP_RANGES)")


if __name__ == "__main__":
    main()

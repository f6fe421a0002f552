#!/usr/bin/env bash
# Builds the game's two font subsets from Debian's Noto Sans CJK collections:
#   assets/Fonts/NotoSansSC-Regular.otf  (texts)
#   assets/Fonts/NotoSansSC-Bold.otf     (numbers, titles)
# and writes the character list they hold to assets/Fonts/charset.txt.
# Re-run it whenever a text of the game changes; the coverage test in
# tests/Game.Tests/Assets names any character the fonts lack.
#
# Needs: apt-get install --no-install-recommends fonts-noto-cjk fonttools
set -euo pipefail

here=$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)
root=$(cd "$here/../.." && pwd)
out="$root/assets/Fonts"
noto=${NOTO_CJK_DIR:-/usr/share/fonts/opentype/noto}
# Debian's own python carries the fontTools module; a pyenv or venv python3 earlier on PATH does not.
py=/usr/bin/python3
family="Noto Sans CJK SC"

for f in "$noto/NotoSansCJK-Regular.ttc" "$noto/NotoSansCJK-Bold.ttc"; do
    [[ -f $f ]] || { echo "missing $f: apt-get install --no-install-recommends fonts-noto-cjk" >&2; exit 1; }
done
command -v pyftsubset >/dev/null && "$py" -c 'import fontTools' 2>/dev/null ||
    { echo "missing fontTools: apt-get install --no-install-recommends fonttools" >&2; exit 1; }

tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT

"$py" "$here/collect_chars.py" "$root" "$tmp/unicodes.txt" "$out/charset.txt"

# The face is found by its family name, not trusted to stay at one index across package versions.
face_of() {
    "$py" - "$1" "$family" <<'EOF'
import sys
from fontTools.ttLib import TTCollection
path, family = sys.argv[1:3]
faces = TTCollection(path, lazy=True).fonts
hits = [i for i, f in enumerate(faces) if f["name"].getDebugName(1) == family]
if not hits:
    sys.exit(f"{path}: no face named {family!r}")
print(hits[0])
EOF
}

for style in Regular Bold; do
    src="$noto/NotoSansCJK-$style.ttc"
    dst="$out/NotoSansSC-$style.otf"
    face=$(face_of "$src")
    # raylib rasterises glyphs one by one through stb_truetype: it reads cmap, hmtx and the outlines,
    # never hinting, OpenType layout (GSUB/GPOS/GDEF/BASE) or vertical metrics, so those go.
    # Name records 0-6 plus 13-14 keep the copyright and the licence notice the OFL asks for.
    # With a few hundred glyphs, inlining the CFF subroutines makes the file smaller, not larger.
    pyftsubset "$src" --font-number="$face" \
        --unicodes-file="$tmp/unicodes.txt" \
        --output-file="$dst" \
        --layout-features='' \
        --no-hinting \
        --desubroutinize \
        --drop-tables+=GSUB,GPOS,GDEF,BASE,JSTF,vhea,vmtx,VORG \
        --name-IDs=0,1,2,3,4,5,6,13,14 \
        --no-notdef-outline
    echo "$style: face $face of $(basename "$src") -> ${dst#"$root"/} ($(stat -c %s "$dst") bytes)"
done

# pyftsubset silently leaves out what the source face lacks: say which those are.
"$py" - "$tmp/unicodes.txt" "$out/NotoSansSC-Regular.otf" "$out/NotoSansSC-Bold.otf" <<'EOF'
import sys
from fontTools.ttLib import TTFont
wanted = {int(l, 16) for l in open(sys.argv[1]) if l.strip()}
for path in sys.argv[2:]:
    have = set(TTFont(path)["cmap"].getBestCmap())
    for cp in sorted(wanted - have):
        print(f"not in {path.rsplit('/', 1)[-1]}: U+{cp:04X} {chr(cp)!r}")
    print(f"{path.rsplit('/', 1)[-1]}: {len(wanted & have)} of {len(wanted)} characters")
EOF

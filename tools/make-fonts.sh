#!/bin/sh
# Rebuilds content/fonts/ from Debian's Noto faces (apt-get install fonts-noto-core fonts-noto-cjk fonttools).
# PYTHON names a Python that has Debian's fontTools (/usr/bin/python3 unless set).
# The CJK faces keep only the characters the localization table uses: run again after adding terms.
set -eu
here=$(cd "$(dirname "$0")/.." && pwd)
out="$here/content/fonts"
core=/usr/share/fonts/truetype/noto
cjk=/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc
terms="$here/content/localization/terms.tsv"
mkdir -p "$out"

# Latin, Greek, Cyrillic and Vietnamese in one face.
pyftsubset "$core/NotoSans-Regular.ttf" --output-file="$out/NotoSans-Regular.ttf" \
  --unicodes='U+0000-036F,U+0370-03FF,U+0400-052F,U+1E00-1EFF,U+1F00-1FFF,U+2000-206F,U+20A0-20CF,U+2100-215F,U+2190-21FF,U+2212,U+25CC,U+FB00-FB06' \
  --layout-features='*' --no-hinting

# Right-to-left scripts and Thai: the whole script, shaping features kept.
for face in NotoSansArabic-Regular NotoSansHebrew-Regular NotoSansThai-Regular; do
  pyftsubset "$core/$face.ttf" --output-file="$out/$face.ttf" --unicodes='*' --layout-features='*' --no-hinting
done

# Noto Sans Arabic keeps room for marks stacked three deep above and below; the table's texts
# carry at most one mark on a letter, so its lines are set closer, about as far apart as Latin ones.
"${PYTHON:-/usr/bin/python3}" - "$out/NotoSansArabic-Regular.ttf" <<'PY'
import sys
from fontTools.ttLib import TTFont
path = sys.argv[1]
font = TTFont(path, recalcTimestamp=False)
ascent, descent = 1150, -500
font["hhea"].ascent, font["hhea"].descent = ascent, descent
os2 = font["OS/2"]
os2.sTypoAscender, os2.sTypoDescender = ascent, descent
os2.usWinAscent, os2.usWinDescent = ascent, -descent
font.save(path)
PY

# CJK: one face per written form, each cut down to the table's ideographs, kana and hangul, so a
# character of any CJK text takes the form of the language it is laid out in.
chars=$(mktemp)
trap 'rm -f "$chars"' EXIT
python3 - "$terms" > "$chars" <<'PY'
import sys
text = open(sys.argv[1], encoding="utf-8").read()
wide = sorted({c for c in text if ord(c) >= 0x2E80 and not 0xFB00 <= ord(c) <= 0xFDFF and not 0xFE70 <= ord(c) <= 0xFEFF})
# Full-width punctuation and digits, brackets and the kana middle dot and long mark, whether the table uses them yet or not.
print("".join(wide) + "\u3000\u3001\u3002\u3008\u3009\u300A\u300B\u300C\u300D\u300E\u300F\u3010\u3011\u301C\u30FB\u30FC"
      + "".join(chr(c) for c in range(0xFF01, 0xFF5F)))
PY
# Collection index of each form inside Debian's Noto Sans CJK collection.
for entry in JP:0 KR:1 SC:2 TC:3; do
  form=${entry%%:*}
  index=${entry##*:}
  pyftsubset "$cjk" --font-number="$index" --output-file="$out/NotoSansCJK$form-Regular.otf" \
    --text-file="$chars" --layout-features='*' \
    --layout-features-='locl,vert,vrt2,vkna,vkrn,vpal,vhal,valt' --no-hinting
done

# The faces are under the SIL Open Font License 1.1.
sed -n '/SIL OPEN FONT LICENSE Version 1.1/,/OTHER DEALINGS IN THE FONT SOFTWARE/p' /usr/share/doc/fonts-noto-cjk/copyright \
  | sed 's/^ //; s/^\.$//' > "$out/OFL.txt"
printf 'Noto fonts: Copyright 2012 Google Inc., Copyright 2014-2021 Adobe (CJK). All Rights Reserved.\n\n' | cat - "$out/OFL.txt" > "$out/OFL.tmp"
mv "$out/OFL.tmp" "$out/OFL.txt"
ls -l "$out"

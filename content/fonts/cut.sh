#!/usr/bin/env bash
# Cuts the Chinese typeface down to what the game needs: every character of the text tables, the 3,755 common characters
# of the GB 2312 standard's first level, its punctuation and full-width forms, and CJK punctuation.
# Needs Debian's fonts-noto-cjk and fonttools. Run it again after adding texts with new characters.
set -euo pipefail
cd "$(dirname "$0")"

characters=$(mktemp)
trap 'rm -f "$characters"' EXIT
python3 - ../text/*.tsv >"$characters" <<'PYTHON'
import sys

wanted = set()
for table in sys.argv[1:]:
    wanted.update(open(table, encoding="utf-8").read())

def gb2312(rows):
    for row in rows:
        for cell in range(1, 95):
            try:
                wanted.add(bytes([0xA0 + row, 0xA0 + cell]).decode("gb2312"))
            except UnicodeDecodeError:
                pass

gb2312(range(1, 4))    # punctuation, numbered forms, full-width letters and digits
gb2312(range(16, 56))  # the first level of characters
wanted.update(map(chr, range(0x3000, 0x3040)))
wanted.update(map(chr, range(0xFF00, 0xFFF0)))
print("".join(sorted(c for c in wanted if c.isprintable() and not c.isspace())))
PYTHON

for weight in Regular Bold; do
  pyftsubset "/usr/share/fonts/opentype/noto/NotoSansCJK-$weight.ttc" --font-number=2 \
    --text-file="$characters" --layout-features='' --no-hinting --desubroutinize \
    --name-IDs='*' --output-file="NotoSansSC-$weight.otf"
done

#!/bin/sh
# Adds to content/localization/untranslated.txt every term of the localization table that still
# shows the English text in another language (and is not marked in same-as-english.txt), so that
# terms added in English only are listed for the next translation pass. Keys already listed stay.
set -eu
here=$(cd "$(dirname "$0")/.." && pwd)
folder="$here/content/localization"
python3 - "$folder" <<'PY'
import sys
folder = sys.argv[1]

def keys(name):
    with open(f"{folder}/{name}", encoding="utf-8") as lines:
        return [line.split("#")[0].split() for line in lines if line.split("#")[0].strip()]

same = {words[0]: set(words[1:]) for words in keys("same-as-english.txt")}
listed = {words[0] for words in keys("untranslated.txt")}
with open(f"{folder}/terms.tsv", encoding="utf-8") as table:
    rows = [line.rstrip("\n").split("\t") for line in table if line.strip()]
header = rows[0]
english = header.index("en")
added = []
for row in rows[1:]:
    key, cells = row[0], row[1:]
    if key in listed:
        continue
    for column, cell in zip(header[1:], cells):
        marked = key in same and (not same[key] or column in same[key])
        if column != "en" and cell == row[english] and any(c.isalpha() for c in cell) and not marked:
            added.append(key)
            break
with open(f"{folder}/untranslated.txt", "a", encoding="utf-8") as out:
    out.writelines(key + "\n" for key in added)
print(f"{len(added)} terms added to untranslated.txt")
PY

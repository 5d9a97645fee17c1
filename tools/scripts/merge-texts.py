#!/usr/bin/env python3
"""Git merge driver for the text tables: a three-way merge by key, so that two branches that each add texts never
conflict. A key changed on one side only takes that side; changed differently on both, the other branch's text
wins and the merge is reported. Usage (from git): merge-texts.py BASE OURS THEIRS."""
import collections
import json
import sys


def load(path):
    try:
        with open(path, encoding="utf-8") as file:
            return json.load(file, object_pairs_hook=collections.OrderedDict)
    except (OSError, ValueError):
        return collections.OrderedDict()


base, ours, theirs = (load(path) for path in sys.argv[1:4])
merged = collections.OrderedDict(ours)
clashes = []
for key, value in theirs.items():
    if key not in ours or ours[key] == base.get(key):
        merged[key] = value
    elif value != base.get(key) and value != ours[key]:
        clashes.append(key)
        merged[key] = value
for key in base:
    if key not in theirs and key in merged and merged[key] == base[key]:
        del merged[key]
with open(sys.argv[2], "w", encoding="utf-8") as file:
    json.dump(merged, file, ensure_ascii=False, indent=1)
    file.write("\n")
if clashes:
    print("texts changed on both sides, theirs kept: " + ", ".join(clashes), file=sys.stderr)

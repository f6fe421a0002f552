#!/usr/bin/python3
"""Keeps the game's text table (assets/File/StrConfig.json) complete with the skins' texts.

Every Text component of a skin (assets/**/*.tpl) whose text holds a letter (a Chinese character or a Latin one)
gets a LanguageText component beside it naming its key, and the table a row for that key whose "zh" is the
skin's text. Keys are the skin's name and the label's node name ("Panel_Setting.txt_title"), with the names
of parents put before the node's name while two labels of one skin would share a key. Texts of digits and signs
alone ("0.00", "!") stay without a key: they read the same in every language and code fills most of them.

The skins are edited in place, as text: the new component goes right after the Text component, in the file's own
layout, so a hand-laid skin keeps its layout and a merge sees a few added lines.

Table rows whose key no skin names any more are dropped when the key starts with a skin's name; other rows (the
texts code shows, "tip.*", "fmt.*", ...) are kept as they are. A new row takes the "tw" and "en" of a row with
the same "zh" when there is one, so a repeated label needs translating once; otherwise they stay empty and the
table test names the row. A row whose skin text changed gets the new "zh" and loses its translations.

Usage: extract.py [ROOT] [--check]
  --check  change nothing; exit 1 and name what is missing when a skin text has no key or the table lacks a row
"""
import json
import os
import re
import sys

TABLE = os.path.join("assets", "File", "StrConfig.json")
TABLE_VERSION = "20200331"
LETTER = re.compile(r"[A-Za-z\u3400-\u9fff]")
# Developer tools draw their texts untranslated: the test menu is for testers, not for players.
UNTRANSLATED_SKINS = {"Panel_TestMenu", "TestMenuItem"}
TEXT_COMPONENT = re.compile(r'\{\s*"type"\s*:\s*"Text"\s*,[^{}]*\}')


def skins(root):
    for dirpath, dirnames, filenames in os.walk(os.path.join(root, "assets")):
        dirnames.sort()
        for name in sorted(filenames):
            if name.endswith(".tpl"):
                yield os.path.join(dirpath, name)


def labels(tree):
    """(node path, Text component, LanguageText component or None), in the order they stand in the file."""
    found = []

    def walk(node, path):
        comps = node.get("components", [])
        for i, c in enumerate(comps):
            if c.get("type") == "Text":
                lang = next((o for o in comps if o.get("type") == "LanguageText"), None)
                found.append((path, c, lang))
        for child in node.get("children", []):
            walk(child, path + [child.get("name", "")])

    walk(tree, [tree.get("name", "")])
    return found


def text_of(component):
    return component.get("Value", component.get("Content", ""))


def needs_key(text):
    return bool(LETTER.search(text))


def make_keys(stem, paths):
    """A key per label path: the node's name, lengthened by its parents' names while two labels would collide."""
    depth = {i: 1 for i in range(len(paths))}
    while True:
        keys = {i: ".".join([stem] + paths[i][-depth[i]:]) for i in depth}
        seen = {}
        for i, k in keys.items():
            seen.setdefault(k, []).append(i)
        clashes = [ids for ids in seen.values() if len(ids) > 1]
        if not clashes:
            return keys
        grew = False
        for ids in clashes:
            for i in ids:
                if depth[i] < len(paths[i]):
                    depth[i] += 1
                    grew = True
        if not grew:  # same path twice (siblings of one name): number them in file order
            for ids in clashes:
                for n, i in enumerate(ids[1:], 2):
                    keys[i] += f"#{n}"
            return keys


def insert_components(source, additions):
    """The skin's text with a LanguageText after each Text component listed (by its index among Text components)."""
    out, last = [], 0
    for index, match in enumerate(TEXT_COMPONENT.finditer(source)):
        if index not in additions:
            continue
        key = json.dumps(additions[index], ensure_ascii=False)
        end = match.end()
        line_start = source.rfind("\n", 0, match.start()) + 1
        indent = re.match(r"[ \t]*", source[line_start:]).group(0)
        if "\n" in match.group(0):
            inner = indent + " "
            piece = f',\n{indent}{{\n{inner}"type": "LanguageText",\n{inner}"Key": {key}\n{indent}}}'
        else:
            piece = f', {{ "type": "LanguageText", "Key": {key} }}'
        out.append(source[last:end])
        out.append(piece)
        last = end
    out.append(source[last:])
    return "".join(out)


def load_table(root):
    path = os.path.join(root, TABLE)
    if not os.path.exists(path):
        return []
    with open(path, encoding="utf-8") as f:
        return json.load(f).get("datas", [])


def write_table(root, rows):
    lines = ['{', f' "version": "{TABLE_VERSION}",', ' "datas": [']
    for i, row in enumerate(rows):
        cells = ", ".join(f'"{k}": {json.dumps(row.get(k, ""), ensure_ascii=False)}' for k in ("key", "zh", "tw", "en"))
        lines.append("  {" + cells + "}" + ("," if i + 1 < len(rows) else ""))
    lines += [" ]", "}", ""]
    with open(os.path.join(root, TABLE), "w", encoding="utf-8") as f:
        f.write("\n".join(lines))


def main():
    args = [a for a in sys.argv[1:] if not a.startswith("--")]
    check = "--check" in sys.argv
    root = os.path.abspath(args[0] if args else os.path.join(os.path.dirname(__file__), "..", ".."))
    rows = list({r["key"]: r for r in reversed(load_table(root))}.values())[::-1]
    by_key = {r["key"]: r for r in rows}
    stems = set()
    skin_rows = []  # (key, zh) in skin order
    problems = []

    for path in skins(root):
        stem = os.path.splitext(os.path.basename(path))[0]
        stems.add(stem)
        if stem in UNTRANSLATED_SKINS:
            continue
        with open(path, encoding="utf-8") as f:
            source = f.read()
        found = labels(json.loads(source))
        keyed = [(i, p, t, l) for i, (p, t, l) in enumerate(found) if needs_key(text_of(t)) or l is not None]
        fresh = make_keys(stem, [p for _, p, _, _ in keyed])
        additions = {}
        for n, (index, p, text, lang) in enumerate(keyed):
            key = lang["Key"] if lang is not None else fresh[n]
            if lang is None:
                additions[index] = key
            skin_rows.append((key, text_of(text)))
        if additions:
            rel = os.path.relpath(path, root)
            if check:
                problems += [f"{rel}: the label {'/'.join(found[i][0])} has no key" for i in additions]
            else:
                updated = insert_components(source, additions)
                if len(labels(json.loads(updated))) != len(found):
                    sys.exit(f"{rel}: inserting the keys changed the skin's labels; edit it by hand")
                with open(path, "w", encoding="utf-8") as f:
                    f.write(updated)
                print(f"{rel}: {len(additions)} labels keyed")

    skin_keys = {k for k, _ in skin_rows}
    translations = {}
    for r in rows:
        if r.get("tw") and r.get("en"):
            translations.setdefault(r["zh"], (r["tw"], r["en"]))
    kept = [r for r in rows if r["key"] in skin_keys or r["key"].split(".")[0] not in stems]
    dropped = [r["key"] for r in rows if r not in kept]
    for key, zh in skin_rows:
        row = by_key.get(key)
        if row is None:
            tw, en = translations.get(zh, ("", ""))
            row = {"key": key, "zh": zh, "tw": tw, "en": en}
            kept.append(row)
            by_key[key] = row
            problems.append(f"table: new row {key} = {zh!r}")
        elif row["zh"] != zh:
            problems.append(f"table: {key} changed from {row['zh']!r} to {zh!r}")
            row.update(zh=zh, tw="", en="")
    problems += [f"table: dropped {k} (no skin names it)" for k in dropped]

    if check:
        for p in problems:
            print(p)
        sys.exit(1 if problems else 0)
    order = {k: i for i, (k, _) in enumerate(skin_rows)}
    # Code's rows first; a key a skin shares with code (the language names) stays among code's.
    code_rows = [r for r in kept if r["key"].split(".")[0] not in stems]
    shared = {r["key"] for r in code_rows}
    skin_part = sorted((r for r in kept if r["key"] in order and r["key"] not in shared), key=lambda r: order[r["key"]])
    write_table(root, code_rows + skin_part)
    for p in problems:
        print(p)
    untranslated = [r["key"] for r in code_rows + skin_part if not (r.get("tw") and r.get("en"))]
    print(f"{len(code_rows) + len(skin_part)} rows ({len(skin_part)} from skins); {len(untranslated)} still want tw or en")


if __name__ == "__main__":
    main()

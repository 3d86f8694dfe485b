#!/usr/bin/env python3
"""Copies a saved game folder and sets integer profile keys in its store, giving a test profile
(for example quantityItem102=1 to own the first fever pick-up). Standard library only.

usage: grant.py FROM_DIR TO_DIR KEY=VALUE..."""
import shutil
import sqlite3
import sys


def main(args):
    if len(args) < 3:
        print(__doc__)
        return 2
    source, target, pairs = args[0], args[1], args[2:]
    shutil.rmtree(target, ignore_errors=True)
    shutil.copytree(source, target, ignore=shutil.ignore_patterns("*.log", "*.png", "analytics.jsonl"))
    db = sqlite3.connect(target + "/settings.db")
    with db:
        for pair in pairs:
            key, _, value = pair.partition("=")
            # Type 1 is the store's integer type.
            db.execute("INSERT OR REPLACE INTO settings (key, type, value) VALUES (?, 1, ?)", (key, int(value)))
    db.close()
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))

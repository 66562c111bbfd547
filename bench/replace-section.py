"""Replaces one "## NAME" section of bench/RESULTS.md (or appends it), leaving the other sections as they are.
Usage: replace-section.py RESULTS_FILE "SECTION TEXT" (the text starts with its "## NAME" line)."""
import re
import sys

path, section = sys.argv[1], sys.argv[2].rstrip() + "\n"
title = section.splitlines()[0]
try:
    text = open(path, encoding="utf-8").read()
except FileNotFoundError:
    text = "# Benchmark results\n"
pattern = re.compile("^" + re.escape(title) + r"\n.*?(?=^## |\Z)", re.S | re.M)
text = pattern.sub(lambda _: section + "\n", text, count=1) if pattern.search(text) else text.rstrip() + "\n\n" + section
open(path, "w", encoding="utf-8").write(text.rstrip() + "\n")

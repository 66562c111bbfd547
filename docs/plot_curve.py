#!/usr/bin/env python3
"""Plots the difficulty curve from the deep check's CSV: naive-win rate and solution robustness by level."""
import csv
import sys

import matplotlib

matplotlib.use("Agg")
import matplotlib.pyplot as plt  # noqa: E402


def main(source: str, target: str) -> None:
    with open(source, newline="", encoding="utf-8") as f:
        rows = list(csv.DictReader(f))
    levels = [int(r["level"]) for r in rows]
    naive = [100 * float(r["naive_worst"]) for r in rows]
    allowed = [100 * float(r["naive_allowed"]) for r in rows]
    robust = [100 * float(r["robustness"]) for r in rows]

    fig, ax = plt.subplots(figsize=(14, 5.5), dpi=110)
    shades = ["#3A86FF", "#8338EC", "#FB5607", "#2A9D8F", "#F4A100", "#E76F51"]
    start, chapter, shade = 0, None, 0
    for i, r in enumerate(rows + [{"chapter": None}]):
        if r["chapter"] != chapter:
            if chapter is not None:
                ax.axvspan(levels[start] - 0.5, levels[i - 1] + 0.5, color=shades[shade % len(shades)], alpha=0.08)
                ax.text((levels[start] + levels[i - 1]) / 2, 104, chapter, ha="center", fontsize=8, color=shades[shade % len(shades)])
                shade += 1
            start, chapter = i, r["chapter"]
    ax.bar(levels, naive, color="#444444", width=0.7, label="naive strokes that win (worst seed)")
    ax.step(levels, allowed, where="mid", color="#C0392B", linestyle="--", linewidth=1.2, label="naive wins allowed")
    ax.plot(levels, robust, color="#1E8449", marker="o", markersize=3.5, linewidth=1.6, label="solution robustness (shifted, at speeds)")
    ax.axhline(60, color="#1E8449", linestyle=":", linewidth=1, label="robustness needed")
    ax.set_xlim(levels[0] - 0.7, levels[-1] + 0.7)
    ax.set_ylim(0, 110)
    ax.set_xlabel("level")
    ax.set_ylabel("%")
    ax.set_xticks(levels[::2] if len(levels) > 40 else levels)
    ax.set_title("Crackline levels: how often a thoughtless stroke wins, and how much slack the solution has")
    ax.legend(loc="upper center", bbox_to_anchor=(0.5, -0.12), ncol=4, fontsize=8, frameon=False)
    fig.tight_layout()
    fig.savefig(target)


if __name__ == "__main__":
    main(sys.argv[1] if len(sys.argv) > 1 else "docs/levels.csv", sys.argv[2] if len(sys.argv) > 2 else "docs/curve.png")

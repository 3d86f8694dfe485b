#!/usr/bin/env python3
"""Times second starts of the game to its menu: one first start writes the data folder (the art cache, the profile),
then RUNS starts on the same folder, each with --stop-at menu. Prints the medians of two figures: from the process
start to the log's line that the menu takes input, and to the process's exit. Standard library only.

usage: startup_time.py LABEL DATA_DIR RUNS dotnet GAME.dll [options...]
"""
import datetime
import os
import statistics
import subprocess
import sys
import time

MENU_LINE = "--stop-at: the menu is on screen"


def menu_time(log_path, started):
    """Seconds from `started` (epoch seconds) to the last menu line of the log, or None."""
    found = None
    with open(log_path, encoding="utf-8", errors="replace") as log:
        for line in log:
            if MENU_LINE in line:
                found = line[:23]
    if found is None:
        return None
    at = datetime.datetime.strptime(found, "%Y-%m-%d %H:%M:%S.%f").timestamp()
    return at - started


def play(command):
    # A start that fails ends the measurement with the game's own exit code, which the caller may act on.
    done = subprocess.run(command, stdout=subprocess.DEVNULL, stderr=subprocess.PIPE, text=True)
    if done.returncode != 0:
        sys.stderr.write(done.stderr[-2000:])
        print("start-up: the game exited with code %d" % done.returncode)
        sys.exit(done.returncode)


def main():
    label, data, runs, command = sys.argv[1], sys.argv[2], int(sys.argv[3]), sys.argv[4:]
    command = command + ["--frames", "600", "--stop-at", "menu", "--data-dir", data]
    os.makedirs(data, exist_ok=True)
    play(command)
    to_menu, to_exit = [], []
    for _ in range(runs):
        started = time.time()
        play(command)
        to_exit.append(time.time() - started)
        menu = menu_time(os.path.join(data, "game.log"), started)
        if menu is not None:
            to_menu.append(menu)
    menu_text = "%.0f ms" % (statistics.median(to_menu) * 1000) if to_menu else "never"
    print("start-up %s, second start (median of %d): menu takes input %s after the process start, process done %.0f ms"
          % (label, runs, menu_text, statistics.median(to_exit) * 1000))


if __name__ == "__main__":
    main()

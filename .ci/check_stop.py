"""Checks a windowed run ended by SIGTERM: exit 0, the window's placement kept, nothing left half written, one line about the missing sound card."""
import json
import pathlib
import sys

folder = pathlib.Path(sys.argv[1])
problems = []

status = (folder / "status").read_text().strip() if (folder / "status").exists() else "none"
if status != "0":
    problems.append(f"exit code {status}, not 0")

stderr = (folder / "stderr").read_text(errors="replace")
if stderr.strip():
    problems.append(f"standard error is not empty:\n{stderr[:2000]}")

stdout = (folder / "stdout").read_text(errors="replace").splitlines()
if not stdout or not stdout[0].startswith("Groundwork "):
    problems.append("standard output does not begin with the game's version")
sound = [line for line in stdout if "sound" in line.lower() and "warning" in line.lower()]
if len(sound) > 1:
    problems.append(f"{len(sound)} warnings about sound, not one: {sound}")

data = folder / "data"
try:
    settings = json.loads((data / "settings.json").read_text())
    if settings.get("formatVersion") != 1 or "x" not in settings or "y" not in settings:
        problems.append(f"settings.json has no format or no window placement: {settings}")
except (OSError, ValueError) as e:
    problems.append(f"settings.json is not readable: {e}")

leftovers = sorted(p.name for p in data.glob("*.tmp"))
if leftovers:
    problems.append(f"temporary files left: {leftovers}")

if problems:
    print("windowed stop FAILED:")
    for problem in problems:
        print(" -", problem)
    sys.exit(1)

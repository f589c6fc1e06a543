#!/usr/bin/env bash
# Start-up time: from process start to the home scene's first frame ("Scene 'Home' loaded."), median of five
# launches after a first one (so no consent dialog holds the boot bar), with the bar's own loading time taken apart.
# Usage: xvfb-run -a -s "-screen 0 1280x720x24" bench/measure-startup.sh
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build -c Release src/Desktop -v q -nologo >/dev/null
dll=src/Desktop/bin/Release/net10.0/WhiskerMischief.dll
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
HEARTH_DATA_DIR=$data dotnet "$dll" --seconds 1 >/dev/null 2>&1 # first launch: writes the save, consent asked once
python3 - "$dll" "$data" <<'PY'
import json, re, statistics, subprocess, sys, time, datetime
dll, data = sys.argv[1], sys.argv[2]
prefs = f"{data}/prefs.json"
d = json.load(open(prefs)); g = json.loads(d["strings"]["dataKey"])
g["GamePlayPref"]["check_ump"] = True  # a later launch: the gate never closes
d["strings"]["dataKey"] = json.dumps(g, separators=(",", ":"), ensure_ascii=False); json.dump(d, open(prefs, "w"), ensure_ascii=False)
BAR = 3.0  # BootScene.LoadingSeconds
totals = []
for _ in range(5):
    start = datetime.datetime.now()
    out = subprocess.run(["dotnet", dll, "--seconds", "6"], env={**__import__("os").environ, "HEARTH_DATA_DIR": data},
                         capture_output=True, text=True).stdout
    m = re.search(r"\[(\d\d):(\d\d):(\d\d\.\d+)\] INFO  Scene 'Home' loaded\.", out)
    if not m: sys.exit("no home scene in the output:\n" + out)
    h, mi, s = int(m[1]), int(m[2]), float(m[3])
    home = start.replace(hour=h, minute=mi, second=int(s), microsecond=int((s % 1) * 1e6))
    totals.append((home - start).total_seconds())
med = statistics.median(totals)
print("launch to home, s: " + ", ".join(f"{t:.2f}" for t in totals))
print(f"median {med:.2f} s, of which the boot bar {BAR:.1f} s; start-up without the bar {med - BAR:.2f} s")
PY

#!/usr/bin/env python3
"""How light the desktop program is on the machine, measured as whole processes beside a bare window.

    python3 bench/light.py [--pairs 5] [--idle-pairs 2] [--idle-seconds 6] [--screens Hub,ClassicSlot]
                           [--build aot|r2r] [--no-build]

Builds bench/BareWindow (a bare Raylib-cs window of the same version) and the program, starts a
private Xvfb (1280 x 720 x 24, Mesa's software renderer) and runs, interleaved pair by pair so
that both see the same load:
  - idle CPU: the bare window drawing its frame at 60 fps, then the program resting on each
    screen (no input), both for --idle-seconds after a settling second and a half; the CPU time
    of the whole process (every thread) over that span, as a share of one core;
  - first frame: the bare window's, then the program's on each screen with a warm cache (the
    cache filled before) and a cold one (a new, empty data folder), from just before exec to the
    wall-clock time the process logs when its first frame is out;
  - peak memory: the kernel's high-water mark of a cold run that visits every screen (VEXO_TOUR),
    and of the bare window.
Each pair's ratios are printed as it is measured, with the load average; then medians.
--build r2r (the default) runs the ordinary Release build (ReadyToRun with the JIT behind it), as
the program is built and run; --build aot publishes it compiled ahead of time to native code
(bench/out/aot) for comparing start-up only: the saved game's records are read and written with
reflection-based JSON in places, which native code does not support, so that build is not one to play.
"""
import argparse
import os
import re
import shutil
import statistics
import subprocess
import sys
import tempfile
import time

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
R2R = ["dotnet", os.path.join(ROOT, "src/Desktop/bin/Release/net10.0/VexoCasino.dll")]
AOT = [os.path.join(ROOT, "bench/out/aot/VexoCasino")]
BARE = ["dotnet", os.path.join(ROOT, "bench/BareWindow/bin/Release/net10.0/BareWindow.dll")]
CLOCK = re.compile(r"wall clock ([0-9.]+) ms since 1970")
SCREENS = ["Hub", "HubShop", "Character", "SlotLobby", "ClassicSlot", "GemsSlot",
           "RouletteEuropean", "RouletteAmerican", "BlackjackMenu", "BlackjackTable"]
TICK = os.sysconf("SC_CLK_TCK")


def build(kind):
    quiet = dict(cwd=ROOT, check=True, stdout=subprocess.DEVNULL)
    subprocess.run(["dotnet", "build", "-c", "Release", "--nologo", "-v", "q", "bench/BareWindow"], **quiet)
    if kind == "r2r":
        subprocess.run(["dotnet", "build", "-c", "Release", "--nologo", "-v", "q", "src/Desktop"], **quiet)
    else:
        subprocess.run(["dotnet", "publish", "src/Desktop", "-c", "Release", "--nologo", "-v", "q", "--use-current-runtime",
                        "--self-contained", "-p:ReadyToRun=false", "-p:PublishAot=true", "-p:TreatWarningsAsErrors=false",
                        "-o", os.path.join(ROOT, "bench/out/aot")], **quiet)


def start_xvfb():
    for display in range(140, 200):
        if os.path.exists(f"/tmp/.X11-unix/X{display}") or os.path.exists(f"/tmp/.X{display}-lock"):
            continue
        xvfb = subprocess.Popen(["Xvfb", f":{display}", "-screen", "0", "1280x720x24", "-nolisten", "tcp"],
                                stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
        for _ in range(50):
            if os.path.exists(f"/tmp/.X11-unix/X{display}"):
                return xvfb, f":{display}"
            time.sleep(0.05)
        xvfb.kill()
    sys.exit("no free display for Xvfb")


def load():
    return "load %.1f %.1f %.1f" % os.getloadavg()


def run(command, env, data=None, wrap=()):
    """Runs a command; its output and, for the program, the lines it added to its log file."""
    log = os.path.join(data, "vexo.log") if data else None
    before = os.path.getsize(log) if log and os.path.exists(log) else 0
    out = subprocess.run([*wrap, *command], env=env, stdout=subprocess.PIPE, stderr=subprocess.STDOUT, text=True).stdout
    if log and os.path.exists(log):
        with open(log, encoding="utf-8", errors="replace") as f:
            f.seek(before)
            out += f.read()
    return out


def first_frame(command, env, data=None):
    """Milliseconds from just before exec to the first frame the process reports."""
    started = time.time() * 1000.0
    out = run(command, env, data)
    match = CLOCK.search(out)
    if not match:
        sys.exit("no first frame reported by " + " ".join(command) + ":\n" + out)
    return float(match.group(1)) - started


def cpu_seconds(pid):
    with open(f"/proc/{pid}/stat") as f:
        fields = f.read().rsplit(")", 1)[1].split()
    return (int(fields[11]) + int(fields[12])) / TICK


def idle_cpu(command, env, seconds, settle=1.5):
    """The share of one core the whole process uses over `seconds`, after `settle` seconds."""
    process = subprocess.Popen(command, env=env, stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    try:
        time.sleep(settle)
        c0, t0 = cpu_seconds(process.pid), time.monotonic()
        time.sleep(seconds)
        c1, t1 = cpu_seconds(process.pid), time.monotonic()
    finally:
        process.kill()
        process.wait()
    return 100.0 * (c1 - c0) / (t1 - t0)


def peak_mib(command, env, data=None):
    out = run(command, env, data, wrap=("/usr/bin/time", "-f", "PEAK %M"))
    return int(re.search(r"PEAK (\d+)", out).group(1)) / 1024


def main():
    parser = argparse.ArgumentParser()
    parser.add_argument("--pairs", type=int, default=5)
    parser.add_argument("--idle-pairs", type=int, default=2)
    parser.add_argument("--idle-seconds", type=float, default=6)
    parser.add_argument("--screens", default=",".join(SCREENS))
    parser.add_argument("--build", choices=("aot", "r2r"), default="r2r")
    parser.add_argument("--no-build", action="store_true")
    args = parser.parse_args()
    screens = args.screens.split(",")
    program = AOT if args.build == "aot" else R2R
    if not args.no_build:
        build(args.build)
    xvfb, display = start_xvfb()
    work = tempfile.mkdtemp(prefix="vexo-light-")

    def game(screen, data, frames=3):
        return [*program, "--screen", screen, "--frames", str(frames), "--data-dir", data]

    try:
        env = dict(os.environ, DISPLAY=display, VEXO_PROFILE="1")
        env.pop("VEXO_CACHE_DIR", None)
        quiet = dict(os.environ, DISPLAY=display)
        quiet.pop("VEXO_CACHE_DIR", None)
        warm = os.path.join(work, "warm")
        subprocess.run(game("Hub", warm), env=dict(env, VEXO_PAINT_ALL="1"), stdout=subprocess.DEVNULL,
                       stderr=subprocess.DEVNULL, check=True)
        print(f"Program: {' '.join(program)}  ({os.cpu_count()} cores, {load()})")

        print(f"\nIdle CPU, % of one core over {args.idle_seconds:g} s, and as a multiple of the bare window's:")
        idle = {s: [] for s in ["bare", *screens]}
        for i in range(args.idle_pairs):
            bare = idle_cpu([*BARE, "--seconds", "600"], quiet, args.idle_seconds)
            idle["bare"].append(bare)
            row = []
            for s in screens:
                cpu = idle_cpu(game(s, warm, frames=10**7), quiet, args.idle_seconds)
                idle[s].append(cpu)
                row.append(f"{s} {cpu:.0f}% {cpu / bare:.2f}x")
            print(f"  pair {i + 1} ({load()}): bare {bare:.0f}%; " + ", ".join(row), flush=True)

        print("\nFirst frame, ms from exec, and as a multiple of the bare window's in the same pair:")
        first = {k: [] for k in ["bare", *[f"{s} {t}" for s in screens for t in ("warm", "cold")]]}
        for i in range(args.pairs):
            bare = first_frame(BARE, env)
            first["bare"].append(bare)
            row = []
            for s in screens:
                for kind in ("warm", "cold"):
                    data = warm if kind == "warm" else os.path.join(work, f"cold-{s}-{i}")
                    ms = first_frame(game(s, data), env, data)
                    first[f"{s} {kind}"].append(ms)
                    row.append(f"{s} {kind} {ms / bare:.2f}x")
                    if kind == "cold":
                        shutil.rmtree(data, ignore_errors=True)
            print(f"  pair {i + 1} ({load()}): bare {bare:.0f} ms; " + ", ".join(row), flush=True)

        tour = peak_mib(game("Hub", os.path.join(work, "tour"), frames=10**7), dict(quiet, VEXO_TOUR="30"),
                        os.path.join(work, "tour"))
        bare_peak = peak_mib(BARE, quiet)

        print(f"\nSummary (medians; {load()}):")
        if args.idle_pairs > 0:
            bare_idle = statistics.median(idle["bare"])
            print(f"  idle CPU: bare window {bare_idle:.0f}% of a core")
            for s in screens:
                m = statistics.median(idle[s])
                print(f"    {s:17s} {m:5.0f}%  {m / bare_idle:5.2f} x")
        if args.pairs > 0:
            bare_first = statistics.median(first["bare"])
            print(f"  first frame: bare window {bare_first:.0f} ms")
            for s in screens:
                w, c = statistics.median(first[f"{s} warm"]), statistics.median(first[f"{s} cold"])
                print(f"    {s:17s} warm {w:5.0f} ms {w / bare_first:5.2f} x   cold {c:5.0f} ms {c / bare_first:5.2f} x")
        print(f"  peak memory: every screen visited (cold) {tour:.0f} MiB; bare window {bare_peak:.0f} MiB")
    finally:
        xvfb.terminate()
        xvfb.wait()
        shutil.rmtree(work, ignore_errors=True)


if __name__ == "__main__":
    main()

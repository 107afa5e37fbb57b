#!/usr/bin/env python3
"""Start-up and memory of the desktop program, measured as whole processes beside a bare window.

    python3 bench/startup.py [--pairs 9] [--no-build]

Builds the program and bench/BareWindow in Release, starts a private Xvfb (1280 x 720), and then,
interleaved so that both see the same load, runs:
  - the bare raylib window (open 1280 x 720, one frame with text, close);
  - the program on the hub and on ClassicSlot with a warm cache and with a cold one (a new, empty
    cache folder), three frames each.
Time to first frame is measured from just before exec to the wall-clock time the process logs
when its first frame is out (VEXO_PROFILE=1 makes the program log it). Medians and ratios to the
bare window's median come from the same run. Then one run visits every screen (VEXO_TOUR) for its
peak memory and screen changes, one sits on the hub for the resident memory after start, and
short runs on the hub and ClassicSlot give the frame profile.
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
GAME = os.path.join(ROOT, "src/Desktop/bin/Release/net10.0/VexoCasino.dll")
BARE = os.path.join(ROOT, "bench/BareWindow/bin/Release/net10.0/BareWindow.dll")
CLOCK = re.compile(r"wall clock ([0-9.]+) ms since 1970")


def build():
    for project in ("src/Desktop", "bench/BareWindow"):
        subprocess.run(["dotnet", "build", "-c", "Release", "--nologo", "-v", "q", project], cwd=ROOT, check=True,
                       stdout=subprocess.DEVNULL)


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


def data_dir(command):
    return command[command.index("--data-dir") + 1] if "--data-dir" in command else None


def run(command, env, wrap=()):
    """Runs a command; its output and, for the program, the lines it added to its log file (the
    terminal only shows warnings and errors)."""
    data = data_dir(command)
    log = os.path.join(data, "vexo.log") if data else None
    before = os.path.getsize(log) if log and os.path.exists(log) else 0
    out = subprocess.run([*wrap, *command], env=env, stdout=subprocess.PIPE, stderr=subprocess.STDOUT, text=True).stdout
    if log and os.path.exists(log):
        with open(log, encoding="utf-8", errors="replace") as f:
            f.seek(before)
            out += f.read()
    return out


def first_frame(command, env):
    """Milliseconds from just before exec to the first frame the process reports."""
    started = time.time() * 1000.0
    out = run(command, env)
    match = CLOCK.search(out)
    if not match:
        sys.exit("no first frame reported by " + " ".join(command) + ":\n" + out)
    return float(match.group(1)) - started


def game(screen, data, frames=3, extra=()):
    return ["dotnet", GAME, "--screen", screen, "--frames", str(frames), "--data-dir", data, *extra]


def peak_kib(command, env):
    """Peak resident memory of a whole run (from the kernel's high-water mark) and its output."""
    out = run(command, env, wrap=("/usr/bin/time", "-f", "PEAK %M"))
    return int(re.search(r"PEAK (\d+)", out).group(1)), out


def resident_after_start(env, data, seconds=4.0):
    process = subprocess.Popen(game("Hub", data, frames=100000), env=env, stdout=subprocess.DEVNULL,
                               stderr=subprocess.DEVNULL)
    try:
        time.sleep(seconds)
        with open(f"/proc/{process.pid}/status") as status:
            rss = int(re.search(r"VmRSS:\s+(\d+)", status.read()).group(1))
    finally:
        process.kill()
        process.wait()
    return rss


def profile(env, data, screen, fps):
    out = run(game(screen, data, frames=fps * 7), env)
    lines = [l for l in out.splitlines() if "Frame profile" in l]
    return lines[-1].split("Frame profile ", 1)[1] if lines else "(no profile line)"


def main():
    parser = argparse.ArgumentParser()
    parser.add_argument("--pairs", type=int, default=9)
    parser.add_argument("--no-build", action="store_true")
    args = parser.parse_args()
    if not args.no_build:
        build()
    xvfb, display = start_xvfb()
    work = tempfile.mkdtemp(prefix="vexo-startup-")
    try:
        env = dict(os.environ, DISPLAY=display, VEXO_PROFILE="1")
        env.pop("VEXO_CACHE_DIR", None)
        warm_data = os.path.join(work, "warm")
        # Fill the warm cache with every sprite.
        subprocess.run(game("Hub", warm_data), env=dict(env, VEXO_PAINT_ALL="1"), stdout=subprocess.DEVNULL,
                       stderr=subprocess.DEVNULL, check=True)
        times = {k: [] for k in ("bare", "hub warm", "slot warm", "hub cold", "slot cold")}
        for i in range(args.pairs):
            times["bare"].append(first_frame(["dotnet", BARE], env))
            times["hub warm"].append(first_frame(game("Hub", warm_data), env))
            times["slot warm"].append(first_frame(game("ClassicSlot", warm_data), env))
            for key, screen in (("hub cold", "Hub"), ("slot cold", "ClassicSlot")):
                cold = os.path.join(work, f"cold-{screen}-{i}")
                times[key].append(first_frame(game(screen, cold), env))
                shutil.rmtree(cold, ignore_errors=True)
        bare = statistics.median(times["bare"])
        print(f"First frame, median of {args.pairs} (ms from exec), and as a multiple of the bare window:")
        for key, values in times.items():
            m = statistics.median(values)
            print(f"  {key:10s} {m:7.1f} ms  {m / bare:5.2f} x   (min {min(values):.0f}, max {max(values):.0f})")

        for label, data in (("cold", os.path.join(work, "tour-cold")), ("warm", warm_data)):
            peak, out = peak_kib(game("Hub", data, frames=100000), dict(env, VEXO_TOUR="30"))
            changes = re.findall(r"Screen change to (\w+): first frame ([0-9.]+) ms", out)
            print(f"Every screen visited, {label} cache: peak {peak / 1024:.0f} MiB; screen changes (ms to first frame):")
            print("  " + ", ".join(f"{name} {float(ms):.0f}" for name, ms in changes))
            if changes:
                print(f"  slowest {max(float(ms) for _, ms in changes):.0f} ms")

        print(f"Resident 4 s after start on the hub (warm cache): {resident_after_start(env, warm_data) / 1024:.0f} MiB")
        for screen, fps in (("Hub", 60), ("ClassicSlot", 35)):
            print(f"Frame profile: {profile(env, warm_data, screen, fps)}")
        print(f"Bare window peak memory: {peak_kib(['dotnet', BARE], env)[0] / 1024:.0f} MiB")
    finally:
        xvfb.terminate()
        xvfb.wait()
        shutil.rmtree(work, ignore_errors=True)


if __name__ == "__main__":
    main()

#!/usr/bin/env bash
# Records what a bot game plays through a sound server of its own (PulseAudio, a null sink, a private runtime
# folder) and prints what a listener would notice: how long sound was heard, its peak and RMS, clipped samples, when
# the first sound came after the start, and the breaks (runs of exact digital silence of 5 ms or more between the
# first and the last sound that cut off audible sound, not a fade's soft end).
#
#   bench/record-sound.sh [--dll PATH] [--seconds N] [--loaded]
#
# --loaded keeps every core busy with a spinning process while the game plays (a player's laptop is rarely idle).
# Without --dll the game is built in Release into a folder of its own; give the dll of another build to compare.
set -euo pipefail
cd "$(dirname "$0")/.."

dll=""
seconds=40
loaded=0
while [ $# -gt 0 ]; do
  case "$1" in
    --dll) dll="$2"; shift 2 ;;
    --seconds) seconds="$2"; shift 2 ;;
    --loaded) loaded=1; shift ;;
    *) sed -n '2,11p' "$0" >&2; exit 2 ;;
  esac
done

for tool in pulseaudio parec xvfb-run python3; do
  command -v "$tool" >/dev/null 2>&1 || { echo "record-sound needs $tool (Debian: pulseaudio pulseaudio-utils xvfb python3)." >&2; exit 2; }
done

if [ -z "$dll" ]; then
  out="$(mktemp -d)/build"
  dotnet build src/Brewdrop.Desktop -c Release -o "$out" -v quiet -nologo >/dev/null
  dll="$out/Brewdrop.Desktop.dll"
fi

work="$(mktemp -d)"
spinners=()
cleanup() {
  for pid in "${spinners[@]}"; do kill "$pid" 2>/dev/null || true; done
  [ -n "${recorder:-}" ] && kill "$recorder" 2>/dev/null || true
  [ -n "${server:-}" ] && kill "$server" 2>/dev/null || true
  rm -rf "$work"
}
trap cleanup EXIT

mkdir -p "$work/home" "$work/runtime" "$work/config"
export HOME="$work/home" XDG_RUNTIME_DIR="$work/runtime" XDG_CONFIG_HOME="$work/config"
socket="$work/native"
pulseaudio --daemonize=no --exit-idle-time=-1 -n --use-pid-file=false --disable-shm=yes --log-target=stderr \
  "--load=module-null-sink sink_name=rec rate=48000 channels=2" \
  "--load=module-native-protocol-unix auth-anonymous=1 socket=$socket" 2>"$work/pulse.log" &
server=$!
for _ in $(seq 100); do [ -S "$socket" ] && break; sleep 0.05; done
[ -S "$socket" ] || { echo "The sound server did not start:" >&2; cat "$work/pulse.log" >&2; exit 1; }
# A sound card is fed in real time; the null sink is not, so the server is made real-time where the system allows.
command -v chrt >/dev/null 2>&1 && chrt -a -r -p 5 "$server" >/dev/null 2>&1 || true
export PULSE_SERVER="unix:$socket"

if [ "$loaded" = 1 ]; then
  for _ in $(seq "$(nproc)"); do (while :; do :; done) & spinners+=($!); done
fi

parec --device=rec.monitor --format=s16le --rate=48000 --channels=2 --raw >"$work/rec.raw" &
recorder=$!
# The game starts this long after the recording does; the figures count from the game's start.
lead=0.3
sleep "$lead"
xvfb-run -a -s "-screen 0 1280x1024x24" dotnet "$dll" --autoplay --seconds "$seconds" >/dev/null 2>"$work/game.log" || true
kill "$recorder"; wait "$recorder" 2>/dev/null || true
recorder=""

python3 - "$work/rec.raw" "$lead" "$loaded" <<'EOF'
import array, math, sys
raw, lead, loaded = sys.argv[1], float(sys.argv[2]), sys.argv[3] == "1"
samples = array.array("h")
with open(raw, "rb") as f:
    samples.frombytes(f.read())
rate = 48000
frames = len(samples) // 2
if frames == 0:
    print("nothing was recorded"); sys.exit(1)
def frame_peak(i):
    return max(abs(samples[2 * i]), abs(samples[2 * i + 1]))
first = next((i for i in range(frames) if frame_peak(i) > 0), None)
last = next((i for i in range(frames - 1, -1, -1) if frame_peak(i) > 0), None)
if first is None:
    print("silence: no sound was recorded"); sys.exit(1)
db = lambda v: 20 * math.log10(v / 32768) if v > 0 else float("-inf")
peak = max(abs(s) for s in samples)
clipped = sum(1 for s in samples if s in (32767, -32768))
rms = math.sqrt(sum(s * s for s in samples[2 * first:2 * (last + 1)]) / (2 * (last + 1 - first)))
def level_before(at, span=int(0.02 * rate)):
    part = samples[2 * max(first, at - span):2 * at]
    return db(math.sqrt(sum(v * v for v in part) / len(part))) if part else float("-inf")
breaks, run, shortest = [], 0, int(0.005 * rate)
for i in range(first, last + 1):
    if samples[2 * i] == 0 and samples[2 * i + 1] == 0:
        run += 1
    else:
        # A fade through silence (one piece handing over to the next) reaches zero softly; a break cuts sound off.
        if run >= shortest and level_before(i - run) > -50:
            breaks.append((i - run, run))
        run = 0
print(f"{'loaded' if loaded else 'quiet'}: heard {(last - first) / rate:.1f} s, first sound {first / rate - lead:.2f} s after start, "
      f"peak {db(peak):.1f} dBFS, RMS {db(rms):.1f} dBFS, clipped samples {clipped}, breaks {len(breaks)}"
      + ("" if not breaks else " (" + ", ".join(f"{b[1] / rate * 1000:.0f} ms at {b[0] / rate - lead:.1f} s" for b in breaks[:8]) + ")"))
EOF

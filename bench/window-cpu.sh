#!/usr/bin/env bash
# Measures how much CPU the game's window takes in one situation, from /proc/<pid>/stat over a span of real seconds,
# on a virtual display with a window manager (so the window can be minimised and lose focus as on a desktop).
#
#   bench/window-cpu.sh [--dll PATH] [--seconds N] SITUATION...
#
# SITUATION: menu (the menu, idle), paused (a game on its pause screen), unfocused (the menu behind another window),
# minimised (the menu, minimised), play (the bot playing). Each prints one line: the situation, the cores used on
# average, the load average at its end, and the game's --frame-stats lines. Without --dll the game is built in
# Release into a folder of its own; give the dll of another build to compare two (run them interleaved: the
# machine's load changes).
set -euo pipefail
cd "$(dirname "$0")/.."

dll=""
seconds=30
situations=()
while [ $# -gt 0 ]; do
  case "$1" in
    --dll) dll="$2"; shift 2 ;;
    --seconds) seconds="$2"; shift 2 ;;
    *) situations+=("$1"); shift ;;
  esac
done
[ ${#situations[@]} -gt 0 ] || { sed -n '2,11p' "$0" >&2; exit 2; }

need=()
command -v xvfb-run >/dev/null 2>&1 || need+=(xvfb xauth)
command -v xdotool >/dev/null 2>&1 || need+=(xdotool)
command -v openbox >/dev/null 2>&1 || need+=(openbox)
command -v xmessage >/dev/null 2>&1 || need+=(x11-utils)
if [ ${#need[@]} -gt 0 ]; then
  export DEBIAN_FRONTEND=noninteractive
  apt-get update -qq
  apt-get install -y -qq --no-install-recommends "${need[@]}" >/dev/null
fi

if [ -z "$dll" ]; then
  out="$(mktemp -d)/build"
  dotnet build src/Brewdrop.Desktop -c Release -o "$out" -v quiet -nologo >/dev/null
  dll="$out/Brewdrop.Desktop.dll"
fi

# Taps at 540x960: play offline, accept the privacy notice, close the first tutorial (the menu then shows), then
# play, close the game's tutorial and press the pause button.
to_menu=(--click 270,670@7.5 --click 270,582@9.5 --click 457,178@11)
to_pause=("${to_menu[@]}" --click 270,662@13 --click 457,178@15.5 --click 48,110@17)

for situation in "${situations[@]}"; do
  case "$situation" in
    menu | unfocused | minimised) arguments=("${to_menu[@]}"); settle=16 ;;
    paused) arguments=("${to_pause[@]}"); settle=21 ;;
    play) arguments=(--autoplay --seed 1); settle=10 ;;
    *) echo "unknown situation: $situation" >&2; exit 2 ;;
  esac

  # Each run has its own settings, data and link channel, so runs neither see each other nor a player's.
  home="$(mktemp -d)"
  chmod 700 "$home"
  result="$home/result"
  HOME="$home" XDG_CONFIG_HOME="$home/config" XDG_DATA_HOME="$home/data" XDG_RUNTIME_DIR="$home" \
    xvfb-run -a -s "-screen 0 1280x1024x24" bash -s "$situation" "$settle" "$seconds" "$result" \
    dotnet "$dll" --frame-stats "${arguments[@]}" <<'INNER'
set -euo pipefail
situation="$1" settle="$2" seconds="$3" result="$4"
shift 4
openbox >/dev/null 2>&1 &
wm=$!
sleep 1
"$@" >"$result.out" 2>&1 &
game=$!
window="$(timeout 60 xdotool search --sync --name '^Brewdrop$' | head -n 1)"
sleep "$settle"
case "$situation" in
  unfocused)
    xmessage -title elsewhere -geometry 300x120+960+100 elsewhere &
    shown=$!
    other="$(timeout 10 xdotool search --sync --name '^elsewhere$' | head -n 1)"
    timeout 10 xdotool windowactivate --sync "$other"
    [ "$(xdotool getactivewindow)" != "$window" ] || echo "the window kept the focus" >&2
    ;;
  minimised)
    timeout 10 xdotool windowminimize --sync "$window"
    xprop -id "$window" WM_STATE | grep -q Iconic || echo "the window is not minimised" >&2
    ;;
esac
sleep 2
ticks() { awk '{ print $14 + $15 }' "/proc/$game/stat"; }
before="$(ticks)"
sleep "$seconds"
after="$(ticks)"
echo "$(( after - before )) $(getconf CLK_TCK) $(cut -d' ' -f1 /proc/loadavg)" >"$result"
# A build whose loop stops while minimised only sees the signal once it is shown again.
[ "$situation" != minimised ] || timeout 10 xdotool windowactivate --sync "$window" || true
kill -TERM "$game"
for _ in $(seq 30); do kill -0 "$game" 2>/dev/null || break; sleep 1; done
if kill -0 "$game" 2>/dev/null; then
  echo "the game did not end within 30 s of SIGTERM" >&2
  kill -KILL "$game"
fi
wait "$game" 2>/dev/null || true
kill "$wm" 2>/dev/null || true
[ -z "${shown:-}" ] || kill "$shown" 2>/dev/null || true
INNER
  read -r used tick load <"$result"
  stats="$(grep -E '^(frames|drawn) ' "$result.out" | paste -sd ';' || true)"
  awk -v s="$situation" -v u="$used" -v t="$tick" -v n="$seconds" -v l="$load" -v f="$stats" \
    'BEGIN { printf "%-10s %.3f cores  load %s  %s\n", s, u / t / n, l, f }'
  rm -rf "$home"
done

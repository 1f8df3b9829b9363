#!/usr/bin/env bash
# One picture of every scene for the README's gallery: docs/screenshots/<scene>.png, each taken in the
# real window under a virtual X server at 1280×720 and made small (960×540, 256 colours, dithered) so
# the pictures stay light in git. Needs xvfb-run and ImageMagick's convert (.ci/run installs both).
#   tools/screenshots.sh            every picture
#   tools/screenshots.sh menu hub   only these (by file name without .png)
set -euo pipefail
cd "$(dirname "$0")/.."
only=("$@")

for tool in xvfb-run convert; do
  command -v "$tool" >/dev/null || { echo "screenshots: $tool is missing (Debian: apt-get install xvfb xauth imagemagick)" >&2; exit 1; }
done

dotnet build src/Desktop -c Release -nologo -v quiet
game=src/Desktop/bin/Release/net10.0/Playroom.dll
out=docs/screenshots
max_bytes=$((300 * 1024))
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
mkdir -p "$out"

# run NAME FRAMES ARGS…: a seeded window run of FRAMES frames. Each run keeps its settings in a
# folder of its own, so the user's data folder is never touched.
run() {
  local name=$1 frames=$2
  shift 2
  if ! xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$game" --seed 1 --frames "$frames" \
      --data "$work/data-$name" "$@" >"$work/$name.log" 2>&1; then
    cat "$work/$name.log" >&2
    echo "screenshots: the run for $name failed" >&2
    exit 1
  fi
}

# frames_for SECONDS ARGS…: how many frames the window draws in SECONDS of this scene. The window runs
# on real time, as fast as it can draw, so a short run of the same scene measures its frame time first.
frames_for() {
  local seconds=$1
  shift
  run calibrate 120 --report "$work/calibrate.json" "$@"
  local millis
  millis=$(sed -n '/"frameMillis"/,/}/s/.*"p50": *\([0-9.]*\).*/\1/p' "$work/calibrate.json")
  awk -v s="$seconds" -v ms="$millis" 'BEGIN { f = s * 1000 / ms; print (f == int(f)) ? f : int(f) + 1 }'
}

# shot NAME WHEN ARGS…: the picture at WHEN, either seconds ("2.5s") or a frame number (for a script,
# whose touches are given by frame).
shot() {
  local name=$1 when=$2
  shift 2
  if ((${#only[@]} > 0)) && [[ " ${only[*]} " != *" $name "* ]]; then return; fi
  local frames=$when
  if [[ $when == *s ]]; then frames=$(frames_for "${when%s}" "$@"); fi
  run "$name" "$frames" --screenshot "$work/$name.png" "$@"
  convert "$work/$name.png" -resize 960x540 -strip -dither FloydSteinberg -colors 256 "PNG8:$out/$name.png"
  local bytes
  bytes=$(wc -c <"$out/$name.png")
  if ((bytes > max_bytes)); then
    echo "screenshots: $out/$name.png is $bytes bytes, over $max_bytes" >&2
    exit 1
  fi
  printf '%-22s %4d KB, frame %d\n' "$name.png" $((bytes / 1024)) "$frames"
}

# Times are past each scene's fade-in, with the character in view and before a tutorial finger
# comes to point (it would cover the character's face in the bathroom).
shot preloader 2s --scene 0 --ads off
shot menu 3s --level Menu --ads off
shot hub 3s --level Start --ads off
shot kitchen 3s --level Kitchen --ads off
shot game-room 3s --level Gameroom --ads off
shot bedroom 3s --level Bedroom --ads off
shot bathroom 3s --level Bathroom --ads off
shot game-select 3s --level GameSelect --ads off
shot balloons 6s --level Game_Balloons --ads off
shot runner 3s --level Game_Runner --ads off
shot tree-climb 3s --level Game_Jump --ads off
shot settings-gate 3s --scene 1 --ads off
# The overlay's play-through answers the gate at frame 150 and first touches the panel at frame 400.
shot settings 390 --scene 1 --ads off --script tests/Scripts/overlay_playthrough.json
# With the embedded development ad server the banner is up a few seconds after the menu starts.
shot menu-with-banner 8s --level Menu --ads on
# The menu's play button pressed once the ads have loaded: an interstitial comes before the hub.
echo '[{"frame":600,"finger":0,"phase":"began","x":790,"y":395},{"frame":606,"finger":0,"phase":"ended","x":790,"y":395}]' >"$work/play.json"
shot interstitial 1000 --level Menu --ads on --script "$work/play.json"

#!/bin/sh
# Takes pictures of the touch controls with the program's own --touch, --input-script and --screenshot options, into
# docs/touch/<name> (default "now"): the rig over Frozen level 1 and over Desert level 1 at rest, FIRE held down by a
# finger (a drag that stays on it), and the layout panel (SETTINGS, TOUCH LAYOUT) with JUMP picked for sizing. Run it on an older build too to
# compare the two looks side by side.
# Usage: docs/touch/shoot.sh [name]   (runs under xvfb-run when there is no display)
set -e
cd "$(dirname "$0")/../.."
name=${1:-now}
out="docs/touch/$name"
mkdir -p "$out"
dotnet build src/Desktop -c Release -v quiet -nologo >/dev/null
if [ -z "$DISPLAY" ]; then
  exec xvfb-run -a -s "-screen 0 1280x720x24" "$0" "$@"
fi
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# shot NAME SCENE SECONDS [SCRIPT LINES...]; extra program options in OPTS
shot() {
  file="$1"; scene="$2"; after="$3"; shift 3
  data="$work/$file"
  mkdir -p "$data"
  echo '{"ints":{"adverts.simulated":0},"floats":{},"strings":{}}' > "$data/settings.json"
  printf '# %s\n' "$file" > "$data/script.txt"
  for line in "$@"; do printf '%s\n' "$line" >> "$data/script.txt"; done
  dotnet src/Desktop/bin/Release/net10.0/FourFronts.Desktop.dll --scene "$scene" --data-dir "$data" --input-script "$data/script.txt" \
    --width 1280 --height 720 --screenshot "$PWD/$out/$file.png" --screenshot-after "$after" --quit-after "$(echo "$after + 0.5" | bc)" \
    $OPTS >/dev/null 2>&1 || echo "$file: the program failed (see $data/game.log)" >&2
  echo "$out/$file.png"
}

OPTS=--touch shot frozen-rig FrozenGamePlay 3
OPTS=--touch shot desert-rig DesertGamePlay 3
OPTS=--touch shot fire-held DesertGamePlay 2.5 "at 1.5 drag 1160 260 1162 262 3.0"
shot layout-panel LevelSelection 1.8 "at 0.4 click-op SettingOn" "at 0.7 click-op CustomizationOn" "at 1.2 click 1010 320"

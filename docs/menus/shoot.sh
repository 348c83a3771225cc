#!/bin/sh
# Takes pictures of the menu screens (splash, main menu, fronts, level list, briefing, shop, settings, loading,
# level complete) with the program's own --scene, --input-script and --screenshot options, into docs/menus/<name>
# (default "now"). Each screen runs in a fresh data folder that holds a little progress (desert levels 1 to 4 won)
# and quick, always-filled house adverts, so the top banner shows where a player sees it.
# Usage: docs/menus/shoot.sh [name]   (runs under xvfb-run when there is no display)
set -e
cd "$(dirname "$0")/../.."
name=${1:-now}
out="docs/menus/$name"
mkdir -p "$out"
dotnet build src/Desktop -c Release -v quiet -nologo >/dev/null
if [ -z "$DISPLAY" ]; then
  exec xvfb-run -a -s "-screen 0 1280x720x24" "$0" "$@"
fi
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# shot NAME SCENE SECONDS [SCRIPT LINES...]; ADS=0 before it keeps the adverts off
shot() {
  file="$1"; scene="$2"; after="$3"; shift 3
  data="$work/$file"
  mkdir -p "$data"
  cat > "$data/settings.json" <<JSON
{"ints":{"_env":2,"levelUnlockDesert":5,"score":2450,"diamond":12,"grenade":3,"GiveHealth":2,"adverts.simulated":${ADS:-1}},
 "floats":{"adverts.latencyMin":0.1,"adverts.latencyMax":0.2,"adverts.fillRate":1,"adverts.failureRate":0},"strings":{}}
JSON
  printf '# %s\n' "$file" > "$data/script.txt"
  for line in "$@"; do printf '%s\n' "$line" >> "$data/script.txt"; done
  dotnet src/Desktop/bin/Release/net10.0/FourFronts.Desktop.dll --scene "$scene" --data-dir "$data" --input-script "$data/script.txt" \
    --width 1280 --height 720 --screenshot "$PWD/$out/$file.png" --screenshot-after "$after" --quit-after "$(echo "$after + 0.5" | bc)" \
    >/dev/null 2>&1 || echo "$file: the program failed (see $data/game.log)" >&2
  echo "$out/$file.png"
}

shot splash Splash 1.2
shot main-menu MainMenu 2.5
shot fronts LevelSelection 1.0
shot level-list LevelSelection 1.2 "at 0.4 click-op SelectEnv 2"
shot briefing LevelSelection 1.4 "at 0.4 click-op SelectEnv 2" "at 0.8 click-op btnSelectLevel 5"
shot shop LevelSelection 1.0 "at 0.4 click-op GrenadePan"
shot settings MainMenu 1.6 "at 0.8 click-op SettingOn"
shot loading LevelSelection 2.6 "at 0.3 click-op SelectEnv 2" "at 0.6 click-op btnSelectLevel 2" "at 1.6 click-op playbutton"
ADS=0 shot level-complete LevelComplete 16.6

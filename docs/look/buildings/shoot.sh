#!/bin/sh
# Saves each front's buildings seen from outside and from inside as PNGs under docs/look/buildings/<name>
# (default "now"): the log cabin and the ice fort, the mud-brick house and compound, the stilt hut and the temple ruin, the brick
# workshop and the warehouse. Usage: docs/look/buildings/shoot.sh [name]   (needs xvfb-run when there is no display)
set -e
cd "$(dirname "$0")/../../.."
name=${1:-now}
export BUILDING_SHOTS_DIR="docs/look/buildings/$name"
if [ -z "$DISPLAY" ]; then
  exec xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench -- building_shots
fi
exec dotnet run -c Release --project bench -- building_shots

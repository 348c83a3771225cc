#!/bin/sh
# Saves each front's ground seen from close by (the layers, a vehicle's tracks, a blast's scorch and the player's
# footprints) as PNGs under docs/look/ground/<name> (default "now"). Level 1 of each front and the Frozen lake, and
# the chimney smoke on the industrial skyline.
# Usage: docs/look/ground/shoot.sh [name]   (needs xvfb-run when there is no display)
set -e
cd "$(dirname "$0")/../../.."
name=${1:-now}
export GROUND_SHOTS_DIR="docs/look/ground/$name"
if [ -z "$DISPLAY" ]; then
  exec xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench -- ground_shots
fi
exec dotnet run -c Release --project bench -- ground_shots

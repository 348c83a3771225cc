#!/bin/sh
# Saves the same views of the game (level 1 of each front at its start, an enemy up close, the weapon aimed,
# an explosion) as PNGs under docs/look/<name> (default "now"), to compare with docs/look/before.
# Usage: docs/look/shoot.sh [name]   (needs xvfb-run when there is no display)
# LOOK_SHOTS_BENCH picks another set of pictures (docs/look/animation/shoot.sh), LOOK_SHOTS_DIR another folder.
set -e
cd "$(dirname "$0")/../.."
name=${1:-now}
bench=${LOOK_SHOTS_BENCH:-look_shots}
export LOOK_SHOTS_DIR="${LOOK_SHOTS_DIR:-docs/look/$name}"
if [ -z "$DISPLAY" ]; then
  exec xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench -- "$bench"
fi
exec dotnet run -c Release --project bench -- "$bench"

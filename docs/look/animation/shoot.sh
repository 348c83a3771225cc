#!/bin/sh
# Saves pictures of the animation as PNGs under docs/look/animation/<name> (default "now"): a soldier walking,
# running, aiming, flinching from a head shot, falling and fallen, and the rifle in hand at the hip, reloading
# and inspected. Usage: docs/look/animation/shoot.sh [name]   (needs xvfb-run when there is no display)
set -e
name=${1:-now}
LOOK_SHOTS_BENCH=animation_shots LOOK_SHOTS_DIR="docs/look/animation/$name" exec "$(dirname "$0")/../shoot.sh"

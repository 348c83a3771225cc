#!/bin/sh
# Saves levels 1, 15 and 30 of each front, a few seconds in, as docs/levels/<front>_<level>.png.
# Usage: docs/levels/shoot.sh   (needs xvfb-run when there is no display)
set -e
cd "$(dirname "$0")/../.."
if [ -z "$DISPLAY" ]; then
  exec xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench -- level_shots
fi
exec dotnet run -c Release --project bench -- level_shots

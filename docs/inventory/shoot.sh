#!/bin/sh
# Retakes docs/inventory/inventory-open.png (the open inventory over the blurred game, the pointer on the first
# slot) and docs/inventory/use-cursor.png (the use cursor on the medkit of Frozen level 1) by running the window
# test that takes and checks them, then copying its pictures here.
# Usage: docs/inventory/shoot.sh   (needs xvfb-run when there is no display)
set -e
cd "$(dirname "$0")/../.."
test_cmd="dotnet test tests/Desktop.Tests -c Release --filter FullyQualifiedName~InventoryScreenshotTests"
if [ -z "$DISPLAY" ]; then
  xvfb-run -a -s "-screen 0 1280x720x24" $test_cmd
else
  $test_cmd
fi
shots=tests/Desktop.Tests/bin/Release/net10.0/inventory-shots
cp "$shots/inventory-open.png" "$shots/use-cursor.png" docs/inventory/
echo "saved docs/inventory/inventory-open.png and docs/inventory/use-cursor.png"

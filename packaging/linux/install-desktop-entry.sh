#!/usr/bin/env bash
# Puts a published Four Fronts folder into the applications menu of the current user:
#   packaging/linux/install-desktop-entry.sh PUBLISHED_FOLDER
# The folder stays where it is; the entry and the icon go under ~/.local/share.
set -euo pipefail
app="$(cd "${1:?usage: $0 PUBLISHED_FOLDER}" && pwd)"
[ -x "$app/FourFronts.Desktop" ] || { echo "no FourFronts.Desktop in $app" >&2; exit 1; }
share="${XDG_DATA_HOME:-$HOME/.local/share}"
mkdir -p "$share/applications" "$share/icons/hicolor/64x64/apps"
icon="$share/icons/hicolor/64x64/apps/four-fronts.png"
"$app/FourFronts.Desktop" --write-icon "$icon"
sed -e "s|@APP@|$app|g" -e "s|@ICON@|$icon|g" "$(dirname "$0")/four-fronts.desktop.in" > "$share/applications/four-fronts.desktop"
echo "installed $share/applications/four-fronts.desktop"

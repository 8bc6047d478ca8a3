#!/bin/sh
# Puts Groundwork in your desktop's application menu, for you alone: the icon into your icon theme
# and a menu entry that starts the game from this folder. Run it again after moving the folder.
#   ./install-desktop-entry.sh           add the entry
#   ./install-desktop-entry.sh --remove  take it away again
set -eu

here="$(cd "$(dirname "$0")" && pwd -P)"
data="${XDG_DATA_HOME:-$HOME/.local/share}"
entry="$data/applications/groundwork.desktop"

if [ "${1:-}" = "--remove" ]; then
    rm -f "$entry"
    for icon in "$data"/icons/hicolor/*/apps/groundwork.png; do
        [ -e "$icon" ] && rm -f "$icon"
    done
    echo "removed Groundwork from the application menu"
    exit 0
fi

case "$here" in
    *"
"*) echo "install-desktop-entry.sh: the folder's path holds a line break; move the game to another folder" >&2; exit 1 ;;
esac

for png in "$here"/icons/hicolor/*/apps/groundwork.png; do
    size="$(basename "$(dirname "$(dirname "$png")")")"
    mkdir -p "$data/icons/hicolor/$size/apps"
    cp "$png" "$data/icons/hicolor/$size/apps/groundwork.png"
done

# The program's path goes into Exec as one quoted argument, escaped as desktop entries want it:
# inside the quotes a backslash, quote, backtick or dollar gets a backslash; a percent sign is
# doubled; then every backslash is doubled again, for the value's own escapes.
quoted="$(printf '%s/Groundwork.Desktop' "$here" | sed -e 's/[\\"`$]/\\&/g' -e 's/%/%%/g' -e 's/\\/\\\\/g')"
mkdir -p "$data/applications"
sed -e "s|^Exec=.*|Exec=\"$(printf '%s' "$quoted" | sed -e 's/[|&\\]/\\&/g')\"|" "$here/groundwork.desktop" > "$entry.tmp"
mv "$entry.tmp" "$entry"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" || true
echo "added Groundwork to the application menu ($entry)"

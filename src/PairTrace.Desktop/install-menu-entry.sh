#!/bin/sh
# Puts Pair Trace in your application menu: a desktop entry and the game's icon, for you alone. It writes only into
# your own data folder ($XDG_DATA_HOME, else ~/.local/share): applications/pair-trace.desktop and
# icons/hicolor/NxN/apps/pair-trace.png. Run it from the folder the game was published to.
#
#   install-menu-entry.sh              add the entry (run again after moving the folder: it replaces the old one)
#   install-menu-entry.sh --uninstall  remove the entry and its icons
set -eu

sizes="16 24 32 48 64 128 256 512"
here=$(CDPATH='' cd -- "$(dirname -- "$0")" && pwd)
game="$here/PairTrace.Desktop"
# A relative XDG_DATA_HOME is not valid and is ignored, as the base-directory rules say.
case "${XDG_DATA_HOME:-}" in
    /*) data=$XDG_DATA_HOME ;;
    *) data="${HOME:?HOME is not set}/.local/share" ;;
esac
applications="$data/applications"
entry="$applications/pair-trace.desktop"
icons="$data/icons/hicolor"

# Menus watch these folders; the caches some desktops keep are brought up to date where their tools are installed.
refresh() {
    if command -v update-desktop-database >/dev/null 2>&1 && [ -d "$applications" ]; then
        update-desktop-database -q "$applications" 2>/dev/null || true
    fi
    if [ -f "$icons/icon-theme.cache" ] && command -v gtk-update-icon-cache >/dev/null 2>&1; then
        gtk-update-icon-cache -q -t -f "$icons" 2>/dev/null || true
    fi
}

# The Exec key's rules: the program quoted, and inside the quotes \ " ` $ escaped; then \ doubled as in every
# value, and % doubled as it starts field codes.
exec_value() {
    printf '"%s"' "$(printf '%s' "$1" | sed -e 's/\\/\\\\\\\\/g' -e 's/"/\\\\"/g' -e 's/\$/\\\\$/g' -e 's/`/\\\\`/g' -e 's/%/%%/g')"
}

case "${1:-}" in
    --uninstall)
        rm -f "$entry"
        for size in $sizes; do
            rm -f "$icons/${size}x${size}/apps/pair-trace.png"
        done
        refresh
        echo "Pair Trace is no longer in your application menu."
        exit 0
        ;;
    "") ;;
    *)
        echo "usage: $0 [--uninstall]" >&2
        exit 2
        ;;
esac

if [ ! -x "$game" ]; then
    echo "There is no game at $game: run this script from the folder the game was published to." >&2
    exit 1
fi
case "$game" in
    *"
"*)
        echo "The game's folder has a line break in its name, which a menu entry cannot hold; move it and run this again." >&2
        exit 1
        ;;
esac

mkdir -p "$applications"
scratch=$(mktemp -d "$data/pair-trace-icons.XXXXXX")
trap 'rm -rf "$scratch"' EXIT
"$game" --write-icons "$scratch"
for size in $sizes; do
    mkdir -p "$icons/${size}x${size}/apps"
    cp "$scratch/${size}x${size}.png" "$icons/${size}x${size}/apps/pair-trace.png"
done

cat >"$entry.new" <<ENTRY
[Desktop Entry]
Type=Application
Version=1.4
Name=Pair Trace
GenericName=Tile Puzzle
Comment=Join matching tiles with a path of at most three straight lines
Exec=$(exec_value "$game")
TryExec=$(printf '%s' "$game" | sed -e 's/\\/\\\\/g')
Icon=pair-trace
Terminal=false
Categories=Game;LogicGame;
Keywords=puzzle;tiles;match;connect;
StartupWMClass=Pair Trace
ENTRY
mv "$entry.new" "$entry"
refresh
echo "Pair Trace is in your application menu ($entry)."

# Sourced by the scripts that shoot the game's window: runs the caller under xvfb-run when there is
# no display, builds the game once, and gives it a scratch data folder ($data) removed on exit and a
# `game` command that runs the built game with the arguments given.
if [[ -z "${DISPLAY:-}" && -z "${WAYLAND_DISPLAY:-}" ]]; then
    exec xvfb-run -a -s "-screen 0 2600x1600x24" "$0" "$@"
fi

dotnet build -c Release src/Desktop --nologo -v quiet
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
game() { dotnet run -c Release --no-build --project src/Desktop -- "$@"; }

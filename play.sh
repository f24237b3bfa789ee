#!/usr/bin/env bash
# Builds the game when needed and opens it. See ./play.sh --help.
source "$(dirname "$0")/scripts/common.sh"

need_packages "${window_packages[@]}"
publish src/desktop play
exec dotnet "$root/artifacts/play/astravel.dll" "$@"

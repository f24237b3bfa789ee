#!/usr/bin/env bash
# Prints one "name value" line a figure. Arguments choose benchmarks by the start of their names: ./bench.sh floor
source "$(dirname "$0")/scripts/common.sh"

need_packages "${window_packages[@]}" xvfb
publish bench bench
on_own_display dotnet "$root/artifacts/bench/Astravel.Bench.dll" "$@"

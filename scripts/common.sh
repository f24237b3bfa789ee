# What play.sh, test.sh and bench.sh share. Source it; it sets $root.
set -euo pipefail
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# The libraries that a window with OpenGL needs.
window_packages=(libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2)

fail() {
  echo "$*" >&2
  exit 1
}

command -v dotnet >/dev/null || fail "The .NET 10 SDK is needed: https://dotnet.microsoft.com/download"

# Installs the Debian packages that are missing if it may, and otherwise prints the command. Other systems are left alone.
need_packages() {
  command -v dpkg-query >/dev/null || return 0
  local package missing=() sudo=()
  for package in "$@"; do
    [[ $(dpkg-query -W -f '${db:Status-Status}' "$package" 2>/dev/null) == installed* ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0
  if ((EUID != 0)); then
    sudo=(sudo -n)
    "${sudo[@]}" true 2>/dev/null || fail "Please run: sudo apt-get install ${missing[*]}"
  fi
  echo "Installing ${missing[*]}" >&2
  "${sudo[@]}" apt-get update -qq >&2 || true
  "${sudo[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -qq -y --no-install-recommends "${missing[@]}" >&2
}

# publish PROJECT NAME: compiles a project ahead of time into artifacts/NAME, unless that is newer than every source.
publish() {
  local stamp="$root/artifacts/$2/.built" output
  if [[ -f $stamp && -z $(find "$root/src" "$root/$1" "$root"/Directory.* -newer "$stamp" -print -quit) ]]; then
    return
  fi
  echo "Building..." >&2
  mkdir -p "$root/artifacts/$2"
  touch "$stamp.new"
  output=$(dotnet publish "$root/$1" -c Release -o "$root/artifacts/$2" -v quiet 2>&1) || fail "$output"
  mv "$stamp.new" "$stamp"
}

# Runs a command on a virtual display of its own. The server picks a free number itself, so several can start at once.
on_own_display() (
  folder=$(mktemp -d)
  mkfifo "$folder/number"
  Xvfb -displayfd 3 -screen 0 2560x1440x24 -nolisten tcp -noreset 3>"$folder/number" 2>"$folder/log" &
  trap "kill $! 2>/dev/null; rm -r '$folder'" EXIT
  read -r -t 60 number <"$folder/number" || fail "Xvfb did not start: $(cat "$folder/log")"
  DISPLAY=":$number" "$@"
)

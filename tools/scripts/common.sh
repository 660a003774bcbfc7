# Shared by ./play, ./tour and ./test.

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

content_packages=(libfontconfig1 fonts-lato fonts-wqy-microhei)
window_packages=(libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2)
virtual_screen_packages=(xvfb xauth)

fail() {
  echo "$1" >&2
  exit 1
}

has_display() {
  [[ $(uname) != Linux || -n ${DISPLAY:-} || -n ${WAYLAND_DISPLAY:-} ]]
}

# On Debian and its kin, installs whichever of the named packages are missing.
need_packages() {
  command -v dpkg-query >/dev/null || return 0
  local package missing=()
  for package in "$@"; do
    [[ $(dpkg-query -W -f '${db:Status-Abbrev}' "$package" 2>/dev/null) == *ii* ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0
  ((EUID == 0)) || fail "Some system packages are missing. Run: sudo apt-get install ${missing[*]}"
  echo "Installing ${missing[*]}"
  { apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}"; } >/dev/null ||
    fail "Could not install ${missing[*]}."
}

# Builds a project or the solution, content included, and speaks only if that fails.
build() {
  command -v dotnet >/dev/null || fail "Corvane needs the .NET 10 SDK: https://dotnet.microsoft.com/download"
  local output jobs=${CORVANE_JOBS:-}
  # One project's references mostly wait for each other, and starting more nodes doubles a build with nothing to do.
  [[ $1 == *.slnx ]] || jobs=1
  output=$(dotnet build "$root/$1" -c Release -v:q -nodeReuse:false "-m${jobs:+:$jobs}" 2>&1) ||
    fail "$(awk 'NF && !seen[$0]++' <<<"$output")"
}

# The built assembly of a project, given its folder.
assembly() {
  echo "$root/$1/bin/Release/net10.0/$(basename "$1").dll"
}

# Virtual screens that start together would race for the same number.
with_display() {
  if has_display; then "$@"; else xvfb-run -a -n $((100 + RANDOM % 900)) -s '-noreset -screen 0 1600x1600x24' "$@"; fi
}

# Plays one tour with a window and without, and fails unless both end in the same state.
same_with_window() {
  local tour=(dotnet "$(assembly tools/Corvane.Tour)" "$root/tests/tours/faults/replay.lua" "$@") without with
  without=$("${tour[@]}" | grep '^state') && with=$(with_display "${tour[@]}" --window --out "$root/build/shots/replay" | grep '^state') || return
  printf '%s\n%s\n' "$without" "$with"
  [[ $without == "$with" ]]
}

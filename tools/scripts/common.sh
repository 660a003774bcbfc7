# Shared by ./play, ./tour and ./test.

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

content_packages=(libfontconfig1 fonts-lato fonts-wqy-microhei)
window_packages=(libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2)
virtual_screen_packages=(xvfb xauth)

# The game's process keeps less from one run to the next with two settings that the runtime and the C library read
# from the environment, at its start, and so are set here. The runtime's compiler keeps up to 16 MB of the blocks that
# it frees for the methods it compiles next, in use all the while, and works on a thread whose heap of its own gives
# back none of its free end below the threshold set in GraphicsDriver. With the cache off and every thread on the main
# heap, the compiler's freed blocks go back to the system as the heaps are trimmed when a battle is left: fifty runs
# grew by 4.3 % in place of 6.1, and a first run's highest fell by some 10 MB, its frames and the still screens as they
# were. Either setting alone kept what it grew. A player's own choice stays. See docs/performance.md.
game_memory_settings() {
  export DOTNET_JitHostMaxSlabCache=${DOTNET_JitHostMaxSlabCache-0} MALLOC_ARENA_MAX=${MALLOC_ARENA_MAX-1}
}

fail() {
  echo "$1" >&2
  exit 1
}

has_display() {
  [[ $(uname) != Linux || -n ${DISPLAY:-} || -n ${WAYLAND_DISPLAY:-} ]]
}

# On Debian and its kin, installs whichever of the named packages are missing. One query asks for all of them: ./play
# asks at every start, and a query of its own for each package took a tenth of a second or more.
need_packages() {
  command -v dpkg-query >/dev/null || return 0
  local package missing=() installed
  # A name that dpkg has never heard of is left out of the list, and makes the query fail.
  installed=$'\n'$(dpkg-query -W -f '${db:Status-Abbrev} ${Package}\n' "$@" 2>/dev/null | awk '$1 == "ii" { print $2 }' || true)$'\n'
  for package in "$@"; do
    [[ $installed == *$'\n'"$package"$'\n'* ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0
  ((EUID == 0)) || fail "Some system packages are missing. Run: sudo apt-get install ${missing[*]}"
  echo "Installing ${missing[*]}"
  { apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}"; } >/dev/null ||
    fail "Could not install ${missing[*]}."
}

# Names are compared by the system's ICU: its normalisation on the standalone server, and everywhere its skeletons of
# look-alikes and its default-ignorable code points.
need_icu() {
  command -v dpkg-query >/dev/null || return 0
  # Read whole: a reader that stops at the first match cuts off a long list, and with pipefail that reads as no ICU.
  [[ $(ldconfig -p 2>/dev/null) == *libicuuc.so.* ]] && return 0
  local package
  package=$(apt-cache search --names-only '^libicu[0-9]+$' 2>/dev/null | cut -d' ' -f1 | sort -V | tail -1)
  need_packages "${package:-libicu72}"
}

# Builds a project or the solution, content included, and speaks only if that fails.
build() {
  # The build tool takes a ';' in a path for the end of one path and the start of another, a '*' or a '?' for a
  # wildcard and a '%' before two hexadecimal digits for the character that they number, and it and the compiler drop a
  # '"' from the paths that they are given: each fails in many lines that name a path which is not there.
  local awkward=
  case $root in
    *';'*) awkward="a ';'" ;;
    *'"'*) awkward="a '\"'" ;;
    *'*'*) awkward="a '*'" ;;
    *'?'*) awkward="a '?'" ;;
    *%[0-9A-Fa-f][0-9A-Fa-f]*) awkward="a '%' before two hexadecimal digits" ;;
  esac
  [[ -z $awkward ]] || fail "Corvane cannot be built in a folder whose path holds $awkward, as $root does: move or rename it."
  command -v dotnet >/dev/null || fail "Corvane needs the .NET 10 SDK: https://dotnet.microsoft.com/download"
  # global.json names the SDK's band; an older SDK refuses it, in many lines of its own.
  dotnet --version >/dev/null 2>&1 ||
    fail "Corvane needs the .NET 10 SDK (global.json), which this machine lacks: https://dotnet.microsoft.com/download"
  local output jobs=${CORVANE_JOBS:-}
  # One project's references mostly wait for each other, and starting more nodes doubles a build with nothing to do.
  [[ $1 == *.slnx ]] || jobs=1
  local command=(dotnet build "$root/$1" -c Release -v:q -nodeReuse:false "-m${jobs:+:$jobs}")
  # Two builds in one checkout at once would write and copy the same files: the second waits for the first, and then has
  # little or nothing to do. The lock is the flock process's own, so that no server that the build leaves running holds it.
  if command -v flock >/dev/null; then
    mkdir -p "$root/build"
    command=(flock --close "$root/build/build.lock" "${command[@]}")
  fi
  output=$("${command[@]}" 2>&1) || fail "$(awk 'NF && !seen[$0]++' <<<"$output")"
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

# Plays one seed of a tour twice at once, and fails unless both print the same lines, but for the seconds they took.
same_seed() {
  local tour=(dotnet "$(assembly tools/Corvane.Tour)" "$@") folder first code=0 stream
  folder=$(mktemp -d)
  "${tour[@]}" >"$folder/out.1" 2>"$folder/err.1" &
  first=$!
  "${tour[@]}" >"$folder/out.2" 2>"$folder/err.2" || code=$?
  wait "$first" || code=$?
  ((code == 0)) || tail -n 40 "$folder"/err.[12]
  for stream in out err; do
    sed -i -E 's/( played [0-9.]+ s) in [0-9.]+ s$/\1/' "$folder/$stream".[12]
    diff "$folder/$stream.1" "$folder/$stream.2" || code=1
  done
  rm -rf "$folder"
  return "$code"
}

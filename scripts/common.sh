# Shared by ./play, ./test and ./dev.

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

fail() {
  echo "$*" >&2
  exit 1
}

command -v dotnet >/dev/null || fail "Install the .NET 10 SDK first: https://dotnet.microsoft.com/download"

# build CONFIGURATION PROJECT_FOLDER SOURCE...
build() {
  local configuration=$1 project=$2
  shift 2
  renew "$project/bin/$configuration" "$project" "$@" -- build "$root/$project" --configuration "$configuration"
}

# build_ahead FOLDER PROJECT_FOLDER SOURCE...
# A release build compiled ahead for this machine, as the game's releases are, so that no first call waits for the JIT.
build_ahead() {
  local folder=$1 project=$2
  shift 2
  # Publishing keeps a file that is newer than its source, so a library no longer compiled ahead would stay so.
  fresh=$root/$folder renew "$folder" "$project" "$@" -- publish "$root/$project" --configuration Release \
    --use-current-runtime --self-contained false -p:PublishReadyToRun=true --output "$root/$folder"
}

# [fresh=FOLDER] renew OUTPUT_FOLDER PROJECT_FOLDER SOURCE... -- DOTNET_ARGUMENT...
# Asking dotnet takes seconds even when nothing changed, so it is asked only when a source is newer than the last build.
# A folder given as fresh is emptied first.
renew() (
  local stamp=$root/$1/built log sources=()
  shift
  while [[ $1 != -- ]]; do
    sources+=("$1")
    shift
  done
  shift
  # Commands that start together wait for one build instead of racing through several.
  if command -v flock >/dev/null; then
    exec 9<"$root/Tamberlow.slnx"
    flock 9
  fi
  if [[ -e $stamp && -z $(cd "$root" && find "${sources[@]}" ./*.props \( -name bin -o -name obj \) -prune \
    -o -newer "$stamp" -print -quit) ]]; then
    return
  fi
  [[ -z ${fresh:-} ]] || rm -rf "$fresh"
  mkdir -p "$(dirname "$stamp")"
  touch "$stamp.next"
  if ! log=$(dotnet "$@" --verbosity quiet 2>&1 9<&-); then
    { grep ': error' <<<"$log" || echo "$log"; } | sort -u | head -n 20 >&2
    return 1
  fi
  mv "$stamp.next" "$stamp"
)

# need PACKAGE...
# Installs the Debian packages that are missing where that takes no password, and otherwise names them.
# Systems without dpkg are taken to have their own equivalents.
need() {
  command -v dpkg-query >/dev/null || return 0
  local package missing=() as_root=()
  for package in "$@"; do
    dpkg-query --show --showformat '${Status}' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
  done
  ((${#missing[@]})) || return 0
  ((EUID == 0)) || as_root=(sudo --non-interactive)
  echo "Installing ${missing[*]}..." >&2
  "${as_root[@]}" apt-get update -qq &>/dev/null || true
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -qq --no-install-recommends "${missing[@]}" \
    &>/dev/null || fail "Some system packages are missing. Run: sudo apt-get install ${missing[*]}"
}

# OpenGL, what SDL loads to open a window, and the font for Chinese, Japanese and Korean.
packages_to_play=(libgl1 libgl1-mesa-dri libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 fonts-unifont)

# Wine, in which the window tests start the Windows release. Its 64-bit half alone runs a 64-bit game.
packages_for_windows=(wine wine64)

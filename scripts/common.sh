# Shared by ./play, ./test and ./dev.

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

fail() {
  echo "$*" >&2
  exit 1
}

command -v dotnet >/dev/null || fail "Install the .NET 10 SDK first: https://dotnet.microsoft.com/download"

# build CONFIGURATION PROJECT_FOLDER SOURCE...
# Asking dotnet takes seconds even when nothing changed, so it is asked only when a source is newer than the last build.
build() {
  local configuration=$1 project=$2 stamp=$root/$2/bin/$1/built log
  shift 2
  if [[ -e $stamp && -z $(cd "$root" && find "$project" "$@" ./*.props \( -name bin -o -name obj \) -prune \
    -o -newer "$stamp" -print -quit) ]]; then
    return
  fi
  mkdir -p "$(dirname "$stamp")"
  touch "$stamp.next"
  if ! log=$(dotnet build "$root/$project" --configuration "$configuration" --verbosity quiet 2>&1); then
    { grep ': error' <<<"$log" || echo "$log"; } | sort -u | head -n 20 >&2
    return 1
  fi
  mv "$stamp.next" "$stamp"
}

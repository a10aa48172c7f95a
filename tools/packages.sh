# Sourced by ./play and ./test: makes sure that the system has what they need.

command -v dotnet >/dev/null || { echo "Fivefold needs the .NET 10 SDK: https://dotnet.microsoft.com/download" >&2; exit 1; }
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# Each entry is a Debian package and the library, font or program by which any Linux shows that it has it.
game_packages=(
  libfontconfig1=libfontconfig.so.1 fontconfig=fc-list fonts-lato=Lato fonts-nanum=NanumSquareRound
  libx11-6=libX11.so.6 libxext6=libXext.so.6 libxcursor1=libXcursor.so.1
  libxfixes3=libXfixes.so.3 libxrandr2=libXrandr.so.2
)
test_packages=(xvfb=Xvfb xdotool=xdotool)

# Installs the missing ones on Debian and Ubuntu, and names them elsewhere. Fails if any stay missing.
need_packages() {
  [ "$(uname)" = Linux ] || return 0

  local present entry missing=() as_root=()
  present=$(PATH=$PATH:/sbin ldconfig -p 2>/dev/null; fc-list : family 2>/dev/null; true)
  for entry in "$@"; do
    [[ $present == *"${entry#*=}"* ]] || command -v "${entry#*=}" >/dev/null || missing+=("${entry%=*}")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  if command -v apt-get >/dev/null; then
    echo "Installing missing system packages: ${missing[*]}" >&2
    [ "$(id -u)" = 0 ] || as_root=(sudo)
    local apt=("${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get -qq -o DPkg::Lock::Timeout=120)
    "${apt[@]}" update >/dev/null || true
    "${apt[@]}" install -y --no-install-recommends "${missing[@]}" >/dev/null && return 0
  fi
  echo "Please install these packages (by their Debian names): ${missing[*]}" >&2
  return 1
}

# Sourced by the scripts: the Debian packages that the game and its tests need, and a way to get them.

GAME_PACKAGES=(
  fontconfig fonts-quicksand fonts-noto-cjk
  libx11-6 libx11-xcb1 libxcursor1 libxext6 libxfixes3 libxi6 libxrandr2 libxss1 libxtst6
  libgl1 libgl1-mesa-dri libpulse0
)
TEST_PACKAGES=(xvfb xdotool openbox procps)

# Installs those of the named packages that are missing, or names them where it may not.
require_packages() {
  if ! command -v dotnet >/dev/null; then
    echo "The .NET 10 SDK is needed, and dotnet is not on the PATH." >&2
    return 1
  fi
  if ! command -v dpkg-query >/dev/null || ! command -v apt-get >/dev/null; then
    [[ $(uname) != Linux ]] || echo "This system should have its equivalents of the Debian packages: $*" >&2
    return 0
  fi

  local installed package missing=()
  installed=$(dpkg-query --show --showformat '${Package} ${db:Status-Status}\n' "$@" 2>/dev/null || true)
  for package; do
    grep -qxF "$package installed" <<<"$installed" || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  echo "Installing ${missing[*]}" >&2
  local apt=(env DEBIAN_FRONTEND=noninteractive apt-get -qq -o DPkg::Lock::Timeout=120)
  if ((EUID != 0)); then
    if [[ -t 0 ]]; then apt=(sudo "${apt[@]}"); else apt=(sudo -n "${apt[@]}"); fi
  fi
  if ! { "${apt[@]}" update && "${apt[@]}" install -y --no-install-recommends "${missing[@]}"; } >&2; then
    echo "They could not be installed. As root, run: apt-get install ${missing[*]}" >&2
    return 1
  fi
}

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# Shared by ./play, ./test and ./dev. Expects $root to be the repository's folder.
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

game_packages=(fonts-quicksand fonts-noto-cjk fonts-noto-core libfontconfig1 libgl1 libgl1-mesa-dri libglx-mesa0
  libx11-6 libxext6 libxcursor1 libxi6 libxrandr2)
screen_packages=(xvfb xauth xdotool)

# Installs whichever of the given Debian packages are missing. Other systems are left to their own fonts and drivers.
install_missing() {
  command -v dotnet >/dev/null || { echo "Install the .NET 10 SDK first, then run this again." >&2; exit 1; }
  command -v apt-get >/dev/null || return 0
  local package missing=() as_root=()
  for package in "$@"; do
    [[ $(dpkg-query -W -f '${Status}\n' "$package" 2>/dev/null) == *"ok installed"* ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0
  echo "Installing what Mosaira needs: ${missing[*]}"
  ((EUID == 0)) || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq &&
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null ||
    echo "That did not work; carrying on without them." >&2
}

# build CONFIGURATION PROJECT: quiet unless it fails.
build() {
  local output
  [[ -d $root/artifacts/content ]] || echo "Building Mosaira; the first time takes a minute or two."
  output=$(dotnet build "$root/$2" --configuration "$1" --verbosity quiet 2>&1) || { sort -u <<<"$output" >&2; exit 1; }
}

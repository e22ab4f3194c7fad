# Shared by ./play, ./test and ./dev.

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

game_packages=(fontconfig fonts-quicksand fonts-wqy-microhei)
window_packages=(libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libxext6 libxcursor1 libxfixes3 libxi6 libxrandr2)

command -v dotnet >/dev/null || { echo "Please install the .NET 10 SDK." >&2; exit 1; }

# Installs the Debian packages that are missing when that needs no password, and otherwise names them.
need_packages() {
  command -v dpkg-query >/dev/null || return 0
  local installed missing=() package as_root=()
  installed=$(dpkg-query -W -f '${db:Status-Status} ${Package}\n' "$@" 2>/dev/null || true)
  for package in "$@"; do
    grep -qxF "installed $package" <<<"$installed" || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  [ "$(id -u)" = 0 ] || as_root=(sudo -n)
  if "${as_root[@]}" true 2>/dev/null; then
    echo "Installing ${missing[*]} ..." >&2
    local apt=("${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get -qq -o DPkg::Lock::Timeout=120)
    "${apt[@]}" update </dev/null >/dev/null 2>&1 || true
    "${apt[@]}" install -y --no-install-recommends "${missing[@]}" </dev/null >/dev/null 2>&1 && return 0
  fi
  echo "Some packages are missing: sudo apt-get install ${missing[*]}" >&2
}

# The ICU library, for the test that plays with cultures on; its package is named for its version.
icu_package() {
  command -v dpkg-query >/dev/null || return 0
  local installed
  installed=$(dpkg-query -W -f '${db:Status-Status} ${Package}\n' 'libicu[0-9]*' 2>/dev/null | awk '$1 == "installed" { print $2; exit }')
  [ -n "$installed" ] && { echo "$installed"; return 0; }
  apt-cache search --names-only '^libicu[0-9]+$' 2>/dev/null | awk '{ print $1 }' | sort -V | tail -n 1
}

# Builds a project into artifacts/publish, and shows the compiler's output only when that fails.
build() {
  local output
  [ -d "$root/artifacts" ] || echo "Building for the first time ..." >&2
  output=$(dotnet publish "$root/$1" -c Release -v q </dev/null 2>&1) || { echo "$output" >&2; exit 1; }
}

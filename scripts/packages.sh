# shellcheck shell=bash
# Sourced by ./run and ./test: makes sure that what they need from the system is there.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1
# Build servers would outlive the command that started them.
export MSBUILDDISABLENODEREUSE=1 DOTNET_CLI_USE_MSBUILD_SERVER=0

WINDOW_PACKAGES=(libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libxext6 fonts-wqy-microhei)
HEADLESS_PACKAGES=(xvfb xdotool imagemagick)
DETERMINISM_PACKAGES=(gcc libc6-dev qemu-user libc6-arm64-cross libstdc++6-arm64-cross)

fail() {
  echo "$*" >&2
  exit 1
}

need_dotnet() {
  dotnet --version >/dev/null 2>&1 || fail "The .NET 10 SDK is missing. Install it, and put dotnet on the PATH."
}

# Installs those of the named Debian packages that are missing. Another system is only told their names.
need_packages() {
  if ! command -v dpkg-query >/dev/null || ! command -v apt-get >/dev/null; then
    echo "This is not Debian. If something is missing, install this system's counterpart of: $*"
    return
  fi

  local missing=() package sudo=()
  for package in "$@"; do
    dpkg-query -W -f '${Status}\n' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  echo "Installing Debian packages: ${missing[*]}"
  ((EUID == 0)) || sudo=(sudo)
  "${sudo[@]}" apt-get update -qq || true
  "${sudo[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -qq -y --no-install-recommends "${missing[@]}" >/dev/null ||
    fail "Could not install: ${missing[*]}. Install them, then try again."
}

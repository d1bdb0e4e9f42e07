# shellcheck shell=bash
# Sourced by run.sh and test.sh. Installs missing system packages on Debian and Ubuntu, and names them elsewhere.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

has_command() { command -v "$1" >/dev/null; }

# The loader's list of libraries is read once: ./run.sh goes through these checks before every start.
libraries=""
has_library() {
  [[ -n $libraries ]] || libraries=$(PATH=$PATH:/sbin:/usr/sbin ldconfig -p 2>/dev/null)
  [[ $libraries == *"$1"* ]]
}

has_chinese_font() { [[ -n $(fc-list :lang=zh-cn 2>/dev/null) ]]; }

# Chat and feedback texts carry emoji, such as 🎉 (U+1F389), which the Chinese fonts lack.
has_emoji_font() { [[ -n $(fc-list :charset=1f389 2>/dev/null) ]]; }

# Prints the Debian names of the packages that playing needs and this machine lacks.
missing_for_playing() {
  has_command fc-list || echo fontconfig
  has_chinese_font || echo fonts-noto-cjk
  has_emoji_font || echo fonts-noto-color-emoji
  has_library libX11.so.6 || echo libx11-6
  has_library libXext.so.6 || echo libxext6
  has_library libXcursor.so.1 || echo libxcursor1
  has_library libXi.so.6 || echo libxi6
  has_library libXfixes.so.3 || echo libxfixes3
  has_library libXrandr.so.2 || echo libxrandr2
}

missing_for_testing() {
  missing_for_playing
  has_command Xvfb || echo xvfb
  has_command xdotool || echo xdotool
}

# require_packages playing|testing
require_packages() {
  if ! has_command dotnet; then
    echo "The .NET 10 SDK is missing: install it and try again." >&2
    exit 1
  fi

  # macOS and Windows bring their own fonts and window system.
  [[ $(uname) == Linux ]] || return 0

  local missing as_root=()
  mapfile -t missing < <("missing_for_$1")
  ((${#missing[@]} > 0)) || return 0

  ((EUID == 0)) || as_root=(sudo)
  if ! has_command apt-get || ! has_command "${as_root[0]:-apt-get}"; then
    echo "Install these system packages (Debian's names) and try again: ${missing[*]}" >&2
    exit 1
  fi

  echo "Installing missing system packages: ${missing[*]}"
  "${as_root[@]}" apt-get update -qq || echo "The package lists could not be updated; trying with the present ones." >&2
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -qq --yes --no-install-recommends "${missing[@]}"
}

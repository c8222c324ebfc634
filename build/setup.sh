#!/usr/bin/env bash
# Installs the Debian packages named in the given lists that are missing. Sourced by run.sh and test.sh.
set -euo pipefail

corvane_install_packages() {
  local wanted=() missing=() name
  for list in "$@"; do
    while read -r name; do
      [[ -z "$name" || "$name" == \#* ]] || wanted+=("$name")
    done < "$list"
  done
  for name in "${wanted[@]}"; do
    dpkg-query -W -f='${Status}' "$name" 2>/dev/null | grep -q "install ok installed" || missing+=("$name")
  done
  ((${#missing[@]} == 0)) && return 0
  echo "Installing missing Debian packages: ${missing[*]}"
  local sudo=()
  [[ $(id -u) -eq 0 ]] || sudo=(sudo)
  "${sudo[@]}" apt-get update -qq
  DEBIAN_FRONTEND=noninteractive "${sudo[@]}" apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}

corvane_require_dotnet() {
  if ! command -v dotnet >/dev/null; then
    echo "The .NET 10 SDK is needed: install it from your distribution or from the .NET download page, then run this again." >&2
    exit 1
  fi
}

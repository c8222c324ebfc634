#!/usr/bin/env bash
# Sets up what the tests need and runs every test; no display is needed.
set -euo pipefail
cd "$(dirname "$0")"
source build/setup.sh
corvane_install_packages build/packages.txt build/test-packages.txt
corvane_require_dotnet

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
dotnet build Corvane.slnx -c Release -warnaserror -nologo -v quiet

log=$(mktemp)
trap 'rm -f "$log"' EXIT
status=0
dotnet test Corvane.slnx -c Release --no-build -nologo -v quiet "$@" 2>&1 | tee "$log" || status=$?

# One closing line over every test assembly.
read -r passed failed < <(grep -oE 'Failed: +[0-9]+, Passed: +[0-9]+' "$log" |
  awk '{ gsub(",", ""); failed += $2; passed += $4 } END { print passed + 0, failed + 0 }')
echo "$passed passed, $failed failed"
exit "$status"

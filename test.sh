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
echo "Lua tests of the pb modules:"
bash tests/lua-pb/run.sh 2>&1 | tee -a "$log" || status=$?

# One closing line over every test assembly and the Lua suite.
read -r passed failed < <(
  {
    grep -oE 'Failed: +[0-9]+, Passed: +[0-9]+' "$log" | awk '{ gsub(",", ""); print $4, $2 }'
    grep -oE '^[0-9]+ passed, [0-9]+ failed$' "$log" | awk '{ print $1, $3 }'
  } | awk '{ passed += $1; failed += $2 } END { print passed + 0, failed + 0 }')
echo "$passed passed, $failed failed"
exit "$status"

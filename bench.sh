#!/usr/bin/env bash
# Builds in Release and runs every benchmark program under benchmarks/; each prints its ratios beside their targets.
set -euo pipefail
cd "$(dirname "$0")"
source build/setup.sh
corvane_require_dotnet

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
dotnet build Corvane.slnx -c Release -warnaserror -nologo -v quiet

status=0
for project in benchmarks/*/*.csproj; do
  echo "$(basename "$(dirname "$project")"):"
  dotnet run -c Release --no-build --project "$project" || status=$?
done
exit "$status"

#!/usr/bin/env bash
# Builds the client into out/, packs the sample game and opens it. With arguments, builds and hands them to
# out/corvane instead, e.g. ./run.sh pack sample --out out/sample
set -euo pipefail
cd "$(dirname "$0")"
source build/setup.sh
corvane_install_packages build/packages.txt
corvane_require_dotnet

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
dotnet publish src/cli/Corvane.Cli.csproj -c Release -o out -nologo -v quiet >/dev/null

if (($# > 0)); then
  exec out/corvane "$@"
fi

out/corvane pack sample --out out/sample
exec out/corvane play --package out/sample/package --data "${XDG_DATA_HOME:-$HOME/.local/share}/corvane"

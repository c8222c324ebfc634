#!/usr/bin/env bash
# Sets up what the tests need and runs every test; no display is needed.
set -euo pipefail
cd "$(dirname "$0")"
source build/setup.sh
corvane_install_packages build/packages.txt build/test-packages.txt
corvane_require_dotnet

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
dotnet build Corvane.slnx -c Release -warnaserror -nologo -v quiet
dotnet test Corvane.slnx -c Release --no-build -nologo -v quiet "$@"

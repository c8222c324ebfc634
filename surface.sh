#!/usr/bin/env bash
# Rewrites src/client/script-surface.txt, the record of what scripts see, from the built bindings. Run it after a
# change to a [ScriptVisible] type or member, and commit the file in the same commit as the change.
set -euo pipefail
cd "$(dirname "$0")"
source build/setup.sh
corvane_require_dotnet

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 CORVANE_WRITE_SURFACE=1
dotnet test tests/Corvane.Client.Tests -c Release -nologo -v quiet --filter "FullyQualifiedName~ScriptSurfaceTests"
git diff --stat -- src/client/script-surface.txt

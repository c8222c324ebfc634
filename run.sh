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

# The local servers on free ports; their first four lines name the addresses ("config URL", "content URL", ...).
mkdir -p out/run
rm -f out/run/servers.fifo
mkfifo out/run/servers.fifo
# The game server takes the port that the sample's scripts connect to.
out/corvane serve out/sample --game-port 8070 >out/run/servers.fifo &
servers=$!
trap 'kill "$servers" 2>/dev/null; wait "$servers" 2>/dev/null; rm -f out/run/servers.fifo' EXIT
exec 3<out/run/servers.fifo
declare -A address
for _ in 1 2 3 4; do
  read -r name value <&3 || { echo "run.sh: corvane serve did not start" >&2; exit 1; }
  address[$name]=$value
done
# The servers go on printing what they take; keep reading so that they never block on a full pipe.
cat <&3 >out/run/servers.log &

# The constants name the servers by scheme and host, and their ports apart.
port_of() { local rest=${1##*:}; echo "${rest%%/*}"; }
host_of() { local url=${1%/}; echo "${url%:*}"; }
cat >out/run/constants.json <<JSON
{"NeedXor":false,"XorPrefix":"","XorPrefixBundleID":"","UseSDK":true,
 "CenterServerIP":"$(host_of "${address[config]}")","CenterServerPort":"$(port_of "${address[config]}")",
 "PackageConfigPort":"$(port_of "${address[config]}")",
 "PointServerIP":"$(host_of "${address[point]}")","PointServerPort":"$(port_of "${address[point]}")","MultiCenterUrl":""}
JSON
out/corvane play --package out/sample/package --data "${XDG_DATA_HOME:-$HOME/.local/share}/corvane" --constants out/run/constants.json

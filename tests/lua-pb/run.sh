#!/usr/bin/env bash
# Builds descriptor sets and reference bytes with protoc, then runs the pb tests under LuaJIT.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
modules="$(cd "$here/../../src/lua/modules/pb" && pwd)"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

cd "$here/fixtures"
protoc --include_imports --descriptor_set_out="$work/all.pb" *.proto
protoc --descriptor_set_out="$work/shop-alone.pb" shop.proto
protoc --descriptor_set_out="$work/cards.pb" cards.proto

# Each message file names its type on the first line.
for text in "$here"/messages/*.txt; do
  type="$(head -n 1 "$text" | sed 's/^# *//')"
  protoc --encode="$type" *.proto < "$text" > "$work/$(basename "$text" .txt).bin"
done

cd "$here"
# "run.sh bench" times encoding and decoding instead of testing.
script=run.lua
if [ "${1:-}" = bench ]; then script=bench.lua; fi
LUA_PATH="$modules/?.lua;$here/?.lua" luajit "$script" "$work"

#!/usr/bin/env bash
# Publishes self-contained builds into artifacts/publish/. With no arguments: Linux, Windows and macOS.
set -euo pipefail
cd "$(dirname "$0")/.."

platforms=("$@")
[ $# -gt 0 ] || platforms=(linux-x64 win-x64 osx-arm64)
for platform in "${platforms[@]}"; do
    rm -rf "artifacts/publish/$platform"
    dotnet publish src/Ombrel.Desktop -c Release -r "$platform" --self-contained -p:DebugType=none \
        --artifacts-path artifacts/build -o "artifacts/publish/$platform"
done

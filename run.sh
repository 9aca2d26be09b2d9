#!/usr/bin/env bash
# Builds the game in Release and plays it. Arguments go to the game; try --help.
set -euo pipefail
project="$(dirname "${BASH_SOURCE[0]}")/src/Carom.Desktop"
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

if ! output=$(dotnet build "$project" --configuration Release --verbosity quiet 2>&1); then
  echo "$output" >&2
  exit 1
fi
exec dotnet "$project/bin/Release/net10.0/Carom.Desktop.dll" "$@"

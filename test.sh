#!/usr/bin/env bash
# Runs every test. Windowed tests need an X display: without one, this starts the suite under
# xvfb-run when it is installed (the windowed tests skip themselves when no display exists).
set -euo pipefail
cd "$(dirname "$0")"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
if [ -z "${DISPLAY:-}" ] && command -v xvfb-run >/dev/null 2>&1; then
  exec xvfb-run -a -s "-screen 0 1280x800x24 -noreset" dotnet test Tessel.slnx -c Release "$@"
fi
exec dotnet test Tessel.slnx -c Release "$@"

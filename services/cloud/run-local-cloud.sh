#!/usr/bin/env bash
# Starts the cloud services for local play: the authentication emulator on 127.0.0.1:9099 and the storage
# server on 127.0.0.1:9199 (objects kept in ./storage-data, the remote configuration published from ./remote-config).
# Ctrl+C stops both.
set -euo pipefail
cd "$(dirname "$0")"
[ -d node_modules ] || npm ci --ignore-scripts --no-audit --no-fund
node storage-server.mjs --port 9199 --root storage-data --remote-config remote-config &
storage=$!
trap 'kill "$storage" 2>/dev/null || true' EXIT
node_modules/.bin/firebase emulators:start --only auth --project demo-merge-park

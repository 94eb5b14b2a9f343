#!/bin/sh
# Rebuilds the scene files whenever a level's source (or anything else the level builder is made of) is saved:
# dotnet watch compiles the builder again and runs it, which rewrites content/scenes. Press F5 in the game to
# play the change. Stop with Ctrl+C.
cd "$(dirname "$0")/.." || exit 1
exec dotnet watch --project tools/Lashfrog.LevelBuilder --no-hot-reload --non-interactive run -- "$@"

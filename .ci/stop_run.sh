#!/usr/bin/env bash
# Runs the game in a window as a player does, then sends it SIGTERM; the results land in the folder $1.
dotnet src/Groundwork.Desktop/bin/Debug/net10.0/Groundwork.Desktop.dll --data-dir "$1/data" > "$1/stdout" 2> "$1/stderr" &
pid=$!
sleep 10
kill -TERM "$pid"
wait "$pid"
echo "$?" > "$1/status"

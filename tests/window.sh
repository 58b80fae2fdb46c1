#!/usr/bin/env bash
# Plays the real program on an X server of its own: it must draw, take a click and quit cleanly.
# Usage: tests/window.sh PATH/TO/Trivo.Desktop.dll
set -uo pipefail

program=(dotnet "$1")
work=$(mktemp -d)
log=$work/data/trivo.log
server='' game=''
trap 'kill -KILL $game 2>/dev/null; kill $server 2>/dev/null; wait; rm -rf "$work"' EXIT

fail() {
  echo "The window check failed: $1"
  cat "$work/output" "$log" 2>/dev/null
  exit 1
}

# eventually WHAT-WENT-WRONG COMMAND...
eventually() {
  local deadline=$((SECONDS + 60))
  until "${@:2}" >/dev/null 2>&1; do
    ((SECONDS < deadline)) || fail "$1"
    sleep 0.1
  done
}

# refuses WHAT ARGUMENTS...: the program must give up with one line and a non-zero exit.
refuses() {
  local said
  said=$(timeout 60 "${program[@]}" "${@:2}" 2>&1) && fail "it accepted $1"
  [[ $said == trivo:* && $said != *$'\n'* ]] || fail "to $1 it said: $said"
}

logged() { grep -qF "$1" "$log"; }
has_ended() { ! kill -0 "$game"; }
is_drawn() { import -window "$window" "$work/shot.png" && (($(identify -format %k "$work/shot.png") > 200)); }

# click X Y, in canvas units from the middle with y pointing up; the window is 540 x 960.
click() { xdotool mousemove --window "$window" $((270 + $1 / 2)) $((480 - $2 / 2)) click 1; }

unset DISPLAY WAYLAND_DISPLAY SDL_VIDEO_DRIVER SDL_VIDEODRIVER
export SDL_AUDIO_DRIVER=dummy
refuses "a wrong option" --no-such-option
refuses "having no display" --data-dir "$work/unused"

Xvfb -displayfd 3 -screen 0 1280x1024x24 -nolisten tcp -noreset 3>"$work/display" 2>"$work/output" &
server=$!
eventually "Xvfb did not start" grep -q . "$work/display"
export DISPLAY=:$(<"$work/display")

"${program[@]}" --data-dir "$work/data" >"$work/output" 2>&1 &
game=$!
eventually "no window opened" xdotool search --onlyvisible --name '^Trivo$'
window=$(xdotool search --onlyvisible --name '^Trivo$')
eventually "the window stayed blank" is_drawn
refuses "a data folder in use" --data-dir "$work/data"

click 0 0
eventually "the click was not taken" logged "The first press has reached the game."

kill -TERM "$game"
eventually "it did not quit" has_ended
wait "$game" || fail "it ended with exit code $?"
game=''
logged "Quitting." || fail "it ended without leaving its loop"
! logged "[Exception]" || fail "it logged an exception"
echo "The program drew, took a click and quit cleanly."

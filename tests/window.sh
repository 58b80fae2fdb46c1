#!/usr/bin/env bash
# Plays the real program on an X server of its own: it must draw, start up, take a click and quit cleanly.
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

# The dialog comes when the downloads are done, so the button's place is clicked until it answers.
accepts_terms() { click 0 -260 && sleep 0.3 && logged "Route: User/AcceptAgreement"; }

start() {
  "${program[@]}" --data-dir "$work/data" >"$work/output" 2>&1 &
  game=$!
  eventually "no window opened" xdotool search --onlyvisible --name '^Trivo$'
  window=$(xdotool search --onlyvisible --name '^Trivo$')
  eventually "the window stayed blank" is_drawn
}

quit() {
  kill -TERM "$game"
  eventually "it did not quit" has_ended
  wait "$game" || fail "it ended with exit code $?"
  game=''
  logged "Quitting." || fail "it ended without leaving its loop"
  ! logged "[Exception]" || fail "it logged an exception"
}

unset DISPLAY WAYLAND_DISPLAY SDL_VIDEO_DRIVER SDL_VIDEODRIVER
export SDL_AUDIO_DRIVER=dummy
refuses "a wrong option" --no-such-option
refuses "a server without a port" --server localhost
refuses "both a router and a server" --router http://localhost --server localhost:8005
refuses "having no display" --data-dir "$work/unused"

Xvfb -displayfd 3 -screen 0 1280x1024x24 -nolisten tcp -noreset 3>"$work/display" 2>"$work/output" &
server=$!
eventually "Xvfb did not start" grep -q . "$work/display"
export DISPLAY=:$(<"$work/display")

start
refuses "a data folder in use" --data-dir "$work/data"
eventually "it did not register" logged "Registered Successfully"
eventually "the terms could not be accepted" accepts_terms
eventually "the tutorial was not loaded" logged "Route: BingoGame/GetRound"
quit

rm "$log"
start
eventually "the second start did not reach the tutorial" logged "Route: BingoGame/GetRound"
! logged "Route: User/Register" || fail "the second start registered again"
quit
echo "The program drew, registered, took the terms by a click, knew its player again and quit cleanly."

#!/usr/bin/env bash
# Plays the real program on an X server of its own: it must draw, start up, take a click and quit cleanly.
# Usage: tests/window.sh PATH/TO/Trivo.Desktop.dll
source "$(dirname "$0")/desktop.sh"

# refuses WHAT ARGUMENTS...: the program must give up with one line and a non-zero exit.
refuses() {
  local said
  said=$(timeout 60 "${program[@]}" "${@:2}" 2>&1) && fail "it accepted $1"
  [[ $said == trivo:* && $said != *$'\n'* ]] || fail "to $1 it said: $said"
}

# refuses_aloud WHAT ARGUMENTS...: with a display, the one line comes in a box of its own too, which waits for its button.
refuses_aloud() {
  "${program[@]}" "${@:2}" >"$work/refusal" 2>&1 &
  local refusing=$! box
  eventually "to $1 it showed no box" box_is_up
  box=$(xwininfo -root -tree | grep -F '"Trivo cannot start"')
  [[ $box =~ ([0-9]+)x([0-9]+)\+([0-9]+)\+([0-9]+) ]] || fail "the box has no place: $box"
  import -window root "$work/box.png"
  # Its one button is in the middle of its bottom row.
  xdotool mousemove $((BASH_REMATCH[3] + BASH_REMATCH[1] / 2)) $((BASH_REMATCH[4] + BASH_REMATCH[2] - 25)) click 1
  wait "$refusing" && fail "it accepted $1"
  local said=$(<"$work/refusal")
  [[ $said == trivo:* && $said != *$'\n'* ]] || fail "to $1 it said: $said"
}

box_is_up() { xwininfo -root -tree | grep -qF '"Trivo cannot start"'; }

has_ended() { ! kill -0 "$game"; }
is_drawn() { import -window "$window" "$work/shot.png" && (($(identify -format %k "$work/shot.png") > 200)); }

# The dialog comes when the downloads are done, so the button's place is clicked until it answers.
accepts_terms() { click 0 -260 && sleep 0.3 && logged "Route: User/AcceptAgreement"; }

start() {
  launch
  find_window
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

refuses "a wrong option" --no-such-option
refuses "a server without a port" --server localhost
refuses "both a router and a server" --router http://localhost --server localhost:8005
refuses "having no display" --data-dir "$work/unused"

start_display
mkdir -p "$work/taken/device-id"
refuses_aloud "a device id that is a folder" --data-dir "$work/taken"
start
refuses_aloud "a data folder in use" --data-dir "$work/data"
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

# Sourced by the scripts that play the real program, whose path is their first argument, on an X server of their own.
set -uo pipefail

program=(dotnet "$1")
work=$(mktemp -d)
log=$work/data/trivo.log
game=''
trap 'kill -KILL $game 2>/dev/null; kill $(jobs -p) 2>/dev/null; wait 2>/dev/null; rm -rf "$work"' EXIT

fail() {
  echo "${0##*/} failed: $1"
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

logged() { grep -qF "$1" "$log"; }

# click X Y, in canvas units from the middle with y pointing up; the window is 540 x 960.
click() { xdotool mousemove --window "$window" $((270 + $1 / 2)) $((480 - $2 / 2)) click 1; }

start_display() {
  Xvfb -displayfd 3 -screen 0 1280x1024x24 -nolisten tcp -noreset 3>"$work/display" 2>"$work/output" &
  eventually "Xvfb did not start" grep -q . "$work/display"
  export DISPLAY=:$(<"$work/display")
}

launch() {
  "${program[@]}" --data-dir "$work/data" >"$work/output" 2>&1 &
  game=$!
}

find_window() {
  eventually "no window opened" xdotool search --onlyvisible --name '^Trivo$'
  window=$(xdotool search --onlyvisible --name '^Trivo$')
}

unset DISPLAY WAYLAND_DISPLAY SDL_VIDEO_DRIVER SDL_VIDEODRIVER
export SDL_AUDIO_DRIVER=dummy

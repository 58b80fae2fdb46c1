#!/usr/bin/env bash
# Kills the real program again and again while it registers, collects rewards and shops. After every kill the files must be whole,
# the player the same, and the server's books balanced. Needs sqlite3 besides what window.sh needs.
# Usage: tests/kill.sh PATH/TO/Trivo.Desktop.dll [KILLS] [SEED]
source "$(dirname "$0")/desktop.sh"

kills=${2:-50} seed=${3:-$RANDOM}
RANDOM=$seed
data=$work/data
db=$data/server/server.db
token='' killed=0 cut_short=0 lost_tokens=0 most_kept=0

# The books. Rewards are paid in a kind that nothing else gives or takes; the offer is 250 coins for 10 gems, the gift 100 coins.
marker=ChangeCategoryPowerUp coins=500 gems=100000
owed=0 gifts=0 deals=0

# Reads a copy, so that it is the game that recovers the database after a kill.
ask() { sqlite3 "$work/copy/server.db" "$1"; }
of_player() { ask "SELECT coalesce(document ->> '$.$1', 0) FROM players"; }
edit_player() { sqlite3 "$db" "UPDATE players SET document = $1" || fail "the database could not be edited"; }
count() { grep -c -- "$1" "$log"; }
kept_copies() { find "$data" -maxdepth 1 -name 'save.json*.kept-*' | wc -l; }
random_pause() { sleep "$((RANDOM % $1))e-3"; }

# kill_at PATTERN MILLISECONDS: the moment that the log shows the pattern, or without one at any time within the span.
kill_at() {
  if [[ $1 ]]; then
    grep -qm1 -- "$1" < <(timeout 40 tail -n +1 -F --pid "$game" -s 0.1 "$log" 2>/dev/null)
  else
    random_pause "$2"
  fi
  kill -KILL "$game" || fail "it ended by itself"
  wait "$game" 2>/dev/null
  game='' killed=$((killed + 1))
  (($(count "Request Sent") > $(count "Response Received"))) && cut_short=$((cut_short + 1))
}

begin() {
  mkdir -p "$data" && : >"$log"
  launch
}

check_player() {
  local file saved='' accounts=0
  ! logged "[Exception]" || fail "it logged an exception"
  [[ -z $(find "$data" -name '*.damaged-*') ]] || fail "it found a damaged file"
  for file in "$data"/{save,preferences}.json{,.backup}; do
    [[ ! -e $file || $(sqlite3 :memory: "SELECT json_valid(CAST(readfile('$file') AS TEXT))") == 1 ]] || fail "$file is damaged"
  done
  [[ -e $data/save.json ]] && saved=$(sqlite3 :memory: "SELECT CAST(readfile('$data/save.json') AS TEXT) ->> 'AccessToken'")

  rm -rf "$work/copy" && mkdir "$work/copy"
  if cp "$db"* "$work/copy" 2>/dev/null; then
    [[ $(ask "PRAGMA integrity_check") == ok ]] || fail "the database is damaged"
    accounts=$(ask "SELECT count(*) FROM players" 2>/dev/null)
  fi

  ((accounts <= 1)) || fail "a second account was made"
  (($(kept_copies) > most_kept)) && most_kept=$(kept_copies)
  [[ -z $token || $saved == "$token" ]] || fail "the saved account changed"
  token=$saved
  if [[ $token ]]; then
    local hash=$(printf %s "$token" | sha256sum)
    (($(ask "SELECT count(*) FROM tokens WHERE hash = x'${hash%% *}'") == 1)) || fail "the server does not know the saved token"
  elif ((accounts == 1)); then
    lost_tokens=$((lost_tokens + 1))
  fi
}

check_books() {
  local paid=$(of_player "Wallet.$marker") waiting=$(ask "SELECT json_array_length(document, '$.Rewards') FROM players")
  ((paid + waiting == owed)) || fail "of $owed rewards, $paid were paid and $waiting still wait"

  local spent=$((gems - $(of_player Wallet.Gem))) taken=$(ask "SELECT count(*) FROM players, json_each(document, '$.FreeItemsTaken')")
  local made=$((spent / 10 - deals)) confirmed=$(wc -l <"$work/confirmed") answered=$(count "Response.*Exchange/Exchange")
  ((spent % 10 == 0 && answered <= made && made <= confirmed)) ||
    fail "$confirmed deals were confirmed and $answered answered, but $made were charged"
  deals=$((deals + made))

  local due=$((coins + 100 * (gifts + taken) + 250 * deals)) held=$(of_player Wallet.Coin)
  ((held == due)) || fail "the player has $held coins, and should have $due"
}

# One reward that the game collects by itself, one that it shows in a dialog, and the shop's gift anew.
restock() {
  local source
  gifts=$((gifts + $(ask "SELECT count(*) FROM players, json_each(document, '$.FreeItemsTaken')")))
  edit_player "json_set(document, '$.FreeItemsTaken', json('{}'))"
  for source in 200 1; do
    owed=$((owed + 1))
    edit_player "json_insert(document, '$.Rewards[#]', json('{\"Id\": $owed, \"Source\": $source, \"Gives\": {\"$marker\": 1}}'))"
  done
}

# Closes the level-up, if one is due, and then takes the gift and buys coins for as long as the game lasts.
play() {
  find_window
  until logged "Route: Hub/GetAccessToken"; do sleep 0.1; done
  sleep 1.5
  xdotool mousemove --window "$window" 270 20
  if (($(sqlite3 -readonly "$db" "SELECT count(*) FROM players, json_each(document, '$.Rewards') WHERE value ->> 'Source' = 1"))); then
    local before=$(count Reward/Consume)
    while (($(count Reward/Consume) == before)); do xdotool key Escape && sleep 0.7; done
  fi
  while true; do
    click -360 -864 && sleep 0.6
    click -320 92 && sleep 0.5
    click 0 -356 && sleep 0.3
    click -320 -180 && sleep 0.5
    echo >>"$work/confirmed"
    click 197 -221 && sleep 0.7
    click 0 -356 && sleep 1.2
  done
}

echo "Seed $seed"
start_display

# A third of the kills meet a new installation. Each is killed until it has an account, and the last is kept.
moments=('' '' 'Request Sent.*User/Register' 'Response.*User/Register')
while ((killed < kills / 3)) || [[ -z $token ]]; do
  [[ $token ]] && rm -rf "$data" && token=''
  begin
  kill_at "${moments[RANDOM % ${#moments[@]}]}" 3000
  check_player
done

edit_player "json_set(document, '$.Level', 2, '$.HasAcceptedTerms', json('true'), '$.HasFinishedTutorial', json('true'), '$.LastId', 9999,
  '$.Wallet.Gem', $gems, '$.Settings.HasSeenCrownChestTutorial', 'True', '$.Settings.HasSeenVelnoraShopTutorial', 'True')"
moments=('' '' '' 'Reward/Consume' 'Request Sent.*Exchange/Exchange' 'Response.*Exchange/Exchange' 'Request Sent.*Shop/\|Exchange/Exchange')
while ((killed < kills)); do
  ((killed % 2)) || restock
  : >"$work/confirmed"
  begin
  play >/dev/null 2>&1 &
  hands=$!
  moment=${moments[RANDOM % ${#moments[@]}]}
  [[ $moment == Reward/* ]] && ((killed % 2)) && moment=''
  kill_at "$moment" 12000
  kill "$hands" && wait "$hands"
  check_player
  check_books
done

begin
eventually "the last start did not log in" grep -q "Response.*Home/GetData" "$log"
# Every copy that the kills left holds the one account's token, and a start keeps only the newest copy of each.
(($(kept_copies) <= 1)) || fail "$(kept_copies) copies of the save are kept, all of one account"
((deals > 0 && gifts > 0 && $(of_player "Wallet.$marker") > 0)) || fail "the clicks missed: too little was paid to prove anything"
echo "$killed kills, $cut_short of them with a request unanswered and $lost_tokens with the new account's token not yet saved."
echo "At most $most_kept copies of the save were kept after a kill, and $(kept_copies) after the last start."
echo "Always the same player. $(of_player "Wallet.$marker") of $owed rewards, $gifts gifts and $deals deals, each paid once."

# Reads what the test runner wrote of each suite. Expects $passed and $failed, and adds to them.

# tally FOLDER: for each NAME.log in the folder, the console of a suite ending on its exit code, reads NAME.trx, the results
# that the runner wrote when the suite ended, and prints a line for the suite. A suite that wrote no results or none that
# can be read, did not run to its end or exited with an error has failed, even if no test failed. Its console is shown
# whenever it failed.
tally() {
  local log results outcome counters ok broken
  for log in "$1"/*.log; do
    [[ -f $log ]] || continue
    results=${log%.log}.trx ok=0 broken=0 outcome=
    if [[ ! -f $results ]]; then
      outcome="wrote no results"
    else
      # Read as one line, as attributes may be on several.
      outcome=$(grep -ozP '<ResultSummary\s[^>]*\boutcome="\K\w+' "$results" | tr -d '\0')
      counters=$(grep -ozP '<Counters\s[^>]*>' "$results" | tr -d '\0')
      if [[ -z $outcome || -z $counters ]]; then
        outcome="results unreadable"
      else
        ok=$(counter passed) broken=$(($(counter failed) + $(counter error) + $(counter timeout) + $(counter aborted)))
        [[ $outcome == Completed ]] || outcome="ended $outcome"
      fi
    fi
    [[ $(tail -n 1 "$log") == "exit 0" ]] || outcome+=", $(tail -n 1 "$log")"
    [[ $outcome == Completed ]] || ((broken > 0)) || broken=1
    ((broken == 0)) || cat "$log"
    outcome=${outcome#Completed}
    echo "$(basename "$log" .log): $ok ok, $broken broken${outcome:+ (${outcome#, })}"
    passed=$((passed + ok)) failed=$((failed + broken))
  done
}

# counter NAME: a number from the results' counters, 0 when they leave it out.
counter() {
  grep -oP "\b$1=\"\K\d+" <<<"$counters" || echo 0
}

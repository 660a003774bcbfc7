# Runs jobs side by side and sums them up, for ./test and ./faults. They set `logs` first.

max_jobs=${CORVANE_JOBS:-$(getconf _NPROCESSORS_ONLN)}
# Each run keeps its logs in a folder of its own, named by its process, so that two runs in one checkout do not write
# over each other; the folders of runs that have ended go, and `latest` names the newest.
mkdir -p "$logs"
for old in "$logs"/*; do
  [[ ${old##*/} =~ ^[0-9]+$ ]] && kill -0 "${old##*/}" 2>/dev/null || rm -rf "$old"
done
ln -sfn "$$" "$logs/latest" 2>/dev/null || true
logs=$logs/$$
mkdir -p "$logs"

# Runs a named job in the background, once a place is free, keeping its output and exit code.
start() {
  local name=$1
  shift
  while (($(jobs -rp | wc -l) >= max_jobs)); do sleep 0.1; done
  {
    local began=$SECONDS code=0
    "$@" >"$logs/$name.log" 2>&1 </dev/null || code=$?
    echo "$code $((SECONDS - began))" >"$logs/$name.result"
  } &
}

# Sums a figure of the test runner's closing line, such as "Passed".
count() {
  sed -nE "s/^(Passed|Failed)! .* $1: +([0-9]+),.*/\2/p" "$2" | awk '{ sum += $1 } END { print sum + 0 }'
}

# Waits for the jobs, and fails if any did.
report() {
  wait
  local result name log code seconds good bad passed=0 failed=0
  for result in "$logs"/*.result; do
    name=$(basename "$result" .result) log=${result%.result}.log
    read -r code seconds <"$result"
    if [[ $name == *.Tests || $name == *.Tests-[0-9]* ]]; then
      good=$(count Passed "$log") bad=$(count Failed "$log")
    else
      good=$((code == 0)) bad=0
    fi
    # A runner that crashed reports no failure of its own.
    ((code == 0 || bad > 0)) || bad=1
    passed=$((passed + good)) failed=$((failed + bad))
    if ((bad > 0)); then
      echo "FAILED $name (see $log)"
      tail -n 60 "$log" | sed 's/^/    /'
    elif ((good > 0)); then
      printf 'ok     %-28s %4d in %d s\n' "$name" "$good" "$seconds"
    fi
  done

  ((passed + failed > 0)) || fail "Nothing matches '$filter'."
  echo "$passed passed, $failed failed"
  ((failed == 0))
}

#!/usr/bin/env bash
# Runs all tests, or those whose full name holds a text: ./test.sh Wallet
# A process runs one test at a time, so several (TEST_JOBS) share the test classes, each on a display of its own.
# The journeys leave their pictures in artifacts/screens: ASTRAVEL_PICTURES sets the size, ASTRAVEL_LANGUAGE the language.
source "$(dirname "$0")/scripts/common.sh"
cd "$root"

jobs=${TEST_JOBS:-$(getconf _NPROCESSORS_ONLN)}
results=$root/artifacts/test-results
longest_test=$((6 + ${ASTRAVEL_RANDOM_ACTIONS:-0} / 500))m
export ASTRAVEL_PICTURES=${ASTRAVEL_PICTURES-1280x720}

install_node_packages() {
  [[ tests/node_modules/.package-lock.json -nt tests/package-lock.json || ! -f tests/package.json ]] && return
  command -v npm >/dev/null || fail "Node.js is needed: the tests run a real Ethereum node from npm."
  npm ci --prefix tests --ignore-scripts --no-audit --no-fund --loglevel error
}

run_share() {
  ASTRAVEL_TEST_CLAIMS=$results/claims ASTRAVEL_TEST_LOOKS=$results/$1.looks \
    on_own_display dotnet test artifacts/bin/Astravel.Tests/debug/Astravel.Tests.dll \
    --filter "FullyQualifiedName~${2:-Tests}" --results-directory "$results" --logger "trx;LogFileName=$1.trx" \
    --blame-hang-timeout "$longest_test" --blame-hang-dump-type none >"$results/$1.log" 2>&1
}

# count SHARE OUTCOME
count() {
  grep -ohE "<Counters [^>]*" "$results/$1.trx" 2>/dev/null | grep -oE " $2=\"[0-9]+" | grep -oE '[0-9]+' || echo 0
}

# The screens and popups that no journey has looked at.
unseen_screens() {
  awk '{ looks[$1] += $2 } END { for (screen in looks) if (!looks[screen]) print screen }' "$results"/*.looks
}

need_packages "${window_packages[@]}" xvfb xdotool fonts-dejavu-core xdg-utils libglib2.0-bin
install_node_packages
dotnet build -v quiet

rm -rf "$results"
[[ -n ${1:-} ]] || rm -rf artifacts/screens
mkdir -p "$results/claims"
shares=()
for ((share = 0; share < jobs; share++)); do
  run_share "$share" "${1:-}" &
  shares+=($!)
done

passed=0 failed=0
for share in "${!shares[@]}"; do
  status=0
  wait "${shares[share]}" || status=$?
  failures=$(count "$share" failed)
  if ((status != 0)); then
    cat "$results/$share.log"
    # A process that crashed or hung reports no failed test.
    ((failures > 0)) || failures=1
  fi
  passed=$((passed + $(count "$share" passed)))
  failed=$((failed + failures))
done

if [[ -z ${1:-} ]]; then
  if ! dotnet format whitespace --folder --exclude artifacts tests/node_modules --verify-no-changes; then
    echo "Please run: dotnet format whitespace --folder --exclude artifacts tests/node_modules"
    failed=$((failed + 1))
  fi
  for screen in $(unseen_screens); do
    echo "No journey calls Look at $screen."
    failed=$((failed + 1))
  done
fi

echo "$passed passed, $failed failed"
((passed > 0 && failed == 0))

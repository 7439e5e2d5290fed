# Named checks for the shell tests: each prints ok or FAIL; finish prints the count, writes
# "passed failed" to $out/result and exits non-zero when one failed. Source it; set out first.
passed=0 failed=0

check() { # NAME CONDITION-COMMAND...
    local name=$1; shift
    if "$@"; then
        echo "  ok   $name"; passed=$((passed + 1))
    else
        echo "  FAIL $name"; failed=$((failed + 1))
    fi
}

quiet() { "$@" >/dev/null 2>&1; }

finish() {
    echo "$(basename "$0" .sh): $passed passed, $failed failed"
    mkdir -p "$out"
    echo "$passed $failed" > "$out/result"
    exit $((failed > 0))
}

#!/usr/bin/env bash
# Measures the start of the Release build under a virtual screen, the way a player meets it:
#   - the first drawn frame of a first start (a fresh data folder, `--screenshot --frames 1`) and of a
#     returning player's start (a folder where the lobby was reached before): the time from launching
#     the process to the game's "First frame drawn" line, and the game's own split of that time;
#   - the resident memory of the lobby (with the embedded servers inside the process), reached by
#     pressing the first start's buttons from scripts/play/lobby.txt, split into what the GL driver
#     holds (its libraries and the window's multisampled buffers) and the rest.
# Medians of RUNS runs (5). Every run is bounded in time; the load average is printed with the results.
#
# usage: scripts/bench-start.sh [RUNS]
#   BENCH_SKIP_BUILD=1   use the Release build as it is
#   BENCH_NO_LOBBY=1     leave out the lobby's memory (it needs xdotool and about a minute a run)
#   BENCH_SHOTS=DIR      keep a screenshot of each lobby run there (ImageMagick's import), to see it was the lobby
# Needs Xvfb (and xdotool for the lobby). Not run by CI.
set -uo pipefail
runs=${1:-5}
root=$(cd "$(dirname "$0")/.." && pwd)
cd "$root"
for tool in Xvfb timeout; do
  command -v "$tool" >/dev/null || { echo "bench-start.sh needs $tool (apt-get install -y xvfb)"; exit 2; }
done
if [ -z "${BENCH_SKIP_BUILD:-}" ]; then
  dotnet build -c Release src/Tarnhold.Desktop -nologo -v quiet >/dev/null || { echo "the Release build failed"; exit 1; }
fi
bin=$root/src/Tarnhold.Desktop/bin/Release/net10.0/Tarnhold.Desktop
[ -x "$bin" ] || { echo "no Release build at $bin"; exit 1; }

work=$(mktemp -d)
disp=:$(( 200 + RANDOM % 300 ))
Xvfb $disp -screen 0 1920x1080x24 >/dev/null 2>&1 &
xvfb=$!
game=""
trap 'kill $game $xvfb 2>/dev/null; rm -rf "$work"' EXIT
export DISPLAY=$disp LIBGL_ALWAYS_SOFTWARE=1
for _ in $(seq 1 50); do [ -e "/tmp/.X11-unix/X${disp#:}" ] && break; sleep 0.1; done

median() { printf '%s\n' "$@" | sort -n | awk '{v[NR]=$1} END {if (NR == 0) print "-"; else print v[int((NR + 1) / 2)]}'; }
now_ms() { echo $(( $(date +%s%N) / 1000000 )); }

# One start to its first frame in data folder $1: prints "wall_ms line" (the launch to the line, as
# seen from here, and the game's own line), or "- -" when no first frame came within a minute.
first_frame() {
  local folder=$1 start line
  start=$(now_ms)
  line=$(timeout 60 "$bin" --data-dir "$folder" --screenshot "$folder/first.png" --frames 1 2>/dev/null \
    | while IFS= read -r l; do case $l in *"First frame drawn"*) echo "$(now_ms) $l" ;; esac; done)
  [ -n "$line" ] || { echo "- -"; return; }
  echo "$(( ${line%% *} - start )) ${line#* }"
}

# The game's split: "step ms" pairs from the line's parenthesis, one per line.
steps_of() { sed -n 's/.*process started (\(.*\))$/\1/p' | tr ',' '\n' | sed 's/^ *runtime /runtime /; s/^ *//'; }

report_starts() {
  local label=$1; shift
  local walls=() owns=() file=$work/$label.steps
  : >"$file"
  for line in "$@"; do
    walls+=("${line%% *}")
    owns+=("$(sed -n 's/.*First frame drawn \([0-9]*\) ms.*/\1/p' <<<"$line")")
    steps_of <<<"$line" >>"$file"
  done
  echo "$label: first frame $(median "${walls[@]}") ms from launch (runs: ${walls[*]}); by the game's clock $(median "${owns[@]}") ms"
  local split=""
  for step in $(awk '{ $NF = ""; sub(/ $/, ""); gsub(/ /, "_"); print }' "$file" | awk '!seen[$0]++'); do
    local values=($(awk -v s="$step" '{ v = $NF; $NF = ""; sub(/ $/, ""); gsub(/ /, "_"); if ($0 == s) print v }' "$file"))
    split+="${step//_/ } $(median "${values[@]}"), "
  done
  echo "  medians by step: ${split%, }"
}

# A first start: a fresh folder each run.
fresh=()
for i in $(seq 1 "$runs"); do
  fresh+=("$(first_frame "$work/fresh-$i")")
done
report_starts "first start" "${fresh[@]}"

# The lobby: the first start's buttons pressed as a player would, then the process's memory read.
lobby_folder=""
rss_total=() rss_driver=() rss_rest=() last_split=""
if [ -z "${BENCH_NO_LOBBY:-}" ] && command -v xdotool >/dev/null; then
  for i in $(seq 1 "$runs"); do
    folder=$work/lobby-$i
    mkdir -p "$folder"
    "$bin" --data-dir "$folder" >"$folder/game.out" 2>&1 &
    game=$!
    win=""
    for _ in $(seq 1 300); do win=$(xdotool search --onlyvisible --name Tarnhold 2>/dev/null | head -n 1); [ -n "$win" ] && break; sleep 0.2; done
    [ -n "$win" ] || { echo "lobby run $i: no window appeared"; kill $game; wait $game 2>/dev/null; continue; }
    xdotool windowmove "$win" 0 0 2>/dev/null
    sleep 0.5
    while read -r verb a b _; do
      case "$verb" in
        wait) sleep "$a" ;;
        click) xdotool mousemove "$a" "$b"; sleep 0.05; xdotool mousedown 1; sleep 0.1; xdotool mouseup 1 ;;
        shot) [ "$a" = lobby ] && break ;;
      esac
    done <scripts/play/lobby.txt
    sleep 3
    if [ -n "${BENCH_SHOTS:-}" ] && command -v import >/dev/null; then
      mkdir -p "$BENCH_SHOTS" && import -window root "$BENCH_SHOTS/lobby-$i.png"
    fi
    grep -q "an account signed in" "$folder/game.out" || echo "lobby run $i: no account signed in; its memory is not the lobby's"
    # The process's pages by what holds them. The GL driver's are its libraries' pages and the
    # window's multisampled colour and depth buffers: 4 samples of 4 bytes a pixel each, counted from
    # the window's size, since the kernel merges them with their anonymous neighbours.
    split=$(awk -v msaa=$(( 2 * 1624 * 750 * 16 / 1024 )) '
      /^[0-9a-f]+-[0-9a-f]+ / {
        name = $6
        if (name ~ /(libLLVM|swrast|gallium|_dri\.so|libGLX|libGL\.so|libglapi|libEGL|libgbm|libdrm|SYSV)/) g = "GL driver libraries"
        else if (name ~ /(libcoreclr|libclrjit|libSystem\.|libhostfxr|libhostpolicy)/) g = ".NET runtime"
        else if (name ~ /\.dll$/) g = "assemblies"
        else if (name ~ /doublemapper/) g = "compiled code"
        else if (name == "[heap]") g = "native heap"
        else if (name == "") g = "anonymous (managed heap, textures, buffers)"
        else g = "other libraries and files"
        next }
      /^Rss:/ { kb[g] += $2; all += $2 }
      END {
        kb["anonymous (managed heap, textures, buffers)"] -= msaa
        printf "%d %d", all / 1024, (kb["GL driver libraries"] + msaa) / 1024
        printf " | multisampled buffers %d", msaa / 1024
        for (k in kb) printf "; %s %d", k, kb[k] / 1024
        printf "\n" }' "/proc/$game/smaps")
    read -r total driver _ <<<"$split"
    last_split=${split#*| }
    kill $game 2>/dev/null; wait $game 2>/dev/null; game=""
    rss_total+=("$total"); rss_driver+=("$driver"); rss_rest+=("$(( total - driver ))")
    lobby_folder=$folder
  done
  echo "lobby: resident $(median "${rss_total[@]}") MiB (runs: ${rss_total[*]}); GL driver $(median "${rss_driver[@]}") MiB, the rest $(median "${rss_rest[@]}") MiB"
  echo "  the last run's pages, MiB: $last_split"
fi

# A returning player: a copy of a folder where the lobby was reached, fresh for each run.
if [ -n "$lobby_folder" ]; then
  back=()
  for i in $(seq 1 "$runs"); do
    cp -r "$lobby_folder" "$work/back-$i"
    rm -f "$work/back-$i/tarnhold.lock"
    back+=("$(first_frame "$work/back-$i")")
  done
  report_starts "returning player" "${back[@]}"
fi
echo "load average: $(cut -d' ' -f1-3 /proc/loadavg) on $(nproc) cores"

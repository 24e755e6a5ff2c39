#!/usr/bin/env bash
# Makes the game's music and sounds with sox (synthesised, no recordings): run it again after changing a recipe.
# Output: Music/, Sounds/ and Environment/ next to this script, one Ogg Vorbis file per key (mono, 22050 Hz).
set -euo pipefail
cd "$(dirname "$0")"
command -v sox >/dev/null || { echo "sox is needed (apt-get install sox)" >&2; exit 1; }

rate=22050
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
mkdir -p Music Sounds Environment

# new FILE EFFECTS...: a mono clip from sox's synthesiser ("synth ..." and effects follow). Scratch files are
# floating point, so loud parts never clip before the final levelling.
new() {
  local out=$1
  shift
  sox -n -r "$rate" -c 1 -e floating-point -b 32 "$out" "$@"
}

# tmp: a fresh scratch file name (made in a subshell, so no counter: mktemp keeps them apart).
tmp() {
  mktemp -p "$work" --suffix=.wav
}

# pluck NOTE SECONDS [DELAY [VOLUME]]: a plucked string; NOTE in semitones from A4 (C5 is 3).
pluck() {
  local out
  out=$(tmp)
  new "$out" synth "$2" pluck "%$1" fade 0 "$2" "$(awk -v d="$2" 'BEGIN { print d * 0.9 }')" vol "${4:-1}" pad "${3:-0}"
  echo "$out"
}

# bell NOTE SECONDS [DELAY [VOLUME]]: a soft sine that dies away.
bell() {
  local out
  out=$(tmp)
  new "$out" synth "$2" sine "%$1" fade q 0.005 "$2" "$(awk -v d="$2" 'BEGIN { print d * 0.95 }')" vol "${4:-1}" pad "${3:-0}"
  echo "$out"
}

# finish OUT REVERB INPUTS...: mixes the parts, adds room, levels the result, fades its very ends and encodes it.
finish() {
  local out=$1 room=$2
  shift 2
  local mixed roomy
  mixed=$(tmp)
  roomy=$(tmp)
  if [ "$#" -gt 1 ]; then
    sox -m "$@" "$mixed"
  else
    cp "$1" "$mixed"
  fi

  if [ "$room" -gt 0 ]; then
    sox "$mixed" "$roomy" gain -n -9 pad 0 0.25 reverb "$room" norm -3
  else
    sox "$mixed" "$roomy" norm -3
  fi

  sox "$roomy" -C 1 "$out" fade q 0.002 "$(soxi -D "$roomy")" 0.02
}

# --- Interface --------------------------------------------------------------------------------------------

a=$(tmp); new "$a" synth 0.05 sine 1400 fade q 0.001 0.05 0.045
b=$(tmp); new "$b" synth 0.02 pinknoise highpass 3000 fade 0 0.02 0.018 vol 0.3
finish Sounds/ButtonClick.ogg 0 "$a" "$b"

a=$(tmp); new "$a" synth 0.22 sine 420:840 fade q 0.01 0.22 0.15
finish Sounds/WindowOpen.ogg 15 "$a" "$(pluck 10 0.3 0.08 0.5)"

finish Sounds/LevelUpWindowOpen.ogg 40 "$(pluck 3 0.7)" "$(pluck 7 0.6 0.1)" "$(pluck 10 0.5 0.2)" \
  "$(pluck 15 0.6 0.3)" "$(bell 15 0.8 0.3 0.4)" "$(bell 19 0.8 0.3 0.25)"

# --- Board ------------------------------------------------------------------------------------------------

# A merge chimes higher with each level: a major pentatonic climb from C5 to E6.
level=1
for note in 3 5 7 10 12 15 17 19; do
  finish "Sounds/MergeLevel$level.ogg" 25 "$(pluck "$note" 0.5)" "$(pluck $((note + 7)) 0.45 0.07 0.8)" \
    "$(bell $((note + 12)) 0.55 0.02 0.3)"
  level=$((level + 1))
done

a=$(tmp); new "$a" synth 0.09 sine 300:900 fade q 0.002 0.09 0.07
finish Sounds/MergeItemSpawned.ogg 10 "$a" "$(pluck 15 0.12 0.03 0.3)"

a=$(tmp); new "$a" synth 0.2 sine 500:1400 tremolo 30 50 fade q 0.005 0.2 0.12
finish Sounds/MergeItemSpawnedInBubble.ogg 20 "$a"

a=$(tmp); new "$a" synth 0.3 sine 900:300 fade q 0.005 0.3 0.25 vol 0.7
b=$(tmp); new "$b" synth 0.25 pinknoise lowpass 2500 fade h 0.02 0.25 0.2 vol 0.2
finish Sounds/MergeBubblePoppedByTime.ogg 10 "$a" "$b"

a=$(tmp); new "$a" synth 0.08 sine 700:1800 fade q 0.002 0.08 0.06
b=$(tmp); new "$b" synth 0.03 whitenoise vol 0.4 highpass 2000 fade 0 0.03 0.028
finish Sounds/MergeBubblePoppedByPlayer.ogg 15 "$a" "$b" "$(pluck 19 0.2 0.04 0.5)"

a=$(tmp); new "$a" synth 0.8 sine %3 sine %7 sine %10 remix 1-3 fade h 0.25 0.8 0.45 vol 0.5
finish Sounds/MergeSceneShown.ogg 35 "$a" "$(pluck 15 0.5 0.12 0.6)"

a=$(tmp); new "$a" synth 0.3 sine 600:2400 tremolo 40 40 fade q 0.005 0.3 0.1 vol 0.6
finish Sounds/MergeSkipBoosterActivated.ogg 20 "$a" "$(pluck 22 0.35 0.26)"

a=$(tmp); new "$a" synth 0.25 sine 800:1600 fade q 0.005 0.25 0.1 vol 0.4
finish Sounds/MergeSpeedUpBoosterActivated.ogg 20 "$a" "$(pluck 10 0.2)" "$(pluck 14 0.2 0.06)" "$(pluck 17 0.35 0.12)"

a=$(tmp); new "$a" synth 0.14 sine 330:160 fade q 0.003 0.14 0.1
finish Sounds/MergeItemDroppedIntoInventory.ogg 10 "$a" "$(pluck -2 0.2 0.02 0.5)"

a=$(tmp); new "$a" synth 0.6 brownnoise lowpass 1200 fade h 0.05 0.6 0.45
b=$(tmp); new "$b" synth 0.5 whitenoise vol 0.15 highpass 3000 tremolo 37 100 fade 0 0.5 0.4
c=$(tmp); new "$c" synth 0.5 sine 300:120 fade q 0.01 0.5 0.4 vol 0.5
finish Sounds/MergeItemBurned.ogg 15 "$a" "$b" "$c"

# --- Progress ---------------------------------------------------------------------------------------------

finish Sounds/ResourceCollected.ogg 15 "$(pluck 14 0.08)" "$(pluck 19 0.35 0.07)" "$(bell 19 0.35 0.07 0.3)"

finish Sounds/TaskCompleted.ogg 35 "$(pluck -2 0.6)" "$(pluck 3 0.55 0.09)" "$(pluck 7 0.5 0.18)" \
  "$(pluck 10 0.5 0.27)" "$(pluck 15 0.7 0.36)"

a=$(tmp); new "$a" synth 1.0 sine %3 sine %7 sine %10 sine %15 remix 1-4 fade h 0.05 1.0 0.6 vol 0.45 pad 0.3
finish Sounds/LevelAdvanced.ogg 45 "$(pluck 3 0.4)" "$(pluck 7 0.4 0.1)" "$(pluck 10 0.4 0.2)" "$a"

# --- Park construction ------------------------------------------------------------------------------------

knock() {
  local out
  out=$(tmp)
  local body noise
  body=$(tmp); new "$body" synth 0.12 sine "$1" fade q 0.002 0.12 0.11
  noise=$(tmp); new "$noise" synth 0.05 brownnoise lowpass 2000 fade 0 0.05 0.045 vol 0.6
  sox -m "$body" "$noise" "$out" pad 0 0.13
  echo "$out"
}
a=$(tmp); sox "$(knock 180)" "$(knock 170)" "$(knock 190)" "$a"
finish Environment/HammerKnocking.ogg 10 "$a"

a=$(tmp); new "$a" synth 0.45 pinknoise highpass 1500 fade h 0.12 0.45 0.2 vol 0.6
b=$(tmp); sox "$a" "$a" "$b"
finish Environment/BroomSweeping.ogg 5 "$b"

a=$(tmp); new "$a" synth 1.2 whitenoise bandpass 2500 1000h tremolo 3.3 100 fade h 0.05 1.2 0.2 vol 0.6
finish Environment/SawingBoards.ogg 5 "$a"

a=$(tmp); new "$a" synth 0.9 sawtooth 160 sawtooth 163 remix 1-2 lowpass 1500 tremolo 25 40 fade h 0.08 0.9 0.2 vol 0.4
finish Environment/Drilling.ogg 5 "$a"

a=$(tmp); new "$a" synth 0.9 brownnoise lowpass 800 tremolo 14 100 fade h 0.02 0.9 0.1
b=$(tmp); new "$b" synth 0.9 sine 90 tremolo 14 100 fade h 0.02 0.9 0.1 vol 0.6
finish Environment/JackhammerNoise.ogg 5 "$a" "$b"

a=$(tmp); new "$a" synth 0.8 sine 300:2000 tremolo 8 40 fade h 0.2 0.8 0.4 vol 0.6
finish Environment/MagicSwoosh.ogg 40 "$a" "$(pluck 22 0.4 0.35 0.4)" "$(pluck 27 0.4 0.45 0.3)"

a=$(tmp); new "$a" synth 0.2 sine 120:60 fade q 0.002 0.2 0.18
b=$(tmp); new "$b" synth 0.06 pinknoise bandpass 3000 1000h fade 0 0.06 0.05 vol 0.7
finish Environment/AxeHit.ogg 10 "$a" "$b"

a=$(tmp); new "$a" synth 0.12 sine 220:140 fade q 0.002 0.12 0.1
finish Environment/SetSomething.ogg 10 "$a" "$(pluck 15 0.15 0.03 0.3)"

a=$(tmp); new "$a" synth 0.25 sine 600:200 fade q 0.005 0.25 0.2 vol 0.7
b=$(tmp); new "$b" synth 0.25 pinknoise lowpass 1500 fade h 0.05 0.25 0.15 vol 0.3
finish Environment/RemoveSomething.ogg 10 "$a" "$b"

# --- Music ------------------------------------------------------------------------------------------------

# Eight bars at 100 beats a minute over C, Am, F and G, twice: a plucked tune on a soft pad and a bass.
eighth=0.3
bar=2.4

# layer OUT NOTE:EIGHTHS...: notes one after another (R is a rest).
layer() {
  local out=$1 kind=$2
  shift 2
  local parts=()
  local item note length seconds part
  for item in "$@"; do
    note=${item%%:*}
    length=${item##*:}
    seconds=$(awk -v e="$eighth" -v l="$length" 'BEGIN { print e * l }')
    part=$(tmp)
    if [ "$note" = R ]; then
      new "$part" trim 0 "$seconds"
    elif [ "$kind" = pluck ]; then
      new "$part" synth "$seconds" pluck "%$note" fade 0 "$seconds" "$(awk -v d="$seconds" 'BEGIN { print d * 0.92 }')"
    else
      new "$part" synth "$seconds" pluck "%$note" fade 0 "$seconds" "$(awk -v d="$seconds" 'BEGIN { print d * 0.95 }')" lowpass 600
    fi
    parts+=("$part")
  done
  sox "${parts[@]}" "$out"
}

# pad OUT CHORD...: one bar per chord, each given as three notes joined by commas.
pad() {
  local out=$1
  shift
  local parts=()
  local chord part one two three
  for chord in "$@"; do
    IFS=, read -r one two three <<<"$chord"
    part=$(tmp)
    new "$part" synth "$bar" sine "%$one" sine "%$two" sine "%$three" remix 1-3 fade h 0.4 "$bar" 0.6
    parts+=("$part")
  done
  sox "${parts[@]}" "$out"
}

melody=$(tmp)
layer "$melody" pluck \
  7:2 10:2 7:1 5:1 3:2 \
  0:2 3:2 7:2 5:2 \
  8:1 7:1 3:2 0:2 3:2 \
  5:2 -2:2 2:2 5:2 \
  10:2 7:1 10:1 15:2 10:2 \
  12:2 10:1 7:1 3:2 7:2 \
  8:2 12:2 10:1 8:1 7:2 \
  5:2 2:2 -2:2 R:2

bass=$(tmp)
layer "$bass" bass -21:4 -21:4 -24:4 -24:4 -28:4 -28:4 -26:4 -26:4 -21:4 -21:4 -24:4 -24:4 -28:4 -28:4 -26:4 -26:4

chords=$(tmp)
pad "$chords" -9,-5,-2 -12,-9,-5 -16,-12,-9 -14,-10,-7 -9,-5,-2 -12,-9,-5 -16,-12,-9 -14,-10,-7

mixed=$(tmp)
sox -m -v 0.4 "$melody" -v 0.25 "$chords" -v 0.35 "$bass" "$mixed"
music=$(tmp)
sox "$mixed" "$music" gain -n -9 reverb 35 norm -4
sox "$music" -C 0 Music/Main.ogg fade q 0.02 "$(soxi -D "$music")" 0.05

du -ch Music/*.ogg Sounds/*.ogg Environment/*.ogg | tail -n 1

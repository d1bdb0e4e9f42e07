#!/usr/bin/env bash
# Synthesises the coin sound: a rising run of small bells that ends on a ringing one. Needs sox and oggenc.
set -euo pipefail
cd "$(dirname "$0")/.."
work=$(mktemp -d)
trap 'rm -r "$work"' EXIT

# bell START PITCH LENGTH: a tone with two overtones, the upper one out of tune as in struck metal.
# Three straight fades on top of each other make it die away as a bell does.
bell() {
  sox -R -r 44100 -c 3 -n -c 1 -b 16 "$work/bell-$1.wav" \
    synth "$3" sine "$2" sine $(($2 * 2)) sine $(($2 * 276 / 100)) remix 1v0.7,2v0.2,3v0.1 \
    fade t 0.003 fade t 0 "$3" "$3" fade t 0 "$3" "$3" fade t 0 "$3" "$3" pad "$1"
}

bell 0.00 1047 0.25
bell 0.07 1319 0.25
bell 0.14 1568 0.30
bell 0.21 2093 0.70
bell 0.30 2637 0.35
sox -R -m "$work"/bell-*.wav "$work/coin.wav" reverb 20 50 40 0 fade t 0 -0 0.1 norm -6
oggenc --quiet --quality 4 --serial 1 --output assets/audio/audio/audio-coin.ogg "$work/coin.wav"

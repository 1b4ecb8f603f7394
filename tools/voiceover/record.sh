#!/bin/bash
# Records the narrator's lines into content/voiceover/NAME.ogg from their English subtitle chunks
# in content/localization/terms.tsv (terms NAME_1, NAME_2, ... of the lines named vo_...).
# Needs Debian's festival, festvox-us-slt-hts, ffmpeg, sox and vorbis-tools.
# Usage: tools/voiceover/record.sh [NAME...]   (no names: every line)
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
root=$(cd "$here/../.." && pwd)
terms="$root/content/localization/terms.tsv"
out="$root/content/voiceover"
target_lufs=-18
peak_limit=0.56       # sample peak ceiling before encoding, about -5 dBFS, leaving room for the codec
sample_rate=24000
quality=1             # oggenc quality: plenty for a single voice, small files
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
mkdir -p "$out"

# Each line's text: its chunks in order, joined by spaces; one "NAME<TAB>TEXT" row per line.
lines() {
  awk -F'\t' '
    NR > 1 && $1 ~ /^vo_[a-z0-9_]+_[0-9]+$/ {
      name = $1; sub(/_[0-9]+$/, "", name)
      if (!(name in text)) order[++count] = name
      text[name] = (name in text) ? text[name] " " $2 : $2
    }
    END { for (i = 1; i <= count; i++) print order[i] "\t" text[order[i]] }' "$terms"
}

# Integrated loudness and true peak of a file, as "LUFS PEAK".
measure() {
  ffmpeg -nostdin -hide_banner -nostats -i "$1" -af loudnorm=print_format=json -f null - 2>&1 |
    awk -F'"' '/"input_i"/ { i = $4 } /"input_tp"/ { tp = $4 } END { print i, tp }'
}

speak() {
  local text=$1 wav=$2
  text=${text//\\/\\\\}
  text=${text//\"/\\\"}
  cat > "$work/say.scm" <<EOF
(voice_cmu_us_slt_arctic_hts)
(set! hts_engine_params (append hts_engine_params (list (list "-r" 0.85))))
(load "$here/lexicon.scm")
(utt.save.wave (utt.synth (Utterance Text "$text")) "$wav" 'riff)
EOF
  festival -b "$work/say.scm" < /dev/null
}

# Gain towards the target loudness, a look-ahead limiter for the peaks, then the padding.
finish() {
  local src=$1 gain=$2 dst=$3
  ffmpeg -nostdin -hide_banner -loglevel error -y -i "$src" \
    -af "volume=${gain}dB,alimiter=limit=$peak_limit:level=0:latency=1:attack=5:release=80,adelay=250:all=1,apad=pad_dur=0.5" \
    -ar "$sample_rate" -ac 1 -map_metadata -1 -fflags +bitexact -flags:a +bitexact -c:a pcm_s16le "$dst"
}

record() {
  local name=$1 text=$2
  speak "$text" "$work/raw.wav"
  # The synthesiser's own leading and trailing silence goes; the padding is added back exactly.
  sox "$work/raw.wav" -b 32 -e floating-point "$work/trim.wav" silence 1 0.02 -55d reverse silence 1 0.02 -55d reverse
  read -r lufs _ < <(measure "$work/trim.wav")
  local gain
  gain=$(awk -v t="$target_lufs" -v l="$lufs" 'BEGIN { printf "%.2f", t - l }')
  # The limiter takes a little loudness off; one correction brings the line back to the target.
  finish "$work/trim.wav" "$gain" "$work/pass.wav"
  read -r lufs _ < <(measure "$work/pass.wav")
  gain=$(awk -v g="$gain" -v t="$target_lufs" -v l="$lufs" 'BEGIN { printf "%.2f", g + t - l }')
  finish "$work/trim.wav" "$gain" "$work/final.wav"
  # A serial number from the name keeps a re-recording of unchanged text byte for byte the same.
  oggenc -Q -q "$quality" -s "$(cksum <<< "$name" | cut -d' ' -f1)" -o "$out/$name.ogg" "$work/final.wav"
  local peak
  read -r lufs peak < <(measure "$out/$name.ogg")
  printf '%-18s %6.2f s  %6s LUFS  %6s dBTP\n' "$name" "$(soxi -D "$out/$name.ogg")" "$lufs" "$peak"
}

known=" $(lines | cut -f1 | tr '\n' ' ') "
for name in "$@"; do
  [[ $known == *" $name "* ]] || { echo "No subtitle terms for a line named '$name'." >&2; exit 1; }
done
wanted=" $* "
while IFS=$'\t' read -r name text; do
  if [ $# -eq 0 ] || [[ $wanted == *" $name "* ]]; then record "$name" "$text"; fi
done < <(lines)

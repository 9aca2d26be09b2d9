#!/usr/bin/env bash
# Recuts content/fonts from the full fonts, keeping what the string table and the code's fixed texts can show.
# Run it after adding a text, and to settle a merge conflict in a font: the same texts always give the same bytes.
# Needs npm, and hb-subset and hb-shape (Debian: libharfbuzz-bin).
set -euo pipefail
export LC_ALL=C.UTF-8
cd "$(dirname "$0")/.."

cache=artifacts/fonts
fonts=content/fonts
table=content/table/string.txt
fixed='한국어 English 繁體中文 简体中文 Русский Türkçe Português Tiếng Việt العربية ∞ × – …'

# Alphabets are small, so they stay whole; only the CJK fonts depend on the wording.
latin=20-7E,A0-24F,2B0-36F,400-52F,1E00-1EFF,2000-206F,20A0-20BF,2100-22FF
arabic=20,A0,600-6FF,200C-200F,25CC

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
mkdir -p "$cache" "$fonts"

# Every distinct non-ASCII character that the game can show, one a line.
{
    cat "$table"
    echo "$fixed"
    find src -name '*.cs' -not -path '*/obj/*' -not -path '*/bin/*' -exec cat {} +
} | grep -oP '[^\x00-\x7F\x{FEFF}]' | sort -u >"$work/characters"

# Each CJK font gets every ideograph, so that a Chinese text never changes font in mid-sentence.
grep -P '[\x{2000}-\x{10FFFF}]' "$work/characters" >"$work/wide"
grep -vP '[\x{3400}-\x{9FFF}]' "$work/wide" >"$work/korean"

# cut_font FAMILY PACKAGE VERSION HB-SUBSET-OPTION...
cut_font() {
    local family=$1 package=$2 version=$3
    shift 3
    local archive=$cache/expo-google-fonts-$package-$version.tgz
    [[ -f $archive ]] || npm pack --silent --pack-destination "$cache" "@expo-google-fonts/$package@$version" >/dev/null
    tar -xzf "$archive" -C "$work" package/LICENSE_FONT "package/700Bold/${family}_700Bold.ttf"
    tr -d '\r' <"$work/package/LICENSE_FONT" >"$fonts/$family-OFL.txt"
    hb-subset "$work/package/700Bold/${family}_700Bold.ttf" --name-IDs='*' --notdef-outline "$@" \
        --output-file="$fonts/$family-Bold.ttf"
}

cut_font Nunito nunito 0.4.2 --unicodes="$latin" --layout-features='*'
cut_font NotoSansArabic noto-sans-arabic 0.4.3 --unicodes="$arabic" --layout-features='*'
cut_font NotoSansKR noto-sans-kr 0.4.3 --unicodes=20 --text-file="$work/korean"
cut_font NotoSansSC noto-sans-sc 0.4.3 --unicodes=20 --text-file="$work/wide"
cut_font NotoSansTC noto-sans-tc 0.4.3 --unicodes=20 --text-file="$work/wide"

# Shaping gives glyph 0 for a character that a font lacks; strike off what each font has and see what is left.
cp "$work/characters" "$work/missing"
for font in "$fonts"/*.ttf; do
    [[ -s $work/missing ]] || break
    hb-shape "$font" --text-file="$work/missing" --no-glyph-names --no-positions --no-clusters |
        paste - "$work/missing" | awk -F '\t' '$1 ~ /[[|]0[]|]/ { print $2 }' >"$work/left"
    mv "$work/left" "$work/missing"
done
if [[ -s $work/missing ]]; then
    echo "No font has these characters: $(paste -sd ' ' "$work/missing")" >&2
    exit 1
fi
echo "The fonts cover all $(wc -l <"$work/characters") non-ASCII characters in use."

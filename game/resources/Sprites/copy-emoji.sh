#!/usr/bin/env bash
# Copies the pictures of the park and the cutscenes' characters from the Noto Emoji images of the npm package emoji-datasource-google (Apache-2.0):
#   npm pack emoji-datasource-google && tar xzf emoji-datasource-google-*.tgz
#   bash copy-emoji.sh path/to/package
# Each line: the file (folder/name) here, the emoji's short name in the package's emoji.json.
set -euo pipefail
package=${1:?"the unpacked emoji-datasource-google package folder"}
here=$(cd "$(dirname "$0")" && pwd)
while read -r name short; do
  image=$(python3 -c '
import json, sys
for e in json.load(open(sys.argv[1])):
    if sys.argv[2] in e["short_names"] and e.get("has_img_google"):
        print(e["image"]); break
' "$package/emoji.json" "$short")
  [ -n "$image" ] || { echo "no Google image for $short" >&2; exit 1; }
  mkdir -p "$(dirname "$here/$name")"
  cp "$package/img/google/64/$image" "$here/$name.png"
done <<'LIST'
Park/Construction construction
Park/Flowerpots potted_plant
Park/Bench chair
Park/Kiosk convenience_store
Park/Gate shinto_shrine
Park/Fountain fountain
Park/Flowerbed sunflower
Park/Gazebo hut
Park/Pond lotus
Park/Tree deciduous_tree
Park/PineTree evergreen_tree
Park/Tulip tulip
Park/Sparkles sparkles
Characters/Keeper farmer
LIST

#!/usr/bin/env bash
# Copies the pictures of the park and of the cutscenes' characters from the Noto emoji images of the npm package
# emoji-datasource-google (images under the Apache License 2.0) into Emoji/, named by their short names.
# Usage: copy-park-sprites.sh [PACKAGE_DIR]   (default /tmp/emoji/package)
set -euo pipefail

here="$(cd "$(dirname "$0")" && pwd)"
package="${1:-/tmp/emoji/package}"
names="construction potted_plant chair convenience_store shinto_shrine fountain sunflower hut lotus deciduous_tree evergreen_tree tulip sparkles farmer"

mkdir -p "$here/Emoji"
python3 - "$package" "$here/Emoji" $names <<'PY'
import json, shutil, sys
package, out, *names = sys.argv[1:]
by_name = {}
for emoji in json.load(open(f"{package}/emoji.json")):
    for name in emoji["short_names"]:
        by_name[name] = emoji
for name in names:
    emoji = by_name.get(name)
    if emoji is None or not emoji.get("has_img_google"):
        sys.exit(f"No Noto image for the short name '{name}'")
    shutil.copyfile(f"{package}/img/google/64/{emoji['image']}", f"{out}/{name}.png")
print(f"Copied {len(names)} images")
PY
cp /usr/share/common-licenses/Apache-2.0 "$here/Emoji/LICENSE-Apache-2.0.txt"

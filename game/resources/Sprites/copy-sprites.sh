#!/usr/bin/env bash
# Copies the emoji pictures the game draws from the Noto emoji images of the npm package emoji-datasource-google
# (images under the Apache License 2.0) into Emoji/, named by their short names: every "Icon" of the items of
# ../Content/*.json, the interface's own icons and the park's pictures below, and the isle's decorations into
# Decorations/. Only these files are shipped.
# Usage: copy-sprites.sh [PACKAGE_DIR]   (default /tmp/emoji/package; fetched with npm pack when missing)
set -euo pipefail

here="$(cd "$(dirname "$0")" && pwd)"
package="${1:-/tmp/emoji/package}"
version="16.0.0"
interface_icons="package lock bubbles zap coin gem star gear school_satchel national_park jigsaw sparkles shopping_trolley clapper admission_tickets trophy tada moneybag gift globe_with_meridians red_car walking information_source point_up_2 grey_question
  beach_with_umbrella ticket crown sports_medal"
# The park's elements and decorations, and the cutscenes' characters.
park_pictures="construction potted_plant chair convenience_store shinto_shrine fountain sunflower hut lotus deciduous_tree evergreen_tree tulip farmer
  carousel_horse playground_slide balloon kite umbrella_on_ground fishing_pole_and_fish duck canoe boat swan ferris_wheel popcorn
  icecream circus_tent roller_coaster
  walking woman-walking man-walking child girl boy older_woman older_man clap car taxi blue_car bus police_car minibus
  pig coin palm_tree seedling heavy_plus_sign canoe"
# The decorations of the isle, "Decorations/NAME.png" from a short name: the replaceable ones by their name, the
# unique ones by their name and level.
decorations="Lantern=izakaya_lantern Flag=triangular_flag_on_post Bell=bell Umbrella=beach_with_umbrella
  IsleGarden_Lvl1=seedling IsleGarden_Lvl2=herb IsleGarden_Lvl3=bouquet IsleGarden_Lvl4=cherry_blossom IsleGarden_Lvl5=palm_tree
  IsleStatue_Lvl1=rock IsleStatue_Lvl2=moyai IsleStatue_Lvl3=classical_building"

if [ ! -f "$package/emoji.json" ]; then
  work="$(mktemp -d)"
  (cd "$work" && npm pack "emoji-datasource-google@$version" >/dev/null && tar -xzf "emoji-datasource-google-$version.tgz")
  package="$work/package"
fi

rm -rf "$here/Emoji" "$here/Decorations"
mkdir -p "$here/Emoji" "$here/Decorations"
python3 - "$package" "$here" "$here/../Content" $interface_icons $park_pictures $decorations <<'PY'
import glob, json, shutil, sys
package, out, content, *extra = sys.argv[1:]
by_name = {}
for emoji in json.load(open(f"{package}/emoji.json")):
    for name in emoji["short_names"]:
        by_name[name] = emoji
names = {item["Icon"] for document in sorted(glob.glob(f"{content}/*.json"))
         for item in json.load(open(document)).get("Items", []) if item.get("Icon")}
targets = {f"Emoji/{name}": name for name in names}
for entry in extra:
    file, _, name = entry.partition("=")
    targets[f"Decorations/{file}" if name else f"Emoji/{file}"] = name or file
for target, name in sorted(targets.items()):
    emoji = by_name.get(name)
    if emoji is None or not emoji.get("has_img_google"):
        sys.exit(f"No Noto image for the short name '{name}'")
    shutil.copyfile(f"{package}/img/google/64/{emoji['image']}", f"{out}/{target}.png")
print(f"Copied {len(targets)} images")
PY
cp /usr/share/common-licenses/Apache-2.0 "$here/Emoji/LICENSE-Apache-2.0.txt"

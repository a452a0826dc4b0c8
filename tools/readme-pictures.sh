#!/usr/bin/env bash
# Takes the README's four pictures (docs/*.png) from the real window, each from a fresh data folder.
# Usage: tools/readme-pictures.sh [OUT_DIR]   (default: docs/). Needs xvfb-run; run it again whenever the screens change.
set -euo pipefail
cd "$(dirname "$0")/.."
out=${1:-docs}
mkdir -p "$out"
dotnet build src/Towerward -nologo -v quiet >/dev/null
shot() {
  local name=$1; shift
  local data
  data=$(mktemp -d)
  ALSOFT_DRIVERS=null xvfb-run -a dotnet src/Towerward/bin/Debug/net10.0/Towerward.dll \
    --screenshot "$out/$name.png" --data-dir "$data" "$@" >/dev/null
  rm -rf "$data"
  echo "$out/$name.png"
}
shot road --seed 1 --skip-opening --at-frame 600
shot battle --seed 1 --skip-opening --debug --press F2@100 --at-frame 900
shot menu --seed 1 --skip-opening --press Escape@300 --at-frame 420
shot ending --seed 1 --skip-opening --debug --autoplay --press T@100 --at-frame "${ENDING_FRAME:-3700}"

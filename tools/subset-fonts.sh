#!/usr/bin/env bash
# Rebuilds the fonts in src/Wildkeep.Desktop/assets/fonts from Debian's Noto packages
# (fonts-noto-core, fonts-noto-cjk) with pyftsubset (fonttools).
#
# The Latin/Cyrillic, Thai and Devanagari fonts keep their whole script blocks. The
# simplified Chinese font is about 16 MB whole, so it keeps only the characters that the
# language documents (src/Wildkeep.Game/frontend/lang/*.json) use, plus ASCII, common
# punctuation and the languages' own names: re-run this script whenever those documents change.
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
out="$root/src/Wildkeep.Desktop/assets/fonts"
lang="$root/src/Wildkeep.Game/frontend/lang"
noto=/usr/share/fonts/truetype/noto
cjk=/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc
cjkIndex=2   # face 2 of the collection is Noto Sans CJK SC

command -v pyftsubset >/dev/null || { echo "pyftsubset missing: apt-get install fonttools" >&2; exit 1; }
for f in "$noto/NotoSans-Regular.ttf" "$noto/NotoSans-Bold.ttf" "$noto/NotoSansThai-Regular.ttf" \
         "$noto/NotoSansDevanagari-Regular.ttf" "$cjk"; do
  [ -f "$f" ] || { echo "$f missing: apt-get install fonts-noto-core fonts-noto-cjk" >&2; exit 1; }
done
mkdir -p "$out"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

# Shaping needs every OpenType feature; the rasteriser ignores hinting, so drop it.
common=(--layout-features='*' --name-IDs='*' --name-languages='*' --notdef-outline --no-hinting)
marks='U+0020,U+00A0,U+200B-200D,U+2010-2015,U+25CC'

latin='U+0020-007E,U+00A0-00FF,U+0100-017F,U+0300-036F,U+0400-04FF,U+2000-206F,U+20A0-20BF,U+2116,U+2122,U+2190-2193,U+25CC,U+FFFD'
for style in Regular Bold; do
  pyftsubset "$noto/NotoSans-$style.ttf" "${common[@]}" --unicodes="$latin" \
    --output-file="$out/NotoSans-$style.ttf"
done
pyftsubset "$noto/NotoSansThai-Regular.ttf" "${common[@]}" --unicodes="U+0E00-0E7F,$marks" \
  --output-file="$out/NotoSansThai-Regular.ttf"
pyftsubset "$noto/NotoSansDevanagari-Regular.ttf" "${common[@]}" \
  --unicodes="U+0900-097F,U+A8E0-A8FF,U+1CD0-1CFF,U+20B9,$marks" \
  --output-file="$out/NotoSansDevanagari-Regular.ttf"

# Characters for the Chinese subset: every text of every language document (the CJK font
# is only asked for Han characters and CJK punctuation, but extra Latin costs little), the
# native language names of the language screen, and UI words kept while no documents exist.
shopt -s nullglob
docs=("$lang"/*.json)
python3 - "$work/chars.txt" "${docs[@]}" <<'PY'
import json, sys
out, docs = sys.argv[1], sys.argv[2:]
chars = set("English Русский 简体中文 ไทย Español Português (Brasil) हिन्दी Slovenščina")
for path in docs:
    with open(path, encoding="utf-8-sig") as f:
        for item in json.load(f).get("items", []):
            chars.update(item.get("key", "") + item.get("value", ""))
if not docs:
    print("no language documents yet: using the built-in Chinese UI word list", file=sys.stderr)
    chars.update("开始游戏生存创造模式多人合作联机主菜单设置语言返回确定取消是否删除存档保存已加载中"
                 "角色选择背包库存建造制作升级烹饪冶炼收获添加拿取木头石头铁金条食物水能量生命等级经验"
                 "下一波敌人僵尸夜晚白天没有足够的资源弹药炸弹你购买金币已经连接互联网提示教程"
                 "点击树探索保护神器床井钓鱼诱饵什么都到墙满血量一二三地图区域沙漠雪地沼泽岩石"
                 "主机加入房间寻找局域网地址玩家等待断开失败请稍后再试")
with open(out, "w", encoding="utf-8") as f:
    f.write("".join(sorted(c for c in chars if c.isprintable())))
PY
pyftsubset "$cjk" --font-number="$cjkIndex" "${common[@]}" --text-file="$work/chars.txt" \
  --unicodes='U+0020-007E,U+00A0,U+00B7,U+2014,U+2018-201D,U+2026,U+3000-303F,U+FF01-FF5E' \
  --output-file="$out/NotoSansCJKsc-Regular-Subset.otf"

ls -l "$out"

-- The world map's texts: 1200 to 1299.
return {
    [1200] = { en = "World map", zh = "世界地图" },
    [1201] = { en = "Tap to walk, drag to steer", zh = "点击行走,拖动摇杆" },
    [1202] = { name = "Move", en = "move %d: (%d, %d) to (%d, %d)", zh = "移动 %d:(%d, %d) 到 (%d, %d)" },
    [1203] = { name = "Tapped", en = "tapped %s", zh = "点中 %s" },
    [1204] = { name = "Ground", en = "ground %d: dusk falls", zh = "地面 %d:黄昏降临" },
    [1205] = { name = "Area", en = "area %d: to the battle", zh = "区域 %d:前往战斗" },
    [1206] = { name = "MonsterNear", en = "a monster reached you", zh = "怪物来到你身边" },
    [1207] = { name = "MonsterStruck", en = "the monster struck", zh = "怪物发动了攻击" },
    [1208] = { name = "Rest", en = "at rest at (%d, %d)", zh = "停在 (%d, %d)" },
    [1209] = { name = "You", en = "you", zh = "你" },
}

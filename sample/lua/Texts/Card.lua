-- The Card screen's texts: 300 to 399.
return {
    [300] = { en = "Card", zh = "卡牌" },
    [301] = { en = "Level", zh = "等级" },
    [302] = { en = "Power", zh = "战力" },
    [303] = { en = "Element", zh = "元素" },
    [304] = { en = "Drag to turn Cairn", zh = "拖动可转动石守" },
    [305] = { en = "Tap Tovi", zh = "点一点托维" },
    [306] = { name = "HoldToLevelUp", en = "Hold to level up", zh = "长按升级" },
    [307] = { name = "TopLevel", en = "Top level", zh = "已满级" },
    [308] = { name = "LevelIsTop", en = "Level %d is the top", zh = "%d级已是最高等级" },
    [309] = { name = "LevelUp", en = "Level up! Now %d", zh = "升级！现在%d级" },
    [310] = { name = "KeepHolding", en = "Keep holding to level up", zh = "按住不放才能升级" },
    [311] = { name = "Fire", en = "Fire", zh = "火" },
    [312] = { name = "Water", en = "Water", zh = "水" },
    [313] = { name = "Leaf", en = "Leaf", zh = "木" },
}

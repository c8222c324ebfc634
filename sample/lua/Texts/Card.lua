-- The Card screen's texts: 300 to 399.
return {
    [300] = { en = "Card", zh = "卡牌" },
    [301] = { en = "Level", zh = "等级" },
    [302] = { en = "Power", zh = "战力" },
    [303] = { en = "Element", zh = "元素" },
    [304] = { en = "Drag to turn Cairn", zh = "拖动可转动石守" },
    [305] = { en = "Tap Tovi", zh = "点一点托维" },
    [306] = { en = "Hold to level up", zh = "长按升级" },
    [307] = { en = "Top level", zh = "已满级" },
    [308] = { en = "Level %d is the top", zh = "%d级已是最高等级" },
    [309] = { en = "Level up! Now %d", zh = "升级！现在%d级" },
    [310] = { en = "Keep holding to level up", zh = "按住不放才能升级" },
    [311] = { en = "Fire", zh = "火" },
    [312] = { en = "Water", zh = "水" },
    [313] = { en = "Leaf", zh = "木" },
}

-- The battle's end, skipped to or fought out, and the results screen: 800 to 899.
return {
    [800] = { name = "Skip", en = "Skip", zh = "跳过" },
    [801] = { name = "Victory", en = "Victory", zh = "胜利" },
    [802] = { name = "Defeat", en = "Defeat", zh = "失败" },
    [803] = { en = "Home", zh = "主页" },
    [804] = { name = "Turns", en = "Turns fought: %d", zh = "战斗回合：%d" },
    [805] = { name = "Dealt", en = "Damage dealt: %d, taken: %d", zh = "造成伤害：%d，受到伤害：%d" },
    [806] = { name = "Moments", en = "Critical hits: %d, heals: %d", zh = "暴击：%d，治疗：%d" },
    [807] = { name = "Skipped", en = "The end was skipped to.", zh = "已跳过至结尾。" },
    [808] = { name = "Fought", en = "Fought to the end.", zh = "战斗至结尾。" },
}

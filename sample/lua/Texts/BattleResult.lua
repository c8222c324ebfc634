-- The battle's end, skipped to or fought out, and the results screen: 1300 to 1399.
return {
    [1300] = { name = "Skip", en = "Skip", zh = "跳过" },
    [1301] = { name = "Victory", en = "Victory", zh = "胜利" },
    [1302] = { name = "Defeat", en = "Defeat", zh = "失败" },
    [1303] = { en = "Home", zh = "主页" },
    [1304] = { name = "Turns", en = "Turns fought: %d", zh = "战斗回合：%d" },
    [1305] = { name = "Dealt", en = "Damage dealt: %d, taken: %d", zh = "造成伤害：%d，受到伤害：%d" },
    [1306] = { name = "Moments", en = "Critical hits: %d, heals: %d", zh = "暴击：%d，治疗：%d" },
    [1307] = { name = "Skipped", en = "The end was skipped to.", zh = "已跳过至结尾。" },
    [1308] = { name = "Fought", en = "Fought to the end.", zh = "战斗至结尾。" },
}

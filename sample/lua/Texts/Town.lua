-- The Town screen's texts: 1100 to 1199.
return {
    [1100] = { en = "Town", zh = "小镇" },
    [1101] = { name = "Hint", en = "Tap a building, a villager or the path to walk there. Drag the sky to look along the street.", zh = "点建筑、村民或小路走过去。拖动天空沿街观看。" },
    [1102] = { name = "Welcome", en = "Welcome to Lanterndale.", zh = "欢迎来到灯谷镇。" },
    [1103] = { name = "Walking", en = "Walking to %s…", zh = "正在走向%s…" },
    [1104] = { name = "Arrived", en = "You are at %s.", zh = "你到了%s。" },
    [1105] = { name = "Met", en = "%s says hello.", zh = "%s向你问好。" },
    [1106] = { name = "House", en = "the cottage", zh = "小屋" },
    [1107] = { name = "Hall", en = "the lantern hall", zh = "灯厅" },
    [1108] = { name = "Tower", en = "the watchtower", zh = "望楼" },
    [1109] = { name = "Elder", en = "Elder Maren", zh = "玛伦长老" },
    [1110] = { name = "Smith", en = "Smith Tobin", zh = "铁匠托宾" },
    [1111] = { name = "Stroll", en = "A stroll along the path.", zh = "沿着小路散步。" },
}

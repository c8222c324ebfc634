-- The Town screen's texts: 740 to 759.
return {
    [740] = { en = "Town", zh = "小镇" },
    [741] = { name = "Hint", en = "Tap a building, a villager or the path to walk there. Drag the sky to look along the street.", zh = "点建筑、村民或小路走过去。拖动天空沿街观看。" },
    [742] = { name = "Welcome", en = "Welcome to Lanterndale.", zh = "欢迎来到灯谷镇。" },
    [743] = { name = "Walking", en = "Walking to %s…", zh = "正在走向%s…" },
    [744] = { name = "Arrived", en = "You are at %s.", zh = "你到了%s。" },
    [745] = { name = "Met", en = "%s says hello.", zh = "%s向你问好。" },
    [746] = { name = "House", en = "the cottage", zh = "小屋" },
    [747] = { name = "Hall", en = "the lantern hall", zh = "灯厅" },
    [748] = { name = "Tower", en = "the watchtower", zh = "望楼" },
    [749] = { name = "Elder", en = "Elder Maren", zh = "玛伦长老" },
    [750] = { name = "Smith", en = "Smith Tobin", zh = "铁匠托宾" },
    [751] = { name = "Stroll", en = "A stroll along the path.", zh = "沿着小路散步。" },
}

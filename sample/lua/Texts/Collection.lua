-- The Collection screen's texts: 200 to 299.
return {
    [200] = { en = "Collection", zh = "图鉴" },
    [201] = { name = "CardCount", en = "%s cards", zh = "共 %s 张卡牌" },
    [202] = { name = "Level", en = "Lv.%d", zh = "%d级" },
    [203] = { name = "Number", en = "No.%d", zh = "No.%d" },
}

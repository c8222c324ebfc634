-- The Formation screen's texts: 400 to 499.
return {
    [400] = { en = "Formation", zh = "阵容" },
    [401] = { name = "Level", en = "Lv %d", zh = "%d级" },
    [402] = { en = "Front row", zh = "前排" },
    [403] = { en = "+10% power", zh = "战力 +10%" },
    [404] = { en = "Back row", zh = "后排" },
    [405] = { en = "No bonus", zh = "无加成" },
    [406] = { en = "Team name", zh = "队伍名称" },
    [407] = { en = "Name your team", zh = "为队伍命名" },
    [408] = { en = "Save", zh = "保存" },
    [409] = { en = "Team power", zh = "队伍战力" },
    [410] = { en = "Cards in the front row fight at +10% power.", zh = "前排卡牌的战力提高 10%。" },
    [411] = { en = "Drag a card onto another place to swap the two.", zh = "把卡牌拖到另一个位置，两张卡牌就会交换。" },
    [412] = { name = "Saved", en = "Saved: your team is now called %s.", zh = "已保存：队伍现在叫作 %s。" },
    [413] = { name = "NotAllowed", en = "Not allowed: %s. Please choose another name.", zh = "不能使用：%s。请换一个名字。" },
    [414] = { name = "NameFirst", en = "Type a name first.", zh = "请先输入名字。" },
    [415] = { en = "Fight", zh = "出战" },
}

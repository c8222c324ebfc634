-- The Wish screen's texts: 900 to 999.
return {
    [900] = { en = "Wish", zh = "许愿" },
    [901] = { name = "Chosen", en = "Card %d answers your wish.", zh = "第 %d 张卡回应了你的愿望。" },
    [902] = { name = "Press", en = "Press a card to make a wish.", zh = "按下一张卡来许愿。" },
}

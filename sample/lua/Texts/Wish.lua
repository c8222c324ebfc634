-- The Wish screen's texts: 720 to 739.
return {
    [720] = { en = "Wish", zh = "许愿" },
    [721] = { name = "Chosen", en = "Card %d answers your wish.", zh = "第 %d 张卡回应了你的愿望。" },
    [722] = { name = "Press", en = "Press a card to make a wish.", zh = "按下一张卡来许愿。" },
}

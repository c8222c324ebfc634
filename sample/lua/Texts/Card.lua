-- The Card screen's texts: 300 to 399.
return {
    [300] = { en = "Card", zh = "卡牌" },
}

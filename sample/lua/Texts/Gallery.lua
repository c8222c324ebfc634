-- The Gallery screen's texts: 600 to 699.
return {
    [600] = { en = "Gallery", zh = "控件" },
    [601] = { en = "Lists", zh = "列表" },
    [602] = { en = "Effects", zh = "效果" },
}

-- Texts every screen may use: 1 to 99.
return {
    [1] = { en = "Back", zh = "返回" },
    [2] = { en = "OK", zh = "确定" },
    [3] = { en = "Cancel", zh = "取消" },
}

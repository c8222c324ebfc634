-- The Home screen's texts: 100 to 199.
return {
    [100] = { en = "Home", zh = "主页" },
}

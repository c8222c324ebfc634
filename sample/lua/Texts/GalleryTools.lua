-- The gallery's tools page: 700 to 719.
return {
    [700] = { en = "Developer overlays", zh = "调试面板" },
    [701] = { en = "Their buttons stand at the top left, over everything", zh = "按钮在左上角，盖在所有界面之上" },
    [702] = { en = "Frame-rate counter", zh = "帧率计数" },
    [703] = { en = "Release panel", zh = "释放面板" },
    [704] = { en = "Translation usage", zh = "翻译使用" },
    [705] = { en = "List test window", zh = "列表测试窗口" },
    [706] = { en = "Add", zh = "添加" },
    [707] = { en = "Delete", zh = "删除" },
    [708] = { en = "Update", zh = "更新" },
    [709] = { en = "Scroll demo", zh = "滚动演示" },
    [710] = { en = "Tools", zh = "工具" },
    [711] = { en = "%d translation ids used so far", zh = "已用翻译 %d 条" },
    [712] = { en = "The frame-rate counter is %s", zh = "帧率计数：%s" },
    [713] = { en = "on", zh = "开" },
    [714] = { en = "off", zh = "关" },
}

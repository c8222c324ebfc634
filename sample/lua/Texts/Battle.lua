-- The Battle screen's texts: 700 to 799.
return {
    [700] = { en = "Battle", zh = "战斗" },
    [701] = { en = "Pause", zh = "暂停" },
    [702] = { en = "Go on", zh = "继续" },
    [703] = { en = "Stop time", zh = "时停" },
    [704] = { en = "Run time", zh = "时动" },
    [705] = { en = "Speed x2", zh = "二倍速" },
    [706] = { en = "Speed x1", zh = "一倍速" },
    [707] = { en = "Turn %d", zh = "第%d回合" },
    [708] = { en = "Victory!", zh = "胜利！" },
    [709] = { en = "Defeat", zh = "失败" },
    [710] = { en = "The teams take their places...", zh = "双方列阵中……" },
}

-- The Battle screen's texts: 700 to 799.
return {
    [700] = { en = "Battle", zh = "战斗" },
    [701] = { name = "Pause", en = "Pause", zh = "暂停" },
    [702] = { name = "GoOn", en = "Go on", zh = "继续" },
    [703] = { name = "StopTime", en = "Stop time", zh = "时停" },
    [704] = { name = "RunTime", en = "Run time", zh = "时动" },
    [705] = { name = "DoubleSpeed", en = "Speed x2", zh = "二倍速" },
    [706] = { name = "NormalSpeed", en = "Speed x1", zh = "一倍速" },
    [707] = { name = "Turn", en = "Turn %d", zh = "第%d回合" },
    [708] = { name = "Victory", en = "Victory!", zh = "胜利！" },
    [709] = { name = "Defeat", en = "Defeat", zh = "失败" },
    [710] = { name = "Entrance", en = "The teams take their places...", zh = "双方列阵中……" },
}

-- The Film screen's texts: 500 to 599.
return {
    [500] = { en = "Film", zh = "影片" },
    [501] = { name = "Play", en = "Play", zh = "播放" },
    [502] = { name = "Replay", en = "Replay", zh = "重播" },
    [503] = { name = "Loading", en = "Loading the film...", zh = "影片载入中……" },
    [504] = { name = "CannotPlay", en = "The film cannot be played.", zh = "影片无法播放。" },
    [505] = { en = "The Lanterns of the Valley", zh = "山谷的灯火" },
    [506] = { name = "About", en = "An opening in three scenes, 6 seconds", zh = "开场短片，三个场景，6 秒" },
}

-- The prologue's texts: 800 to 899.
return {
    -- The dialogue lines, in the order the cutscenes show them.
    [800] = { name = "Sleep", en = "Long ago, the valley slept under a sky without lanterns.", zh = "很久以前,山谷在没有灯火的夜空下沉睡。" },
    [801] = { name = "Waking", en = "Cairn woke first, and went down to the river.", zh = "石灵最先醒来,走向河边。" },
    [802] = { name = "Path", en = "Someone is coming up the path.", zh = "有人正沿着小路走来。" },
    [803] = { name = "Lantern", en = "Light the first lantern, keeper.", zh = "守护者,点亮第一盏灯吧。" },
    -- The keeper's card.
    [810] = { en = "Cairn, keeper of the valley", zh = "石灵 · 山谷的守护者" },
    [811] = { en = "Type: guardian", zh = "类型:守护" },
    [812] = { en = "Camp: the Lanterns", zh = "阵营:灯火" },
    [813] = { en = "Skill: stone wall", zh = "技能:石墙" },
    [814] = { en = "Growth: steady", zh = "成长:稳健" },
    [815] = { en = "Skip", zh = "跳过" },
}

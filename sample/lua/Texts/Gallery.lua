-- The Gallery screen's texts: 600 to 649 (the effects page has 650 to 699).
return {
    [600] = { en = "Gallery", zh = "控件" },
    [601] = { en = "Lists", zh = "列表" },
    [602] = { en = "Effects", zh = "效果" },
    [603] = { en = "Views", zh = "视图" },

    -- The lists page: each demo's title and how to try it.
    [604] = { en = "Expandable list", zh = "折叠列表" },
    [605] = { en = "Tap a hero to open or close their cards", zh = "点英雄展开或收起卡牌" },
    [606] = { en = "Paged list", zh = "翻页列表" },
    [607] = { en = "Drag sideways: one card per drag", zh = "左右拖动，每次翻一页" },
    [608] = { en = "Tip list", zh = "提示列表" },
    [609] = { en = "Tap a line for the whole story", zh = "点一条消息看详情" },
    [610] = { en = "Looped drag list", zh = "循环拖动列表" },
    [611] = { en = "Drag through 100 cards; try the wheel", zh = "拖动浏览100张卡，也试试滚轮" },
    [612] = { en = "Row activation", zh = "行激活" },
    [613] = { en = "Scroll: only rows in sight show their news", zh = "滚动：只有可见的行显示内容" },

    -- The views page: each demo's title and how to try it.
    [614] = { en = "Snapping pages", zh = "吸附翻页" },
    [615] = { en = "Drag and let go: it glides to a hero", zh = "拖动后松手，滑到最近的英雄" },
    [616] = { en = "Banner pages", zh = "横幅翻页" },
    [617] = { en = "Drag past a quarter, or use the arrows", zh = "拖过四分之一，或点箭头" },
    [618] = { en = "Free scroll", zh = "自由滚动" },
    [619] = { en = "Drag any way; letting go reports where", zh = "任意拖动，松手时报告位置" },
    [620] = { en = "Nested scroll views", zh = "嵌套滚动" },
    [621] = { en = "Up and down: a column; sideways: all", zh = "上下拖动一列，左右拖动全部" },
    [622] = { en = "Recycle views", zh = "复用视图" },
    [623] = { en = "1,000 cells; a group opens on a tap", zh = "一千个格子；点一组可展开" },

    -- The lists page's own lines.
    [624] = { name = "GroupCount", en = "%d cards  %s", zh = "%d张  %s" },
    [625] = { name = "LevelAndPower", en = "Lv %d  ·  Power %d", zh = "%d级  ·  战力%d" },
    [626] = { name = "Opened", en = "%s opened", zh = "展开了%s" },
    [627] = { name = "Closed", en = "%s closed", zh = "收起了%s" },
    [628] = { name = "Picked", en = "Picked %s, card No. %d", zh = "选中%s，第%d号卡" },
    [629] = { name = "CardNumber", en = "Card No. %d", zh = "第%d号卡" },
    [630] = { name = "RowShown", en = "Row %d shown (%s)", zh = "第%d行已显示（%s）" },
    [631] = { name = "WheelTurns", en = "Wheel turns heard: %d; the list stays", zh = "滚轮记录%d次，列表不动" },
    [632] = { name = "NewsShown", en = "News shown on rows %d to %d of %d", zh = "第%d到%d行显示内容，共%d行" },
    [633] = { name = "Number", en = "No. %d", zh = "%d号" },

    -- News lines: a headline and its story, filled with a hero's name and a number.
    [634] = { name = "LevelHeadline", en = "%s reached level %d", zh = "%s升到了%d级" },
    [635] = { name = "LevelStory", en = "%s trained all night and rose to level %d. The guild sends its congratulations.", zh = "%s彻夜训练，升到了%d级。公会送上祝贺。" },
    [636] = { name = "GoldHeadline", en = "%s found %d gold in the old mine", zh = "%s在旧矿里找到%d金币" },
    [637] = { name = "GoldStory", en = "Deep in the old mine %s dug up %d gold; the town's market opens early tomorrow.", zh = "%s在旧矿深处挖到%d金币；明天集市提早开门。" },
    [638] = { name = "DuelsHeadline", en = "%s won %d duels in a row", zh = "%s连胜%d场" },
    [639] = { name = "DuelsStory", en = "In the arena %s won %d duels in a row, a record this season.", zh = "%s在竞技场连胜%d场，创下本季纪录。" },
    [640] = { name = "SlotHeadline", en = "%s joined the formation at slot %d", zh = "%s加入阵容第%d位" },
    [641] = { name = "SlotStory", en = "%s takes slot %d of the formation and guards the flank from today.", zh = "%s从今天起在阵容第%d位守护侧翼。" },

    -- The views page's own lines.
    [642] = { name = "SnapPage", en = "Page %d of %d: %s", zh = "第%d页，共%d页：%s" },
    [643] = { name = "BannerPage", en = "Banner %d of %d", zh = "横幅%d/%d" },
    [644] = { name = "LetGo", en = "Let go at x %d, y %d", zh = "松手位置 x %d, y %d" },
    [645] = { en = "Jump to cell 500", zh = "跳到第500格" },
}

-- The Home screen's texts: 100 to 199.
return {
    [100] = { en = "Home", zh = "主页" },
    [101] = { en = "Language", zh = "语言" },
    [102] = { en = "Daily reward", zh = "每日奖励" },
    [103] = { en = "Claimed", zh = "已领取" },
    [104] = { name = "PlayerId", en = "ID %s", zh = "编号 %s" },
    [105] = { name = "Downloading", en = "Downloading resources…", zh = "正在下载资源…" },
    [106] = { name = "DownloadProgress", en = "Downloading resources: %s of %s KB", zh = "正在下载资源:%s / %s KB" },
    [107] = { en = "All resources downloaded", zh = "资源已全部下载" },
    [110] = { en = "Collection", zh = "收藏" },
    [111] = { en = "Formation", zh = "阵容" },
    [112] = { en = "Film", zh = "影片" },
    [113] = { en = "Gallery", zh = "画廊" },
    [120] = { en = "Your cards are here! Tap to see them.", zh = "你的卡牌在这里!点一下去看看。" },
    -- The news marquee, in this order.
    [130] = { name = "NewsLanterns", en = "Lantern week: Oswyn's card glows brighter until Sunday.", zh = "灯节周:灯枭的卡牌将闪耀到周日。" },
    [131] = { name = "NewsKeeper", en = "A new keeper, Bramblet, has come down to the valley.", zh = "新的守护者荆芽来到了山谷。" },
    [132] = { name = "NewsTip", en = "Tip: raise your cards' levels in the Collection to grow their power.", zh = "提示:在收藏中提升卡牌等级,战力随之成长。" },
    -- The button under the daily reward.
    [140] = { en = "Wish", zh = "许愿" },
    [145] = { en = "Town", zh = "小镇" },
}

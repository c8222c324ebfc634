-- The Film screen's texts: 500 to 599.
return {
    [500] = { en = "Film", zh = "影片" },
}

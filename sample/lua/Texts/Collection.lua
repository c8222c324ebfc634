-- The Collection screen's texts: 200 to 299.
return {
    [200] = { en = "Collection", zh = "图鉴" },
}

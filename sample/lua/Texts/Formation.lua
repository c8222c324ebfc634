-- The Formation screen's texts: 400 to 499.
return {
    [400] = { en = "Formation", zh = "阵容" },
}

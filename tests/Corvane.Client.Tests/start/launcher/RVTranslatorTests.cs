namespace Corvane.Client.Tests;

public class RVTranslatorTests
{
    [Fact]
    public void LanguageListReadsTriplesAndResynchronises()
    {
        using var client = new TestClient();
        var two = RVTranslator.LoadLanguageAddre("0|zh-Hans|简体中文|\n1|en|English|\n");
        Assert.Equal([0, 1], two.Values.Select(data => data.ID));
        Assert.Equal(1, RVTranslator.GetLanguageByAddre("  en "));
        Assert.Equal(1, RVTranslator.GetLanguageByAddre("fr"));
        Assert.Equal("zh-Hans", RVTranslator.GetLanguageAbbr(0));
        Assert.Empty(RVTranslator.LoadLanguageAddre("1||English|2|fr|Français"));
    }

    [Fact]
    public void LanguageFilesKeepBarsInsideContentAndSkipBadLines()
    {
        using var client = new TestClient();
        RVTranslator.LoadTranslates(1, "7|a|b|18\r\n8|line\\none|0\n\nx|bad id|0\n9|no size\n\r\n10|bad size|x\n");
        Assert.Equal("<size=18>a|b</size>", RVTranslator.GetLanguageContent(1, 7));
        Assert.Equal("line\none", RVTranslator.GetLanguageContent(1, 8));
        Assert.Equal(["翻译文本ID错误:x|bad id|0", "翻译文本格式错误:9|no size", "翻译文本格式错误:\r", "翻译文本FontSize错误:10|bad size|x"], client.Errors);
    }

    [Fact]
    public void LookupsFormatFallBackAndReportMissingIds()
    {
        using var client = new TestClient();
        Assert.Equal("无此ID:4", RVTranslator.GetTranslateContent(4));
        RVTranslator.LoadTranslates(1, "2|{0} of {1} {{x}}|0\n");
        AppConst.Language = 3;
        // Language 3 has no table: language 1 answers.
        Assert.Equal("5 of 1.5 {x}", RVTranslator.GetTranslateContent(2, 5, 1.5));
        RVTranslator.LoadTranslates(3, "1|three|0\n");
        Assert.Equal("无此ID:2", RVTranslator.GetTranslateContent(2, []));
        Assert.Contains(client.Errors, error => error == "获取翻译失败，id:2,AllContent:1|three|0\n");
        // An id given twice fails the file and keeps the old table.
        Assert.ThrowsAny<ArgumentException>(() => RVTranslator.LoadTranslates(3, "1|a|0\n1|b|0\n"));
        Assert.Equal("three", RVTranslator.GetTranslateContent(1));
    }
}

namespace Corvane.Client.Tests;

public class TranslationFileTests
{
    static readonly int[] LauncherTexts = [0, 1, 2, 3, 4, 5, 6, 9, 11, 12, 13, 16, 17, 18, 19, 20, 21, 22, 23, 25, 26, 27, 28];

    [Fact]
    public void EverySampleLanguageHoldsEveryLauncherTextAndEachLooksUpCleanly()
    {
        using var client = new TestClient();
        SampleLauncher.LoadTexts();
        Assert.Equal(["zh-Hans", "en", "zh-Hant", "ko-KR"], RVTranslator.GetAllLanguageAbbr());
        foreach (var code in RVTranslator.GetAllLanguageAbbr())
        {
            var language = RVTranslator.GetLanguageByAddre(code);
            var texts = LauncherTexts.Select(id => RVTranslator.GetLanguageContent(language, id, id == 2 ? ["1.5MB"] : [])).ToList();
            Assert.DoesNotContain(texts, text => text.StartsWith("无此ID", StringComparison.Ordinal) || text.Length == 0);
            Assert.Equal(texts.Count, texts.Distinct().Count() + 2); // 12 and 16 are both "Language", 6 and 22 both "Quit"
            Assert.Contains("1.5MB", texts[2]);
            Assert.Contains("【x】", texts[LauncherTexts.IndexOf(13)]);
            Assert.Contains("【x】", texts[LauncherTexts.IndexOf(18)]);
        }
        Assert.Empty(client.Errors);
    }

    [Fact]
    public void BoundTextsFollowTheLanguageUntilUnbound()
    {
        using var client = new TestClient();
        SampleLauncher.LoadTexts();
        AppConst.Language = 1;
        var retry = new SceneObject("retry", typeof(RectTransform)).AddComponent<Text>();
        var quit = new SceneObject("quit", typeof(RectTransform)).AddComponent<Text>();
        RVTranslator.SetTranslateBehavior(retry, 5);
        RVTranslator.SetTranslateBehavior(quit.SceneObject, 6);
        RVTranslator.SetTranslateBehavior((Text?)null, 5);
        Assert.Equal(("Retry", "Quit"), (retry.Value, quit.Value));
        RVTranslator.RemoveTranslateBehavior(quit.SceneObject);
        AppConst.Language = 3;
        RVTranslatorBehaviour.UpdAllText();
        Assert.Equal(("다시 시도", "Quit"), (retry.Value, quit.Value));
        EngineObject.DestroyImmediate(retry.SceneObject);
        RVTranslatorBehaviour.UpdAllText();
        Assert.Empty(client.Errors);
    }
}

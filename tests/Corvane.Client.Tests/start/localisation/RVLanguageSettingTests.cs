namespace Corvane.Client.Tests;

/// <summary>In-game texts asked of a real Lua translation tool, which counts its calls and answers per language.</summary>
public class RVLanguageSettingTests
{
    // Texts and size factors per language; language 2 has no factors and no text for id 9.
    const string Tool = """
        calls = { text = 0, size = 0, language = 0 }
        local texts = { [1] = { [7] = "Seven", [8] = "Eight", [9] = "Nine" }, [2] = { [7] = "Sept", [8] = "Huit" } }
        local sizes = { [1] = { [7] = 1.5, [8] = 1.0, [9] = 0 } }
        TranslateTool = {}
        function TranslateTool.GetText(id)
            calls.text = calls.text + 1
            return texts[AppConst.Language][id]
        end
        function TranslateTool.GetSpecialTextSize(id)
            calls.size = calls.size + 1
            local factors = sizes[AppConst.Language]
            return factors and factors[id]
        end
        function TranslateTool.GetLanguageSize()
            calls.language = calls.language + 1
            if AppConst.Language == 1 then return 1.25 end
        end
        """;

    static Text Element(string name, int textId, int fontSize)
    {
        var text = new SceneObject(name, typeof(RectTransform)).AddComponent<Text>();
        text.FontSize = fontSize;
        var setting = text.SceneObject.AddComponent<RVLanguageSetting>();
        setting.TextId = textId;
        return text;
    }

    [Fact]
    public void TextsAndFactorsAreAskedOncePerIdAndTheFactorScalesTheElementsOwnSizeInEveryLanguage()
    {
        using var client = new TestClient();
        using var scripts = new TestScripts(Tool);
        AppConst.Language = 1;
        var first = Element("First", 7, 21);
        var twin = Element("Twin", 7, 21);
        var plain = Element("Plain", 8, 20);
        var unscaled = Element("Unscaled", 9, 20);
        client.Frames();
        Assert.Equal(("Seven", 32, "Seven", 32), (first.Value, first.FontSize, twin.Value, twin.FontSize));
        Assert.Equal(("Eight", 20, "Nine", 20), (plain.Value, plain.FontSize, unscaled.Value, unscaled.FontSize));
        Assert.Equal((3, 3), (scripts.Get<int>("calls.text"), scripts.Get<int>("calls.size")));

        // Back and forth: each language asks again, and the size comes from the element's own 21 every time.
        RVLanguageSetting.ChangeLanguage(2);
        Assert.Equal(("Sept", 21, "", 20), (first.Value, first.FontSize, unscaled.Value, unscaled.FontSize));
        RVLanguageSetting.ChangeLanguage(1);
        RVLanguageSetting.ChangeLanguage(1);
        Assert.Equal(("Seven", 32), (twin.Value, twin.FontSize));
        Assert.Equal(1, AppConst.Language);
        Assert.Equal(3 + 3 + 3 + 3, scripts.Get<int>("calls.text"));
    }

    [Fact]
    public void MissingAnswersAreNotCachedAndANonNumberFactorFailsTheLookup()
    {
        using var client = new TestClient();
        using var scripts = new TestScripts(Tool);
        AppConst.Language = 2;
        Assert.Equal(("", -1f, 0f), (RVLanguageSetting.GetText(9), RVLanguageSetting.GetTextSize(9), RVLanguageSetting.GetLanguageSize()));
        Assert.Equal(("", -1f, 0f), (RVLanguageSetting.GetText(9), RVLanguageSetting.GetTextSize(9), RVLanguageSetting.GetLanguageSize()));
        Assert.Equal((2, 2, 2), (scripts.Get<int>("calls.text"), scripts.Get<int>("calls.size"), scripts.Get<int>("calls.language")));

        AppConst.Language = 1;
        Assert.Equal(1.25f, RVLanguageSetting.GetLanguageSize());
        Assert.Equal(1.25f, RVLanguageSetting.GetLanguageSize());
        Assert.Equal(3, scripts.Get<int>("calls.language"));

        scripts.Run("function TranslateTool.GetSpecialTextSize(id) return 'big' end");
        Assert.Throws<InvalidCastException>(() => RVLanguageSetting.GetTextSize(4));
    }

    [Fact]
    public void AnObjectWithoutATextIsReportedAndNeverReTexted()
    {
        using var client = new TestClient();
        using var scripts = new TestScripts(Tool);
        var parent = new SceneObject("Panel");
        var bare = new SceneObject("Label");
        bare.Transform.SetParent(parent.Transform);
        bare.AddComponent<RVLanguageSetting>().TextId = 7;
        client.Frames();
        Assert.Equal(["该物体没有Text组件,父节点/节点名:Panel/Label"], client.Errors);
        RVLanguageSetting.ChangeLanguage(1);
        Assert.Equal(0, scripts.Get<int>("calls.text"));
    }

    [Fact]
    public void ScriptsSwitchTheLanguageAndReadTheCaches()
    {
        using var client = new TestClient();
        using var scripts = new TestScripts(Tool);
        AppConst.Language = 1;
        var text = Element("Label", 8, 20);
        client.Frames();
        scripts.Run("""
            RVLanguageSetting.ChangeLanguage(2)
            seen = RVLanguageSetting.GetText(8)
            RVLanguageSetting.ClearCaches()
            again = RVLanguageSetting.GetText(8)
            """);
        Assert.Equal(("Huit", "Huit", "Huit"), (text.Value, scripts.Get<string>("seen"), scripts.Get<string>("again")));
        Assert.Equal(3, scripts.Get<int>("calls.text"));
    }
}

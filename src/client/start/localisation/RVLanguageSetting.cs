using System.Globalization;
using Corvane;
using Corvane.Engine;

/// <summary>
/// Puts one of the scripts' own texts on the text element of its object: it asks the scripts' translation tool for
/// the text of <see cref="TextId"/> and for an optional size factor, caches both per id, and re-texts every living
/// component when the language changes. The factor scales the element's own size as it was when first texted, so
/// changing the language back and forth never lets the size creep.
/// </summary>
[ScriptVisible]
public class RVLanguageSetting : Behaviour
{
    const string Tool = "TranslateTool";
    const float NotAsked = -1f;

    static readonly SortedDictionary<int, RVLanguageSetting> mTotaltext = new();
    static int mIDCounting;
    static readonly Dictionary<int, string> mTextCaches = new();
    static readonly Dictionary<int, float> mSizeCaches = new();
    static float mLanguageSize = NotAsked;

    [ScriptVisible] public int TextId;
    public int mID;
    public Text? mText;

    /// <summary>The element's size before any factor applied; none until the first texting.</summary>
    int? mOwnFontSize;

    protected override void OnStart()
    {
        mText = GetComponent<Text>();
        if (mText is null)
        {
            Log.Error("该物体没有Text组件,父节点/节点名:" + (Transform.Parent?.SceneObject.Name ?? "") + "/" + SceneObject.Name);
            return;
        }
        SetText();
        mID = mIDCounting++;
        mTotaltext[mID] = this;
    }

    protected override void OnDestroy()
    {
        if (mTotaltext.TryGetValue(mID, out var registered) && registered == this) mTotaltext.Remove(mID);
    }

    /// <summary>Switches the current language and re-texts every registered component in the order they registered.</summary>
    [ScriptVisible]
    public static void ChangeLanguage(int language)
    {
        AppConst.Language = language;
        ClearCaches();
        foreach (var setting in mTotaltext.Values.ToArray()) setting.SetText();
    }

    [ScriptVisible]
    public static void ClearCaches()
    {
        mLanguageSize = NotAsked;
        mTextCaches.Clear();
        mSizeCaches.Clear();
    }

    /// <summary>The text of an id; "" (not cached) when the scripts answer nothing.</summary>
    [ScriptVisible]
    public static string GetText(int id)
    {
        if (mTextCaches.TryGetValue(id, out var cached)) return cached;
        if (Answer("GetText", id) is not { } answer) return "";
        var text = Convert.ToString(answer, CultureInfo.InvariantCulture) ?? "";
        mTextCaches[id] = text;
        return text;
    }

    /// <summary>The size factor of an id's text; -1 (not cached) when the scripts answer nothing.</summary>
    [ScriptVisible]
    public static float GetTextSize(int id)
    {
        if (mSizeCaches.TryGetValue(id, out var cached)) return cached;
        if (Answer("GetSpecialTextSize", id) is not { } answer) return -1f;
        var factor = Number(answer, "GetSpecialTextSize");
        mSizeCaches[id] = factor;
        return factor;
    }

    /// <summary>The current language's size factor; 0 (not kept) when the scripts answer nothing.</summary>
    [ScriptVisible]
    public static float GetLanguageSize()
    {
        if (mLanguageSize != NotAsked) return mLanguageSize;
        if (Answer("GetLanguageSize") is not { } answer) return 0f;
        mLanguageSize = Number(answer, "GetLanguageSize");
        return mLanguageSize;
    }

    void SetText()
    {
        if (mText is not { IsAlive: true } text) return;
        mOwnFontSize ??= text.FontSize;
        text.Value = GetText(TextId);
        var factor = GetTextSize(TextId);
        var size = factor > 0 ? (int)MathF.Round(factor * mOwnFontSize.Value, MidpointRounding.ToEven) : mOwnFontSize.Value;
        if (size != text.FontSize) text.FontSize = size;
    }

    static object? Answer(string function, params object?[] args) =>
        ScriptCalls.CallMethod(Tool, function, args) is [var first, ..] ? first : null;

    static float Number(object answer, string function) => answer switch
    {
        double value => (float)value,
        long value => value,
        int value => value,
        float value => value,
        _ => throw new InvalidCastException($"{Tool}.{function} answered {answer}, which is no number"),
    };
}

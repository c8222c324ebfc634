using Corvane.Engine;

// Texts, fonts and sprite sets of the rich-text labels, the UI skeleton's animation and the log console's window.
public partial class GameObjcectTool
{
    /// <summary>Sets the text of the object's world-space rich label, when it has one.</summary>
    [ScriptVisible]
    public static void SetRichText(SceneObject? obj, string txt)
    {
        if (obj?.GetComponent<WorldRichLabel>() is { } label) label.Text = txt;
    }

    /// <summary>Sets the text of the object's UI rich label, when it has one.</summary>
    [ScriptVisible]
    public static void SetRichTextUI(SceneObject? obj, string txt)
    {
        if (obj?.GetComponent<RichLabel>() is { } label) label.Value = txt;
    }

    [ScriptVisible]
    public static void SetRichTextColor(SceneObject? obj, Color color)
    {
        if (obj?.GetComponent<RichLabel>() is { } label) label.Color = color;
    }

    /// <summary>
    /// The four asset setters take or add the object's display marker first, and set and record the asset only when
    /// the label exists and shows another, so that the reference moves from the old asset to the new.
    /// </summary>
    [ScriptVisible]
    public static void SetRichTextSpriteAsset(SceneObject? obj, TextSpriteAsset? asset) =>
        Show<WorldRichLabel, TextSpriteAsset>(obj, asset, label => label.SpriteAsset, (label, value) => label.SpriteAsset = value);

    [ScriptVisible]
    public static void SetRichTextFontAsset(SceneObject? obj, TextFontAsset? asset) =>
        Show<WorldRichLabel, TextFontAsset>(obj, asset, label => label.FontAsset, (label, value) => label.FontAsset = value);

    [ScriptVisible]
    public static void SetRichTextUISpriteAsset(SceneObject? obj, TextSpriteAsset? asset) =>
        Show<RichLabel, TextSpriteAsset>(obj, asset, label => label.SpriteAsset, (label, value) => label.SpriteAsset = value);

    [ScriptVisible]
    public static void SetRichTextUIFontAsset(SceneObject? obj, TextFontAsset? asset) =>
        Show<RichLabel, TextFontAsset>(obj, asset, label => label.FontAsset, (label, value) => label.FontAsset = value);

    /// <summary>
    /// Plays the animation on track 0 of the UI skeleton once it runs; before that it becomes the animation the
    /// skeleton starts with.
    /// </summary>
    [ScriptVisible]
    public static void PlaySkeletonAnim(UiSkeleton sg, string animName, bool loop)
    {
        if (sg.State is { } state)
        {
            state.ClearTrack(0);
            state.SetAnimation(0, animName, loop);
            return;
        }
        sg.StartingAnimation = animName;
        sg.StartingLoop = loop;
    }

    /// <summary>Allows or bars the in-game log console's window.</summary>
    [ScriptVisible]
    public static void SetWindowConsole(bool open) => LogConsole.WindowAllowed = open;

    /// <summary>How many finished background loads join the game per frame: 0 low, 1 below normal, 2 normal, 4 high.</summary>
    [ScriptVisible]
    public static void SetBackgroundLoadingPriority(int priority) => App.BackgroundLoadingPriority = (LoadingPriority)priority;

    static void Show<TLabel, TAsset>(SceneObject? obj, TAsset? asset, Func<TLabel, TAsset?> shown, Action<TLabel, TAsset?> show)
        where TLabel : Component where TAsset : EngineObject
    {
        if (obj is null) return;
        var marker = obj.GetComponent<AssetRefInfo>() ?? obj.AddComponent<AssetRefInfo>();
        if (obj.GetComponent<TLabel>() is not { } label || ReferenceEquals(shown(label), asset)) return;
        show(label, asset);
        marker.SetObj(asset);
    }
}

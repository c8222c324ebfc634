using System.Numerics;
using Corvane.Engine;

/// <summary>
/// The debug view on "GlobalGenerator": it shows the job worker's last notice and a few lines of developer help over
/// everything else, on an overlay canvas of its own, laid out in screen points from the top left.
/// </summary>
[ScriptVisible]
public class AppView : View
{
    static readonly string[] Notices =
        [NotiConst.UPDATE_MESSAGE, NotiConst.UPDATE_EXTRACT, NotiConst.UPDATE_DOWNLOAD, NotiConst.UPDATE_PROGRESS];

    /// <summary>The developer help: where each line sits and how wide it is.</summary>
    static readonly (float Y, float Width, string Text)[] HelpLines =
    [
        (0, 500, "Script wrappers are generated at build time: mark a member [ScriptVisible] and build."),
        (20, 500, "To withdraw a member from the scripts, take its [ScriptVisible] away and build again."),
        (40, 500, "Run the game with ./run.sh; ./run.sh --help lists the player's options."),
        (60, 900, "UI debugging: GameObjcectTool.SetWindowConsole(true) shows the log on a device; a local run also prints it."),
        (80, 500, "Questions and notes go to the team's channel; docs/ has the maps."),
    ];

    [ScriptVisible] public string message = "";

    Text? shown;

    protected override void OnCreate()
    {
        RemoveMessage(this, [.. Notices]);
        RegisterMessage(this, [.. Notices]);
        var canvas = new SceneObject("AppViewCanvas", typeof(RectTransform)).AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        canvas.OverrideSorting = true;
        canvas.SortingOrder = short.MaxValue;
        canvas.Transform.SetParent(Transform, keepWorld: false);
        shown = Line(canvas.Transform, 120, 960, "");
        foreach (var (y, width, text) in HelpLines) Line(canvas.Transform, y, width, text);
    }

    protected override void OnDestroy() => RemoveMessage(this, [.. Notices]);

    [ScriptVisible]
    public override void OnMessage(IMessage message)
    {
        if (Array.IndexOf(Notices, message.Name) < 0) return;
        Show(message.Body?.ToString() ?? "");
    }

    [ScriptVisible] public void UpdateMessage(string data) => Show(data);

    [ScriptVisible] public void UpdateExtract(string data) => Show(data);

    [ScriptVisible] public void UpdateDownload(string data) => Show(data);

    [ScriptVisible] public void UpdateProgress(string data) => Show(data);

    void Show(string text)
    {
        message = text;
        if (shown is { IsAlive: true }) shown.Value = text;
    }

    /// <summary>A text 50 points high at x 10 and <paramref name="y"/> points below the screen's top edge.</summary>
    static Text Line(Transform canvas, float y, float width, string text)
    {
        var item = new SceneObject("Line", typeof(RectTransform));
        var rect = (RectTransform)item.Transform;
        rect.SetParent(canvas, keepWorld: false);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0, 1);
        rect.SizeDelta = new Vector2(width, 50);
        rect.AnchoredPosition = new Vector2(10, -y);
        var line = item.AddComponent<Text>();
        line.FontSize = 14;
        line.Color = Color.White;
        line.RaycastTarget = false;
        line.Value = text;
        return line;
    }
}

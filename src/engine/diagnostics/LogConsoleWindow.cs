/*
 * Shows the newest entries of LogConsole as rows of text over the game. Open builds the canvas and
 * its panel, then attaches this component, whose OnLateFrame does the rest. Each late frame it
 * compares the screen height and LogConsole.Revision with the values it last saw: a new height
 * makes Resize add or remove rows, and a new revision copies entries into the rows.
 */
using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// The log console's panel: an overlay canvas above every other, kept across scene loads, with one text per line so
/// that a message is shown as written, tags and all. It fills its lines again only when the log moved.
/// </summary>
internal sealed class LogConsoleWindow : Behaviour
{
    const int LineHeight = 16;
    const int Margin = 4;
    readonly List<Text> lines = new();
    readonly List<LogConsoleEntry> shown = new();
    RectTransform panel = null!;
    /// <summary>
    /// Both start at -1, which neither a screen height nor the revision count (from 0) equals, so
    /// the first late frame creates the rows and fills them.
    /// </summary>
    int revision = -1;
    int screenHeight = -1;

    static readonly Dictionary<LogType, Color> colours = new()
    {
        [LogType.Log] = Color.White,
        [LogType.Warning] = new Color(1f, 0.9f, 0.3f),
        [LogType.Error] = new Color(1f, 0.4f, 0.35f),
        [LogType.Assert] = new Color(1f, 0.4f, 0.35f),
        [LogType.Exception] = new Color(1f, 0.4f, 0.35f),
    };

    public static LogConsoleWindow Open()
    {
        var root = new SceneObject("Log Console", typeof(RectTransform));
        Engine.Current.Scenes.KeepAcrossLoads(root);
        var canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        canvas.SortingOrder = short.MaxValue;
        var back = new SceneObject("Panel", typeof(RectTransform));
        var rect = (RectTransform)back.Transform;
        rect.SetParent(root.Transform, false);
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 1);
        var image = back.AddComponent<Image>();
        image.Color = new Color(0f, 0f, 0f, 0.75f);
        image.RaycastTarget = false;
        var window = root.AddComponent<LogConsoleWindow>();
        // Resize and MakeLine need the panel, so it must be set before the first late frame.
        window.panel = rect;
        return window;
    }

    protected override void OnLateFrame()
    {
        // Must come before the revision check, as Resize resets the revision to have the rows
        // refilled in this same frame.
        if (Screen.Height != screenHeight) Resize();
        if (LogConsole.Revision == revision) return;
        // Noted before the copy: an entry that arrives in between costs one more refill, whereas
        // the other order could miss it.
        revision = LogConsole.Revision;
        LogConsole.CopyLatest(shown, lines.Count);
        // The newest line sits at the bottom of the panel, as in a terminal.
        var offset = lines.Count - shown.Count;
        for (var i = 0; i < lines.Count; i++)
        {
            // With 33 rows and 5 entries the offset is 28: rows 0 to 27 are blanked and row 32
            // gets the newest.
            var has = i >= offset;
            lines[i].Value = has ? shown[i - offset].Message : "";
            if (has) lines[i].Color = colours.GetValueOrDefault(shown[i - offset].Type, Color.White);
        }
    }

    /// <summary>As many lines as fill half the screen.</summary>
    void Resize()
    {
        screenHeight = Screen.Height;
        // A height of 1080 gives 33 rows; more than Capacity could never be filled.
        var count = Math.Clamp(screenHeight / 2 / LineHeight, 3, LogConsole.Capacity);
        while (lines.Count < count) lines.Add(MakeLine(lines.Count));
        while (lines.Count > count)
        {
            // Destruction waits for the end of the frame, so the row also leaves the list now and
            // is not filled again.
            Destroy(lines[^1].SceneObject);
            lines.RemoveAt(lines.Count - 1);
        }
        panel.SizeDelta = new Vector2(0, count * LineHeight + 2 * Margin);
        revision = -1;
    }

    Text MakeLine(int index)
    {
        var item = new SceneObject("Line", typeof(RectTransform));
        var rect = (RectTransform)item.Transform;
        rect.SetParent(panel, false);
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0, 1);
        rect.SizeDelta = new Vector2(-2 * Margin, LineHeight);
        // Offsets run down from the panel's top edge: row 2 sits at -4 - 32 = -36.
        rect.AnchoredPosition = new Vector2(Margin, -Margin - index * LineHeight);
        var text = item.AddComponent<Text>();
        text.FontSize = 12;
        text.SupportRichText = false;
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        text.Alignment = TextAnchor.MiddleLeft;
        text.RaycastTarget = false;
        return text;
    }
}

using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// Runs the debug overlay's passes and draws what they asked for. After the late step, while any behaviour has a
/// debug step, it turns the frame's pointer input into events (a move or a drag, then presses, then releases), runs
/// every debug step once per event and once more to draw, and keeps the drawing as one mesh in the screen overlay,
/// sorted after every canvas. The mesh is rebuilt only when the drawing differs from the frame before, so a steady
/// overlay allocates nothing. It lies over every canvas: the buttons of the last drawing take the presses that land on
/// them, and the event system and collider presses leave those alone.
/// </summary>
internal sealed class DebugOverlay : IDrawSource
{
    const float LayoutStart = 4f;
    readonly DebugGuiEvent current = new();
    readonly List<DebugGuiDraw> draws = new();
    readonly List<DebugGuiDraw> shown = new();
    // The buttons' rectangles of the drawing being made and of the last one made: a press is taken by what was last
    // shown, since the event system runs before this frame's passes.
    List<Rect> drawingControls = new();
    List<Rect> shownControls = new();
    readonly DebugGuiMesh mesh = new();
    Vector2? lastPointer;
    int nextControl;
    int atlasGeneration = -1;
    int builtHeight = -1;
    bool registered;

    public DebugGuiEvent CurrentEvent => current;

    /// <summary>True in the drawing pass, when labels and buttons add what they show.</summary>
    public bool Drawing { get; private set; }

    /// <summary>The control a press began on and has not been released; 0 for none.</summary>
    public int Pressed { get; set; }

    /// <summary>Where the next laid-out label of the behaviour being called goes, from the top of the screen.</summary>
    public float LayoutTop { get; set; }

    public int Layer => 0;

    /// <summary>What the last drawing pass asked for, for tests.</summary>
    public IReadOnlyList<DebugGuiDraw> Shown => shown;

    public void Run(StepList<DebugGuiCall> gui)
    {
        if (gui.Count == 0)
        {
            if (registered) Unregister();
            return;
        }
        if (!registered)
        {
            Engine.Current.Rendering.AddOverlay(this);
            registered = true;
        }
        var input = Input.State;
        var pointer = new Vector2(input.MousePosition.X, Screen.Height - input.MousePosition.Y);
        current.Position = pointer;
        current.Delta = lastPointer is { } last ? pointer - last : Vector2.Zero;
        if (lastPointer is { } before && before != pointer)
            Pass(gui, Dragging(input, 0) || Dragging(input, 1) ? DebugGuiEventType.MouseDrag : DebugGuiEventType.MouseMove, 0);
        lastPointer = pointer;
        for (var button = 0; button < 3; button++)
            if (input.ButtonDown(button)) Pass(gui, DebugGuiEventType.MouseDown, button);
        for (var button = 0; button < 3; button++)
        {
            if (!input.ButtonUp(button)) continue;
            Pass(gui, DebugGuiEventType.MouseUp, button);
            if (button == 0) Pressed = 0;
        }
        draws.Clear();
        drawingControls.Clear();
        Drawing = true;
        try
        {
            Pass(gui, DebugGuiEventType.Repaint, 0);
        }
        finally
        {
            Drawing = false;
        }
        (shownControls, drawingControls) = (drawingControls, shownControls);
        var atlas = Font.Default.Atlas;
        // Rectangles are given from the top of the screen, so a screen of another height moves everything.
        if (atlas.Generation == atlasGeneration && builtHeight == Screen.Height && Same(draws, shown)) return;
        shown.Clear();
        shown.AddRange(draws);
        mesh.Build(shown, Screen.Height);
        atlasGeneration = atlas.Generation;
        builtHeight = Screen.Height;
    }

    /// <summary>Called before each behaviour's debug step: laid-out labels start again at the top.</summary>
    public void BeginCall() => LayoutTop = LayoutStart;

    public int NextControl() => ++nextControl;

    /// <summary>Records a button's rectangle in the drawing pass, so that presses on it stay away from what lies beneath.</summary>
    public void AddControl(Rect position) => drawingControls.Add(position);

    /// <summary>Whether a screen point (pixels from the lower left, as pointers give it) lies on a button last shown.</summary>
    public bool Covers(Vector2 screenPoint)
    {
        var point = new Vector2(screenPoint.X, Screen.Height - screenPoint.Y);
        foreach (var control in shownControls)
            if (control.Contains(point)) return true;
        return false;
    }

    public void AddBox(Rect position, Color color) => draws.Add(new DebugGuiDraw(position, null, color, 0, TextAnchor.MiddleCenter));

    public void AddText(Rect position, string text, DebugGuiStyle style, TextAnchor anchor) =>
        draws.Add(new DebugGuiDraw(position, text, style.TextColor, style.FontSize, anchor));

    public float MeasureHeight(string text, DebugGuiStyle style, float width) => mesh.MeasureHeight(text, style, width);

    public void Submit(DrawList list)
    {
        if (list.Camera is null) mesh.Submit(list);
    }

    void Pass(StepList<DebugGuiCall> gui, DebugGuiEventType type, int button)
    {
        current.Type = type;
        current.Button = button;
        nextControl = 0;
        gui.Run();
    }

    // The host moves the pointer to a press before pressing and to a release before releasing, so a move is a drag
    // when the button was down before the frame or is let go in it.
    static bool Dragging(InputState input, int button) => (input.Button(button) || input.ButtonUp(button)) && !input.ButtonDown(button);

    void Unregister()
    {
        Engine.Current.Rendering.RemoveOverlay(this);
        registered = false;
        shown.Clear();
        shownControls.Clear();
        Pressed = 0;
    }

    static bool Same(List<DebugGuiDraw> a, List<DebugGuiDraw> b)
    {
        if (a.Count != b.Count) return false;
        for (var i = 0; i < a.Count; i++)
            if (!a[i].Equals(b[i])) return false;
        return true;
    }
}

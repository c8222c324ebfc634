using System.Numerics;

namespace Corvane.Client.Tests;

/// <summary>
/// A scroll view for list tests: a viewport centred on the canvas with a hit area, a scroll view that moves its
/// content without inertia or elastic edges (so that a drag lands exactly where the pointer went), and a content
/// holding one cell template.
/// </summary>
sealed class ListStage
{
    public ListStage(UiStage ui, Vector2 viewSize, Vector2 cellSize, bool vertical, string name = "List", Transform? parent = null, Vector2 at = default)
    {
        Ui = ui;
        View = ui.Add(name, at, viewSize, parent);
        View.AddComponent<Image>().Color = new Color(0.1f, 0.1f, 0.15f, 1);
        View.AddComponent<RectMask2D>();
        Content = (RectTransform)ui.Add("Content", Vector2.Zero, viewSize, View.Transform).Transform;
        Content.AnchorMin = Content.AnchorMax = new Vector2(0, 1);
        Content.Pivot = new Vector2(0, 1);
        Content.AnchoredPosition = Vector2.Zero;
        Template = ui.Add("Cell", Vector2.Zero, cellSize, Content);
        Template.AddComponent<Image>().Color = new Color(0.8f, 0.6f, 0.2f, 1);
        var rect = (RectTransform)Template.Transform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0, 1);
        Scroll = View.AddComponent<ScrollRect>();
        Scroll.Content = Content;
        Scroll.Horizontal = !vertical;
        Scroll.Vertical = vertical;
        Scroll.Inertia = false;
        Scroll.MovementType = MovementType.Unrestricted;
    }

    public UiStage Ui { get; }

    public SceneObject View { get; }

    public RectTransform Content { get; }

    public SceneObject Template { get; }

    public ScrollRect Scroll { get; }

    /// <summary>The shown cells: content children away from the parking place, active, and not the template.</summary>
    public List<SceneObject> Shown()
    {
        var shown = new List<SceneObject>();
        for (var i = 0; i < Content.ChildCount; i++)
        {
            var child = Content.GetChild(i);
            if (child.SceneObject == Template || !child.SceneObject.ActiveSelf) continue;
            if (((RectTransform)child).AnchoredPosition == UIUtils.Faraway) continue;
            shown.Add(child.SceneObject);
        }
        return shown;
    }

    /// <summary>Drags inside the view by a screen offset, starting at its centre (an overlay canvas's world is the screen).</summary>
    public void DragBy(Vector2 offset, int steps = 6)
    {
        var centre = ((RectTransform)View.Transform).Position;
        var from = new Vector2(centre.X, centre.Y);
        Ui.Drag(from, from + offset, steps);
    }
}

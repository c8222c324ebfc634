namespace Corvane.Engine;

/// <summary>
/// The base of controls: whether it is interactable (by itself and by the canvas groups above it), and its state
/// from the pointer and the selection (normal, highlighted, pressed, selected, disabled), shown by tinting its target
/// graphic. The pointer and selection handlers are virtual, so that controls and widgets extend them.
/// </summary>
[ScriptVisible]
public class Selectable : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, ISelectHandler, IDeselectHandler
{
    public Graphic? TargetGraphic;
    public ColorBlock Colors = new();
    public Transition Transition = Transition.ColorTint;
    [Saved] bool interactable = true;
    bool pointerInside, pointerDown, hasSelection;

    [ScriptVisible]
    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value) return;
            interactable = value;
            if (!value && EventSystem.Current?.CurrentSelected == SceneObject) EventSystem.Current.SetSelectedGameObject(null);
            ShowState();
        }
    }

    [ScriptVisible]
    public virtual bool IsInteractable() => interactable && CanvasGroup.InteractableAt(Transform);

    public SelectionState CurrentState =>
        !IsInteractable() ? SelectionState.Disabled
        : pointerDown ? SelectionState.Pressed
        : hasSelection ? SelectionState.Selected
        : pointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    protected bool IsPointerDown => pointerDown;

    protected bool IsPointerInside => pointerInside;

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        pointerInside = true;
        ShowState();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        pointerInside = false;
        ShowState();
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable()) eventData.EventSystem.SetSelectedGameObject(SceneObject);
        pointerDown = true;
        ShowState();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        pointerDown = false;
        ShowState();
    }

    public virtual void OnSelect(BaseEventData eventData)
    {
        hasSelection = true;
        ShowState();
    }

    public virtual void OnDeselect(BaseEventData eventData)
    {
        hasSelection = false;
        ShowState();
    }

    [ScriptVisible]
    public virtual void Select() => EventSystem.Current?.SetSelectedGameObject(SceneObject);

    protected override void OnEnable() => ShowState();

    protected override void OnDisable()
    {
        pointerInside = pointerDown = hasSelection = false;
        ShowState();
    }

    /// <summary>Shows the current state on the target graphic; controls override it for more.</summary>
    protected virtual void ShowState()
    {
        if (Transition != Transition.ColorTint || TargetGraphic is not { IsAlive: true } target) return;
        var tint = CurrentState switch
        {
            SelectionState.Highlighted => Colors.HighlightedColor,
            SelectionState.Pressed => Colors.PressedColor,
            SelectionState.Selected => Colors.SelectedColor,
            SelectionState.Disabled => Colors.DisabledColor,
            _ => Colors.NormalColor,
        };
        // The tint multiplies the colour the graphic was given, which is taken again whenever someone else changed it.
        if (target != tinted || target.Color != shown)
        {
            tinted = target;
            baseColor = target.Color;
        }
        shown = baseColor * (tint * Colors.ColorMultiplier);
        target.Color = shown;
    }

    Graphic? tinted;
    Color baseColor;
    Color shown;
}

public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Selected,
    Disabled,
}

public enum Transition
{
    None,
    ColorTint,
}

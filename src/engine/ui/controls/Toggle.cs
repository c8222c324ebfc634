namespace Corvane.Engine;

/// <summary>A control that is on or off, flipped by a click; in a <see cref="ToggleGroup"/> at most one is on.</summary>
[ScriptVisible]
public class Toggle : Selectable, IPointerClickHandler, ISubmitHandler
{
    /// <summary>Shown while on.</summary>
    public Graphic? Graphic;
    public UiEvent<bool> OnValueChanged = new();
    [Saved] bool isOn;
    [Saved] ToggleGroup? group;

    [ScriptVisible]
    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    [ScriptVisible]
    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group?.Unregister(this);
            group = value;
            if (IsActiveAndEnabled) group?.Register(this);
            if (isOn) group?.NotifyToggleOn(this);
        }
    }

    [ScriptVisible]
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public virtual void OnPointerClick(PointerEventData eventData) => Flip();

    public virtual void OnSubmit(BaseEventData eventData) => Flip();

    protected override void OnEnable()
    {
        base.OnEnable();
        group?.Register(this);
        ShowGraphic();
    }

    protected override void OnDisable()
    {
        group?.Unregister(this);
        base.OnDisable();
    }

    void Flip()
    {
        if (IsActiveAndEnabled && IsInteractable()) IsOn = !isOn;
    }

    void Set(bool value, bool notify)
    {
        if (isOn == value) return;
        // A group that may not be left empty keeps its last toggle on.
        if (!value && group is { AllowSwitchOff: false } g && g.IsOnlyOneOn(this) && IsActiveAndEnabled) return;
        isOn = value;
        if (value) group?.NotifyToggleOn(this, notify);
        ShowGraphic();
        if (notify) OnValueChanged.Invoke(value);
    }

    void ShowGraphic()
    {
        if (Graphic is { IsAlive: true } g) g.Enabled = isOn;
    }
}

namespace Corvane.Engine;

/// <summary>What every UI event carries: the event system, the selected object, and whether a handler used it up.</summary>
[ScriptVisible]
public class BaseEventData
{
    public BaseEventData(EventSystem eventSystem) => EventSystem = eventSystem;

    public EventSystem EventSystem { get; }

    [ScriptVisible]
    public bool Used { get; private set; }

    [ScriptVisible]
    public SceneObject? SelectedObject => EventSystem.CurrentSelected;

    [ScriptVisible]
    public void Use() => Used = true;

    public void Reset() => Used = false;
}

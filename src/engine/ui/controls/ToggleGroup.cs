/*
 * Switches off the other registered toggles when one reports that it went on. Toggles register
 * while enabled and ask IsOnlyOneOn before going off, so the methods here lift AllowSwitchOff for
 * a moment to get past that refusal.
 */
namespace Corvane.Engine;

/// <summary>Keeps at most one of its toggles on; with <see cref="AllowSwitchOff"/> false, exactly one once one is on.</summary>
[ScriptVisible]
public sealed class ToggleGroup : Behaviour
{
    public bool AllowSwitchOff;
    readonly List<Toggle> toggles = new();

    public IReadOnlyList<Toggle> Toggles => toggles;

    [ScriptVisible]
    public bool AnyTogglesOn() => toggles.Exists(static t => t.IsOn);

    [ScriptVisible]
    public void SetAllTogglesOff()
    {
        var allow = AllowSwitchOff;
        AllowSwitchOff = true;
        // Works on a copy, since listeners run here may register or unregister toggles.
        foreach (var toggle in toggles.ToArray()) toggle.IsOn = false;
        AllowSwitchOff = allow;
    }

    internal void Register(Toggle toggle)
    {
        if (!toggles.Contains(toggle)) toggles.Add(toggle);
    }

    internal void Unregister(Toggle toggle) => toggles.Remove(toggle);

    internal bool IsOnlyOneOn(Toggle toggle) => toggle.IsOn && toggles.TrueForAll(t => t == toggle || !t.IsOn);

    internal void NotifyToggleOn(Toggle on, bool notify = true)
    {
        // Needed when the new toggle is not registered: IsOnlyOneOn would not count it, and the
        // old one would refuse to go off.
        var allow = AllowSwitchOff;
        AllowSwitchOff = true;
        foreach (var toggle in toggles.ToArray())
        {
            if (toggle == on || !toggle.IsOn) continue;
            if (notify) toggle.IsOn = false;
            else toggle.SetIsOnWithoutNotify(false);
        }
        AllowSwitchOff = allow;
    }
}

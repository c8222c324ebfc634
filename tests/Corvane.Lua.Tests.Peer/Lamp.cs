using Corvane.Engine;

namespace Corvane.Lua.Tests.Peer;

/// <summary>An engine-side type, marked for scripts in an assembly that knows nothing of the binding.</summary>
[ScriptVisible]
public sealed class Lamp : EngineObject
{
    [ScriptVisible]
    public Lamp(string name) => Name = name;

    [ScriptVisible] public bool On { get; set; }

    [ScriptVisible(Name = "Alive")] public bool Living => IsAlive;

    [ScriptVisible] public Color Light { get; set; } = Color.White;

    public int Hidden => 1;

    [ScriptVisible] public void Toggle() => On = !On;

    [ScriptVisible] public void Destroy() => typeof(EngineObject).GetProperty(nameof(IsAlive))!.SetValue(this, false);
}

using System.Numerics;
using Corvane.Engine;

/// <summary>One effect that a panel loads for itself: its name, the child path it hangs under, and whether an instance has taken it.</summary>
[ScriptVisible]
public class AutoLoadEffectData
{
    [ScriptVisible] public string name = "";
    [ScriptVisible] public string parent = "";

    /// <summary>Recorded with the entry; placement keeps the effect's own local position.</summary>
    [ScriptVisible] public Vector3 pos;

    [ScriptVisible] public bool isUse;
}

using Corvane.Engine;

namespace Corvane;

/// <summary>What a floating word shows, which chooses its curves; scripts pass it as a plain number.</summary>
[ScriptVisible]
public enum emHUDValueType
{
    emHUDValueType_None = -1,
    emHUDValueType_Restore = 0,
    emHUDValueType_NormalDamage = 1,
    emHUDValueType_BuffValue = 2,
    emHUDValueType_Crit = 3,
    emHUDValueType_Others = 4,
    emHUDValueType_Stay = 5,
    emHUDValueType_Max = 6,
}

using Corvane.Engine;

/// <summary>Where an effect or camera rig goes on a role: attached to a sub-object, or at its world position.</summary>
[ScriptVisible]
public enum EffectRootType
{
    Head = 1,
    Hit = 2,
    Root = 3,
    HeadWorld = 4,
    HitWorld = 5,
    RootWorld = 6,
    RootWorldYZero = 7,
    RootArea = 8,
    RootAreaWorld = 9,
    HeadWorldFollow = 10,
    HitQua01 = 11,
    HitQua01World = 12,
}

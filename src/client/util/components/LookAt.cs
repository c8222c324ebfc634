using System.Numerics;
using Corvane.Engine;

/// <summary>Turns its object every frame so that its forward axis points at the target, world up kept up.</summary>
[ScriptVisible]
public class LookAt : Behaviour
{
    [ScriptVisible] public Transform? target;

    /// <summary>Aims at <paramref name="obj"/>; none keeps the target it had.</summary>
    [ScriptVisible]
    public void SetTarget(SceneObject? obj)
    {
        if (obj is not null) target = obj.Transform;
    }

    protected override void OnFrame()
    {
        if (EngineObject.Exists(target)) Transform.LookAt(target!.Position, Vector3.UnitY);
    }
}

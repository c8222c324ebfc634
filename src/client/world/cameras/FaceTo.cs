using System.Numerics;
using Corvane.Engine;

namespace Corvane;

/// <summary>Keeps its object looking at a target, world up as up.</summary>
[ScriptVisible]
public sealed class FaceTo : Behaviour
{
    [ScriptVisible]
    public Transform? target;

    [ScriptVisible]
    public void SetTarget(Transform? value) => target = value;

    protected override void OnFrame()
    {
        if (target is { IsAlive: true }) Transform.LookAt(target.Position, Vector3.UnitY);
    }
}

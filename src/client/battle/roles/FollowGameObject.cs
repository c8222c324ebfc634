using Corvane.Engine;

/// <summary>Copies a target's world position and rotation every frame: a role's head anchor free of the head's own parents.</summary>
public class FollowGameObject : Behaviour
{
    public Transform? mTarget;

    public void SetTarget(Transform? target) => mTarget = target;

    protected override void OnFrame()
    {
        if (!EngineObject.Exists(mTarget)) return;
        Transform.Position = mTarget!.Position;
        Transform.Rotation = mTarget.Rotation;
    }
}

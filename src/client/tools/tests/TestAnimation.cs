using Corvane.Engine;

/// <summary>Plays the clip named <see cref="aniName"/> on its object's animation each time it is enabled, or says the clip is missing.</summary>
public class TestAnimation : Behaviour
{
    public string aniName = "";

    protected override void OnEnable()
    {
        if (aniName.Length == 0 || GetComponent<Animation>() is not { } animation) return;
        if (animation.GetClip(aniName) is not null) animation.Play(aniName);
        else Log.Error(SceneObject.Name + ",animation not found:" + aniName);
    }
}

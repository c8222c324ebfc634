using Corvane.Engine;

/// <summary>Runs every animator of a subtree on unscaled time for its state's length.</summary>
public class PauseAnimators : ClockSteppedGroup<PauseAnimatorData>
{
    protected override List<PauseAnimatorData> Collect() =>
        SceneObject.GetComponentsInChildren<Animator>().Select(animator => new PauseAnimatorData(animator)).ToList();

    // Switched off before a run ended, each animator also gets its own update mode back.
    protected override void OnDisable()
    {
        if (datas is null) return;
        foreach (var data in datas) data.End();
    }
}

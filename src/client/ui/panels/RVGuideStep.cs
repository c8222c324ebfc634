using Corvane;
using Corvane.Engine;

/// <summary>
/// Marks an object as the anchor of a newbie-guide step, so that the guide script can find it by step number and
/// hear of its clicks. One anchor per step: a later one replaces the earlier.
/// </summary>
[ScriptVisible]
public class RVGuideStep : Behaviour
{
    /// <summary>Each step's anchor; an anchor leaves with its marker.</summary>
    [ScriptVisible] public static readonly Dictionary<int, SceneObject> TotalStep = new();

    [ScriptVisible] public int stepID;

    /// <summary>The anchor of the step, or none.</summary>
    [ScriptVisible]
    public static SceneObject? GetRT(int id) => TotalStep.TryGetValue(id, out var anchor) && anchor.IsAlive ? anchor : null;

    /// <summary>Makes the object the anchor of the step, marking it when it is not marked yet.</summary>
    [ScriptVisible]
    public static void Register(int stepID, SceneObject? obj)
    {
        if (obj is null)
        {
            Log.Error("新手引导的obj对象为空,ID:" + stepID);
            return;
        }
        var step = obj.GetComponent<RVGuideStep>() ?? obj.AddComponent<RVGuideStep>();
        step.stepID = stepID;
        TotalStep[stepID] = obj;
    }

    /// <summary>Takes the marker off the step's anchor and forgets the step.</summary>
    [ScriptVisible]
    public static void Remove(int stepID)
    {
        if (GetRT(stepID)?.GetComponent<RVGuideStep>() is { } step) Destroy(step);
        TotalStep.Remove(stepID);
    }

    /// <summary>Tells the guide script that this step's anchor was used.</summary>
    [ScriptVisible]
    public void OnClick() => ScriptCalls.CallMethod("GuideManager", "NextStep", stepID);

    protected override void OnCreate()
    {
        if (stepID > 0) TotalStep[stepID] = SceneObject;
    }

    protected override void OnDestroy() => TotalStep.Remove(stepID);
}

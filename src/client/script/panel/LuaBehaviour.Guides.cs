using Corvane.Engine;

namespace Corvane;

// Newbie-guide calls of controls that carry a guide step.
public partial class LuaBehaviour
{
    /// <summary>Least game time between two accepted guide clicks of this panel's buttons, in seconds.</summary>
    const float mClickGap = 0.1f;

    /// <summary>Game time of the last accepted guide click of a button.</summary>
    float mLastNewBieClickTime = -1f;

    void AddButtonNewbieGuide(SceneObject go, Button button)
    {
        if (go.GetComponent<RVGuideStep>() is not { } step) return;
        button.OnClick.AddListener(() =>
        {
            if (Time.Elapsed - mLastNewBieClickTime < mClickGap) return;
            CallGuide(step);
            mLastNewBieClickTime = Time.Elapsed;
        });
    }

    void AddToggleNewbieGuide(SceneObject go, Toggle toggle)
    {
        if (go.GetComponent<RVGuideStep>() is not { } step) return;
        toggle.OnValueChanged.AddListener(_ => CallGuide(step));
    }

    void AddButtonPressToolNewbieGuide(SceneObject go, ButtonPressTool tool)
    {
        if (go.GetComponent<RVGuideStep>() is not { } step) return;
        tool.AddNewbieGuideClick(() => CallGuide(step));
    }

    static void CallGuide(RVGuideStep step) => ScriptCalls.CallMethod("GuideManager", "OnClick", step.stepID);
}

using System.Numerics;
using Corvane.Engine;

namespace Corvane;

/// <summary>
/// One floating word of a <see cref="HUDText"/>: the fight word's object and images, its four curves (opacity,
/// horizontal path, vertical path, scale) and its times, all real seconds since the start. The curve clock runs from
/// <see cref="time"/>; the vertical path from <see cref="movementStart"/>, which later words push earlier.
/// </summary>
[ScriptVisible]
public class HudFont
{
    const float ScaleFloor = 0.001f;
    const float StackedAfter = 0.3f;

    [ScriptVisible] public float time;
    [ScriptVisible] public float stay;
    [ScriptVisible] public SceneObject? objHud;
    [ScriptVisible] public List<Image> images = new();
    [ScriptVisible] public string content = "";
    [ScriptVisible] public AnimationCurve? m_acAlphaCurve_Current;
    [ScriptVisible] public AnimationCurve? m_acPathCurve_x_Current;
    [ScriptVisible] public AnimationCurve? m_acPathCurve_y_Current;
    [ScriptVisible] public AnimationCurve? m_acScaleCurve_Current;
    [ScriptVisible] public float acTotalTime;
    float _movementStart;

    [ScriptVisible]
    public HudFont(SceneObject? obj, float stayDuration, string content) => Take(obj, stayDuration, content);

    /// <summary>Real time at which the vertical path starts.</summary>
    [ScriptVisible]
    public float movementStart
    {
        get => _movementStart;
        set => _movementStart = value;
    }

    /// <summary>Seconds on the curve clock: real time since <see cref="time"/>, faster in speed-up mode.</summary>
    [ScriptVisible]
    public float GetCurrentTime()
    {
        var since = GetCreateTime();
        return HUDText.SpeedUp ? since * HUDText.mLowerRate : since;
    }

    /// <summary>Real seconds since the word was made or restarted.</summary>
    [ScriptVisible]
    public float GetCreateTime() => Time.RealSinceStart - time;

    [ScriptVisible]
    public bool CanDelete() => GetCurrentTime() > acTotalTime;

    /// <summary>Whether the word has shown for long enough to be trimmed in low-end mode.</summary>
    [ScriptVisible]
    public bool IsPassAcaleTime() => GetCreateTime() > StackedAfter;

    /// <summary>Starts the word over: its clock from now, its rise after its own stay.</summary>
    [ScriptVisible]
    public void ResetTime()
    {
        time = Time.RealSinceStart;
        movementStart = time + stay;
    }

    /// <summary>Lets go of the fight word and the curves.</summary>
    [ScriptVisible]
    public void Clear()
    {
        objHud = null;
        images.Clear();
        m_acAlphaCurve_Current = m_acPathCurve_x_Current = m_acPathCurve_y_Current = m_acScaleCurve_Current = null;
    }

    /// <summary>Fills a new or recycled record for a fight word: its images, placed at its parent's origin and tiny.</summary>
    internal void Take(SceneObject? obj, float stayDuration, string text)
    {
        objHud = obj;
        stay = stayDuration;
        content = text;
        images.Clear();
        if (obj is not null)
        {
            var holder = obj.Transform;
            for (var i = 0; i < holder.ChildCount; i++)
                if (holder.GetChild(i).GetComponent<Image>() is { } image) images.Add(image);
            holder.LocalEulerAngles = Vector3.Zero;
            holder.LocalPosition = Vector3.Zero;
            holder.LocalScale = new Vector3(0.01f);
        }
        ResetTime();
    }

    /// <summary>Applies the curves for now: opacity to every image, scale, and height along the vertical path.</summary>
    internal void Step()
    {
        if (objHud is not { IsAlive: true } word) return;
        var t = GetCurrentTime();
        var alpha = m_acAlphaCurve_Current?.Evaluate(t) ?? 1f;
        foreach (var image in images)
        {
            if (!image.IsAlive) continue;
            var color = image.Color;
            image.Color = color with { A = alpha };
        }
        var holder = word.Transform;
        holder.LocalScale = new Vector3(MathF.Max(m_acScaleCurve_Current?.Evaluate(t) ?? 1f, ScaleFloor));
        var at = holder.LocalPosition;
        holder.LocalPosition = at with { Y = m_acPathCurve_y_Current?.Evaluate(Time.RealSinceStart - movementStart) ?? 0f };
    }
}

using Corvane.Engine;

namespace Corvane;

/// <summary>
/// The clips of a map role model shared by the 2D and the 3D role: play a clip unless it already plays, and the
/// random idle of a standing main role, which draws evenly from every name it was given.
/// </summary>
public sealed class RoleAnimations
{
    public bool mIsAutoPlayRandomAni = true;
    public float mOnPlayRandomAnimTimeAtLeast = 3f;
    public int mOnPlayRandomAnimRate = 200;
    public List<string> m_RandomAnimNameArray = [];
    public float mLastPlayRandomAnimTime;
    readonly List<string> candidates = [];

    public static string PlayingName(Animation? animation)
    {
        if (animation is not { IsAlive: true }) return "";
        // By index: a foreach over the list's interface would allocate its enumerator every frame.
        var states = animation.States;
        for (var i = 0; i < states.Count; i++)
            if (animation.IsPlaying(states[i].Name)) return states[i].Name;
        return "";
    }

    public static void Play(Animation? animation, string name)
    {
        if (animation is not { IsAlive: true } || PlayingName(animation) == name) return;
        animation.Play(name);
    }

    public void PlayRandom(Animation? animation)
    {
        if (animation is not { IsAlive: true }) return;
        var names = m_RandomAnimNameArray;
        if (names.Count == 0)
        {
            candidates.Clear();
            var states = animation.States;
            for (var i = 0; i < states.Count; i++)
                if (states[i].Name is not ("run" or "stand")) candidates.Add(states[i].Name);
            names = candidates;
        }
        if (names.Count == 0) return;
        mLastPlayRandomAnimTime = Time.Elapsed;
        Play(animation, names[Random.Shared.Next(0, names.Count)]);
    }

    public void Check(Animation? animation)
    {
        if (animation is not { IsAlive: true }) return;
        var since = Time.Elapsed - mLastPlayRandomAnimTime;
        if (animation.IsPlaying("stand"))
        {
            if (since >= mOnPlayRandomAnimTimeAtLeast && Random.Shared.Next(1, Math.Max(2, mOnPlayRandomAnimRate)) == 1) PlayRandom(animation);
            return;
        }
        if (animation.IsPlaying("run")) return;
        var playing = false;
        var states = animation.States;
        for (var i = 0; i < states.Count; i++)
        {
            if (!animation.IsPlaying(states[i].Name)) continue;
            playing = true;
            if (states[i].Length < since) Play(animation, "stand");
        }
        if (!playing) Play(animation, "stand");
    }
}

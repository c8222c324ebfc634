using Corvane.Engine;
using Corvane.Lua;

namespace Corvane;

/// <summary>
/// The per-frame script beat on the script host's object: fires "UpdateBeat", "LateUpdateBeat" and
/// "FixedUpdateBeat" of its state from the engine's steps. A script error in a beat is logged with its traceback and
/// the frame goes on.
/// </summary>
public sealed class LuaBeatComponent : Behaviour
{
    LuaBeat? beat;

    public void Begin(LuaState state) => beat = new LuaBeat(state);

    /// <summary>The beat's own destroy step: it stops firing and releases its handles.</summary>
    public void Stop()
    {
        beat?.Destroy();
        beat = null;
    }

    protected override void OnFrame() => beat?.Update(Time.Delta, Time.UnscaledDelta);

    protected override void OnLateFrame() => beat?.LateUpdate();

    protected override void OnFixedStep() => beat?.FixedUpdate(Time.FixedDelta);

    protected override void OnDestroy() => Stop();
}

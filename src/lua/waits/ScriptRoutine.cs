using System.Collections;

namespace Corvane.Lua;

/// <summary>A script coroutine made by WrapLuaCoroutine, which C# steps: each MoveNext runs it to its next yield.</summary>
public sealed class ScriptRoutine : IEnumerator, IDisposable
{
    readonly LuaState state;
    int coroutine;

    internal ScriptRoutine(LuaState state, int coroutine)
    {
        this.state = state;
        this.coroutine = coroutine;
    }

    public object? Current => null;

    public bool MoveNext()
    {
        if (coroutine == 0 || state.IsClosed) return false;
        if (ScriptWaits.Resume(state, coroutine)) return true;
        Dispose();
        return false;
    }

    public void Reset() => throw new NotSupportedException();

    public void Dispose()
    {
        state.Unref(coroutine);
        coroutine = 0;
    }
}

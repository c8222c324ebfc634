using Corvane.Engine;
using Corvane.Lua;

namespace Corvane;

/// <summary>
/// How a load is answered: the core callback first, then the script handle, which is released after its call. A
/// failing callback is logged, so that the loads answered after it still are.
/// </summary>
public static class LoadAnswer
{
    public static void Send(Action<EngineObject?[]>? core, LuaFunction? script, EngineObject?[] answer)
    {
        try
        {
            core?.Invoke(answer);
            script?.Call<EngineObject?[]>(answer);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
        finally
        {
            script?.Dispose();
        }
    }
}

/*
 * Pulls one script wait at a time and yields its engine counterpart, so the script task resumes
 * only after that wait ends.
 */
using System.Collections;
using Corvane.Engine;
using Corvane.Lua;

namespace Corvane;

/// <summary>Turns the waits of a script coroutine's task into the engine's waits, so that it runs as a frame-stepped task.</summary>
static class ScriptTask
{
    public static IEnumerator Adapt(IEnumerator<ScriptWait> task)
    {
        // Entered at the first step, so a task dropped before then is not disposed here.
        using (task)
        {
            while (task.MoveNext())
            {
                var wait = task.Current;
                switch (wait.Kind)
                {
                    case ScriptWaitKind.Seconds:
                        yield return new WaitSeconds((float)wait.Amount);
                        break;
                    case ScriptWaitKind.FixedStep:
                        yield return Wait.FixedStep;
                        break;
                    case ScriptWaitKind.EndOfFrame:
                        yield return Wait.EndOfFrame;
                        break;
                    default:
                        // The amount is cut to whole yields, at least one: 2.9 gives two, 0 or -3
                        // still gives one.
                        for (var i = 0; i < Math.Max(1, (int)wait.Amount); i++) yield return null;
                        break;
                }
            }
        }
    }
}

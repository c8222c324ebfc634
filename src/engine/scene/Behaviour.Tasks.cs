/*
 * Keeps the unfinished tasks a behaviour started, so that deactivating or destroying its object
 * can stop them; disabling the behaviour alone does not.
 */
using System.Collections;

namespace Corvane.Engine;

public abstract partial class Behaviour
{
    List<FrameTask>? tasks;

    /// <summary>Starts a frame-stepped task owned by this behaviour; it runs to its first yield before this returns.</summary>
    public FrameTask StartTask(IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var engine = Engine.Current;
        if (!IsAlive || !SceneObject.ActiveInHierarchy)
        {
            Log.Error($"A task cannot start on \"{Name}\": the object is inactive or destroyed");
            // The caller still gets a task, ownerless and with an empty body; the body passed in
            // is never stepped.
            return engine.Tasks.Start(null, EmptyBody(), engine.Time.FrameCount);
        }
        var task = engine.Tasks.Start(this, body, engine.Time.FrameCount);
        // A body that ended without yielding is already done and is not listed.
        if (!task.IsDone) (tasks ??= new List<FrameTask>(2)).Add(task);
        return task;
    }

    public void StopTask(FrameTask? task)
    {
        if (task is not null && task.Owner == this) task.Stop();
    }

    /// <summary>
    /// The loop ends only because stopping a task must take it out of the list, through ForgetTask.
    /// </summary>
    public void StopAllTasks()
    {
        if (tasks is null) return;
        while (tasks.Count > 0) tasks[^1].Stop();
    }

    internal void ForgetTask(FrameTask task) => tasks?.Remove(task);

    static IEnumerator EmptyBody()
    {
        yield break;
    }
}

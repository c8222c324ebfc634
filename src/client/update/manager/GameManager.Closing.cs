using System.Collections;
using Corvane.Engine;

namespace Corvane;

public partial class GameManager
{
    bool closing;

    /// <summary>Closes everything and runs the whole start again: the check, the download and the scripts.</summary>
    [ScriptVisible]
    public void RestartApp() => StartTask(CloseAndRestart(rerun: true));

    /// <summary>The quit step: the closing sequence, without starting again.</summary>
    [ScriptVisible]
    public void OnApplicationQuit() => StartTask(CloseAndRestart(rerun: false));

    protected override void OnQuit() => OnApplicationQuit();

    /// <summary>Tells the scripts to drop their screens, then closes resources, network, pools, timers and the script host.</summary>
    [ScriptVisible]
    public IEnumerator DestroyManager()
    {
        ScriptCalls.CallMethod("UIManager", "DestroyTotal");
        yield return Wait.EndOfFrame;
        if (ResManager is { } resources) yield return resources.Close();
        NetManager?.CloseConnect();
        ObjPoolManager?.Close();
        TimerManager?.Close();
        LuaManager?.Close();
        yield return Wait.EndOfFrame;
        yield return Restart();
    }

    /// <summary>Makes a fresh Lua state, with its bindings and no script run.</summary>
    [ScriptVisible]
    public IEnumerator Restart()
    {
        yield return Wait.EndOfFrame;
        LuaManager?.Init();
        yield return Wait.EndOfFrame;
    }

    /// <summary>Builds the start-up check; the caller runs it as a task.</summary>
    [ScriptVisible]
    public IEnumerator InitStart() => CheckExtractResource();

    IEnumerator CloseAndRestart(bool rerun)
    {
        if (closing) yield break;
        closing = true;
        StopTask(checkTask);
        yield return DestroyManager();
        closing = false;
        if (!rerun) yield break;
        // The index of the first run is held open for writing, and the download state was released: both anew.
        _filesInfo?.Close();
        _filesInfo = null;
        ResetDownloadState();
        initialized = false;
        checkTask = StartTask(CheckExtractResource());
    }

    /// <summary>Flushes the index, closes the download clients, and ends the process at once.</summary>
    [ScriptVisible]
    public void Quit()
    {
        SaveFiles();
        DisposeOnDownloadResFinished();
        _downloadStatus = DownStatus.DownloadFinished;
        App.Quit();
        EndProcess();
    }

    protected override void OnDestroy()
    {
        NetManager?.Unload();
        LuaManager?.Close();
        _filesInfo?.Close();
        _filesInfo = null;
    }
}

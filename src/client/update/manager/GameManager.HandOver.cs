using Corvane.Engine;

namespace Corvane;

public partial class GameManager
{
    bool initialized;

    /// <summary>Hands over to the bundle manager, which calls back once its manifest is read.</summary>
    [ScriptVisible]
    public void OnResourceInited()
    {
        if (AppConst.mPackageConfig is { ShowLanuageOnStart: false, ChooseLanguage: true } && !AppConst.IsS())
            MainUIManager.SetBtnPanelLangBtnActive(true);
        SendPoint("2", "11");
        var resources = ResManager;
        if (resources == null)
        {
            Log.Error("No bundle manager: the scripts cannot start");
            return;
        }
        resources.Initialize(Util.GetPlatform(), () =>
        {
            Log.Info("Initialize OK!!!");
            OnInitialize();
        });
    }

    /// <summary>Starts the scripts, then the play-while-downloading queue.</summary>
    void OnInitialize()
    {
        Util.ClearMemory();
        try
        {
            StartScripts();
        }
        catch (Exception failure)
        {
            // The scripts' failure is theirs to show; the files still missing must arrive all the same.
            Log.Error("The scripts did not start: " + failure);
        }
        initialized = true;
        PlayDownloadManager.Instance?.StartPlayDownload();
    }

    void StartScripts()
    {
        if (LuaManager is { } lua)
        {
            lua.InitStart();
            lua.DoFile("Logic/Game");
            lua.DoFile("Logic/Network");
        }
        NetManager?.OnInit();
        ScriptCalls.CallMethod("Game", "OnInitOK", AppConst.UseSDK, false, false);
    }

    /// <summary>Whether the scripts have been started in this run of the flow.</summary>
    public bool IsInitialized => initialized;
}

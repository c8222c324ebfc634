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
        var resources = facade.GetManager<ResourceManager>(ManagerName.Resource);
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
        if (facade.GetManager<LuaManager>(ManagerName.Lua) is { } lua)
        {
            lua.InitStart();
            lua.DoFile("Logic/Game");
            lua.DoFile("Logic/Network");
        }
        facade.GetManager<NetworkManager>(ManagerName.Network)?.OnInit();
        ScriptCalls.CallMethod("Game", "OnInitOK", AppConst.UseSDK, false, false);
        initialized = true;
        PlayDownloadManager.Instance?.StartPlayDownload();
    }

    /// <summary>Whether the scripts have been started in this run of the flow.</summary>
    public bool IsInitialized => initialized;
}

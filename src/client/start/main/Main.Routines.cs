using System.Collections;
using Corvane.Engine;

namespace Corvane;

public partial class Main
{
    /// <summary>Game mode: the packaged texts, the launcher with its music, the force-update gate, then "StartUp".</summary>
    public IEnumerator GCoroutine()
    {
        yield return MoveTxt();
        if (stopped) yield break;
        yield return ShowLauncher();
        ClientRunningRecordManager.GetInstance()?.SendPoint("2", "9", "");
        Log.Info("-----------Game StartUp-----------");
        StartUp();
    }

    /// <summary>Review mode: the game mode without the copies and the music.</summary>
    public IEnumerator CCoroutine()
    {
        yield return ShowLauncher();
        ClientRunningRecordManager.GetInstance()?.SendPoint("2", "5", "");
        StartUp();
    }

    /// <summary>Shell mode: the alternate background, this object kept, and the separate scene; no "StartUp".</summary>
    public IEnumerator SCoroutine()
    {
        MainUIManager.ShowBG(true);
        Engine.Engine.Current.Scenes.KeepAcrossLoads(SceneObject);
        ClientRunningRecordManager.GetInstance()?.SendPoint("2", "5", "");
        LoadGameScene();
        yield break;
    }

    static IEnumerator ShowLauncher()
    {
        MainUIManager.ShowBG(false);
        if (SDKManager.GetSDKType() == SDKManager.SdkTypePelka) MainUIManager.ShowBtnPanel();
        if (AppConst.mPackageConfig is { ShowLanuageOnStart: false }) MainUIManager.SetBtnPanelLangBtnActive(false);
        if (!AppConst.IsS()) MainUIManager.PlayBGM();
        if (MainUIManager.ShowForceUpdate()) yield return new WaitUntil(() => MainUIManager.isForceUpdContinue);
    }

    static void StartUp()
    {
        foreach (var name in new[] { "Canvas", "EventSystem" })
        {
            if (SceneObject.Find(name) is { } kept) Engine.Engine.Current.Scenes.KeepAcrossLoads(kept);
            else Log.Error(name + " is null");
        }
        AppFacade.Instance.StartUp();
    }
}

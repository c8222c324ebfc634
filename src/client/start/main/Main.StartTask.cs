using System.Collections;
using Corvane.Engine;

namespace Corvane;

public partial class Main
{
    const float InitTimeoutSeconds = 10f;

    /// <summary>Language ids of the SDK's language codes, for when no region table is published.</summary>
    static readonly (string Code, int Id)[] BuiltInLanguages =
    [
        ("zh-Hans", 0),
        ("en", 1),
        ("zh-Hant", 2),
        ("ko-KR", 3),
        ("fr-CA", 4),
        ("german", 5),
    ];

    /// <summary>The start task: texts, title, network, error log, SDK, configuration, mode, routine.</summary>
    public IEnumerator StartMain()
    {
        SendSDKPoint(0, 3);
        SendSDKPoint(0, 4);
        yield return LoadTranslateConfig();
        if (stopped) yield break;
        SendSDKPoint(0, 5);
        MainUIManager.SetTitleByTranslateID(0);
        SendSDKPoint(0, 6);
        if (!CheckNetWork()) yield return new WaitUntil(() => Util.NetAvailable);
        SendSDKPoint(0, 7);
        InitLog();
        SendSDKPoint(0, 8);
        if (AppConst.UseSDK)
        {
            // Without an SDK behind the switch no login can ever come.
            if (SDKManager.GetSDKType() == SDKManager.SdkTypeNull)
            {
                Stop("UseSDK is on, but the native layer reports no SDK (" + SDKManager.SdkTypeNull + ")");
                yield break;
            }
            var watch = StartTask(InitTimeOut());
            SDKManager.SendInit();
            yield return new WaitUntil(() => SDKManager.InitSuccess);
            StopTask(watch);
            MainUIManager.ClosePopup();
            SendSDKPoint(0, 9);
            SDKManager.SendLogin();
            yield return new WaitUntil(() => SDKManager.LoginSuccess);
            SendSDKPoint(0, 10);
        }
        ApplyLoginLanguage();
        var mode = AppConst.Stat;
        while (true)
        {
            yield return ConfigDownload.LoadConfigFile();
            if (AppConst.mPackageConfig is not null) break;
            AppConst.IsPackageConfigLoad = false;
            yield return new WaitSeconds(1f);
        }
        // Set already by the acceptance that held the record; a wait would only cost a frame.
        if (!AppConst.IsPackageConfigLoad) yield return new WaitUntil(() => AppConst.IsPackageConfigLoad);
        if (AppConst.mPackageConfig is { Hash: { Length: > 0 } configured }) mode = configured;
        ClearFiles();
        if (SDKManager.LoginResult is { hash: { Length: > 0 } logged }) mode = logged;
        ClientRunningRecordManager.IsOpen = mode == AppConst.GameModeString;
        AppConst.Hash = Selector(mode);
        if (!mFunc.TryGetValue(AppConst.Hash, out var routine))
        {
            Stop($"No start routine for the mode string \"{mode}\" (selector {AppConst.Hash})");
            yield break;
        }
        StartTask(routine());
    }

    /// <summary>Answers whether the network is reachable; when not, offers retry and quit.</summary>
    public bool CheckNetWork()
    {
        if (Util.NetAvailable) return true;
        MainUIManager.ShowPopup("", RVTranslator.GetTranslateContent(3), () => CheckNetWork(), Quit,
            RVTranslator.GetTranslateContent(5), RVTranslator.GetTranslateContent(6));
        return false;
    }

    /// <summary>After ten seconds without the SDK's initialisation, the popup whose button quits.</summary>
    public IEnumerator InitTimeOut()
    {
        mInitTime = Time.UnscaledElapsed;
        while (true)
        {
            yield return new WaitSeconds(1f);
            if (Time.UnscaledElapsed - mInitTime <= InitTimeoutSeconds) continue;
            if (SDKManager.GetSDKType() == SDKManager.SdkTypePelka) SDKManager.SendInitFailed();
            MainUIManager.ShowInitTimeout();
            yield break;
        }
    }

    /// <summary>The login's language, when the player chose none.</summary>
    static void ApplyLoginLanguage()
    {
        if (AppConst.GetChooseLanguage() >= 0 || SDKManager.LoginResult is not { language: { Length: > 0 } code }) return;
        var id = AppConst.Language;
        if (MultiCenterConfig.Instance is { } table)
        {
            if (table.GetLanguage(code) is { } listed) id = listed.Key;
        }
        else
        {
            var row = Array.FindIndex(BuiltInLanguages, language => language.Code == code);
            if (row >= 0) id = BuiltInLanguages[row].Id;
        }
        AppConst.SetLang(id);
        RVLanguageSetting.ChangeLanguage(id);
        RVTranslatorBehaviour.UpdAllText();
    }

    /// <summary>Empties the local file index once per installation when the configuration lists this package.</summary>
    public static void ClearFiles()
    {
        const string Key = "ClearFiles";
        if (AppConst.mPackageConfig?.ForceDownloadPNames is not { } names || Array.IndexOf(names, SDKManager.GetBundleID()) < 0) return;
        if (Util.LoadStrInLocal(Key, "false") == "true") return;
        AtomicFile.Write(Util.DataPath + MAIN_FILE_NAME, []);
        Util.SaveStrInLocal(Key, "true");
        Log.Error("强制清理files.txt");
    }
}

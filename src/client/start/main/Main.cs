using System.Collections;
using System.Text.Json;
using Corvane.Engine;
using HashTool;

namespace Corvane;

/// <summary>
/// The start component of the first scene. It reads the native constants, registers the framework, then runs the
/// start task that leads from the launcher's texts through network, SDK and package configuration to the start
/// routine of the chosen mode. Whatever stops the start is logged and shown as a popup whose one button quits:
/// the start never waits in silence on something that cannot come.
/// </summary>
public partial class Main : Behaviour
{
    public const string LANGUAGE_DIR = "language/";
    public const string LANGUAGE_NAME = "lang_";
    public const string LANGUAGE_COUNT_NAME = "langcount.txt";
    public const string MAIN_FILE_NAME = "files.txt";

    /// <summary>The start table: start selector to the routine of its mode.</summary>
    public readonly Dictionary<string, Func<IEnumerator>> mFunc = new(StringComparer.Ordinal);

    /// <summary>When the SDK time-out watch began, on the engine's unscaled clock.</summary>
    public float mInitTime;

    ErrorLog? errorLog;

    /// <summary>Set once something the start cannot do without is missing; the start then goes no further.</summary>
    bool stopped;

    /// <summary>The configuration fetch; its retry/quit popup is the launcher's.</summary>
    internal PackageConfigDownload ConfigDownload { get; set; } =
        new((title, content, left, right, leftText, rightText) => MainUIManager.ShowPopup(title, content, left, right, leftText, rightText));

    protected override void OnCreate()
    {
        ClientShaders.Register();
        if (!AppConstWithJson()) return;
        mFunc[AppConst.ShellSelector] = SCoroutine;
        mFunc[AppConst.ReviewSelector] = CCoroutine;
        mFunc[AppConst.GameSelector] = GCoroutine;
        AppConst.InitLanguage();
        // The scene may carry the bridge already; the native layer calls one receiver by method name.
        if (SceneObject.GetComponent<SDKManager>() is null) SceneObject.AddComponent<SDKManager>();
        SendSDKPoint(0, 1);
        AppFacade.Instance.Init();
        SendSDKPoint(0, 2);
        StartTask(StartMain());
    }

    /// <summary>
    /// Copies the native constants into <see cref="AppConst"/>. A text that cannot be read leaves nothing to start
    /// from: the game ends with a failing exit code.
    /// </summary>
    public static bool AppConstWithJson()
    {
        try
        {
            NativeConstants.Apply(SDKManager.GetUseKey(), SDKManager.GetUseKeyStr());
            return true;
        }
        catch (InvalidDataException failure)
        {
            Log.Error(failure.Message);
            Engine.Engine.Current.RequestQuit(1);
            return false;
        }
    }

    /// <summary>The native layer's notch sizes, by method name; read here so that a malformed text is logged, not thrown.</summary>
    public void ReceiveNotchFitMsg(string strMsg)
    {
        try
        {
            var notch = JsonSerializer.Deserialize(strMsg, StartJson.Default.NotchFitMsg);
            if (notch is null) return;
            NotchFitMsg.Current = notch;
            ScreenAdaptation.ReceiveNotchFitMsg(notch);
        }
        catch (JsonException failure)
        {
            Log.Error($"ReceiveNotchFitMsg: {failure.Message}");
        }
    }

    protected override void OnFrame()
    {
        if (App.Platform != Platform.Android) return;
        if (Input.GetKeyDown(KeyCode.Escape)) ScriptCalls.CallMethod("Game", "OnApplicationBack");
        else if (Input.GetKeyDown(KeyCode.Home)) ScriptCalls.CallMethod("Game", "OnApplicationHome");
    }

    protected override void OnPause(bool paused) => ScriptCalls.CallMethod("Game", "OnApplicationPause", paused);

    protected override void OnDestroy()
    {
        errorLog?.Dispose();
        errorLog = null;
    }

    /// <summary>Recreates "log_error.txt" in the persistent data folder and starts writing errors into it.</summary>
    public void InitLog()
    {
        errorLog?.Dispose();
        errorLog = ErrorLog.InitLog();
    }

    public static void SendSDKPoint(int recordPoint, int pointParam) =>
        SDKManager.SendCountEvent(recordPoint.ToString(System.Globalization.CultureInfo.InvariantCulture), pointParam.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public static void LoadGameScene() => Engine.Engine.Current.Scenes.Load("GameScene");

    public static void Quit() => App.Quit();

    /// <summary>Logs why the start cannot go on and shows the popup whose one button quits.</summary>
    void Stop(string reason)
    {
        stopped = true;
        Log.Error(reason);
        MainUIManager.ShowPopupOneBtn(RVTranslator.GetTranslateContent(3), RVTranslator.GetTranslateContent(4), Quit,
            RVTranslator.GetTranslateContent(6), centerNotClose: true);
    }

    static string Selector(string mode) => HashHelper.Hash_MD5_16(mode, true);
}

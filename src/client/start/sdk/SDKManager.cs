using System.Globalization;
using Corvane.Engine;

namespace Corvane;

/// <summary>
/// The core's side of the publisher SDK: it sends the SDK's JSON messages, takes the initialisation and login replies
/// itself, passes other replies on, and answers questions about the native side from a cache. The native layer calls
/// the Receive methods by name on the main thread.
/// </summary>
[ScriptVisible]
public partial class SDKManager : View
{
    public const string SdkTypeNull = "enSDKType_Null";
    public const string SdkTypePelka = "enSDKType_Pelka";
    const string CallBackData = "temp";

    /// <summary>The scripts' module that receives the replies the core leaves alone.</summary>
    const string ScriptModule = "LuaSDKManager";

    public static SDKManager? m_Instance;

    /// <summary>Seconds of engine time between two back-key presses that both count.</summary>
    public const float CLICK_GAP = 1f;

    static INativeInterface? native;

    float mLastClickTime;

    /// <summary>The native layer: the phone's bridge unless another is put in its place.</summary>
    public static INativeInterface Native
    {
        get => native ?? NativeClass<NativeAndroid>.Instance;
        set => native = value;
    }

    [ScriptVisible] public static bool InitSuccess { get; set; }

    [ScriptVisible] public static bool LoginSuccess { get; set; }

    [ScriptVisible] public static LoginResultMsg? LoginResult { get; set; }

    [ScriptVisible] public static string Account = "";

    /// <summary>Receives the replies that the core does not handle, in the shell mode.</summary>
    [ScriptVisible] public static event Action<string>? OnReceiveMsgFormSDKHandle;

    protected override void OnCreate() => m_Instance = this;

    [ScriptVisible]
    public static void SendInit() => SendOperation(OperateType.enOperateType_ZT_Init);

    [ScriptVisible]
    public static void SendLogin() => SendUnlessNoSdk(OperateType.enOperateType_ZT_Login);

    [ScriptVisible]
    public static void SwitchAccount() => SendUnlessNoSdk(OperateType.enOperateType_ZT_SwitchAccount);

    [ScriptVisible]
    public static void SendInitFailed() => SendUnlessNoSdk(OperateType.enOperateType_ZT_InitFailed);

    [ScriptVisible]
    public static void SendCountEvent(string eventType, string eventContent) =>
        SendMsg2SDK(SdkJson.Write(new MSGCountEvent2SDK
        {
            enSDKType = GetSDKType(),
            enSDKOperateType = nameof(OperateType.enOperateType_ZT_CountEvent),
            callBackData = CallBackData,
            eventType = eventType,
            eventContent = eventContent,
        }));

    /// <summary>Hands any JSON text to the SDK; dropped while no bridge component exists.</summary>
    [ScriptVisible]
    public static void SendMsg2SDK(string stMsg)
    {
        if (!EngineObject.Exists(m_Instance)) return;
        Native.SendMsg2SDK(SDKNameConvertTool.FormatTo(stMsg));
    }

    /// <summary>A reply of the SDK. Initialisation and the first successful login stay here; the rest goes on.</summary>
    [ScriptVisible]
    public void ReceiveMsgFromSDK(string stMsg)
    {
        bool handled;
        try
        {
            handled = Handle(stMsg);
        }
        catch (Exception failure) when (failure is System.Text.Json.JsonException or FormatException or OverflowException)
        {
            Log.Error($"SDK reply cannot be read: {failure.Message}: {stMsg}");
            return;
        }
        if (handled) return;
        if (AppConst.IsSmall()) OnReceiveMsgFormSDKHandle?.Invoke(stMsg);
        else ScriptCalls.CallMethod(ScriptModule, "ReceiveMsgFromSDK", stMsg);
    }

    /// <summary>The native layer names a function of the scripts' SDK module to call.</summary>
    [ScriptVisible]
    public void ReceiveCLF(string funcName) => ScriptCalls.CallMethod(ScriptModule, funcName);

    [ScriptVisible]
    public void ReceiveExceptionFromSDK(string exception) { }

    /// <summary>The back key from the native layer; a press within a second of the last one that counted is ignored.</summary>
    [ScriptVisible]
    public void OnBackClick(string msg)
    {
        if (Time.Elapsed - mLastClickTime < CLICK_GAP) return;
        mLastClickTime = Time.Elapsed;
        ScriptCalls.CallMethod("Game", "OnApplicationBack");
    }

    /// <summary>With the SDK that reports a language, makes the login's language the chosen and current one.</summary>
    [ScriptVisible]
    public static void SetSDKLanguageOnFirstLogin()
    {
        if (GetSDKType() != SdkTypePelka || LoginResult is not { } login) return;
        var language = RVTranslator.GetLanguageByAddre(login.language ?? "");
        AppConst.SaveChooseLanguage(language);
        AppConst.SetLang(language);
    }

    static bool Handle(string text)
    {
        var reply = SdkJson.Read<SDKMsg>(text);
        var operation = Number(reply.enSDKOperateType);
        if (operation == (int)OperateType.enOperateType_ZT_Init)
        {
            if (Number(reply.enSDKOperateResult) == (int)enSDKOperateResult.enOperateResult_OK) InitSuccess = true;
            return true;
        }
        if (operation != (int)OperateType.enOperateType_ZT_Login) return false;
        if (Number(reply.enSDKOperateResult) != (int)enSDKOperateResult.enOperateResult_OK)
        {
            SendLogin();
            return true;
        }
        // The first success stays in the core; later ones, after an account switch, reach the scripts too.
        var first = LoginResult is null;
        LoginResult = SdkJson.Read<LoginResultMsg>(text);
        Account = LoginResult.accountid ?? "";
        LoginSuccess = true;
        return first;
    }

    static int Number(string? text) =>
        int.Parse(text ?? throw new FormatException("a member is missing"), NumberStyles.Integer, CultureInfo.InvariantCulture);

    static void SendOperation(OperateType operation) =>
        SendMsg2SDK(SdkJson.Write(new MSG2SDK { enSDKType = GetSDKType(), enSDKOperateType = operation.ToString(), callBackData = CallBackData }));

    static void SendUnlessNoSdk(OperateType operation)
    {
        if (GetSDKType() != SdkTypeNull) SendOperation(operation);
    }

}

using System.Text.Json;
using Corvane.Engine;

namespace Corvane.Desktop;

/// <summary>
/// The publisher SDK behind the stand-in activity: it answers initialisation and login with the SDK's JSON replies,
/// some frames later, by calling "ReceiveMsgFromSDK" by name on the receiving scene object. Each request can be made
/// to fail or to stay unanswered; every other request is only recorded.
/// </summary>
public sealed class DesktopSdk(ActivitySettings settings)
{
    const string InitOperation = "enOperateType_ZT_Init";
    const string LoginOperation = "enOperateType_ZT_Login";
    const string Ok = "1";
    const string Failed = "2";
    int logins;

    public SdkAnswer Init { get; set; } = settings.SdkInit;

    public SdkAnswer Login { get; set; } = settings.SdkLogin;

    /// <summary>Every text the game handed to the SDK, in order.</summary>
    public List<string> Received { get; } = new();

    public void Take(string message)
    {
        Received.Add(message);
        using var json = JsonDocument.Parse(message);
        var operation = json.RootElement.TryGetProperty("enSDKOperateType", out var type) ? type.GetString() : null;
        if (operation == InitOperation) Reply(Init, ok => Message(("enSDKOperateType", "1"), ("enSDKOperateResult", ok ? Ok : Failed)));
        else if (operation == LoginOperation) Reply(Login, LoginReply);
    }

    void Reply(SdkAnswer answer, Func<bool, string> reply)
    {
        if (answer == SdkAnswer.Silent) return;
        var text = reply(answer == SdkAnswer.Answer);
        Later(Math.Max(1, settings.SdkDelayFrames), () => Deliver(text));
    }

    string LoginReply(bool ok)
    {
        if (!ok) return Message(("enSDKOperateType", "2"), ("enSDKOperateResult", Failed));
        logins++;
        var account = "desktop-" + logins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return Message(("enSDKOperateType", "2"), ("enSDKOperateResult", Ok), ("userid", account), ("accountid", account),
            ("deviceId", Device.UniqueId), ("packageName", settings.PackageId), ("sessionid", Guid.NewGuid().ToString("N")),
            ("hash", ""), ("language", settings.SdkLanguage), ("qdType", "desktop"),
            ("timestamp", DateTimeOffset.UtcNow.ToUnixTimeSeconds().ToString(System.Globalization.CultureInfo.InvariantCulture)),
            ("guid", account), ("cpext", ""), ("distinctid", account));
    }

    string Message(params (string Name, string Value)[] members)
    {
        var all = new Dictionary<string, string> { ["enSDKType"] = settings.SdkType };
        foreach (var (name, value) in members) all[name] = value;
        return JsonSerializer.Serialize(all, DesktopJson.Default.DictionaryStringString);
    }

    // Posted work runs at the start of the next frame; counting down the posts makes the delay whole frames.
    static void Later(int frames, Action action) =>
        Engine.Engine.Current.Post(() =>
        {
            if (frames > 1) Later(frames - 1, action);
            else action();
        });

    void Deliver(string text)
    {
        if (SceneObject.Find(settings.SdkReceiver) is { } receiver) receiver.SendMessage("ReceiveMsgFromSDK", text, requireReceiver: true);
        else Log.Error($"The SDK's reply has no receiver \"{settings.SdkReceiver}\": {text}");
    }
}

/*
 * Checks SDKManager in both directions: messages sent to the native side, which client.Native
 * records, and JSON replies passed to ReceiveMsgFromSDK. Init and login replies update its static
 * state; others go on to the Lua scripts or to registered callbacks. The component has to be added
 * before anything is sent. Back presses and calls by name lead into Lua functions that the tests
 * define themselves.
 */
namespace Corvane.Client.Tests;

public class SDKManagerTests
{
    /// <summary>
    /// Operation and result are written as JSON strings. The extra text is put in just before the
    /// closing brace, so it must start with its own comma.
    /// </summary>
    static string Reply(int operation, int result, string more = "") =>
        $$"""{"enSDKType":"t","enSDKOperateType":"{{operation}}","enSDKOperateResult":"{{result}}"{{more}}}""";

    [Fact]
    public void WithoutAnSdkOnlyInitAndCountEventsAreSent()
    {
        using var client = new TestClient();
        client.Native.SdkType = "enSDKType_Null";
        client.Add<SDKManager>();
        SDKManager.SendInit();
        SDKManager.SendLogin();
        SDKManager.SwitchAccount();
        SDKManager.SendInitFailed();
        SDKManager.SendCountEvent("2", "5");
        // Five calls leave two messages: login, account switch and the failed-init message are
        // held back when the SDK type is null.
        Assert.Equal(2, client.Native.Sent.Count);
        // Compared as text, so the order of the properties counts too. Requests name the
        // operation, while replies carry a number.
        Assert.Equal("""{"enSDKType":"enSDKType_Null","enSDKOperateType":"enOperateType_ZT_Init","callBackData":"temp"}""", client.Native.Sent[0]);
    }

    [Fact]
    public void AFailedLoginAsksAgainAndOnlyTheFirstSuccessStaysInTheCore()
    {
        using var client = new TestClient();
        using var scripts = new TestScripts("replies = {} LuaSDKManager = { ReceiveMsgFromSDK = function(m) replies[#replies + 1] = m end }");
        var sdk = client.Add<SDKManager>();
        sdk.ReceiveMsgFromSDK(Reply(1, 2));
        Assert.False(SDKManager.InitSuccess);
        sdk.ReceiveMsgFromSDK(Reply(1, 1));
        Assert.True(SDKManager.InitSuccess);
        sdk.ReceiveMsgFromSDK(Reply(2, 2));
        Assert.Single(client.Native.Sent, sent => sent.Contains("enOperateType_ZT_Login", StringComparison.Ordinal));
        // The space before the closing quotes keeps the last JSON quote apart from the raw
        // string's delimiter; JSON ignores it.
        sdk.ReceiveMsgFromSDK(Reply(2, 1, ""","accountid":"acc","hash":"h","language":"en" """));
        Assert.True(SDKManager.LoginSuccess);
        Assert.Equal(("acc", "en"), (SDKManager.Account, SDKManager.LoginResult!.language));
        // Neither the failures nor the first success has reached the scripts. Lua numbers arrive
        // as doubles, hence 0.0.
        Assert.Equal(0.0, scripts.Run("return #replies")[0]);
        // A later success, after an account switch, goes on to the scripts as well.
        var later = Reply(2, 1, ""","accountid":"acc2" """);
        sdk.ReceiveMsgFromSDK(later);
        Assert.Equal("acc2", SDKManager.Account);
        // The scripts receive the reply's text unchanged, not a parsed object.
        Assert.Equal(new object?[] { later }, scripts.Get<Corvane.Lua.LuaTable>("replies").ToArray());
    }

    [Fact]
    public void OtherRepliesReachTheShellModesCallbacksAndBadOnesAreLogged()
    {
        using var client = new TestClient();
        var sdk = client.Add<SDKManager>();
        var received = new List<string>();
        SDKManager.OnReceiveMsgFormSDKHandle += received.Add;
        AppConst.Hash = "7B1D94E05FA3C26B";
        sdk.ReceiveMsgFromSDK(Reply(6, 1));
        Assert.Equal([Reply(6, 1)], received);
        sdk.ReceiveMsgFromSDK("""{"enSDKOperateType":"x"}""");
        sdk.ReceiveMsgFromSDK("not json");
        sdk.ReceiveMsgFromSDK("""{"enSDKOperateType":"1"}""");
        // An operation that is no number, a text that is no JSON and a missing result each log one
        // error. None throws, and none reaches the callback, which still holds the single earlier
        // reply.
        Assert.Equal(3, client.Errors.Count());
        Assert.Single(received);
    }

    [Fact]
    public void NativeValuesAreAskedOncePerProcess()
    {
        using var client = new TestClient();
        for (var i = 0; i < 3; i++) Assert.Equal("com.corvane.sample", SDKManager.GetBundleID());
        Assert.Equal(1, client.Native.Asked["GetBundleID"]);
        // Messages before the bridge component exists are dropped.
        SDKManager.SendInit();
        Assert.Empty(client.Native.Sent);
    }

    [Fact]
    public void TheBackKeyAndNamedCallsReachTheScriptsAndMemoryIsAskedOfTheHost()
    {
        using var client = new TestClient();
        using var scripts = new TestScripts("backs = 0 Game = { OnApplicationBack = function() backs = backs + 1 end } LuaSDKManager = { Ping = function() pinged = true end }");
        var sdk = client.Add<SDKManager>();
        // The first second of the run counts as a press just made.
        sdk.OnBackClick("");
        client.Frames(66);
        sdk.OnBackClick("");
        // This press comes too soon after the one that counted and is dropped without restarting
        // the wait. The next comes 30 + 36 = 66 frames after the counted one and counts; if
        // dropped presses restarted the wait, it would be lost.
        client.Frames(30);
        sdk.OnBackClick("");
        client.Frames(36);
        sdk.OnBackClick("");
        Assert.Equal(2, scripts.Get<int>("backs"));
        sdk.ReceiveCLF("Ping");
        Assert.True(scripts.Get<bool>("pinged"));
        Assert.Equal(0, SDKManager.GetLuaRuntimeMemory());
    }
}

/*
 * Checks the bridge between the launcher and its platform: NativeAndroid puts questions by method
 * name to NativeActivity.Current, and SDKManager reaches it through SDKManager.Native. The state
 * is static, so a test first creates a TestClient, then sets the activity, then the bridge, and
 * for messages also adds the SDKManager component. Requests go to the desktop activity's Sdk,
 * which records them in Received, and replies arrive while client.Frames runs. Constants cross the
 * same bridge as a key and a text that NativeConstants.Apply writes into AppConst.
 */
using System.Text;
using System.Text.Json;
using Corvane.Desktop;

namespace Corvane.Client.Tests;

public class NativeBridgeTests
{
    const string Constants = "{\"UseSDK\":true,\"CenterServerIP\":\"http://a.test\",\"PackageConfigPort\":\"9066\"}";

    static ActivitySettings Settings(SdkAnswer init = SdkAnswer.Answer, SdkAnswer login = SdkAnswer.Answer, string key = "", string constants = Constants) =>
        new()
        {
            PackageId = "com.corvane.sample",
            VersionCode = 17,
            NativeKey = key,
            NativeConstants = constants,
            SdkType = SDKManager.SdkTypePelka,
            SdkLanguage = "en",
            SdkInit = init,
            SdkLogin = login,
        };

    static NativeAndroid Android => NativeClass<NativeAndroid>.Instance;

    [Fact]
    public void WithoutAnActivityEveryQuestionHasItsDefault()
    {
        using var client = new TestClient();
        Assert.Same(Android, NativeClass<NativeAndroid>.Instance);
        // No activity is set in this test, so these are the bridge's own fallbacks: the null SDK
        // type, empty texts, zeros and false.
        Assert.Equal((SDKManager.SdkTypeNull, "", "", 0, false, 0), (Android.GetSDKType(), Android.GetBundleID(), Android.GetUseKey(), Android.GetVersionCode(), Android.GetExitBox(), Android.GetUseMemory()));
        Android.SendMsg2SDK("{}");
    }

    [Fact]
    public void TheActivityIsAskedByMethodNameFromThePackagesSettingsFile()
    {
        using var client = new TestClient();
        var folder = Directory.CreateTempSubdirectory().FullName;
        File.WriteAllText(Path.Combine(folder, "settings.json"), JsonSerializer.Serialize(Settings()));
        NativeActivity.Current = DesktopActivity.ForPackage(folder);
        Assert.Equal("com.corvane.sample", Android.GetBundleID());
        Assert.Equal(17, Android.GetVersionCode());
        Assert.Equal(SDKManager.SdkTypePelka, Android.GetSDKType());
        Assert.Equal(Device.UniqueId, Android.GetDeviceID());
        Assert.True(Android.GetUseMemory() > 0);
        Assert.Equal(File.ReadAllText(Path.Combine(folder, "settings.json")), Android.ReadFileText(Path.Combine(folder, "settings.json")));
        // A missing file reads as an empty text instead of throwing.
        Assert.Equal("", Android.ReadFileText(Path.Combine(folder, "none")));

        // Through the SDK bridge, as the start reads them: a plain text without a key.
        SDKManager.Native = Android;
        NativeConstants.Apply(SDKManager.GetUseKey(), SDKManager.GetUseKeyStr());
        Assert.Equal("http://a.test:9066/", AppConst.PackgerConfigURL);
        Directory.Delete(folder, true);
    }

    [Fact]
    public void AnEncryptedConstantsTextCrossesTheBridge()
    {
        using var client = new TestClient();
        const string key = "native-key";
        // AES-128 takes exactly 16 key bytes. "native-key" has 10, so six zero bytes follow it; a
        // key over 16 bytes would make CopyTo throw.
        var keyBytes = new byte[16];
        Encoding.UTF8.GetBytes(key).CopyTo(keyBytes, 0);
        var cipher = Openssl.Run(Encoding.UTF8.GetBytes(Constants), "enc", "-aes-128-ecb", "-K", Convert.ToHexString(keyBytes));
        NativeActivity.Current = new DesktopActivity(Settings(key: key, constants: Convert.ToHexString(cipher)));
        SDKManager.Native = Android;
        NativeConstants.Apply(SDKManager.GetUseKey(), SDKManager.GetUseKeyStr());
        Assert.True(AppConst.UseSDK);
        Assert.Equal("http://a.test", AppConst.CenterServerIP);
        // The key text itself is kept too, without the zero bytes added for the cipher.
        Assert.Equal(key, AppConst.XorKey);
    }

    [Fact]
    public void OnlyTheSdkTypeSwallowsAFailingCall()
    {
        using var client = new TestClient();
        NativeActivity.Current = new FailingActivity();
        Assert.Equal(SDKManager.SdkTypeNull, Android.GetSDKType());
        // Assert.Throws wants the exact type, so the activity's exception must come through the
        // call by name without a wrapper such as TargetInvocationException.
        Assert.Throws<InvalidOperationException>(() => Android.GetDeviceID());
        // A method the activity lacks is a failure too.
        Assert.Throws<MissingMethodException>(() => Android.GetUseKey());
    }

    [Fact]
    public void TheSdkAnswersInitAndLoginAFrameLater()
    {
        using var client = new TestClient();
        var activity = new DesktopActivity(Settings());
        NativeActivity.Current = activity;
        SDKManager.Native = Android;
        client.Add<SDKManager>("Main");
        client.Frames();
        SDKManager.SendInit();
        Assert.False(SDKManager.InitSuccess);
        client.Frames();
        Assert.True(SDKManager.InitSuccess);
        SDKManager.SendLogin();
        Assert.False(SDKManager.LoginSuccess);
        client.Frames();
        Assert.True(SDKManager.LoginSuccess);
        Assert.Equal("en", SDKManager.LoginResult!.language);
        Assert.Equal("com.corvane.sample", SDKManager.LoginResult.packageName);
        Assert.Equal(SDKManager.Account, SDKManager.LoginResult.accountid);
        // One init and one login request; a success brings no repeat.
        Assert.Equal(2, activity.Sdk.Received.Count);

        // The language rule of this SDK: "en" is not in the launcher's list yet, so the fallback id is saved.
        SDKManager.SetSDKLanguageOnFirstLogin();
        Assert.Equal(AppConst.Language, AppConst.GetChooseLanguage());
        Assert.Empty(client.Errors);
    }

    [Fact]
    public void TheSdkCanFailAndStaySilent()
    {
        using var client = new TestClient();
        var activity = new DesktopActivity(Settings(init: SdkAnswer.Fail, login: SdkAnswer.Fail));
        NativeActivity.Current = activity;
        SDKManager.Native = Android;
        client.Add<SDKManager>("Main");
        client.Frames();
        SDKManager.SendInit();
        // Three frames leave room for a repeated init, but a failed init is not sent again; the
        // count of 5 below relies on that.
        client.Frames(3);
        Assert.False(SDKManager.InitSuccess);

        // Each failed login brings one new request, a frame later each.
        SDKManager.SendLogin();
        client.Frames(3);
        Assert.False(SDKManager.LoginSuccess);
        // One init, the login sent above, and one new login for each of the three frames: 1 + 1 +
        // 3 = 5.
        Assert.Equal(5, activity.Sdk.Received.Count);
        activity.Sdk.Login = SdkAnswer.Silent;
        // The fifth request already had its failure on the way when Login changed. That reply
        // brings a sixth request, which stays unanswered, so the count stops at 6 however many
        // frames pass.
        client.Frames(5);
        Assert.False(SDKManager.LoginSuccess);
        Assert.Equal(6, activity.Sdk.Received.Count);
        activity.Sdk.Login = SdkAnswer.Answer;
        // Silence ends the chain of retries, so a new login has to be sent by hand.
        SDKManager.SendLogin();
        client.Frames();
        Assert.True(SDKManager.LoginSuccess);
    }

    /// <summary>
    /// Has two methods, both throwing, and deliberately no GetUseKey, so one activity covers a call
    /// that fails and a call that finds no method.
    /// </summary>
    sealed class FailingActivity : NativeObject
    {
        public string GetSDKType() => throw new InvalidOperationException("no SDK here");

        public string GetDeviceID() => throw new InvalidOperationException("no device id");
    }
}

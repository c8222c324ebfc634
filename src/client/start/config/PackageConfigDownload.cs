using System.Collections;
using Corvane.Engine;

namespace Corvane;

/// <summary>
/// Fetches the package configuration from the configuration server: batches of blocking GETs one second apart, and
/// after each empty batch the retry/quit popup, so that the fetch never gives up on its own. The blocking is
/// deliberate: nothing else may run before the configuration is known.
/// </summary>
public sealed class PackageConfigDownload(RetryPopup popup)
{
    const int Tries = 5;

    /// <summary>How long the answer may take to begin, and then the body to arrive.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>One fetch, then its acceptance; the held record is <see cref="AppConst.mPackageConfig"/>.</summary>
    public IEnumerator LoadConfigFile()
    {
        ClientRunningRecordManager.GetInstance()?.SendPoint("5", "1001", "");
        yield return DownloadPrePackageConfigText(SDKManager.GetBundleID(), 0, PackageConfigAcceptance.Accept);
    }

    public IEnumerator DownloadPrePackageConfigText(string bundleID, int isIphone, Action<string?> callback)
    {
        var url = ServerRequests.PackageConfig(AppConst.PackgerConfigURL, bundleID, isIphone, SDKManager.GetVersionCode(), SDKManager.GetDeviceID());
        yield return DownloadCoroutine(url, Tries, callback);
    }

    /// <summary>Batches of <paramref name="tryCount"/> attempts until a text arrives; the player retries or quits between.</summary>
    public IEnumerator DownloadCoroutine(string url, int tryCount, Action<string?> callback)
    {
        while (true)
        {
            string? text = null;
            yield return TryDownload(url, tryCount, received => text = received);
            yield return null;
            if (!string.IsNullOrEmpty(text))
            {
                callback(text);
                yield break;
            }
            var paused = true;
            popup(RVTranslator.GetTranslateContent(3), RVTranslator.GetTranslateContent(4),
                () => paused = false, () => Engine.Engine.Current.RequestQuit(),
                RVTranslator.GetTranslateContent(5), RVTranslator.GetTranslateContent(6));
            while (paused) yield return null;
        }
    }

    /// <summary>Up to <paramref name="tryCount"/> GETs, each failure or empty body followed by a second's wait.</summary>
    public IEnumerator TryDownload(string url, int tryCount, Action<string?> callback)
    {
        for (var attempt = 0; attempt < tryCount; attempt++)
        {
            var text = BlockingGet.Attempt(url, Timeout, Timeout);
            if (text.Length > 0)
            {
                callback(text);
                yield break;
            }
            yield return new WaitSeconds(1f);
            yield return null;
        }
        callback(null);
    }
}

using System.Collections;
using System.Globalization;
using Corvane.Engine;

namespace Corvane;

public partial class GameManager
{
    /// <summary>
    /// Fetches the resource list server by server. A server that does not answer is asked again after the player's
    /// retry; only a list that fails its digest moves on to the next server. Calls back with none when none passed.
    /// </summary>
    public IEnumerator DownloadFilesText(Action<string?> callBack)
    {
        var config = AppConst.mPackageConfig;
        foreach (var server in config?.CDNUptURL ?? [])
        {
            var url = string.Format(CultureInfo.InvariantCulture, "{0}{1}?random={2}", server, MAIN_FILE_NAME, GetRandomString());
            var text = "";
            yield return RetryDownload(url, MAX_TRY_COUNT, result => text = result);
            var md5 = Util.md5(text);
            if (string.IsNullOrEmpty(config!.FilesMD5) || config.FilesMD5 == md5)
            {
                callBack(text);
                yield break;
            }
            Log.Error(url + "MD5不对");
            SendPoint("5", "1021");
        }
        SendPoint("5", "1022");
        callBack(null);
        yield return null;
    }

    /// <summary>Series of attempts at one address until one gives a text; between series the player chooses retry or quit.</summary>
    IEnumerator RetryDownload(string url, int tryCount, Action<string> callBack)
    {
        var pause = false;
        string? msg = null;
        while (string.IsNullOrEmpty(msg))
        {
            if (pause)
            {
                yield return null;
                continue;
            }
            yield return TryDownload(url, tryCount, text =>
            {
                if (!string.IsNullOrEmpty(text))
                {
                    msg = text;
                    callBack(text);
                    return;
                }
                pause = true;
                MainUIManager.ShowPopup(Text(3), Text(4), () => pause = false, Quit, Text(5), Text(6));
            });
            yield return null;
        }
    }

    /// <summary>Up to <paramref name="tryCount"/> blocking GETs one second apart; calls back with the first text, or none.</summary>
    public IEnumerator TryDownload(string url, int tryCount, Action<string?> callBack)
    {
        var limit = TimeSpan.FromMilliseconds(DOWNLOAD_TIMEOUT);
        for (var attempt = 1; attempt <= tryCount; attempt++)
        {
            var text = BlockingGet.Attempt(url, limit, limit);
            if (!string.IsNullOrEmpty(text))
            {
                callBack(text);
                yield break;
            }
            yield return new WaitRealSeconds(1);
            yield return null;
        }
        callBack(null);
    }
}

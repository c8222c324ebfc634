using System.Globalization;
using Corvane.Engine;

namespace Corvane;

public partial class GameManager
{
    readonly Stack<RVDownLoadFile> _downloadStack = new();
    readonly Dictionary<string, RVDownLoadFile> _curDownQueue = new(StringComparer.Ordinal);
    Queue<IRVWebClient> mWebClientQueue = new();
    readonly Queue<RVDownloadResult> _downloadResultList = new();
    int _maxDownloadThread = 1;
    DownStatus _downloadStatus = DownStatus.DownloadBegin;
    WebClientType _webClientType = WebClientType.HFWebClient;
    long mProgress;
    readonly Lock mProgressLock = new();
    int downloadErrorCount;

    /// <summary>The start-up download's step: starts jobs on free slots, flushes the index, drains the results.</summary>
    protected override void OnFrame()
    {
        TryCompleteVersion();
        switch (_downloadStatus)
        {
            case DownStatus.DownloadBegin or DownStatus.DownloadFinished:
                return;
            case DownStatus.Downloading:
                CalculateDownloadSpeed();
                StartJobs();
                break;
            case DownStatus.DownloadError:
                CalculateDownloadSpeed();
                if (_curDownQueue.Count == 0)
                {
                    ShowRetryPopup();
                    _downloadStatus = DownStatus.WaitForContinue;
                }
                break;
        }
        TrySaveFiles();
        DrainResults();
    }

    void StartJobs()
    {
        while (_curDownQueue.Count < _maxDownloadThread && _downloadStack.Count > 0)
        {
            var job = _downloadStack.Pop();
            _curDownQueue[job.url] = job;
            try
            {
                var folder = Path.GetDirectoryName(job.file);
                if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
                var client = GetWebClient(job.url, job.file, job.length);
                job.client = client;
                client.DownloadFileAsync(new Uri(job.url, UriKind.Absolute), job.file);
            }
            catch (Exception failure)
            {
                // Whatever stops the start, a bad address or a folder that cannot be made, the job fails like a
                // transfer would, so it is counted, retried and never lost.
                Log.Error(string.Format(CultureInfo.InvariantCulture, "下载{0}出错:{1}", job.url, failure.Message));
                _curDownQueue.Remove(job.url);
                OnDownloadError(0, job);
                return;
            }
        }
    }

    /// <summary>An idle client re-aimed at the job, or a new one.</summary>
    public IRVWebClient GetWebClient(string url, string file, long length)
    {
        if (mWebClientQueue.TryDequeue(out var idle))
        {
            idle.Url = url;
            idle.FileName = file;
            idle.Length = length;
            idle.BytesReceived = 0;
            return idle;
        }
        return CreateWebClient(url, file, length);
    }

    /// <summary>A new client of the configured kind, its time-outs set and its handlers registered for its whole life.</summary>
    public IRVWebClient CreateWebClient(string url, string file, long length)
    {
        var client = DownloadClientFactory.Create(_webClientType, url, file, length);
        client.TimeOut = DOWNLOAD_TIMEOUT;
        client.ReadWriteTimeOut = DOWNLOAD_TIMEOUT;
        client.DownloadProgressChanged += ProgressChanged;
        client.DownloadFileCompleted += ProgressDone;
        return client;
    }

    public void RecycleWebClient(IRVWebClient? client)
    {
        if (client == null) return;
        client.CancelAsync();
        mWebClientQueue.Enqueue(client);
    }

    // Client threads: only the sending client's count and the locked sum change here.
    void ProgressChanged(object sender, RVDownloadProgressChangedEventArgs e)
    {
        if (sender is not IRVWebClient client) return;
        var delta = e.BytesReceived - client.BytesReceived;
        client.BytesReceived = e.BytesReceived;
        lock (mProgressLock) mProgress += delta;
    }

    void ProgressDone(object sender, RVDownloadCompletedEventArgs e)
    {
        if (sender is not IRVWebClient client) return;
        var error = e.Error ?? (e.Cancelled ? new OperationCanceledException("cancelled") : null);
        var result = new RVDownloadResult(client.Url, error, client, client.BytesReceived);
        lock (_downloadResultList) _downloadResultList.Enqueue(result);
    }

    void DrainResults()
    {
        while (true)
        {
            RVDownloadResult result;
            lock (_downloadResultList)
            {
                if (!_downloadResultList.TryDequeue(out result))
                {
                    ShowProgress();
                    return;
                }
            }
            if (!_curDownQueue.Remove(result.url, out var job)) return;
            RecycleWebClient(result.webClient);
            if (result.error != null)
            {
                Log.Error(string.Format(CultureInfo.InvariantCulture, "下载{0}出错:{1}", result.url, result.error.Message));
                OnDownloadError(result.downByte, job);
                SendPoint("5", "1027", result.url);
                return;
            }
            if (!Verify(result, job)) return;
        }
    }

    void ShowProgress()
    {
        MainUIManager.SetProgress(mSumByte, Interlocked.Read(ref mProgress));
        MainUIManager.SetTitle(BuildTitle());
        if (mDownloadCount >= mMaxDownloadCount) _downloadStatus = DownStatus.DownloadFinished;
    }

    /// <summary>Checks a downloaded file against the list; a match is counted and recorded, anything else fails the job.</summary>
    bool Verify(RVDownloadResult result, RVDownLoadFile job)
    {
        var line = serverData![job.shortFile];
        string md5;
        try
        {
            md5 = Util.RVMD5File(job.file);
        }
        catch (IOException failure)
        {
            // A file that cannot be read for its digest fails like a wrong one: retried, never lost.
            Log.Error(failure.Message);
            md5 = "";
        }
        if (md5 == line.MD5)
        {
            mDownloadCount++;
            _filesInfo?.SetLocalData(line);
            downloadErrorCount = 0;
            SendPoint("5", "1029", result.url);
            return true;
        }
        long size = 0;
        try
        {
            size = new FileInfo(job.file).Length;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "获取本地文件异常：{0},文件:{1}", failure.Message, job.shortFile));
        }
        ClientRunningRecordManager.GetInstance()?.SendMD5ErrorURL(job.url, job.cdnIndex);
        Log.Error(string.Format(CultureInfo.InvariantCulture, "MD5不一样,文件：{0},本地文件MD5:{1} 大小{2},服务器MD5:{3},大小{4},ip:{5}",
            job.shortFile, md5, size, line.MD5, line.Length, GetAddressIP("")));
        OnDownloadError(result.downByte, job);
        SendPoint("5", "1028", result.url);
        return false;
    }

    /// <summary>Takes back the failed attempt's bytes, puts the job on top again with its failover applied, and counts.</summary>
    public void OnDownloadError(long downByte, RVDownLoadFile job)
    {
        lock (mProgressLock) mProgress -= downByte;
        downloadErrorCount++;
        _downloadStack.Push(job);
        job.OnError();
        if (downloadErrorCount > MAX_DOWNLOAD_ERROR_COUNT)
        {
            _downloadStatus = DownStatus.DownloadError;
            Log.Error("Download error downloadErrorCount:" + downloadErrorCount.ToString(CultureInfo.InvariantCulture));
            ShowRetryPopup();
        }
    }

    void ShowRetryPopup() => MainUIManager.ShowPopup(Text(3), Text(4), RestartDownloadRes, Quit, Text(5), Text(6));

    /// <summary>The retry button: the count starts again and jobs start from the next frame.</summary>
    public void RestartDownloadRes()
    {
        downloadErrorCount = 0;
        _downloadStatus = DownStatus.Downloading;
    }

    public string GetAddressIP(string host) => AppConst.mPackageConfig?.ClientIP ?? "";

    /// <summary>Releases the download state and closes the idle clients; called once the list is done with, and by the quit.</summary>
    public void DisposeOnDownloadResFinished()
    {
        serverData = null;
        _downloadStack.Clear();
        _curDownQueue.Clear();
        lock (_downloadResultList) _downloadResultList.Clear();
        foreach (var client in mWebClientQueue) client.Close();
    }

    void ResetDownloadState()
    {
        DisposeOnDownloadResFinished();
        mWebClientQueue = new Queue<IRVWebClient>();
        _downloadStatus = DownStatus.DownloadBegin;
        downloadErrorCount = 0;
        mProgress = 0;
        mSumByte = 0;
        pendingResVersion = null;
    }
}

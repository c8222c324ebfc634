using System.Globalization;
using System.Text;
using Corvane.Engine;

namespace Corvane;

public partial class GameManager
{
    const float sampeRate = 1;
    const float _saveFilesRate = 1;
    float reByteTimer;
    float lastReTime;
    long lastReByte;
    long downLoadSpeed;
    float _lastSaveFilesTimer;
    readonly StringBuilder _titleStringBuilder = new();
    readonly StringBuilder _tempBuilder = new();

    /// <summary>Samples the bytes gained over the last second (not divided by the window's length).</summary>
    public void CalculateDownloadSpeed()
    {
        reByteTimer += Time.Delta;
        if (reByteTimer - lastReTime <= sampeRate) return;
        lastReTime = reByteTimer;
        var progress = Interlocked.Read(ref mProgress);
        downLoadSpeed = Math.Max(0, progress - lastReByte);
        lastReByte = progress;
    }

    /// <summary>Flushes the index at most once a second, so that record writes reach the disk in batches.</summary>
    public void TrySaveFiles()
    {
        _lastSaveFilesTimer += Time.Delta;
        if (_lastSaveFilesTimer <= _saveFilesRate) return;
        _lastSaveFilesTimer = 0;
        SaveFiles();
    }

    /// <summary>A size in MB, or in KB below one MB, with two decimals cut rather than rounded.</summary>
    public static string GetFileSize(double size)
    {
        var mb = Math.Truncate(size / 1048576 * 100) / 100;
        if (mb > 0) return string.Format(CultureInfo.InvariantCulture, "{0}MB", mb.ToString("0.00", CultureInfo.InvariantCulture));
        var kb = Math.Truncate(size / 1024 * 100) / 100;
        return string.Format(CultureInfo.InvariantCulture, "{0}KB", kb.ToString("0.00", CultureInfo.InvariantCulture));
    }

    public string GetDownLoadSpeed()
    {
        _tempBuilder.Clear();
        float speed = downLoadSpeed;
        if (speed < 1024) _tempBuilder.Append('(').Append(speed.ToString("0.0", CultureInfo.InvariantCulture)).Append(" B/S)");
        else if (speed < 1048576) _tempBuilder.Append('(').Append((speed / 1024).ToString("0.0", CultureInfo.InvariantCulture)).Append(" KB/S)");
        else _tempBuilder.Append('(').Append((speed / 1048576).ToString("0.0", CultureInfo.InvariantCulture)).Append(" MB/S)");
        return _tempBuilder.ToString();
    }

    string BuildTitle()
    {
        _titleStringBuilder.Clear();
        _titleStringBuilder.Append(RVTranslator.GetTranslateContent(2, GetFileSize(Interlocked.Read(ref mProgress))))
            .Append('/').Append(GetFileSize(mSumByte)).Append(' ').Append(GetDownLoadSpeed());
        return _titleStringBuilder.ToString();
    }
}

using System.Text;
using Corvane.Engine;

namespace Corvane;

public sealed partial class RVFilesInfo
{
    static readonly UTF8Encoding utf8 = new(encoderShouldEmitUTF8Identifier: false);
    static readonly byte[] _lineEndBytes = [(byte)LINE_END_CHAR];

    void WriteHeader()
    {
        _headers.Clear();
        _headers["Version"] = Version.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _headers["LineMaxSize"] = LINE_MAX_SIZE.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var text = new StringBuilder(HEADERS_BEGIN).Append('\n');
        foreach (var (key, value) in _headers) text.Append(key).Append(':').Append(value).Append('\n');
        text.Append("\r\n");
        try
        {
            _fileStream!.Write(utf8.GetBytes(text.ToString()));
            _fileStream.Flush();
        }
        catch (IOException)
        {
        }
        _headEndPos = _fileStream!.Position;
    }

    /// <summary>Records a verified file as an outside file: its own slot when it has one, else the lowest free slot.</summary>
    public void SetLocalData(ResourceData? resData)
    {
        if (resData == null) return;
        if (!ResourceName.IsSafe(resData.FileName))
        {
            Log.Error("files index: unsafe name not recorded: " + resData.FileName);
            return;
        }
        if (_localResDataMap.TryGetValue(resData.FileName, out var data))
        {
            data.MD5 = resData.MD5;
            data.Length = resData.Length;
            data.IsOutside = true;
        }
        else
        {
            data = new LocalResourceData { FileName = resData.FileName, MD5 = resData.MD5, Length = resData.Length, IsOutside = true, LineIndex = TakeFreeSlot() };
            Keep(data);
        }
        Write(data);
    }

    /// <summary>
    /// Writes a record into its slot (not flushed). A record that cannot be stored is logged, and its slot is cleared
    /// so that an older text there cannot come back at the next opening.
    /// </summary>
    void Write(LocalResourceData data)
    {
        if (_fileStream == null) return;
        var bytes = utf8.GetBytes(data.Parse2String());
        var storable = bytes.Length + 1 <= LINE_MAX_SIZE && !data.FileName.Contains(LINE_END_CHAR) && !data.FileName.Contains('|')
            && !data.FileName.Contains('\n') && !data.MD5.Contains(LINE_END_CHAR) && !data.MD5.Contains('|');
        if (!storable)
        {
            Log.Error("files index: record cannot be stored: " + data.Parse2String());
            bytes = [];
        }
        try
        {
            _fileStream.Position = _headEndPos + (long)data.LineIndex * LINE_MAX_SIZE;
            _fileStream.Write(bytes);
            _fileStream.Write(_lineEndBytes);
        }
        catch (IOException)
        {
            // The map stays right for the run; the next run re-reads what reached the disk.
        }
    }

    /// <summary>
    /// Rewrites the whole index with the written header and 150-byte slots. The old content is first kept whole as
    /// ".bak" (through the atomic writer, so a half-written backup never exists), and restored at the next opening
    /// when the rewrite is cut short.
    /// </summary>
    void ReWriteAll()
    {
        var stream = _fileStream;
        if (stream == null) return;
        var backup = _filesPath + BACKUP_FILES_EX;
        try
        {
            stream.Position = 0;
            var old = new byte[stream.Length];
            stream.ReadExactly(old);
            AtomicFile.Write(backup, old);
            stream.SetLength(0);
            stream.Position = 0;
            WriteHeader();
            foreach (var data in _localResDataMap.Values) Write(data);
            stream.Flush(flushToDisk: true);
            File.Delete(backup);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error("files index rewrite stopped: " + failure.Message);
        }
    }
}

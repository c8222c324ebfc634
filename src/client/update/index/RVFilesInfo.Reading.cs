using System.Globalization;
using System.Text;
using Corvane.Engine;

namespace Corvane;

public sealed partial class RVFilesInfo
{
    // A header longer than this is damage, not a header.
    const int HeaderLimit = 1024;
    // Invalid UTF-8 in a slot is damage: it must not become a name that merely looks like one.
    static readonly UTF8Encoding strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    int slotSize = LINE_MAX_SIZE;
    bool rewriteNeeded;

    /// <summary>Reads "Headers", the "key:value" lines and the closing CR LF; a file without them has no header.</summary>
    void LoadHeader()
    {
        var stream = _fileStream!;
        stream.Position = 0;
        var head = new byte[(int)Math.Min(HeaderLimit, stream.Length)];
        stream.ReadExactly(head);
        var end = IndexOfCrLf(head);
        if (end < 0 || !head.AsSpan().StartsWith("Headers\n"u8)) return;
        _headEndPos = end + 2;
        var text = Encoding.Latin1.GetString(head, 0, end);
        foreach (var line in text.Split('\n').Skip(1))
        {
            if (line.Length == 0) continue;
            var colon = line.IndexOf(':');
            // A line without ":" or a repeated key is damage; the first good entry of a key stands.
            if (colon <= 0)
            {
                rewriteNeeded = true;
                continue;
            }
            if (!_headers.TryAdd(line[..colon], line[(colon + 1)..])) rewriteNeeded = true;
        }
    }

    static int IndexOfCrLf(ReadOnlySpan<byte> bytes)
    {
        for (var i = 0; i + 1 < bytes.Length; i++)
        {
            if (bytes[i] == '\r' && bytes[i + 1] == '\n') return i;
        }
        return -1;
    }

    void LoadBody()
    {
        var stream = _fileStream!;
        if (stream.Length == 0) return;
        if (_headers.Count == 0)
        {
            WriteOldFiles2NewFiles();
            return;
        }
        slotSize = ReadSlotSize();
        if (stream.Length < _headEndPos) return;
        stream.Position = _headEndPos;
        // Read a run of slots at a time into one buffer kept below the large-object size: a whole large index read at
        // once would be a large object, whose collection makes opening cost more than its size.
        var perRead = Math.Max(1, 64 * 1024 / slotSize);
        var buffer = new byte[perRead * slotSize];
        var left = stream.Length - _headEndPos;
        for (var slot = 0; left > 0;)
        {
            var count = (int)Math.Min(buffer.Length, left);
            stream.ReadExactly(buffer, 0, count);
            left -= count;
            for (var start = 0; start < count; start += slotSize, slot++)
                ReadSlot(buffer.AsSpan(start, Math.Min(slotSize, count - start)), slot);
        }
        if (slotSize != LINE_MAX_SIZE || rewriteNeeded) ReWriteAll();
    }

    int ReadSlotSize()
    {
        if (!_headers.TryGetValue("LineMaxSize", out var text)) return LINE_MAX_SIZE;
        if (int.TryParse(text.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var size) && size is >= 16 and <= 65536) return size;
        Log.Error("files index: bad slot size " + text);
        rewriteNeeded = true;
        return LINE_MAX_SIZE;
    }

    /// <summary>
    /// Reads one slot on its own: the text before its first "&amp;". A slot without one, or with a damaged text, is logged
    /// and dropped, and never runs into the next slot; a slot of zero bytes is free.
    /// </summary>
    void ReadSlot(ReadOnlySpan<byte> bytes, int slot)
    {
        var end = bytes.IndexOf((byte)LINE_END_CHAR);
        if (end < 0)
        {
            if (bytes.ContainsAnyExcept((byte)0)) Log.Error($"files index: slot {slot} has no record end");
            return;
        }
        // A lone end mark is a slot that was cleared on purpose.
        if (end == 0) return;
        // Decoded into the stack, not into a string: only the record's own fields are kept.
        Span<char> text = end <= 512 ? stackalloc char[end] : new char[end];
        int length;
        try
        {
            length = strictUtf8.GetChars(bytes[..end], text);
        }
        catch (DecoderFallbackException)
        {
            Log.Error($"files index: slot {slot} is not UTF-8");
            return;
        }
        var data = LocalResourceData.GetFromString(text[..length]);
        if (data == null || _localResDataMap.ContainsKey(data.FileName)) return;
        // The slot where a record lies is what counts: a damaged index number must not let two records share a slot.
        data.LineIndex = slot;
        Keep(data);
    }

    /// <summary>Converts an old plain list (such as the package's own, just copied out) into an index with a header.</summary>
    void WriteOldFiles2NewFiles()
    {
        var stream = _fileStream!;
        string text;
        try
        {
            stream.Position = 0;
            var bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
            text = Encoding.UTF8.GetString(bytes);
        }
        catch (IOException)
        {
            return;
        }
        _localResDataMap.Clear();
        var list = ResourceData.GetResourceDataByFile(text) ?? new Dictionary<string, ResourceData>();
        foreach (var data in list.Values)
        {
            Keep(new LocalResourceData
            {
                FileName = data.FileName,
                MD5 = data.MD5,
                Length = data.Length,
                IsOutside = !OverlayUpgradeFlag && File.Exists(Path.Combine(dataFolder, data.FileName)),
                LineIndex = _localResDataMap.Count,
            });
        }
        // Always, so that even a list with no usable line leaves a file with a header behind it.
        ReWriteAll();
    }

    void Keep(LocalResourceData data)
    {
        _localResDataMap.Add(data.FileName, data);
        while (usedSlots.Count <= data.LineIndex) usedSlots.Add(false);
        usedSlots[data.LineIndex] = true;
    }

    int TakeFreeSlot()
    {
        while (lowestFree < usedSlots.Count && usedSlots[lowestFree]) lowestFree++;
        return lowestFree;
    }
}

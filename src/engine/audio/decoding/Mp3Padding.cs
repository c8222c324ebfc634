namespace Corvane.Engine;

/// <summary>
/// Finds how many silent frames an mp3 decoder hands out before and after the sound: the encoder's delay and padding,
/// written in the encoder tag of the file's first frame, plus the decoder's own fixed delay.
/// </summary>
internal static class Mp3Padding
{
    /// <summary>The delay of the decoder's synthesis filter bank, in frames.</summary>
    const int DecoderDelay = 529;

    /// <summary>The usual encoder delay, assumed for a file that carries no tag.</summary>
    const int DefaultEncoderDelay = 576;

    public static (int Lead, int Tail) Of(ReadOnlySpan<byte> file)
    {
        var frame = FirstFrame(file);
        if (frame < 0 || frame + 4 > file.Length) return (DefaultEncoderDelay + DecoderDelay, 0);
        var header = file[frame..];
        var mpeg1 = (header[1] & 0x08) != 0;
        var mono = (header[3] & 0xC0) == 0xC0;
        var sideInfo = mpeg1 ? (mono ? 17 : 32) : (mono ? 9 : 17);
        var tag = frame + 4 + sideInfo;
        if (!Is(file, tag, "Xing") && !Is(file, tag, "Info")) return (DefaultEncoderDelay + DecoderDelay, 0);
        var flags = file[tag + 7];
        // The optional frame count, byte count, seek table and quality fields come before the encoder extension.
        var extension = tag + 8 + ((flags & 1) != 0 ? 4 : 0) + ((flags & 2) != 0 ? 4 : 0) + ((flags & 4) != 0 ? 100 : 0) + ((flags & 8) != 0 ? 4 : 0);
        // The extension: a 9-byte encoder name, 12 bytes of gains and flags, then 12 bits of delay and 12 of padding.
        var at = extension + 21;
        if (at + 3 > file.Length) return (DefaultEncoderDelay + DecoderDelay, 0);
        var delay = (file[at] << 4) | (file[at + 1] >> 4);
        var padding = ((file[at + 1] & 0x0F) << 8) | file[at + 2];
        return (delay + DecoderDelay, Math.Max(padding - DecoderDelay, 0));
    }

    /// <summary>The offset of the first frame header, past an ID3 tag; -1 when there is none.</summary>
    static int FirstFrame(ReadOnlySpan<byte> file)
    {
        var start = 0;
        if (Is(file, 0, "ID3") && file.Length >= 10)
            start = 10 + ((file[6] & 0x7F) << 21 | (file[7] & 0x7F) << 14 | (file[8] & 0x7F) << 7 | (file[9] & 0x7F));
        for (var i = start; i + 1 < file.Length && i < start + 65536; i++)
            if (file[i] == 0xFF && (file[i + 1] & 0xE0) == 0xE0) return i;
        return -1;
    }

    static bool Is(ReadOnlySpan<byte> file, int at, string text)
    {
        if (at < 0 || at + text.Length > file.Length) return false;
        for (var i = 0; i < text.Length; i++)
            if (file[at + i] != text[i]) return false;
        return true;
    }
}

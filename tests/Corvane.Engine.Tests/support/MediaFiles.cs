using System.Buffers.Binary;
using System.Diagnostics;

namespace Corvane.Engine.Tests;

/// <summary>Sound and film fixtures made at test time: tones written as wave files here, other formats by ffmpeg.</summary>
public static class MediaFiles
{
    static readonly string folder = Directory.CreateTempSubdirectory("corvane-media-").FullName;

    static MediaFiles()
    {
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(folder, recursive: true);
    }

    public static string Folder => folder;

    /// <summary>A sine tone as a 16-bit wave file.</summary>
    public static byte[] ToneWav(double frequency, double seconds, int rate = 48000, int channels = 1, double amplitude = 0.5)
    {
        var frames = (int)(seconds * rate);
        var data = new byte[frames * channels * 2];
        for (var i = 0; i < frames; i++)
        {
            var value = (short)Math.Round(Math.Sin(2 * Math.PI * frequency * i / rate) * amplitude * short.MaxValue);
            for (var c = 0; c < channels; c++) BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan((i * channels + c) * 2), value);
        }
        var file = new byte[44 + data.Length];
        var span = file.AsSpan();
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + data.Length);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], rate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], rate * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], data.Length);
        data.CopyTo(span[44..]);
        return file;
    }

    /// <summary>Writes <paramref name="bytes"/> under <paramref name="name"/> in the fixture folder and answers the path.</summary>
    public static string Write(string name, byte[] bytes)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    /// <summary>A wave file converted by ffmpeg into the format of <paramref name="name"/>'s extension.</summary>
    public static byte[] Encode(byte[] wav, string name)
    {
        var source = Write(Path.GetFileNameWithoutExtension(name) + "-source.wav", wav);
        var target = Path.Combine(folder, name);
        Ffmpeg("-i", source, target);
        return File.ReadAllBytes(target);
    }

    /// <summary>Runs ffmpeg quietly with these arguments, failing the test when it fails.</summary>
    public static void Ffmpeg(params string[] arguments)
    {
        var start = new ProcessStartInfo("ffmpeg") { RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in (string[])["-v", "error", "-y", .. arguments]) start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, "ffmpeg failed: " + errors);
    }
}

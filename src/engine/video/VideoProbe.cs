/*
 * Runs the probe program on a film and turns its JSON answer into a VideoInfo. Read starts the
 * process, drains its two pipes, checks the exit code and hands the text to Parse. Parse takes the
 * first video stream and fills gaps through Rate and Number, which answer null for an absent or
 * unparsable text so that fallbacks chain with "??". Nothing is kept between calls.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Corvane.Engine;

/// <summary>Asks the decoder's probe program what a film holds. A film it cannot read throws, with the probe's reason.</summary>
internal static class VideoProbe
{
    public static VideoInfo Read(string probe, string path)
    {
        var start = new ProcessStartInfo(probe) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        // ArgumentList passes each entry as one argument, so a path with spaces needs no quoting
        // here.
        foreach (var argument in (string[])["-v", "error", "-print_format", "json", "-show_entries",
                     "stream=codec_type,width,height,avg_frame_rate,r_frame_rate,nb_frames,duration:format=duration", "-i", path])
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("the probe did not start");
        // The error pipe is drained while this thread reads the output. Read one after the other,
        // a probe that filled the error pipe would block and never end its output.
        var errors = process.StandardError.ReadToEndAsync();
        var text = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidDataException(FirstLine(errors.Result) ?? $"the probe ended with code {process.ExitCode}");
        return Parse(text);
    }

    internal static VideoInfo Parse(string json)
    {
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        JsonElement? video = null;
        var hasAudio = false;
        if (root.TryGetProperty("streams", out var streams))
            foreach (var stream in streams.EnumerateArray())
            {
                var type = stream.TryGetProperty("codec_type", out var kind) ? kind.GetString() : null;
                if (type == "video" && video is null) video = stream;
                hasAudio |= type == "audio";
            }
        if (video is not { } picture) throw new InvalidDataException("it holds no picture");
        var width = picture.GetProperty("width").GetInt32();
        var height = picture.GetProperty("height").GetInt32();
        // An average of "0/0" counts as absent, so the next rate is tried, and 25 is the last
        // resort.
        var rate = Rate(picture, "avg_frame_rate") ?? Rate(picture, "r_frame_rate") ?? 25.0;
        var length = Number(picture, "duration") ?? (root.TryGetProperty("format", out var format) ? Number(format, "duration") : null) ?? 0.0;
        // Without a stored count the frames are estimated: 10 s at 30000/1001 is 299.7, so 300. An
        // unknown length gives 0.
        var frames = (long?)Number(picture, "nb_frames") ?? (long)Math.Round(length * rate);
        return new VideoInfo(width, height, rate, length, frames, hasAudio);
    }

    /// <summary>A rate written as a fraction, "30000/1001"; none when absent or zero.</summary>
    static double? Rate(JsonElement stream, string name)
    {
        if (!stream.TryGetProperty(name, out var value) || value.GetString() is not { } text) return null;
        var parts = text.Split('/');
        if (parts.Length != 2 || !double.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var top)
            || !double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var bottom) || top <= 0 || bottom <= 0)
            return null;
        return top / bottom;
    }

    /// <summary>The probe writes numbers as strings, in an invariant form.</summary>
    static double? Number(JsonElement element, string name) =>
        element.TryGetProperty(name, out var value) && value.GetString() is { } text
            && double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : null;

    /// <summary>
    /// Null when the text holds only blank lines, which lets Read fall back to the exit code.
    /// </summary>
    static string? FirstLine(string text) =>
        text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault();
}

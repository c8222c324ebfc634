using Corvane.Engine.Tests;

namespace Corvane.Client.Tests;

/// <summary>
/// Films made by ffmpeg at test time, whose every frame shows its own number as a grey level, and the decoder
/// processes this test process has running, read from the system so that no count inside the game is trusted.
/// </summary>
static class Films
{
    public const int Rate = 10;

    static readonly Lazy<string> counting = new(() =>
    {
        var path = Path.Combine(MediaFiles.Folder, "counting.mp4");
        // Luma 16 + 7n in the video range: each frame's grey tells its number n apart from its neighbours'.
        MediaFiles.Ffmpeg("-f", "lavfi", "-i", $"testsrc=size=64x48:rate={Rate}:duration=3",
            "-vf", "geq=lum='16+7*N':cb=128:cr=128", "-c:v", "libx264", "-pix_fmt", "yuv420p", "-crf", "0", "-g", "10", path);
        return path;
    });

    /// <summary>Three seconds of 64x48 at ten frames a second, without sound.</summary>
    public static string Counting => counting.Value;

    /// <summary>The frame number shown in a pixel of the counting film, from its red byte.</summary>
    public static int NumberIn(byte red) => (int)Math.Round(red * 219 / 255.0 / 7.0);

    /// <summary>
    /// The ids of this process's children that run the decoder. Threads and children come and go while this reads,
    /// so a file that vanished between listing and reading counts as nothing.
    /// </summary>
    public static int[] RunningDecoders() =>
        [.. Directory.GetDirectories($"/proc/{Environment.ProcessId}/task")
            .SelectMany(task => ReadOrEmpty(Path.Combine(task, "children")).Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Select(int.Parse)
            .Where(child => ReadOrEmpty($"/proc/{child}/comm").Trim() == "ffmpeg")];

    static string ReadOrEmpty(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception gone) when (gone is IOException or UnauthorizedAccessException)
        {
            return "";
        }
    }
}

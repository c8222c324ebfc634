using System.Globalization;
using System.Text;
using Corvane;
using Corvane.Engine;

/// <summary>
/// Counts which translation ids the game uses, for the process's life, and writes the counts as a usage report from a
/// button in the debug overlay. Ids above 29999 are not translation texts and are not counted. The report lands in the
/// persistent data folder under "Editor/LocalizationTool", named by the local time in a fixed form, and is written whole.
/// </summary>
[ScriptVisible]
public class LocalizationTool : Behaviour
{
    const int LastTranslationId = 29999;
    public const string ReportFolder = "Editor/LocalizationTool";

    /// <summary>Use counts by translation id, in the order of first use.</summary>
    [ScriptVisible]
    public static readonly Dictionary<int, int> TranslateIDUse = new();

    /// <summary>Where the time of a report's name comes from; tests fix it.</summary>
    internal static Func<DateTime> LocalNow = () => LocalDates.Device.Now;

    [ScriptVisible]
    public static void Use(int id)
    {
        if (id > LastTranslationId) return;
        TranslateIDUse[id] = TranslateIDUse.GetValueOrDefault(id) + 1;
    }

    /// <summary>Writes the report and answers its path; a failure to write reaches the caller with the old file untouched.</summary>
    public static string WriteReport()
    {
        var stamp = LocalNow().ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        var path = Path.Combine(App.DataFolder, ReportFolder, "运行Use" + stamp + ".txt");
        var report = new StringBuilder();
        foreach (var (id, count) in TranslateIDUse)
            report.Append(CultureInfo.InvariantCulture, $"ID:{id},  使用次数:{count}").Append('\n');
        AtomicFile.WriteText(path, report.ToString());
        return path;
    }

    protected override void OnDebugGui()
    {
        if (!DebugGui.Button(new Rect(100, 100, 100, 100), "记录翻译表使用")) return;
        try
        {
            Log.Info("LocalizationTool: wrote " + WriteReport());
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error("LocalizationTool: the usage report could not be written: " + failure.Message);
        }
    }
}

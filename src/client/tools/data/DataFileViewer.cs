using System.Globalization;
using System.Text.Json.Nodes;
using Corvane.Engine;

/// <summary>
/// Shows a JSON data file of the persistent data folder in the UI text on its object, and lets the scripts count a
/// key up in it: the file is read, the number raised, the file saved whole and shown again.
/// </summary>
[ScriptVisible]
public class DataFileViewer : Behaviour
{
    /// <summary>The file, relative to the persistent data folder.</summary>
    public string fileName = "tools.json";

    readonly JsonFile file = new();

    FileInfo Info => new(Path.Combine(App.DataFolder, fileName));

    /// <summary>Reads the file again and shows it; answers the text shown.</summary>
    [ScriptVisible]
    public string Show()
    {
        file.Load(Info);
        var shown = file.data.ToJsonString();
        if (GetComponent<Text>() is { } text) text.Value = shown;
        return shown;
    }

    /// <summary>Raises the number under the key by one (from 0), saves the file and shows it.</summary>
    [ScriptVisible]
    public string CountUp(string key)
    {
        file.Load(Info);
        var count = file.data[key] is JsonValue value && value.TryGetValue<int>(out var number) ? number : 0;
        file.data[key] = count + 1;
        file.Save(Info);
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"DataFileViewer: {fileName} saved with {key} = {count + 1}"));
        return Show();
    }

    protected override void OnStart() => Show();
}

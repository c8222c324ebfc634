using System.Text.Json;
using System.Text.Json.Nodes;
using Corvane.Engine;

/// <summary>
/// A data file that holds one JSON object. Loading a file that is not a JSON object keeps the data there was and says
/// so in one line naming the file; saving turns the data into text first and then replaces the file whole, so a failed
/// save leaves the file as it was rather than empty.
/// </summary>
public class JsonFile : DataFile
{
    new JsonObject? _data;

    public new JsonObject data
    {
        get => _data ??= new JsonObject();
        set => _data = value;
    }

    public new JsonFile Load(FileInfo? info)
    {
        this.info = info;
        if (info is null || !File.Exists(info.FullName)) return this;
        try
        {
            if (JsonNode.Parse(File.ReadAllText(info.FullName)) is JsonObject read) _data = read;
            else Log.Error($"{info.FullName} holds no JSON object; the data stays as it was.");
        }
        catch (Exception failure) when (failure is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"{info.FullName} cannot be read as JSON ({failure.Message}); the data stays as it was.");
        }
        return this;
    }

    public new JsonFile Save(FileInfo? info)
    {
        if (info is not null) this.info = info;
        if (this.info is null)
        {
            Log.Error("Missing file information. Save failed.");
            return this;
        }
        var text = data.ToJsonString();
        AtomicFile.WriteText(this.info.FullName, text);
        return this;
    }
}

using Corvane.Engine;

namespace Corvane;

/// <summary>Where a loaded asset came from: its bundle and its name there.</summary>
[ScriptVisible]
public class AssetInfo
{
    [ScriptVisible] public string abName;
    [ScriptVisible] public string assetName;

    [ScriptVisible]
    public AssetInfo(string abName, string assetName)
    {
        this.abName = abName;
        this.assetName = assetName;
    }
}

/// <summary>
/// The special templates that the bundle manager preloads outside the game mode, handed out one at a time. The list
/// is empty in this game, so every call answers "" and nothing is preloaded.
/// </summary>
public static class SlAsset
{
    public static readonly List<string> speAsset = new();
    public static int speLoadCount;

    /// <summary>The next special name, or "" once all are handed out.</summary>
    public static string GetAssetName() => speLoadCount < speAsset.Count ? speAsset[speLoadCount++] : "";
}

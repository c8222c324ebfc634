using Corvane.Engine;

// Bundle names as callers give them, turned into the names the maps are keyed by.
public partial class ResourceManager
{
    /// <summary>
    /// Lower case with ".unity3d" when there is no extension, a short name (no "/") looked up in the manifest; the
    /// platform's manifest name stays as given. None for a short name the manifest does not list, which is not cached.
    /// </summary>
    [ScriptVisible]
    public string? GetRealAssetPath(string abName)
    {
        if (realAssetPathDic.TryGetValue(abName, out var known)) return known;
        var name = abName;
        if (name != m_ManifestName)
        {
            name = name.ToLowerInvariant();
            if (!name.Contains('.', StringComparison.Ordinal)) name += ".unity3d";
            if (!name.Contains('/', StringComparison.Ordinal) && !m_Manifests.TryGetValue(name, out name)) return null;
        }
        realAssetPathDic[abName] = name;
        return name;
    }

    /// <summary>The resolved bundle name: <see cref="GetRealAssetPath"/>, then the language redirect. A name the manifest does not know fails.</summary>
    [ScriptVisible]
    public string GetRealABName(string abName) =>
        overwriteLang(GetRealAssetPath(abName) ?? throw new ArgumentException($"No bundle of the manifest is named \"{abName}\"", nameof(abName)));

    /// <summary>
    /// "lang/x.unity3d" becomes "lang/x.zh-hans"; then, with a current language, every name ending in the default
    /// language takes the current one, also outside "lang/".
    /// </summary>
    string overwriteLang(string name)
    {
        if (name.StartsWith("lang/", StringComparison.Ordinal) && name.EndsWith(".unity3d", StringComparison.Ordinal))
            name = (name[..^".unity3d".Length] + "." + m_langDef).ToLowerInvariant();
        if (!string.IsNullOrEmpty(m_langCur) && name.EndsWith(m_langDef, StringComparison.Ordinal))
            name = name.Replace(m_langDef, m_langCur, StringComparison.Ordinal).ToLowerInvariant();
        return name;
    }
}

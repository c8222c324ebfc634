using Corvane.Engine;

namespace Corvane.Packer;

/// <summary>How a content file's ending gives its asset kind; the ending is cut from the file's path to give the asset's name.</summary>
internal static class SourceKinds
{
    /// <summary>The sprite sheet beside a picture; it travels with the picture.</summary>
    public const string SpriteSheetEnding = ".png.json";

    static readonly (string Ending, string Kind)[] table =
    [
        (".template.json", AssetKinds.Template),
        (".scene.json", AssetKinds.Scene),
        (".material.json", AssetKinds.Material),
        (".skeleton.json", AssetKinds.Skeleton),
        (".glb", AssetKinds.Model),
        (".mixer.json", AssetKinds.Mixer),
        (".font.json", AssetKinds.Font),
        (".clip.json", AssetKinds.Clip),
        (".png", AssetKinds.Picture),
        (".lua", AssetKinds.Text),
        (".txt", AssetKinds.Text),
        (".json", AssetKinds.Text),
        (".csv", AssetKinds.Text),
        (".xml", AssetKinds.Text),
        (".pb", AssetKinds.Text),
        (".bytes", AssetKinds.Text),
        (".mp3", AssetKinds.Audio),
        (".ogg", AssetKinds.Audio),
        (".wav", AssetKinds.Audio),
        (".mp4", AssetKinds.Video),
        (".ttf", AssetKinds.Font),
        (".otf", AssetKinds.Font),
    ];

    /// <summary>The kind of a file and its asset name (its path without the ending); unknown endings are plain bytes.</summary>
    public static (string Kind, string Name) Of(string relativePath)
    {
        foreach (var (ending, kind) in table)
            if (relativePath.EndsWith(ending, StringComparison.OrdinalIgnoreCase)) return (kind, relativePath[..^ending.Length]);
        var dot = relativePath.LastIndexOf('.');
        return (AssetKinds.Bytes, dot > relativePath.LastIndexOf('/') + 1 ? relativePath[..dot] : relativePath);
    }
}

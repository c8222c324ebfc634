namespace Corvane.Packer;

/// <summary>An asset found in the content folder: where it goes, its name and kind, and its files (main first).</summary>
internal sealed record SourceAsset(string Bundle, string Name, string Kind, IReadOnlyList<SourceFile> Files)
{
    public SourceFile Main => Files[0];
}

/// <summary>A content file: its path relative to the content folder, and the path it is stored under in its bundle or the package.</summary>
internal sealed record SourceFile(string ContentPath, string StoredPath);

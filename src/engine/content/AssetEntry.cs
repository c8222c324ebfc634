namespace Corvane.Engine;

/// <summary>
/// One asset of a bundle's index: its name, its kind and the archive entries it is read from (the main file first,
/// then files beside it, such as a picture's sprite sheet), each with its length and MD5.
/// </summary>
public sealed record AssetEntry(string Name, string Kind, IReadOnlyList<StoredFile> Files);

/// <summary>An archive entry of a bundle, with what it must hold.</summary>
public sealed record StoredFile(string Path, long Length, string Md5);

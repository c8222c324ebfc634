namespace Corvane.Engine;

/// <summary>Files of a folder, by paths relative to it with "/" between names.</summary>
internal sealed class FolderFiles(string root) : IContentFiles
{
    public byte[] Read(string path)
    {
        if (path.Split('/').Contains("..")) throw new IOException($"\"{path}\" leaves its folder");
        return File.ReadAllBytes(Path.Combine(root, path));
    }

    public void Dispose() { }
}

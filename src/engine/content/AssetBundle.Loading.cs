namespace Corvane.Engine;

public sealed partial class AssetBundle
{
    /// <summary>Every loaded bundle.</summary>
    [ScriptVisible]
    public static AssetBundle[] GetAllLoadedAssetBundles() => Engine.Current.Content.Bundles.ToArray();

    /// <summary>
    /// Loads a bundle from a file whose archive starts <paramref name="offset"/> bytes in. None, with an error
    /// logged, when the file is missing, truncated or garbled, or a bundle of the same name is loaded.
    /// </summary>
    [ScriptVisible]
    public static AssetBundle? LoadFromFile(string path, ulong offset = 0) => Register(OpenFile(path, offset), path);

    [ScriptVisible]
    public static BundleLoad LoadFromFileAsync(string path, ulong offset = 0)
    {
        var operation = new BundleLoad();
        operation.Run(() => OpenFile(path, offset), opened => operation.AssetBundle = Register(opened, path));
        return operation;
    }

    /// <summary>
    /// Loads a bundle from a seekable stream, read as it is needed while the bundle is loaded. The stream stays the
    /// caller's: it must stay open until the bundle is unloaded, and the caller closes it then.
    /// </summary>
    [ScriptVisible]
    public static AssetBundle? LoadFromStream(Stream stream) => Register(Open(stream, ownsStream: false, "a stream"), "a stream");

    [ScriptVisible]
    public static BundleLoad LoadFromStreamAsync(Stream stream)
    {
        var operation = new BundleLoad();
        operation.Run(() => Open(stream, ownsStream: false, "a stream"), opened => operation.AssetBundle = Register(opened, "a stream"));
        return operation;
    }

    /// <summary>Loads a bundle from bytes in memory.</summary>
    public static AssetBundle? LoadFromMemory(byte[] bytes) =>
        Register(Open(new MemoryStream(bytes, writable: false), ownsStream: true, "memory"), "memory");

    static Opened? OpenFile(string path, ulong offset)
    {
        Stream stream;
        try
        {
            stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 4096);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Unable to open the bundle {path}: {failure.Message}");
            return null;
        }
        if (offset > 0)
        {
            if ((long)offset > stream.Length)
            {
                stream.Dispose();
                Log.Error($"Unable to read the bundle {path}: the offset {offset} lies past its end");
                return null;
            }
            stream.Position = (long)offset;
            stream = new OffsetStream(stream, (long)offset);
        }
        return Open(stream, ownsStream: true, path);
    }

    /// <summary>The pool-thread part of a load: opening and checking the archive.</summary>
    static Opened? Open(Stream stream, bool ownsStream, string origin)
    {
        try
        {
            var (files, index) = ArchiveFiles.Open(stream, ownsStream);
            return new Opened(files, index);
        }
        catch (Exception failure)
        {
            if (ownsStream) stream.Dispose();
            Log.Error($"Failed to read the bundle from {origin}: {failure.Message}");
            return null;
        }
    }

    /// <summary>The main-thread part: the bundle joins the loaded ones, unless one of its name is loaded.</summary>
    static AssetBundle? Register(Opened? opened, string origin)
    {
        if (opened is null) return null;
        var content = Engine.Current.Content;
        if (content.Find(opened.Index.Name) is not null)
        {
            opened.Files.Dispose();
            Log.Error($"The bundle {opened.Index.Name} from {origin} can't be loaded because another bundle of that name is already loaded");
            return null;
        }
        var bundle = new AssetBundle(opened.Index.Name, new AssetStore(opened.Index.Name, opened.Files, opened.Index.Assets, content));
        content.Add(bundle);
        bundle.Register();
        return bundle;
    }

    sealed record Opened(ArchiveFiles Files, BundleIndex Index);
}

using Corvane;
using Corvane.Engine;
using Corvane.Lua;

// Where bundle files lie and how packaged files are read: stored names, skipped offsets and scrambling.
public partial class ResourceManager
{
    /// <summary>An outside file lies in the data folder under its own name; a packaged one under its stored name.</summary>
    [ScriptVisible]
    public string GetFilePath(string abName) =>
        GameManager.IsOutside(abName) ? Util.GetRelativePath(true) + abName : m_BaseDownloadingURL + GetFilePrefix(abName);

    [ScriptVisible]
    public static string GetFilePrefix(string abName) => AssetsNaming.GetFilePrefix(abName);

    [ScriptVisible]
    public static ulong GetFilePrefixOffset(bool isOutside) => AssetsNaming.GetFilePrefixOffset(isOutside);

    [ScriptVisible]
    public static bool IsNeedXor(bool isOutside) => AssetsNaming.IsNeedXor(isOutside);

    /// <summary>A whole file for scripts, descrambled when it is packaged and scrambled; empty when it cannot be read.</summary>
    [ScriptVisible]
    public LuaByteBuffer LoadFileBuffer(string path, bool isOutside)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return new LuaByteBuffer([]);
        }
        if (!isOutside && AppConst.IsNeedXor()) XorStream.DecodeCopy(bytes, AssetsNaming.XorKeyBytes());
        return new LuaByteBuffer(bytes);
    }

    /// <summary>
    /// Makes a packaged video readable as an outside file: copied into the data folder without its leading bytes
    /// when the package prefixes its files. Then <paramref name="func"/>, then <paramref name="luaFunc"/>.
    /// </summary>
    [ScriptVisible]
    public void DecodeVideo(string videoName, Action? func, LuaFunction? luaFunc)
    {
        void End()
        {
            func?.Invoke();
            if (luaFunc is null) return;
            luaFunc.Call();
            luaFunc.Dispose();
        }
        if (!AppConst.IsNeedEncode() || GameManager.IsOutside(videoName))
        {
            End();
            return;
        }
        StartTask(PackagedFileCopy.CopyFileWithOffset(Util.AppContentPath() + GetFilePrefix(videoName), Util.DataPath + videoName,
            AppConst.EncodeAssetBundleOff, () =>
            {
                // Without the update manager there is no file index to mark it in.
                GameMgr?.AddVideoFile(videoName);
                End();
            }, null));
    }
}

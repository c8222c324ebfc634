using System.Collections;
using System.Globalization;
using Corvane.Engine;

namespace Corvane;

public partial class GameManager
{
    /// <summary>Copies the package's resource version and resource list into the data folder, descrambled.</summary>
    public IEnumerator CopyResToSD()
    {
        Directory.CreateDirectory(Util.DataPath);
        MainUIManager.SetTitleByTranslateID(9);
        yield return Wait.EndOfFrame;
        if (!AppConst.IsS())
        {
            yield return MoveTxtImmediate();
            AddOutSideFile(ResVersionFile.Name);
            AddOutSideFile(MAIN_FILE_NAME);
        }
        SaveFiles();
    }

    public IEnumerator MoveTxtImmediate()
    {
        var dataPath = Util.DataPath;
        var resPath = Util.AppContentPath();
        var key = AppConst.GetXorKey();
        yield return MoveFile2Replace(GetInFilePath(resPath, "", ResVersionFile.Name), dataPath + ResVersionFile.Name, key);
        yield return MoveFile2Replace(GetInFilePath(resPath, "", MAIN_FILE_NAME), dataPath + MAIN_FILE_NAME, key);
        Settings.SetString(PackagedFileCopy.CopiedKey, App.Version);
        RVFilesInfo.OverlayUpgradeFlag = true;
    }

    public IEnumerator MoveFile2Replace(string infile, string outfile, string k) => PackagedFileCopy.MoveFile2Replace(infile, outfile, k);

    public string GetInFilePath(string root, string subfolder, string file) => AssetsNaming.GetInFilePath(root, subfolder, file);

    public static bool NeedExtracted() => PackagedFileCopy.NeedExtracted(Util.DataPath);

    public static void SetExtract(bool val) => PackagedFileCopy.SetExtract(val);

    [ScriptVisible]
    public static IEnumerator CopyFile(string infile, string outfile) => PackagedFileCopy.CopyFile(infile, outfile);

    [ScriptVisible]
    public static IEnumerator CopyFileWithOffset(string infile, string outfile, int offset, Action? func, Corvane.Lua.LuaFunction? luaFunc) =>
        PackagedFileCopy.CopyFileWithOffset(infile, outfile, offset, func, luaFunc == null ? null : () => luaFunc.Call());

    [ScriptVisible]
    public static bool IsFilePrefix() => AppConst.NeedFilePrefix && SDKManager.GetBundleID() == AppConst.FilePrefixBundleID;

    [ScriptVisible]
    public static int GetEncodeOffset() => IsFilePrefix() ? AppConst.EncodeAssetBundleOff : 0;

    [ScriptVisible]
    public static bool IsFilePrefix2() => AppConst.NeedXor && SDKManager.GetBundleID() == AppConst.XorPrefixBundleID;

    /// <summary>Copies the current language's resources out of the package when the scripts asked for it.</summary>
    public IEnumerator CopyMusResToDataPath()
    {
        if (!mNeedCopyMulRes) yield break;
        var language = AppConst.Language.ToString(CultureInfo.InvariantCulture);
        var list = Util.AppContentPath() + string.Format(CultureInfo.InvariantCulture, "language/langres_{0}.txt", language);
        if (!File.Exists(list))
        {
            Log.Error("不存在文件路径： " + list);
            yield break;
        }
        string[] lines;
        try
        {
            lines = File.ReadAllLines(list);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error("不存在文件路径： " + list + " " + failure.Message);
            yield break;
        }
        var folder = Util.AppContentPath() + string.Format(CultureInfo.InvariantCulture, "mul/{0}/", language);
        foreach (var line in lines)
        {
            if (line.Trim().Length == 0) continue;
            var pieces = line.Split('|');
            if (pieces.Length > 2 && long.TryParse(pieces[2].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var length)
                && ResourceName.IsSafe(pieces[0].Trim()))
                yield return CopyMulRes(folder, pieces[0].Trim(), pieces[1].Trim(), length);
            else Log.Error("文件有误： " + list);
        }
        yield return null;
    }

    /// <summary>Copies one language resource as it is stored and records it as an outside file.</summary>
    public IEnumerator CopyMulRes(string mulresPath, string name, string md5, long length)
    {
        if (!ResourceName.IsSafe(name))
        {
            Log.Error("文件有误： " + name);
            yield break;
        }
        var rd = new ResourceData(name, md5, length);
        var source = mulresPath + name;
        if (IsFilePrefix()) source = mulresPath + AppConst.FilePrefix + name;
        else if (IsFilePrefix2()) source = mulresPath + Util.GetBundleNameMD5(AppConst.XorPrefix + name, SDKManager.GetBundleID(), false);
        var target = Util.DataPath + name;
        // Copied whole and replaced atomically: the target is never deleted or emptied when the source cannot be read.
        yield return PackagedFileCopy.CopyFile(source, target);
        if (!File.Exists(target)) yield break;
        mFileOutSide.Add(name);
        if (_filesInfo != null)
        {
            _filesInfo.SetLocalData(rd);
            _filesInfo.SetOutside(name, true);
        }
        SaveFiles();
    }
}

using Corvane.Engine;

namespace Corvane;

/// <summary>
/// Where and how a packaged file is stored under the package's naming mode (plain, file prefix, or XOR), from the
/// application constants. Outside files, in the data folder, never carry an altered name, an offset or scrambling.
/// The bundle manager and the start-up copies follow these rules.
/// </summary>
public static class AssetsNaming
{
    /// <summary>The stored name of a packaged bundle.</summary>
    public static string GetFilePrefix(string name)
    {
        if (!AppConst.IsNeedEncode() && !AppConst.IsNeedXor()) return name;
        // The raw switches, not the package-id tests: so the packer and the client agree when both are set.
        var prefix = AppConst.NeedFilePrefix ? AppConst.FilePrefix : AppConst.NeedXor ? AppConst.XorPrefix : "";
        return PackagedNames.Bundle(name, prefix, AppConst.NeedXor, SDKManager.GetBundleID());
    }

    /// <summary>The number of leading bytes to skip when reading a bundle file.</summary>
    public static ulong GetFilePrefixOffset(bool isOutside) =>
        isOutside || !AppConst.NeedFilePrefix || SDKManager.GetBundleID() != AppConst.FilePrefixBundleID ? 0 : (ulong)Math.Max(0, AppConst.EncodeAssetBundleOff);

    public static bool IsNeedXor(bool isOutside) => !isOutside && AppConst.IsNeedXor();

    /// <summary>The packaged path of a text file: <paramref name="subfolder"/> is empty or ends in "/".</summary>
    public static string GetInFilePath(string root, string subfolder, string file)
    {
        if (AppConst.IsNeedEncode()) return root + PackagedNames.Text(subfolder, file, AppConst.FilePrefix, false, "");
        if (AppConst.IsNeedXor()) return root + PackagedNames.Text(subfolder, file, AppConst.XorPrefix, true, SDKManager.GetBundleID());
        return root + subfolder + file;
    }

    /// <summary>The bytes of the XOR key, empty when the package does not scramble.</summary>
    public static byte[] XorKeyBytes() => PackagedNames.KeyBytes(AppConst.GetXorKey());
}

namespace Corvane;

/// <summary>The native constants text: server addresses and switches. A field the text lacks keeps its default.</summary>
public class AppConstJson
{
    public bool NeedXor;
    public string XorPrefix = "";
    public string XorPrefixBundleID = "";
    public bool UseSDK;
    public string CenterServerIP = "";
    public string CenterServerPort = "8055";
    public string PackageConfigPort = "8066";
    public string PointServerIP = "";
    // The text's default differs from the constants' own "8065"; a text without the port uses this one.
    public string PointServerPort = "8066";
    public string MultiCenterUrl = "";
}

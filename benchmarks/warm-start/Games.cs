using Corvane.Servers;

namespace Corvane.Benchmarks.WarmStart;

/// <summary>The two games that are timed, packed by the executable: the repository's sample, and a package whose first scene is empty.</summary>
static class Games
{
    public static string PackSample(string corvane, string work)
    {
        var packed = Path.Combine(work, "sample");
        Timed.Play(corvane, ["pack", Path.Combine(Published.Repository, "sample"), "--out", packed], until: null);
        return packed;
    }

    public static string PackEmptyScene(string corvane, string work)
    {
        var content = Directory.CreateDirectory(Path.Combine(work, "empty-content")).FullName;
        Directory.CreateDirectory(Path.Combine(content, "scenes"));
        File.WriteAllText(Path.Combine(content, "content.json"), """{"bundles": [], "firstScene": "Empty"}""");
        File.WriteAllText(Path.Combine(content, "scenes", "Empty.scene.json"), """{"roots": [{"name": "Camera", "components": [{"type": "Camera"}]}]}""");
        var packed = Path.Combine(work, "empty");
        Timed.Play(corvane, ["pack", content, "--out", packed], until: null);
        return packed;
    }

    /// <summary>The native constants that point the client at the local servers, as the run script writes them.</summary>
    public static string Constants(string work, LocalServers servers)
    {
        var config = new Uri(servers.ConfigAddress);
        var point = new Uri(servers.PointAddress);
        var file = Path.Combine(work, "constants.json");
        File.WriteAllText(file, $$"""
            {"NeedXor":false,"XorPrefix":"","XorPrefixBundleID":"","UseSDK":true,
             "CenterServerIP":"http://{{config.Host}}","CenterServerPort":"{{config.Port}}","PackageConfigPort":"{{config.Port}}",
             "PointServerIP":"http://{{point.Host}}","PointServerPort":"{{point.Port}}","MultiCenterUrl":""}
            """);
        return file;
    }
}

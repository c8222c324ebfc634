using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;

namespace Corvane.EndToEnd.Tests.Tour;

/// <summary>
/// The sample packed into a folder and served by a real "corvane serve" on free ports. The package configuration
/// names the game server, so that the scripts join this one whatever port it took.
/// </summary>
public sealed class ServedSample : IDisposable
{
    readonly Process process;

    ServedSample(string folder, Process process, OutputLines output, Dictionary<string, Uri> addresses)
    {
        Folder = folder;
        this.process = process;
        Output = output;
        Addresses = addresses;
    }

    /// <summary>The packed sample: "package" ships with the game, "cdn" is what the content server serves.</summary>
    public string Folder { get; }

    public string Package => Path.Combine(Folder, "package");

    public OutputLines Output { get; }

    /// <summary>The servers' addresses by name: config, content, point, game.</summary>
    public Dictionary<string, Uri> Addresses { get; }

    /// <summary>The names of the files that the content server has sent, in order.</summary>
    public IReadOnlyList<string> Served =>
        Output.All.Where(line => line.StartsWith("served ", StringComparison.Ordinal)).Select(line => line["served ".Length..]).ToArray();

    public static ServedSample Start(string folder)
    {
        var (packExit, packOutput) = Executable.Run(null, "pack", Executable.SampleFolder, "--out", folder);
        if (packExit != 0) throw new TourException("pack", "corvane pack failed", packOutput);
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in new[] { Path.Combine(AppContext.BaseDirectory, "corvane.dll"), "serve", folder })
            start.ArgumentList.Add(argument);
        var process = Process.Start(start)!;
        var output = new OutputLines(process, "corvane serve");
        var addresses = new Dictionary<string, Uri>();
        foreach (var name in new[] { "config", "content", "point", "game" })
        {
            var line = output.WaitFor(each => each.StartsWith(name + " ", StringComparison.Ordinal), "serve: the address of the " + name + " server");
            var value = line[(name.Length + 1)..];
            addresses[name] = new Uri(name == "game" ? "tcp://" + value : value);
        }
        var served = new ServedSample(folder, process, output, addresses);
        served.NameTheGameServer();
        return served;
    }

    /// <summary>Constants for the game, as the phone's native layer would hand them over, naming these servers.</summary>
    public string WriteConstants(string path)
    {
        var config = Addresses["config"].Port.ToString(CultureInfo.InvariantCulture);
        var point = Addresses["point"].Port.ToString(CultureInfo.InvariantCulture);
        File.WriteAllText(path, $$"""
            {"NeedXor":false,"XorPrefix":"","XorPrefixBundleID":"","UseSDK":true,
             "CenterServerIP":"http://127.0.0.1","CenterServerPort":"{{config}}","PackageConfigPort":"{{config}}",
             "PointServerIP":"http://127.0.0.1","PointServerPort":"{{point}}","MultiCenterUrl":""}
            """);
        return path;
    }

    /// <summary>The configuration server reads its file at each request, so the game server's port can be added now.</summary>
    void NameTheGameServer()
    {
        var file = Path.Combine(Folder, "package-config.json");
        var config = JsonNode.Parse(File.ReadAllText(file))!.AsObject();
        config["ServerListIP"] = Addresses["game"].Host;
        config["ServerListPort"] = Addresses["game"].Port.ToString(CultureInfo.InvariantCulture);
        File.WriteAllText(file, config.ToJsonString());
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
        process.Dispose();
    }
}

/*
 * Serves a packed sample from local servers, kills the game repeatedly while it downloads, and
 * checks the data folder after each kill and after a last full run. The served "cdn" folder is the
 * truth: Rewrite lists its files with their hashes, Release reads them back, and Publish announces
 * the version. The game's side is read from its own files, with Index giving the records and
 * VersionOf the release it says is complete. Files must be changed first, then listed, then
 * published, or the list would not match what is served.
 */
using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;
using Corvane.Servers;

namespace Corvane.EndToEnd.Tests;

/// <summary>
/// The real executable killed at seeded random moments during an install and an upgrade against the local servers:
/// after every kill the data folder holds no damaged file that the index calls good, and a last start reaches exactly
/// the server's files.
/// </summary>
public sealed class UpdateKillTests : IDisposable
{
    /// <summary>
    /// The kills share one data folder, so each start continues from whatever the one before left
    /// behind.
    /// </summary>
    const int Kills = 5;
    readonly string work = Directory.CreateTempSubdirectory("corvane-kill").FullName;

    public void Dispose() => Directory.Delete(work, recursive: true);

    /// <summary>
    /// False installs release 7 into an empty data folder; true completes 7 first and is then
    /// killed while moving to 8. The seed fixes both the file contents and the delays before each
    /// kill, though not how far the game gets in that time.
    /// </summary>
    [Theory]
    [InlineData(false, 6101)]
    [InlineData(true, 6102)]
    public async Task KilledAtRandomTheNextStartStillReachesExactlyTheServersFiles(bool upgrade, int seed)
    {
        var packed = Path.Combine(work, "served");
        var (packExit, packOutput) = Executable.Run(null, "pack", Executable.SampleFolder, "--out", packed);
        Assert.True(packExit == 0, packOutput);
        var package = Path.Combine(packed, "package");
        var cdn = Path.Combine(packed, "cdn");
        var data = Path.Combine(work, "data");
        var random = new Random(seed);
        // The release adds script bundles, fetched before play, and role bundles, fetched while the game runs.
        foreach (var (name, size) in new[] { ("lua/lua_logic.unity3d", 900_000), ("lua/lua_ui.unity3d", 600_000), ("Windows", 1_200) }
            .Concat(Enumerable.Range(0, 8).Select(i => ($"role/hero_{i}.unity3d", 300_000 + 40_000 * i))))
        {
            // Random bytes make each file's hash distinct, and the role files grow from 300,000 to
            // 580,000 bytes.
            var bytes = new byte[size];
            random.NextBytes(bytes);
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(cdn, name))!);
            File.WriteAllBytes(Path.Combine(cdn, name), bytes);
        }
        Rewrite(cdn);
        // The package as an older release: every packaged file differs from the server's.
        File.WriteAllText(Path.Combine(package, "Res.txt"), "0");
        // Thirty-two zeros stand in the place of each MD5, so no packaged record matches the
        // served list, while the names and sizes stay real.
        File.WriteAllText(Path.Combine(package, "files.txt"), string.Concat(Release(cdn).Select(line => $"{line.Key}|{new string('0', 32)}|{line.Value.Length}\n")));
        Publish(packed, "7");
        await using var servers = await LocalServers.StartAsync(packed);
        // The ports are known only once the servers run, so the constants are written after the
        // start.
        var constants = Constants(servers);

        if (upgrade)
        {
            // Without this complete install, the kills would interrupt a first install again and
            // not an upgrade.
            RunUntilComplete(package, data, constants, "7", cdn);
            // The next release changes some files of each kind, scripts among them.
            foreach (var name in Release(cdn).Keys.Where((_, i) => i % 3 == 0))
                File.AppendAllText(Path.Combine(cdn, name), "changed in release 8");
            // The appended text changed sizes and hashes, so the list is rebuilt before version 8
            // is announced.
            Rewrite(cdn);
            Publish(packed, "8");
        }
        var version = upgrade ? "8" : "7";
        for (var kill = 0; kill < Kills; kill++)
        {
            using var game = Start(package, data, constants);
            // Killed at a random moment of its start, unless it ended before.
            game.WaitForExit(random.Next(400, 4000));
            game.Kill(entireProcessTree: true);
            // The kill only requests the end; waiting makes sure that the process no longer writes
            // while the folder is checked.
            game.WaitForExit();
            AssertNoDamage(data, cdn);
        }
        RunUntilComplete(package, data, constants, version, cdn);
    }

    /// <summary>
    /// Reads the served files as they are now, keyed by the names in files.txt, so a call after the
    /// upgrade's changes gives the new bytes. The list does not name itself and so is not in the
    /// result.
    /// </summary>
    static Dictionary<string, byte[]> Release(string cdn) =>
        File.ReadAllLines(Path.Combine(cdn, "files.txt")).Where(line => line.Length > 0)
            .Select(line => line.Split('|')[0]).ToDictionary(name => name, name => File.ReadAllBytes(Path.Combine(cdn, name)));

    /// <summary>The list of every file the content folder holds.</summary>
    static void Rewrite(string cdn)
    {
        // Names are relative with forward slashes on each platform. The list leaves itself out,
        // since it could not hold its own hash.
        var files = Directory.EnumerateFiles(cdn, "*", SearchOption.AllDirectories).Select(file => Path.GetRelativePath(cdn, file).Replace('\\', '/'))
            .Where(name => name != "files.txt").Order(StringComparer.Ordinal);
        // A line has the form name|md5|size, so "Windows" ends in |1200.
        var lines = files.Select(name => (name, bytes: File.ReadAllBytes(Path.Combine(cdn, name))))
            .Select(file => $"{file.name}|{Convert.ToHexStringLower(MD5.HashData(file.bytes))}|{file.bytes.Length}\n");
        File.WriteAllText(Path.Combine(cdn, "files.txt"), string.Concat(lines));
    }

    /// <summary>
    /// With two dollar signs only doubled braces are filled in, so {content} is written literally
    /// while the version is replaced. That version is what RunUntilComplete later waits for in
    /// Res.txt.
    /// </summary>
    static void Publish(string served, string version) =>
        File.WriteAllText(Path.Combine(served, LocalServers.ConfigFileName),
            $$"""{"PackageNames":["com.corvane.sample"],"UpdateFlag":true,"CDNUptURL":["{content}"],"CDNErrorCount":3,"ResVersion":"{{version}}","Hash":"","ForceUpdateFlag":0,"ShowLanuageOnStart":true}""");

    /// <summary>
    /// Writes the text that points the game at the local servers. Only the ports come from their
    /// addresses; the host is fixed to the local machine.
    /// </summary>
    string Constants(LocalServers servers)
    {
        var config = new Uri(servers.ConfigAddress);
        var point = new Uri(servers.PointAddress);
        var path = Path.Combine(work, "constants.json");
        File.WriteAllText(path, $$"""{"UseSDK":false,"CenterServerIP":"http://127.0.0.1","CenterServerPort":"{{config.Port}}","PackageConfigPort":"{{config.Port}}","PointServerIP":"http://127.0.0.1","PointServerPort":"{{point.Port}}"}""");
        return path;
    }

    /// <summary>
    /// Starts the game without a frame limit, so it runs until the caller kills it. The caller also
    /// disposes the process.
    /// </summary>
    static Process Start(string package, string data, string constants)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in new[] { Path.Combine(AppContext.BaseDirectory, "corvane.dll"), "play", "--headless", "--package", package, "--data", data, "--constants", constants })
            start.ArgumentList.Add(argument);
        var process = Process.Start(start)!;
        // The output is thrown away, but it must be read: a full pipe would stall the game in the
        // middle of its update.
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    /// <summary>A start left to run until "Res.txt" says the release is complete, then ended; every file must be the server's.</summary>
    static void RunUntilComplete(string package, string data, string constants, string version, string cdn)
    {
        using var game = Start(package, data, constants);
        var bound = Stopwatch.StartNew();
        while (VersionOf(data) != version && bound.Elapsed < TimeSpan.FromMinutes(2) && !game.HasExited) game.WaitForExit(50);
        // Taken before the kill, after which HasExited would be true in any case and could not
        // show a game that ended too early.
        var exited = game.HasExited;
        game.Kill(entireProcessTree: true);
        game.WaitForExit();
        Assert.False(exited, "the game ended by itself");
        // This also fails when the loop stopped at its two-minute bound.
        Assert.Equal(version, VersionOf(data));
        var index = Index(data);
        foreach (var (name, bytes) in Release(cdn))
        {
            Assert.True(index.TryGetValue(name, out var record), name + " is not in the index");
            Assert.Equal(Convert.ToHexStringLower(MD5.HashData(bytes)), record!.MD5);
            Assert.True(record.IsOutside, name + " is not marked downloaded");
            // The bytes on disk are compared too, because a correct record alone does not prove
            // that the file was written whole.
            Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(DataFolder(data)!, name)));
        }
    }

    /// <summary>Every file that the index calls downloaded and good holds the bytes its record names.</summary>
    static void AssertNoDamage(string data, string cdn)
    {
        // A kill may come before the game has written its index, and then there is nothing to
        // check.
        if (DataFolder(data) is not { } folder || !File.Exists(Path.Combine(folder, "files.txt"))) return;
        var release = Release(cdn);
        foreach (var record in Index(data).Values.Where(record => record.IsOutside && record.MD5.Length > 0))
        {
            var path = Path.Combine(folder, record.FileName);
            // A missing file is not counted as damage, since the last run has to restore it.
            if (!File.Exists(path) || !release.ContainsKey(record.FileName)) continue;
            // The file is measured against its own record and not the served release, so a whole
            // file from release 7 still passes while 8 is being installed.
            Assert.Equal(record.MD5, Convert.ToHexStringLower(MD5.HashData(File.ReadAllBytes(path))));
        }
        Assert.DoesNotContain(Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories), file => file.Contains(Path.Combine(folder, ".."), StringComparison.Ordinal));
    }

    /// <summary>
    /// Searches the parent of the given path, which is the test's work folder, for a files.txt
    /// directly inside a folder named "corvane". The served lists lie in "cdn" and "package" and so
    /// do not match. The result is null until the game has written its list.
    /// </summary>
    static string? DataFolder(string data) =>
        Directory.Exists(Path.GetDirectoryName(data)!) ? Directory.EnumerateFiles(Path.GetDirectoryName(data)!, "files.txt", SearchOption.AllDirectories)
            .Select(Path.GetDirectoryName).FirstOrDefault(folder => folder!.EndsWith(Path.DirectorySeparatorChar + "corvane", StringComparison.Ordinal)) : null;

    /// <summary>
    /// Null means that no version can be read yet, which the waiting loop treats as not complete.
    /// </summary>
    static string? VersionOf(string data) => DataFolder(data) is { } folder && File.Exists(Path.Combine(folder, "Res.txt"))
        ? TryRead(Path.Combine(folder, "Res.txt")) : null;

    /// <summary>
    /// The running game may hold or replace the file at this moment. Such a failure becomes null,
    /// and the next poll tries again.
    /// </summary>
    static string? TryRead(string path)
    {
        try
        {
            return File.ReadAllText(path, Encoding.UTF8);
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>
    /// Opens a uniquely named copy, so reading the index cannot alter or lock the one the next
    /// start will use.
    /// </summary>
    static Dictionary<string, LocalResourceData> Index(string data)
    {
        var copy = Path.Combine(Path.GetTempPath(), "corvane-index-" + Guid.NewGuid().ToString("N"));
        File.Copy(Path.Combine(DataFolder(data)!, "files.txt"), copy);
        try
        {
            var index = new RVFilesInfo(copy);
            // The records are copied into a dictionary before the index is closed, and it is
            // closed before the finally block deletes its file.
            var records = index.Records.ToDictionary();
            index.Close();
            return records;
        }
        finally
        {
            File.Delete(copy);
        }
    }
}

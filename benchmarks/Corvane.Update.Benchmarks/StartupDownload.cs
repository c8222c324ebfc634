/*
 * Times a whole start-up download through the game's managers against curl and md5sum on the same
 * files. Measure publishes the files, starts the local servers, times curl once, then starts this
 * program again for each client kind with the "download" arguments. In that child, RunOne runs
 * engine frames until the download is finished and prints the seconds, which RunSelf reads from
 * the child's output. The child also reads the list that Publish wrote, so the folder and the
 * servers must outlast it.
 */
using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography;
using Corvane;
using Corvane.Engine;
using Corvane.Servers;

namespace Corvane.Update.Benchmarks;

/// <summary>
/// The start-up download of 50 files of 8 MiB from loopback, with each client kind, against curl fetching the same
/// files in parallel followed by md5sum over them. Each kind runs in a process of its own, as the client keeps its
/// managers in statics for the life of the process.
/// </summary>
static class StartupDownload
{
    const int Files = 50;
    /// <summary>
    /// 8 &lt;&lt; 20 is 8,388,608 bytes, so the 50 files come to 400 MiB for each download.
    /// </summary>
    const int Size = 8 << 20;

    public static async Task<List<(string, double, double)>> Measure()
    {
        var folder = Directory.CreateTempSubdirectory("corvane-download-bench").FullName;
        try
        {
            var list = Publish(folder);
            // Declared inside the try block, so the servers are disposed before the finally block
            // deletes the folder they serve.
            await using var servers = await LocalServers.StartAsync(folder);
            // Trimming first leaves exactly one slash before the 0, and the closing slash lets
            // file names be appended directly.
            var root = servers.ContentAddress.TrimEnd('/') + "/0/";
            var slots = Environment.ProcessorCount;
            var curl = Curl(folder, root, slots);
            var results = new List<(string, double, double)>();
            foreach (var kind in new[] { WebClientType.HFWebClient, WebClientType.DerivedWebClient })
            {
                var ours = RunSelf(root, kind, list);
                Console.WriteLine($"start-up download, {Files} x 8 MiB, {slots} at once: curl --parallel + md5sum {curl.TotalSeconds:0.00} s, {kind} {ours.TotalSeconds:0.00} s");
                // Dividing two TimeSpans gives a plain number: 6 s against 4 s is 1.5, which still
                // meets the target.
                results.Add(($"start-up download with {kind} / curl + md5sum", ours / curl, 1.5));
            }
            return results;
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>The child process's part: one start-up download, timed from the update manager's creation to its end.</summary>
    public static int RunOne(string root, WebClientType kind, string listFile)
    {
        // A new folder for each run means that no files from an earlier download are found in it.
        var work = Directory.CreateTempSubdirectory("corvane-download-run").FullName;
        try
        {
            var content = Directory.CreateDirectory(Path.Combine(work, "package")).FullName;
            // The package states version 0 against the configured ResVersion 1, and its file list
            // is empty, so none of the published files is listed as already present.
            File.WriteAllText(Path.Combine(content, "Res.txt"), "0");
            File.WriteAllText(Path.Combine(content, "files.txt"), "");
            using var engine = new Engine.Engine(new EngineOptions { ContentFolder = content, DataFolder = Path.Combine(work, "app") });
            // FilesMD5 is computed from the same list file that the servers publish, and the
            // configuration is in place before the managers are added.
            AppConst.mPackageConfig = new PackageConfig
            {
                UpdateFlag = true,
                CDNUptURL = [root],
                CDNErrorCount = 3,
                ResVersion = "1",
                WebClientType = (int)kind,
                FilesMD5 = Util.md5(File.ReadAllText(listFile)),
            };
            new SceneObject("PlayDownloadManager").AddComponent<PlayDownloadManager>();
            _ = new SceneObject("GameManager");
            AppFacade.Instance.AddManager<ResourceManager>(ManagerName.Resource);
            // Started only now, so that building the engine and adding the other managers stay
            // outside the measured time.
            var clock = Stopwatch.StartNew();
            var game = AppFacade.Instance.AddManager<GameManager>(ManagerName.Game);
            while (game.GetDownStatus() != DownStatus.DownloadFinished && clock.Elapsed < TimeSpan.FromMinutes(5)) engine.RunFrame();
            clock.Stop();
            // The loop also ends after five minutes; the exit code 1 then makes Run throw in the
            // parent, so a timeout is never reported as a time.
            if (game.GetDownStatus() != DownStatus.DownloadFinished) return 1;
            // RunSelf takes the last line of standard output as the time, so nothing may be
            // printed there after this; the invariant culture keeps the decimal point readable for
            // it.
            Console.WriteLine(clock.Elapsed.TotalSeconds.ToString("R", CultureInfo.InvariantCulture));
            engine.Shutdown();
            return 0;
        }
        finally
        {
            Directory.Delete(work, true);
        }
    }

    static string Publish(string folder)
    {
        var package = Directory.CreateDirectory(Path.Combine(folder, "package")).FullName;
        File.WriteAllText(Path.Combine(package, "settings.json"), """{"RIJNDAEL_KEY":"PRVTQWMZHXBNCLUE","YhKey":"y","AppConstAssetKey":"z"}""");
        File.WriteAllText(Path.Combine(folder, LocalServers.ConfigFileName), "{}");
        var cdn = Directory.CreateDirectory(Path.Combine(folder, "cdn", "lua")).FullName;
        var lines = new System.Text.StringBuilder();
        var bytes = new byte[Size];
        for (var i = 0; i < Files; i++)
        {
            // Random bytes give each file its own hash and leave nothing for compression to
            // shrink.
            RandomNumberGenerator.Fill(bytes);
            var name = $"lua/bundle_{i:00}.unity3d";
            File.WriteAllBytes(Path.Combine(folder, "cdn", name), bytes);
            // One record a line, as name|md5|size, for example lua/bundle_00.unity3d, its 32 hex
            // digits, then 8388608.
            lines.Append(name).Append('|').Append(Convert.ToHexStringLower(MD5.HashData(bytes))).Append('|').Append(Size).Append('\n');
        }
        var list = Path.Combine(folder, "cdn", "files.txt");
        File.WriteAllText(list, lines.ToString());
        return list;
    }

    static TimeSpan Curl(string folder, string root, int slots)
    {
        var output = Directory.CreateDirectory(Path.Combine(folder, "curl")).FullName;
        // With --fail an HTTP error can end curl with a nonzero code, which Run turns into an
        // exception, instead of an error page being timed as a file.
        var arguments = new List<string> { "--silent", "--fail", "--parallel", "--parallel-max", slots.ToString(CultureInfo.InvariantCulture) };
        for (var i = 0; i < Files; i++) arguments.AddRange(["-o", Path.Combine(output, $"{i:00}"), $"{root}lua/bundle_{i:00}.unity3d"]);
        var clock = Stopwatch.StartNew();
        Run("curl", arguments);
        // Run waits for its program to exit, so hashing begins only after the last download and
        // the result is the sum of both steps, process starts included.
        Run("md5sum", Enumerable.Range(0, Files).Select(i => Path.Combine(output, $"{i:00}")).ToList());
        clock.Stop();
        return clock.Elapsed;
    }

    static TimeSpan RunSelf(string root, WebClientType kind, string list)
    {
        var text = Run(Environment.ProcessPath!, ["download", root, ((int)kind).ToString(CultureInfo.InvariantCulture), list]);
        // Other output may come before the time, so only the last line is parsed: "loading\n2.5\n"
        // gives 2.5 s.
        return TimeSpan.FromSeconds(double.Parse(text.Trim().Split('\n')[^1], CultureInfo.InvariantCulture));
    }

    static string Run(string program, IReadOnlyList<string> arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        // Output is read to its end before waiting, because a child that fills the pipe would
        // block and never exit if nobody were reading.
        var text = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"{program} ended with {process.ExitCode}");
        return text;
    }
}

using System.Collections.Concurrent;
using System.Diagnostics;

namespace Corvane.Engine;

/// <summary>
/// A decoder program run as a child process, its arguments passed as a list and never through a shell, its output
/// read from a pipe. No decoder outlives the game: each is killed when its player stops or is destroyed, all that are
/// left are killed when the process exits, and each is started so that the system kills it if the game dies.
/// </summary>
internal sealed class DecoderProcess : IDisposable
{
    static readonly ConcurrentDictionary<DecoderProcess, byte> running = new();
    static readonly string? deathGuard = Executables.Find("setpriv");

    readonly Process process;

    static DecoderProcess()
    {
        AppDomain.CurrentDomain.ProcessExit += (_, _) => KillAll();
    }

    DecoderProcess(Process process)
    {
        this.process = process;
        running.TryAdd(this, 0);
    }

    /// <summary>The decoders that are running now, for shutdown and for tests.</summary>
    public static int RunningCount => running.Count;

    public Stream Output => process.StandardOutput.BaseStream;

    public int Id => process.Id;

    /// <summary>
    /// Starts <paramref name="program"/>. The parent-death signal is bound to the thread that starts the child, so
    /// every decoder is started from one thread that lives as long as the game.
    /// </summary>
    public static DecoderProcess Start(string program, IReadOnlyList<string> arguments) =>
        Launcher.Run(() =>
        {
            var start = new ProcessStartInfo(deathGuard ?? program)
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                RedirectStandardInput = true,
            };
            if (deathGuard is not null)
                foreach (var argument in (string[])["--pdeathsig", "KILL", "--", program]) start.ArgumentList.Add(argument);
            foreach (var argument in arguments) start.ArgumentList.Add(argument);
            var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start");
            // Its messages are read as they come, so that a talkative decoder never blocks on a full pipe.
            process.ErrorDataReceived += (_, line) => { };
            process.BeginErrorReadLine();
            return new DecoderProcess(process);
        });

    public static void KillAll()
    {
        foreach (var decoder in running.Keys) decoder.Dispose();
    }

    public void Dispose()
    {
        if (!running.TryRemove(this, out _)) return;
        try
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            process.WaitForExit(2000);
        }
        catch (InvalidOperationException)
        {
            // It had already gone.
        }
        process.Dispose();
    }

    /// <summary>The one long-lived thread that starts decoders.</summary>
    static class Launcher
    {
        static readonly BlockingCollection<Action> work = new();

        static Launcher()
        {
            new Thread(() =>
            {
                foreach (var item in work.GetConsumingEnumerable()) item();
            })
            { IsBackground = true, Name = "decoder launcher" }.Start();
        }

        public static T Run<T>(Func<T> start)
        {
            var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
            work.Add(() =>
            {
                try
                {
                    done.SetResult(start());
                }
                catch (Exception failure)
                {
                    done.SetException(failure);
                }
            });
            return done.Task.GetAwaiter().GetResult();
        }
    }
}

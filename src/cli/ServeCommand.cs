/*
 * Keeps a set of local servers running in the foreground until SIGINT or SIGTERM arrives. Run
 * checks the folder and the four ports, then blocks on the asynchronous Serve. Serve starts the
 * configuration, content and point servers together, then the game server, prints the addresses
 * and waits on a task that the signal handler completes. Leaving the using blocks then disposes
 * the servers, and the exit code is 0.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using Corvane.Servers;

namespace Corvane.Cli;

/// <summary>
/// Runs the servers of a local game over a folder until the process is told to end. The first three lines on
/// standard output name the addresses, one server to a line, so that a script can read them; each request the
/// configuration and point servers take follows as one line, and so does each file the content server sends.
/// </summary>
public sealed class ServeCommand : ICommand
{
    static readonly HashSet<string> valueOptions = ["config-port", "content-port", "point-port", "game-port"];

    public string Name => "serve";

    public string Summary => "runs the configuration, content, point and game servers over a folder";

    public string Help => """
        usage: corvane serve DIR [--config-port N] [--content-port N] [--point-port N] [--game-port N]

        Serves DIR on the loopback address only:
          configuration  "preversion" answers DIR/package-config.json, encrypted with the key of DIR/package/settings.json;
                         "{content}" in that file stands for the content server's address. "md5error" takes reports.
          content        the files of DIR/cdn, under "0/" as the client asks for them
          point          "clientRunningRecord" takes telemetry points
          game           TCP socket frames with protobuf messages (sample/proto/game.proto): login, heartbeat
        A port left out, or 0, is a free one. Prints, one to a line:
          config URL
          content URL
          point URL
          game HOST:PORT
        then "received ENDPOINT QUERY" for each configuration or point request and "served NAME" for each
        content file it starts to send, until ended by a signal.
        """;

    public int Run(IReadOnlyList<string> words)
    {
        var arguments = Arguments.Parse(words, valueOptions, new HashSet<string>());
        if (arguments.Help)
        {
            Console.WriteLine(Help);
            return 0;
        }
        if (arguments.Positional.Count != 1) throw new UsageException("serve needs one folder");
        var folder = arguments.Positional[0];
        if (!Directory.Exists(folder)) throw new UsageException($"no folder {folder}");
        // The Port calls are evaluated before Serve is entered, so a bad port is reported before a
        // server starts. GetResult rethrows a failure as itself, not wrapped in an
        // AggregateException.
        return Serve(folder, Port(arguments, "config-port"), Port(arguments, "content-port"), Port(arguments, "point-port"), Port(arguments, "game-port")).GetAwaiter().GetResult();
    }

    static async Task<int> Serve(string folder, int configPort, int contentPort, int pointPort, int gamePort)
    {
        LocalServers servers;
        try
        {
            servers = await LocalServers.StartAsync(folder, configPort, contentPort, pointPort);
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException or System.Text.Json.JsonException)
        {
            Console.Error.WriteLine($"corvane serve: {failure.Message}");
            return 1;
        }
        // Disposal runs in reverse order: the signal registrations first, then the game server,
        // then the other three.
        await using (servers)
        await using (var game = Corvane.Servers.Game.GameServer.Start(gamePort))
        {
            var ended = new TaskCompletionSource();
            using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, End);
            using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, End);
            // Attached before the addresses are printed, so a script that connects on reading them
            // finds its requests logged. Values are escaped to keep the separators clear: key k
            // with value a&b prints as k=a%26b.
            servers.Arrived += (endpoint, query) =>
                Console.WriteLine($"received {endpoint} {string.Join('&', query.Select(pair => pair.Key + "=" + Uri.EscapeDataString(pair.Value)))}");
            servers.Served += name => Console.WriteLine($"served {name}");
            Console.WriteLine($"config {servers.ConfigAddress}");
            Console.WriteLine($"content {servers.ContentAddress}");
            Console.WriteLine($"point {servers.PointAddress}");
            // The port is taken from the running server, because gamePort may be 0, which asks for
            // a free one.
            Console.WriteLine($"game 127.0.0.1:{game.Port}");
            await ended.Task;

            void End(PosixSignalContext context)
            {
                // Cancelling the signal's default action keeps the process alive long enough to
                // dispose the servers. TrySetResult lets a second signal pass quietly, where
                // SetResult would throw.
                context.Cancel = true;
                ended.TrySetResult();
            }
        }
        return 0;
    }

    static int Port(Arguments arguments, string name)
    {
        var text = arguments.Option(name);
        if (text is null) return 0;
        // NumberStyles.None takes digits only, so "-1", "+80", " 80" and an empty text fail and
        // the port cannot be negative. 65535 passes; 65536 parses but fails the upper bound.
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var port) || port > 65535)
            throw new UsageException($"--{name} needs a port number");
        return port;
    }
}

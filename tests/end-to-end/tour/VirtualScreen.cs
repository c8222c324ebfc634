using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Corvane.EndToEnd.Tests.Tour;

/// <summary>
/// A virtual X screen of the phone's size, on the first free display of a few numbers kept away from the usual ones,
/// with one connection of our own that reads its pixels and asks windows to close as a close box would.
/// </summary>
public sealed partial class VirtualScreen : IDisposable
{
    public const int Width = 1280, Height = 720;
    static readonly int[] displays = [87, 88, 89];
    readonly Process server;
    readonly nint connection;

    VirtualScreen(Process server, string display, nint connection)
    {
        this.server = server;
        Display = display;
        this.connection = connection;
    }

    /// <summary>The display's name, as DISPLAY takes it (":87").</summary>
    public string Display { get; }

    public static VirtualScreen Start()
    {
        if (!File.Exists("/usr/bin/Xvfb"))
            throw new InvalidOperationException("The tour needs Xvfb (Debian's xvfb, named in build/test-packages.txt); ./test.sh installs it.");
        foreach (var number in displays)
        {
            // A display whose lock names a live process belongs to another server; Xvfb clears a stale lock itself.
            if (LockHolder(number) is { } holder && Alive(holder)) continue;
            var start = new ProcessStartInfo("/usr/bin/Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var argument in new[] { $":{number}", "-screen", "0", $"{Width}x{Height}x24", "-nolisten", "tcp", "-noreset" })
                start.ArgumentList.Add(argument);
            var server = Process.Start(start)!;
            server.OutputDataReceived += (_, _) => { };
            server.ErrorDataReceived += (_, _) => { };
            server.BeginOutputReadLine();
            server.BeginErrorReadLine();
            var bound = Stopwatch.StartNew();
            while (!server.HasExited && bound.Elapsed < TimeSpan.FromSeconds(30))
            {
                // Connected, and to this server, not to one that took the display first.
                var connection = LockHolder(number) == server.Id ? X11.XOpenDisplay($":{number}") : 0;
                if (connection != 0) return new VirtualScreen(server, $":{number}", connection);
                server.WaitForExit(50);
            }
            Stop(server);
        }
        throw new InvalidOperationException($"No X display of :{string.Join(", :", displays)} could be started.");
    }

    /// <summary>What the screen shows in the rectangle, as the player sees it (without the pointer).</summary>
    public SKBitmap Capture(int x = 0, int y = 0, int width = Width, int height = Height)
    {
        var handle = X11.XGetImage(connection, X11.XDefaultRootWindow(connection), x, y, (uint)width, (uint)height, nuint.MaxValue, X11.ZPixmap);
        if (handle == 0) throw new InvalidOperationException("the X screen could not be read");
        try
        {
            var image = Marshal.PtrToStructure<X11.Image>(handle);
            if (image.BitsPerPixel != 32) throw new InvalidOperationException($"the X screen has {image.BitsPerPixel} bits per pixel, not 32");
            var picture = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Opaque));
            var row = new byte[width * 4];
            for (var line = 0; line < height; line++)
            {
                Marshal.Copy(image.Data + line * image.BytesPerLine, row, 0, row.Length);
                // The unused fourth byte of each pixel becomes an opaque alpha.
                for (var i = 3; i < row.Length; i += 4) row[i] = 0xFF;
                Marshal.Copy(row, 0, picture.GetPixels() + line * picture.RowBytes, row.Length);
            }
            return picture;
        }
        finally
        {
            X11.XDestroyImage(handle);
        }
    }

    /// <summary>Asks the window to close, as a window manager does for a click on its close box.</summary>
    public void RequestClose(nint window)
    {
        var protocols = X11.XInternAtom(connection, "WM_PROTOCOLS", false);
        var message = new X11.ClientMessageEvent
        {
            Type = X11.ClientMessage,
            Window = window,
            MessageType = protocols,
            Format = 32,
            Data0 = X11.XInternAtom(connection, "WM_DELETE_WINDOW", false),
        };
        if (X11.XSendEvent(connection, window, false, 0, ref message) == 0) throw new InvalidOperationException("the close request could not be sent");
        X11.XSync(connection, false);
    }

    /// <summary>Moves the keyboard focus to the window, or away from every window (0), as choosing another window does.</summary>
    public void Focus(nint window)
    {
        X11.XSetInputFocus(connection, window, 0, 0);
        X11.XSync(connection, false);
    }

    public void Dispose()
    {
        X11.XCloseDisplay(connection);
        Stop(server);
    }

    /// <summary>Ends the server by a signal it answers by removing its lock and socket, as a kill would not.</summary>
    static void Stop(Process server)
    {
        if (!server.HasExited && kill(server.Id, Terminate) == 0 && !server.WaitForExit(TimeSpan.FromSeconds(10))) server.Kill();
        server.WaitForExit();
        server.Dispose();
    }

    static int? LockHolder(int number)
    {
        try
        {
            return int.TryParse(File.ReadAllText($"/tmp/.X{number}-lock").Trim(), out var holder) ? holder : null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    static bool Alive(int process) => kill(process, 0) == 0;

    const int Terminate = 15;

    [LibraryImport("libc", SetLastError = true)]
    private static partial int kill(int process, int signal);
}

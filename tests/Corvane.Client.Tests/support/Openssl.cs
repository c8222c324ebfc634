/*
 * Run pipes the input through an openssl process and fails the calling test on a non-zero exit
 * code, with the error output as message.
 */
using System.Diagnostics;

namespace Corvane.Client.Tests;

/// <summary>Runs the system's openssl as a reference for ciphers: bytes in, bytes out.</summary>
static class Openssl
{
    public static byte[] Run(byte[] input, params string[] arguments)
    {
        var start = new ProcessStartInfo("openssl") { RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        var output = new MemoryStream();
        // Both outputs are drained before the input is written; otherwise a full pipe could block
        // openssl and this write with it.
        var reading = process.StandardOutput.BaseStream.CopyToAsync(output);
        var errors = process.StandardError.ReadToEndAsync();
        process.StandardInput.BaseStream.Write(input);
        // Closing marks the end of input, which openssl waits for.
        process.StandardInput.Close();
        reading.Wait();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, "openssl failed: " + errors.Result);
        return output.ToArray();
    }

    public static string Hex(string text) => Convert.ToHexString(System.Text.Encoding.UTF8.GetBytes(text));
}

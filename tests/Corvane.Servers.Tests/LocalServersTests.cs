/*
 * Tests the local servers over real HTTP, in two ways: started inside the test through
 * LocalServers.StartAsync, and as a separate process through the serve command. Each test serves a
 * temporary Folder of its own, and addresses are taken from the started servers, not fixed in
 * advance. The encrypted answer is decrypted by the openssl program, so the check does not rest on
 * the project's own cipher code.
 */
using System.Diagnostics;
using System.Net;
using System.Text;

namespace Corvane.Servers.Tests;

public class LocalServersTests
{
    static readonly HttpClient http = new();

    [Fact]
    public async Task PreversionAnswersTheConfigurationEncryptedAsOpensslReadsIt()
    {
        using var folder = new Folder();
        await using var servers = await LocalServers.StartAsync(folder.Path);
        var answer = await http.GetStringAsync(servers.ConfigAddress + "/preversion?action=getencode&package_name=a%26b");
        // openssl takes the key in hexadecimal, and -A makes it read the base64 as one line.
        var plain = Openssl(Encoding.ASCII.GetBytes(answer), "enc", "-d", "-aes-128-ecb", "-K", Convert.ToHexString(Encoding.ASCII.GetBytes(Folder.Key)), "-base64", "-A");
        // The {content} placeholder of the configuration file must have become the content
        // server's address.
        Assert.Equal($"{{\"PackageNames\":[\"p\"],\"UptURL\":\"{servers.ContentAddress}\"}}", Encoding.UTF8.GetString(plain));
        var (endpoint, query) = Assert.Single(servers.Received);
        // The request sent a%26b, and the recorded query holds it decoded as a&b.
        Assert.Equal(("preversion", "a&b"), (endpoint, query["package_name"]));
    }

    [Fact]
    public async Task ServersAnswerOnlyTheirOwnPathsAndContentStaysInsideItsFolder()
    {
        using var folder = new Folder();
        await using var servers = await LocalServers.StartAsync(folder.Path);
        // The handler may run on a server thread while the test goes on, hence a concurrent queue.
        var served = new System.Collections.Concurrent.ConcurrentQueue<string>();
        servers.Served += served.Enqueue;
        Assert.Equal("bundle", await http.GetStringAsync(servers.ContentAddress + "0/lua/main.unity3d?v=20250101000000"));
        Assert.Equal("bundle", await http.GetStringAsync(servers.ContentAddress + "/0/lua/main.unity3d"));
        // secret.txt does exist one level above cdn, so a 404 for the two climbing paths means
        // refusal, not a missing file.
        foreach (var url in new[]
        {
            servers.ContentAddress + "0/missing", servers.ContentAddress + "0/..%2Fsecret.txt", servers.ContentAddress + "0/%2E%2E/secret.txt",
            servers.ConfigAddress + "/other", servers.PointAddress + "/other",
        })
            Assert.Equal(HttpStatusCode.NotFound, (await http.GetAsync(url)).StatusCode);
        Assert.Equal("ok", await http.GetStringAsync(servers.PointAddress + "/clientRunningRecord?recordPoint=2"));
        Assert.Equal("ok", await http.GetStringAsync(servers.ConfigAddress + "/md5error?CDNIndex=1"));
        // Only the two endpoint calls are recorded, neither the content requests nor the unknown
        // paths.
        Assert.Equal(["clientRunningRecord", "md5error"], servers.Received.Select(entry => entry.Endpoint));
        // Only the files sent are told, by their names in the folder; refusals are not.
        Assert.Equal(["lua/main.unity3d", "lua/main.unity3d"], served);
        Assert.StartsWith("http://127.0.0.1:", servers.PointAddress, StringComparison.Ordinal);
    }

    [Fact]
    public async Task AFolderWithoutItsFilesIsRefused()
    {
        using var folder = new Folder();
        File.Delete(Path.Combine(folder.Path, LocalServers.ConfigFileName));
        await Assert.ThrowsAsync<FileNotFoundException>(() => LocalServers.StartAsync(folder.Path));
        // The configuration is still missing at this point, yet the short key is what gets
        // reported, so the key is checked before that file is missed.
        File.WriteAllText(Path.Combine(folder.Path, "package", "settings.json"), "{\"RIJNDAEL_KEY\":\"short\"}");
        await Assert.ThrowsAsync<InvalidDataException>(() => LocalServers.StartAsync(folder.Path));
    }

    [Fact]
    public async Task ServeCommandPrintsTheAddressesAndEndsOnASignal()
    {
        using var folder = new Folder();
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "corvane.dll"));
        start.ArgumentList.Add("serve");
        start.ArgumentList.Add(folder.Path);
        using var process = Process.Start(start)!;
        try
        {
            var lines = new Dictionary<string, string>();
            // The command first prints four lines, each a name, a space and an address.
            for (var i = 0; i < 4; i++)
            {
                var words = (await process.StandardOutput.ReadLineAsync())!.Split(' ');
                lines[words[0]] = words[1];
            }
            Assert.Equal(["config", "content", "point", "game"], lines.Keys);
            // Opening the connection is the whole check; nothing is sent to the game port.
            using (var game = new System.Net.Sockets.TcpClient())
            {
                var address = lines["game"].Split(':');
                await game.ConnectAsync(address[0], int.Parse(address[1], System.Globalization.CultureInfo.InvariantCulture));
            }
            Assert.Equal("ok", await http.GetStringAsync(lines["point"] + "/clientRunningRecord?reason=a%26b"));
            // The command prints the query as it was sent, still escaped. Reading one line after
            // each request keeps output and requests in step.
            Assert.Equal("received clientRunningRecord reason=a%26b", await process.StandardOutput.ReadLineAsync());
            Assert.Equal("bundle", await http.GetStringAsync(lines["content"] + "0/lua/main.unity3d"));
            Assert.Equal("served lua/main.unity3d", await process.StandardOutput.ReadLineAsync());
            // The kill program sends SIGTERM, which lets the command end by itself with code 0;
            // Process.Kill would force it to stop.
            Process.Start("kill", ["-TERM", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]).WaitForExit();
            // The limit makes a command that ignores the signal fail the test, not hang it.
            await process.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(30));
            Assert.Equal(0, process.ExitCode);
        }
        finally
        {
            // Reached with a live process only when something above failed; it keeps the server
            // from outliving the test.
            if (!process.HasExited) process.Kill();
        }
    }

    static byte[] Openssl(byte[] input, params string[] arguments)
    {
        var start = new ProcessStartInfo("openssl") { RedirectStandardInput = true, RedirectStandardOutput = true };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        var output = new MemoryStream();
        // Reading starts before the input is written, so openssl cannot stall on a full output
        // pipe while the test is still writing.
        var reading = process.StandardOutput.BaseStream.CopyToAsync(output);
        process.StandardInput.BaseStream.Write(input);
        // openssl finishes only once its input has ended, so this must come before the wait for
        // the output.
        process.StandardInput.Close();
        reading.Wait();
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
        return output.ToArray();
    }
}

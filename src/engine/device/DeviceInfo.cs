using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Corvane.Engine;

/// <summary>
/// What a device reports about itself. A host may give its own in <see cref="EngineOptions.Device"/> (a test, a
/// low-memory phone); otherwise <see cref="OfThisMachine"/> reads it from the machine.
/// </summary>
/// <param name="UniqueId">Stable for one machine and data folder: 40 lower-case hexadecimal digits.</param>
/// <param name="SystemMemoryMB">Main memory in megabytes.</param>
/// <param name="GraphicsMemoryMB">Memory of the graphics device in megabytes.</param>
public sealed record DeviceInfo(
    string Model,
    string Name,
    string UniqueId,
    string OperatingSystem,
    DeviceKind Kind,
    int SystemMemoryMB,
    int GraphicsMemoryMB,
    int ProcessorCount,
    string ProcessorType)
{
    /// <summary>
    /// What a desktop reports when the graphics device does not tell its memory (software drivers do not): a phone
    /// of middle range, so that the game picks its usual quality.
    /// </summary>
    public const int AssumedGraphicsMemoryMB = 2048;

    /// <summary>This machine, seen as a device of the given platform, with its identity tied to the data folder.</summary>
    public static DeviceInfo OfThisMachine(string dataFolder, Platform platform) => new(
        Model: MachineFacts.Model(),
        Name: Environment.MachineName,
        UniqueId: UniqueIdOf(MachineFacts.MachineId(), Path.TrimEndingDirectorySeparator(Path.GetFullPath(dataFolder))),
        OperatingSystem: RuntimeInformation.OSDescription,
        // The desktop stands in for a phone, so it says what a phone says.
        Kind: platform is Platform.Android or Platform.IOS ? DeviceKind.Handheld : DeviceKind.Desktop,
        SystemMemoryMB: MachineFacts.SystemMemoryMB(),
        GraphicsMemoryMB: MachineFacts.GraphicsMemoryMB() ?? AssumedGraphicsMemoryMB,
        ProcessorCount: Environment.ProcessorCount,
        ProcessorType: MachineFacts.ProcessorType());

    static string UniqueIdOf(string machine, string dataFolder)
    {
        var digest = SHA1.HashData(Encoding.UTF8.GetBytes(machine + "\n" + dataFolder));
        return Convert.ToHexStringLower(digest);
    }
}

namespace Corvane.Packer;

/// <summary>
/// The output being written: everything goes into a folder beside the target, which then replaces the target's
/// "package" and "cdn" whole, so that a pack that fails halfway leaves the previous output as it was.
/// </summary>
internal sealed class OutputFolder
{
    readonly string target;
    readonly string staging;

    public OutputFolder(string target)
    {
        this.target = Path.GetFullPath(target);
        staging = this.target.TrimEnd(Path.DirectorySeparatorChar) + ".packing";
        if (Directory.Exists(staging)) Directory.Delete(staging, recursive: true);
        Directory.CreateDirectory(staging);
    }

    public void Write(string folder, string relativePath, byte[] bytes)
    {
        var path = Path.Combine(staging, folder, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Written in place, and fast: the staging folder is the unit that replaces the output, whole, in Commit.
#pragma warning disable RS0030
        File.WriteAllBytes(path, bytes);
#pragma warning restore RS0030
    }

    public void Commit()
    {
        Directory.CreateDirectory(target);
        foreach (var folder in new[] { Packer.PackageFolder, Packer.CdnFolder })
        {
            var destination = Path.Combine(target, folder);
            if (Directory.Exists(destination)) Directory.Delete(destination, recursive: true);
            var built = Path.Combine(staging, folder);
            if (Directory.Exists(built)) Directory.Move(built, destination);
            else Directory.CreateDirectory(destination);
        }
        Directory.Delete(staging, recursive: true);
    }
}

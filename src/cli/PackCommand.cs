using Corvane.Packer;

namespace Corvane.Cli;

/// <summary><c>corvane pack CONTENT --out DIR</c>: packs a content folder into DIR/package and DIR/cdn.</summary>
public sealed class PackCommand : ICommand
{
    public string Name => "pack";

    public string Summary => "pack a content folder into the package and the content-server files";

    public string Help => """
        usage: corvane pack CONTENT --out DIR

        Reads CONTENT (with its settings file content.json) and writes
          DIR/package  what ships in the application: the shipped bundles, the manifest,
                       files.txt, Res.txt, the package's scenes, resources and language files
          DIR/cdn      every bundle, the manifest and files.txt, for any static web server
        The same content always gives the same bytes. A fault in the content is reported
        with its file and place, and the exit code is 1.
        """;

    public int Run(IReadOnlyList<string> words)
    {
        var arguments = Arguments.Parse(words, new HashSet<string> { "out" }, new HashSet<string>());
        if (arguments.Help)
        {
            Console.WriteLine(Help);
            return 0;
        }
        if (arguments.Positional.Count != 1) throw new UsageException("give one content folder");
        var output = arguments.Option("out") ?? throw new UsageException("--out DIR is needed");
        var content = arguments.Positional[0];
        if (!Directory.Exists(content)) throw new UsageException($"there is no folder {content}");
        try
        {
            Packer.Packer.Pack(content, output);
        }
        catch (PackException fault)
        {
            Console.Error.WriteLine($"corvane pack: {Path.Combine(content, fault.File)}: {(fault.Place.Length == 0 ? "" : fault.Place + ": ")}{fault.Problem}");
            return 1;
        }
        Console.WriteLine($"packed {content} into {Path.Combine(output, Packer.Packer.PackageFolder)} and {Path.Combine(output, Packer.Packer.CdnFolder)}");
        return 0;
    }
}

/*
 * Checks the command line for packing, translates its naming options into a PackageNaming, and
 * passes the work to the packer. Run goes from parsing to help, then through the checks of folder
 * and options, so a faulty command line is refused before the packer is called. Mistakes in the
 * command line leave as UsageException for the caller to handle, while faults in the content are
 * printed here and become exit code 1.
 */
using Corvane.Packer;

namespace Corvane.Cli;

/// <summary><c>corvane pack CONTENT --out DIR</c>: packs a content folder into DIR/package and DIR/cdn.</summary>
public sealed class PackCommand : ICommand
{
    public string Name => "pack";

    public string Summary => "pack a content folder into the package and the content-server files";

    /// <summary>
    /// Option names here have to be kept in step by hand with the set Run gives to Arguments.Parse.
    /// </summary>
    public string Help => """
        usage: corvane pack CONTENT --out DIR [--bundle-id ID]
                            [--file-prefix PREFIX [--prefix-offset N] | --xor-key KEY [--xor-prefix PREFIX]]

        Reads CONTENT (with its settings file content.json) and writes
          DIR/package  what ships in the application: the shipped bundles, the manifest,
                       files.txt, Res.txt, the package's scenes, resources and language files
          DIR/cdn      every bundle, the manifest and files.txt, for any static web server
        The same content always gives the same bytes. A fault in the content is reported
        with its file and place, and the exit code is 1.

        Without a naming option the package stores its files plain. For the package id ID:
          --file-prefix  puts PREFIX before the file names of the package's bundles and texts,
                         and N filler bytes (default 0) before each bundle's content
          --xor-key      stores them under hashed names (PREFIX before each file name is hashed
                         along), their bytes XORed with the UTF-8 bytes of KEY
        The cdn files are always plain.
        """;

    public int Run(IReadOnlyList<string> words)
    {
        // All six options take a value, and the empty set means there are no flags. A name missing
        // from the first set is rejected as unknown, so a new option must be added here as well as
        // read below.
        var arguments = Arguments.Parse(words, new HashSet<string> { "out", "bundle-id", "file-prefix", "prefix-offset", "xor-key", "xor-prefix" }, new HashSet<string>());
        // Comes before the other checks, so help works without a folder or --out. Parsing has
        // already happened, though, so an unknown option is an error even beside --help.
        if (arguments.Help)
        {
            Console.WriteLine(Help);
            return 0;
        }
        if (arguments.Positional.Count != 1) throw new UsageException("give one content folder");
        var output = arguments.Option("out") ?? throw new UsageException("--out DIR is needed");
        var content = arguments.Positional[0];
        if (!Directory.Exists(content)) throw new UsageException($"there is no folder {content}");
        var naming = Naming(arguments);
        try
        {
            Packer.Packer.Pack(content, output, naming);
        }
        catch (PackException fault)
        {
            // The fault's file is put under the content folder, and its place is added only when
            // there is one. Content "game", file "a.json" and place "roots" give "game/a.json:
            // roots: " and then the problem, with the platform's separator.
            Console.Error.WriteLine($"corvane pack: {Path.Combine(content, fault.File)}: {(fault.Place.Length == 0 ? "" : fault.Place + ": ")}{fault.Problem}");
            return 1;
        }
        Console.WriteLine($"packed {content} into {Path.Combine(output, Packer.Packer.PackageFolder)} and {Path.Combine(output, Packer.Packer.CdnFolder)}");
        return 0;
    }

    /// <summary>
    /// Picks one of three modes from which options are present: file prefix, XOR, or plain when
    /// neither is given.
    /// </summary>
    static PackageNaming Naming(Arguments arguments)
    {
        var bundleId = arguments.Option("bundle-id") ?? "";
        var filePrefix = arguments.Option("file-prefix");
        var xorKey = arguments.Option("xor-key");
        // Presence is tested by null, not by length, so an empty --file-prefix still chooses the
        // prefix mode.
        if (filePrefix != null && xorKey != null) throw new UsageException("give --file-prefix or --xor-key, not both");
        if (filePrefix != null)
        {
            var offsetText = arguments.Option("prefix-offset") ?? "0";
            // NumberStyles.None accepts digits only: "16" passes, while "-1", "+5", " 8" and
            // "1,000" are refused, as is a number above 2147483647. The invariant culture keeps
            // the result independent of the machine's settings.
            if (!int.TryParse(offsetText, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var offset))
                throw new UsageException("--prefix-offset needs a whole number of bytes");
            return new PackageNaming(PackageNamingMode.FilePrefix, filePrefix, Offset: offset, BundleId: bundleId);
        }
        if (xorKey != null)
        {
            // An empty key has no bytes to XOR with, so it is refused here instead of reaching the
            // packer.
            if (xorKey.Length == 0) throw new UsageException("--xor-key must not be empty");
            return new PackageNaming(PackageNamingMode.Xor, arguments.Option("xor-prefix") ?? "", Key: xorKey, BundleId: bundleId);
        }
        // Reached only with neither mode chosen. An option that belongs to a mode would have no
        // effect on a plain package, so it is reported and not dropped.
        if (arguments.Option("prefix-offset") != null || arguments.Option("xor-prefix") != null)
            throw new UsageException("--prefix-offset and --xor-prefix go with --file-prefix and --xor-key");
        return PackageNaming.Plain;
    }
}

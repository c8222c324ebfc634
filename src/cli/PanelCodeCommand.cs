/*
 * Turns a panel template into a Lua or C# source skeleton from the command line. Run checks the
 * arguments first and throws UsageException for bad ones, which Program answers with the help text
 * and exit code 2. It then reads the template, builds its object tree while a temporary engine
 * exists, and passes the top transform to CreateUICodeAuto, which does the writing. Expected
 * failures in those later steps go through Fail and give exit code 1.
 */
using System.Text.Json;
using Corvane.Engine;

namespace Corvane.Cli;

/// <summary><c>corvane panel-code TEMPLATE --lua|--cs --class NAME --out FILE</c>: writes a panel's source skeleton.</summary>
public sealed class PanelCodeCommand : ICommand
{
    public string Name => "panel-code";

    public string Summary => "write the Lua module or C# class skeleton of a panel template";

    public string Help => """
        usage: corvane panel-code TEMPLATE (--lua | --cs) --class NAME --out FILE

        Reads the panel template TEMPLATE (a .template.json of a content folder) and writes
        FILE: with --lua a panel module NAME that finds every element whose object name
        begins with "_" and wires each button and toggle to an empty handler; with --cs a
        component class NAME with one member per element. NAME is letters, digits and "_".
        FILE is replaced whole or left as it was. A template that cannot be read, or a file
        that cannot be written, is reported with its name, and the exit code is 1.
        """;

    public int Run(IReadOnlyList<string> words)
    {
        var arguments = Arguments.Parse(words, new HashSet<string> { "class", "out" }, new HashSet<string> { "lua", "cs" });
        if (arguments.Help)
        {
            Console.WriteLine(Help);
            return 0;
        }
        if (arguments.Positional.Count != 1) throw new UsageException("give one panel template");
        // Equal flags mean that both or neither were given, and both cases are refused, so the
        // next line can test "lua" alone.
        if (arguments.Flag("lua") == arguments.Flag("cs")) throw new UsageException("give --lua or --cs");
        var kind = arguments.Flag("lua") ? enCreateCodeType.enCreateCodeType_Lua : enCreateCodeType.enCreateCodeType_CS;
        var className = arguments.Option("class") ?? throw new UsageException("--class NAME is needed");
        if (!PanelCodeNames.IsIdentifier(className))
            throw new UsageException($"--class \"{className}\" is no name a class or module can have: letters, digits and \"_\", not starting with a digit, and no keyword");
        var output = arguments.Option("out") ?? throw new UsageException("--out FILE is needed");
        var template = arguments.Positional[0];

        if (!File.Exists(template)) return Fail($"{template}: there is no such file");
        byte[] json;
        // The file can vanish or prove unreadable after the check above, so the read handles its
        // own failure.
        try
        {
            json = File.ReadAllBytes(template);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return Fail($"{template} cannot be read: {failure.Message}");
        }
        // The path is made full first, because the directory part of a bare name such as
        // shop.template.json is empty. The full path of a file always has a directory, hence the
        // "!".
        var folder = Path.GetDirectoryName(Path.GetFullPath(template))!;
        using var engine = new Engine.Engine(new EngineOptions { Clock = new ManualClock(), ContentFolder = folder, DataFolder = folder });
        SceneObject root;
        try
        {
            root = TemplateShapes.Build(json);
        }
        catch (Exception failure) when (failure is ContentException or JsonException)
        {
            return Fail($"{template} is not a panel template: {failure.Message}");
        }
        if (root.Transform is not RectTransform) return Fail($"{template} is not a panel: its top object \"{root.Name}\" is not laid out on a canvas (it has no RectTransform)");

        // Asked before writing, since afterwards the file exists either way and the last message
        // could not tell replacing from creating.
        var existed = File.Exists(output);
        try
        {
            CreateUICodeAuto.CreateAutoClass(kind, output, root.Transform, className);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return Fail($"{output} cannot be written: {failure.Message}");
        }
        Console.WriteLine(existed ? $"replaced {output} with the code of {template}" : $"wrote {output} from {template}");
        return 0;
    }

    /// <summary>
    /// Returns the exit code as well as printing, so Run can leave with one statement; standard
    /// output is left to the success line.
    /// </summary>
    static int Fail(string sentence)
    {
        Console.Error.WriteLine($"corvane panel-code: {sentence}");
        return 1;
    }
}

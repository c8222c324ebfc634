using Corvane.Cli;

// Content names the client's component types, so their assembly is loaded before any scene or template is read.
System.Runtime.CompilerServices.RuntimeHelpers.RunClassConstructor(typeof(MainUIManager).TypeHandle);

// The game's parts plug into "play" here, in the order they start.
IGameStartup[] startups = [new PackageSettingsStartup(), new PackageStartup(), new ActivityStartup()];

Corvane.Cli.ICommand[] commands = [new PackCommand(), new PlayCommand(startups), new ServeCommand(), new PanelCodeCommand()];

if (args.Length == 0 || args[0] is "--help" or "-h" or "help")
{
    Console.WriteLine("usage: corvane COMMAND [ARGUMENTS]\n\ncommands:");
    foreach (var each in commands) Console.WriteLine($"  {each.Name,-10} {each.Summary}");
    Console.WriteLine("\nEach command has --help.");
    return args.Length == 0 ? 2 : 0;
}

var command = commands.FirstOrDefault(each => each.Name == args[0]);
if (command is null)
{
    Console.Error.WriteLine($"corvane: unknown command \"{args[0]}\"; see corvane --help");
    return 2;
}
try
{
    return command.Run(args[1..]);
}
catch (UsageException usage)
{
    Console.Error.WriteLine($"corvane {command.Name}: {usage.Message}\n\n{command.Help}");
    return 2;
}

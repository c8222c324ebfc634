using Corvane.Engine;

// Changes the settings of the data folder given as the argument without end, and prints the number of each change
// once it has returned, so that a test can kill the process in the middle of the next one.
Log.EchoToTerminal = false;
using var engine = new Engine(new EngineOptions { DataFolder = args[0] });
var padding = new string('x', 100_000);
for (var round = Settings.GetInt("round"); ; round++)
{
    // The round is written into both keys and the padding makes each file large, so a torn write would show.
    Settings.SetString("state", $"{round}:{padding}");
    Settings.SetInt("round", round);
    Console.WriteLine(round);
}

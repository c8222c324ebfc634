/*
 * Tests that Settings persist in settings.json inside the engine's data folder. Most tests open
 * one engine on a temporary folder, change values, dispose it and open a second on the same
 * folder, so that what is read must have come from disk. Two engines are not open at once, as
 * Settings is static. The last test replaces the orderly disposal with a separate writer process
 * that is killed part way.
 */
using System.Diagnostics;
using System.Globalization;

namespace Corvane.Engine.Tests.Services;

public sealed class SettingsTests : IDisposable
{
    readonly TemporaryFolder data = new();

    public void Dispose() => data.Dispose();

    /// <summary>
    /// The folder outlives each engine made here, which is what lets a later one read an earlier
    /// one's file.
    /// </summary>
    TestEngine EngineOnData() => new(options => options with { DataFolder = data.Path });

    string SettingsFile => data.File("settings.json");

    [Fact]
    public void ValuesOfEachKindOutliveTheEngineWithoutASave()
    {
        using (EngineOnData())
        {
            Settings.SetString("Version", "1.2.0");
            Settings.SetInt("ExtractRes", 0);
            Settings.SetFloat("Volume", 0.25f);
            Settings.SetString("ChooseLanguage", "简体中文");
        }
        using (EngineOnData())
        {
            Assert.Equal("1.2.0", Settings.GetString("Version"));
            // The default of 1 differs from the stored 0, so a lost key would not pass unnoticed.
            Assert.Equal(0, Settings.GetInt("ExtractRes", 1));
            Assert.Equal(0.25f, Settings.GetFloat("Volume"));
            Assert.Equal("简体中文", Settings.GetString("ChooseLanguage"));
            Assert.True(Settings.HasKey("Version"));
        }
    }

    [Fact]
    public void MissingKeysAndKeysOfAnotherKindAnswerTheDefault()
    {
        using var engine = EngineOnData();
        Assert.False(Settings.HasKey("never"));
        Assert.Equal("fallback", Settings.GetString("never", "fallback"));
        Assert.Equal(1, Settings.GetInt("never", 1));
        Settings.SetString("ExtractRes", "1");
        // The text "1" is not converted to a number: a key of another kind counts as missing and
        // gives the default.
        Assert.Equal(7, Settings.GetInt("ExtractRes", 7));
        // A key holds one kind at a time, so setting the integer displaces the string, which then
        // reads as empty.
        Settings.SetInt("ExtractRes", 1);
        Assert.Equal("", Settings.GetString("ExtractRes"));
        Assert.Equal(1, Settings.GetInt("ExtractRes"));
    }

    [Fact]
    public void DeletionsReachTheDiskToo()
    {
        using (EngineOnData())
        {
            Settings.SetInt("a", 1);
            Settings.SetInt("b", 2);
            Settings.SetInt("c", 3);
            Settings.DeleteKey("a");
        }
        using (EngineOnData())
        {
            Assert.False(Settings.HasKey("a"));
            Assert.Equal(2, Settings.GetInt("b"));
            Settings.DeleteAll();
        }
        // A third engine is needed, since only a fresh read shows that DeleteAll reached the file.
        using (EngineOnData())
            Assert.False(Settings.HasKey("b") || Settings.HasKey("c"));
    }

    [Fact]
    public void NumbersInTheFileDoNotDependOnTheCulture()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // German and French write 1.5 with a comma. Using one culture to write and another to
            // read catches a culture-dependent step on either side.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            using (EngineOnData())
            {
                Settings.SetFloat("Volume", 1.5f);
                // JSON has no number literal for infinity, so this value checks that it survives
                // the file as well.
                Settings.SetFloat("Far", float.PositiveInfinity);
            }
            Assert.Contains("\"Volume\": 1.5", File.ReadAllText(SettingsFile));
            CultureInfo.CurrentCulture = new CultureInfo("fr-FR");
            using (EngineOnData())
            {
                Assert.Equal(1.5f, Settings.GetFloat("Volume"));
                Assert.Equal(float.PositiveInfinity, Settings.GetFloat("Far"));
            }
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// The cases are plain text, JSON cut off in the middle, a root that is not an object, a value
    /// of the wrong kind within a section, and a section that is not an object.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{ \"string\": { \"Version\": \"1.")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{ \"int\": { \"ExtractRes\": \"one\" } }")]
    [InlineData("{ \"float\": [] }")]
    public void ADamagedFileIsLoggedAndReadAsEmptyThenReplaced(string content)
    {
        File.WriteAllText(SettingsFile, content);
        using (var engine = EngineOnData())
        {
            Assert.False(Settings.HasKey("ExtractRes"));
            Assert.Contains(engine.Errors, error => error.Contains("damaged", StringComparison.Ordinal));
            // The damaged file must not block later writes: the next engine reads this value and
            // logs no error.
            Settings.SetInt("ExtractRes", 0);
        }
        using (var engine = EngineOnData())
        {
            Assert.Equal(0, Settings.GetInt("ExtractRes", 1));
            Assert.Empty(engine.Errors);
        }
    }

    [Fact]
    public void AKillAtAnyMomentLeavesAWholeFileWithEveryChangeThatReturned()
    {
        // The writer runs as a process of its own because only a real kill skips disposal and any
        // other orderly shutdown.
        var writer = Path.Combine(AppContext.BaseDirectory, "Corvane.Engine.SettingsWriter.dll");
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var lastSeen = -1;
        for (var kill = 0; kill < 8; kill++)
        {
            var start = new ProcessStartInfo(dotnet) { RedirectStandardOutput = true, UseShellExecute = false };
            start.ArgumentList.Add("exec");
            start.ArgumentList.Add(writer);
            start.ArgumentList.Add(data.Path);
            // The test then reads 2 to 5 lines, depending on the attempt, so the kills fall at
            // different points. Each line is the number of a change that had returned.
            using var process = Process.Start(start)!;
            // Kill it in the middle of a change, once a few changes have returned.
            for (var seen = 0; seen < 2 + kill % 4; seen++)
                lastSeen = int.Parse(process.StandardOutput.ReadLine()!, CultureInfo.InvariantCulture);
            process.Kill();
            process.WaitForExit();

            using var engine = EngineOnData();
            Assert.Empty(engine.Errors);
            var round = Settings.GetInt("round", -1);
            var state = Settings.GetString("state");
            // The stored round may be ahead of the last line read, as the writer keeps going until
            // the kill lands, but it may not be behind.
            Assert.True(round >= lastSeen, $"round {round} is older than the change {lastSeen} that had returned");
            var stateRound = int.Parse(state[..state.IndexOf(':')], CultureInfo.InvariantCulture);
            // A kill can fall between the two settings of one round, so with round at 7, state may
            // belong to 7 or 8.
            Assert.InRange(stateRound, round, round + 1);
            // The long text after the colon makes a partly written value show up as a wrong
            // length.
            Assert.Equal(100_000, state.Length - state.IndexOf(':') - 1);
        }
    }
}

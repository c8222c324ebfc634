/*
 * Runs the panel-code command in a child process and compares its text, exit code and files with
 * what is expected. Each test has its own temporary folder, so files can be checked by exact path
 * and the folder's whole content can be listed. The sample's home panel is the valid input; the
 * broken ones are written by the test itself.
 */
namespace Corvane.EndToEnd.Tests;

/// <summary>
/// <c>corvane panel-code</c> as a developer runs it: a module written and then replaced, and each kind of bad input
/// reported in one sentence that names the file, with exit code 1 and nothing written.
/// </summary>
public sealed class PanelCodeTests : IDisposable
{
    readonly string work = Directory.CreateTempSubdirectory("corvane-panel-code").FullName;

    public void Dispose() => Directory.Delete(work, recursive: true);

    string Home => Path.Combine(Executable.SampleFolder, "ui", "panels", "home", "HomePanel.template.json");

    [Fact]
    public void It_writes_a_module_then_says_that_it_replaced_it()
    {
        // The "code" folder does not exist yet, so the command has to create it.
        var output = Path.Combine(work, "code", "HomeCode.lua");
        var (exit, text) = Executable.Run(null, "panel-code", Home, "--lua", "--class", "HomeCode", "--out", output);
        Assert.True(exit == 0, text);
        Assert.Equal($"wrote {output} from {Home}", text.Trim());
        Assert.StartsWith("--region HomeCode.lua\n", File.ReadAllText(output));
        (exit, text) = Executable.Run(null, "panel-code", Home, "--cs", "--class", "HomeCode", "--out", output);
        // Passing the text as the message shows the command's own words when the exit code is
        // wrong.
        Assert.True(exit == 0, text);
        Assert.Equal($"replaced {output} with the code of {Home}", text.Trim());
        // The second run writes C# to the same .lua path, so the option decides the language and
        // the file's extension does not.
        Assert.Contains("public class HomeCode : Behaviour", File.ReadAllText(output));
    }

    [Fact]
    public void Bad_input_is_one_sentence_naming_the_file_and_writes_nothing()
    {
        var notJson = Path.Combine(work, "Broken.template.json");
        // The JSON stops after a colon, so parsing fails before the content can be judged.
        File.WriteAllText(notJson, "{ \"name\": ");
        var notPanel = Path.Combine(work, "Plain.template.json");
        // This one parses, but its component list is empty, so it reaches the later check for a
        // canvas layout.
        File.WriteAllText(notPanel, """{ "name": "Plain", "components": [] }""");
        // An ordinary file stands where the output's parent folder would be, so neither the folder
        // nor the module can be created, even though the template is good.
        var blocked = Path.Combine(work, "blocked");
        File.WriteAllText(blocked, "a file where a folder should be");
        var output = Path.Combine(work, "Out.lua");
        var missing = Path.Combine(work, "Missing.template.json");
        (string Template, string Out, string Says)[] cases =
        [
            (missing, output, $"corvane panel-code: {missing}: there is no such file"),
            (notJson, output, $"corvane panel-code: {notJson} is not a panel template: "),
            (notPanel, output, $"corvane panel-code: {notPanel} is not a panel: its top object \"Plain\" is not laid out on a canvas"),
            (Home, Path.Combine(blocked, "Out.lua"), $"corvane panel-code: {Path.Combine(blocked, "Out.lua")} cannot be written: "),
        ];
        foreach (var (template, target, says) in cases)
        {
            var (exit, text) = Executable.Run(null, "panel-code", template, "--lua", "--class", "Out", "--out", target);
            Assert.Equal(1, exit);
            // Only the start is compared, since two of the messages go on with a detail after the
            // colon.
            Assert.StartsWith(says, text);
            Assert.Single(text.Trim().Split('\n'));
        }
        // Ordinal order puts capitals before small letters, hence "blocked" last. Out.lua is
        // absent, so no failed case left a partial module.
        Assert.Equal(["Broken.template.json", "Plain.template.json", "blocked"], Directory.EnumerateFileSystemEntries(work).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Equal("a file where a folder should be", File.ReadAllText(blocked));
    }
}

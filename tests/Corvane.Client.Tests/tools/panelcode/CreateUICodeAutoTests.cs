/*
 * Tests the generator that turns a panel's object tree into code. Entries builds a tree from a
 * template and flattens what Collect finds into strings, which the Panels rows compare for naming,
 * grouping and paths. The remaining tests check the generated Lua text, the quoting of literals
 * and the writing of the output file. Trees come from TemplateShapes and PanelShapes, and a client
 * must exist before they are built.
 */
namespace Corvane.Client.Tests.Tools;

public sealed class CreateUICodeAutoTests
{
    /// <summary>The entries of a panel in the order the code declares them: type, name, root and path.</summary>
    static string[] Entries(string name, params (string, string[])[] objects)
    {
        using var client = new TestClient();
        var root = TemplateShapes.Build(PanelShapes.Template(name, objects));
        return CreateUICodeAuto.Collect(root.Transform, "Generated")
            .Select(entry => $"{entry.stUIObjType} {entry.stFieldName} {entry.stRootUIObjName}:{entry.stUIObjPath}").ToArray();
    }

    /// <summary>
    /// A row holds a title, the objects with their components, and the expected entries. For
    /// example, the second "_Close" is the fourth button, at position 3 counted from zero, so it
    /// becomes "_Close3". A node with four elements below it gets a Transform entry of its own and
    /// shortens their paths, while one with a single element does not. The Lua keyword "end" gains
    /// an underscore behind it, and "2nd" gains one in front because an identifier cannot start
    /// with a digit.
    /// </summary>
    public static TheoryData<string, (string, string[])[], string[]> Panels => new()
    {
        { "spaces and brackets", [("_btn Ok", ["Button"]), ("_btn(Ok)", ["Button"])], ["Button _btn_Ok transform:_btn Ok", "Button _btnOk transform:_btn(Ok)"] },
        // A second name gets its position among the buttons; objects without "_" count there too.
        { "a name twice", [("A/_Close", ["Button"]), ("B/x", ["Button"]), ("C/y", ["Button"]), ("D/_Close", ["Button"])],
            ["Button _Close transform:A/_Close", "Button _Close3 transform:D/_Close"] },
        // "_a1" was taken by the second "_a" already.
        { "a name made twice", [("A/_a", ["Image"]), ("B/_a", ["Image"]), ("_a1", ["Image"])],
            ["Image _a transform:A/_a", "Image _a1 transform:B/_a", "Image _a12 transform:_a1"] },
        { "thin nodes dissolve", [("Top/Bar/_Title", ["Text"])], ["Text _Title transform:Top/Bar/_Title"] },
        { "a node of four stays", [("Top/_a", ["Image"]), ("Top/_b", ["Text"]), ("Top/_c", ["Button"]), ("Top/Bar/_d", ["Toggle"]), ("_e", ["Image"])],
            ["Transform Top transform:Top", "Image _a Top:_a", "Text _b Top:_b", "Button _c Top:_c", "Toggle _d Top:Bar/_d", "Image _e transform:_e"] },
        { "keywords and digits", [("end/_1", ["Image"]), ("end/_2", ["Image"]), ("end/_3", ["Image"]), ("end/_4", ["Image"]), ("2nd/_5", ["Image"]), ("2nd/_6", ["Image"]), ("2nd/_7", ["Image"]), ("2nd/_8", ["Image"])],
            ["Transform end_ transform:end", "Image _1 end_:_1", "Image _2 end_:_2", "Image _3 end_:_3", "Image _4 end_:_4",
             "Transform _2nd transform:2nd", "Image _5 _2nd:_5", "Image _6 _2nd:_6", "Image _7 _2nd:_7", "Image _8 _2nd:_8"] },
        // The path stops at the panel's root even where an object below it has the root's name.
        { "an object named like the root", [("Panel/_x", ["Image"])], ["Image _x transform:Panel/_x"] },
        { "none taken", [("Title", ["Text"]), ("Ok", ["Button"])], [] },
    };

    /// <summary>
    /// The title goes into the unused first parameter and only serves to tell the cases apart in
    /// the test results.
    /// </summary>
    [Theory]
    [MemberData(nameof(Panels))]
    public void Elements_get_unique_identifiers_and_paths_below_the_root(string _, (string, string[])[] objects, string[] expected) =>
        Assert.Equal(expected, Entries("Panel", objects));

    [Fact]
    public void A_panel_without_elements_gives_the_fixed_pieces_and_names_are_literals_in_both_languages()
    {
        using var client = new TestClient();
        // "Title" has no leading underscore, so it is not collected and the panel counts as having
        // no elements.
        var empty = TemplateShapes.Build(PanelShapes.Template("Panel", ("Title", ["Text"])));
        var lua = CreateUICodeAuto.Generate(enCreateCodeType.enCreateCodeType_Lua, empty.Transform, "EmptyPanel");
        Assert.StartsWith("--region EmptyPanel.lua\n--Date\n\n--标注代码用途\n\nEmptyPanel = {}\nlocal this   = EmptyPanel\n", lua);
        Assert.EndsWith("function EmptyPanel.OnDestroy()\n    transform   = nil\n    gameObject  = nil\n    mLuaBehaviour  = nil\nend\n\n--endregion\n", lua);
        Assert.DoesNotContain("PanleFind", lua);

        // Lua reads the digits after a backslash as decimal, so a line feed is \010, and both
        // kinds of quote are escaped.
        Assert.Equal(@"'a\\b\'c\""d\010'", CodeLiterals.Lua("a\\b'c\"d\n"));
        // In C# the single quote can stay as it is inside a string, but U+2028 ends a line there
        // and has to be escaped.
        Assert.Equal("\"a\\\\b'c\\\"d\\u000a\\u2028\"", CodeLiterals.CSharp("a\\b'c\"d\n\u2028"));
        // A keyword as the panel's own name is refused, unlike one on an inner object, which is
        // only given a suffix.
        Assert.Throws<ArgumentException>(() => CreateUICodeAuto.Generate(enCreateCodeType.enCreateCodeType_Lua, empty.Transform, "end"));
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_left_as_it_was()
    {
        using var client = new TestClient();
        using var folder = new Corvane.Fixture.TemporaryFolder();
        var panel = TemplateShapes.Build(PanelShapes.Template("Panel", PanelShapes.Hostile));
        var target = Path.Combine(folder.Path, "Panel.lua");
        File.WriteAllText(target, "old");
        // A folder in the way of the temporary file's rename stands for a disk that fails mid-write.
        var blocked = Path.Combine(folder.Path, "Blocked.lua");
        // A directory already has the target's name, so the finished file cannot take its place
        // and the call must throw.
        Directory.CreateDirectory(blocked);
        Assert.ThrowsAny<IOException>(() => CreateUICodeAuto.CreateAutoClass(enCreateCodeType.enCreateCodeType_Lua, blocked, panel.Transform, "Panel"));
        // The same panel with a usable target: the earlier "old" text is replaced whole.
        CreateUICodeAuto.CreateAutoClass(enCreateCodeType.enCreateCodeType_Lua, target, panel.Transform, "Panel");
        Assert.StartsWith("--region Panel.lua", File.ReadAllText(target));
        // Two entries only, so neither the failed nor the successful write leaves a temporary file
        // behind.
        Assert.Equal(["Blocked.lua", "Panel.lua"], Directory.EnumerateFileSystemEntries(folder.Path).Select(Path.GetFileName).Order());
    }
}

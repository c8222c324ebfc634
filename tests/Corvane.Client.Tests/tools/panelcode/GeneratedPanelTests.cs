using Corvane.Fixture;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Corvane.Client.Tests.Tools;

/// <summary>
/// The generator over every panel template of the sample and over a hostile one: each Lua module runs as a panel
/// under the real script host's panel component, with the sample's find helpers, and every click and toggle handler
/// it wires is reached by a click or a change of its control; each C# class compiles against the client.
/// </summary>
public sealed class GeneratedPanelTests
{
    static IEnumerable<string> TemplateNames() =>
        Directory.EnumerateFiles(Path.Combine(SampleLauncher.SampleFolder, "ui"), "*.template.json", SearchOption.AllDirectories).Order()
            .Select(file => Path.GetRelativePath(SampleLauncher.SampleFolder, file)).Prepend("hostile");

    public static TheoryData<string> Templates() => new(TemplateNames());

    static byte[] Json(string template) => template == "hostile"
        ? PanelShapes.Template("Hostile", PanelShapes.Hostile)
        : File.ReadAllBytes(Path.Combine(SampleLauncher.SampleFolder, template));

    static string ClassOf(string template) =>
        template == "hostile" ? "HostilePanelCode" : Path.GetFileName(template).Replace(".template.json", "", StringComparison.Ordinal) + "Code";

    [Theory]
    [MemberData(nameof(Templates))]
    public void The_generated_module_runs_as_a_panel_and_reaches_every_handler(string template)
    {
        using var client = new TestClient();
        using var folder = new TemporaryFolder();
        var ui = new UiStage(client);
        var className = ClassOf(template);
        var shape = TemplateShapes.Build(Json(template));
        var file = Path.Combine(folder.Path, className + ".lua");
        CreateUICodeAuto.CreateAutoClass(enCreateCodeType.enCreateCodeType_Lua, file, shape.Transform, className);
        var entries = CreateUICodeAuto.Collect(shape.Transform, className);

        // The sample's find helpers, with the module they find through already loaded.
        using var scripts = new TestScripts(File.ReadAllText(Path.Combine(SampleLauncher.SampleFolder, "lua/UI/Parts.lua")));
        scripts.Run("package.loaded['UI/Parts'] = Parts");
        scripts.Run(File.ReadAllText(Path.Combine(SampleLauncher.SampleFolder, "lua/Logic/PanelFind.lua")));
        scripts.State.DoString(File.ReadAllText(file), "=" + className);
        scripts.Run($$"""
            reached = {}
            for key, handler in pairs({{className}}) do
                if key:match("^On") and key ~= "OnDestroy" then
                    {{className}}[key] = function(...) reached[#reached + 1] = key; return handler(...) end
                end
            end
            """);
        var panel = EngineObject.Instantiate(shape, ui.Root);
        panel.Name = className;
        panel.AddComponent<LuaBehaviour>();
        // A press tool passes clicks on once half a second has gone since the clock's start.
        ui.Frames(40);
        Assert.Empty(client.Errors);

        var expected = new List<string>();
        foreach (var entry in entries)
        {
            var control = panel.Transform.Find(FullPath(entries, entry))!.SceneObject;
            if (entry.stUIObjType == "Button")
            {
                Click(ui, control);
                expected.Add("On" + entry.stFieldName);
            }
            else if (entry.stUIObjType == "Toggle")
            {
                var toggle = control.GetComponent<Toggle>()!;
                Assert.Equal(toggle.IsOn, scripts.State[$"{className}.is{entry.stFieldName}"]);
                toggle.IsOn = !toggle.IsOn;
                expected.Add("OnIs" + entry.stFieldName);
            }
        }
        var reached = ((Corvane.Lua.LuaTable)scripts.State["reached"]!).ToArray().Cast<string>().ToArray();
        Assert.Equal(expected, reached);
        EngineObject.DestroyImmediate(panel);
        Assert.Empty(client.Errors);
        if (template == "hostile") Assert.Equal(11, expected.Count);
    }

    [Fact]
    public void Every_generated_class_compiles_against_the_client()
    {
        using var client = new TestClient();
        var sources = TemplateNames().Select(template =>
        {
            var shape = TemplateShapes.Build(Json(template));
            var code = CreateUICodeAuto.Generate(enCreateCodeType.enCreateCodeType_CS, shape.Transform, ClassOf(template));
            return CSharpSyntaxTree.ParseText(code, new CSharpParseOptions(LanguageVersion.Latest), path: ClassOf(template) + ".cs");
        }).ToArray();
        var references = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Where(path => !Path.GetFileName(path).StartsWith("Corvane.", StringComparison.Ordinal))
            .Append(typeof(EngineObject).Assembly.Location).Append(typeof(LuaBehaviour).Assembly.Location)
            .Select(path => (MetadataReference)MetadataReference.CreateFromFile(path)).ToArray();
        var compilation = CSharpCompilation.Create("Generated", sources, references,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        var problems = compilation.GetDiagnostics().Where(d => d.Severity >= DiagnosticSeverity.Warning).Select(d => d.ToString()).ToArray();
        Assert.Empty(problems);
        Assert.Contains("m_btn_Ok = Transform.Find(\"_btn Ok\")!", sources.Single(tree => tree.FilePath == "HostilePanelCode.cs").ToString());
    }

    /// <summary>
    /// A real click through the event system: the control is brought to the top of the canvas, on an image of its
    /// own where it has none, since templates stack their controls and not every button draws.
    /// </summary>
    static void Click(UiStage ui, SceneObject control)
    {
        var rect = (RectTransform)control.Transform;
        rect.SetParent(ui.Root, false);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new System.Numerics.Vector2(0.5f);
        rect.AnchoredPosition = new System.Numerics.Vector2(-350, 250);
        rect.SizeDelta = new System.Numerics.Vector2(40);
        rect.LocalScale = System.Numerics.Vector3.One;
        if (control.GetComponent<Graphic>() is null) control.AddComponent<Image>();
        // The raycaster orders graphics by their place in the canvas's last build; without a renderer, build it here.
        CanvasUpdates.Run();
        var centre = UiStage.Screen(-350, 250);
        ui.Frame(input => input.MouseButton(0, true, centre));
        ui.Frame(input => input.MouseButton(0, false, centre));
    }

    /// <summary>The entry's path from the panel's root, through the path nodes it is found under.</summary>
    static string FullPath(List<UIObjInfo> entries, UIObjInfo entry)
    {
        var path = entry.stUIObjPath;
        for (var root = entry.stRootUIObjName; root != CreateUICodeAuto.RootName;)
        {
            var node = entries.Single(each => each.IsPathNode && each.stFieldName == root);
            path = node.stUIObjPath + "/" + path;
            root = node.stRootUIObjName;
        }
        return path;
    }
}

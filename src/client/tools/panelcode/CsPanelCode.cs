/// <summary>
/// Writes a component class for a panel: one private member per element, of the element's component type, and a
/// creation step that finds each path node into a local and each element's component into its member. Paths are C#
/// literals, so any object name is safe.
/// </summary>
static class CsPanelCode
{
    public static string Write(string name, IReadOnlyList<UIObjInfo> entries)
    {
        var code = new CodeText();
        code.Line("using System.Collections.Generic;").Line("using Corvane.Engine;").Line("");
        code.Line($"/// <summary>The elements of the panel {name}, found when it is created.</summary>");
        code.Line($"public class {name} : Behaviour").Line("{");
        foreach (var entry in entries)
            if (!entry.IsPathNode) code.Line($"    private {entry.stUIObjType} m{entry.stFieldName} = null!;");
        code.Line("").Line("    protected override void OnCreate()").Line("    {");
        foreach (var entry in entries)
        {
            var root = entry.stRootUIObjName == CreateUICodeAuto.RootName ? "Transform" : entry.stRootUIObjName;
            var path = CodeLiterals.CSharp(entry.stUIObjPath);
            code.Line(entry.IsPathNode
                ? $"        var {entry.stFieldName} = {root}.Find({path})!;"
                : $"        m{entry.stFieldName} = {root}.Find({path})!.SceneObject.GetComponent<{entry.stUIObjType}>()!;");
        }
        code.Line("    }").Line("}");
        return code.ToString();
    }
}

/// <summary>
/// Writes a Lua panel module: "Awake" keeps the panel's object and root and calls "Init", which finds every element
/// (through the sample's PanleFindChild and PanleFindChildComponent), wires each button's click and each toggle's
/// change to an empty handler, and "OnDestroy" lets go. Paths are Lua literals, so any object name is safe.
/// </summary>
static class LuaPanelCode
{
    /// <summary>
    /// Entries must come in the order Collect returns, each path node before what sits under it,
    /// since the generated Init uses a node's local as the root of later look-ups. The name goes
    /// into the code unquoted; Generate has checked it as an identifier.
    /// </summary>
    public static string Write(string name, IReadOnlyList<UIObjInfo> entries)
    {
        var code = new CodeText();
        code.Piece($"--region {name}.lua\n").Line("--Date").Line("").Line("--标注代码用途").Line("");
        code.Piece($"{name} = {{}}\n").Piece($"local this   = {name}\n");
        // This local's name has to equal CreateUICodeAuto.RootName, which entries directly under
        // the panel's root carry as their root.
        code.Line("local transform     = nil               --根目录");
        code.Line("local gameObject    = nil               --界面对象");
        code.Line("local mLuaBehaviour = nil              ").Line("").Line("");

        code.Line("--启动事件--").Piece($"function {name}.Awake(obj)\n");
        // The generated Awake sets both variables before calling Init, whose look-ups start from
        // transform.
        code.Line("\tgameObject = obj;").Line("\ttransform  = obj.Transform;").Line("    this.Init()").Line("end").Line("");

        code.Line("--初始化UI").Piece($"function {name}.Init()\n");
        // mLuaBehaviour is fetched ahead of the elements because the AddClick and AddToggle lines
        // use it.
        code.Line("    --获取界面相关对象 ").Line("    mLuaBehaviour = transform:GetComponent('LuaBehaviour')    ").Line("");
        code.Line("    --初始化其他信息");
        foreach (var entry in entries) Element(code, entry);
        code.Line("end").Line("").Line("--销毁自身").Piece($"function {name}.OnDestroy()\n");
        code.Line("    transform   = nil").Line("    gameObject  = nil").Line("    mLuaBehaviour  = nil").Line("end").Line("");

        // A second pass writes the handlers. Their names, On or OnIs plus the field, must match
        // those Element passes to AddClick and AddToggle.
        foreach (var entry in entries)
        {
            if (entry.stUIObjType == "Button") code.Piece($"--{entry.stFieldName}事件\n").Piece($"function {name}.On{entry.stFieldName}(go)\n");
            else if (entry.stUIObjType == "Toggle") code.Piece($"--{entry.stFieldName}事件\n").Piece($"function {name}.OnIs{entry.stFieldName}(go, isOn)\n");
            else continue;
            code.Line("").Line("end").Line("");
        }
        code.Line("--endregion");
        return code.ToString();
    }

    static void Element(CodeText code, UIObjInfo entry)
    {
        // Path and type become quoted Lua literals, while field and root stay bare because they
        // are used as Lua names.
        var (field, root, path, type) = (entry.stFieldName, entry.stRootUIObjName, CodeLiterals.Lua(entry.stUIObjPath), CodeLiterals.Lua(entry.stUIObjType));
        switch (entry.stUIObjType)
        {
            // Field node, root transform and path Panel give: local node =
            // transform:Find('Panel');
            case CreateUICodeAuto.PathNodeType:
                code.Piece($"\n    local {field} = {root}:Find({path});\n");
                break;
            // Collect puts three layout component types under this one label, so the child object
            // is kept and no component type is asked for.
            case "LayoutGroup":
                code.Piece($"\n    this.{field} = PanleFindChild({root}.SceneObject,{path})\n");
                break;
            // The button's object is held only in a local for wiring; nothing is stored on the
            // module table.
            case "Button":
                code.Line("").Piece($"    --添加On_{field}事件监听\n");
                code.Piece($"\tlocal Obj{field}Btn = PanleFindChild({root}.SceneObject,{path})\n");
                code.Piece($"    mLuaBehaviour:AddClick(Obj{field}Btn,this.On{field})\n");
                break;
            // The is-field takes the toggle's state once, when Init runs. The generated handler is
            // empty, so later changes do not reach the field.
            case "Toggle":
                code.Line("").Line("    --是否勾选");
                code.Piece($"    this.is{field} = PanleFindChildComponent({root}.SceneObject,{path},{type}).IsOn;\n");
                code.Piece($"    --添加On_{field}事件监听\n");
                code.Piece($"\tlocal Obj{field}Btn = PanleFindChild({root}.SceneObject,{path})\n");
                code.Piece($"    mLuaBehaviour:AddToggle(Obj{field}Btn,this.OnIs{field},{{}})\n");
                break;
            // Image and Text entries land here, and their type name is passed on as the component
            // to find, such as 'Image'.
            default:
                code.Piece($"    this.{field} = PanleFindChildComponent({root}.SceneObject,{path},{type});\n");
                break;
        }
    }
}

/// <summary>One element of a panel that generated code names, or a path node that shortens the look-ups below it.</summary>
public sealed class UIObjInfo
{
    /// <summary>The path below <see cref="stRootUIObjName"/>, segments separated by "/".</summary>
    public string stUIObjPath = "";

    /// <summary>The identifier the generated code uses.</summary>
    public string stFieldName = "";

    /// <summary>"Image", "Text", "Button", "Toggle", "LayoutGroup", or "Transform" for a path node.</summary>
    public string stUIObjType = "";

    /// <summary>Where the path starts: "transform" (the panel's root) or the field name of a path node.</summary>
    public string stRootUIObjName = "";

    public bool IsPathNode => stUIObjType == CreateUICodeAuto.PathNodeType;
}

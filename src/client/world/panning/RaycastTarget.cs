using Corvane.Lua;

/// <summary>A tap target of scene panning: the script function called, with its table, when an object of that tap name is tapped.</summary>
public sealed class RaycastTarget
{
    public string targetName = "";
    public LuaFunction? luafunc;
    public LuaTable? table;
}

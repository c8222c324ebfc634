namespace Corvane.Lua.Binding;

/// <summary>The engine's value types that scripts hold as Lua tables with their own metatable and operators.</summary>
public enum LuaValueKind
{
    None,
    Vector2,
    Vector3,
    Vector4,
    Quaternion,
    Color,
}

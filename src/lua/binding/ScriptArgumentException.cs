namespace Corvane.Lua.Binding;

/// <summary>
/// A script passed a value that a member cannot take. Thrown by the argument checks and turned into a Lua error
/// that names the member, the argument and the script's position.
/// </summary>
public sealed class ScriptArgumentException(int index, string message) : Exception(message)
{
    /// <summary>The argument's slot on the Lua stack (1-based, the receiver included).</summary>
    public int Index { get; } = index;
}

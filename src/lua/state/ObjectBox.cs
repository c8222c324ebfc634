using System.Runtime.InteropServices;

namespace Corvane.Lua.State;

/// <summary>
/// The payload of every userdata that stands for a C# object: a magic number that tells it from other libraries'
/// userdata, the state it belongs to, the object's slot in that state's <see cref="ObjectTable"/> and the slot's
/// generation, so that a userdata whose slot was freed (and perhaps reused) never reaches another object.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
internal struct ObjectBox
{
    public const ulong MagicValue = 0xC0A7_A1E5_B1D0_0B0Ful;

    public ulong Magic;
    public int State;
    public int Slot;
    public int Generation;
    readonly int padding;
}

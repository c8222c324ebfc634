using System.Text;

namespace Corvane.Lua;

/// <summary>
/// The C# strings last made from short Lua strings, so that a name or a layer that a script passes again and again
/// comes back as the same string instead of a new one per call. Lua keeps one copy of each string content, so the
/// address of its bytes picks the slot; the slot also holds those bytes, and only an exact match of them is taken,
/// because a collected Lua string's address can serve another content later. Bounded: a slot per address class,
/// replaced on a miss, and only strings up to <see cref="MaximumLength"/> bytes. One table per thread, since states
/// may run on several.
/// </summary>
internal static unsafe class ShortStrings
{
    public const int MaximumLength = 48;
    const int Slots = 512;

    [ThreadStatic] static Table? table;

    /// <summary>The string of <paramref name="length"/> UTF-8 bytes at <paramref name="bytes"/>.</summary>
    public static string Decode(byte* bytes, int length)
    {
        if (length == 0) return "";
        if (length > MaximumLength) return Encoding.UTF8.GetString(bytes, length);
        var held = table ??= new Table();
        // Lua's strings are aligned on 8 bytes; the bits above that spread neighbours over the slots.
        var slot = (int)(((nuint)bytes >> 3) ^ ((nuint)bytes >> 12)) & (Slots - 1);
        var content = new ReadOnlySpan<byte>(bytes, length);
        var kept = held.Bytes.AsSpan(slot * MaximumLength, MaximumLength);
        if (held.Lengths[slot] == length && content.SequenceEqual(kept[..length])) return held.Strings[slot]!;
        var text = Encoding.UTF8.GetString(bytes, length);
        content.CopyTo(kept);
        held.Lengths[slot] = length;
        held.Strings[slot] = text;
        return text;
    }

    sealed class Table
    {
        public readonly byte[] Bytes = new byte[Slots * MaximumLength];
        public readonly int[] Lengths = new int[Slots];
        public readonly string?[] Strings = new string?[Slots];
    }
}

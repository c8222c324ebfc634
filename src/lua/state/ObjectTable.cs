namespace Corvane.Lua.State;

/// <summary>
/// The C# objects that one state's scripts hold, by slot. A slot lives as long as the userdata that names it: the
/// userdata's <c>__gc</c> frees it, so an object dropped by the scripts leaves nothing behind after a collection.
/// </summary>
internal sealed class ObjectTable
{
    object?[] objects = new object?[256];
    int[] nextFree = new int[256];
    int[] generations = new int[256];
    int freeHead = -1;
    int used;
    readonly Dictionary<object, int> slots = new(ReferenceEqualityComparer.Instance);

    /// <summary>Slots in use.</summary>
    public int Count { get; private set; }

    public bool TryGetSlot(object value, out int slot) => slots.TryGetValue(value, out slot);

    public object? Get(int slot, int generation) =>
        (uint)slot < (uint)used && generations[slot] == generation ? objects[slot] : null;

    public int GenerationOf(int slot) => generations[slot];

    public int Add(object value)
    {
        int slot;
        if (freeHead >= 0)
        {
            slot = freeHead;
            freeHead = nextFree[slot];
        }
        else
        {
            if (used == objects.Length)
            {
                Array.Resize(ref objects, used * 2);
                Array.Resize(ref nextFree, used * 2);
                Array.Resize(ref generations, used * 2);
            }
            slot = used++;
        }
        objects[slot] = value;
        slots[value] = slot;
        Count++;
        return slot;
    }

    public void Release(int slot, int generation)
    {
        if ((uint)slot >= (uint)used || generations[slot] != generation || objects[slot] is not { } value) return;
        generations[slot]++;
        // The object may have been pushed again after its old userdata left the weak cache: keep the newer slot.
        if (slots.TryGetValue(value, out var current) && current == slot) slots.Remove(value);
        objects[slot] = null;
        nextFree[slot] = freeHead;
        freeHead = slot;
        Count--;
    }

    public int MappedCount => slots.Count;

    public void Clear()
    {
        Array.Clear(objects);
        slots.Clear();
        freeHead = -1;
        used = 0;
        Count = 0;
    }
}

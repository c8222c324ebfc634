using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// The draws of one pass, collected from every source and then sorted. The list keeps its storage from frame to frame,
/// so that a steady frame allocates nothing; the sort is a stable merge sort over a kept scratch array.
/// </summary>
public sealed class DrawList
{
    public const int LastOpaqueQueue = 2500;

    DrawCommand[] items = new DrawCommand[256];
    DrawCommand[] scratch = new DrawCommand[256];
    Vector3 viewPosition;
    Vector3 viewForward = Vector3.UnitZ;

    /// <summary>The camera being drawn; none for the screen overlay pass.</summary>
    public Camera? Camera { get; private set; }

    public DrawOrder Order { get; private set; }

    public int Count { get; private set; }

    public ReadOnlySpan<DrawCommand> Items => items.AsSpan(0, Count);

    /// <summary>Empties the list for a new pass seen from the given place.</summary>
    public void Begin(Camera? camera, DrawOrder order, Vector3 position, Vector3 forward)
    {
        Camera = camera;
        Order = order;
        viewPosition = position;
        viewForward = forward;
        Array.Clear(items, 0, Count);
        Count = 0;
    }

    /// <summary>Adds a draw. Commands without a mesh or a material are ignored.</summary>
    public void Submit(in DrawCommand command)
    {
        if (command.Mesh is null || command.Material is null) return;
        if (Count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
            scratch = new DrawCommand[items.Length];
        }
        ref var slot = ref items[Count];
        slot = command;
        slot.Queue = command.Material.RenderQueue;
        slot.Distance = Vector3.Dot(command.ObjectToWorld.Translation - viewPosition, viewForward);
        slot.Sequence = Count;
        Count++;
    }

    public void Sort()
    {
        if (Count < 2) return;
        MergeSort(items.AsSpan(0, Count), scratch.AsSpan(0, Count), Order);
    }

    static void MergeSort(Span<DrawCommand> span, Span<DrawCommand> temp, DrawOrder order)
    {
        if (span.Length < 2) return;
        var half = span.Length / 2;
        MergeSort(span[..half], temp[..half], order);
        MergeSort(span[half..], temp[half..], order);
        if (Compare(span[half - 1], span[half], order) <= 0) return;
        span.CopyTo(temp);
        int left = 0, right = half, at = 0;
        while (left < half && right < span.Length)
            span[at++] = Compare(temp[right], temp[left], order) < 0 ? temp[right++] : temp[left++];
        while (left < half) span[at++] = temp[left++];
        while (right < span.Length) span[at++] = temp[right++];
    }

    static int Compare(in DrawCommand a, in DrawCommand b, DrawOrder order)
    {
        if (order == DrawOrder.Submission)
        {
            var byLayer = a.SortingLayer.CompareTo(b.SortingLayer);
            return byLayer != 0 ? byLayer : a.SortingOrder.CompareTo(b.SortingOrder);
        }
        var aOpaque = a.Queue <= LastOpaqueQueue;
        var bOpaque = b.Queue <= LastOpaqueQueue;
        if (aOpaque != bOpaque) return aOpaque ? -1 : 1;
        if (aOpaque)
        {
            var byQueue = a.Queue.CompareTo(b.Queue);
            return byQueue != 0 ? byQueue : a.Distance.CompareTo(b.Distance);
        }
        var c = a.SortingLayer.CompareTo(b.SortingLayer);
        if (c != 0) return c;
        c = a.SortingOrder.CompareTo(b.SortingOrder);
        if (c != 0) return c;
        c = a.Queue.CompareTo(b.Queue);
        return c != 0 ? c : b.Distance.CompareTo(a.Distance);
    }
}

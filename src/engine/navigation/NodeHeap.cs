namespace Corvane.Engine;

/// <summary>A binary min-heap of node numbers by key that can lower a key in place; its arrays are kept between uses.</summary>
sealed class NodeHeap
{
    int[] heap = [];
    int[] position = [];
    double[] key = [];

    public int Count { get; private set; }

    public void Reset(int nodes)
    {
        if (position.Length < nodes)
        {
            heap = new int[nodes];
            position = new int[nodes];
            key = new double[nodes];
        }
        Array.Fill(position, -1, 0, nodes);
        Count = 0;
    }

    /// <summary>Adds the node, or lowers its key when it is queued with a higher one.</summary>
    public void Offer(int node, double value)
    {
        var at = position[node];
        if (at < 0)
        {
            at = Count++;
            heap[at] = node;
            position[node] = at;
        }
        else if (value >= key[node]) return;
        key[node] = value;
        Up(at);
    }

    public int Take()
    {
        var top = heap[0];
        position[top] = -2;
        Count--;
        if (Count > 0)
        {
            heap[0] = heap[Count];
            position[heap[0]] = 0;
            Down(0);
        }
        return top;
    }

    /// <summary>Whether the node has been taken since the last reset.</summary>
    public bool Taken(int node) => position[node] == -2;

    void Up(int at)
    {
        var node = heap[at];
        while (at > 0)
        {
            var parent = (at - 1) / 2;
            if (key[heap[parent]] <= key[node]) break;
            heap[at] = heap[parent];
            position[heap[at]] = at;
            at = parent;
        }
        heap[at] = node;
        position[node] = at;
    }

    void Down(int at)
    {
        var node = heap[at];
        while (true)
        {
            var child = at * 2 + 1;
            if (child >= Count) break;
            if (child + 1 < Count && key[heap[child + 1]] < key[heap[child]]) child++;
            if (key[heap[child]] >= key[node]) break;
            heap[at] = heap[child];
            position[heap[at]] = at;
            at = child;
        }
        heap[at] = node;
        position[node] = at;
    }
}

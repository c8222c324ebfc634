namespace Corvane.Engine;

/// <summary>The vertices seen from one place, with their distances; cleared by a new stamp, not by a sweep of the arrays.</summary>
sealed class VisibleSet
{
    int[] stamps = [];
    double[] distances = [];
    int[] members = [];
    int stamp;

    public int Count { get; private set; }

    public int this[int index] => members[index];

    public void Reset(int vertexCount)
    {
        if (stamps.Length < vertexCount)
        {
            stamps = new int[vertexCount];
            distances = new double[vertexCount];
            members = new int[vertexCount];
            stamp = 0;
        }
        stamp++;
        Count = 0;
    }

    public void Add(int vertex, double distance)
    {
        if (stamps[vertex] == stamp) return;
        stamps[vertex] = stamp;
        distances[vertex] = distance;
        members[Count++] = vertex;
    }

    public bool Contains(int vertex) => stamps[vertex] == stamp;

    public double Distance(int vertex) => distances[vertex];
}

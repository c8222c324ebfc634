namespace Corvane.Engine;

/// <summary>A graphic's vertices as the last batch build left them in a draw list, and what they were built from.</summary>
internal struct PlacedMesh
{
    public CanvasDrawList? List;
    public int ListBuild;
    public int FirstVertex;
    public int MeshVersion;
    public int TransformVersion;
    public int CanvasVersion;
    public float Alpha;
    public Rect Bounds;
    public int Entry;
}

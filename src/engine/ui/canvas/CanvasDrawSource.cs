using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// Puts one canvas's batches into the renderer's passes: an overlay canvas into the screen overlay, a camera canvas
/// into its camera's pass, a world canvas into every camera that sees its layer. Each batch is a submesh of one mesh
/// that holds the canvas's vertices; the mesh is refilled only when the draw list's revision moves, so an unchanged
/// canvas costs its draws and nothing else; edits in place send only the vertices rewritten and the index list. Batches carry the canvas's sorting layer and order, so that other
/// renderers sort with them, and keep their order among themselves through the lists' stable sorts.
/// </summary>
internal sealed class CanvasDrawSource : IDrawSource
{
    readonly Canvas canvas;
    readonly Mesh mesh = new() { Name = "Canvas" };
    const int VertexStep = 256;
    readonly Vector3[] corners = new Vector3[4];
    CanvasDrawList? uploaded;
    int uploadedRevision = -1;
    int uploadedEdit = -1;
    Vector3[] positions = [];
    Color[] colors = [];
    readonly Vector4[][] uvs = [[], [], [], []];
    Vector3[] normals = [];
    Vector4[] tangents = [];
    (int Start, int Count)[] runs = [];
    Engine? registeredWith;

    public CanvasDrawSource(Canvas canvas) => this.canvas = canvas;

    public int Layer => canvas.SceneObject.Layer;

    /// <summary>The mesh as last filled, for tests that check that an unchanged canvas uploads nothing.</summary>
    public Mesh Mesh => mesh;

    public void Enable()
    {
        registeredWith = Engine.Current;
        registeredWith.Rendering.AddOverlay(this);
        registeredWith.Rendering.AddSource(this);
    }

    public void Disable()
    {
        registeredWith?.Rendering.RemoveOverlay(this);
        registeredWith?.Rendering.RemoveSource(this);
        registeredWith = null;
    }

    public void Destroy() => EngineObject.DestroyImmediate(mesh);

    public void Submit(DrawList list)
    {
        if (!canvas.IsAlive || !canvas.DrawsSeparately || !DrawsIn(list.Camera)) return;
        if (canvas.DrawList is not { } drawList) return;
        var batches = drawList.Batches;
        if (batches.Count == 0) return;
        if (uploaded != drawList || uploadedRevision != drawList.Revision || positions.Length < drawList.VertexCount) Upload(drawList);
        else if (uploadedEdit != drawList.EditRevision) UploadEdits(drawList);
        var toWorld = drawList.CanvasToWorld;
        var sortingLayer = SortingLayers.ValueOf(canvas.SortingLayerName);
        var sortingOrder = canvas.SortingOrder;
        for (var i = 0; i < batches.Count; i++)
        {
            var batch = batches[i];
            list.Submit(new DrawCommand(mesh, i, batch.Material, toWorld)
            {
                MainTexture = batch.Texture,
                SortingLayer = sortingLayer,
                SortingOrder = sortingOrder,
                Stencil = StencilFor(batch),
                ColorWrite = batch.ColorWrite,
                Scissor = batch.HasClip ? ScissorFor(batch.Clip, toWorld, list.Camera) : null,
            });
        }
    }

    /// <summary>Overlay canvases (and camera canvases without a camera) draw over the screen; the others in cameras.</summary>
    bool DrawsIn(Camera? camera)
    {
        var mode = canvas.RenderMode;
        var worldCamera = canvas.WorldCamera;
        if (mode == RenderMode.ScreenSpaceCamera && worldCamera is null) mode = RenderMode.ScreenSpaceOverlay;
        return mode switch
        {
            RenderMode.ScreenSpaceOverlay => camera is null,
            RenderMode.ScreenSpaceCamera => camera is not null && ReferenceEquals(camera, worldCamera),
            _ => camera is not null,
        };
    }

    // Masks count their depth in the stencil: a mask raises it by one inside the depth above, its content draws where
    // it equals its depth, and the erase lowers it again so that a sibling mask starts from the same value.
    static StencilState StencilFor(in UiBatch batch) => batch.Stencil switch
    {
        MaskStencilStep.Write => new StencilState(true, (byte)(batch.StencilRef - 1), CompareFunction.Equal, StencilOperation.IncrementSaturate),
        MaskStencilStep.Erase => new StencilState(true, (byte)batch.StencilRef, CompareFunction.Equal, StencilOperation.DecrementSaturate),
        _ when batch.StencilRef > 0 => new StencilState(true, (byte)batch.StencilRef, CompareFunction.Equal, WriteMask: 0),
        _ => StencilState.Disabled,
    };

    /// <summary>The clip's box in pixels of the target: through the camera for camera and world canvases.</summary>
    RectInt ScissorFor(Rect clip, in Matrix4x4 toWorld, Camera? camera)
    {
        corners[0] = new Vector3(clip.X, clip.Y, 0);
        corners[1] = new Vector3(clip.X, clip.YMax, 0);
        corners[2] = new Vector3(clip.XMax, clip.YMax, 0);
        corners[3] = new Vector3(clip.XMax, clip.Y, 0);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var world = Vector3.Transform(corner, toWorld);
            var screen = camera is null ? new Vector2(world.X, world.Y) : AsVector2(camera.WorldToScreenPoint(world));
            min = Vector2.Min(min, screen);
            max = Vector2.Max(max, screen);
        }
        // Rounded, not widened: a clip on a pixel boundary keeps the pixel beyond it out.
        int x0 = (int)MathF.Round(min.X), y0 = (int)MathF.Round(min.Y);
        int x1 = (int)MathF.Round(max.X), y1 = (int)MathF.Round(max.Y);
        return new RectInt(x0, y0, Math.Max(x1 - x0, 0), Math.Max(y1 - y0, 0));
    }

    static Vector2 AsVector2(Vector3 v) => new(v.X, v.Y);

    void Upload(CanvasDrawList drawList)
    {
        uploaded = drawList;
        uploadedRevision = drawList.Revision;
        uploadedEdit = drawList.EditRevision;
        drawList.TakeEdits();
        var count = Math.Max(Room(drawList.VertexCount), positions.Length);
        Fit(ref positions, count);
        Fit(ref colors, count);
        for (var set = 0; set < uvs.Length; set++) Fit(ref uvs[set], count);
        Fit(ref normals, count);
        Fit(ref tangents, count);
        Split(drawList.Vertices, 0);
        mesh.SetPositions(positions);
        mesh.SetColors(colors);
        for (var set = 0; set < uvs.Length; set++) mesh.SetWideTexCoords(set, uvs[set]);
        mesh.SetNormals(normals);
        mesh.SetTangents(tangents);
        mesh.SetIndexRuns(drawList.Indices, Runs(drawList.Batches));
    }

    void UploadEdits(CanvasDrawList drawList)
    {
        uploadedEdit = drawList.EditRevision;
        var (start, end, indicesEdited) = drawList.TakeEdits();
        if (end > start)
        {
            Split(drawList.Vertices[start..end], start);
            var count = end - start;
            mesh.SetPositionsAt(start, positions.AsSpan(start, count));
            mesh.SetColorsAt(start, colors.AsSpan(start, count));
            for (var set = 0; set < uvs.Length; set++) mesh.SetWideTexCoordsAt(set, start, uvs[set].AsSpan(start, count));
            mesh.SetNormalsAt(start, normals.AsSpan(start, count));
            mesh.SetTangentsAt(start, tangents.AsSpan(start, count));
        }
        if (!indicesEdited) return;
        var batchRuns = Runs(drawList.Batches);
        // A changed batch count changes the submeshes, which the mesh takes as a full change.
        if (mesh.SubMeshCount != Math.Max(batchRuns.Length, 1)) mesh.SetIndexRuns(drawList.Indices, batchRuns);
        else mesh.EditIndexRuns(drawList.Indices, batchRuns);
    }

    /// <summary>Each batch's run of the draw list's indices, one submesh each.</summary>
    ReadOnlySpan<(int Start, int Count)> Runs(IReadOnlyList<UiBatch> batches)
    {
        if (runs.Length < batches.Count) runs = new (int, int)[Math.Max(batches.Count, runs.Length * 2)];
        for (var i = 0; i < batches.Count; i++) runs[i] = (batches[i].FirstIndex, batches[i].IndexCount);
        return runs.AsSpan(0, batches.Count);
    }

    /// <summary>Copies vertices into the per-attribute arrays the mesh takes, from <paramref name="start"/> on.</summary>
    void Split(ReadOnlySpan<UiVertex> vertices, int start)
    {
        for (var i = 0; i < vertices.Length; i++)
        {
            ref readonly var v = ref vertices[i];
            var at = start + i;
            positions[at] = v.Position;
            colors[at] = v.Color;
            uvs[0][at] = v.Uv0;
            uvs[1][at] = v.Uv1;
            uvs[2][at] = v.Uv2;
            uvs[3][at] = v.Uv3;
            normals[at] = v.Normal;
            tangents[at] = v.Tangent;
        }
    }

    // Exactly the room, as the mesh takes whole arrays; kept while the room stays.
    static void Fit<T>(ref T[] array, int count)
    {
        if (array.Length != count) array = new T[count];
    }

    // The mesh holds the vertices in steps of a few hundred and keeps the most it has held: elements that come and go
    // (a burst of numbers shown for a moment) change the vertex count often, and a mesh of another size would take
    // new arrays each time. The vertices past the count are left as they were; no index names them.
    static int Room(int vertices) => (vertices + VertexStep - 1) / VertexStep * VertexStep;
}

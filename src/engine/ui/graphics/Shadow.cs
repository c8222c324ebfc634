/*
 * Appends a copy of the whole mesh, then moves and recolours the first block of vertices, which
 * draws first and so ends up beneath the untouched copy. The property setters store a value and
 * call Changed; ModifyMesh reads the stored values when it next runs.
 */
using System.Numerics;

namespace Corvane.Engine;

/// <summary>Draws the graphic once more, offset and tinted, under itself.</summary>
[ScriptVisible]
public class Shadow : MeshEffect
{
    [Saved] Color effectColor = new(0, 0, 0, 0.5f);
    [Saved] Vector2 effectDistance = new(1f, -1f);
    [Saved] bool useGraphicAlpha = true;

    [ScriptVisible]
    public Color EffectColor
    {
        get => effectColor;
        set
        {
            effectColor = value;
            Changed();
        }
    }

    [ScriptVisible]
    public Vector2 EffectDistance
    {
        get => effectDistance;
        set
        {
            effectDistance = value;
            Changed();
        }
    }

    [ScriptVisible]
    public bool UseGraphicAlpha
    {
        get => useGraphicAlpha;
        set
        {
            useGraphicAlpha = value;
            Changed();
        }
    }

    public override void ModifyMesh(UiMeshBuilder mesh)
    {
        if (mesh.VertexCount == 0) return;
        var block = mesh.Replicate(1);
        // Replicate may swap the vertex array for a larger one, so Tint takes its span only after
        // that call has returned.
        Tint(mesh, 0, block, effectDistance);
    }

    /// <summary>Turns the vertices [first, first + count) into a shadow moved by <paramref name="offset"/>.</summary>
    protected void Tint(UiMeshBuilder mesh, int first, int count, Vector2 offset)
    {
        var vertices = mesh.Vertices.Slice(first, count);
        for (var i = 0; i < vertices.Length; i++)
        {
            ref var v = ref vertices[i];
            v.Position += new Vector3(offset, 0);
            // The graphic's own red, green and blue are dropped and only its alpha can carry over:
            // a graphic at 0.5 with the default effect alpha 0.5 gives 0.25.
            var alpha = useGraphicAlpha ? effectColor.A * v.Color.A : effectColor.A;
            v.Color = effectColor with { A = alpha };
        }
    }
}

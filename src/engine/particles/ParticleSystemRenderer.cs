using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// Draws the particles of the <see cref="ParticleSystem"/> on its object as quads that face the camera, all in one
/// mesh and one draw. The mesh's arrays hold four vertices for every particle the system may have, so that a
/// changing number of particles reuses them; unused quads are left out of the index list.
/// </summary>
[ScriptVisible]
public sealed class ParticleSystemRenderer : Renderer
{
    static Material? defaultMaterial;

    Mesh? mesh;
    Vector3[] positions = [];
    Color[] colors = [];
    Vector2[] uvs = [];
    int[] indices = [];

    /// <summary>The material of particle renderers that have none: the built-in particle shader, alpha blended.</summary>
    public static Material DefaultMaterial
    {
        get
        {
            if (defaultMaterial is null || !defaultMaterial.IsAlive) defaultMaterial = new Material("Corvane/Particle") { Name = "Default Particle" };
            return defaultMaterial;
        }
    }

    public override Bounds Bounds
    {
        get
        {
            if (GetComponent<ParticleSystem>() is not { ParticleCount: > 0 } system) return new Bounds(Transform.Position, Vector3.Zero);
            var toWorld = system.SimulationToWorld;
            var live = system.Live;
            var min = Vector3.Transform(live[0].Position, toWorld);
            var max = min;
            foreach (ref readonly var p in live)
            {
                var at = Vector3.Transform(p.Position, toWorld);
                min = Vector3.Min(min, at);
                max = Vector3.Max(max, at);
            }
            return Bounds.FromMinMax(min, max);
        }
    }

    public override void Submit(DrawList list)
    {
        if (GetComponent<ParticleSystem>() is not { } system || system.ParticleCount == 0) return;
        var material = SharedMaterial ?? DefaultMaterial;
        if (!material.IsAlive) return;
        var camera = list.Camera;
        var right = camera?.Transform.Right ?? Vector3.UnitX;
        var up = camera?.Transform.Up ?? Vector3.UnitY;
        Build(system, right, up);
        var origin = Transform.Position;
        list.Submit(new DrawCommand(mesh!, 0, material, Matrix4x4.CreateTranslation(origin))
        {
            SortingLayer = SortingLayerValue,
            SortingOrder = SortingOrder,
            Properties = OwnProperties,
        });
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        DestroyImmediate(mesh);
    }

    /// <summary>Writes one quad per live particle, in world space relative to the system's position.</summary>
    void Build(ParticleSystem system, Vector3 right, Vector3 up)
    {
        var capacity = system.MaxParticles;
        if (positions.Length != capacity * 4)
        {
            positions = new Vector3[capacity * 4];
            colors = new Color[capacity * 4];
            uvs = new Vector2[capacity * 4];
            indices = new int[capacity * 6];
            for (var i = 0; i < capacity; i++)
            {
                uvs[i * 4] = new Vector2(0, 0);
                uvs[i * 4 + 1] = new Vector2(0, 1);
                uvs[i * 4 + 2] = new Vector2(1, 1);
                uvs[i * 4 + 3] = new Vector2(1, 0);
            }
        }
        mesh ??= new Mesh { Name = "Particles" };
        var toWorld = system.SimulationToWorld;
        var origin = Transform.Position;
        var sizeScale = system.SizeScale;
        var live = system.Live;
        var n = Math.Min(live.Length, capacity);
        for (var i = 0; i < n; i++)
        {
            ref readonly var p = ref live[i];
            var (size, color) = system.Look(p);
            var center = Vector3.Transform(p.Position, toWorld) - origin;
            var half = size * sizeScale * 0.5f;
            var turn = p.Rotation * (MathF.PI / 180f);
            var (sin, cos) = MathF.SinCos(turn);
            var r = (right * cos + up * sin) * half;
            var u = (up * cos - right * sin) * half;
            var v = i * 4;
            // Clockwise as the camera sees it: lower left, upper left, upper right, lower right.
            positions[v] = center - r - u;
            positions[v + 1] = center - r + u;
            positions[v + 2] = center + r + u;
            positions[v + 3] = center + r - u;
            colors[v] = colors[v + 1] = colors[v + 2] = colors[v + 3] = color;
            var k = i * 6;
            indices[k] = v;
            indices[k + 1] = v + 1;
            indices[k + 2] = v + 2;
            indices[k + 3] = v + 2;
            indices[k + 4] = v + 3;
            indices[k + 5] = v;
        }
        // Quads past the live ones keep old corners; they are outside the index list, so nothing draws them.
        mesh.SetPositions(positions);
        mesh.SetColors(colors);
        mesh.SetTexCoords(0, uvs);
        mesh.SetIndices(indices.AsSpan(0, n * 6));
    }
}

using System.Numerics;
using Corvane.Engine;

/// <summary>
/// Draws the particles of the particle system on its object as a UI graphic, so that the masks above it clip them and
/// they sort with the panel. It steps the system itself on real time after each frame, so the particles move on while
/// the game is paused. The system is capped at a small count, as every particle is a quad rebuilt each frame.
/// </summary>
public class MoreMaskParticles : Graphic
{
    public int maxParticleCount = 15;
    [NotSaved] public Transform? transformMe;
    [NotSaved] public ParticleSystem? pSystem;
    [NotSaved] public ParticleSystemRenderer? pRenderer;
    [NotSaved] public Particle[] particles = [];
    [NotSaved] public Vector4 imageUV;
    [NotSaved] public Material? currentMaterial;
    [NotSaved] public Texture2D? currentTexture;

    public override Texture2D MainTexture => currentTexture ?? UiMaterials.WhiteTexture;

    protected override void OnCreate()
    {
        transformMe = Transform;
        pSystem = GetComponent<ParticleSystem>();
        if (pSystem is null)
        {
            Enabled = false;
            return;
        }
        if (pSystem.MaxParticles > maxParticleCount) pSystem.MaxParticles = maxParticleCount;
        pRenderer = GetComponent<ParticleSystemRenderer>();
        if (pRenderer is not null)
        {
            pRenderer.SharedMaterial = null;
            pRenderer.Enabled = false;
        }
        currentMaterial = Material;
        currentTexture = (currentMaterial.HasProperty("_MainTex") ? currentMaterial.MainTexture as Texture2D : null) ?? UiMaterials.WhiteTexture;
        particles = new Particle[pSystem.MaxParticles];
        imageUV = new Vector4(0, 0, 1, 1);
        RaycastTarget = false;
    }

    protected override void OnLateFrame()
    {
        if (pSystem is not { IsAlive: true } system) return;
        system.Simulate(Time.UnscaledDelta, withChildren: false, restart: false, fixedTimeStep: true);
        SetVerticesDirty();
    }

    protected override void OnPopulateMesh(UiMeshBuilder builder)
    {
        builder.Clear();
        if (!SceneObject.ActiveInHierarchy || pSystem is not { IsAlive: true } system) return;
        var count = system.GetParticles(particles);
        var worldToLocal = Transform.WorldToLocal;
        var shapeScale = system.ScalingMode == ParticleScalingMode.Shape ? CanvasScale : 1f;
        var uvMin = new Vector2(imageUV.X, imageUV.Y);
        var uvMax = new Vector2(imageUV.Z, imageUV.W);
        for (var i = 0; i < count; i++)
        {
            ref readonly var particle = ref particles[i];
            var position = system.SimulationSpace == ParticleSimulationSpace.World ? Vector3.Transform(particle.Position, worldToLocal) : particle.Position;
            var (size, color) = system.Look(particle);
            var at = new Vector2(position.X, position.Y) / shapeScale;
            var half = new Vector2(size / 2f);
            builder.AddQuad(at - half, at + half, color, uvMin, uvMax);
        }
    }
}

namespace Corvane.Engine;

/// <summary>
/// One texture's stretch of a <see cref="UiSkeleton"/>'s mesh: a child graphic that draws the skeleton's attachments
/// of another texture right after the stretch before it, so that a skeleton spread over several textures keeps its
/// drawing order. The skeleton makes, numbers and refills its parts; a part of no skeleton draws nothing.
/// </summary>
public sealed class UiSkeletonPart : Graphic
{
    internal UiSkeleton? Owner;
    internal int Run;
    internal Texture2D? Drawn;

    public override Texture MainTexture => Drawn is { IsAlive: true } texture ? texture : base.MainTexture;

    protected override void OnPopulateMesh(UiMeshBuilder mesh)
    {
        if (Owner is { IsAlive: true } owner) owner.FillRun(Run, mesh);
    }
}

/*
 * Renders the glow as a chain of draws: the source goes through the threshold material into a
 * half-size target, is blurred back and forth between two such targets, and is then combined with
 * the source into the output. The targets and materials are made when first needed, kept between
 * renders and destroyed with the component. Sizes and material values are set again at each
 * render, so changed settings show in the next one.
 */
using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// Makes bright parts of the camera's picture glow: what is brighter than <see cref="Threshold"/> is taken at half
/// size, blurred, and added back times <see cref="Intensity"/>.
/// </summary>
[ScriptVisible]
public sealed class Bloom : CameraEffect
{
    [Saved] float threshold = 0.8f;
    [Saved] float intensity = 1f;
    [Saved] int iterations = 2;
    RenderTexture? bright, blurred;
    Material? thresholdMaterial, horizontal, vertical, composite;

    /// <summary>The brightness (0 to 1 per channel) above which a colour glows.</summary>
    [ScriptVisible]
    public float Threshold { get => threshold; set => threshold = value; }

    [ScriptVisible]
    public float Intensity { get => intensity; set => intensity = value; }

    /// <summary>Blur passes in each direction; more spread the glow wider.</summary>
    [ScriptVisible]
    public int Iterations { get => iterations; set => iterations = Math.Clamp(value, 1, 8); }

    protected internal override void Render(IGraphicsDevice device, RenderTexture source, in RenderPass output)
    {
        // Integer halving turns a side of 1 into 0; the minimum of 1 keeps the texture size and
        // the divisions for _Step valid.
        var width = Math.Max(source.Width / 2, 1);
        var height = Math.Max(source.Height / 2, 1);
        bright = Sized(bright, width, height);
        blurred = Sized(blurred, width, height);
        thresholdMaterial ??= new Material("Corvane/Bloom Threshold");
        horizontal ??= new Material("Corvane/Bloom Blur");
        // Same shader as the horizontal material, but a separate instance, so that each direction
        // keeps its own _Step while the passes alternate.
        vertical ??= new Material("Corvane/Bloom Blur");
        composite ??= new Material("Corvane/Bloom Composite");
        thresholdMaterial.SetFloat("_Threshold", threshold);
        horizontal.SetVector("_Step", new Vector4(1f / width, 0, 0, 0));
        vertical.SetVector("_Step", new Vector4(0, 1f / height, 0, 0));

        Blit(device, source, Whole(bright), thresholdMaterial);
        // Each round ends in bright, whatever the count, so the composite reads its glow there; 2
        // iterations make four blur draws.
        for (var i = 0; i < iterations; i++)
        {
            Blit(device, bright, Whole(blurred), horizontal);
            Blit(device, blurred, Whole(bright), vertical);
        }
        composite.SetTexture("_BloomTex", bright);
        composite.SetFloat("_Intensity", intensity);
        Blit(device, source, output, composite);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        DestroyImmediate(bright);
        DestroyImmediate(blurred);
        DestroyImmediate(thresholdMaterial);
        DestroyImmediate(horizontal);
        DestroyImmediate(vertical);
        DestroyImmediate(composite);
    }

    /// <summary>
    /// Callers must store the result: a missing or destroyed texture is replaced by a new one.
    /// </summary>
    static RenderTexture Sized(RenderTexture? texture, int width, int height)
    {
        if (texture is null || !texture.IsAlive) return new RenderTexture(width, height, hasDepth: false) { Name = "Bloom" };
        texture.Resize(width, height);
        return texture;
    }
}

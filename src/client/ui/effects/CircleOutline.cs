using Corvane.Engine;

/// <summary>
/// An outline made of rings of shadow copies around the glyphs: ring c of <see cref="circleCount"/> lies at c / count
/// of the effect distance, with <see cref="firstSample"/> copies on the first ring and
/// <see cref="sampleIncrement"/> more on each further one; odd rings start half a step turned.
/// </summary>
[ScriptVisible]
public class CircleOutline : ModifiedShadow
{
    [Saved] int m_circleCount = 2;
    [Saved] int m_firstSample = 4;
    [Saved] int m_sampleIncrement = 2;

    [ScriptVisible]
    public int circleCount
    {
        get => m_circleCount;
        set => Set(ref m_circleCount, Math.Max(value, 1));
    }

    [ScriptVisible]
    public int firstSample
    {
        get => m_firstSample;
        set => Set(ref m_firstSample, Math.Max(value, 2));
    }

    [ScriptVisible]
    public int sampleIncrement
    {
        get => m_sampleIncrement;
        set => Set(ref m_sampleIncrement, Math.Max(value, 1));
    }

    [ScriptVisible]
    public override void ModifyVertices(List<UiVertex> verts)
    {
        if (!IsActiveAndEnabled) return;
        var count = verts.Count;
        var copies = ((m_circleCount - 1) * m_sampleIncrement + 2 * m_firstSample) * m_circleCount / 2 + 1;
        if (verts.Capacity < count * copies) verts.Capacity = count * copies;
        var distance = EffectDistance;
        var samples = m_firstSample;
        var start = 0;
        for (var ring = 1; ring <= m_circleCount; ring++)
        {
            var step = 2f * MathF.PI / samples;
            var angle = step * (ring % 2) * 0.5f;
            var rx = distance.X / m_circleCount * ring;
            var ry = distance.Y / m_circleCount * ring;
            for (var i = 0; i < samples; i++)
            {
                VertexStreams.ApplyShadow(verts, EffectColor, start, start + count, rx * MathF.Cos(angle), ry * MathF.Sin(angle), UseGraphicAlpha);
                angle += step;
                start += count;
            }
            samples += m_sampleIncrement;
        }
    }

    void Set(ref int field, int value)
    {
        field = value;
        Changed();
    }
}

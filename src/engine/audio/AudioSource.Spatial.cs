using System.Numerics;

namespace Corvane.Engine;

public sealed partial class AudioSource
{
    float spatialBlend;
    float panStereo;
    float minDistance = 1f;
    float maxDistance = 500f;

    /// <summary>0 plays flat (only <see cref="PanStereo"/> places it), 1 fully placed by distance and side from the listener.</summary>
    [ScriptVisible]
    public float SpatialBlend
    {
        get => spatialBlend;
        set => spatialBlend = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>-1 left only, 0 both sides at full gain, 1 right only.</summary>
    [ScriptVisible]
    public float PanStereo
    {
        get => panStereo;
        set
        {
            panStereo = Math.Clamp(value, -1f, 1f);
            UpdateGains();
        }
    }

    /// <summary>Within this distance a spatial source is heard at full volume; beyond it the volume falls as 1/distance.</summary>
    [ScriptVisible]
    public float MinDistance
    {
        get => minDistance;
        set => minDistance = Math.Max(value, 0.001f);
    }

    /// <summary>Beyond this distance a spatial source gets no quieter.</summary>
    [ScriptVisible]
    public float MaxDistance
    {
        get => maxDistance;
        set => maxDistance = Math.Max(value, minDistance);
    }

    /// <summary>Computes this frame's left and right gains from the pan and the place relative to the listener.</summary>
    internal void UpdateGains()
    {
        var (left, right) = Balance(panStereo);
        var listener = System.Listener;
        if (spatialBlend > 0f && listener is not null && listener.IsAlive)
        {
            var offset = WorldPosition - listener.Transform.Position;
            var distance = offset.Length();
            var attenuation = minDistance / Math.Clamp(distance, minDistance, maxDistance);
            var side = distance > 1e-5f ? Vector3.Dot(offset / distance, listener.Transform.Right) : 0f;
            var (spatialLeft, spatialRight) = Balance(side);
            left += (spatialLeft * attenuation - left) * spatialBlend;
            right += (spatialRight * attenuation - right) * spatialBlend;
        }
        settings.GainLeft = left;
        settings.GainRight = right;
    }

    /// <summary>A balance law: the centre keeps both sides whole, and a side fades the other one out.</summary>
    static (float Left, float Right) Balance(float pan) => (pan > 0f ? 1f - pan : 1f, pan < 0f ? 1f + pan : 1f);
}

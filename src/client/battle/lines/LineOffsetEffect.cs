/*
 * Keeps no progress of its own: the scroll position lives in the material and the settings in the
 * owning LineEffect, which calls Init when it builds the effect and then Update on its frames.
 */
using System.Numerics;
using Corvane.Engine;

/// <summary>Scrolls a line's texture by its offset per interval of game time, wrapping or turning back at the edges.</summary>
public class LineOffsetEffect : ILineEffect
{
    public readonly LineEffect lineEffect;

    public LineOffsetEffect(LineEffect owner) => lineEffect = owner;

    public void Init()
    {
        var owner = lineEffect;
        if (owner.offset == Vector2.Zero || owner.mode == LineEffectPlayMode.Random) owner.mode = LineEffectPlayMode.None;
    }

    public void Update()
    {
        var owner = lineEffect;
        // No interval means no scroll, never an endless offset.
        if (owner.mode == LineEffectPlayMode.None || !(owner.interval > 0f) || owner.OwnMaterial is not { } material) return;
        var dt = Time.Delta;
        var current = material.MainTextureOffset;
        var moved = current + owner.offset / owner.interval * dt;
        if (owner.mode == LineEffectPlayMode.Loop)
        {
            material.MainTextureOffset = new Vector2(Wrap(moved.X), Wrap(moved.Y));
            return;
        }
        var turned = false;
        if (moved.X is > 1f or < 0f)
        {
            // The flip is stored in the owner, so later frames keep moving the new way.
            owner.offset.X = -owner.offset.X;
            turned = true;
        }
        if (moved.Y is > 1f or < 0f)
        {
            owner.offset.Y = -owner.offset.Y;
            turned = true;
        }
        // A turn redoes the whole step from the old position: at 0.9 with a move of 0.2, 1.1 is
        // past the edge, so the texture goes to 0.7.
        material.MainTextureOffset = turned ? current + owner.offset / owner.interval * dt : moved;
    }

    /// <summary>
    /// Shifts by one at most: 1.2 becomes 0.2 and -0.2 becomes 0.8, while exactly 1 stays.
    /// </summary>
    static float Wrap(float value)
    {
        if (value > 1f) value -= 1f;
        if (value < 0f) value += 1f;
        return value;
    }
}

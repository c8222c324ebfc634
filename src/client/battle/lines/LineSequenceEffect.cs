using System.Numerics;
using Corvane.Engine;

/// <summary>Steps a line's texture through the cells of a sprite sheet, one cell per interval of game time.</summary>
public class LineSequenceEffect : ILineEffect
{
    /// <summary>The most rows or columns a sheet may have, so a mistyped grid cannot ask for billions of cells.</summary>
    const int MaxCells = 256;

    public readonly LineEffect lineEffect;
    public int index;
    public int pingPongDir = 1;
    public float changeTime;
    public Vector2 matSize;
    public Vector2[] matOffset = [];

    public LineSequenceEffect(LineEffect owner) => lineEffect = owner;

    public void Init()
    {
        var owner = lineEffect;
        owner.rows = Math.Clamp(owner.rows, 1, MaxCells);
        owner.columns = Math.Clamp(owner.columns, 1, MaxCells);
        var cells = owner.rows * owner.columns;
        if (cells <= 1 && owner.mode != LineEffectPlayMode.None) owner.mode = LineEffectPlayMode.None;
        matSize = new Vector2(1f / owner.columns, 1f / owner.rows);
        if (owner.OwnMaterial is { } material) material.MainTextureScale = matSize;
        matOffset = new Vector2[cells];
        for (var r = 0; r < owner.rows; r++)
            for (var c = 0; c < owner.columns; c++)
                matOffset[c + r * owner.columns] = new Vector2((float)c / owner.columns, (float)r / owner.rows);
    }

    public void Update()
    {
        var owner = lineEffect;
        if (owner.mode == LineEffectPlayMode.None || Time.Elapsed - changeTime < owner.interval) return;
        changeTime = Time.Elapsed;
        index = Next(owner.mode, matOffset.Length);
        if (owner.OwnMaterial is { } material) material.MainTextureOffset = matOffset[index];
    }

    int Next(LineEffectPlayMode mode, int count)
    {
        switch (mode)
        {
            case LineEffectPlayMode.PingPong:
                var next = index + pingPongDir;
                if (next < 0)
                {
                    pingPongDir = 1;
                    return 1;
                }
                if (next >= count)
                {
                    pingPongDir = -1;
                    return count - 2;
                }
                return next;
            case LineEffectPlayMode.Loop:
                return (index + 1) % count;
            case LineEffectPlayMode.Random:
                // The last cell is never drawn in random play.
                return System.Random.Shared.Next(Math.Max(count - 1, 1));
            default:
                return 0;
        }
    }
}

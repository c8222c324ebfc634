using System.Numerics;
using Corvane.Engine;

/// <summary>
/// Draws its sprite as a filled circle of <see cref="segements"/> segments whose first <see cref="showPercent"/> share
/// takes the image colour and the rest a fixed grey, the centre between the two; the circle's diameter is the rect's
/// width. With <see cref="accurateRaycast"/> it takes touches only inside the circle as last built.
/// </summary>
[ScriptVisible]
public class CircleImage : Image, IRaycastFilter
{
    static readonly Color GRAY_COLOR = Color.FromBytes(60, 60, 60, 255);

    [ScriptVisible] public int segements = 100;
    [ScriptVisible] public float showPercent = 1f;
    [ScriptVisible] public bool accurateRaycast;

    readonly List<Vector2> _vertexList = new();

    [ScriptVisible]
    public bool IsRaycastLocationValid(Vector2 screenPoint, IUiCamera? camera)
    {
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(RectTransform, screenPoint, camera, out var local)) return false;
        if (!accurateRaycast) return IsRaycastLocationValid(local);
        return ContainsEvenOdd(local);
    }

    protected override void OnPopulateMesh(UiMeshBuilder builder)
    {
        builder.Clear();
        _vertexList.Clear();
        var rect = RectTransform.Rect;
        float w = rect.Width, h = rect.Height;
        var (uvMin, uvMax) = InnerUv();
        var uvCentre = (uvMin + uvMax) / 2f;
        var uvScale = new Vector2((uvMax.X - uvMin.X) / w, (uvMax.Y - uvMin.Y) / h);
        var pivot = RectTransform.Pivot;
        var origin = new Vector2(w * (0.5f - pivot.X), h * (0.5f - pivot.Y));
        var radius = w / 2f;
        var coloured = showPercent == 0f ? 0 : (int)(showPercent * segements) + 1;
        builder.AddVertex(new Vector3(origin, 0f), CentreColor(), uvCentre);
        for (var i = 0; i <= segements; i++)
        {
            var angle = i * 2f * MathF.PI / segements;
            var q = new Vector2(radius * MathF.Cos(angle), radius * MathF.Sin(angle));
            builder.AddVertex(new Vector3(origin + q, 0f), i < coloured ? Color : GRAY_COLOR, q * uvScale + uvCentre);
            if (accurateRaycast) _vertexList.Add(origin + q);
        }
        for (var i = 1; i < segements; i++) builder.AddTriangle(i, 0, i + 1);
        builder.AddTriangle(segements, 0, 1);
    }

    // The grey, brightened toward white by the share shown, per 8-bit channel.
    Color CentreColor()
    {
        var channel = (byte)(60 + (255 - 60) * showPercent);
        return Color.FromBytes(channel, channel, channel, 255);
    }

    (Vector2 Min, Vector2 Max) InnerUv()
    {
        if (Sprite is not { IsAlive: true } sprite || !sprite.Texture.IsAlive) return (Vector2.Zero, Vector2.Zero);
        var size = new Vector2(sprite.Texture.Width, sprite.Texture.Height);
        var border = sprite.Border;
        var rect = sprite.Rect;
        return (new Vector2(rect.X + border.X, rect.Y + border.Y) / size,
            new Vector2(rect.X + rect.Width - border.Z, rect.Y + rect.Height - border.W) / size);
    }

    // Counts the outline's edges that cross the horizontal line through the point on its right: odd means inside.
    bool ContainsEvenOdd(Vector2 point)
    {
        var crossings = 0;
        for (var j = 0; j < _vertexList.Count; j++)
        {
            var a = _vertexList[j];
            var b = _vertexList[(j + 1) % _vertexList.Count];
            var between = (a.Y < point.Y && point.Y < b.Y) || (b.Y < point.Y && point.Y < a.Y);
            if (between && a.X + (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y) > point.X) crossings++;
        }
        return crossings % 2 == 1;
    }
}

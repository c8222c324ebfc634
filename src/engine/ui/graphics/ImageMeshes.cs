/*
 * Computes the quads and triangles for sliced, tiled and filled sprites, and maps points of the
 * rectangle back to sprite pixels for hit tests. Sliced and Tiled pair the four lines per axis
 * from SliceLines with the four from SliceUvs: cell i lies between entries i and i + 1 in both, so
 * the two arrays must keep the same order. Filled cuts one quad, or builds a fan from the frame
 * RadialFrame gives, with Boundary placing its outer points. No state is kept between calls;
 * positions are in the graphic's own space, and pixelsPerUnit turns sprite pixels into its units.
 */
using System.Numerics;

namespace Corvane.Engine;

/// <summary>The mesh shapes of <see cref="Image"/>, and the mapping from a point of its rectangle back to a sprite pixel.</summary>
internal static class ImageMeshes
{
    // More tiles than this make the tiles larger instead; a tiny sprite on a huge rectangle would otherwise build a huge mesh.
    const int MaxTiles = 16_000;

    /// <summary>Nine quads: corners keep the border's size, edges stretch along one axis, the centre along both.</summary>
    public static void Sliced(UiMeshBuilder builder, Rect r, Sprite s, Color color, float pixelsPerUnit, bool fillCenter)
    {
        var (xs, ys) = SliceLines(r, s, pixelsPerUnit);
        var (us, vs) = SliceUvs(s);
        for (var x = 0; x < 3; x++)
            for (var y = 0; y < 3; y++)
            {
                if (!fillCenter && x == 1 && y == 1) continue;
                // Zero borders, or borders that fill the rectangle, leave empty cells. A sprite
                // with only left and right borders makes three quads.
                if (xs[x + 1] - xs[x] <= 0 || ys[y + 1] - ys[y] <= 0) continue;
                builder.AddQuad(new Vector2(xs[x], ys[y]), new Vector2(xs[x + 1], ys[y + 1]), color,
                    new Vector2(us[x], vs[y]), new Vector2(us[x + 1], vs[y + 1]));
            }
    }

    /// <summary>The sprite repeated at its size from the lower left, the last row and column cut; a border stays sliced.</summary>
    public static void Tiled(UiMeshBuilder builder, Rect r, Sprite s, Color color, float pixelsPerUnit, bool fillCenter)
    {
        // Without a border the outer cells have no size, and the middle one is the whole
        // rectangle.
        var (xs, ys) = s.Border == Vector4.Zero ? ([r.X, r.X, r.XMax, r.XMax], [r.Y, r.Y, r.YMax, r.YMax]) : SliceLines(r, s, pixelsPerUnit);
        var (us, vs) = SliceUvs(s);
        if (s.Border != Vector4.Zero)
            for (var x = 0; x < 3; x++)
                for (var y = 0; y < 3; y++)
                {
                    // The centre is always left out here, since the loop below fills it with
                    // tiles.
                    if (x == 1 && y == 1 || xs[x + 1] - xs[x] <= 0 || ys[y + 1] - ys[y] <= 0) continue;
                    builder.AddQuad(new Vector2(xs[x], ys[y]), new Vector2(xs[x + 1], ys[y + 1]), color,
                        new Vector2(us[x], vs[y]), new Vector2(us[x + 1], vs[y + 1]));
                }
        if (!fillCenter) return;
        // One tile is the sprite inside its borders: 64 pixels less 8 on each side, at 2 pixels
        // per unit, is 24 units.
        var tile = new Vector2(s.Rect.Width - s.Border.X - s.Border.Z, s.Rect.Height - s.Border.Y - s.Border.W) / pixelsPerUnit;
        var area = new Rect(xs[1], ys[1], xs[2] - xs[1], ys[2] - ys[1]);
        // A tile without size would divide by zero below and keep the loops from advancing.
        if (tile.X <= 0 || tile.Y <= 0 || area.Width <= 0 || area.Height <= 0) return;
        var count = MathF.Ceiling(area.Width / tile.X) * MathF.Ceiling(area.Height / tile.Y);
        // Scaling both sides divides the count by the square of the factor, hence the root: 64,000
        // tiles double in width and height, leaving about 16,000.
        if (count > MaxTiles) tile *= MathF.Sqrt(count / MaxTiles);
        var uvMin = new Vector2(us[1], vs[1]);
        var uvMax = new Vector2(us[2], vs[2]);
        // The small margin stops rounding in the repeated additions from adding a sliver of a tile
        // at the far edge.
        for (var y = area.Y; y < area.YMax - 1e-4f; y += tile.Y)
            for (var x = area.X; x < area.XMax - 1e-4f; x += tile.X)
            {
                var max = Vector2.Min(new Vector2(x, y) + tile, area.Max);
                // The cut tile shows the same share of the sprite instead of squeezing it: across
                // 25 units with tiles of 10, the third is 5 wide and uses half the texture span.
                var part = (max - new Vector2(x, y)) / tile;
                builder.AddQuad(new Vector2(x, y), max, color, uvMin, uvMin + (uvMax - uvMin) * part);
            }
    }

    /// <summary>A share of the sprite: cut along one axis, or a wedge swept around a corner, an edge's middle or the centre.</summary>
    public static void Filled(UiMeshBuilder builder, Rect r, Sprite s, Color color, FillMethod method, float amount, int origin, bool clockwise)
    {
        if (amount <= 0.001f) return;
        var (uvMin, uvMax) = s.UvRect;
        if (method is FillMethod.Horizontal or FillMethod.Vertical)
        {
            var axis = method == FillMethod.Horizontal ? 0 : 1;
            var min = new Vector2(0);
            var max = new Vector2(1);
            // Even origins fill from the left or bottom, odd ones from the right or top. An amount
            // of 0.3 covers 0 to 0.3 or 0.7 to 1, and the texture is cut by the same fractions, so
            // the picture stays in place.
            if (origin % 2 == 0) max[axis] = amount;
            else min[axis] = 1 - amount;
            builder.AddQuad(Lerp(r, min), Lerp(r, max), color, Vector2.Lerp(uvMin, uvMax, min), Vector2.Lerp(uvMin, uvMax, max));
            return;
        }
        // The mask brings any origin, even a negative one, into 0 to 3, as the tables in
        // RadialFrame require.
        var (center, start, sweep) = RadialFrame(r, method, origin & 3, clockwise);
        var direction = clockwise ? -1f : 1f;
        var end = sweep * amount;
        // Angles swept from the start, in degrees: room for the start, four corners and the end.
        Span<float> stops = stackalloc float[6];
        var count = 0;
        stops[count++] = 0;
        Span<Vector2> corners = [r.Min, new Vector2(r.X, r.YMax), r.Max, new Vector2(r.XMax, r.Y)];
        // A corner inside the wedge needs its own vertex, or a straight edge between its
        // neighbours would cut it off.
        foreach (var corner in corners)
        {
            var offset = corner - center;
            // A corner that is itself the centre has no direction.
            if (offset.LengthSquared() < 1e-8f) continue;
            var angle = MathF.Atan2(offset.Y, offset.X) * 180f / MathF.PI;
            // Turns the corner's angle into degrees travelled from the start, within 0 to 360.
            // Clockwise from 270, a corner at -135 gives 405 and then 45.
            var along = ((angle - start) * direction % 360 + 360) % 360;
            if (along > 1e-3f && along < end - 1e-3f) stops[count++] = along;
        }
        stops[count++] = end;
        // Corners were found in a fixed order, but the fan must visit them in sweep order.
        stops[..count].Sort();
        var first = builder.AddVertex(new Vector3(center, 0), color, Uv(r, center, uvMin, uvMax));
        for (var i = 0; i < count; i++)
        {
            var angle = (start + stops[i] * direction) * MathF.PI / 180f;
            var point = Boundary(r, center, new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
            builder.AddVertex(new Vector3(point, 0), color, Uv(r, point, uvMin, uvMax));
            if (i > 0)
            {
                // Point i is vertex first + i + 1. Swapping the last two for a clockwise sweep
                // keeps the triangles wound counter-clockwise either way.
                if (clockwise) builder.AddTriangle(first, first + i + 1, first + i);
                else builder.AddTriangle(first, first + i, first + i + 1);
            }
        }
    }

    /// <summary>The sprite pixel under a point of a stretched (or, with a tile size, tiled) rectangle.</summary>
    public static Vector2 StretchedToSprite(Vector2 local, Rect r, Sprite s, float tiledPixelsPerUnit)
    {
        Vector2 fraction;
        if (tiledPixelsPerUnit > 0)
        {
            var tile = s.Rect.Size / tiledPixelsPerUnit;
            var offset = local - r.Min;
            // A 32 pixel sprite at 2 pixels per unit repeats every 16 units, so an offset of 20 is
            // 1.25 tiles and lands on pixel 8.
            fraction = new Vector2(Wrap(offset.X / tile.X), Wrap(offset.Y / tile.Y));
        }
        else fraction = (local - r.Min) / new Vector2(MathF.Max(r.Width, 1e-6f), MathF.Max(r.Height, 1e-6f));
        // Points outside take the nearest edge pixel. Staying below 1 keeps the far edge inside
        // the sprite: with 32 pixels the last index is 31, not 32.
        fraction = Vector2.Clamp(fraction, Vector2.Zero, new Vector2(0.9999f));
        return s.Rect.Min + fraction * s.Rect.Size;
    }

    /// <summary>The sprite pixel under a point of a sliced rectangle: borders map one to one, the middle stretches.</summary>
    public static Vector2 SlicedToSprite(Vector2 local, Rect r, Sprite s, float pixelsPerUnit)
    {
        // Uses the same lines as the mesh, so a point falls in the cell it is drawn in, even when
        // the borders have shrunk.
        var (xs, ys) = SliceLines(r, s, pixelsPerUnit);
        float[] px = [s.Rect.X, s.Rect.X + s.Border.X, s.Rect.XMax - s.Border.Z, s.Rect.XMax];
        float[] py = [s.Rect.Y, s.Rect.Y + s.Border.Y, s.Rect.YMax - s.Border.W, s.Rect.YMax];
        return new Vector2(Piecewise(local.X, xs, px), Piecewise(local.Y, ys, py));
    }

    static float Piecewise(float value, float[] from, float[] to)
    {
        for (var i = 0; i < 3; i++)
        {
            if (value > from[i + 1] && i < 2) continue;
            var span = from[i + 1] - from[i];
            var t = span <= 0 ? 0 : Math.Clamp((value - from[i]) / span, 0f, 0.9999f);
            return to[i] + (to[i + 1] - to[i]) * t;
        }
        return to[3];
    }

    /// <summary>
    /// Floor instead of a remainder keeps negatives in range: -0.25 becomes 0.75.
    /// </summary>
    static float Wrap(float value) => value - MathF.Floor(value);

    // The slice lines of the rectangle; borders shrink together when the rectangle is smaller than both of them.
    static (float[] Xs, float[] Ys) SliceLines(Rect r, Sprite s, float pixelsPerUnit)
    {
        var border = s.Border / pixelsPerUnit;
        // Borders of 10 and 10 in a width of 10 are halved, giving lines at 0, 5, 5 and 10 and no
        // middle. Each axis shrinks on its own.
        var scaleX = border.X + border.Z > r.Width && border.X + border.Z > 0 ? r.Width / (border.X + border.Z) : 1f;
        var scaleY = border.Y + border.W > r.Height && border.Y + border.W > 0 ? r.Height / (border.Y + border.W) : 1f;
        return ([r.X, r.X + border.X * scaleX, r.XMax - border.Z * scaleX, r.XMax],
                [r.Y, r.Y + border.Y * scaleY, r.YMax - border.W * scaleY, r.YMax]);
    }

    static (float[] Us, float[] Vs) SliceUvs(Sprite s)
    {
        // Divides by the whole texture's size, as a sprite may be only part of it. The borders are
        // not shrunk here, so squeezed corners are drawn smaller, not cropped.
        var w = (float)s.Texture.Width;
        var h = (float)s.Texture.Height;
        return ([s.Rect.X / w, (s.Rect.X + s.Border.X) / w, (s.Rect.XMax - s.Border.Z) / w, s.Rect.XMax / w],
                [s.Rect.Y / h, (s.Rect.Y + s.Border.Y) / h, (s.Rect.YMax - s.Border.W) / h, s.Rect.YMax / h]);
    }

    // Centre, start angle (degrees, counter-clockwise from +x) and sweep of each radial fill and origin.
    static (Vector2 Center, float Start, float Sweep) RadialFrame(Rect r, FillMethod method, int origin, bool clockwise)
    {
        switch (method)
        {
            case FillMethod.Radial90:
                // Corners run from the lower left through upper left and upper right to lower
                // right; each start angle lies along an edge, so the quarter turn stays inside the
                // rectangle.
                Vector2[] corners = [r.Min, new Vector2(r.X, r.YMax), r.Max, new Vector2(r.XMax, r.Y)];
                float[] cw90 = [90, 0, 270, 180];
                float[] ccw90 = [0, 270, 180, 90];
                return (corners[origin], clockwise ? cw90[origin] : ccw90[origin], 90);
            case FillMethod.Radial180:
                // Edge middles run bottom, left, top, right, whereas the full circle below starts
                // at bottom, right, top, left.
                Vector2[] edges = [new(r.Center.X, r.Y), new(r.X, r.Center.Y), new(r.Center.X, r.YMax), new(r.XMax, r.Center.Y)];
                float[] cw180 = [180, 90, 0, 270];
                float[] ccw180 = [0, 270, 180, 90];
                return (edges[origin], clockwise ? cw180[origin] : ccw180[origin], 180);
            default:
                float[] start360 = [270, 0, 90, 180];
                return (r.Center, start360[origin], 360);
        }
    }

    // Where a ray from inside the rectangle leaves it.
    static Vector2 Boundary(Rect r, Vector2 from, Vector2 direction)
    {
        var t = float.MaxValue;
        // Skipping an axis the ray hardly moves along matters on edges: the cosine of 90 degrees
        // comes out near -4e-8, and a ray up the left edge would otherwise stop at once.
        if (direction.X > 1e-6f) t = MathF.Min(t, (r.XMax - from.X) / direction.X);
        else if (direction.X < -1e-6f) t = MathF.Min(t, (r.X - from.X) / direction.X);
        if (direction.Y > 1e-6f) t = MathF.Min(t, (r.YMax - from.Y) / direction.Y);
        else if (direction.Y < -1e-6f) t = MathF.Min(t, (r.Y - from.Y) / direction.Y);
        return from + direction * MathF.Max(0, t);
    }

    static Vector2 Lerp(Rect r, Vector2 fraction) => r.Min + r.Size * fraction;

    /// <summary>
    /// Gives a point the texture position it has in the full picture, so a wedge uncovers the
    /// sprite without distorting it.
    /// </summary>
    static Vector2 Uv(Rect r, Vector2 point, Vector2 uvMin, Vector2 uvMax) =>
        Vector2.Lerp(uvMin, uvMax, (point - r.Min) / new Vector2(MathF.Max(r.Width, 1e-6f), MathF.Max(r.Height, 1e-6f)));
}

using System.Numerics;
using Corvane.Engine;

/// <summary>
/// Flat circles drawn on the battle ground for a while (range and area markers), as screen-space lines projected
/// once through the draw camera, so a circle keeps its place on the screen when the camera moves; each goes at the
/// first step after its time is up. A line whose circle has gone waits, empty, for the next circle, so that a busy
/// battle makes no new line objects.
/// </summary>
public class FightDrawLineManager
{
    const float LineWidthPixels = 3f;

    public readonly List<FightDrawData> mDrawList = new();
    public int mDrawSegments = 60;
    public Texture? mDrawTexture;
    readonly Stack<ScreenLine> mFreeLines = new();

    public FightDrawLineManager(Texture? drawTexture) => mDrawTexture = drawTexture;

    /// <summary>The camera through which every screen line projects its points (a setting of all screen lines).</summary>
    public void SetDrawCamera(SceneObject? camera) => ScreenLine.DrawCamera = camera?.GetComponent<Camera>();

    /// <summary>A circle of <paramref name="radius"/> around the point in the horizontal plane, shown for <paramref name="lstTime"/> seconds of game time.</summary>
    public void DrawCircle(float x, float y, float z, float radius, float lstTime)
    {
        var line = FreeLine() ?? ScreenLine.Create("Line", mDrawSegments * 2, mDrawTexture, LineWidthPixels);
        line.MakeCircle(new Vector3(x, y, z), Vector3.UnitY, radius, mDrawSegments);
        line.Draw();
        mDrawList.Add(new FightDrawData { line = line, startTime = Time.Elapsed, drawTime = lstTime });
    }

    /// <summary>Takes every circle away, for a battle that ends before its circles do.</summary>
    public void Clear()
    {
        foreach (var circle in mDrawList)
            if (circle.line is not null) EngineObject.Destroy(circle.line.SceneObject);
        mDrawList.Clear();
        while (mFreeLines.TryPop(out var line)) EngineObject.Destroy(line.SceneObject);
    }

    /// <summary>Takes away every circle whose time is up; the others keep their order.</summary>
    public void Update()
    {
        if (mDrawList.Count == 0) return;
        var now = Time.Elapsed;
        for (var i = mDrawList.Count - 1; i >= 0; i--)
        {
            var circle = mDrawList[i];
            if (now - circle.startTime < circle.drawTime) continue;
            if (EngineObject.Exists(circle.line))
            {
                // Emptied rather than switched off: the line's canvas stays up, so showing it again costs nothing.
                circle.line!.ClearPoints();
                circle.line.Draw();
                mFreeLines.Push(circle.line);
            }
            mDrawList.RemoveAt(i);
        }
    }

    ScreenLine? FreeLine()
    {
        while (mFreeLines.TryPop(out var line))
        {
            if (!line.IsAlive) continue;
            line.Texture = mDrawTexture;
            return line;
        }
        return null;
    }
}

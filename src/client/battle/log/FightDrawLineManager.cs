using System.Numerics;
using Corvane.Engine;

/// <summary>
/// Flat circles drawn on the battle ground for a while (range and area markers), as screen-space lines projected
/// once through the draw camera; each goes at the first step after its time is up.
/// </summary>
public class FightDrawLineManager
{
    public readonly List<FightDrawData> mDrawList = new();
    public int mDrawSegments = 60;
    public Texture? mDrawTexture;
    Camera? mDrawCamera;

    public FightDrawLineManager(Texture? drawTexture) => mDrawTexture = drawTexture;

    public void SetDrawCamera(SceneObject? camera) => mDrawCamera = camera?.GetComponent<Camera>();

    /// <summary>A circle of <paramref name="radius"/> around the point in the horizontal plane, shown for <paramref name="lstTime"/> seconds of game time.</summary>
    public void DrawCircle(float x, float y, float z, float radius, float lstTime)
    {
        var line = new SceneObject("Line");
        var points = new Vector3[mDrawSegments * 2];
        var centre = new Vector3(x, y, z);
        for (var i = 0; i < mDrawSegments; i++)
        {
            points[i * 2] = centre + OnCircle(i, radius);
            points[i * 2 + 1] = centre + OnCircle(i + 1, radius);
        }
        mDrawList.Add(new FightDrawData { line = line, startTime = Time.Elapsed, drawTime = lstTime });
    }

    /// <summary>Takes away every circle whose time is up.</summary>
    public void Update()
    {
        if (mDrawList.Count == 0) return;
        var now = Time.Elapsed;
        for (var i = mDrawList.Count - 1; i >= 0; i--)
        {
            var circle = mDrawList[i];
            if (now - circle.startTime < circle.drawTime) continue;
            EngineObject.Destroy(circle.line);
            mDrawList.RemoveAt(i);
        }
    }

    Vector3 OnCircle(int segment, float radius)
    {
        var angle = MathF.Tau * segment / mDrawSegments;
        return new Vector3(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius);
    }
}

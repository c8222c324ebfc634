using System.Numerics;
using Corvane.Engine;

/// <summary>
/// Sets the offsets of its UI rectangle from the screen adaptation's current margins: once before its first frame,
/// then whenever the manager computes new ones. A rectangle that starts while no manager exists fills its parent.
/// </summary>
public class KQScreenAdaptation : Behaviour
{
    public KQScreenAdaptationType type = KQScreenAdaptationType.SafeArea;
    public RectTransform? rt;

    protected override void OnStart()
    {
        rt = Transform as RectTransform;
        SetRect();
        KQScreenAdaptationManager.GetInstance()?.Add(this);
    }

    protected override void OnDestroy() => KQScreenAdaptationManager.GetInstance()?.Remove(this);

    public void SetRect()
    {
        if (rt is null) return;
        var manager = KQScreenAdaptationManager.GetInstance();
        if (manager is null || !manager.IsInit() || type == KQScreenAdaptationType.Screen)
        {
            Place(Vector2.Zero, Vector2.Zero);
            return;
        }
        var data = manager.GetData()!;
        switch (type)
        {
            case KQScreenAdaptationType.SafeArea:
                Place(new Vector2(data.left, data.bottom), new Vector2(-data.right, -data.top));
                break;
            case KQScreenAdaptationType.ScreenScale:
                var reference = manager.GetReferenceResolution();
                var letterbox = MathF.Abs(Screen.Height / (Screen.Width / reference.X) - reference.Y);
                var pivot = rt.Pivot.Y;
                Place(new Vector2(0, -letterbox * pivot), new Vector2(0, letterbox * (1 - pivot)));
                break;
        }
    }

    void Place(Vector2 lowerLeft, Vector2 upperRight)
    {
        rt!.OffsetMin = lowerLeft;
        rt.OffsetMax = upperRight;
    }
}

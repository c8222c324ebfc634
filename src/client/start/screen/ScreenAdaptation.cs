using System.Numerics;
using Corvane;
using Corvane.Engine;

/// <summary>
/// A per-widget adapter that scenes and templates may carry with their adaptation mode. It adapts nothing: the
/// safe-area work is done by <see cref="KQScreenAdaptationManager"/>, and the type is kept so that objects carrying
/// it load and so that the start component can hand it the notch message.
/// </summary>
public class ScreenAdaptation : Behaviour
{
    public enum EAdaptationMode
    {
        FillParent = 0,
        FillPreserveAspect = 1,
        HeightAspect = 2,
        WidthAspect = 3,
        TiledHeight = 4,
        TiledWidth = 5,
        AutoAspect = 6,
        TopBlack = 7,
        Fill = 8,
    }

    public Vector2 mOriginRT;
    public bool mInitialized;
    public bool mApplyOffset = true;
    public EAdaptationMode mAdaptationMode;

    public void Set(SceneObject rectObj, int mode) { }

    public static void ReceiveNotchFitMsg(NotchFitMsg msg) { }
}

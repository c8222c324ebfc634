using Corvane.Engine;

public partial class KQScreenAdaptationManager
{
    /// <summary>Whole-number width-to-height quotients that scale the canvas by width; every other shape scales by height.</summary>
    static readonly float[] WidthMatchedQuotients = [1f, 1f, 1f, 1f, 1f];

    /// <summary>Devices whose notch needs the wider fixed margin.</summary>
    static readonly string[] WideNotchModels = ["iPhone15,2", "iPhone15,3"];

    const float WideNotchOffset = 100f, Offset = 75f;
    const float FixedReferenceWidth = 1280f, FixedReferenceHeight = 720f;

    // The quotient is whole on purpose: a screen less than twice as wide as high counts as 1.
    void ChooseMatch()
    {
        if (mCanvasScaler is null) return;
        float quotient = Screen.Height == 0 ? 0 : Screen.Width / Screen.Height;
        var byWidth = Array.Exists(WidthMatchedQuotients, value => ApproximatelyEqual(value, quotient));
        mCanvasScaler.MatchWidthOrHeight = byWidth ? 0f : 1f;
    }

    static KQScreenAdaptationData SafeAreaMargins()
    {
        var area = Screen.SafeArea;
        if (float.IsNaN(area.X)) return new KQScreenAdaptationData { height = Screen.Height, width = Screen.Width };
        return new KQScreenAdaptationData
        {
            left = area.X,
            bottom = area.Y,
            top = Screen.Height - (area.Y + area.Height),
            right = Screen.Width - (area.X + area.Width),
            height = area.Height,
            width = area.Width,
        };
    }

    KQScreenAdaptationData FixedMargins()
    {
        var offset = Array.IndexOf(WideNotchModels, Device.Model) >= 0 ? WideNotchOffset : Offset;
        var reference = GetReferenceResolution();
        // A layout made for another reference than the phone's own 1280 by 720 keeps its margin in proportion.
        if (reference.X != FixedReferenceWidth && reference.Y != FixedReferenceHeight && reference.X > 0) offset *= Screen.Width / reference.X;
        return new KQScreenAdaptationData
        {
            left = offset / 2,
            right = offset / 2,
            height = Screen.Height,
            width = Screen.Width - offset,
        };
    }

    static bool ApproximatelyEqual(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);
}

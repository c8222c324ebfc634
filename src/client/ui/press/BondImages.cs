using System.Globalization;
using Corvane.Engine;

/// <summary>
/// Makes the images under its object whose names are numbers into clickable hotspots that take touches only where
/// their pixels are opaque enough. A number that appears twice keeps its first image.
/// </summary>
[ScriptVisible]
public class BondImages : Behaviour
{
    Dictionary<int, Image>? mAllImage;

    /// <summary>The alpha below which a pixel of the hotspots lets touches through.</summary>
    [ScriptVisible] public float alpahThreshold = 1f;

    [ScriptVisible]
    public void SetAlpahThreshold(float value)
    {
        if (mAllImage is null) return;
        alpahThreshold = value;
        foreach (var image in mAllImage.Values) image.AlphaHitTestMinimumThreshold = value;
    }

    protected override void OnCreate()
    {
        mAllImage = new Dictionary<int, Image>();
        foreach (var image in SceneObject.GetComponentsInChildren<Image>(includeInactive: true))
        {
            if (!int.TryParse(image.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) || !mAllImage.TryAdd(number, image)) continue;
            if (image.GetComponent<Button>() is null) image.SceneObject.AddComponent<Button>();
        }
        SetAlpahThreshold(alpahThreshold);
    }
}

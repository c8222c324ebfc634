/// <summary>A sprite atlas and the panels that use it; it never counts as referenced.</summary>
public class SpriteAtlasData
{
    public string name = "";
    public List<string> refPanels = new();

    public bool IsReferenced() => false;
}

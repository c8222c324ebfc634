/// <summary>
/// The project's named layers. Cameras select layers by number; content and scripts name them. The user interface
/// draws on "UI", battle and map roles on "Role"; a battle's close-up cameras draw "HighLight" and "FightEffect" (the
/// mask 0x600000); map taps find "Surface" (the ground), "GuildBuilding" and the scene's tap targets on "SceneTarget";
/// the follow camera fades what stands on "OcclusionTran".
/// </summary>
public static class LayerNames
{
    static readonly (string Name, int Layer)[] table =
    [
        ("Default", 0),
        ("TransparentFX", 1),
        ("Ignore Raycast", 2),
        ("Water", 4),
        ("UI", 5),
        ("Role", 8),
        ("SceneTarget", 9),
        ("Surface", 10),
        ("GuildBuilding", 11),
        ("OcclusionTran", 12),
        ("HighLight", 21),
        ("FightEffect", 22),
    ];

    /// <summary>The layer of that name, or -1 when the project has none.</summary>
    public static int ToLayer(string name)
    {
        foreach (var (known, layer) in table)
            if (known == name) return layer;
        return -1;
    }

    /// <summary>The mask that selects the named layer alone (1 shifted left by its number), or 0 when the project has no such layer.</summary>
    public static int ToMask(string name) => ToLayer(name) is var layer and >= 0 ? 1 << layer : 0;

    /// <summary>The name of the layer, or the empty text for a layer the project does not name.</summary>
    public static string ToName(int layer)
    {
        foreach (var (name, known) in table)
            if (known == layer) return name;
        return "";
    }
}

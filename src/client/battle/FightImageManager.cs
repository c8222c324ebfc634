using System.Numerics;
using Corvane.Engine;

/// <summary>
/// Fight words: rows of images that show sprites by name, for the floating battle numbers. Rows are recycled, never
/// destroyed, and five rows of five images are made at the start so that the first numbers need no instantiation.
/// </summary>
[ScriptVisible]
public class FightImageManager : Behaviour
{
    // The layer the user interface draws on, "UI".
    const int UiLayer = 5;
    const int Prewarmed = 5;

    /// <summary>The template of one child image: an object with a UI image.</summary>
    [ScriptVisible] public SceneObject? image;

    /// <summary>The template of one row.</summary>
    [ScriptVisible] public SceneObject? fightWords;

    [ScriptVisible] public Sprite?[] fightSprites = [];

    readonly Dictionary<string, Sprite> totalSprite = new(StringComparer.Ordinal);
    readonly List<SceneObject> cache = new();
    int rowsMade;

    protected override void OnCreate()
    {
        foreach (var sprite in fightSprites)
            if (sprite is not null) totalSprite.Add(sprite.Name, sprite);
        Init();
    }

    /// <summary>Fills the cache with rows of child images, ready for the first words.</summary>
    [ScriptVisible]
    public void Init()
    {
        var rows = new SceneObject[Prewarmed];
        for (var row = 0; row < Prewarmed; row++)
        {
            rows[row] = GetCacheFightWord(Transform);
            for (var index = 0; index < Prewarmed; index++) GetChildImage(rows[row], index);
        }
        foreach (var row in rows) RecycleFightImage(row);
    }

    /// <summary>A row showing the sprites named in <paramref name="names"/>, split at "|"; a name without a sprite leaves its place empty.</summary>
    [ScriptVisible]
    public SceneObject? GetFightImage(string? names)
    {
        if (string.IsNullOrEmpty(names)) return null;
        var row = GetCacheFightWord(Transform);
        ResetChildImage(row);
        // The names are read in place, so that showing a word allocates nothing.
        var byName = totalSprite.GetAlternateLookup<ReadOnlySpan<char>>();
        var rest = names.AsSpan();
        for (var i = 0; ; i++)
        {
            var bar = rest.IndexOf('|');
            var name = bar < 0 ? rest : rest[..bar];
            if (byName.TryGetValue(name, out var sprite))
            {
                var child = GetChildImage(row, i);
                child.Sprite = sprite;
                child.SetNativeSize();
            }
            if (bar < 0) break;
            rest = rest[(bar + 1)..];
        }
        row.SetActive(true);
        return row;
    }

    [ScriptVisible]
    public void RecycleFightImage(SceneObject row)
    {
        cache.Add(row);
        row.SetActive(false);
    }

    /// <summary>The oldest cached row, where it is; or a new row under <paramref name="parent"/>.</summary>
    [ScriptVisible]
    public SceneObject GetCacheFightWord(Transform parent)
    {
        if (cache.Count > 0)
        {
            var cached = cache[0];
            cache.RemoveAt(0);
            return cached;
        }
        var row = Instantiate(fightWords ?? throw new InvalidOperationException("FightImageManager has no fight word template"));
        // Room to take back every row made, so that a word's end on the fixed step never grows the cache.
        cache.EnsureCapacity(++rowsMade);
        Place(row, parent);
        row.Layer = UiLayer;
        return row;
    }

    /// <summary>The image of child <paramref name="index"/> of the row, active; a new child is appended when the row has too few.</summary>
    [ScriptVisible]
    public Image GetChildImage(SceneObject row, int index)
    {
        SceneObject child;
        if (row.Transform.ChildCount > index) child = row.Transform.GetChild(index).SceneObject;
        else
        {
            child = Instantiate(image ?? throw new InvalidOperationException("FightImageManager has no image template"));
            Place(child, row.Transform);
        }
        child.SetActive(true);
        return child.GetComponent<Image>() ?? throw new InvalidOperationException($"the image template \"{image?.Name}\" has no Image");
    }

    [ScriptVisible]
    public void ResetChildImage(SceneObject row)
    {
        for (var i = 0; i < row.Transform.ChildCount; i++) row.Transform.GetChild(i).SceneObject.SetActive(false);
    }

    static void Place(SceneObject item, Transform parent)
    {
        item.Transform.SetParent(parent, keepWorld: false);
        item.Transform.LocalPosition = Vector3.Zero;
        item.Transform.LocalScale = Vector3.One;
        item.Transform.LocalEulerAngles = Vector3.Zero;
    }
}

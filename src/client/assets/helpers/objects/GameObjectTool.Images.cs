using Corvane.Engine;

// Sprite and texture setters. Each loads through the asset cache and records what it shows on the object's display
// marker, so that the asset's reference moves with the picture.
public static partial class GameObjectTool
{
    /// <summary>For each image's identity, the number of its latest request; only that request's answer is shown.</summary>
    static readonly Dictionary<int, int> imageRequests = new();
    static int lastImageRequest;

    /// <summary>
    /// Shows a sprite on the object's image. Answers may come in any order: the image ends with the sprite asked for
    /// last, and an earlier answer that arrives later is dropped. A fully transparent image becomes opaque.
    /// </summary>
    [ScriptVisible]
    public static void SetImage(SceneObject? go, string? abName, string? sTextureName)
    {
        if (!Asked(go, abName, sTextureName)) return;
        if (go!.GetComponent<Image>() is not { } image)
        {
            LogMissing(go, "Image");
            return;
        }
        Get<AssetRefInfo>(go);
        var id = image.InstanceId;
        mImageNameDic[id] = sTextureName!;
        var request = imageRequests[id] = ++lastImageRequest;
        var name = go.Name;
        assetMgr?.LoadSprite(abName!, sTextureName!, loaded =>
        {
            if (!image.IsAlive)
            {
                Forget(id);
                return;
            }
            if (First(loaded) is not { } sprite)
            {
                Log.Error("LoadSprite " + loaded.Length + " | " + abName + " | " + sTextureName + ",| " + name);
                return;
            }
            if (imageRequests.GetValueOrDefault(id) != request) return;
            Forget(id);
            image.Sprite = sprite as Sprite;
            if (image.Color.A == 0) image.Color = image.Color with { A = 1 };
            Get<AssetRefInfo>(go).SetObj(sprite);
        }, null);
    }

    /// <summary>Shows a sprite on the object's image at the sprite's own size.</summary>
    [ScriptVisible]
    public static void SetImageNativeSize(SceneObject? go, string? abName, string? sTextureName)
    {
        if (!Asked(go, abName, sTextureName)) return;
        if (go!.GetComponent<Image>() is not { } image)
        {
            LogMissing(go, "Image");
            return;
        }
        Get<AssetRefInfo>(go);
        assetMgr?.LoadSprite(abName!, sTextureName!, loaded =>
        {
            if (First(loaded) is not { } asset || !go.IsAlive) return;
            if (image.IsAlive)
            {
                image.Sprite = asset as Sprite;
                image.SetNativeSize();
            }
            Get<AssetRefInfo>(go).SetObj(asset);
        }, null);
    }

    /// <summary>Shows a sprite's pixels on the object's raw image.</summary>
    [ScriptVisible]
    public static void SetRawImage(SceneObject? go, string? abName, string? sTextureName)
    {
        if (!Asked(go, abName, sTextureName)) return;
        if (go!.GetComponent<RawImage>() is not { } raw)
        {
            LogMissing(go, "RawImage");
            return;
        }
        Get<AssetRefInfo>(go);
        assetMgr?.LoadSprite(abName!, sTextureName!, loaded =>
        {
            if (First(loaded) is not Sprite sprite || !go.IsAlive) return;
            if (raw.IsAlive) raw.Texture = GetSpriteTexture(sprite);
            Get<AssetRefInfo>(go).SetObj(sprite);
        }, null);
    }

    /// <summary>Gives the object's particles their own material showing a sprite's pixels.</summary>
    [ScriptVisible]
    public static void SetParticleImage(SceneObject? go, string? abName, string? sTextureName)
    {
        if (!Asked(go, abName, sTextureName)) return;
        if (go!.GetComponent<ParticleSystemRenderer>() is not { } renderer)
        {
            LogMissing(go, "ParticleSystem");
            return;
        }
        Get<AssetRefInfo>(go);
        var name = go.Name;
        assetMgr?.LoadSprite(abName!, sTextureName!, loaded =>
        {
            if (First(loaded) is not { } asset)
            {
                Log.Error("SetParticleImage " + loaded.Length + " | " + abName + " | " + sTextureName + ", " + name);
                return;
            }
            if (!renderer.IsAlive || asset is not Sprite sprite) return;
            // A renderer without a material of its own draws with the default one, so the copy starts from that.
            var material = EngineObject.Instantiate(renderer.SharedMaterial ?? ParticleSystemRenderer.DefaultMaterial);
            material.SetTexture("_MainTex", GetSpriteTexture(sprite));
            renderer.Material = material;
            Get<AssetRefInfo>(go).SetObj(sprite);
        }, null);
    }

    /// <summary>Sets the colour of the object's image.</summary>
    [ScriptVisible]
    public static void SetImageColor(SceneObject go, Color c)
    {
        if (go.GetComponent<Image>() is { } image) image.Color = c;
        else LogMissing(go, "Image");
    }

    [ScriptVisible]
    public static void SetImageColor(SceneObject go, float r, float g, float b, float a) => SetImageColor(go, new Color(r, g, b, a));

    /// <summary>Loads nothing: an object without an image is reported, one with an image is left as it is.</summary>
    [ScriptVisible]
    public static void SetWWWImage(SceneObject? go, string? imageURL)
    {
        if (go is null || string.IsNullOrEmpty(imageURL)) return;
        if (go.GetComponent<Image>() is null) LogMissing(go, "Image");
    }

    /// <summary>Looks for the object's image and leaves it as it is.</summary>
    [ScriptVisible]
    public static void SetImageGray(SceneObject obj) => obj.GetComponent<Image>();

    /// <summary>
    /// The sprite's pixels as a texture of their own: the sprite's texture itself when the sprite is as wide as it,
    /// else a new texture, owned by whoever shows it, with the pixels of the sprite's rectangle.
    /// </summary>
    public static Texture2D GetSpriteTexture(Sprite sprite)
    {
        var source = sprite.Texture;
        if (sprite.Rect.Width == source.Width) return source;
        var (left, bottom) = ((int)sprite.Rect.X, (int)sprite.Rect.Y);
        var copy = new Texture2D((int)sprite.Rect.Width, (int)sprite.Rect.Height) { Name = sprite.Name, Filter = source.Filter, Wrap = source.Wrap };
        for (var y = 0; y < copy.Height; y++)
            for (var x = 0; x < copy.Width; x++)
                copy.SetPixel(x, y, source.GetPixel(left + x, bottom + y));
        copy.Apply();
        return copy;
    }

    static bool Asked(SceneObject? go, string? abName, string? assetName) =>
        go is not null && !string.IsNullOrEmpty(abName) && !string.IsNullOrEmpty(assetName);

    static EngineObject? First(EngineObject?[] loaded) => loaded.Length > 0 && EngineObject.Exists(loaded[0]) ? loaded[0] : null;

    static void Forget(int imageId)
    {
        mImageNameDic.Remove(imageId);
        imageRequests.Remove(imageId);
    }
}

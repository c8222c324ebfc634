using Corvane.Engine;

namespace Corvane;

// Images of the panel's controls; loads and asset references are the scene-object helpers' business.
public partial class LuaBehaviour
{
    [ScriptVisible]
    public void SetImage(SceneObject? go, string? abName, string? sTextureName) => GameObjectTool.SetImage(go, abName, sTextureName);

    [ScriptVisible]
    public void SetImageNativeSize(SceneObject? go, string? abName, string? sTextureName) => GameObjectTool.SetImageNativeSize(go, abName, sTextureName);

    [ScriptVisible]
    public void SetRawImage(SceneObject? go, string? abName, string? sTextureName) => GameObjectTool.SetRawImage(go, abName, sTextureName);

    [ScriptVisible]
    public void SetWWWImage(SceneObject? go, string? imageURL) => GameObjectTool.SetWWWImage(go, imageURL);

    [ScriptVisible]
    public void SetImageColor(SceneObject go, Color c) => GameObjectTool.SetImageColor(go, c);

    [ScriptVisible]
    public void SetImageColor(SceneObject go, float r, float g, float b, float a) => GameObjectTool.SetImageColor(go, r, g, b, a);

    /// <summary>Sets each object's image from the bundle and picture at the same index; the caller keeps the arrays parallel.</summary>
    [ScriptVisible]
    public void SetImageArray(SceneObject?[] gos, string?[] abNames, string?[] sTextureName)
    {
        for (var i = 0; i < gos.Length; i++) GameObjectTool.SetImage(gos[i], abNames[i], sTextureName[i]);
    }

    /// <summary>Shows a sprite already at hand; nothing, and no log, without one or without an image.</summary>
    [ScriptVisible]
    public void SetSprite(SceneObject? go, Sprite? s) => ShowSprite(go, s);

    [ScriptVisible]
    public void SetSpriteNativeSize(SceneObject? go, Sprite? s) => ShowSprite(go, s)?.SetNativeSize();

    static Image? ShowSprite(SceneObject? go, Sprite? sprite)
    {
        if (go is null || sprite is null || go.GetComponent<Image>() is not { } image) return null;
        image.Sprite = sprite;
        return image;
    }

    /// <summary>Sets "_Outline" on the shared material of every active renderer under the object, for every user of those materials.</summary>
    [ScriptVisible]
    public void SetOutlineWidth(SceneObject go, float width) => GameObjcectTool.SetOutlineWidth(go, width);
}

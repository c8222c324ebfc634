using Corvane.Engine;

/// <summary>
/// Swaps one texture property of a role's toon-shaded materials, and puts the earlier texture back. The swap changes
/// the shared material, so the first texture a material's property had is kept once for all roles that swap it: each
/// role gets that true original back, in whatever order they resume.
/// </summary>
public sealed class ChangeShaderTexture : Behaviour
{
    public const string ToonShader = "Kelvo/Cel Shader";

    /// <summary>Originals by material and property, with how many records hold them swapped.</summary>
    static readonly Dictionary<(Material, string), (Texture? Texture, int Holders)> originals = new();

    List<ChangeShaderTextureData>? dataList;
    (string Name, Texture? Texture)? pending;

    public void SetTexture(string name, Texture? texture)
    {
        if (string.IsNullOrEmpty(name)) return;
        if (dataList is null)
        {
            pending = (name, texture);
            return;
        }
        foreach (var record in dataList)
        {
            if (record.textureName == name || !record.material.IsAlive) continue;
            if (record.textureName is not null) Unswap(record);
            record.textureName = name;
            record.initTexture = Hold(record.material, name);
            record.material.SetTexture(name, texture);
        }
    }

    public void ResumeTexture()
    {
        if (dataList is null) return;
        foreach (var record in dataList)
            if (record.textureName is not null) Unswap(record);
    }

    protected override void OnCreate()
    {
        dataList = new List<ChangeShaderTextureData>();
        foreach (var renderer in SceneObject.GetComponentsInChildren<SkinnedMeshRenderer>())
            if (renderer.SharedMaterial is { ShaderName: ToonShader } material && !dataList.Exists(record => record.material == material))
                dataList.Add(new ChangeShaderTextureData { material = material });
        if (pending is { } request)
        {
            pending = null;
            SetTexture(request.Name, request.Texture);
        }
    }

    protected override void OnDestroy() => ResumeTexture();

    static Texture? Hold(Material material, string name)
    {
        var key = (material, name);
        var held = originals.TryGetValue(key, out var known) ? known : (material.GetTexture(name), 0);
        originals[key] = (held.Item1, held.Item2 + 1);
        return held.Item1;
    }

    static void Unswap(ChangeShaderTextureData record)
    {
        var key = (record.material, record.textureName!);
        var original = record.initTexture;
        if (originals.TryGetValue(key, out var held))
        {
            original = held.Texture;
            if (held.Holders <= 1) originals.Remove(key);
            else originals[key] = (held.Texture, held.Holders - 1);
        }
        if (record.material.IsAlive) record.material.SetTexture(record.textureName!, original);
        record.textureName = null;
        record.initTexture = null;
    }
}

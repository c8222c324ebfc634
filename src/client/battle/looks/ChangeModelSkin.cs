using Corvane.Engine;

/// <summary>
/// Replaces, tints, appends, removes and restores the materials of a role's skinned meshes, against the lists they
/// had when first collected. A tint is a copy of the renderer's own material, one per renderer; a copy that leaves
/// every list (replaced, restored, reset) is destroyed, and so are those left when the component goes.
/// </summary>
[ScriptVisible]
public sealed class ChangeModelSkin : Behaviour
{
    bool isInit;
    SkinnedMeshRenderer[] smrs = [];
    Material?[][] initMats = [];
    readonly HashSet<Material> tints = new();

    [ScriptVisible]
    public void ReplaceMat(int index, Material? mat)
    {
        Collect();
        foreach (var renderer in smrs)
        {
            var current = renderer.SharedMaterials;
            if (index < 0 || index >= current.Length) continue;
            current[index] = mat;
            Assign(renderer, current);
        }
    }

    [ScriptVisible]
    public void ModifyMatColor(int index, string propertyName, Color c)
    {
        Collect();
        if (string.IsNullOrEmpty(propertyName)) return;
        foreach (var renderer in smrs)
        {
            var current = renderer.SharedMaterials;
            if (index < 0 || index >= current.Length || current[index] is not { IsAlive: true } source) continue;
            var tint = Instantiate(source);
            tint.SetColor(propertyName, c);
            tints.Add(tint);
            current[index] = tint;
            Assign(renderer, current);
        }
    }

    [ScriptVisible]
    public void RestoreMat(int index)
    {
        Collect();
        for (var i = 0; i < smrs.Length; i++)
        {
            var current = smrs[i].SharedMaterials;
            if (index < 0 || index >= current.Length || index >= initMats[i].Length) continue;
            current[index] = initMats[i][index];
            Assign(smrs[i], current);
        }
    }

    /// <summary>Appends to the first renderer's list; answers the new material's place, -1 without renderers.</summary>
    [ScriptVisible]
    public int AppendMat(Material? mat)
    {
        Collect();
        if (smrs.Length == 0) return -1;
        var current = smrs[0].SharedMaterials;
        var grown = new Material?[current.Length + 1];
        current.CopyTo(grown, 0);
        grown[^1] = mat;
        Assign(smrs[0], grown);
        return current.Length;
    }

    /// <summary>Takes out of every list each material whose name holds the given material's name.</summary>
    [ScriptVisible]
    public void DeleteMat(Material? mat)
    {
        Collect();
        if (mat is null) return;
        foreach (var renderer in smrs)
        {
            var kept = renderer.SharedMaterials.Where(m => m is null || !m.Name.Contains(mat.Name, StringComparison.Ordinal)).ToArray();
            Assign(renderer, kept);
        }
    }

    [ScriptVisible]
    public void ResetMat()
    {
        Collect();
        for (var i = 0; i < smrs.Length; i++) Assign(smrs[i], (Material?[])initMats[i].Clone());
    }

    protected override void OnCreate() => Collect();

    protected override void OnDestroy()
    {
        for (var i = 0; i < smrs.Length; i++)
            if (smrs[i].IsAlive && smrs[i].SharedMaterials.Any(m => m is not null && tints.Contains(m))) smrs[i].SharedMaterials = initMats[i];
        foreach (var tint in tints) DestroyImmediate(tint);
        tints.Clear();
    }

    void Collect()
    {
        if (isInit) return;
        isInit = true;
        smrs = SceneObject.GetComponentsInChildren<SkinnedMeshRenderer>();
        initMats = smrs.Select(renderer => renderer.SharedMaterials).ToArray();
    }

    /// <summary>Gives the renderer its list, then destroys the tints that no renderer draws with any more.</summary>
    void Assign(SkinnedMeshRenderer renderer, Material?[] list)
    {
        var dropped = renderer.SharedMaterials;
        renderer.SharedMaterials = list;
        foreach (var material in dropped)
        {
            if (material is null || !tints.Contains(material) || InUse(material)) continue;
            tints.Remove(material);
            DestroyImmediate(material);
        }
    }

    bool InUse(Material material)
    {
        foreach (var renderer in smrs)
            if (renderer.IsAlive && Array.IndexOf(renderer.SharedMaterials, material) >= 0) return true;
        return false;
    }
}

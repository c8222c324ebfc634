using Corvane.Engine;

/// <summary>
/// Leaves still, fading copies of a 2D skeleton's mesh behind it while on: one every <see cref="spawnInterval"/>
/// seconds, from a pool of <see cref="maximumGhosts"/> used in turn. Each source material gets one afterimage copy,
/// made on first use and destroyed with the component; once warm, an afterimage allocates nothing.
/// </summary>
public sealed class GhostEffect : Behaviour, IRenderEffect
{
    const string GhostShaderName = "Fight/Special/Ghost";
    const string MissingSkin = "角色不存在节点:skin";

    public bool ghostingEnabled = true;
    public float spawnInterval = 1f / 30;
    public int maximumGhosts = 10;
    public float fadeSpeed = 5f;
    public Shader? ghostShader;
    public Color color = Color.White;
    public bool sortWithDistanceOnly;
    public float zOffset;
    float nextSpawnTime;
    MeshAfterimage[]? pool;
    int poolIndex;
    Transform? skin;
    MeshFilter? skinFilter;
    MeshRenderer? skinRenderer;
    readonly Dictionary<Material, Material> materialTable = new();
    Material?[] replaced = [];

    /// <summary>The afterimage renderers, in the order they are used.</summary>
    public IReadOnlyList<MeshAfterimage> Pool => pool ?? [];

    public void Modify() => ghostingEnabled = true;

    public void Resume() => ghostingEnabled = false;

    public void Initialize(bool overwrite)
    {
        skin = Transform.Find("skin");
        if (skin is null)
        {
            Log.Error(MissingSkin);
            return;
        }
        if (pool is not null && !overwrite) return;
        skinFilter = skin.SceneObject.GetComponent<MeshFilter>();
        skinRenderer = skin.SceneObject.GetComponent<MeshRenderer>();
        nextSpawnTime = Time.Elapsed + spawnInterval;
        CleanUpPool();
        pool = new MeshAfterimage[Math.Max(maximumGhosts, 0)];
        for (var i = 0; i < pool.Length; i++)
        {
            var ghost = new SceneObject(SceneObject.Name + " Ghost");
            ghost.SetActive(false);
            pool[i] = ghost.AddComponent<MeshAfterimage>();
        }
        poolIndex = 0;
    }

    protected override void OnStart() => Initialize(false);

    protected override void OnFrame()
    {
        if (!ghostingEnabled || pool is not { Length: > 0 } || skin is not { IsAlive: true } || Time.Elapsed < nextSpawnTime) return;
        // A skeleton whose data comes later makes its mesh then, so the skin's parts are looked for until found.
        if (skinFilter is not { IsAlive: true }) skinFilter = skin.SceneObject.GetComponent<MeshFilter>();
        if (skinRenderer is not { IsAlive: true }) skinRenderer = skin.SceneObject.GetComponent<MeshRenderer>();
        if (skinFilter?.SharedMesh is not { } mesh || skinRenderer is not { IsAlive: true }) return;
        var entry = pool[poolIndex];
        if (!entry.IsAlive) return;
        var count = skinRenderer.SharedMaterialCount;
        if (replaced.Length != count) replaced = new Material?[count];
        for (var i = 0; i < count; i++) replaced[i] = GhostOf(skinRenderer.GetSharedMaterial(i));
        var ghost = entry.Transform;
        ghost.SetParent(skin, keepWorld: false);
        entry.SceneObject.Layer = skin.SceneObject.Layer;
        var order = sortWithDistanceOnly ? skinRenderer.SortingOrder : skinRenderer.SortingOrder - 1;
        entry.Begin(mesh, replaced, color, false, fadeSpeed, skinRenderer.SortingLayerName, order);
        ghost.LocalPosition = new System.Numerics.Vector3(0f, 0f, zOffset);
        ghost.LocalRotation = System.Numerics.Quaternion.Identity;
        ghost.LocalScale = System.Numerics.Vector3.One;
        // Out of the skin where it stands, so that the copy stays where the role was.
        ghost.SetParent(null, keepWorld: true);
        poolIndex = (poolIndex + 1) % pool.Length;
        nextSpawnTime = Time.Elapsed + spawnInterval;
    }

    protected override void OnDestroy()
    {
        CleanUpPool();
        foreach (var made in materialTable.Values) DestroyImmediate(made);
        materialTable.Clear();
    }

    Material? GhostOf(Material? source)
    {
        if (source is null) return null;
        if (materialTable.TryGetValue(source, out var made) && made.IsAlive) return made;
        made = Instantiate(source);
        made.ShaderName = ghostShader?.Name ?? GhostShaderName;
        made.Color = Color.White;
        materialTable[source] = made;
        return made;
    }

    void CleanUpPool()
    {
        if (pool is null) return;
        foreach (var entry in pool)
            if (entry.IsAlive) entry.Cleanup();
        pool = null;
    }
}

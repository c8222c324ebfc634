using Corvane.Engine;

namespace Corvane;

/// <summary>The settings of a named pool as a template describes them; nothing reads them.</summary>
public class PoolInfo
{
    public string? poolName;

    public SceneObject? prefab;

    public int poolSize;

    public bool fixedSize;
}

using Corvane.Engine;

/// <summary>One object kept by <see cref="KQResCacheManager"/>, with the game time it was last stored or read.</summary>
public class KQResCache
{
    public string name = "";
    public EngineObject? obj;
    public float useTime;
}

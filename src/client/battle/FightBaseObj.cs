/// <summary>
/// The base of the battle objects that an id-keyed <see cref="Corvane.ResPool{T}"/> keeps for reuse: role models,
/// effects and camera rigs. The pool trims with <see cref="Destroy"/>, looks for a free object with
/// <see cref="Find"/> and parks the objects it keeps with <see cref="Release"/>.
/// </summary>
public abstract class FightBaseObj : IFightBaseObj
{
    /// <summary>Destroys the scene object that this object owns.</summary>
    public abstract void Destroy();

    /// <summary>Whether this object matches the condition text and is free to be reused.</summary>
    public abstract bool Find(string condition);

    /// <summary>Parks this object for reuse.</summary>
    public abstract void Release();

    /// <summary>Marks this object in use or free.</summary>
    public abstract void SetUse(bool flag);
}

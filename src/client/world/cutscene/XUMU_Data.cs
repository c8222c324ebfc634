/// <summary>A named slot of the player that <see cref="XUMU_AniEvent.GetIndex"/> hands out once.</summary>
public sealed class XUMU_Data
{
    public string name = "";
    public int index;
    public bool isUse;
}

namespace Corvane;

/// <summary>A payload of the infinite grid list that the list can find by its server id (deleting and updating items).</summary>
public interface IGoodsItem
{
    long serverId { get; }
}

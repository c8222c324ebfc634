using Corvane;

/// <summary>One goods instance of the list test window: its instance id, its count and its kind.</summary>
public class PackGoodsInfo(int serverId, int goodsId, int num) : IGoodsItem
{
    public int serverId = serverId;
    public int num = num;
    public int goodsId = goodsId;

    long IGoodsItem.serverId => serverId;
}

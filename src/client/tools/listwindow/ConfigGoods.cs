using Corvane.Engine;

/// <summary>A goods kind of the list test window, read from a sprite of the equipment atlas.</summary>
public class ConfigGoods(int type, int id, string name, Sprite? spImg)
{
    public int id = id;
    public string name = name;
    public Sprite? spImg = spImg;
    public int type = type;
}

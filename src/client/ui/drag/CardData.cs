using Corvane.Engine;

namespace Corvane;

/// <summary>One slot of the formation screen: its number (1 to 6) and the root of the card shown in it.</summary>
public class CardData
{
    public int CardPositionNum;
    public Sprite? imageID;
    public RectTransform? CardRectTransform;
}

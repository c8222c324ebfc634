/// <summary>One drawn circle and how long it stays.</summary>
public class FightDrawData
{
    public Corvane.Engine.ScreenLine? line;
    public float startTime;
    public float drawTime;
}

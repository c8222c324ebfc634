/// <summary>One drawn circle and how long it stays.</summary>
public class FightDrawData
{
    public Corvane.Engine.SceneObject? line;
    public float startTime;
    public float drawTime;
}

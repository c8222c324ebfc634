/// <summary>A look laid over a role's model (transparency, petrifaction, a red blink): switched on, and undone.</summary>
public interface IRenderEffect
{
    void Modify();

    void Resume();
}

/// <summary>A line effect's texture animation.</summary>
public interface ILineEffect
{
    void Init();

    void Update();
}

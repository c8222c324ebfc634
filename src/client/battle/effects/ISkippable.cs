/// <summary>One animated component that a skip-time component sets to a time of its play.</summary>
public interface ISkippable
{
    void Skip(float skipTime);
}

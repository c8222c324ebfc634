/// <summary>One language of the launcher's language list.</summary>
public class RVTranslatorData
{
    public int ID;
    public string Abbr = "";
    public string Name = "";
}

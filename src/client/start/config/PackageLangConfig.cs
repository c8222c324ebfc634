/// <summary>The configuration server's language record; the client does not read it.</summary>
public class PackageLangConfig
{
    public int[]? Languange;
    public string[]? StrParams;
    public int[]? IntParams;
    public bool ChooseLanguage;
    public string? Hash;
}

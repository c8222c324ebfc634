/// <summary>The configuration server's result record; the client does not read it.</summary>
public class PackageResult
{
    public int Result;
    public string? Error;
}

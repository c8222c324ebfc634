/// <summary>The configuration server's list of package configurations; the client does not read it.</summary>
public class PackageConfigArray
{
    public PackageConfig[]? Array;
}

/// <summary>The address family that <see cref="IPManager.GetIP"/> looks for.</summary>
public enum ADDRESSFAM
{
    IPv4 = 0,
    IPv6 = 1,
}

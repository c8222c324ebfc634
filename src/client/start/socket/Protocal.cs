namespace Corvane;

/// <summary>The codes of socket events; scripts use them as plain numbers and may queue codes of their own.</summary>
public static class Protocal
{
    public const int Connect = 101;
    public const int Exception = 102;
    public const int Disconnect = 103;
    public const int OnMessage = 104;
    public const int JsonMessage = 105;
    public const int ProtobuffMessage = 106;
}

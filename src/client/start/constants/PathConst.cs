namespace Corvane;

/// <summary>Asset folders of the development layout, used only by development-time loading paths.</summary>
public static class PathConst
{
    public const string UI = "Assets/Corvane/UI/Perfab/";
    public const string Sound = "Assets/Corvane/Sound/";
    public const string Role = "Assets/Corvane/Role/Perfab/";
    public const string Config = "Assets/Corvane/Config/";
}

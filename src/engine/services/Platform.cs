namespace Corvane.Engine;

/// <summary>
/// The platform the game believes it runs on. The desktop host reports <see cref="Android"/>, so that the game takes
/// the road it takes on the phone; tests may choose any other.
/// </summary>
[ScriptVisible]
public enum Platform
{
    Android,
    IOS,
    WindowsPlayer,
    WindowsEditor,
    MacPlayer,
    MacEditor,
    LinuxPlayer,
    LinuxEditor,
    WebGL,
}

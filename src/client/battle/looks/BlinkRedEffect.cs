using System.Collections;
using Corvane.Engine;

/// <summary>
/// Flashes a role red through its shader's "_ColorGlitter" colour, a tenth of a second red and a tenth white, until
/// resumed; resuming leaves black, which the shader adds as nothing.
/// </summary>
public sealed class BlinkRedEffect : RendererPropertyEffect
{
    const float Half = 0.1f;
    static readonly Color Red = new(0.3f, 0f, 0f, 1f);

    public string colorGlitter = "_ColorGlitter";
    readonly WaitSeconds wait = new(Half);
    FrameTask? flash;

    public bool IsFlashing => flash is { IsDone: false };

    public override void Modify()
    {
        flash?.Stop();
        flash = StartTask(Flash());
    }

    public override void Resume()
    {
        flash?.Stop();
        flash = null;
        WriteColor(colorGlitter, Color.Black);
    }

    // One loop rather than a flash nesting the next, so that a long flash holds no growing chain of tasks.
    IEnumerator Flash()
    {
        while (true)
        {
            WriteColor(colorGlitter, Red);
            yield return wait;
            WriteColor(colorGlitter, Color.White);
            yield return wait;
        }
    }
}

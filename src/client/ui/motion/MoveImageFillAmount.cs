using Corvane.Engine;

/// <summary>
/// Runs an image's fill amount from a start to an end value over a time of game time; it never lowers a fill that is
/// already below the start.
/// </summary>
[ScriptVisible]
public class MoveImageFillAmount : Behaviour
{
    [ScriptVisible] public Image? image;
    [ScriptVisible] public float start;
    [ScriptVisible] public float end;
    [ScriptVisible] public float time;
    [ScriptVisible] public float startTime;
    [ScriptVisible] public bool isMoving;

    [ScriptVisible]
    public void StartMove(float s, float e, float length)
    {
        start = s;
        end = e;
        time = length;
        startTime = Time.Elapsed;
        isMoving = true;
        if (image is not null && s <= image.FillAmount) image.FillAmount = s;
    }

    [ScriptVisible]
    public void Reset()
    {
        if (image is not null) image.FillAmount = 0f;
    }

    [ScriptVisible]
    public void SetFillAmount(float progress)
    {
        isMoving = false;
        if (image is not null) image.FillAmount = progress;
    }

    protected override void OnCreate() => image ??= GetComponent<Image>();

    protected override void OnFrame()
    {
        if (!isMoving || image is null) return;
        if (time == 0f)
        {
            image.FillAmount = end;
            isMoving = false;
            return;
        }
        image.FillAmount += (end - start) / time * Time.Delta;
        if (image.FillAmount >= end || Time.Elapsed - startTime >= time) isMoving = false;
    }

    protected override void OnDisable() => isMoving = false;
}

namespace Corvane.Desktop;

/// <summary>How the stand-in SDK treats a request: a success, a failure reply, or no reply at all.</summary>
public enum SdkAnswer
{
    Answer,
    Fail,
    Silent,
}

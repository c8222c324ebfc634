namespace Corvane.Engine;

/// <summary>The clipboard that text controls copy to and paste from; the host plugs in the system's, tests keep the one in memory.</summary>
public static class UiClipboard
{
    static string memory = "";

    public static Func<string>? Read { get; set; }

    public static Action<string>? Write { get; set; }

    public static string Text
    {
        get => Read?.Invoke() ?? memory;
        set
        {
            memory = value ?? "";
            Write?.Invoke(memory);
        }
    }
}

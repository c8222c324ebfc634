/// <summary>The framework's message record.</summary>
public class Message : IMessage
{
    /// <summary>
    /// Fixed for the message's life, while body and type stay writable; the controller hands one
    /// instance to each listening view in turn, so a body replaced by one is what the next reads.
    /// </summary>
    readonly string m_name;
    string? m_type;
    object? m_body;

    public Message(string name) : this(name, null, null) { }

    public Message(string name, object? body) : this(name, body, null) { }

    public Message(string name, object? body, string? type)
    {
        m_name = name;
        m_body = body;
        m_type = type;
    }

    public virtual string Name => m_name;

    public virtual object? Body
    {
        get => m_body;
        set => m_body = value;
    }

    public virtual string? Type
    {
        get => m_type;
        set => m_type = value;
    }

    /// <summary>
    /// For example, new Message("A", 5) prints "Notification Name: A", "Body:5" and "Type:null" on
    /// three lines.
    /// </summary>
    public override string ToString() =>
        "Notification Name: " + Name + "\nBody:" + (Body?.ToString() ?? "null") + "\nType:" + (Type ?? "null");
}

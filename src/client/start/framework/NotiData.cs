/// <summary>A notice that a worker queues and the main thread later sends as the message <see cref="evName"/>.</summary>
public class NotiData(string name, object? param)
{
    public string evName = name;
    public object? evParam = param;
}

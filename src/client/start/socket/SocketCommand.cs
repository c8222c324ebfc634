using System.Globalization;
using System.Text;
using Corvane;
using Corvane.Engine;

/// <summary>
/// The command of "DispatchMessage": hands one socket event to the script function it names. A received frame's body
/// begins with its receiver's name ("Module.Function"), so no table of message types is needed; each such call's
/// duration is recorded under that name for the life of the process.
/// </summary>
public class SocketCommand : ControllerCommand
{
    public sealed class SocketData
    {
        public double Time;
        public DateTime mDateTime;
    }

    public static readonly Dictionary<string, List<SocketData>> TOTAL_TIME = new(StringComparer.Ordinal);

    public override void Execute(IMessage message)
    {
        var start = HostClock.Now;
        var startSeconds = HostClock.Seconds;
        if (message.Body is not KeyValuePair<int, ByteBuffer>(var code, var buffer)) return;
        switch (code)
        {
            case Protocal.ProtobuffMessage:
                {
                    var name = buffer.ReadString();
                    if (Receiver(name) is not var (module, func)) return;
                    ScriptCalls.CallMethod(module, func, buffer);
                    var key = module + "." + func;
                    if (!TOTAL_TIME.TryGetValue(key, out var records)) TOTAL_TIME[key] = records = new List<SocketData>();
                    records.Add(new SocketData { Time = (HostClock.Seconds - startSeconds) * 1000, mDateTime = start });
                    return;
                }
            case Protocal.JsonMessage:
                {
                    var segments = buffer.ReadString().Split('@');
                    if (segments.Length < 2 || Receiver(segments[0]) is not var (module, func)) return;
                    ScriptCalls.CallMethod(module, func, segments[1]);
                    return;
                }
            default:
                ScriptCalls.CallMethod("Network", "OnSocket", code, buffer);
                return;
        }
    }

    /// <summary>Module and function of a name with exactly one point; anything else names no receiver.</summary>
    static (string Module, string Func)? Receiver(string name)
    {
        var pieces = name.Split('.');
        return pieces.Length == 2 ? (pieces[0], pieces[1]) : null;
    }

    public static void Print()
    {
        var text = new StringBuilder();
        foreach (var (name, records) in TOTAL_TIME)
        {
            var total = records.Sum(record => record.Time);
            text.Append(CultureInfo.InvariantCulture, $"函数:{name}|调用次数:{records.Count}|共耗时:{total}|平均耗时(毫秒):{total / records.Count}\n");
        }
        Log.Error(text.ToString());
    }

    public static void PrintAll()
    {
        var text = new StringBuilder();
        foreach (var (name, records) in TOTAL_TIME)
        {
            text.Append("=================================================函数:").Append(name).Append('\n');
            foreach (var record in records)
                text.Append("|调用时间").Append(record.mDateTime.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture)).Append('\n');
        }
        Log.Error(text.ToString());
    }
}

using Corvane.Engine;

public partial class LogManager
{
    /// <summary>One queued log entry; the stack trace and the first-occurrence mark are set only for a new text.</summary>
    [ScriptVisible]
    public class WriteLogData
    {
        /// <summary>The engine's log type as a number: Error 0, Assert 1, Warning 2, Log 3, Exception 4.</summary>
        [ScriptVisible]
        public int LogType;

        [ScriptVisible]
        public string? Msg;

        [ScriptVisible]
        public string? StackTrace;

        /// <summary>Local time, "yyyy-MM-dd HH:mm:ss".</summary>
        [ScriptVisible]
        public string? Time;

        [ScriptVisible]
        public bool FirstLog;

        [ScriptVisible]
        public WriteLogData() { }

        /// <summary>Empties the record for reuse; the type stays.</summary>
        [ScriptVisible]
        public void Clear()
        {
            Msg = null;
            StackTrace = null;
            Time = null;
            FirstLog = false;
        }
    }
}

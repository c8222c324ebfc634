/// <summary>
/// A job for the worker of script-queued jobs: its kind ("UpdateExtract" or "UpdateDownload") and its arguments (a
/// download takes the source URL and the destination path). Scripts make one through the reflection library.
/// </summary>
public class ThreadEvent
{
    public string Key = "";
    public List<object> evParams = new();
}

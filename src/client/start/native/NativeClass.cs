namespace Corvane;

/// <summary>One lazily made instance of a native implementation, made at most once even from several threads.</summary>
public static class NativeClass<T> where T : class
{
    static readonly object SyncObject = new();
    static T? _instance;

    public static T Instance
    {
        get
        {
            if (_instance is null)
                lock (SyncObject)
                    _instance ??= (T)Activator.CreateInstance(typeof(T), nonPublic: true)!;
            return _instance;
        }
        set => _instance = value;
    }
}

namespace Corvane.Engine;

public abstract partial class Behaviour
{
    /// <summary>Calls the parameterless method of that name after <paramref name="delay"/> scaled seconds.</summary>
    [ScriptVisible]
    public void Invoke(string methodName, float delay) => Engine.Current.Invokes.Add(this, methodName, delay, 0f);

    /// <summary>Calls the method after <paramref name="delay"/> seconds, then every <paramref name="rate"/> seconds.</summary>
    [ScriptVisible]
    public void InvokeRepeating(string methodName, float delay, float rate)
    {
        if (rate <= 0f)
        {
            Log.Error($"InvokeRepeating of \"{methodName}\" needs a positive rate");
            return;
        }
        Engine.Current.Invokes.Add(this, methodName, delay, rate);
    }

    [ScriptVisible]
    public void CancelInvoke() => Engine.Current.Invokes.Cancel(this, null);

    [ScriptVisible]
    public void CancelInvoke(string methodName) => Engine.Current.Invokes.Cancel(this, methodName);

    [ScriptVisible]
    public bool IsInvoking() => Engine.Current.Invokes.IsPending(this, null);

    [ScriptVisible]
    public bool IsInvoking(string methodName) => Engine.Current.Invokes.IsPending(this, methodName);
}

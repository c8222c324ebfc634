/// <summary>
/// A list of delayed actions stepped once a frame by its owner: each due record fires, and the finished ones are
/// dropped after the walk. The walk re-reads the length, so a record queued by a trigger is reached in the same step.
/// </summary>
public class DelayManager<T> where T : class, IDelayBase
{
    // Room for a busy battle from the start, so that the first records to finish do not grow the lists mid-fight.
    public readonly List<T> mList = new(16);
    readonly List<T> mFinished = new(16);

    public void Add(T record) => mList.Add(record);

    public void Remove(T record) => mList.Remove(record);

    public void Update()
    {
        if (mList.Count == 0) return;
        for (var i = 0; i < mList.Count; i++)
        {
            var record = mList[i];
            // One failing record must not hold back the rest of the list nor the facade's later steps.
            try
            {
                if (!record.IsTrigger()) continue;
                record.Trigger();
                if (record.IsFinished()) mFinished.Add(record);
            }
            catch (Exception failure)
            {
                Corvane.Engine.Log.Write(Corvane.Engine.LogType.Exception, $"{failure.GetType().Name}: {failure.Message} (in a delayed {record.GetType().Name})", failure.StackTrace ?? "");
                mFinished.Add(record);
            }
        }
        foreach (var done in mFinished) mList.Remove(done);
        mFinished.Clear();
    }
}

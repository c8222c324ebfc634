/// <summary>What the clock-stepped players do with a whole list of records; a list not made yet does nothing.</summary>
static class ClockStepped
{
    public static void Play<T>(IReadOnlyList<T>? records, float skipTime) where T : IClockStepped
    {
        if (records is null) return;
        for (var i = 0; i < records.Count; i++) records[i].Play(skipTime);
    }

    public static void Pause<T>(IReadOnlyList<T>? records) where T : IClockStepped
    {
        if (records is null) return;
        for (var i = 0; i < records.Count; i++) records[i].Pause();
    }

    public static void Continue<T>(IReadOnlyList<T>? records) where T : IClockStepped
    {
        if (records is null) return;
        for (var i = 0; i < records.Count; i++) records[i].Continue();
    }

    /// <summary>One step of every record, in order; indexed, so that a frame's step allocates nothing.</summary>
    public static void Step<T>(IReadOnlyList<T>? records) where T : IClockStepped
    {
        if (records is null) return;
        for (var i = 0; i < records.Count; i++) records[i].Update();
    }
}

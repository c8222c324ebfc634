/// <summary>
/// What the battle's stepped components read of the battle clock: halted while paused, advanced by the battle delta;
/// without a facade, never paused and advanced by the engine's delta.
/// </summary>
static class BattleClock
{
    public static bool Paused => FightGameObjectManager.GetInstance()?.IsPause ?? false;

    public static float Delta => FightGameObjectManager.GetInstance()?.DeltaTime ?? Corvane.Engine.Time.Delta;
}

/// <summary>What the clock-stepped players read of the battle clock: halted while paused, advanced by the battle delta.</summary>
static class BattleClock
{
    public static bool Paused => FightGameObjectManager.GetInstance()?.IsPause ?? false;

    public static float Delta => FightGameObjectManager.GetInstance()?.DeltaTime ?? Corvane.Engine.Time.Delta;
}

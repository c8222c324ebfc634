/// <summary>One record that a clock-stepped player advances by the battle delta: started with a skip, paused, continued, stepped.</summary>
public interface IClockStepped
{
    void Play(float skipTime);

    void Pause();

    void Continue();

    void Update();
}

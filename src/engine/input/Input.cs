using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// The polled input of the current frame: mouse, keys, wheel and touches. Positions are pixels from the lower left of
/// the screen. The host fills <see cref="State"/> before each frame; a test may fill one by hand.
/// </summary>
[ScriptVisible]
public static class Input
{
    /// <summary>The state that the queries read; the host replaces or feeds it.</summary>
    public static InputState State { get; set; } = new();

    [ScriptVisible]
    public static Vector3 MousePosition => new(State.MousePosition, 0f);

    [ScriptVisible]
    public static Vector2 MouseScrollDelta => State.ScrollDelta;

    /// <summary>
    /// A named input axis: "Mouse X" is the pointer's horizontal travel this frame, a tenth of its pixels (a drag of
    /// 100 pixels to the right gives 10); an unknown name gives 0.
    /// </summary>
    [ScriptVisible]
    public static float GetAxis(string axisName) => axisName switch
    {
        "Mouse X" => State.MouseDelta.X * 0.1f,
        _ => 0f,
    };

    [ScriptVisible]
    public static bool GetMouseButton(int button) => State.Button(button);

    [ScriptVisible]
    public static bool GetMouseButtonDown(int button) => State.ButtonDown(button);

    [ScriptVisible]
    public static bool GetMouseButtonUp(int button) => State.ButtonUp(button);

    [ScriptVisible]
    public static bool GetKey(KeyCode key) => State.KeyHeld(key);

    [ScriptVisible]
    public static bool GetKeyDown(KeyCode key) => State.KeyDown(key);

    [ScriptVisible]
    public static bool GetKeyUp(KeyCode key) => State.KeyUp(key);

    /// <summary>True while any key or mouse button is held.</summary>
    [ScriptVisible]
    public static bool AnyKey => State.HeldCount > 0;

    [ScriptVisible]
    public static bool AnyKeyDown => State.AnyKeyDown;

    [ScriptVisible]
    public static int TouchCount => State.TouchCount;

    [ScriptVisible]
    public static Touch GetTouch(int index) => State.GetTouch(index);

    [ScriptVisible]
    public static bool TouchSupported => true;

    [ScriptVisible]
    public static bool MousePresent => true;

    [ScriptVisible]
    public static bool MultiTouchEnabled { get; set; }
}

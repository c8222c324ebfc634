namespace Corvane.Engine;

/// <summary>
/// Turns the primary button's presses into calls on the object whose collider is under the pointer, as the main
/// camera sees it: pressed when the button goes down over it, released when the button comes up, wherever it is then.
/// </summary>
static class ColliderPresses
{
    static readonly List<IColliderPressHandler> handlers = new(4);
    static SceneObject? pressed;

    public static void Step()
    {
        // A press that a debug overlay button takes is not also a press on the world beneath it.
        if (Input.GetMouseButtonDown(0) && !Engine.Current.Overlay.Covers(new(Input.MousePosition.X, Input.MousePosition.Y)) && Camera.Main is { } camera
            && Physics.Raycast(camera.ScreenPointToRay(Input.MousePosition), out var hit))
        {
            pressed = hit.SceneObject;
            Tell(pressed, press: true);
        }
        if (Input.GetMouseButtonUp(0) && pressed is { } released)
        {
            pressed = null;
            if (released.IsAlive) Tell(released, press: false);
        }
    }

    static void Tell(SceneObject target, bool press)
    {
        target.GetComponents(handlers);
        foreach (var handler in handlers)
        {
            if (handler is Behaviour { IsActiveAndEnabled: false }) continue;
            try
            {
                if (press) handler.OnColliderPressed();
                else handler.OnColliderReleased();
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }
        }
        handlers.Clear();
    }
}

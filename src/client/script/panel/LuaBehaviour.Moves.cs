using System.Numerics;
using Corvane.Engine;

namespace Corvane;

// Small moves of the panel's objects.
public partial class LuaBehaviour
{
    /// <summary>Moves the object's local position toward <paramref name="end"/> at the speed that covers start to end in <paramref name="time"/> seconds.</summary>
    [ScriptVisible]
    public void MoveGameObject(SceneObject obj, Vector3 start, Vector3 end, float time)
    {
        var mover = obj.GetComponent<global::MoveGameObject>() ?? obj.AddComponent<global::MoveGameObject>();
        mover.StartMove(start, end, time);
    }

    [ScriptVisible]
    public void StopMoveGameObject(SceneObject obj) => obj.GetComponent<global::MoveGameObject>()?.Stop();
}

/*
 * Gathers drag movement into a kept rotation, which OnFrame writes to the model only while a drag
 * is on.
 */
using System.Numerics;
using Corvane.Engine;

namespace Corvane;

/// <summary>Turns a 3D model about its vertical axis by <see cref="Speed"/> degrees per unit of sideways drag.</summary>
[ScriptVisible]
public class SpanLuaBehaviour : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public SceneObject? Model;
    public float Speed = 1;
    public bool IsDrag;
    Vector3 mRotation;

    [ScriptVisible]
    public void SetOffModel(SceneObject? model)
    {
        Model = model;
        // Starts from the model's present angles, so the first drag turns it onward instead of
        // snapping it to zero.
        if (model is not null) mRotation = model.Transform.LocalEulerAngles;
    }

    [ScriptVisible] public void SetSpanSpeed(float speed) => Speed = speed;

    [ScriptVisible] public void OnBeginDrag(PointerEventData eventData) => IsDrag = true;

    /// <summary>
    /// Only Y changes: at Speed 1, a Delta.X of 10 takes 30 degrees to 20.
    /// </summary>
    [ScriptVisible] public void OnDrag(PointerEventData eventData) => mRotation.Y -= eventData.Delta.X * Speed;

    [ScriptVisible] public void OnEndDrag(PointerEventData eventData) => IsDrag = false;

    protected override void OnFrame()
    {
        if (IsDrag && Model is { IsAlive: true }) Model.Transform.LocalEulerAngles = mRotation;
    }
}

using System.Numerics;
using Corvane.Engine;

namespace Corvane;

/// <summary>A turntable turned by dragging: pressed on its collider, it turns about its own y axis with the pointer's horizontal travel.</summary>
public sealed class CamRotate : Behaviour, IColliderPressHandler
{
    public bool roate;
    public float RoatedSpeed = 1000f;

    public void OnColliderPressed()
    {
        roate = true;
        Log.Info("collider");
    }

    public void OnColliderReleased()
    {
        roate = false;
        Log.Info("Out of collider");
    }

    protected override void OnFrame()
    {
        if (roate && Input.GetMouseButton(0)) Transform.Rotate(new Vector3(0f, Input.GetAxis("Mouse X") * RoatedSpeed * Time.Delta, 0f));
    }
}

using System.Numerics;
using Corvane.Engine;

/// <summary>
/// Shakes a camera's local position on real time, so neither a battle pause nor stopped time holds it: a few steps
/// alternating sides at most <see cref="fps"/> a second, then back at rest. The rest place is taken when a shake
/// starts, so a camera set in the template shakes around where it stands.
/// </summary>
[ScriptVisible]
public class ShakeCamera : Behaviour
{
    public float shakeTime;
    public float fps = 30f;
    public float frameTime = 0.01f;
    public float shakeDelta = 0.1f;
    [ScriptVisible] public Camera? mCamera;
    [ScriptVisible] public bool isshakeCamera;
    public float dir = 1f;
    public int nCount = 3;
    public float mShakeStrong = 1f;
    public Vector3 mSourcePos;
    public float mDeltaTime;

    [ScriptVisible]
    public void SetCamera(SceneObject? camera)
    {
        mCamera = camera?.GetComponent<Camera>();
        if (mCamera is not null) mSourcePos = mCamera.Transform.LocalPosition;
    }

    /// <summary>Starts a shake of <paramref name="count"/> steps; ignored while one runs or without a camera.</summary>
    [ScriptVisible]
    public void Shake(int count, float strong)
    {
        if (isshakeCamera || !EngineObject.Exists(mCamera)) return;
        mSourcePos = mCamera!.Transform.LocalPosition;
        nCount = count;
        mShakeStrong = strong;
        shakeTime = 100f;
        frameTime = 0.01f;
        isshakeCamera = true;
        mDeltaTime = Time.UnscaledElapsed;
    }

    protected override void OnFrame()
    {
        if (!isshakeCamera) return;
        if (!EngineObject.Exists(mCamera))
        {
            isshakeCamera = false;
            return;
        }
        var now = Time.UnscaledElapsed;
        var dt = now - mDeltaTime;
        var camera = mCamera!.Transform;
        if (shakeTime > 0f && nCount > 0)
        {
            shakeTime -= dt;
            frameTime += dt;
            if (1.0 / fps < frameTime)
            {
                dir = -dir;
                var offset = shakeDelta * mShakeStrong * dir;
                nCount--;
                frameTime = 0f;
                camera.LocalPosition = mSourcePos + new Vector3(offset);
            }
        }
        else
        {
            camera.LocalPosition = mSourcePos;
            isshakeCamera = false;
        }
        mDeltaTime = now;
    }
}

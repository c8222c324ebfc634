using System.Collections;
using System.Numerics;
using Corvane.Engine;

/// <summary>
/// Switches watched objects on while their flat box touches a camera's view volume and off while it does not,
/// checked once a frame. The view volume is taken when the camera is set, so a camera that moves later is checked
/// with its old volume until it is set again. The first watched object is never switched: the content relies on it.
/// </summary>
[ScriptVisible]
public class RenderObjVisible : Behaviour
{
    [ScriptVisible] public List<SceneObject> listObjet = new();
    [ScriptVisible, NotSaved] public Camera? Camera;
    [ScriptVisible, NotSaved] public Plane[] CameraPlanes = [];
    [ScriptVisible] public int Rate = 2;

    protected override void OnCreate()
    {
        if (SceneObject.Find("GuiCamera") is { } guiCamera) SetCamera(guiCamera);
    }

    protected override void OnEnable() => BeginChecks();

    /// <summary>Starts the checks again from now; the enable step does the same.</summary>
    [ScriptVisible(Name = "OnEnable")]
    public void BeginChecks()
    {
        StopAllTasks();
        if (IsAlive && SceneObject.ActiveInHierarchy) StartTask(Check());
    }

    [ScriptVisible]
    public void SetCamera(SceneObject? go)
    {
        if (go?.Transform.GetComponent<Camera>() is not { } camera) return;
        Camera = camera;
        CameraPlanes = GeometryUtility.CalculateFrustumPlanes(camera);
    }

    [ScriptVisible]
    public void AddGameObject(SceneObject go)
    {
        GetBoxCollider(go);
        listObjet.Add(go);
    }

    [ScriptVisible]
    public void AddGameObject(SceneObject go, float centerX, float centerY, float width, float height)
    {
        GetBoxCollider(go, centerX, centerY, width, height);
        listObjet.Add(go);
    }

    [ScriptVisible]
    public BoxCollider2D GetBoxCollider(SceneObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        return go.GetComponent<BoxCollider2D>() ?? go.AddComponent<BoxCollider2D>();
    }

    [ScriptVisible]
    public BoxCollider2D GetBoxCollider(SceneObject go, float centerX, float centerY, float width, float height)
    {
        ArgumentNullException.ThrowIfNull(go);
        if (go.GetComponent<BoxCollider2D>() is { } existing) return existing;
        var collider = go.AddComponent<BoxCollider2D>();
        collider.Offset = new Vector2(centerX, centerY);
        collider.Size = new Vector2(width, height);
        return collider;
    }

    [ScriptVisible]
    public void RemoveGameObject(SceneObject go) => listObjet.Remove(go);

    [ScriptVisible]
    public void Clear() => listObjet.Clear();

    [ScriptVisible]
    public void SetCheckRate(int rate) => Rate = rate;

    IEnumerator Check()
    {
        while (true)
        {
            if (Camera is { IsAlive: true })
                for (var i = 1; i < listObjet.Count; i++)
                    if (listObjet[i] is { IsAlive: true } watched)
                        watched.SetActive(GeometryUtility.TestPlanesAABB(CameraPlanes, GetBoxCollider(watched).Bounds));
            // The scheduler takes any plain value as a wait of one frame, so the rate never slows the checks.
            yield return Rate;
        }
    }
}

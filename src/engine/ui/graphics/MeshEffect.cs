namespace Corvane.Engine;

/// <summary>The base of mesh effects: marks the graphic's mesh dirty when the effect changes or turns on or off.</summary>
[ScriptVisible]
public abstract class MeshEffect : Behaviour, IMeshModifier
{
    public Graphic? Graphic => GetComponent<Graphic>();

    public abstract void ModifyMesh(UiMeshBuilder mesh);

    protected override void OnEnable() => Graphic?.SetVerticesDirty();

    protected override void OnDisable() => Graphic?.SetVerticesDirty();

    protected void Changed() => Graphic?.SetVerticesDirty();
}

using Corvane.Engine;

/// <summary>An invisible hit area: a graphic with an empty mesh that still takes pointer rays over its rectangle.</summary>
public class Raycast4Response : Graphic
{
    protected override void OnPopulateMesh(UiMeshBuilder builder) => builder.Clear();
}

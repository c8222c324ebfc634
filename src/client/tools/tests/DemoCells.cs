using Corvane.Engine;

/// <summary>What the test windows share: writing a text into a cell's child.</summary>
static class DemoCells
{
    public static void Show(SceneObject? cell, string child, string value)
    {
        if (cell?.Transform.Find(child)?.SceneObject.GetComponent<Text>() is { } text) text.Value = value;
    }
}

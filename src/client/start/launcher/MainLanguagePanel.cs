using Corvane.Engine;

/// <summary>
/// The launcher's language and region chooser. It starts hidden; opening shows it, and its groups and buttons are
/// filled from the region and language table once that table exists.
/// </summary>
public class MainLanguagePanel : Behaviour
{
    protected override void OnCreate() => SceneObject.SetActive(false);

    public void Show(bool isFirst) => SceneObject.SetActive(true);

    public void ShowCenter() => SceneObject.SetActive(true);
}

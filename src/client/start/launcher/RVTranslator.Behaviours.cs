using Corvane.Engine;

public partial class RVTranslator
{
    /// <summary>Binds a text element to a launcher text id and shows that text now; nothing for a missing text.</summary>
    public static void SetTranslateBehavior(Text? text, int translateID)
    {
        if (text is not { IsAlive: true }) return;
        BehaviourOf(text).SetTextID(translateID);
    }

    public static void SetTranslateBehavior(SceneObject? obj, int translateID) =>
        SetTranslateBehavior(obj is { IsAlive: true } ? obj.GetComponent<Text>() : null, translateID);

    /// <summary>Unbinds a text element: its text stays as shown and no longer follows the language.</summary>
    public static void RemoveTranslateBehavior(Text? text)
    {
        if (text is not { IsAlive: true }) return;
        BehaviourOf(text).mID = -1;
    }

    public static void RemoveTranslateBehavior(SceneObject? obj) =>
        RemoveTranslateBehavior(obj is { IsAlive: true } ? obj.GetComponent<Text>() : null);

    static RVTranslatorBehaviour BehaviourOf(Text text) =>
        text.GetComponent<RVTranslatorBehaviour>() ?? text.SceneObject.AddComponent<RVTranslatorBehaviour>();
}

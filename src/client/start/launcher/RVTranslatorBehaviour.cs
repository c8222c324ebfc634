using Corvane.Engine;

/// <summary>
/// Binds the text element of its object to a launcher text id, so that the text follows every change of the launcher
/// language. An id of -1 leaves the text as it stands.
/// </summary>
public class RVTranslatorBehaviour : Behaviour
{
    static readonly List<RVTranslatorBehaviour> mAllBehaviours = new();

    public int mID;
    public Text? mText;

    protected override void OnCreate()
    {
        mText = GetComponent<Text>();
        mAllBehaviours.Add(this);
        // An id of 0 written in a template is the field's default, not a wish to show text 0.
        if (mID > 0) UpdateText();
    }

    protected override void OnDestroy() => mAllBehaviours.Remove(this);

    public void SetTextID(int id)
    {
        mID = id;
        // A behaviour added to a hidden object is created only when it shows, so the text may not be found yet.
        mText ??= GetComponent<Text>();
        if (id >= 0 && mText is { IsAlive: true } text) text.Value = RVTranslator.GetTranslateContent(id, null);
    }

    public void UpdateText() => SetTextID(mID);

    /// <summary>Re-texts every living bound text in the order they were made, after a change of language.</summary>
    public static void UpdAllText()
    {
        foreach (var behaviour in mAllBehaviours.ToArray()) behaviour.SetTextID(behaviour.mID);
    }
}

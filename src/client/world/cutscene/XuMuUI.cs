using Corvane;
using Corvane.Engine;

/// <summary>
/// The cutscene overlay on its canvas: top and bottom bars, a dialogue line, a centre block, a role detail card and a
/// skip button, found by child path when it is created. The last one created is <see cref="m_Instance"/>. Texts come
/// by translation id. The skip button ends the cutscene as "Exit" does.
/// </summary>
public class XuMuUI : Behaviour
{
    public static XuMuUI? m_Instance;

    SceneObject? m_Top;
    SceneObject? m_Bottom;
    Text? m_Text;
    SceneObject? m_Center;
    Text? m_CenterText;
    Button? m_Skip;
    SceneObject? m_Detail;
    Text? m_Title;
    Text? m_Type;
    Text? m_Camp;
    Text? m_Skill;
    Text? m_Grow;

    protected override void OnCreate()
    {
        m_Instance = this;
        m_Top = Part("Top");
        m_Bottom = Part("Bottom");
        m_Text = Part("Bottom/Text")?.GetComponent<Text>();
        m_Center = Part("Center");
        m_CenterText = Part("Center/Text")?.GetComponent<Text>();
        m_Skip = Part("Top/Skip")?.GetComponent<Button>();
        m_Detail = Part("Detail");
        m_Title = Part("Detail/Text")?.GetComponent<Text>();
        m_Type = Part("Detail/Text (2)")?.GetComponent<Text>();
        m_Camp = Part("Detail/Text (5)")?.GetComponent<Text>();
        m_Skill = Part("Detail/Text (7)")?.GetComponent<Text>();
        m_Grow = Part("Detail/Text (1)")?.GetComponent<Text>();
        Part("Detail/jq_xq")?.SetActive(false);
        if (m_Skip is not null)
        {
            m_Skip.OnClick.RemoveAllListeners();
            m_Skip.OnClick.AddListener(() => XUMU_AniEvent.EndCutscene(null));
        }
        SetTopBpttomActive(false);
        m_Center?.SetActive(false);
        m_Detail?.SetActive(false);
    }

    protected override void OnEnable()
    {
        CloseDetail();
        if (m_Text is not null) m_Text.Value = "";
    }

    protected override void OnDestroy()
    {
        if (m_Instance == this) m_Instance = null;
    }

    public void SetTopBpttomActive(bool flag)
    {
        m_Top?.SetActive(flag);
        m_Bottom?.SetActive(flag);
    }

    /// <summary>Shows or hides the dialogue line; hiding empties it.</summary>
    public void SetTextActive(bool flag)
    {
        if (m_Text is null) return;
        m_Text.SceneObject.SetActive(flag);
        if (!flag) m_Text.Value = "";
    }

    /// <summary>Shows the dialogue line with the text of a translation id, and both bars.</summary>
    public void ShowText(string id)
    {
        SetTextActive(true);
        if (m_Text is not null) m_Text.Value = GetText(id);
        SetTopBpttomActive(true);
    }

    public void SetCenterActive(bool flag)
    {
        if (m_CenterText is not null) m_CenterText.Value = "";
        m_Center?.SetActive(flag);
    }

    /// <summary>Shows the centre block with a text as it stands.</summary>
    public void ShowCenter(string text)
    {
        SetCenterActive(true);
        if (m_CenterText is not null) m_CenterText.Value = text;
    }

    public void ShowSkip(bool flag) => m_Skip?.SceneObject.SetActive(flag);

    /// <summary>Fills the role card from five translation ids and shows it.</summary>
    public void ShowDetail(string title, string type, string camp, string skill, string grow)
    {
        SetValue(m_Title, title);
        SetValue(m_Type, type);
        SetValue(m_Camp, camp);
        SetValue(m_Skill, skill);
        SetValue(m_Grow, grow);
        m_Detail?.SetActive(true);
    }

    public void CloseDetail() => m_Detail?.SetActive(false);

    /// <summary>The text of a translation id written in decimal; empty for one that is not a whole number.</summary>
    public static string GetText(string id) => CommandFields.TryInt(id, out var number) ? RVLanguageSetting.GetText(number) : "";

    static void SetValue(Text? text, string id)
    {
        if (text is not null) text.Value = GetText(id);
    }

    SceneObject? Part(string path) => Transform.Find(path)?.SceneObject;
}

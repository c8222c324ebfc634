using Corvane.Engine;

/// <summary>
/// The launcher's one popup: a content text and either two buttons (left and right) or one (centre). A press hides
/// the popup first, unless that button is marked to keep it open, and then runs the button's action, so an action
/// may open the next popup.
/// </summary>
public class MainPopupPanel : Behaviour
{
    public Text? mTitle;
    public Text? mContent;
    public Button? mBtnLeft;
    public Button? mBtnRight;
    public Button? mBtnCenter;
    public Text? mBtnLeftText;
    public Text? mBtnRightText;
    public Text? mBtnCenterText;
    public Action? mBtnLeftClick;
    public Action? mBtnRightClick;
    public Action? mBtnCenterClick;
    public bool mLeftNotClose;
    public bool mRightNotClose;
    public bool mCenterNotClose;

    protected override void OnCreate()
    {
        Listen(mBtnLeft, () => Press(mLeftNotClose, mBtnLeftClick));
        Listen(mBtnRight, () => Press(mRightNotClose, mBtnRightClick));
        Listen(mBtnCenter, () => Press(mCenterNotClose, mBtnCenterClick));
        ShowButtons(center: false);
        SceneObject.SetActive(false);
    }

    public void ShowPopup(string title, string content, Action? left, Action? right, string leftText, string rightText, bool leftNotClose, bool rightNotClose)
    {
        Show(title, content);
        (mBtnLeftClick, mBtnRightClick, mLeftNotClose, mRightNotClose) = (left, right, leftNotClose, rightNotClose);
        SetText(mBtnLeftText, leftText);
        SetText(mBtnRightText, rightText);
        ShowButtons(center: false);
    }

    public void ShowPopupOneBtn(string title, string content, Action? center, string centerText, bool centerNotClose)
    {
        Show(title, content);
        (mBtnCenterClick, mCenterNotClose) = (center, centerNotClose);
        SetText(mBtnCenterText, centerText);
        ShowButtons(center: true);
    }

    public void ClosePopup() => SceneObject.SetActive(false);

    void Show(string title, string content)
    {
        SceneObject.SetActive(true);
        SetText(mTitle, "");
        // The title is the content's first line, so an empty title leaves an empty first line.
        SetText(mContent, title + "\n" + content);
    }

    void Press(bool notClose, Action? action)
    {
        if (!notClose) ClosePopup();
        action?.Invoke();
    }

    void ShowButtons(bool center)
    {
        SetShown(mBtnLeft, !center);
        SetShown(mBtnRight, !center);
        SetShown(mBtnCenter, center);
    }

    static void Listen(Button? button, Action press)
    {
        if (button is not { IsAlive: true }) return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(press);
    }

    static void SetShown(Component? part, bool shown)
    {
        if (part is { IsAlive: true }) part.SceneObject.SetActive(shown);
    }

    static void SetText(Text? text, string value)
    {
        if (text is { IsAlive: true }) text.Value = value;
    }
}

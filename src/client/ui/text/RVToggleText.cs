using Corvane.Engine;

/// <summary>Shows one text style while its toggle is on and another while it is off; the toggle's event calls <see cref="SetTextFont"/>.</summary>
public class RVToggleText : Behaviour
{
    public Toggle? mToggle;
    public VDFontColorType isOnTrue;
    public VDFontColorType isOnFlase;
    [NotSaved] public VDFontColor? mFont;

    protected override void OnStart() => mFont = GetComponent<VDFontColor>();

    public void SetTextFont()
    {
        if (mFont is not { IsAlive: true } font || mToggle is not { IsAlive: true } toggle) return;
        font.SetType(toggle.IsOn ? isOnTrue : isOnFlase);
    }
}

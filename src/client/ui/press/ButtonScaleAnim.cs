using Corvane.Engine;

/// <summary>
/// Press feedback by animation: sets the animator's "ButtonDown" flag on press and clears it on release. It switches
/// itself off before its first frame; a template or a script switches it on where a button wants it.
/// </summary>
public class ButtonScaleAnim : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    const string DownParameter = "ButtonDown";
    Animator? anim;

    public void OnPointerDown(PointerEventData eventData) => anim?.SetBool(DownParameter, true);

    public void OnPointerUp(PointerEventData eventData) => anim?.SetBool(DownParameter, false);

    protected override void OnCreate()
    {
        anim = GetComponent<Animator>();
        if (anim is not null) anim.Enabled = false;
    }

    protected override void OnStart() => Enabled = false;
}

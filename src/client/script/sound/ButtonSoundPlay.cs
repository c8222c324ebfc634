using Corvane;
using Corvane.Engine;

/// <summary>
/// Plays a control's click sound as an effect when a press on it is released. The sound is chosen by an index into
/// a shared table of names, which the scripts may override per index; a component resolves its name once, when its
/// index is applied, so a later override reaches only components that apply that index afterwards.
/// </summary>
[ScriptVisible]
public class ButtonSoundPlay : Behaviour, IPointerUpHandler
{
    /// <summary>The default sound of each <see cref="SoundName"/>, by its value.</summary>
    [ScriptVisible]
    public static string[] defaultSoundName =
    [
        "ui_iconpress", // None
        "ui_viplevelup",
        "ui_virusinvasion",
        "ui_return",
        "ui_decompose",
        "ui_dungeonchose",
        "ui_combinecard",
        "ui_reward",
        "ui_levelup",
        "ui_propertychange",
        "ui_death",
        "ui_addexp",
        "ui_iconpress", // IconPress
        "ui_evolution",
        "ui_recombine",
        "ui_equipenhance",
        "ui_wear",
        "ui_sell",
        "ui_btn_normal",
        "ui_btn_icon",
        "ui_btn_close",
        "ui_btn_toggle",
        "ui_btn_object",
        "ui_btn_startgame",
    ];

    /// <summary>The scripts' names in place of the defaults, by index.</summary>
    [ScriptVisible]
    public static readonly Dictionary<int, string> soundNameDic = new();

    [ScriptVisible] public SoundName audioName = SoundName.IconPress;
    [ScriptVisible] public string playSoundName = "";

    int scriptSetEnum = (int)SoundName.IconPress;
    bool hasSet;
    SoundManager? soundmgr;

    [ScriptVisible]
    public ButtonSoundPlay()
    {
    }

    /// <summary>Overrides the sound of an index for components that apply it from now on; an index overridden already fails.</summary>
    [ScriptVisible]
    public static void AddSoundName(int enumIndex, string soundName) => soundNameDic.Add(enumIndex, soundName);

    [ScriptVisible]
    public void SetType(SoundName newSound) => SetTypeByIndex((int)newSound);

    /// <summary>Applies the index; one with neither a default nor an override fails and keeps the name resolved before.</summary>
    [ScriptVisible]
    public void SetTypeByIndex(int type)
    {
        audioName = (SoundName)type;
        scriptSetEnum = type;
        hasSet = true;
        playSoundName = soundNameDic.TryGetValue(type, out var name) ? name : defaultSoundName[type];
    }

    [ScriptVisible]
    public void OnPointerUp(PointerEventData eventData) => soundmgr?.PlayEffect(playSoundName);

    protected override void OnStart()
    {
        if (!hasSet) SetTypeByIndex((int)audioName);
        soundmgr = LuaHelper.GetSoundManager();
    }
}

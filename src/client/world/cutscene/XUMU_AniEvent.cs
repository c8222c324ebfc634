using System.Numerics;
using Corvane;
using Corvane.Engine;

/// <summary>
/// The cutscene command player. A scene's cutscene object carries it beside an animation whose clip (the logic clip)
/// fires animation events that call its operations by name, above all <see cref="Commond"/> with one command line.
/// Commands animate, move, show and hide the actors of <see cref="AllObject"/>, change the light and the time scale,
/// play music and sounds and drive the overlay <see cref="XuMuUI"/>; the end hands the game back to the scripts'
/// OnSceneEnd functions exactly once. Not seen by scripts: clip events and messages by operation name reach it.
/// </summary>
public partial class XUMU_AniEvent : Behaviour
{
    static readonly (string Keyword, Func<XUMU_CommondLineBase> Make)[] Commands =
    [
        ("Delay", () => new XUMU_Cmd_Delay()),
        ("playAni", () => new XUMU_Cmd_PlayAni()),
        ("stopAni", () => new XUMU_Cmd_StopAni()),
        ("Active", () => new XUMU_Cmd_Active()),
        ("Light", () => new XUMU_Cmd_Light()),
        ("Slow", () => new XUMU_Cmd_Slow()),
        ("Time", () => new XUMU_Cmd_Time()),
        ("TimeClose", () => new XUMU_Cmd_TimeClose()),
        ("UI", () => new XUMU_Cmd_UI()),
        ("Detail", () => new XUMU_Cmd_Detail()),
        ("Music", () => new XUMU_Cmd_Music()),
        ("Sound", () => new XUMU_Cmd_Sound()),
        ("Stop", () => new XUMU_Cmd_Stop()),
        ("Move", () => new XUMU_Cmd_Move()),
        ("Scene", () => new XUMU_Cmd_LoadScene()),
        ("Exit", () => new XUMU_Cmd_Exit()),
    ];

    static readonly (string Text, WrapMode Mode)[] WrapModes =
    [
        ("Default", WrapMode.Default),
        ("Once", WrapMode.Once),
        ("Clamp", WrapMode.Once),
        ("Loop", WrapMode.Loop),
        ("PingPong", WrapMode.PingPong),
        ("ClampForever", WrapMode.ClampForever),
    ];

    /// <summary>Dialogue entries, each a translation id in decimal, that "UI,index,yes" shows.</summary>
    public static string[]? StaticDialogue;

    /// <summary>Centre texts, shown as they stand, that "UI,index,yes,c" shows.</summary>
    public static string[]? StaticCenterContent;

    // The players alive, so that the overlay's skip reaches the one that plays.
    static readonly List<XUMU_AniEvent> s_Players = new();

    public SceneObject?[]? AllObject;
    public string[]? ModeName;
    public Vector3[]? Pos;
    public Vector3[]? Rotation;
    public Vector3[]? Scale;
    public string[]? Ani;
    public bool[]? ShowFalg;
    public string[]? Dialogue;
    [NotSaved] public List<XUMU_Data> datas = new();

    Animation? SelfAnimation;
    Dictionary<string, XUMU_CommondLineBase>? m_cmdDirctionary;
    List<XUMU_CommondLineBase>? m_cmdList;
    bool m_skipCounting;
    float m_skipCount;
    bool m_Ended;

    /// <summary>Binds the own animation, registers the commands and checks the editor's arrays.</summary>
    public void Init()
    {
        SelfAnimation = GetComponent<Animation>();
        m_cmdList = new List<XUMU_CommondLineBase>();
        m_cmdDirctionary = new Dictionary<string, XUMU_CommondLineBase>(StringComparer.Ordinal);
        foreach (var (keyword, make) in Commands) m_cmdDirctionary[keyword] = make();
        if (ModeName is null || Pos is null || Rotation is null || AllObject is null || Ani is null)
        {
            Commond("Exit");
            Log.Error("XUMU_AniEvent:Awake 数组长度不一致");
        }
    }

    /// <summary>Runs one cutscene command line; a line that cannot run is logged, and the cutscene goes on.</summary>
    public void Commond(string? text)
    {
        if (string.IsNullOrEmpty(text) || m_cmdDirctionary is null || m_cmdList is null || m_Ended) return;
        var fields = text.Split(',');
        if (!m_cmdDirctionary.TryGetValue(fields[0], out var command))
        {
            Log.Error(text + "命令无效");
            return;
        }
        try
        {
            switch (command.Init(this, fields))
            {
                case emXUMU_Cmd_InitResule.Error:
                    Log.Error(text + "命令无效");
                    break;
                case emXUMU_Cmd_InitResule.Add when command.GetClone() is { } running:
                    // The Time ramp is one shared instance: a second line restarts it rather than stepping it twice.
                    if (!m_cmdList.Contains(running)) m_cmdList.Add(running);
                    break;
            }
        }
        catch (CommandLineException wrong)
        {
            Log.Error(text + "命令无效: " + wrong.Message);
        }
    }

    /// <summary>The registered command of a keyword, or none.</summary>
    public XUMU_CommondLineBase? GetCmd(string keyword) =>
        m_cmdDirctionary is not null && m_cmdDirctionary.TryGetValue(keyword, out var command) ? command : null;

    /// <summary>The engine's wrap mode for a wrap text; any other text, or none, the default.</summary>
    public static WrapMode WrapModeConvert(string? text)
    {
        foreach (var (name, mode) in WrapModes)
            if (name == text) return mode;
        return WrapMode.Default;
    }

    /// <summary>Takes the first free slot of the name (copies' "(Clone)" ignored); -1, logged, when none is free.</summary>
    public int GetIndex(string name)
    {
        name = name.Replace("(Clone)", "", StringComparison.Ordinal);
        foreach (var data in datas)
            if (data.name == name && !data.isUse)
            {
                data.isUse = true;
                return data.index;
            }
        Log.Error("name" + name + ";错误");
        return -1;
    }

    /// <summary>False once any actor has been destroyed.</summary>
    public bool CheckEnd()
    {
        if (AllObject is null) return true;
        foreach (var actor in AllObject)
            if (actor is null || !actor.IsAlive) return false;
        return true;
    }

    public void LoadThings() { }

    /// <summary>Turns the skip countdown on from 0: the skip button shows two seconds later.</summary>
    public void ShowSkip()
    {
        m_skipCounting = true;
        m_skipCount = 0f;
    }

    public void CloseSkip() => XuMuUI.m_Instance?.ShowSkip(false);

    /// <summary>The actor whose index a field names; none for an index that is not whole, outside the array, or an empty or destroyed slot.</summary>
    public SceneObject? Actor(string[] fields, int index)
    {
        if (!CommandFields.TryInt(CommandFields.Text(fields, index), out var at) || AllObject is null || at < 0 || at >= AllObject.Length) return null;
        return AllObject[at] is { IsAlive: true } actor ? actor : null;
    }

    /// <summary>The animation that plays an actor: its own, else the first below it (a model's clips sit on the model's root).</summary>
    public static Animation? AnimationOf(SceneObject actor) => actor.GetComponent<Animation>() ?? actor.GetComponentInChildren<Animation>();

    /// <summary>Sets the speed of every clip of the own animation and of each actor's.</summary>
    public void SetClipSpeed(float speed)
    {
        SetSpeed(SelfAnimation, speed);
        if (AllObject is null) return;
        foreach (var actor in AllObject)
            if (actor is { IsAlive: true }) SetSpeed(AnimationOf(actor), speed);
    }

    static void SetSpeed(Animation? animation, float speed)
    {
        if (animation is not { IsAlive: true }) return;
        foreach (var state in animation.States) state.Speed = speed;
    }

    /// <summary>
    /// Ends the cutscene: every playing player stops its logic clip and its running commands, the time scale goes back
    /// to 1, the scripts hear OnSceneEnd and the overlay hides. Told once: a later Exit or skip of an ended cutscene does nothing.
    /// </summary>
    public static void EndCutscene(XUMU_AniEvent? from)
    {
        if (from is { m_Ended: true }) return;
        var stopped = false;
        foreach (var player in s_Players)
            if (!player.m_Ended)
            {
                player.Halt();
                stopped = true;
            }
        if (!stopped && s_Players.Count > 0) return;
        Time.Scale = 1f;
        ScriptCalls.CallMethod("SceneGuideManager", "OnSceneEnd");
        ScriptCalls.CallMethod("AnimJuQingManager", "OnSceneEnd");
        if (XuMuUI.m_Instance is { } overlay) overlay.SceneObject.SetActive(false);
    }

    void Halt()
    {
        m_Ended = true;
        m_skipCounting = false;
        m_cmdList?.Clear();
        if (m_logicAnimation is { IsAlive: true } logic) logic.Stop();
        else SelfAnimation?.Stop();
    }

    protected override void OnCreate() => s_Players.Add(this);

    protected override void OnFrame()
    {
        if (m_skipCounting)
        {
            m_skipCount += Time.Delta;
            if (m_skipCount >= 2f)
            {
                m_skipCounting = false;
                XuMuUI.m_Instance?.ShowSkip(true);
            }
        }
        if (m_cmdList is null) return;
        for (var i = 0; i < m_cmdList.Count; i++)
        {
            var command = m_cmdList[i];
            command.Excute(this);
            if (!command.IsEnd() || i >= m_cmdList.Count || m_cmdList[i] != command) continue;
            m_cmdList.RemoveAt(i);
            i--;
        }
    }

    protected override void OnDestroy()
    {
        s_Players.Remove(this);
        if (AllObject is null) return;
        foreach (var actor in AllObject)
            if (actor is { IsAlive: true }) DestroyImmediate(actor);
    }
}

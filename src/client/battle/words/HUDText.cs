using Corvane.Engine;

namespace Corvane;

/// <summary>
/// Floating fight words over a battle role: each word is a row of sprites from <see cref="mFightImageMgr"/>, faded,
/// scaled and raised by the four curves of its value type on real time, stepped on the fixed step. Every new word
/// pushes the rise of the words already showing <see cref="mSeparateTime"/> earlier, so a burst reads as a stack.
/// On weak devices the static switches reuse a word already showing, cap the words per role and play them faster.
/// Records are pooled, so words shown again and again allocate nothing once warm.
/// </summary>
[ScriptVisible]
public class HUDText : View
{
    static readonly Comparison<HudFont> ByMovementStart = Comparison;

    [ScriptVisible] public static bool mIsLowerDevice;
    [ScriptVisible] public static bool mIsSpeedUp;
    /// <summary>How much faster the curves play in speed-up mode.</summary>
    [ScriptVisible] public static float mLowerRate = 1f;
    /// <summary>Words one role keeps in low-end mode before older ones are trimmed.</summary>
    [ScriptVisible] public static int mMaxCount = 2;
    [ScriptVisible] public static bool mIsDelete;
    /// <summary>While set, no new word is shown anywhere.</summary>
    [ScriptVisible] public static bool mIsClose;

    [ScriptVisible] public static AnimationCurve m_acAlphaCurve_Default = HudCurves.Alpha();
    [ScriptVisible] public static AnimationCurve m_acPathCurve_x_Default = HudCurves.PathX();
    [ScriptVisible] public static AnimationCurve m_acPathCurve_y_Default = HudCurves.Rise();
    [ScriptVisible] public static AnimationCurve m_acScaleCurve_Default = HudCurves.Pop();
    [ScriptVisible] public static AnimationCurve m_acAlphaCurve_Restore = HudCurves.Alpha();
    [ScriptVisible] public static AnimationCurve m_acPathCurve_x_Restore = HudCurves.PathX();
    [ScriptVisible] public static AnimationCurve m_acPathCurve_y_Restore = HudCurves.Rise();
    [ScriptVisible] public static AnimationCurve m_acScaleCurve_Restore = HudCurves.Pop();
    [ScriptVisible] public static AnimationCurve m_acAlphaCurve_NormalDamage = HudCurves.Alpha();
    [ScriptVisible] public static AnimationCurve m_acPathCurve_x_NormalDamage = HudCurves.PathX();
    [ScriptVisible] public static AnimationCurve m_acPathCurve_y_NormalDamage = HudCurves.Rise();
    [ScriptVisible] public static AnimationCurve m_acScaleCurve_NormalDamage = HudCurves.Pop();
    [ScriptVisible] public static AnimationCurve m_acAlphaCurve_CritDamage = HudCurves.Alpha();
    [ScriptVisible] public static AnimationCurve m_acPathCurve_x_CritDamage = HudCurves.PathX();
    [ScriptVisible] public static AnimationCurve m_acPathCurve_y_CritDamage = HudCurves.Rise();
    [ScriptVisible] public static AnimationCurve m_acScaleCurve_CritDamage = HudCurves.Pop();
    [ScriptVisible] public static AnimationCurve m_acAlphaCurve_BuffValue = HudCurves.Alpha();
    [ScriptVisible] public static AnimationCurve m_acPathCurve_x_BuffValue = HudCurves.PathX();
    [ScriptVisible] public static AnimationCurve m_acPathCurve_y_BuffValue = HudCurves.Rise();
    [ScriptVisible] public static AnimationCurve m_acScaleCurve_BuffValue = HudCurves.Pop();
    [ScriptVisible] public static AnimationCurve m_acAlphaCurve_Others = HudCurves.Alpha();
    [ScriptVisible] public static AnimationCurve m_acPathCurve_x_Others = HudCurves.PathX();
    [ScriptVisible] public static AnimationCurve m_acPathCurve_y_Others = HudCurves.Rise();
    [ScriptVisible] public static AnimationCurve m_acScaleCurve_Others = HudCurves.Pop();
    [ScriptVisible] public static AnimationCurve m_acAlphaCurve_Stay = HudCurves.Alpha();
    [ScriptVisible] public static AnimationCurve m_acPathCurve_x_Stay = HudCurves.PathX();
    [ScriptVisible] public static AnimationCurve m_acPathCurve_y_Stay = HudCurves.Still();
    [ScriptVisible] public static AnimationCurve m_acScaleCurve_Stay = HudCurves.Pulse();

    /// <summary>Seconds by which each new word moves the rise of the words already showing earlier.</summary>
    [ScriptVisible] public float mSeparateTime = 0.1f;

    /// <summary>Makes and takes back the fight words; set by the scene or the scripts.</summary>
    [ScriptVisible] public FightImageManager? mFightImageMgr;

    [ScriptVisible, NotSaved] public List<HudFont> mFontList = new();
    [ScriptVisible, NotSaved] public Dictionary<string, HudFont> mFontDic = new(StringComparer.Ordinal);
    [ScriptVisible, NotSaved] public int mFontCounter;

    readonly Stack<HudFont> spare = new();

    /// <summary>Low-end mode: trims old words and reuses a word already showing.</summary>
    internal static bool LowEnd => mIsDelete && mIsLowerDevice;

    internal static bool SpeedUp => mIsSpeedUp && mIsLowerDevice;

    [ScriptVisible] public static void SetLowerDevice(bool flag) => mIsLowerDevice = flag;

    [ScriptVisible] public static void SetSpeedUp(bool flag) => mIsSpeedUp = flag;

    [ScriptVisible] public static void SetLowerRate(float rate) => mLowerRate = rate;

    [ScriptVisible] public static void SetDelete(bool flag) => mIsDelete = flag;

    [ScriptVisible] public static void SetMaxCount(int count) => mMaxCount = count;

    [ScriptVisible] public static void SetClose(bool flag) => mIsClose = flag;

    /// <summary>While at least one word shows.</summary>
    [ScriptVisible]
    public bool isVisible => mFontList.Count > 0;

    [ScriptVisible]
    public void SetSeparateTime(float separateTime) => mSeparateTime = separateTime;

    /// <summary>
    /// Shows the sprites named in <paramref name="content"/> ('|' between names) as a word that holds still for
    /// <paramref name="stayDuration"/> seconds before it rises, with the curves of <paramref name="emValueType"/>.
    /// </summary>
    [ScriptVisible]
    public void HUDValueEdit(string content, float stayDuration, int emValueType)
    {
        if (mIsClose || !Enabled) return;
        var lowEnd = LowEnd;
        if (lowEnd && content is not null && mFontDic.TryGetValue(content, out var shown))
        {
            shown.ResetTime();
            return;
        }
        if (CreateHudFont(content!, stayDuration) is not { } font) return;
        foreach (var older in mFontList) older.movementStart -= mSeparateTime;
        mFontList.Add(font);
        if (lowEnd) mFontDic[font.content] = font;
        mFontCounter++;
        SetCurseByValueType(font, emValueType);
        mFontList.Sort(ByMovementStart);
    }

    /// <summary>Gives a word the curves of a value type and the lifetime they make.</summary>
    [ScriptVisible]
    public void SetCurseByValueType(HudFont? en, int nValueTYpe)
    {
        if (en is null) return;
        (en.m_acAlphaCurve_Current, en.m_acPathCurve_x_Current, en.m_acPathCurve_y_Current, en.m_acScaleCurve_Current) = (emHUDValueType)nValueTYpe switch
        {
            emHUDValueType.emHUDValueType_Restore => (m_acAlphaCurve_Restore, m_acPathCurve_x_Restore, m_acPathCurve_y_Restore, m_acScaleCurve_Restore),
            emHUDValueType.emHUDValueType_NormalDamage => (m_acAlphaCurve_NormalDamage, m_acPathCurve_x_NormalDamage, m_acPathCurve_y_NormalDamage, m_acScaleCurve_NormalDamage),
            emHUDValueType.emHUDValueType_Crit => (m_acAlphaCurve_CritDamage, m_acPathCurve_x_CritDamage, m_acPathCurve_y_CritDamage, m_acScaleCurve_CritDamage),
            emHUDValueType.emHUDValueType_Others => (m_acAlphaCurve_Others, m_acPathCurve_x_Others, m_acPathCurve_y_Others, m_acScaleCurve_Others),
            emHUDValueType.emHUDValueType_Stay => (m_acAlphaCurve_Stay, m_acPathCurve_x_Stay, m_acPathCurve_y_Stay, m_acScaleCurve_Stay),
            _ => (m_acAlphaCurve_Default, m_acPathCurve_x_Default, m_acPathCurve_y_Default, m_acScaleCurve_Default),
        };
        en.acTotalTime = MathF.Max(MathF.Max(EndOf(en.m_acAlphaCurve_Current), EndOf(en.m_acPathCurve_x_Current)),
            MathF.Max(EndOf(en.m_acPathCurve_y_Current), EndOf(en.m_acScaleCurve_Current)));
    }

    /// <summary>Takes every word back, the newest first.</summary>
    [ScriptVisible]
    public void Clear()
    {
        for (var i = mFontList.Count - 1; i >= 0; i--) Delete(mFontList[i]);
    }

    /// <summary>A word for the content, or none when the content shows nothing or no fight-word maker is set.</summary>
    internal HudFont? CreateHudFont(string content, float stayDuration)
    {
        if (mFightImageMgr is not { IsAlive: true } maker || maker.GetFightImage(content) is not { } word) return null;
        if (spare.TryPop(out var font)) font.Take(word, stayDuration, content);
        else
        {
            font = new HudFont(word, stayDuration, content);
            // Room to take back every record, so that a word's end on the fixed step never grows the stack.
            spare.EnsureCapacity(mFontList.Count + 1);
        }
        return font;
    }

    internal void Delete(HudFont ent)
    {
        if (ent.objHud is { IsAlive: true } word && mFightImageMgr is { IsAlive: true } maker) maker.RecycleFightImage(word);
        mFontList.Remove(ent);
        if (mFontDic.TryGetValue(ent.content, out var entered) && entered == ent) mFontDic.Remove(ent.content);
        ent.Clear();
        spare.Push(ent);
    }

    /// <summary>Earliest rise first.</summary>
    internal static int Comparison(HudFont a, HudFont b) => a.movementStart < b.movementStart ? -1 : a.movementStart > b.movementStart ? 1 : 0;

    protected override void OnFixedStep()
    {
        var lowEnd = LowEnd;
        for (var i = mFontList.Count - 1; i >= 0; i--)
        {
            if (i >= mFontList.Count) continue;
            var font = mFontList[i];
            font.Step();
            if (font.CanDelete() || (lowEnd && mFontList.Count > mMaxCount && font.IsPassAcaleTime())) Delete(font);
        }
    }

    protected override void OnDisable() => Clear();

    static float EndOf(AnimationCurve? curve) => curve?.EndTime ?? 0f;
}

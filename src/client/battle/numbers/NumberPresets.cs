using static NumberStep;

/// <summary>
/// The tween presets of the floating numbers: those the number factory plays by HUD number style, and the stand-alone
/// routines that scripts run on number objects of their own. Durations and delays in seconds.
/// </summary>
static class NumberPresets
{
    // The string overload's one rise.
    public static readonly NumberPreset Rise = new(null, null, [NumberStep.Rise(50, 0.3f, 0.15f, ends: true)]);

    // tweenPuTong
    public static readonly NumberPreset PuTong = new(null, null,
        [Rise(50, 0.3f, 0.15f, ends: true), Fade(0, 0.15f, 0.3f)]);

    // tweenZhiLiao
    public static readonly NumberPreset ZhiLiao = new(1.5f, null,
        [Scale(1, 0.1f, 0), Rise(35, 0.4f, 0.1f, ends: true), Fade(0, 0.15f, 0.33f)]);

    // tweenPuTongPiaoXue
    public static readonly NumberPreset PuTongPiaoXue = new(null, null,
        [Scale(1.4f, 0.04f, 0.03f), Scale(1, 0.06f, 0.07f), Rise(50, 0.2f, 0.3f, ends: true), Fade(0, 0.13f, 0.37f)]);

    // tweenZhongDianPiaoXue
    public static readonly NumberPreset ZhongDianPiaoXue = new(null, null,
        [Scale(1.8f, 0.04f, 0.03f), Scale(1, 0.13f, 0.07f), Rise(50, 0.23f, 0.37f, ends: true), Fade(0, 0.17f, 0.43f)]);

    // tweenJiaXue
    public static readonly NumberPreset JiaXue = new(null, null,
        [Scale(1.5f, 0.03f, 0), Scale(1, 0.07f, 0.03f), Rise(50, 0.2f, 0.27f, ends: true), Fade(0, 0.14f, 0.33f)]);

    // tweenZhuangTai
    public static readonly NumberPreset ZhuangTai = new(1f, null,
    [
        Rise(90, 0.16f, 0), Scale(1, 0.13f, 0), Scale(1.4f, 0.04f, 0.16f), Scale(1, 0.03f, 0.2f), Scale(1.4f, 0.1f, 0.23f),
        Fade(0, 0.17f, 0.23f), Fade(1, 0.01f, 0.59f), Scale(1, 0.01f, 0.59f), Scale(1, 1.3f, 1, 0.03f, 0.6f),
        Scale(1.5f, 0.1f, 1, 0.03f, 0.63f), Scale(1.5f, 0, 1, 0.04f, 0.66f, ends: true),
    ]);

    // tweenBaoJi
    public static readonly NumberPreset BaoJi = new(1.2f, null,
        [Rise(26, 0.2f, 0.66f, ends: true), Fade(0, 0.2f, 0.7f)],
        [Scale(1.5f, 0.033f, 0), Scale(1, 0.066f, 0), Scale(1.2f, 0.066f, 0), Scale(1, 0.066f, 0)]);

    /// <summary>The preset of a HUD number style; styles without one of their own pop as a critical hit does.</summary>
    public static NumberPreset ForStyle(int style) => style switch
    {
        4 => PuTong,
        9 => ZhiLiao,
        11 => PuTongPiaoXue,
        12 or 13 or 14 => ZhongDianPiaoXue,
        15 => JiaXue,
        16 => ZhuangTai,
        _ => BaoJi,
    };

    // TweenBuff
    public static readonly NumberPreset Buff = new(1f, null,
    [
        Scale(1.4f, 0.15f, 0.16f), Scale(1, 0.2f, 0.31f), Scale(1.4f, 0.15f, 0.51f), Scale(1, 0.1f, 0.65f),
        Fade(0, 0.13f, 0.65f, ends: true),
    ]);

    // TweenImage
    public static readonly NumberPreset Image = new(1f, 0f,
    [
        GroupFade(1, 0.16f, 0), Rise(40, 0.16f, 0.5f), Scale(1, 0.13f, 0), Scale(1.4f, 0.04f, 0.16f), Scale(1, 0.03f, 0.2f),
        Scale(1, 0.01f, 0.59f), Scale(1, 1.3f, 1, 0.03f, 0.6f), Scale(1.5f, 0.1f, 1, 0.03f, 0.63f),
        Scale(1.5f, 0, 1, 0.04f, 0.66f, ends: true),
    ]);

    // TweenHurt
    public static readonly NumberPreset Hurt = new(1f, 1f,
        [GroupFade(0, 0.13f, 0.37f), Scale(1.4f, 0.04f, 0.03f), Scale(1, 0.06f, 0.07f), Rise(50, 0.2f, 0.3f, ends: true)]);

    // TweenCrit
    public static readonly NumberPreset Crit = new(1f, 1f,
        [GroupFade(0, 0.17f, 0.43f), Scale(1.8f, 0.04f, 0.03f), Scale(1, 0.13f, 0.07f), Rise(50, 0.23f, 0.37f, ends: true)]);

    // TweenHealth
    public static readonly NumberPreset Health = new(1f, 1f,
        [GroupFade(0, 0.14f, 0.33f), Scale(1.5f, 0.03f, 0), Scale(1, 0.7f, 0.03f), Rise(50, 0.2f, 0.27f, ends: true)]);
}

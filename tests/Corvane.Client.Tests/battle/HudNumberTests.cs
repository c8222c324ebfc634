/*
 * Checks the numbers that a role's HUDTextFactory shows: their glyph codes, their places, the
 * presets that move them and their return to the pool. The nested Numbers class sets up a battle
 * stage and a factory with an inactive template, and disposing it disposes the stage. A test
 * creates numbers through the factory, advances the stage's clock and reads the transform, text
 * and active flag of what came back. A number that has gone back is inactive. The factory must
 * have run InitFactory before it can show anything, which Numbers does unless told otherwise.
 */
using System.Numerics;

namespace Corvane.Client.Tests.Battle;

public sealed class HudNumberTests
{
    /// <summary>A role's number factory on a battle stage, whose template is a UI text with a canvas group.</summary>
    sealed class Numbers : IDisposable
    {
        /// <summary>
        /// The Stage property is initialised before this body runs, so the stage already exists
        /// when the first scene object is made.
        /// </summary>
        public Numbers(bool initialise = true)
        {
            var template = new SceneObject("Number", typeof(RectTransform));
            template.SetActive(false);
            template.AddComponent<Text>();
            template.AddComponent<CanvasGroup>();
            Factory = new SceneObject("Hud", typeof(RectTransform)).AddComponent<HUDTextFactory>();
            Factory.mPrefab = template.Transform;
            if (initialise) Factory.InitFactory();
        }

        public BattleStage Stage { get; } = new();

        public HUDTextFactory Factory { get; }

        /// <summary>
        /// The code is digit 1 of the style, for example 4 * 10 + 1 = 41. Create returns null
        /// without a pool or while DEBUG is set, so call this only when neither holds.
        /// </summary>
        public Transform Show(int style, bool stopTime = false) => Factory.Create([style * 10 + 1], style, true, 0, stopTime)!;

        /// <summary>
        /// The text holds each glyph code as one character, so the characters are read back as
        /// numbers.
        /// </summary>
        public static string Codes(Transform number) => string.Join(",", number.GetComponent<Text>()!.Value.Select(c => (int)c));

        public void Dispose() => Stage.Dispose();
    }

    [Theory]
    [InlineData("123", 4, "41,42,43")]
    [InlineData("-5", 9, "37,95")]
    // From style 12 on the other-character code is a lower style's digit: 12 + 28 is digit 0 of style 4.
    [InlineData("+7", 12, "40,127")]
    [InlineData("", 4, "")]
    public void A_number_is_written_in_its_styles_glyph_codes(string content, int style, string codes)
    {
        using var numbers = new Numbers();
        var number = numbers.Factory.Create(content, style, false, 30, false)!;
        Assert.Equal(codes, Numbers.Codes(number));
        var text = number.GetComponent<Text>()!;
        Assert.Equal((30, 1f), (text.FontSize, text.Color.A));
        Assert.Same(number.Parent, numbers.Factory.Transform);

        // Codes given as an array are written unchanged, up to 65535, the largest value a
        // character can hold.
        Assert.Equal("10,65535,70", Numbers.Codes(numbers.Factory.Create([10, 65535, 70], 16, false, 0, false)!));
        // The second number was made with size 0; the first one must keep its own 30.
        Assert.Equal(30, text.FontSize);
    }

    [Fact]
    public void Alternate_numbers_of_a_same_style_run_stand_apart_and_only_the_code_overload_moves_them()
    {
        using var numbers = new Numbers();
        var factory = numbers.Factory;
        Vector3 Codes(int style) => factory.Create([1], style, false, 0, false)!.LocalPosition;
        Vector3 Text(int style) => factory.Create("1", style, false, 0, false)!.LocalPosition;
        var apart = new Vector3(30, 30, 0);

        // The first and third of a run stand at zero and the second stands apart. The style 4
        // number breaks the run, so the 11 after it counts as a first again.
        Assert.Equal([Vector3.Zero, apart, Vector3.Zero, Vector3.Zero, Vector3.Zero], [Codes(11), Codes(11), Codes(11), Codes(4), Codes(11)]);
        // The string overload counts the run without moving its own numbers: the code number after it is the run's second.
        Assert.Equal([Vector3.Zero, Vector3.Zero, Vector3.Zero, apart], [Codes(9), Text(9), Codes(9), Codes(9)]);

        // The switch is static, so it has to be cleared again before the next number is expected,
        // here and in other tests.
        HUDTextFactory.DEBUG = true;
        Assert.Null(factory.Create([1], 9, true, 0, false));
        HUDTextFactory.DEBUG = false;
        // Nothing was counted while it showed nothing: this is the run's fifth, not its sixth.
        Assert.Equal(Vector3.Zero, Codes(9));
        HUDTextFactory.DEBUG = true;
        Assert.Null(factory.Create("1", 9, true, 0, false));
        HUDTextFactory.DEBUG = false;
        // The string overload did not count either, so this is place six, an even one, and it
        // stands apart.
        Assert.Equal(apart, Codes(9));
    }

    [Theory]
    // style, seconds after which its preset sends the number back
    [InlineData(4, 0.45f)]
    [InlineData(9, 0.5f)]
    [InlineData(11, 0.5f)]
    [InlineData(13, 0.6f)]
    [InlineData(15, 0.47f)]
    [InlineData(16, 0.7f)]
    [InlineData(0, 0.86f)]
    [InlineData(5, 0.86f)]
    public void Each_style_plays_its_preset_and_goes_back_to_the_pool_at_its_end(int style, float end)
    {
        using var numbers = new Numbers();
        var number = numbers.Show(style);
        // The number is looked at 0.05 s before and 0.05 s after its end. Style 4, for example,
        // must still be active at 0.40 s and gone at 0.50 s.
        numbers.Stage.Seconds(end - 0.05f);
        Assert.True(number.SceneObject.ActiveSelf);
        numbers.Stage.Seconds(0.1f);
        Assert.False(number.SceneObject.ActiveSelf);
        Assert.Same(numbers.Factory.Transform, number.Parent);
        Assert.Empty(numbers.Stage.Client.Errors);
    }

    [Fact]
    public void A_critical_number_starts_large_and_pops_before_it_rises()
    {
        using var numbers = new Numbers();
        var number = numbers.Show(10);
        Assert.Equal(new Vector3(1.2f), number.LocalScale);
        numbers.Stage.Seconds(0.05f);
        Assert.True(number.LocalScale.X > 1.2f);
        // At 0.6 s in all the pop has settled back to scale 1 but the rise has not begun. The
        // further 0.2 s must carry the number more than 10 up.
        numbers.Stage.Seconds(0.55f);
        Assert.Equal(1f, number.LocalScale.X, 3);
        Assert.Equal(0f, number.LocalPosition.Y);
        numbers.Stage.Seconds(0.2f);
        Assert.True(number.LocalPosition.Y > 10f);
    }

    [Fact]
    public void A_reused_number_loses_the_tweens_of_its_last_use()
    {
        using var numbers = new Numbers();
        var factory = numbers.Factory;

        // Taken back by Despawn and shown again at once: the first preset's end must not send the second away.
        var first = numbers.Show(4);
        // Style 4 would end at 0.45 s. The number is taken back at 0.2 s and reused, and the check
        // 0.3 s later falls at 0.5 s, past that old end but before style 15's own 0.47 s. Only a
        // leftover tween could have hidden it by then.
        numbers.Stage.Seconds(0.2f);
        factory.Despawn(first);
        var again = numbers.Show(15);
        Assert.Same(first, again);
        numbers.Stage.Seconds(0.3f);
        Assert.True(again.SceneObject.ActiveSelf);
        numbers.Stage.Seconds(0.25f);
        Assert.False(again.SceneObject.ActiveSelf);

        // The 51st live number is the oldest one, reused: it shows the whole of its new preset.
        var shown = Enumerable.Range(0, 50).Select(_ => numbers.Show(16)).ToList();
        // Style 16 lasts 0.7 s, so all 50 numbers are still live here and the next request has to
        // take one of them.
        numbers.Stage.Seconds(0.5f);
        var reused = numbers.Show(4);
        Assert.Same(shown[0], reused);
        // The number was showing 161, so 41 proves that its text was written anew.
        Assert.Equal("41", Numbers.Codes(reused));
        // The fifty were shown 0.9 s ago and have ended, while the reused number is 0.4 s into its
        // 0.45 s. Its old preset would have hidden it 0.2 s after the reuse.
        numbers.Stage.Seconds(0.4f);
        Assert.True(reused.SceneObject.ActiveSelf);
        Assert.False(shown[1].SceneObject.ActiveSelf);

        // Release takes every number back; none of their presets reaches them afterwards.
        var last = numbers.Show(9);
        factory.Release();
        Assert.False(last.SceneObject.ActiveSelf);
        // One second runs past the 0.5 s of style 9, so a preset still attached would have acted
        // by now. The log may then hold only entries of the plain Log type.
        numbers.Stage.Seconds(1f);
        Assert.DoesNotContain(numbers.Stage.Client.Logged, entry => entry.Type != LogType.Log);
    }

    [Fact]
    public void While_time_is_stopped_a_number_made_for_it_still_rises_and_ends_and_another_waits()
    {
        using var numbers = new Numbers();
        numbers.Stage.Facade.StopTime();
        var moving = numbers.Show(4, stopTime: true);
        var waiting = numbers.Show(11);
        // The stage's frames go on while the battle time stands, so only the number made with
        // stopTime moves. At 0.5 s in all it is past its 0.45 s end.
        numbers.Stage.Seconds(0.3f);
        Assert.True(moving.LocalPosition.Y > 0f);
        Assert.Equal(0f, waiting.LocalPosition.Y);
        numbers.Stage.Seconds(0.2f);
        Assert.False(moving.SceneObject.ActiveSelf);
        Assert.True(waiting.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_script_files_a_factory_in_a_roles_record_and_the_facade_answers_it()
    {
        using var numbers = new Numbers();
        using var scripts = new TestScripts();
        var role = numbers.Stage.Role();
        (scripts.State["role"], scripts.State["factory"]) = (role, numbers.Factory);
        // The facade is asked before and after the script sets the record's field: first it gives
        // nil, then the factory that makes the number. Id 99 belongs to no role and gives nil.
        var found = scripts.Run("""
            local facade = FightGameObjectManager.GetInstance()
            local before = facade:GetFightRoleHUDTextFactory(role)
            facade:GetFightRole(role).m_FightRole.mHUDTextFactory = factory
            local number = facade:GetFightRoleHUDTextFactory(role):Create("7", 4, false, 0, false)
            return before == nil, facade:GetFightRole(99) == nil, number.SceneObject.ActiveSelf
            """);
        Assert.Equal([true, true, true], found);
        Assert.Same(numbers.Factory, numbers.Stage.Facade.GetFightRoleHUDTextFactory(role));
    }

    [Fact]
    public void Without_its_pool_a_factory_shows_nothing_and_despawns_nothing()
    {
        using var numbers = new Numbers(initialise: false);
        // Without a pool the three calls must pass quietly: Create answers null, and there is
        // nothing for Despawn or Release to take.
        Assert.Null(numbers.Factory.Create("1", 4, true, 0, false));
        numbers.Factory.Despawn(null);
        numbers.Factory.Release();

        numbers.Factory.InitFactory();
        var number = numbers.Show(4);
        // While the factory's own object is inactive, Despawn leaves the number alone. ActiveSelf
        // is the number's own flag, so switching the parent off and on does not disturb the check.
        numbers.Factory.SceneObject.SetActive(false);
        numbers.Factory.Despawn(number);
        numbers.Factory.SceneObject.SetActive(true);
        Assert.True(number.SceneObject.ActiveSelf);
        Assert.Equal(1, HUDTextFactory.TOTAL_COUNT);
        Assert.Empty(numbers.Stage.Client.Errors);
    }

    [Fact]
    public void A_stand_alone_hurt_tween_without_a_canvas_group_finishes_and_calls_back_once_after_hiding()
    {
        using var numbers = new Numbers();
        using var scripts = new TestScripts();
        var plain = new SceneObject("Plain", typeof(RectTransform));
        plain.Transform.LocalPosition = new Vector3(5, 6, 0);
        scripts.State["plain"] = plain.Transform;
        // The callback stores the active flag as it is at the moment of the call, so a stored
        // false proves that hiding came first. A second entry would add "twice" to the joined
        // text.
        scripts.Run("""
            calls = {}
            HUDTextFactory.TweenHurt(plain, function(t) calls[#calls + 1] = t.SceneObject.ActiveSelf end)
            """);
        numbers.Stage.Seconds(0.05f);
        Assert.True(plain.Transform.LocalScale.X > 1.1f);
        numbers.Stage.Seconds(0.55f);
        // Place and scale are back at their starting values, so the hidden object is ready for its
        // next use.
        Assert.Equal((new Vector3(5, 6, 0), Vector3.One, false), (plain.Transform.LocalPosition, plain.Transform.LocalScale, plain.ActiveSelf));
        Assert.Equal("false", scripts.Run("return table.concat({ tostring(calls[1]), calls[2] and 'twice' or '' })")[0]);

        // A picture number: its group fades in from nothing and is whole again after it finished.
        var picture = new SceneObject("Picture", typeof(RectTransform));
        var group = picture.AddComponent<CanvasGroup>();
        // The callback may be null. The group must already be at zero when the call returns,
        // before a frame has run.
        HUDTextFactory.TweenImage(picture.Transform, null);
        Assert.Equal(0f, group.Alpha);
        numbers.Stage.Seconds(0.8f);
        Assert.Equal((1f, false), (group.Alpha, picture.ActiveSelf));
        Assert.Empty(numbers.Stage.Client.Errors);
    }

    [Fact]
    public void A_burst_of_numbers_allocates_nothing_once_the_pool_is_warm()
    {
        using var numbers = new Numbers();
        string[] values = ["12", "345", "6789", "-5", "+20"];
        int[] codes = [41, 42];
        int[] styles = [4, 9, 11, 13, 15, 16, 10];
        // The scripts pass their codes as tables, which the factory reads only while it writes the number.
        using var scripts = new TestScripts();
        scripts.State["factory"] = numbers.Factory;
        scripts.Run("""
            local codes = { { 41, 42 }, { 91, 92, 93 }, { 111 } }
            function Burst() for i = 1, 30 do factory:Create(codes[i % 3 + 1], 11, true, 0, false) end end
            """);
        using var scripted = scripts.State.GetFunction("Burst")!;
        void Burst()
        {
            // Five values and seven styles have no common factor, so the pairs repeat only after
            // 35 numbers and 60 calls meet every pair. With the calls below, a burst asks for 150
            // numbers, far above the 50 that can live at once, so the reuse of live numbers is
            // measured too.
            for (var i = 0; i < 60; i++) numbers.Factory.Create(values[i % values.Length], styles[i % styles.Length], true, 0, false);
            for (var i = 0; i < 60; i++) numbers.Factory.Create(codes, styles[i % styles.Length], true, 0, i % 2 == 0);
            scripted.Call();
            numbers.Stage.Seconds(1.2f);
        }
        // Two bursts run unmeasured, so that whatever is created on first use exists before the
        // count. The counter covers only the current thread.
        Burst();
        Burst();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Burst();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // A new role's first numbers go back to its new pool in frames that show nothing new, and grow nothing there
        // (measured across their end, 0.45 s after they were shown).
        var role = new SceneObject("Hud 2", typeof(RectTransform)).AddComponent<HUDTextFactory>();
        role.mPrefab = numbers.Factory.mPrefab;
        role.InitFactory();
        for (var i = 0; i < 40; i++) role.Create(values[i % values.Length], 4, true, 0, false);
        numbers.Stage.Seconds(0.4f);
        // The count starts after the 40 numbers were made, so only the frames in which they end
        // are measured.
        before = GC.GetAllocatedBytesForCurrentThread();
        numbers.Stage.Seconds(0.1f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Forty is below the limit of 50, so no live number was reused and all of them must be
        // back.
        Assert.Equal(40, role.GetComponent<InstancePool>()!.TemplatePools[0].DespawnedCount);
    }
}

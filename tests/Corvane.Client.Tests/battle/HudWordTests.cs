/*
 * Checks a role's floating words: the order and timing of the list, the curves chosen by value
 * type, the low-end switches and the absence of allocations. The nested Words class starts a
 * client and builds one HUDText over a sprite maker, and its static Role builds further ones on
 * the same client. Tests add words with HUDValueEdit, advance the client at sixty frames a second
 * and read the records in mFontList together with their scene objects. The low-end switches are
 * static methods of HUDText, so they are set for the type and not for one role.
 */
using System.Numerics;

namespace Corvane.Client.Tests.Battle;

public sealed class HudWordTests
{
    /// <summary>A role's floating words: a fight-word maker with the sprites "crit", "1" and "2", and the words on it.</summary>
    sealed class Words : IDisposable
    {
        /// <summary>
        /// The Client property is initialised before this body runs, so the client is up when Role
        /// makes its scene objects.
        /// </summary>
        public Words() => Hud = Role("Hud");

        public TestClient Client { get; } = new();

        public HUDText Hud { get; }

        /// <summary>
        /// Time is turned into whole frames, for example 1.6 s into 96. Rounding keeps a product
        /// just under a whole number from losing a frame.
        /// </summary>
        public void Seconds(float seconds) => Client.Frames((int)MathF.Round(seconds * 60), 1.0 / 60);

        public void Dispose() => Client.Dispose();

        /// <summary>Another role's words, with a fight-word maker of its own.</summary>
        public static HUDText Role(string name)
        {
            var image = new SceneObject("Image", typeof(RectTransform));
            image.AddComponent<Image>();
            image.SetActive(false);
            var row = new SceneObject("Row", typeof(RectTransform));
            row.SetActive(false);
            var holder = new SceneObject(name, typeof(RectTransform));
            // The holder is switched on only after the maker has its image, row and sprites and
            // the hud has its maker, so that nothing run on activation finds them empty.
            holder.SetActive(false);
            var maker = holder.AddComponent<FightImageManager>();
            (maker.image, maker.fightWords) = (image, row);
            maker.fightSprites = new[] { "crit", "1", "2" }.Select(sprite => new Sprite(new Texture2D(4, 4), new Rect(0, 0, 4, 4), new Vector2(0.5f)) { Name = sprite }).ToArray();
            var hud = holder.AddComponent<HUDText>();
            hud.mFightImageMgr = maker;
            holder.SetActive(true);
            return hud;
        }
    }

    [Fact]
    public void Each_new_word_moves_the_rise_of_the_words_showing_earlier_and_the_list_keeps_the_earliest_first()
    {
        using var words = new Words();
        var hud = words.Hud;
        hud.HUDValueEdit("1", 0.5f, 1);
        hud.HUDValueEdit("2", 0.5f, 1);
        hud.HUDValueEdit("crit|1", 0.5f, 3);
        var now = Time.RealSinceStart;

        Assert.Equal(["1", "2", "crit|1"], hud.mFontList.Select(font => font.content));
        // All three words ask for a stay of 0.5 s, and each later word takes 0.1 s from those
        // before it: the first loses 0.2 s, the second 0.1 s and the last nothing.
        Assert.Equal([0.3f, 0.4f, 0.5f], hud.mFontList.Select(font => MathF.Round(font.movementStart - now, 3)));
        // The content is split at the bar, so "crit|1" shows two images.
        Assert.Equal(2, hud.mFontList[2].images.Count(image => image.SceneObject.ActiveSelf));
        // Outside low-end mode words are not filed by content, so equal words would stay separate.
        Assert.Empty(hud.mFontDic);
        Assert.Equal(3, hud.mFontCounter);
    }

    [Fact]
    public void A_word_pops_holds_rises_and_fades_on_its_curves_and_is_taken_back_after_one_and_a_half_seconds()
    {
        using var words = new Words();
        words.Hud.HUDValueEdit("crit", 0f, 3);
        var font = words.Hud.mFontList[0];
        var word = font.objHud!.Transform;
        Assert.Equal(new Vector3(0.01f), word.LocalScale);

        words.Seconds(0.1f);
        // The word has grown from 0.01 to about 5 within 0.1 s and is still opaque. By 1.0 s it
        // has shrunk to 3, risen further and begun to fade.
        Assert.Equal(5f, word.LocalScale.X, 1);
        Assert.Equal((50f, 1f), (word.LocalPosition.Y, font.images[0].Color.A));
        words.Seconds(0.9f);
        Assert.Equal(3f, word.LocalScale.X, 3);
        Assert.InRange(word.LocalPosition.Y, 100f, 200f);
        Assert.InRange(font.images[0].Color.A, 0.05f, 0.7f);

        // This brings the total to 1.55 s, just past the word's end at 1.5 s.
        words.Seconds(0.55f);
        Assert.False(words.Hud.isVisible);
        Assert.False(word.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    [InlineData(42)]
    public void A_value_type_without_a_set_of_its_own_takes_the_default_curves(int type)
    {
        using var words = new Words();
        words.Hud.HUDValueEdit("1", 0f, type);
        var font = words.Hud.mFontList[0];
        // The curves are shared static objects, so the same reference is expected and not merely
        // equal keys.
        Assert.Same(HUDText.m_acScaleCurve_Default, font.m_acScaleCurve_Current);
        Assert.Same(HUDText.m_acPathCurve_y_Default, font.m_acPathCurve_y_Current);
        Assert.Equal(1.5f, font.acTotalTime);

        words.Hud.HUDValueEdit("2", 0f, 5);
        Assert.Same(HUDText.m_acScaleCurve_Stay, words.Hud.mFontList[1].m_acScaleCurve_Current);
    }

    [Fact]
    public void In_low_end_mode_a_repeated_word_restarts_and_old_words_are_trimmed_past_the_cap()
    {
        using var words = new Words();
        HUDText.SetLowerDevice(true);
        HUDText.SetDelete(true);
        var hud = words.Hud;
        hud.HUDValueEdit("1", 0.2f, 5);
        words.Seconds(0.5f);
        // The content is already showing, so the word on the list is started again instead of a
        // second one being added.
        hud.HUDValueEdit("1", 0.9f, 1);
        var font = Assert.Single(hud.mFontList);
        Assert.Same(font, hud.mFontDic["1"]);
        // Restarted with its own stay and curves: the new stay and value type are not taken.
        Assert.Equal((0.2f, 0f), (font.stay, MathF.Round(font.GetCreateTime(), 3)));
        Assert.Same(HUDText.m_acScaleCurve_Stay, font.m_acScaleCurve_Current);

        hud.HUDValueEdit("2", 0f, 1);
        hud.HUDValueEdit("crit", 0f, 1);
        Assert.Equal(3, hud.mFontList.Count);
        // Adding alone goes past the cap, as the count of three shows; the surplus word leaves
        // only in the frames that follow.
        words.Seconds(0.4f);
        Assert.Equal(2, hud.mFontList.Count);
    }

    [Fact]
    public void Speed_up_mode_ends_words_sooner_and_closing_stops_new_words_while_live_ones_finish()
    {
        using var words = new Words();
        HUDText.SetLowerDevice(true);
        HUDText.SetSpeedUp(true);
        HUDText.SetLowerRate(2f);
        words.Hud.HUDValueEdit("1", 0f, 1);
        // At rate 2 a word of 1.5 s lasts 0.75 s, which lies between the looks at 0.7 s and 0.8 s.
        words.Seconds(0.7f);
        Assert.True(words.Hud.isVisible);
        words.Seconds(0.1f);
        Assert.False(words.Hud.isVisible);

        HUDText.SetSpeedUp(false);
        words.Hud.HUDValueEdit("1", 0f, 1);
        HUDText.SetClose(true);
        words.Hud.HUDValueEdit("2", 0f, 1);
        // The word "2" was refused while "1" stayed; the 1.6 s that follow let "1" run to its
        // normal end.
        Assert.Single(words.Hud.mFontList);
        words.Seconds(1.6f);
        Assert.False(words.Hud.isVisible);

        words.Hud.Clear();
        words.Hud.HUDValueEdit("", 0f, 1);
        HUDText.SetClose(false);
        // With the words open again, only the empty content can be the reason that nothing shows.
        words.Hud.HUDValueEdit("", 0f, 1);
        Assert.False(words.Hud.isVisible);
        Assert.Empty(words.Client.Errors);
    }

    [Fact]
    public void Turning_the_words_off_takes_them_back_and_words_shown_again_and_again_allocate_nothing()
    {
        using var words = new Words();
        void Burst()
        {
            // Twelve words go through the value types 0 to 5 twice and mix rows of three and two
            // images, so the measured burst reuses what the first two made.
            for (var i = 0; i < 12; i++) words.Hud.HUDValueEdit(i % 3 == 0 ? "crit|1|2" : "1|2", 0.1f, i % 6);
            words.Seconds(1.6f);
        }
        Burst();
        Burst();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Burst();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // A new role's first words end in frames that show nothing new, and grow nothing there (measured across their end).
        var role = Words.Role("Hud 2");
        for (var i = 0; i < 12; i++) role.HUDValueEdit(i % 3 == 0 ? "crit|1|2" : "1|2", 0.1f, i % 6);
        // The words end between 1.4 s and 1.6 s, so building the role and its words stays outside
        // the measured window.
        words.Seconds(1.4f);
        before = GC.GetAllocatedBytesForCurrentThread();
        words.Seconds(0.2f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.False(role.isVisible);

        words.Hud.HUDValueEdit("1", 0f, 1);
        var word = words.Hud.mFontList[0].objHud!;
        // No frame runs after this, so switching the component off must itself take the live word
        // back.
        words.Hud.Enabled = false;
        Assert.False(words.Hud.isVisible);
        Assert.False(word.ActiveSelf);
    }
}

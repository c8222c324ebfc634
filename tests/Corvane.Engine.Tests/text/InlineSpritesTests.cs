/*
 * Checks how sprite tags in a text are swapped for single characters that stand for sprites, and
 * which sprite sets an asset accepts. The expected strings show such a character as its index in
 * brackets.
 */
using System.Numerics;

namespace Corvane.Engine.Tests.Typesetting;

public sealed class InlineSpritesTests : IDisposable
{
    readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// A sprite may be named or given by index, with or without quotes, in either case and with
    /// spaces around the equals sign. With two sprites, index 2 is out of range, so its tag stays,
    /// as do unknown names and unclosed tags.
    /// </summary>
    [Theory]
    [InlineData("<sprite name=\"coin\">", "[0]")]
    [InlineData("a<sprite name=gem>b", "a[1]b")]
    [InlineData("<SPRITE NAME = coin ><sprite=1><sprite = 0>", "[0][1][0]")]
    [InlineData("<sprite=\"1\"> and <sprite=2>", "[1] and <sprite=2>")]
    [InlineData("<sprite name=bow> <sprite=-1> <sprite>", "<sprite name=bow> <sprite=-1> <sprite>")]
    [InlineData("<b>bold</b> <sprite name=coin", "<b>bold</b> <sprite name=coin")]
    public void Tags_naming_a_sprite_become_its_character_and_others_stay_as_written(string text, string expected)
    {
        var texture = new Texture2D(4, 2);
        var sprites = new TextSpriteAsset("icons",
            [new Sprite(texture, new Rect(0, 0, 2, 2), Vector2.Zero) { Name = "coin" }, new Sprite(texture, new Rect(2, 0, 2, 2), Vector2.Zero) { Name = "gem" }]);
        var replaced = InlineSprites.Replace(text, sprites);
        // Reading by runes keeps a character that takes two chars whole; a negative index marks
        // ordinary text.
        var shown = string.Concat(replaced.EnumerateRunes().Select(rune =>
            InlineSprites.IndexOf(rune.Value) is var index and >= 0 ? $"[{index}]" : rune.ToString()));
        Assert.Equal(expected, shown);
        Assert.Same(text, InlineSprites.Replace(text, null));
    }

    [Fact]
    public void A_sprite_asset_refuses_sprites_of_two_textures()
    {
        var first = new Sprite(new Texture2D(2, 2), new Rect(0, 0, 2, 2), Vector2.Zero);
        // The textures are equal in size but are different objects, and that is enough for a
        // refusal.
        var second = new Sprite(new Texture2D(2, 2), new Rect(0, 0, 2, 2), Vector2.Zero);
        Assert.Throws<ArgumentException>(() => new TextSpriteAsset("mixed", [first, second]));
        Assert.Throws<ArgumentException>(() => new TextSpriteAsset("empty", []));
    }
}

/*
 * Tests for a ring of cards that spins, follows drags and brings a pressed card to the front. The
 * nested Ring builds the scene, the scripts and the input, and offers short calls for a frame, a
 * press and the list of what the scripts heard. The cards stay at their starting place until
 * SetKaPai lays them out, so each test calls it before it checks positions. Times and angles are
 * exact sums of the frame lengths passed in, so changing a frame count or length can move an event
 * across its limit.
 */
using System.Numerics;

namespace Corvane.Client.Tests;

public class CarouselTests
{
    /// <summary>A ring at world z 19 with cards, each with a "Button", and scripts that note presses and resumptions.</summary>
    sealed class Ring : IDisposable
    {
        /// <summary>
        /// Builds the ring in the order the carousel depends on: the cards are parented under the
        /// root and given their buttons before any frame runs or SetKaPai is called.
        /// </summary>
        public Ring(int cards)
        {
            // Input state is static, so a fresh one keeps a button or pointer position from an
            // earlier test out of this one.
            Input.State = new InputState();
            Scripts = new TestScripts("""
                heard = {}
                function OnCard(i) heard[#heard + 1] = "card " .. i end
                function OnRotate() heard[#heard + 1] = "spin" end
                """);
            var root = new SceneObject("Wish");
            root.Transform.Position = new Vector3(0, 0, DepthReference);
            Carousel = root.AddComponent<XuYuanXuanZhuan>();
            for (var i = 0; i < cards; i++)
            {
                var card = new SceneObject("Card" + i);
                // Keeping no world position puts the card at local zero, which the tests use to
                // tell a card that was never laid out.
                card.Transform.SetParent(root.Transform, false);
                var button = new SceneObject("Button");
                button.Transform.SetParent(card.Transform, false);
                button.AddComponent<Button>();
                Cards.Add(card.Transform);
            }
            Client.Frames();
        }

        public const float DepthReference = 19f;

        /// <summary>
        /// The initializer runs before the constructor's body, so the client already exists when
        /// the scripts and scene objects are made.
        /// </summary>
        public TestClient Client { get; } = new();

        public TestScripts Scripts { get; }

        public XuYuanXuanZhuan Carousel { get; }

        public List<Transform> Cards { get; } = new();

        /// <summary>
        /// The ring's own turn in degrees, read back in the range from 0 to 360, so a small turn
        /// backwards shows as a value just below 360.
        /// </summary>
        public float Angle => Carousel.Transform.LocalEulerAngles.Y;

        /// <summary>
        /// Reads the Lua list anew at each call, so the entries are in the order in which the
        /// scripts were called.
        /// </summary>
        public string[] Heard => ((Corvane.Lua.LuaTable)Scripts.State["heard"]!).ToArray().Select(each => (string)each!).ToArray();

        public void Listen()
        {
            Carousel.AddBTClickListener(Scripts.State.GetFunction("OnCard"));
            Carousel.AddAutoRotateListener(Scripts.State.GetFunction("OnRotate"));
        }

        /// <summary>
        /// Invokes the button's event directly. No pointer input is involved, so a press cannot
        /// also count as a drag.
        /// </summary>
        public void Press(int card) => Cards[card].Find("Button")!.SceneObject.GetComponent<Button>()!.OnClick.Invoke();

        /// <summary>
        /// Opens the input frame, feeds it, then runs one engine frame. A length of 0 handles input
        /// without letting any time pass.
        /// </summary>
        public void Frame(Action<InputState>? input = null, double seconds = 1.0 / 60)
        {
            Input.State.BeginFrame();
            input?.Invoke(Input.State);
            Client.Frames(1, seconds);
        }

        public void Dispose()
        {
            Scripts.Dispose();
            Client.Dispose();
        }
    }

    [Fact]
    public void The_setup_lays_the_active_cards_evenly_on_the_ring_and_nothing_moves_until_then()
    {
        using var ring = new Ring(7);
        // With one of seven cards inactive, the circle is shared by six, 60 degrees apart: card 1
        // goes to (160, 0, 277.128). The inactive card keeps no gap and stays at zero.
        ring.Cards[6].SceneObject.SetActive(false);
        ring.Frame();
        Assert.Equal(0f, ring.Angle);
        Assert.Equal(Vector3.Zero, ring.Cards[0].LocalPosition);
        ring.Carousel.SetKaPai();
        for (var i = 0; i < 6; i++)
        {
            var angle = float.DegreesToRadians(60 * i);
            Assert.Equal(CutsceneStage.Near(new Vector3(320 * MathF.Cos(angle), 0, 320 * MathF.Sin(angle))), CutsceneStage.Near(ring.Cards[i].LocalPosition));
        }
        Assert.Equal(Vector3.Zero, ring.Cards[6].LocalPosition);
    }

    [Fact]
    public void A_single_card_sits_on_the_ring_at_x()
    {
        using var ring = new Ring(1);
        ring.Carousel.SetKaPai();
        // The first card always takes angle 0, where cosine is 1 and sine is 0, so exact equality
        // holds without rounding.
        Assert.Equal(new Vector3(320, 0, 0), ring.Cards[0].LocalPosition);
    }

    [Fact]
    public void Each_frame_orders_scales_lifts_and_turns_the_cards_by_depth_and_the_ring_spins_and_follows_drags()
    {
        using var ring = new Ring(4);
        // Four cards stand at 0, 90, 180 and 270 degrees. With a radius of 4, card 3 has a depth
        // of -4, which gives it a scale of 1.15 and a height of -10.
        ring.Carousel.mRadius = 4f;
        ring.Carousel.mRotateSpeed = 0f;
        ring.Carousel.SetKaPai();
        ring.Frame();
        // Card 3 stands nearest the viewer: drawn last, larger and lower; card 1 the other way.
        var near = ring.Cards[3];
        Assert.Equal(3, near.GetSiblingIndex());
        Assert.Equal(0, ring.Cards[1].GetSiblingIndex());
        Assert.Equal(0.3f * -4f * -0.125f + 1f, near.LocalScale.X, 4);
        Assert.Equal(20f * -4f * 0.125f, near.LocalPosition.Y, 4);
        Assert.Equal(180f, near.LocalEulerAngles.Y, 2);

        ring.Carousel.mRotateSpeed = 10f;
        // Ten degrees a second over two quarter seconds makes 5 degrees.
        ring.Frame(seconds: 0.25);
        ring.Frame(seconds: 0.25);
        Assert.Equal(5f, ring.Angle, 3);
        // The cards take their facing from the ring's angle before this frame's spin is added. The
        // ring is now a little past 5 degrees, yet the card stands at 175.
        ring.Frame();
        Assert.Equal(180f - 5f, near.LocalEulerAngles.Y, 2);
        ring.Carousel.mRotateSpeed = 0f;
        var before = ring.Angle;

        // The spin speed is 0 and the frame has no length, so the drag alone turns the ring, by
        // 0.2 degrees a pixel. From about 5.17 it goes to -4.83, which reads as 355.17.
        ring.Frame(input => input.MouseButton(0, true, new Vector2(100, 100)), 0);
        ring.Frame(input => input.MouseMoved(new Vector2(150, 100)), 0.1);
        // 50 pixels to the right in one frame: 10 degrees back.
        Assert.Equal(before - 10f + 360f, ring.Angle, 2);

        ring.Carousel.SetSelectKapaiState(true);
        var frozen = (ring.Angle, near.LocalScale);
        ring.Frame(seconds: 1);
        Assert.Equal(frozen, (ring.Angle, near.LocalScale));
    }

    [Fact]
    public void A_press_turns_the_card_to_the_front_tells_the_scripts_and_spinning_resumes_two_seconds_later()
    {
        using var ring = new Ring(4);
        ring.Listen();
        ring.Carousel.SetKaPai();
        // Card 3 is in front: its turn is over at once.
        ring.Press(3);
        ring.Frame();
        Assert.Equal(["card 3"], ring.Heard);
        // This press falls in the two second pause and is dropped. The 110 frames last about 1.83
        // seconds, longer than the turn would take, and still no "card 0" is heard.
        ring.Press(0);
        for (var i = 0; i < 110; i++) ring.Frame();
        Assert.Equal(["card 3"], ring.Heard);
        var paused = ring.Angle;
        // Takes the pause to about 2.03 seconds, so the rotate listener is called. The ring itself
        // first moves in the next frame, hence the unchanged angle.
        ring.Frame(seconds: 0.2);
        Assert.Equal(["card 3", "spin"], ring.Heard);
        Assert.Equal(paused, ring.Angle);

        // Card 0 stands to the right: the ring turns 90 degrees, in 90 / 70 seconds, until it faces the viewer.
        ring.Frame();
        ring.Press(0);
        // The turn needs about 1.29 seconds, or 78 frames. The card listener is called when the
        // turn ends, not at the press, and 80 frames are too few for the next "spin".
        for (var i = 0; i < 80; i++) ring.Frame();
        Assert.Equal(["card 3", "spin", "card 0"], ring.Heard);
        var offset = ring.Cards[0].Position - ring.Carousel.Transform.Position;
        // The offset points along negative z, towards the viewer, once its length is taken out.
        Assert.Equal(-1f, Vector2.Normalize(new Vector2(offset.X, offset.Z)).Y, 3);
    }

    [Fact]
    public void Cards_destroyed_after_the_setup_leave_the_ring()
    {
        using var ring = new Ring(3);
        ring.Carousel.SetKaPai();
        // The cards stood at 0, 120 and 240 degrees. Without card 1, card 2 is the nearest and
        // must be drawn last, so ordering by z gives the sibling indices 1 and then 0.
        EngineObject.Destroy(ring.Cards[1].SceneObject);
        ring.Frame();
        ring.Frame();
        Assert.Empty(ring.Client.Errors);
        Assert.Equal([1, 0], new[] { ring.Cards[0], ring.Cards[2] }.OrderBy(card => card.Position.Z).Select(card => card.GetSiblingIndex()));
    }
}

/*
 * Tests dragging cards between formation slots through real pointer input. Formation builds the
 * screen on a UiStage, adds the tool and registers Lua listeners that append a line to the table
 * heard for each call. A test glides the pointer with Drag and compares Heard with the expected
 * lines. Slots are counted from 0 in C# and from 1 in what the script hears, and 0 there means no
 * other slot.
 */
using System.Numerics;

namespace Corvane.Client.Tests;

public sealed class DragImagePosToolTests
{
    /// <summary>
    /// A formation screen: six card slots in two rows of three, 200 apart, under the panel the tool measures the pointer
    /// on; the script allows every drag and writes down what it hears. As in the game's first scene, the UI camera
    /// object may carry a camera although the canvas is an overlay, and the panel may be missing.
    /// </summary>
    sealed class Formation : IDisposable
    {
        public Formation(TestClient client, Action<RectTransform[]>? arrange = null, bool asInTheGame = false)
        {
            Ui = new UiStage(client);
            var camera = Ui.Add("GuiCamera", Vector2.Zero, new Vector2(800, 600));
            // In this variant the camera object carries a Camera and the Panel child is left out;
            // otherwise the panel covers the whole 800 x 600 canvas.
            if (asInTheGame)
            {
                camera.Transform.LocalPosition = new Vector3(0, 0, -100);
                camera.AddComponent<Camera>().Orthographic = true;
            }
            else Ui.Add("Panel", Vector2.Zero, new Vector2(800, 600), camera.Transform);
            var root = Ui.Add("Formation", Vector2.Zero, new Vector2(800, 600));
            var embattle = Ui.Add("Embattle", Vector2.Zero, new Vector2(800, 600), root.Transform);
            Cards = new RectTransform[6];
            for (var i = 0; i < 6; i++)
            {
                var slot = Ui.Add("Card" + (i + 1), SlotCentre(i), new Vector2(150, 150), embattle.Transform);
                // The card is a child of its slot, so its own anchored position is zero at home
                // and shows whether it returned there.
                var card = Ui.Add("ModelRoot", Vector2.Zero, new Vector2(150, 150), slot.Transform);
                card.AddComponent<Image>();
                Cards[i] = (RectTransform)card.Transform;
            }
            // Rearranging has to come before the tool is added, so that the tool meets the changed
            // layout from the start.
            arrange?.Invoke(Cards);
            Tool = root.AddComponent<DragImagePosTool>();
            Scripts.State["tool"] = Tool;
            // The second listener answers true, which permits the drag, and writes nothing down.
            // The drop listener leaves its seconds out of the note, so the tests do not depend on
            // them.
            Scripts.Run("""
                heard = {}
                local function note(...) heard[#heard + 1] = table.concat({ ... }, " ") end
                tool:AddListener(
                    function(from, to) note("swap", from, to) end,
                    function(slot) return true end,
                    function(slot) note("pick", slot) end,
                    function(slot, seconds) note("drop", slot) end,
                    function(slot) note("over", slot) end)
                """);
            // One frame runs with the listeners in place before a test sends its first press.
            Ui.Frames(1);
        }

        public UiStage Ui { get; }

        public RectTransform[] Cards { get; }

        public DragImagePosTool Tool { get; }

        public TestScripts Scripts { get; } = new();

        /// <summary>
        /// Columns come from i % 3 and rows from i / 3: slot 0 is at (-200, 100), slot 4 at (0,
        /// -100) and slot 5 at (200, -100).
        /// </summary>
        public static Vector2 SlotCentre(int i) => new(-200 + 200 * (i % 3), 100 - 200 * (i / 3));

        /// <summary>Presses at a canvas point, glides through the others a frame at a time, and releases at the last.</summary>
        public void Drag(params Vector2[] through)
        {
            // At least one point is needed. With a single point the loop is skipped and the press
            // is followed directly by a release in the same place.
            Ui.Frame(input => input.MouseButton(0, true, UiStage.Screen(through[0].X, through[0].Y)));
            for (var i = 1; i < through.Length; i++)
                for (var step = 1; step <= 15; step++)
                {
                    // Fifteen steps over the 200 between two rows move the pointer about 13 a
                    // frame. A point given twice keeps it still for fifteen frames.
                    var at = Vector2.Lerp(through[i - 1], through[i], step / 15f);
                    Ui.Frame(input => input.MouseMoved(UiStage.Screen(at.X, at.Y)));
                }
            var end = through[^1];
            Ui.Frame(input => input.MouseButton(0, false, UiStage.Screen(end.X, end.Y)));
        }

        /// <summary>
        /// The Lua table is read afresh on each access, so a list taken earlier does not grow with
        /// later events.
        /// </summary>
        public List<string> Heard => ((Corvane.Lua.LuaTable)Scripts.State["heard"]!).ToArray().Select(entry => (string)entry!).ToList();

        public void Dispose() => Scripts.Dispose();
    }

    [Fact]
    public void Dropping_a_card_on_another_slot_asks_for_the_swap_and_the_card_goes_home()
    {
        using var client = new TestClient();
        using var formation = new Formation(client);
        var home = formation.Cards[0].AnchoredPosition;
        // Index 3 is the slot straight below index 0, heard as 4. Repeating it lets the pointer
        // rest there before the release.
        formation.Drag(Formation.SlotCentre(0), Formation.SlotCentre(3), Formation.SlotCentre(3));
        // A release over another slot is heard as a swap, with no drop line beside it.
        Assert.Equal(["pick 1", "over 4", "swap 1 4"], formation.Heard);
        Assert.Equal(home, formation.Cards[0].AnchoredPosition);
    }

    [Fact]
    public void Without_the_panel_and_with_a_camera_on_the_overlay_canvas_the_pointer_is_measured_in_screen_pixels()
    {
        using var client = new TestClient();
        using var formation = new Formation(client, asInTheGame: true);
        formation.Drag(Formation.SlotCentre(0), Formation.SlotCentre(3), Formation.SlotCentre(3));
        Assert.Equal(["pick 1", "over 4", "swap 1 4"], formation.Heard);
    }

    [Fact]
    public void The_slot_under_the_pointer_is_told_once_per_change_and_empty_space_is_0()
    {
        using var client = new TestClient();
        using var formation = new Formation(client);
        // Slot 4 reaches 75 from its centre at (-200, -100), so (-300, -280) lies outside it to
        // the left and below. Releasing there gives a drop and no swap.
        formation.Drag(Formation.SlotCentre(0), Formation.SlotCentre(3), Formation.SlotCentre(3), new Vector2(-300, -280), new Vector2(-300, -280));
        Assert.Equal(["pick 1", "over 4", "over 0", "drop 1"], formation.Heard);
    }

    [Fact]
    public void Releasing_over_the_own_slot_counts_as_dropped_elsewhere()
    {
        using var client = new TestClient();
        using var formation = new Formation(client);
        // An offset of (30, 20) stays within the 75 from centre to edge, so the pointer never
        // leaves the card's own slot.
        formation.Drag(Formation.SlotCentre(1), Formation.SlotCentre(1) + new Vector2(30, 20));
        // Over its own slot the pointer is over no other slot, which is told as 0.
        Assert.Equal(["pick 2", "over 0", "drop 2"], formation.Heard);
    }

    [Fact]
    public void A_press_on_a_hidden_card_falls_through_to_the_next_slot_under_the_pointer()
    {
        using var client = new TestClient();
        using var formation = new Formation(client, cards =>
        {
            // The second slot is moved onto the first, so both cards lie under the press and
            // hiding the first leaves only the second to be hit.
            cards[1].Parent!.LocalPosition = cards[0].Parent!.LocalPosition;
            cards[0].SceneObject.SetActive(false);
        });
        formation.Drag(Formation.SlotCentre(0), Formation.SlotCentre(4));
        // Only the pick is compared, since this test is about which card the press reaches and not
        // where the drag ends.
        Assert.Equal("pick 2", formation.Heard[0]);
    }
}

/*
 * Drives the text input field and the event trigger from end to end with synthetic devices.
 * UiEventTestSupport supplies the canvas, raycaster, event system and pointer; a test queues
 * presses or typing and then calls Frame, which lets the event system deliver them. Results are
 * read from the components afterwards, and meshes only after CanvasUpdates.Run has rebuilt them.
 */
using System.Numerics;

namespace Corvane.Engine.Tests;

public class TextControlTests
{
    [Fact]
    public void An_input_field_edits_any_script_by_whole_characters_with_selection_and_clipboard()
    {
        using var setup = new UiEventTestSupport();
        var keyboard = new SyntheticKeyboard();
        setup.Events.KeyboardSource = keyboard;
        var box = setup.Ui.Add("Input", Vector2.Zero, new(300, 40));
        // The image gives the raycaster something to hit over the whole box.
        box.AddComponent<Image>();
        var field = box.AddComponent<InputField>();
        field.TextComponent = setup.Ui.Add<Text>("Shown", Vector2.Zero, new(300, 40), box.Transform);
        // The text covers the box, so it must let the click through to the field beneath it.
        field.TextComponent.RaycastTarget = false;
        field.CharacterLimit = 12;
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);

        // Focus comes from a click in the canvas centre, where the box stands; without it the
        // typed keys would not reach the field.
        setup.Pointer.Press(UiEventTestSupport.Screen(0, 0));
        setup.Pointer.Release();
        setup.Frame();
        Assert.True(field.IsFocused);

        keyboard.Type("héllo 世界");
        keyboard.Type("😀");
        setup.Frame();
        Assert.Equal("héllo 世界😀", field.Value);
        Assert.Equal("héllo 世界😀", field.TextComponent.Value);
        CanvasUpdates.Run();
        var caret = field.TextComponent.Transform.Find("Caret")!.SceneObject.GetComponent<InputCaret>()!;
        // With nothing selected the caret is one quad.
        Assert.Equal(4, caret.Mesh.VertexCount);
        // The caret stands after the last character, at the text's preferred width from its left edge.
        var textLeft = field.TextComponent.RectTransform.Rect.X;
        Assert.Equal(textLeft + field.TextComponent.PreferredWidth, caret.Mesh.Vertices[0].Position.X, 1);

        // The emoji is one character: one step left passes both its halves, one backspace removes it whole.
        keyboard.Press(UiKey.Backspace);
        keyboard.Press(UiKey.Left, shift: true);
        keyboard.Press(UiKey.Left, shift: true);
        keyboard.Press(UiKey.C, control: true);
        keyboard.Press(UiKey.End);
        keyboard.Press(UiKey.V, control: true);
        setup.Frame();
        Assert.Equal("世界", UiClipboard.Text);
        // The paste left the caret at the end, so this selects the last character, and the caret
        // mesh then starts with the selection's colour.
        keyboard.Press(UiKey.Left, shift: true);
        setup.Frame();
        CanvasUpdates.Run();
        Assert.Equal(caret.SelectionColor, caret.Mesh.Vertices[0].Color);
        // End drops the selection; otherwise the typing below would replace the selected
        // character.
        keyboard.Press(UiKey.End);
        Assert.Equal("héllo 世界世界", field.Value);

        keyboard.Type("abcdef");
        setup.Frame();
        // Ten characters are already there and the limit is 12, so only the first two of the six
        // typed get in.
        Assert.Equal("héllo 世界世界ab", field.Value);

        keyboard.Press(UiKey.A, control: true);
        keyboard.Press(UiKey.X, control: true);
        keyboard.Press(UiKey.Enter);
        setup.Frame();
        Assert.Equal("", field.Value);
        Assert.False(field.IsFocused);
        // Enter ends the edit, and this is the only end reported in the whole test.
        Assert.Equal([""], ended);
    }

    [Fact]
    public void An_event_trigger_passes_each_event_to_its_entry()
    {
        using var setup = new UiEventTestSupport();
        var item = setup.Ui.Add("Trigger", Vector2.Zero, new(100, 100));
        item.AddComponent<Image>();
        var trigger = item.AddComponent<EventTrigger>();
        var seen = new List<string>();
        trigger.For(EventTriggerType.PointerClick).AddListener(_ => seen.Add("click"));
        trigger.For(EventTriggerType.PointerDown).AddListener(_ => seen.Add("down"));
        // Shares the click entry with the first listener and fails after it: the failure must end
        // up as one logged error without breaking the frame or losing the recorded click.
        trigger.For(EventTriggerType.PointerClick).AddListener(_ => throw new InvalidOperationException("listener fails"));
        setup.Pointer.Press(UiEventTestSupport.Screen(0, 0));
        setup.Pointer.Release();
        setup.Frame();
        Assert.Equal(["down", "click"], seen);
        Assert.Single(setup.Ui.Engine.Errors);
    }
}

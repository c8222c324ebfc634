/*
 * Checks how a canvas turns its graphics into draw batches: which ones merge, how clips and masks
 * are carried, how nested canvases split the work, and what is rebuilt after a change. Tests place
 * graphics through UiTestSupport, then read the draw list's batches, vertices and indices, or a
 * graphic's own mesh. A simple graphic is one quad of 4 vertices and 6 indices, so index counts
 * tell how many graphics a batch holds.
 */
using System.Numerics;

namespace Corvane.Engine.Tests;

public class BatchingTests
{
    /// <summary>
    /// Sprites cut from one atlas differ in their region but share its texture, which is what lets
    /// them merge.
    /// </summary>
    static Sprite AtlasSprite(Texture2D atlas, int x) => new(atlas, new Rect(x, 0, 16, 16), new Vector2(0.5f));

    /// <summary>
    /// E has a material of its own, so it cannot join the atlas batch. F agrees with A, B and D,
    /// but spans -5 to 15 and so covers part of C, which ends at 10; it can neither move back past
    /// C nor join E.
    /// </summary>
    [Fact]
    public void Graphics_that_agree_share_a_batch_unless_something_between_covers_them()
    {
        using var ui = new UiTestSupport();
        var atlas = UiTestSupport.SolidTexture(64, 16);
        var other = UiTestSupport.SolidTexture(8, 8);
        ui.Add<Image>("A", new(-100, 0), new(20, 20)).Sprite = AtlasSprite(atlas, 0);
        ui.Add<Image>("B", new(-50, 0), new(20, 20)).Sprite = AtlasSprite(atlas, 16);
        ui.Add<RawImage>("C", new(0, 0), new(20, 20)).Texture = other;
        ui.Add<Image>("D", new(50, 0), new(20, 20)).Sprite = AtlasSprite(atlas, 32);
        var special = new Material("UI/Glow");
        var e = ui.Add<Image>("E", new(100, 0), new(20, 20));
        e.Sprite = AtlasSprite(atlas, 48);
        e.Material = special;
        // Over C, so it must draw after C.
        ui.Add<Image>("F", new(5, 0), new(20, 20)).Sprite = AtlasSprite(atlas, 0);

        var list = ui.DrawList;

        Assert.Equal(["A", "B", "C", "D", "E", "F"], list.Graphics.Select(g => g.Name));
        // D overlaps nothing after A and B, so it joins their batch.
        Assert.Equal([(atlas, 18), (other, 6), (atlas, 6), (atlas, 6)], list.Batches.Select(b => (b.Texture, b.IndexCount)));
        Assert.Same(special, list.Batches[2].Material);
        Assert.Same(UiMaterials.Default, list.Batches[3].Material);
        Assert.Equal(24, list.VertexCount);
        // Vertices are in canvas space: A's lower left corner.
        Assert.Equal(new Vector3(-110, -10, 0), list.Vertices[list.Indices[list.Batches[0].FirstIndex]].Position);
    }

    /// <summary>
    /// The cards stand 60 apart and are 50 wide, so none touches its neighbour or a neighbour's
    /// label. All four images can then be drawn first and all four labels after them, although they
    /// were added in turn.
    /// </summary>
    [Fact]
    public void Labels_over_images_draw_in_two_batches_and_overlaps_keep_their_order()
    {
        using var ui = new UiTestSupport();
        var atlas = UiTestSupport.SolidTexture(64, 16);
        // Four cards, each an image with a label over it: image, label, image, label...
        for (var i = 0; i < 4; i++)
        {
            ui.Add<Image>($"Card{i}", new(i * 60 - 90, 0), new(50, 50)).Sprite = AtlasSprite(atlas, 0);
            ui.Add<RawImage>($"Label{i}", new(i * 60 - 90, 0), new(40, 10)).Texture = UiMaterials.WhiteTexture;
        }
        // A fifth card on top of the first label must draw after it.
        ui.Add<Image>("Over", new(-90, 0), new(20, 20)).Sprite = AtlasSprite(atlas, 16);

        var batches = ui.DrawList.Batches;

        Assert.Equal([(atlas, 24), (UiMaterials.WhiteTexture, 24), (atlas, 6)], batches.Select(b => (b.Texture, b.IndexCount)));
    }

    [Fact]
    public void A_raw_image_draws_a_camera_s_render_texture_in_a_batch_of_its_own()
    {
        using var ui = new UiTestSupport();
        var atlas = UiTestSupport.SolidTexture(64, 16);
        var view = new RenderTexture(32, 32);
        ui.Add<Image>("Frame", new(0, 0), new(40, 40)).Sprite = AtlasSprite(atlas, 0);
        ui.Add<RawImage>("View", new(0, 0), new(32, 32)).Texture = view;

        Assert.Equal([(atlas, 6), (view, 6)], ui.DrawList.Batches.Select(b => (b.Texture, b.IndexCount)));
    }

    /// <summary>
    /// Nested masks work like brackets: Outer writes, Inner writes, Deep is tested against both,
    /// and then the masks are erased from the inside out.
    /// </summary>
    [Fact]
    public void Clips_and_nested_masks_become_batch_data()
    {
        using var ui = new UiTestSupport();
        var clipped = ui.Add("Clip", Vector2.Zero, new(100, 100));
        clipped.AddComponent<RectMask2D>();
        ui.Add<Image>("Inside", Vector2.Zero, new(20, 20), clipped.Transform);
        // At 300 it lies wholly beyond the clip, which ends at 50, so it is left out and the
        // clipped batch holds just the 6 indices of Inside.
        ui.Add<Image>("Outside", new(300, 0), new(20, 20), clipped.Transform);
        var outer = ui.Add<Image>("Outer", new(0, 200), new(80, 80));
        outer.SceneObject.AddComponent<Mask>();
        var inner = ui.Add<Image>("Inner", Vector2.Zero, new(60, 60), outer.Transform);
        // A hidden mask graphic must still write the stencil, so it keeps its batch but with
        // colour writing off.
        inner.SceneObject.AddComponent<Mask>().ShowMaskGraphic = false;
        ui.Add<Image>("Deep", Vector2.Zero, new(40, 40), inner.Transform);

        var batches = ui.DrawList.Batches;

        Assert.Equal(
            [
                (true, 0, MaskStencilStep.Test, true),
                (false, 1, MaskStencilStep.Write, true),
                (false, 2, MaskStencilStep.Write, false),
                (false, 2, MaskStencilStep.Test, true),
                (false, 2, MaskStencilStep.Erase, false),
                (false, 1, MaskStencilStep.Erase, false),
            ],
            batches.Select(b => (b.HasClip, b.StencilRef, b.Stencil, b.ColorWrite)));
        Assert.Equal(new Rect(-50, -50, 100, 100), batches[0].Clip);
        Assert.Equal(6, batches[0].IndexCount);
        // Deep lies under two masks and is tested with reference 2 through the two lowest bits,
        // binary 11.
        Assert.Equal(3, batches[3].StencilMask);
    }

    [Fact]
    public void Canvases_with_override_sorting_draw_in_their_own_list_by_sorting_order()
    {
        using var ui = new UiTestSupport();
        ui.Canvas.SortingOrder = 5;
        var popup = ui.Add("Popup", Vector2.Zero, new(50, 50));
        var popupCanvas = popup.AddComponent<Canvas>();
        // Without this the sorting order would have no effect of its own: Inline, which does not
        // override, is drawn within the root canvas's list and has none itself.
        popupCanvas.OverrideSorting = true;
        popupCanvas.SortingOrder = 10;
        popup.AddComponent<Image>();
        var inline = ui.Add("Inline", Vector2.Zero, new(50, 50));
        inline.AddComponent<Canvas>();
        inline.AddComponent<Image>();
        ui.Add<Image>("After", Vector2.Zero, new(50, 50));
        var back = new SceneObject("Back", typeof(RectTransform));
        back.AddComponent<Canvas>().SortingOrder = -1;

        // No frame is run here, so the canvases are brought up to date by hand before the
        // registry's order and the popup's own list are read.
        CanvasUpdates.Run();

        Assert.Equal(["Back", "Canvas", "Popup"], CanvasRegistry.DrawingOrder.Select(c => c.Name));
        Assert.Equal(["Inline", "After"], ui.DrawList.Graphics.Select(g => g.Name));
        // The nested canvas breaks merging even though material and texture agree.
        Assert.Equal(2, ui.DrawList.Batches.Count);
        Assert.Equal(["Popup"], popupCanvas.DrawList!.Graphics.Select(g => g.Name));
        Assert.Null(inline.GetComponent<Canvas>()!.DrawList);
    }

    [Fact]
    public void An_unchanged_canvas_rebuilds_nothing_and_allocates_nothing()
    {
        using var ui = new UiTestSupport();
        var atlas = UiTestSupport.SolidTexture(64, 16);
        for (var i = 0; i < 50; i++) ui.Add<Image>($"I{i}", new(i * 3, 0), new(10, 10)).Sprite = AtlasSprite(atlas, 0);
        // Lets the first layout, meshes and batches settle, so that the runs measured below find
        // nothing to do.
        ui.Engine.Frames(2);
        CanvasUpdates.Run();
        // The counters run on across canvases and tests, so only their change from here has a
        // meaning.
        var meshes = CanvasUpdates.MeshRebuilds;
        var batches = CanvasUpdates.BatchRebuilds;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++) CanvasUpdates.Run();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(meshes, CanvasUpdates.MeshRebuilds);
        Assert.Equal(batches, CanvasUpdates.BatchRebuilds);

        // Moving one image rebuilds the batches but no mesh; recolouring it rebuilds its mesh only.
        var moved = ui.CanvasObject.Transform.GetChild(3);
        // Child 3 follows three quads of 4 vertices, so its first vertex in the draw list is
        // number 12.
        var firstVertex = ui.DrawList.Vertices[12].Position;
        moved.LocalPosition += new Vector3(1, 0, 0);
        CanvasUpdates.Run();
        Assert.Equal(firstVertex + new Vector3(1, 0, 0), ui.DrawList.Vertices[12].Position);
        Assert.Equal(meshes, CanvasUpdates.MeshRebuilds);
        Assert.Equal(batches + 1, CanvasUpdates.BatchRebuilds);
        ui.CanvasObject.Transform.GetChild(3).SceneObject.GetComponent<Image>()!.Color = Color.Red;
        CanvasUpdates.Run();
        Assert.Equal(meshes + 1, CanvasUpdates.MeshRebuilds);
    }

    /// <summary>
    /// Effects work on the mesh the earlier one left, so the component order matters. Both orders
    /// would give 40 vertices; the quad just under the graphic tells them apart, being the shadow
    /// only when the shadow was added first.
    /// </summary>
    [Fact]
    public void Shadow_and_outline_add_tinted_copies_under_the_graphic_in_component_order()
    {
        using var ui = new UiTestSupport();
        var image = ui.Add<Image>("I", Vector2.Zero, new(10, 10));
        var shadow = image.SceneObject.AddComponent<Shadow>();
        shadow.EffectDistance = new Vector2(2, -2);
        image.SceneObject.AddComponent<Outline>();
        CanvasUpdates.Run();
        var mesh = image.Mesh;
        // Quad, then its shadow (x2), then an outline of both (x5).
        Assert.Equal(4 * 2 * 5, mesh.VertexCount);
        // Copies go in front of what they are made from, so the untouched graphic is the last quad
        // and is drawn on top.
        var graphic = mesh.Vertices[^4..];
        Assert.Equal(new Vector3(-5, -5, 0), graphic[0].Position);
        Assert.Equal(Color.White, graphic[0].Color);
        var shadowOfGraphic = mesh.Vertices.Slice(mesh.VertexCount - 8, 4);
        // The graphic's corner (-5, -5) moved by the effect distance (2, -2).
        Assert.Equal(new Vector3(-3, -7, 0), shadowOfGraphic[0].Position);
        Assert.Equal(new Color(0, 0, 0, 0.5f), shadowOfGraphic[0].Color);
    }

    /// <summary>
    /// An image without a sprite still draws a plain quad. A negative width, an empty sprite region
    /// or a destroyed texture leaves an empty mesh, and none of them may log an error.
    /// </summary>
    [Fact]
    public void Bad_sizes_and_sprites_draw_what_they_can()
    {
        using var ui = new UiTestSupport();
        var empty = ui.Add<Image>("NoSprite", Vector2.Zero, new(10, 10));
        var negative = ui.Add<Image>("Negative", Vector2.Zero, new(-10, 10));
        // The sprite is a usable one, so the negative width alone decides that nothing is drawn.
        negative.Sprite = new Sprite(UiTestSupport.SolidTexture(4, 4), new Rect(0, 0, 4, 4), new Vector2(0.5f));
        var zeroSprite = ui.Add<Image>("ZeroSprite", Vector2.Zero, new(10, 10));
        zeroSprite.Sprite = new Sprite(UiTestSupport.SolidTexture(4, 4), new Rect(0, 0, 0, 0), new Vector2(0.5f));
        zeroSprite.Type = ImageType.Sliced;
        var dead = ui.Add<Image>("DeadTexture", Vector2.Zero, new(10, 10));
        var texture = UiTestSupport.SolidTexture(4, 4);
        dead.Sprite = new Sprite(texture, new Rect(0, 0, 4, 4), new Vector2(0.5f));
        // The texture is destroyed after the sprite was assigned, so the image still holds a
        // sprite and has to notice the loss when its mesh is built.
        EngineObject.DestroyImmediate(texture);
        ui.Engine.Frames(1);
        CanvasUpdates.Run();
        Assert.Equal(4, empty.Mesh.VertexCount);
        Assert.Equal(0, negative.Mesh.VertexCount);
        Assert.Equal(0, zeroSprite.Mesh.VertexCount);
        Assert.Equal(0, dead.Mesh.VertexCount);
        Assert.Empty(ui.Engine.Errors);
    }
}

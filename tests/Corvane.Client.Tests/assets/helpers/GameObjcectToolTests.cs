/*
 * Checks the helper methods that need no loaded bundles: destruction tests, particle and outline
 * settings, text splitting, full-screen movies and UI coordinates. Scripts call the first group
 * through their binding, while the movie and position helpers are called directly. The position
 * test fixes the screen size and an orthographic camera, so that its expected values can be worked
 * out by hand.
 */
using System.Numerics;

namespace Corvane.Client.Tests.Assets;

public sealed class GameObjcectToolTests
{
    [Fact]
    public void Scripts_check_destruction_cap_particles_set_outlines_and_split_texts()
    {
        using var client = new TestClient();
        using var scripts = new TestScripts();
        var root = new SceneObject("effect");
        var big = root.AddComponent<ParticleSystem>();
        big.MaxParticles = 200;
        var small = Child(root, "small").AddComponent<ParticleSystem>();
        small.MaxParticles = 30;
        var hidden = Child(root, "hidden");
        var idle = hidden.AddComponent<ParticleSystem>();
        idle.MaxParticles = 500;
        var shared = new Material("Corvane/Unlit");
        var hiddenMaterial = new Material("Corvane/Unlit");
        root.AddComponent<MeshRenderer>().SharedMaterial = shared;
        hidden.AddComponent<MeshRenderer>().SharedMaterial = hiddenMaterial;
        // Deactivated after its components are set up, so the helpers below meet a complete but
        // inactive child.
        hidden.SetActive(false);
        (scripts.State["root"], scripts.State["system"]) = (root, big);

        scripts.Run("""
            destroyed = table.concat({ tostring(GameObjcectTool.IsDestroy(nil)), tostring(GameObjcectTool.IsDestroy(root)),
                tostring(GameObjcectTool.IsDestroy(system)) }, " ")
            GameObjcectTool.SetMaxParticles(root, 50)
            GameObjcectTool.SetOutlineWidth(root, 0.25)
            local parts = GameObjcectTool.Split("a,,b;c,;", { ",", ";" })
            split = table.concat(parts:ToTable(), " ") .. " " .. GameObjcectTool.Replace("x-y-z", "-", "+")
            """);

        Assert.Equal("true false false", scripts.Get<string>("destroyed"));
        // The binding refuses a destroyed object as an argument, so the core asks for those.
        var gone = new SceneObject("gone");
        var goneComponent = gone.AddComponent<LookAt>();
        EngineObject.DestroyImmediate(gone);
        Assert.True(GameObjcectTool.IsDestroy(gone) && GameObjcectTool.IsDestroy(goneComponent));
        // The cap of 50 lowers 200 to 50, leaves 30 as it is because it never raises a value, and
        // skips the inactive child's 500.
        Assert.Equal((50, 30, 500), (big.MaxParticles, small.MaxParticles, idle.MaxParticles));
        // The width is written to the shared material itself, so other renderers using it change
        // as well. The inactive child's material is not touched.
        Assert.Equal(0.25f, shared.GetFloat("_Outline"));
        Assert.False(hiddenMaterial.HasProperty("_Outline"));
        // Split cuts at both separators and drops the empty pieces: "a,,b;c,;" gives a, b and c.
        // Replace changes both dashes.
        Assert.Equal("a b c x+y+z", scripts.Get<string>("split"));
    }

    /// <summary>
    /// Null stands for an argument left out, which selects the shorter overload. Without a color,
    /// or with 1, the background is white; 0 makes it black. Without a scale the film is fitted,
    /// and 3 fills the screen.
    /// </summary>
    [Theory]
    [InlineData(2, null, null, FullScreenMovieControlMode.CancelOnInput, 1f, FullScreenMovieScalingMode.AspectFit)]
    [InlineData(3, 0, null, FullScreenMovieControlMode.Hidden, 0f, FullScreenMovieScalingMode.AspectFit)]
    [InlineData(0, 1, 3, FullScreenMovieControlMode.Full, 1f, FullScreenMovieScalingMode.Fill)]
    public void A_full_screen_movie_plays_on_white_unless_asked_for_black(int typ, int? color, int? scale, FullScreenMovieControlMode control, float background, FullScreenMovieScalingMode scaling)
    {
        using var client = new TestClient();
        if (color is null) GameObjcectTool.PlayMovie(Films.Counting, typ);
        else if (scale is null) GameObjcectTool.PlayMovie(Films.Counting, typ, color.Value);
        else GameObjcectTool.PlayMovie(Films.Counting, typ, color.Value, scale.Value);

        var movie = SceneObject.Find("Full-screen movie")!.GetComponent<FullScreenMovie>()!;
        Assert.Equal((control, scaling), (movie.ControlMode, movie.ScalingMode));
        Assert.Equal(new Color(background, background, background), movie.GetComponent<Camera>()!.BackgroundColor);
        Assert.Equal(Films.Counting, movie.Player.Path);
        movie.Cancel();
    }

    [Fact]
    public void UI_positions_go_to_the_screen_and_back_through_a_camera_and_give_zero_without_one()
    {
        using var client = new TestClient();
        Screen.SetSize(200, 100);
        var eye = new SceneObject("eye");
        var camera = eye.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 5;
        eye.Transform.Position = new Vector3(0, 0, -10);
        var panel = Ui("panel");
        var icon = Ui("icon");
        icon.Transform.Position = new Vector3(2, 1, 0);
        var marker = Ui("marker");
        // As a child of the panel, the marker has an anchored position in the panel's own
        // coordinates, which is what the setters below write.
        marker.Transform.SetParent(panel.Transform, false);
        var plain = new SceneObject("plain");

        // Ten pixels to a unit: half the screen's hundred pixels of height show five units.
        Assert.Equal(new Vector2(120, 60), Round(GameObjcectTool.GetUIScreenPos(icon, eye)));
        Assert.Equal(new Vector2(100, 50), GameObjcectTool.GetUIScreenPos(Vector3.Zero, eye));
        // The way back from the screen centre at (100, 50): 20 and 10 pixels at ten to a unit give
        // (2, 1).
        Assert.Equal(new Vector2(2, 1), Round(GameObjcectTool.GetUIPosByScreenPos(new Vector2(120, 60), panel, eye)));
        // The first argument may be an object, as here, or a world position, as in the next call.
        // Both go to the screen and back into the panel before the marker is moved.
        GameObjcectTool.SetUIPosByScreenPos(icon, panel, marker, eye);
        Assert.Equal(new Vector2(2, 1), Round(((RectTransform)marker.Transform).AnchoredPosition));
        GameObjcectTool.SetUIPosByScreenPos(new Vector3(-1, -2, 0), panel, marker, eye);
        Assert.Equal(new Vector2(-1, -2), Round(((RectTransform)marker.Transform).AnchoredPosition));

        // Zero is the answer when a RectTransform or the camera is missing. The inputs lie off the
        // centre, so a working conversion would give (120, 60) or (2, 1) and could not be mistaken
        // for it.
        Assert.Equal(Vector2.Zero, GameObjcectTool.GetUIScreenPos(plain, eye));
        Assert.Equal(Vector2.Zero, GameObjcectTool.GetUIScreenPos(icon, plain));
        Assert.Equal(Vector2.Zero, GameObjcectTool.GetUIPosByScreenPos(new Vector2(120, 60), panel, plain));
        Assert.Equal(Vector2.Zero, GameObjcectTool.GetUIPosByScreenPos(new Vector2(120, 60), plain, eye));
    }

    /// <summary>
    /// Three decimals hide the floating-point error of the projection, so that exact comparison
    /// works.
    /// </summary>
    static Vector2 Round(Vector2 point) => new(MathF.Round(point.X, 3), MathF.Round(point.Y, 3));

    static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform);
        return child;
    }

    /// <summary>
    /// Created with a RectTransform from the start, which the position helpers require and a plain
    /// SceneObject lacks.
    /// </summary>
    static SceneObject Ui(string name) => new(name, typeof(RectTransform));
}

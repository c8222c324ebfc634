/*
 * Checks how the graphics device handles resources: its name, freeing and re-uploading textures
 * and meshes, shader errors, and allocation per frame. The tests take a lease from the shared
 * window, build a small scene with Scenery, run frames, and then read pixels or the device's live
 * counters. Device copies are made and freed while a frame runs, so a change to the scene shows in
 * pixels or counts after the next Frame call.
 */
using System.Numerics;
using Corvane.Engine;

namespace Corvane.Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class DeviceTests(Window window)
{
    [Fact]
    public void The_device_answers_its_driver_name_to_the_game_and_headless_there_is_none()
    {
        // The lease must end before the headless engine starts, because the name is read from a
        // static property and is expected to be empty once no device is attached.
        using (var frame = window.Begin())
        {
            Assert.NotEqual("", Device.GraphicsDeviceName);
            Assert.Equal(window.Device.Name, Device.GraphicsDeviceName);
        }
        using var headless = new Engine.Engine(new EngineOptions { Clock = new ManualClock() });
        Assert.Equal("", Device.GraphicsDeviceName);
    }

    [Fact]
    public unsafe void A_destroyed_texture_or_mesh_frees_its_gpu_object()
    {
        using var frame = window.Begin();
        Scenery.PixelCamera(Color.Black);
        var texture = Scenery.Solid(Color.Red);
        var sprite = Scenery.Sprite(texture, Vector3.Zero);
        frame.Frame();
        // The counts are taken after a drawn frame, when the copies exist, and compared as
        // differences, so other live textures and meshes don't matter.
        var textures = frame.Device.LiveTextures;
        var meshes = frame.Device.LiveMeshes;
        var handle = ((GlTexture)texture.DeviceCopy!).Handle;
        Assert.True(frame.Device.Gl.IsTexture(handle));

        EngineObject.Destroy(texture);
        frame.Frame();
        Assert.Equal(textures - 1, frame.Device.LiveTextures);
        Assert.False(frame.Device.Gl.IsTexture(handle));

        // The sprite whose texture is gone draws nothing from the next frame on.
        EngineObject.Destroy(sprite.SceneObject);
        frame.Frame();
        Assert.Equal(((byte)0, (byte)0, (byte)0), frame.Pixel(80, 60));
        // Measured against the count from before the texture was destroyed: over both steps one
        // mesh goes, the sprite's own.
        Assert.Equal(meshes - 1, frame.Device.LiveMeshes);
    }

    [Fact]
    public void Changed_pixels_are_uploaded_again_only_after_apply()
    {
        using var frame = window.Begin();
        Scenery.PixelCamera(Color.Black);
        var texture = Scenery.Solid(Color.Red);
        Scenery.Sprite(texture, Vector3.Zero);
        frame.Frame();
        // Alters the pixels on the CPU side only; the next frame must still show the red copy
        // uploaded earlier.
        for (var y = 0; y < 8; y++)
            for (var x = 0; x < 8; x++) texture.SetPixel(x, y, Color.Green);
        frame.Frame();
        Assert.Equal((255, 0, 0), Rgb(frame.Pixel(80, 60)));
        texture.Apply();
        frame.Frame();
        Assert.Equal((0, 255, 0), Rgb(frame.Pixel(80, 60)));
    }

    [Fact]
    public void A_broken_shader_is_reported_by_name_and_the_frame_goes_on()
    {
        using var frame = window.Begin();
        var errors = new List<string>();
        Log.Handler hook = (message, _, type) =>
        {
            if (type == LogType.Error) errors.Add(message);
        };
        Log.Received += hook;
        try
        {
            // Only the vertex stage uses an undeclared name, so the reported error has to mention
            // that stage.
            Shader.Add(new Shader("Test/Broken", "#ifdef VERTEX\nvoid main() { gl_Position = nonsense; }\n#endif\n#ifdef FRAGMENT\nvoid main() {}\n#endif\n"));
            Scenery.PixelCamera(Color.Black);
            var broken = Scenery.Sprite(Scenery.Solid(Color.Red), new Vector3(-20, 0, 0));
            broken.SharedMaterial = new Material("Test/Broken");
            var missing = Scenery.Sprite(Scenery.Solid(Color.Red), new Vector3(0, 30, 0));
            missing.SharedMaterial = new Material("Test/No Such Shader");
            Scenery.Sprite(Scenery.Solid(Color.Green), new Vector3(20, 0, 0));
            frame.Frame();
            // The second frame would log both failures again if they were not remembered; the
            // count below must stay at two.
            frame.Frame();

            Assert.Equal(2, errors.Count);
            Assert.Contains("\"Test/Broken\"", errors[0]);
            Assert.Contains("vertex", errors[0]);
            Assert.Contains("\"Test/No Such Shader\"", errors[1]);
            Assert.Equal((0, 0, 0), Rgb(frame.Pixel(60, 60)));
            Assert.Equal((0, 255, 0), Rgb(frame.Pixel(100, 60)));
        }
        finally
        {
            // The handler and the shader are registered statically and would otherwise reach later
            // tests.
            Log.Received -= hook;
            EngineObject.DestroyImmediate(Shader.Find("Test/Broken"));
        }
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        using var frame = window.Begin();
        Scenery.PixelCamera(Color.Black);
        var texture = Scenery.Solid(Color.Red);
        // Spreads the sprites over a 20 by 10 grid with differing depths and three sorting orders,
        // so sorting has real work. For i = 45: x = -20, y = -12, z = 0.45, order 0.
        for (var i = 0; i < 200; i++) Scenery.Sprite(texture, new Vector3(i % 20 * 4 - 40, i / 20 * 4 - 20, i * 0.01f), i % 3);
        var mesh = new SceneObject("mesh");
        mesh.AddComponent<MeshFilter>().SharedMesh = PictureTests.Quad();
        mesh.AddComponent<MeshRenderer>().SharedMaterial = new Material("Corvane/Unlit Opaque");
        // Warmed as it is measured: the first swap of a process takes a few bytes once.
        for (var i = 0; i < 5; i++)
        {
            frame.Frame();
            frame.Host.Present();
        }

        // The counter covers this thread alone, and one byte allocated in any of the 20 frames
        // fails the test.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
        {
            frame.Frame();
            frame.Host.Present();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Widens the bytes to int so that a pixel compares with a tuple of plain number literals.
    /// </summary>
    static (int, int, int) Rgb((byte R, byte G, byte B) pixel) => (pixel.R, pixel.G, pixel.B);
}

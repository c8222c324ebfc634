namespace Corvane.Desktop.Tests;

/// <summary>Keeps what the test window shows as a PNG beside the tests, for a person to look at.</summary>
public static class Picture
{
    public static string Save(Window.Lease frame, string name)
    {
        var pixels = new byte[Window.Width * Window.Height * 4];
        frame.Device.BindScreen();
        frame.Device.ReadPixels(new Engine.RectInt(0, 0, Window.Width, Window.Height), pixels);
        for (var i = 3; i < pixels.Length; i += 4) pixels[i] = 255;
        var path = Path.Combine(AppContext.BaseDirectory, name);
        File.WriteAllBytes(path, Screenshot.EncodePng(pixels, Window.Width, Window.Height));
        return path;
    }
}

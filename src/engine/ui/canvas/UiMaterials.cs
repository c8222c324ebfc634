namespace Corvane.Engine;

/// <summary>The shared material and white texture that graphics draw with when they name none.</summary>
public static class UiMaterials
{
    static Material? defaultMaterial;
    static Texture2D? white;

    public static Material Default => defaultMaterial is { IsAlive: true } m ? m : defaultMaterial = new Material("Corvane/UI Default") { Name = "UI Default" };

    public static Texture2D WhiteTexture
    {
        get
        {
            if (white is { IsAlive: true }) return white;
            var pixels = new byte[4 * 4 * 4];
            Array.Fill(pixels, (byte)255);
            return white = new Texture2D(4, 4, pixels) { Name = "UI/White" };
        }
    }
}

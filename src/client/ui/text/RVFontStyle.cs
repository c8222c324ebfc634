/*
 * Holds one style's values as plain data, each property reading and writing its public field with
 * no check, while RVFontConfig lists the styles and numbers them.
 */
using System.Numerics;
using Corvane.Engine;

/// <summary>A named text style as the font configuration records it, for the tools that edit it.</summary>
public class RVFontStyle
{
    public string m_Name = "待使用";
    /// <summary>
    /// Overwritten with the style's list index on each add, insert or remove in RVFontConfig:
    /// removing style 1 of 0, 1, 2 turns 2 into 1.
    /// </summary>
    public int m_ID;
    public Color m_FontColor = Color.White;
    public Color m_OutlineColor = Color.White;
    public Color[] m_GradientColor = [Color.White, Color.White, Color.White, Color.White];
    public bool m_HasOutline;
    public bool m_HasGradient;
    public GradientDirection m_GradientDir = GradientDirection.Vertical;
    public Vector2 m_OutlineEffectDistance = Vector2.One;

    public string Name { get => m_Name; set => m_Name = value; }
    public int ID { get => m_ID; set => m_ID = value; }
    public Color FontColor { get => m_FontColor; set => m_FontColor = value; }
    public Color OutlineColor { get => m_OutlineColor; set => m_OutlineColor = value; }
    /// <summary>
    /// Returns the array itself, so writing one element changes this style without passing through
    /// the setter.
    /// </summary>
    public Color[] GradientColor { get => m_GradientColor; set => m_GradientColor = value; }
    public bool HasOutline { get => m_HasOutline; set => m_HasOutline = value; }
    public bool HasGradient { get => m_HasGradient; set => m_HasGradient = value; }
    public GradientDirection GradientDir { get => m_GradientDir; set => m_GradientDir = value; }
    public Vector2 OutlineEffectDistance { get => m_OutlineEffectDistance; set => m_OutlineEffectDistance = value; }
}

using Corvane.Engine;

/// <summary>
/// Drives the hole-cutting shader "Stencil/Custom" on a UI image: the radius of the holes, a grey mode and one switch
/// per hole for its five holes. Each set-up gives the image a material of its own, made afresh, and frees the one it
/// made before.
/// </summary>
[ScriptVisible]
public class CustomStencil : Behaviour
{
    public const int HoleCount = 5;
    const string ShaderName = "Stencil/Custom";
    static readonly string[] HoleProperties = ["_StencilOnOff1", "_StencilOnOff2", "_StencilOnOff3", "_StencilOnOff4", "_StencilOnOff5"];

    [ScriptVisible, NotSaved] public Material? _material;
    [ScriptVisible] public float _stencilRadius = 0.5f;
    [ScriptVisible] public bool _grayOn;
    [ScriptVisible] public bool[] _stencilOnOff = new bool[HoleCount];

    protected override void OnCreate() => SetUp();

    protected override void OnEnable() => SetUp();

    protected override void OnDestroy() => DestroyImmediate(_material);

    [ScriptVisible]
    public void Submit()
    {
        if (_material is not { IsAlive: true } material) return;
        material.SetFloat("_StencilRadius", _stencilRadius);
        material.SetFloat("_GrayOn", _grayOn ? 1f : 0f);
        for (var k = 0; k < HoleCount; k++) material.SetFloat(HoleProperties[k], k < _stencilOnOff.Length && _stencilOnOff[k] ? 1f : 0f);
    }

    /// <summary>Sets every hole to the opposite of <paramref name="isOn"/>: the guide content is written against this.</summary>
    [ScriptVisible]
    public void SetAllStencilOn(bool isOn)
    {
        Holes();
        Array.Fill(_stencilOnOff, !isOn);
        Submit();
    }

    /// <summary>Opens the first <paramref name="count"/> holes and closes the rest.</summary>
    [ScriptVisible]
    public void SetStencilOnByCount(int count)
    {
        Holes();
        for (var k = 0; k < _stencilOnOff.Length; k++) _stencilOnOff[k] = k < count;
        Submit();
    }

    [ScriptVisible]
    public void SetGrayMod(bool isOn)
    {
        _grayOn = isOn;
        Submit();
    }

    void SetUp()
    {
        if (GetComponent<Image>() is not { } image) return;
        var replaced = _material;
        _material = new Material(ShaderName) { Name = ShaderName };
        image.Material = _material;
        DestroyImmediate(replaced);
        Submit();
    }

    // A script may have put an array of another length in place of the five switches.
    void Holes()
    {
        if (_stencilOnOff is not { Length: HoleCount }) _stencilOnOff = new bool[HoleCount];
    }
}

using Corvane.Engine;

/// <summary>Parameter arrays kept on an object, ten entries each until replaced; they are handed out as they are, not copied.</summary>
public class ParamsBehaviour : Behaviour
{
    public int[] iniParams = new int[10];
    public float[] floatParams = new float[10];
    public string?[] strParams = new string?[10];

    public void SetIntParams(int[] ints) => iniParams = ints;

    public void SetFloatParams(float[] floats) => floatParams = floats;

    public void SetStringParams(string?[] strs) => strParams = strs;

    public int[] GetIntParams() => iniParams;

    public float[] GetFloatParams() => floatParams;

    public string?[] GetStringParams() => strParams;
}

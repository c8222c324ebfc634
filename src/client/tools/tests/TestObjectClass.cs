using System.Globalization;

namespace Corvane;

/// <summary>A named pair of numbers, for test scenes.</summary>
public class TestObjectClass(string name, int value1, float value2)
{
    public string name = name;
    public int value1 = value1;
    public float value2 = value2;

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "name={0} value1={1} = value2={2}", name, value1, value2);
}

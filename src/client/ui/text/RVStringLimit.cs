using System.Globalization;
using Corvane.Engine;
using Corvane.Lua;

/// <summary>
/// Keeps an input field's content within a budget in which a character outside ASCII counts double, cutting what
/// goes beyond it after each frame. A script function may measure instead: given the text and the budget, it answers
/// the text's length in units and how many characters fit.
/// </summary>
public class RVStringLimit : Behaviour
{
    public InputField? target;
    public int characterLimit;
    [NotSaved] public LuaFunction? mLuaF;

    public void AddLimitFunc(LuaFunction? handle) => mLuaF = handle;

    protected override void OnStart() => target = GetComponent<InputField>();

    protected override void OnLateFrame()
    {
        if (target is not { IsAlive: true } field) return;
        var text = field.Value;
        var (length, fit) = Measure(text);
        if (length > characterLimit) field.Value = text[..Math.Clamp(fit, 0, text.Length)];
    }

    (int Length, int Fit) Measure(string text)
    {
        if (mLuaF is { } handle && handle.Call(new object?[] { text, characterLimit }) is [var length, var fit]
            && TryInt(length, out var units) && TryInt(fit, out var count))
            return (units, count);
        return DefaultMeasure(text, characterLimit);
    }

    /// <summary>One unit per UTF-16 unit below 128, two for any other; the fit counts units while the total stays within the limit.</summary>
    public static (int Length, int Fit) DefaultMeasure(string text, int limit)
    {
        int total = 0, fit = 0;
        foreach (var unit in text)
        {
            total += unit < 128 ? 1 : 2;
            if (total <= limit) fit++;
        }
        return (total, fit);
    }

    static bool TryInt(object? value, out int result) =>
        int.TryParse(Convert.ToString(value, CultureInfo.InvariantCulture), NumberStyles.Integer, CultureInfo.InvariantCulture, out result);
}

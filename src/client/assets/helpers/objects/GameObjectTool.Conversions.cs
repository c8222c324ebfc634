using System.Globalization;
using System.Numerics;
using Corvane.Engine;

// Small conversions of points, texts and times for the scripts; results that Lua cannot take by reference come back as extra results.
public static partial class GameObjectTool
{
    /// <summary>The Euler angles, in degrees, of the rotation that turns the first direction into the second.</summary>
    [ScriptVisible]
    public static void FromToRotation(float fromX, float fromY, float fromZ, float toX, float toY, float toZ, out float resultX, out float resultY, out float resultZ)
    {
        var angles = Euler.FromQuaternion(Between(new Vector3(fromX, fromY, fromZ), new Vector3(toX, toY, toZ)));
        (resultX, resultY, resultZ) = (angles.X, angles.Y, angles.Z);
    }

    /// <summary>Where a point of the object's own space is in the world.</summary>
    [ScriptVisible]
    public static void TransformPoint(SceneObject obj, float x, float y, float z, out float resultX, out float resultY, out float resultZ)
    {
        var world = obj.Transform.TransformPoint(new Vector3(x, y, z));
        (resultX, resultY, resultZ) = (world.X, world.Y, world.Z);
    }

    [ScriptVisible]
    public static float Distance(float aX, float aY, float aZ, float bX, float bY, float bZ) =>
        Vector3.Distance(new Vector3(aX, aY, aZ), new Vector3(bX, bY, bZ));

    /// <summary>The preferred width and height of the object's text; 0, 0 without one.</summary>
    [ScriptVisible]
    public static void GetTextPreferre(SceneObject obj, out float resultX, out float resultY)
    {
        var text = obj.GetComponent<Text>();
        (resultX, resultY) = text is null ? (0, 0) : (text.PreferredWidth, text.PreferredHeight);
    }

    /// <summary>Sets the width of the object's UI rectangle, keeping its height.</summary>
    [ScriptVisible]
    public static void SetRectTransformLength(SceneObject obj, float length)
    {
        if (obj.Transform is RectTransform rect) rect.SizeDelta = rect.SizeDelta with { X = length };
    }

    [ScriptVisible]
    public static float GetRectTransformLength(SceneObject obj) => obj.Transform is RectTransform rect ? rect.SizeDelta.X : 0;

    /// <summary>
    /// The ground point reached from m toward t at <paramref name="speed"/> units a second in <paramref name="elapse"/>
    /// milliseconds; m itself when the two coincide.
    /// </summary>
    [ScriptVisible]
    public static void CalMovePos(float speed, float elapse, float mX, float mZ, float tX, float tZ, out float rX, out float rZ)
    {
        var from = new Vector2(mX, mZ);
        var way = new Vector2(tX, tZ) - from;
        var reached = way == Vector2.Zero ? from : from + Vector2.Normalize(way) * speed * elapse / 1000f;
        (rX, rZ) = (reached.X, reached.Y);
    }

    /// <summary>Three "|"-separated numbers (0 for a part that is not one); any other count of parts gives 0, 0, 0.</summary>
    [ScriptVisible]
    public static void SplitStringToVector(string a, out float resultX, out float resultY, out float resultZ)
    {
        var parts = a.Split('|');
        (resultX, resultY, resultZ) = parts.Length == 3 ? (Number(parts[0]), Number(parts[1]), Number(parts[2])) : (0, 0, 0);
    }

    /// <summary>The "|"-separated numbers of a text and their count; an empty text is the one number 0.</summary>
    [ScriptVisible]
    public static void SplitTime(string? a, out float[] value, out int length)
    {
        value = string.IsNullOrEmpty(a) ? [0f] : a.Split('|').Select(Number).ToArray();
        length = value.Length;
    }

    [ScriptVisible]
    public static string ReplaceString(string str, string old, string need) => str.Replace(old, need, StringComparison.Ordinal);

    /// <summary>The seconds part (-59 to 59) of the time between the two, not the whole count of seconds.</summary>
    [ScriptVisible]
    public static int GetIntervel(DateTime oldTime, DateTime newTime) => (newTime - oldTime).Seconds;

    static float Number(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0f;

    static Quaternion Between(Vector3 from, Vector3 to)
    {
        if (from == Vector3.Zero || to == Vector3.Zero) return Quaternion.Identity;
        from = Vector3.Normalize(from);
        to = Vector3.Normalize(to);
        var cos = Math.Clamp(Vector3.Dot(from, to), -1f, 1f);
        var axis = Vector3.Cross(from, to);
        if (axis.LengthSquared() < 1e-12f)
        {
            if (cos > 0) return Quaternion.Identity;
            // Opposite directions: half a turn about any axis square to them.
            axis = Vector3.Cross(from, MathF.Abs(from.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY);
        }
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(cos));
    }
}

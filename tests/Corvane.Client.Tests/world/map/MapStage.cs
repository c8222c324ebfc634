using System.Numerics;

namespace Corvane.Client.Tests;

/// <summary>A 40 x 40 world map with a wall from (18, 0) to (22, 30), and roles on it with the four clips a role carries.</summary>
static class MapStage
{
    public static NavMap2D Map()
    {
        var map = new SceneObject("map").AddComponent<NavMap2D>();
        map.SetOutline([new(0, 0), new(40, 0), new(40, 40), new(0, 40)]);
        map.AddObstacle([new(18, 0), new(22, 0), new(22, 30), new(18, 30)]);
        return map;
    }

    /// <summary>A role at the point whose clips last the given seconds ("attack" left out when its length is 0).</summary>
    public static SceneObject Role<T>(string name, Vector2 at, float idle = 1f, float attack = 1f) where T : MapBehavior
    {
        var role = new SceneObject(name);
        role.Transform.Position = new Vector3(at, 0);
        var animation = role.AddComponent<Animation>();
        foreach (var (clip, length) in new[] { ("stand", 1f), ("run", 1f), ("idle", idle), ("attack", attack) })
        {
            if (length <= 0) continue;
            var made = new AnimationClip { Name = clip, WrapMode = clip is "stand" or "run" ? WrapMode.Loop : WrapMode.Once };
            made.SetCurve("", CurveBinding.TransformType, "localScale.x", AnimationCurve.Linear(0, 1, length, 1));
            animation.AddClip(made, clip);
        }
        role.AddComponent<T>();
        return role;
    }
}

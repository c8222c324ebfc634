/*
 * Turns JSON text into animation clips and animator controllers. Both readers walk a parsed
 * document and copy strings, numbers and enum values into new objects, so the results outlive the
 * document. Most optional members go through two small helpers that substitute a fallback, while
 * members read directly throw when they hold the wrong kind of value. Clip curves are built key by
 * key, with missing slopes filled in before the curve is created; controller states and the
 * any-state list share one transition reader. No state is kept between calls.
 */
using System.Text.Json;

namespace Corvane.Engine;

/// <summary>
/// Reads clips and animator controllers from JSON. A clip:
/// <code>
/// { "name": "wave", "length": 1.0, "wrapMode": "Loop",
///   "curves": [ { "path": "arm/hand", "type": "Transform", "property": "localEulerAngles.z",
///                 "keys": [[0, 0], [0.5, 90, 0, 0], [1, 0]] } ],
///   "events": [ { "time": 0.5, "function": "OnHit", "string": "", "float": 0, "int": 0 } ] }
/// </code>
/// A key is [time, value] (slopes of straight lines to its neighbours) or [time, value, in slope, out slope];
/// "type" is "Transform" unless given. A controller:
/// <code>
/// { "defaultState": "idle",
///   "parameters": [ { "name": "run", "type": "Bool", "default": 0 } ],
///   "states": [ { "name": "idle", "clip": "idle", "speed": 1, "loop": true,
///                 "transitions": [ { "to": "run", "exitTime": 0.9, "duration": 0.2, "offset": 0,
///                                    "conditions": [ { "parameter": "run", "mode": "If", "threshold": 0 } ] } ] } ],
///   "anyState": [ ...transitions... ] }
/// </code>
/// A transition with "exitTime" has an exit time. Numbers are JSON numbers, the same in every culture.
/// </summary>
public static class AnimationJson
{
    public static AnimationClip ReadClip(string json)
    {
        // The return value is fully built before the document is disposed, and the clip holds no
        // JsonElement.
        using var document = JsonDocument.Parse(json);
        return ReadClip(document.RootElement);
    }

    /// <summary>
    /// The root must be a JSON object, and its document must stay undisposed until this returns.
    /// </summary>
    public static AnimationClip ReadClip(JsonElement root)
    {
        var clip = new AnimationClip { Name = Text(root, "name", "Clip") };
        // Set only when present, because an assigned length overrides the one computed from the
        // longest curve.
        if (root.TryGetProperty("length", out var length)) clip.Length = length.GetSingle();
        if (root.TryGetProperty("wrapMode", out var wrap)) clip.WrapMode = Enum.Parse<WrapMode>(wrap.GetString()!, true);
        if (root.TryGetProperty("frameRate", out var rate)) clip.FrameRate = rate.GetSingle();
        // SetCurve replaces a curve with the same path, type and property, so the last duplicate
        // in the JSON wins.
        if (root.TryGetProperty("curves", out var curves))
            foreach (var curve in curves.EnumerateArray())
                clip.SetCurve(Text(curve, "path", ""), Text(curve, "type", CurveBinding.TransformType),
                    Text(curve, "property", ""), ReadCurve(curve));
        // Events may come in any order: AddEvent inserts by time and puts equal times in the order
        // read. The int argument is read as a float and truncated, so 2.9 gives 2.
        if (root.TryGetProperty("events", out var events))
            foreach (var each in events.EnumerateArray())
                clip.AddEvent(new AnimationEvent
                {
                    Time = Number(each, "time", 0f),
                    FunctionName = Text(each, "function", ""),
                    StringParameter = Text(each, "string", ""),
                    FloatParameter = Number(each, "float", 0f),
                    IntParameter = (int)Number(each, "int", 0f),
                });
        return clip;
    }

    /// <summary>
    /// The callback resolves clip names and runs once for each state that names one. A null result
    /// is logged and the state is kept without a clip.
    /// </summary>
    public static AnimatorController ReadController(string json, Func<string, AnimationClip?> clips)
    {
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        var parameters = new List<AnimatorParameter>();
        if (root.TryGetProperty("parameters", out var list))
            foreach (var each in list.EnumerateArray())
                parameters.Add(new AnimatorParameter(Text(each, "name", ""),
                    Enum.Parse<AnimatorParameterType>(Text(each, "type", "Float"), true), Number(each, "default", 0f)));
        var states = new List<AnimatorStateDefinition>();
        if (root.TryGetProperty("states", out var stateList))
            foreach (var each in stateList.EnumerateArray())
            {
                var clipName = Text(each, "clip", "");
                var clip = clipName.Length == 0 ? null : clips(clipName);
                if (clipName.Length > 0 && clip is null) Log.Error($"Animator state \"{Text(each, "name", "")}\" names the clip \"{clipName}\", which is not there");
                // An explicit "loop" wins over the clip's wrap mode. Otherwise only Loop counts: a
                // PingPong clip or no clip gives false.
                var loop = each.TryGetProperty("loop", out var looped) ? looped.GetBoolean() : clip?.WrapMode == WrapMode.Loop;
                states.Add(new AnimatorStateDefinition(Text(each, "name", ""), clip, Number(each, "speed", 1f), loop, Transitions(each, "transitions")));
            }
        return new AnimatorController(parameters, states, root.TryGetProperty("defaultState", out var first) ? first.GetString() : null,
            Transitions(root, "anyState"));
    }

    static AnimatorTransition[] Transitions(JsonElement owner, string property)
    {
        if (!owner.TryGetProperty(property, out var list)) return [];
        var made = new List<AnimatorTransition>();
        foreach (var each in list.EnumerateArray())
        {
            var conditions = new List<AnimatorCondition>();
            if (each.TryGetProperty("conditions", out var tests))
                foreach (var test in tests.EnumerateArray())
                    conditions.Add(new AnimatorCondition(Text(test, "parameter", ""),
                        Enum.Parse<AnimatorConditionMode>(Text(test, "mode", "If"), true), Number(test, "threshold", 0f)));
            // The presence of "exitTime" sets the flag, not its value, so 0 still means an exit
            // time.
            var hasExit = each.TryGetProperty("exitTime", out var exit);
            made.Add(new AnimatorTransition(Text(each, "to", ""), conditions.ToArray(), hasExit, hasExit ? exit.GetSingle() : 1f,
                Number(each, "duration", 0.25f), Number(each, "offset", 0f)));
        }
        return made.ToArray();
    }

    /// <summary>
    /// Requires "keys", each with at least a time and a value; fewer throws. Both lists get one
    /// entry per key, so an index means the same key in each.
    /// </summary>
    static AnimationCurve ReadCurve(JsonElement curve)
    {
        var keys = new List<Keyframe>();
        var plain = new List<(float, float)>();
        var anySlopes = false;
        foreach (var key in curve.GetProperty("keys").EnumerateArray())
        {
            var t = key[0].GetSingle();
            var v = key[1].GetSingle();
            plain.Add((t, v));
            if (key.GetArrayLength() >= 4)
            {
                anySlopes = true;
                keys.Add(new Keyframe(t, v, key[2].GetSingle(), key[3].GetSingle()));
            }
            else keys.Add(new Keyframe(t, v, float.NaN, float.NaN));
        }
        // Slopes are computed in the order listed, before the curve sorts its keys, so keys need
        // ascending times. For [0, 0], [0.5, 90, 0, 0], [1, 0] the first key gets out slope 180,
        // the last in slope -180, and the middle keeps its zeros. NaN marks a key without slopes,
        // which no JSON number can produce.
        var linear = AnimationCurve.WithLinearTangents(plain.ToArray());
        // Keys without slopes take those of straight lines to their neighbours.
        for (var i = 0; i < keys.Count; i++)
            if (!anySlopes || float.IsNaN(keys[i].InTangent)) keys[i] = linear[i];
        var made = new AnimationCurve(keys.ToArray());
        if (curve.TryGetProperty("preWrap", out var pre)) made.PreWrapMode = Enum.Parse<WrapMode>(pre.GetString()!, true);
        if (curve.TryGetProperty("postWrap", out var post)) made.PostWrapMode = Enum.Parse<WrapMode>(post.GetString()!, true);
        return made;
    }

    /// <summary>
    /// A value of another kind, such as null or a number, counts as absent.
    /// </summary>
    static string Text(JsonElement owner, string name, string fallback) =>
        owner.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString()! : fallback;

    /// <summary>
    /// A number written as a string also gives the fallback instead of throwing.
    /// </summary>
    static float Number(JsonElement owner, string name, float fallback) =>
        owner.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Number ? value.GetSingle() : fallback;
}

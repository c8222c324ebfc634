namespace Corvane.Engine;

/// <summary>A state of an animator controller: a clip played at a speed, looping or not, and the transitions out.</summary>
public sealed record AnimatorStateDefinition(string Name, AnimationClip? Clip, float Speed, bool Loop, AnimatorTransition[] Transitions);

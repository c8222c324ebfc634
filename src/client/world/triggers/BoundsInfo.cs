using Corvane.Engine;

namespace Corvane;

/// <summary>One trigger area as the agent took it: its object, its box at that moment, and its event data when it has one.</summary>
public sealed record BoundsInfo(SceneObject gameObject, Bounds bounds, EventData? eventData);

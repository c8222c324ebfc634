namespace Corvane.Engine;

/// <summary>Up to four bones that move one vertex, by index into the renderer's bones, with weights that sum to 1.</summary>
[ScriptVisible]
public readonly record struct BoneWeight(int Bone0, int Bone1, int Bone2, int Bone3, float Weight0, float Weight1, float Weight2, float Weight3);

namespace Engine.Rendering;

/// <summary>Up to four bones moving one vertex, with weights that add up to 1.</summary>
public record struct BoneWeight(int boneIndex0, float weight0, int boneIndex1 = 0, float weight1 = 0f, int boneIndex2 = 0, float weight2 = 0f, int boneIndex3 = 0, float weight3 = 0f);

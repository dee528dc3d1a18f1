namespace Engine.Animation;

/// <summary>A float property of a component (or of the object) under the animated root, over time.
/// <paramref name="path"/> is the child path from the root ("" for the root), as Transform.Find takes it.</summary>
public sealed record PropertyCurve(string path, Type type, string propertyName, AnimationCurve curve);

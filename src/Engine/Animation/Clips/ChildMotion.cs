/*
 * Pairs a motion with its place in a blend tree: threshold for Simple1D, position for Freeform2D.
 */
using System.Numerics;

namespace Engine.Animation;

public sealed record ChildMotion(Motion motion, float threshold, Vector2 position);

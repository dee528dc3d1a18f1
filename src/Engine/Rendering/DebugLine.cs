/*
 * Holds one coloured segment that DebugDraw queues for a single frame.
 */
using System.Numerics;

namespace Engine.Rendering;

public readonly record struct DebugLine(Vector3 from, Vector3 to, Color color);

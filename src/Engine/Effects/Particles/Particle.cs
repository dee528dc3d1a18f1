/*
 * One slot of ParticleSystem's array; position and velocity are in simulation space.
 */
using System.Numerics;

namespace Engine.Rendering;

internal struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    public float age;
    public float lifetime;
    public float size;
    public Color color;
}

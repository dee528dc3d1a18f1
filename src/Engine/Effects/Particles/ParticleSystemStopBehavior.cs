/*
 * Names the two ways to stop emission: with or without clearing particles.
 */
namespace Engine.Rendering;

public enum ParticleSystemStopBehavior
{
    StopEmittingAndClear,
    StopEmitting,
}

namespace Engine.Toolkit.Pooling;

/// <summary>
/// A part of a pooled template that readies its copy when the pool makes it (off, before its first spawn), so that the
/// copy's first spawn in the middle of a fight finds ready what its Awake or Start would otherwise make.
/// </summary>
public interface IPoolPrepared
{
    void PrepareForPool();
}

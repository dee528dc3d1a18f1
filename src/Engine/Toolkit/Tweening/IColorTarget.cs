namespace Engine.Toolkit.Tweening;

/// <summary>Anything with a colour a tween can drive.</summary>
public interface IColorTarget
{
    Color color { get; set; }
}

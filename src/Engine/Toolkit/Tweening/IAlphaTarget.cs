namespace Engine.Toolkit.Tweening;

/// <summary>Anything with an opacity a fade can drive (an image, a canvas group, a light).</summary>
public interface IAlphaTarget
{
    float alpha { get; set; }
}

using Engine.UI;
using static Enumerations;

/// <summary>
/// The rarity tint of an item tile's images: each image keeps its authored alpha as a share of the tint's, and the
/// first image (the rarity dots) fades further by the rarity's dots alpha.
/// </summary>
public sealed class RarityTint(List<Image> images)
{
    readonly List<float> _startAlpha = [];

    /// <summary>Records the authored alphas once, before any tint overwrites them.</summary>
    public void Record()
    {
        if (_startAlpha.Count == 0)
            _startAlpha.AddRange(images.Select(i => i.Exists() ? i.color.a : 1f));
    }

    public void SetColorLight(Color colour)
    {
        for (var i = 0; i < images.Count && i < _startAlpha.Count; i++)
            if (images[i].Exists())
                images[i].color = new Color(colour.r, colour.g, colour.b, colour.a * _startAlpha[i]);
    }

    public void SetDotsAlpha(float alpha)
    {
        if (images.FirstOrDefault() is { } dots && dots.Exists())
            dots.color = dots.color with { a = dots.color.a * alpha };
    }

    public void ByRarity(CardRarity rarity)
    {
        if (ResourceManagerUI.Instance is not { } ui || !ui.Exists())
            return;
        SetColorLight(ui.RarityColors.GetValueOrDefault(rarity, Color.white));
        SetDotsAlpha(ui.RarityDotsAlpha.GetValueOrDefault(rarity, 1f));
    }

    /// <summary>The dimmed look of an item not found yet; the icon takes the not-found icon colour.</summary>
    public void NotFound(Graphic? background, Graphic? icon, ImageLoader? loader)
    {
        if (ResourceManagerUI.Instance is not { } ui || !ui.Exists())
            return;
        SetColorLight(ui.NotFoundColor);
        TileLook.SetColor(background, ui.NotFoundColor);
        SetDotsAlpha(ui.NotFoundDotsAlpha);
        TileLook.SetColor(icon, ui.NotFoundIconColor);
        loader?.SetTargetColor(ui.NotFoundIconColor);
    }
}

using Engine.UI;

/// <summary>The crime map's artwork: shown once the map panel has filled the map.</summary>
public class CrimeMapFadeControl : Behaviour
{
    public CanvasGroup? Artwork;

    public void LoadTextures()
    {
        if (Artwork != null)
            Artwork.alpha = 1f;
    }
}

using Engine.UI;

/// <summary>
/// The badge of a rating rank: the rank's picture of the layout's list (first rank first) on an image; a rank the list
/// lacks keeps the layout's own picture.
/// </summary>
public static class RankPicture
{
    public static void Show(Image? image, IReadOnlyList<Sprite> pictures, int rank)
    {
        if (image.Exists() && rank >= 1 && rank <= pictures.Count)
            image.sprite = pictures[rank - 1];
    }
}

using Engine.UI;

/// <summary>Where a crate view's picture and its name and tier texts sit in a reward view.</summary>
public class CrateReward : Behaviour
{
    public RectTransform? RewardTransform;
    public RectTransform? BigText;
    public RectTransform? SmallText;

    /// <summary>Raises the picture; the texts are hidden where the crate's name and tier are written elsewhere.</summary>
    public void SetUpPosition(float rewardOffset)
    {
        Raise(RewardTransform, rewardOffset);
        foreach (var text in new[] { BigText, SmallText })
        {
            if (text.Exists())
                text.gameObject.SetActive(false);
        }
    }

    public void SetUpPosition(float rewardOffset, float bigTextOffset, float smallTextOffset)
    {
        Raise(RewardTransform, rewardOffset);
        Raise(BigText, bigTextOffset);
        Raise(SmallText, smallTextOffset);
    }

    static void Raise(RectTransform? rect, float offset)
    {
        if (rect.Exists())
            rect.anchoredPosition += new Vector2(0f, offset);
    }
}

namespace Assets.DataModels;

/// <summary>One character level: the experience to the next level and the health growth at this one.</summary>
public class XpToLevelUp
{
    public XpToLevelUp()
    {
    }

    public XpToLevelUp(int characterLevel, int xpToNextLevel, int hpIncrease) =>
        (CharacterLevel, XpToNextLevel, HPIncrease) = (characterLevel, xpToNextLevel, hpIncrease);

    public int CharacterLevel;

    public int XpToNextLevel;

    /// <summary>Percent by which the character's health grows at this level.</summary>
    public int HPIncrease;
}

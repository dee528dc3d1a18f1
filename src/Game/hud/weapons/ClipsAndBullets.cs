using System.Globalization;
using Engine.UI;

/// <summary>The ammunition counter: the current weapon's clips left and rounds in the clip.</summary>
public class ClipsAndBullets : Behaviour
{
    public Text? NumberOfClipsText;
    public Text? NumberOfBulletsText;
    int _shownClips = -1;
    int _shownBullets = -1;

    protected override void Update()
    {
        if (ResourceManager.PlayerContainer?.InventorySc?.CurrentWeapon is not { } weapon || !weapon.Exists())
            return;
        // Rewritten only when a value changes, so nothing is built while the counts stand still.
        if (weapon.NumberOfClips != _shownClips && NumberOfClipsText.Exists())
            NumberOfClipsText.text = (_shownClips = weapon.NumberOfClips).ToString(CultureInfo.InvariantCulture);
        if (weapon.BulletsInClip != _shownBullets && NumberOfBulletsText.Exists())
            NumberOfBulletsText.text = (_shownBullets = weapon.BulletsInClip).ToString(CultureInfo.InvariantCulture);
    }
}

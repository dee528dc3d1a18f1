/// <summary>The backdrop of the player's character beside the end-of-mission screen.</summary>
public class CharacterHolderControl : Behaviour
{
    public ImageLoader? _backgroundImage;
    public GameObject? LightSuccess;
    public GameObject? LightFail;

    /// <summary>
    /// Success picks the plain backdrop and turns LightSuccess on; failure picks the "-fail" image
    /// and LightFail. The two lights get opposite values, so a repeated call with another outcome
    /// swaps them.
    /// </summary>
    public void SetCharacterHolder(bool success)
    {
        if (_backgroundImage.Exists())
        {
            _backgroundImage.ImageNameNew = success ? "MapBackground02" : "MapBackground02-fail";
            _backgroundImage.ForceReset();
        }
        WidgetFill.Show(LightSuccess, success);
        WidgetFill.Show(LightFail, !success);
    }
}

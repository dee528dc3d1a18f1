/*
 * Shows the mission's outcome as a coloured, localized line. SetData fills the texts at once;
 * StartContentAnimation moves nothing and only waits ShowSeconds before it reports the end through
 * AnimationFinish.
 */
using System.Collections;
using Engine.UI;

/// <summary>The mission's outcome line of the end-of-mission screen.</summary>
public class EndScreenStatus : EndScreenElementBase
{
    const float ShowSeconds = 0.2f;

    public Text? _status;
    public Text? _failedDescription;
    public Color _successColor = new(0.3f, 0.85f, 0.4f, 1f);
    public Color _failColor = new(0.9f, 0.25f, 0.2f, 1f);

    public void SetData(bool success, bool multiplayer, bool pvp)
    {
        // Set before the status check, so the failure description follows the outcome even without
        // a status text.
        if (_failedDescription.Exists())
            _failedDescription.gameObject.SetActive(!success);
        if (!_status.Exists())
            return;
        _status.isRightToLeftText = LocalizationController.Language == Enumerations.LanguageCodes.SA;
        _status.color = success ? _successColor : _failColor;
        // The pvp flag counts only in multiplayer: (false, true, true) still gives the
        // single-player success key.
        var key = (multiplayer, pvp, success) switch
        {
            (false, _, true) => "End_Successfull",
            (false, _, false) => "End_Failed",
            (true, true, true) => "End_Zurod_Victory",
            (true, true, false) => "End_Zurod_Defeat",
            (true, false, true) => "End_Zurod_Succesful",
            (true, false, false) => "End_Zurod_Failed",
        };
        _status.text = LocalizationController.GetSingleText(key);
    }

    public override void StartContentAnimation() => StartRoutine(Show());

    IEnumerator Show()
    {
        yield return new WaitForSeconds(ShowSeconds);
        AnimationFinish();
    }
}

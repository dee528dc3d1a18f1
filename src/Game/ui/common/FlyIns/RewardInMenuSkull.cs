/*
 * Activates the skull, chooses its target and eases it there frame by frame. ShowReward has to run
 * first, since it caches the RectTransform and sets the move flag once a target exists. With no
 * arrival test, the skull goes on following a target that moves.
 */
using Engine.Rendering;
using Engine.Animation;
using Engine.UI;

/// <summary>A skull that appears on the menu and keeps flying towards the master mission button.</summary>
public class RewardInMenuSkull : Behaviour
{
    const string MasterMissionButton = "MasterMissionButton";
    const float Follow = 4f;
    const float BelowTop = 50f;

    public RectTransform? Target;
    public Animator? AnimatorSkull;

    [NonSerialized] RectTransform? _trans;
    [NonSerialized] bool _move;

    public bool IsMoving => _move;

    public void ShowReward()
    {
        gameObject.SetActive(true);
        AnimatorSkull?.Play("SkullGain");
        _trans = GetComponent<RectTransform>();
        // A button found in the scene replaces the assigned Target, which otherwise stays as the
        // fallback.
        if (GameObject.Find(MasterMissionButton)?.GetComponent<RectTransform>() is { } button)
            Target = button;
        if (Target.Exists())
            _move = true;
    }

    protected override void Update()
    {
        if (!_move || !_trans.Exists() || !Target.Exists())
            return;
        var corner = MathHelper.RectTransformToScreenSpace(Target);
        var point = new Vector2(corner.X + Target.rect.size.X / 2f, Screen.height - corner.Y - BelowTop);
        _trans.anchoredPosition = Vector2.Lerp(_trans.anchoredPosition, point, MathUtil.Clamp01(Time.deltaTime * Follow));
    }
}

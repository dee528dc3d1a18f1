using Engine.UI;
using InfoLogType = Enumerations.InfoLogType;
using ActionStatus = Enumerations.ActionStatus;

// The row's screen guide and in-world buttons: their colours and flashes follow the row's state. A row without a
// guide skips every guide step. No state.
public partial class HudObjectiveIconsControlV2
{
    /// <summary>With a money object, the last guide of this objective on that object; otherwise its first guide.</summary>
    // Loops, not predicates, which would capture the objective at each row's set-up.
    static ObjectGuide? FindGuide(MissionObjective objective, MoneyObjects? money)
    {
        var guides = ObjectGuideControl.ObjectGuideList;
        if (money is null)
        {
            foreach (var guide in guides)
                if (guide.Exists() && guide.Objective == objective)
                    return guide;
            return null;
        }
        for (var i = guides.Count - 1; i >= 0; i--)
        {
            var guide = guides[i];
            if (guide.Exists() && guide.Objective == objective && (guide.SafeScript == money || guide.VaultScript == money))
                return guide;
        }
        return null;
    }

    internal void GuideFlash(InfoLogType style)
    {
        if (_guide.Exists())
            _guide.Flash(style);
    }

    internal void GuideFlash(InfoLogType style, Color color)
    {
        if (!_guide.Exists())
            return;
        _guide.SetAllColors(color);
        _guide.Flash(style);
    }

    internal void ResetGuideFlash()
    {
        if (_guide.Exists() && _guide.FlashBool)
            _guide.ResetFlash();
    }

    /// <summary>A flashing guide stops and returns to its resting colour.</summary>
    internal void ResetGuide()
    {
        if (!_guide.Exists() || !_guide.FlashBool)
            return;
        _guide.ResetFlash();
        _guide.ResetColor();
    }

    internal void ResetGuideColor()
    {
        if (_guide.Exists())
            _guide.ResetColor();
    }

    internal void PaintGuide(Color color)
    {
        if (_guide.Exists())
            _guide.SetAllColors(color);
    }

    /// <summary>The colour becomes the guide's resting one too.</summary>
    internal void RestGuideOn(Color color)
    {
        if (_guide.Exists())
            _guide.OverwriteOriginalColor(color);
    }

    internal void RetargetGuide(Transform? target, Sprite? small, Sprite? icon)
    {
        if (!_guide.Exists())
            return;
        _guide.TargetObject = target;
        _guide.ChangeIcon(small, icon);
    }

    /// <summary>The drop zone nearest the local player; the guide's own target when the scene has none.</summary>
    internal Transform? FindNearestDropZone()
    {
        var zones = ResourceManager.DropZones;
        var player = ResourceManager.PlayerGameObject;
        if (zones is not { Length: > 0 } || !player.Exists())
            return _defaultTarget;
        var from = player.transform.position;
        Transform? nearest = null;
        var best = float.PositiveInfinity;
        foreach (var zone in zones)
        {
            if (!zone.Exists())
                continue;
            var distance = Vector3.Distance(from, zone.transform.position);
            if (distance < best)
                (best, nearest) = (distance, zone.transform);
        }
        return nearest ?? _defaultTarget;
    }

    internal static void ResetButtonFlash(New3dButtons? button)
    {
        if (button.Exists() && button.FadeScript.Exists())
            button.FadeScript.ResetFlash();
    }

    internal static void FlashButton(New3dButtons? button, InfoLogType style)
    {
        if (button.Exists() && button.FadeScript.Exists())
            button.FadeScript.Flash(style);
    }

    /// <summary>A finished warning flash ends the flashes of the in-world buttons it went with.</summary>
    void ResetColorToButtons()
    {
        foreach (var button in _buttons)
        {
            if (button.Exists() && button.ActionStatus is not (ActionStatus.Unavailable or ActionStatus.Completed))
                ResetButtonFlash(button);
        }
        _presenter?.ResetButtonColors();
    }
}

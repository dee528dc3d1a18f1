using Engine.UI;
using InfoLogType = Enumerations.InfoLogType;
using ActionStatus = Enumerations.ActionStatus;

// The row's screen guide and in-world buttons: their colours and flashes follow the row's state. A row without a
// guide skips every guide step.
public partial class HudObjectiveIconsControlV2
{
    /// <summary>With a money object, the last guide of this objective on that object; otherwise its first guide.</summary>
    static ObjectGuide? FindGuide(MissionObjective objective, MoneyObjects? money)
    {
        var guides = ObjectGuideControl.ObjectGuideList;
        if (money is null)
            return guides.Find(guide => guide.Exists() && guide.Objective == objective);
        return guides.FindLast(guide => guide.Exists() && guide.Objective == objective
            && (guide.SafeScript == money || guide.VaultScript == money));
    }

    void GuideFlash(InfoLogType style)
    {
        if (_guide.Exists())
            _guide.Flash(style);
    }

    void GuideFlash(InfoLogType style, Color color)
    {
        if (!_guide.Exists())
            return;
        _guide.SetAllColors(color);
        _guide.Flash(style);
    }

    void ResetGuideFlash()
    {
        if (_guide.Exists() && _guide.FlashBool)
            _guide.ResetFlash();
    }

    /// <summary>A flashing guide stops and returns to its resting colour.</summary>
    void ResetGuide()
    {
        if (!_guide.Exists() || !_guide.FlashBool)
            return;
        _guide.ResetFlash();
        _guide.ResetColor();
    }

    void ResetGuideColor()
    {
        if (_guide.Exists())
            _guide.ResetColor();
    }

    void PaintGuide(Color color)
    {
        if (_guide.Exists())
            _guide.SetAllColors(color);
    }

    /// <summary>The colour becomes the guide's resting one too.</summary>
    void RestGuideOn(Color color)
    {
        if (_guide.Exists())
            _guide.OverwriteOriginalColor(color);
    }

    void RetargetGuide(Transform? target, Sprite? small, Sprite? icon)
    {
        if (!_guide.Exists())
            return;
        _guide.TargetObject = target;
        _guide.ChangeIcon(small, icon);
    }

    /// <summary>The drop zone nearest the local player; the guide's own target when the scene has none.</summary>
    Transform? FindNearestDropZone()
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

    static void ResetButtonFlash(New3dButtons? button)
    {
        if (button.Exists() && button.FadeScript.Exists())
            button.FadeScript.ResetFlash();
    }

    static void FlashButton(New3dButtons? button, InfoLogType style)
    {
        if (button.Exists() && button.FadeScript.Exists())
            button.FadeScript.Flash(style);
    }

    /// <summary>The open buttons of the row's object flash: those not yet completed.</summary>
    void FlashOpenButtons(InfoLogType style)
    {
        foreach (var button in _buttons)
        {
            if (button.Exists() && button.ActionStatus != ActionStatus.Completed)
                FlashButton(button, style);
        }
    }

    void ResetOpenButtons()
    {
        foreach (var button in _buttons)
        {
            if (button.Exists() && button.ActionStatus != ActionStatus.Completed)
                ResetButtonFlash(button);
        }
    }

    /// <summary>A finished warning flash ends the flashes of the in-world buttons it went with.</summary>
    void ResetColorToButtons()
    {
        foreach (var button in _buttons)
        {
            if (button.Exists() && button.ActionStatus is not (ActionStatus.Unavailable or ActionStatus.Completed))
                ResetButtonFlash(button);
        }
        foreach (var button in _drillButtons)
            ResetButtonFlash(button);
        foreach (var button in _moneyButtons)
            ResetButtonFlash(button);
        foreach (var button in _moneyButtonsInVault)
        {
            if (button.Exists() && button.ActionStatus is not (ActionStatus.Unavailable or ActionStatus.Completed) && button.FadeScript.Exists())
                button.FadeScript.ChangeColorToPlacing();
        }
    }

    /// <summary>After a safe opens in a match where bags are short, the local player may not take an extra bag for a while.</summary>
    void CountDownExtraBag(float dt)
    {
        if (_startDrillFinishedCountdown != 1)
            return;
        _drillFinishedCountdown -= dt;
        if (_drillFinishedCountdown >= 0f)
            return;
        _startDrillFinishedCountdown = 2;
        _drillFinishedCountdown = float.PositiveInfinity;
        if (LocalInventory is { } inventory)
            inventory.CanCarryAdditionalBag = true;
        _prevStatus = Enumerations.IconStatus.Placing;
    }
}

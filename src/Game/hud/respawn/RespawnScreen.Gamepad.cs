/*
 * Drives the respawn screen's two weapon rows from a gamepad. Each row keeps its own cursor, so
 * changing rows loses no position. Moving a cursor selects at once, through the row's selection
 * handler.
 */
using static Enumerations;

public partial class RespawnScreen
{
    /// <summary>One gamepad action per frame: up or down changes the row, left and right move the row's cursor and pick, the action button confirms.</summary>
    public void ProcessGamepadInput()
    {
        var actions = GamepadInput.PlayerControls.Gameplay;
        if (actions.ArrowUp.WasPressedThisFrame() || actions.ArrowDown.WasPressedThisFrame())
            SelectedRowChange();
        else if (actions.ArrowLeft.WasPressedThisFrame())
            MoveCursor(2);
        else if (actions.ArrowRight.WasPressedThisFrame())
            MoveCursor(1);
        else if (actions.Action.WasPressedThisFrame())
            OnConfirmClick();
    }

    public void SelectedRowChange()
    {
        // With just two rows, up and down both come to the same toggle.
        _selectedRow = _selectedRow == ItemType.Primary ? ItemType.Secondary : ItemType.Primary;
        SetPointerState();
    }

    /// <summary>
    /// Left is passed as 2 because, in a row of three, two steps forward with wrapping equal one
    /// back: (0 + 2) % 3 = 2. Another row length would need another step.
    /// </summary>
    void MoveCursor(int step)
    {
        if (_selectedRow == ItemType.Primary)
            _primaryIndex = (_primaryIndex + step) % _numberOfRandomWeapons;
        else
            _secondaryIndex = (_secondaryIndex + step) % _numberOfRandomWeapons;
        SelectionChange();
    }

    public void SelectionChange()
    {
        // A cursor beyond the tiles in its list selects nothing.
        if (_selectedRow == ItemType.Primary && _primaryWeapons.ElementAtOrDefault(_primaryIndex) is { } primary)
            OnPrimaryWeaponSelected(primary);
        else if (_selectedRow == ItemType.Secondary && _secondaryWeapons.ElementAtOrDefault(_secondaryIndex) is { } secondary)
            OnSecondaryWeaponSelected(secondary);
    }

    public void SetPointerState()
    {
        var gamepad = PlayerControl.CurrentPlayerControls == PlayerControl.PlayerControls.Gamepad;
        if (_primaryPointer.Exists())
            _primaryPointer.SetActive(gamepad && _selectedRow == ItemType.Primary);
        if (_secondaryPointer.Exists())
            _secondaryPointer.SetActive(gamepad && _selectedRow == ItemType.Secondary);
    }
}

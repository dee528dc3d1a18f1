/*
 * Holds the registered toggles and turns the others off when one goes on. The toggles do the
 * reporting: they register themselves, call NotifyToggleOn, and ask AnyTogglesOn before going off.
 * Lookups follow the order of registration.
 */
namespace Engine.UI;

/// <summary>Keeps at most one of its toggles on (exactly one unless <see cref="allowSwitchOff"/>).</summary>
public sealed class ToggleGroup : Behaviour
{
    [NonSerialized] readonly List<Toggle> toggles = [];

    public bool allowSwitchOff { get; set; }

    public void NotifyToggleOn(Toggle toggle, bool sendCallback = true)
    {
        // Loops over a copy, since listeners may add or remove toggles. The given toggle must
        // already be on, or the last one turned off would switch itself back on.
        foreach (var other in toggles.ToArray())
        {
            if (other == toggle)
                continue;
            if (sendCallback)
                other.isOn = false;
            else
                other.SetIsOnWithoutNotify(false);
        }
    }

    public bool AnyTogglesOn() => toggles.Exists(t => t.isOn);

    /// <summary>
    /// Evaluated lazily over the live list, so registering or unregistering a toggle during
    /// enumeration throws.
    /// </summary>
    public IEnumerable<Toggle> ActiveToggles() => toggles.Where(t => t.isOn);

    public Toggle? GetFirstActiveToggle() => toggles.Find(t => t.isOn);

    public void SetAllTogglesOff(bool sendCallback = true)
    {
        var oldAllow = allowSwitchOff;
        // Lifted for the loop, as the last toggle would otherwise turn itself back on.
        allowSwitchOff = true;
        foreach (var toggle in toggles.ToArray())
        {
            if (sendCallback)
                toggle.isOn = false;
            else
                toggle.SetIsOnWithoutNotify(false);
        }
        allowSwitchOff = oldAllow;
    }

    /// <summary>Turns the first toggle on when none is and the group may not be all off.</summary>
    public void EnsureValidState()
    {
        if (!allowSwitchOff && !AnyTogglesOn() && toggles.Count > 0)
            toggles[0].isOn = true;
    }

    internal void RegisterToggle(Toggle toggle)
    {
        if (!toggles.Contains(toggle))
            toggles.Add(toggle);
    }

    internal void UnregisterToggle(Toggle toggle) => toggles.Remove(toggle);

    protected override void Start() => EnsureValidState();
}

/*
 * Empties and refills the relay behind each throwable button, then checks that the button's own
 * throw handling switches its interactable state to match.
 */
using Engine;
using Engine.UI;

namespace Game.Tests.Controls;

/// <summary>The shipped HUD's throwable buttons take taps through the player's relay of their kind while it has throwables left.</summary>
public sealed class ThrowableButtonsTests
{
    [Theory]
    [InlineData("Grenade", Enumerations.GrenadeType.Grenade)]
    [InlineData("Molotov", Enumerations.GrenadeType.Molotov)]
    [InlineData("SmokeBomb", Enumerations.GrenadeType.SmokeBomb)]
    [InlineData("TearGas", Enumerations.GrenadeType.TearGas)]
    public void A_tap_with_none_left_turns_the_button_off_and_a_refilled_relay_turns_it_back_on(string name, Enumerations.GrenadeType type)
    {
        using var bed = new BankControls();
        var player = bed.Player;
        // The cast gives the switch its type, ThrowRelay, which the other arms then convert to.
        var relay = type switch
        {
            Enumerations.GrenadeType.Grenade => (ThrowRelay)player.ThrowGrenadeSc!,
            Enumerations.GrenadeType.Molotov => player.ThrowMolotovSc!,
            Enumerations.GrenadeType.SmokeBomb => player.ThrowSmokeBombSc!,
            _ => player.ThrowTearGasSc!,
        };
        // Single throws unless exactly one button has the name.
        var throwable = GameObject.FindObjectsOfType<ThrowGrenadeButton>().Single(b => b.name == name);
        var button = throwable.GetComponent<Button>()!;
        Assert.Equal(type, throwable.Type);

        relay.Count = 0;
        button.onClick.Invoke();
        Assert.False(button.interactable, "a throwable with none left takes no taps");

        relay.Count = 3;
        // Throw is called directly because the button is off at this point; with 3 left, that call
        // has to turn it back on.
        throwable.Throw();
        Assert.True(button.interactable);
    }
}

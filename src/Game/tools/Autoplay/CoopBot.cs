using Engine.InputSystem;
using Engine.InputSystem.Scripting;

/// <summary>
/// Plays a co-op heist with a team-mate through the touch screen: the heist's own scripted player works the
/// buttons, fights and walks to the objectives, which in co-op include a jammed drill and a downed team-mate's
/// revive button.
/// </summary>
public sealed class CoopBot(InputSimulator input) : IScriptedPlayer
{
    readonly HeistBot heist = new(input);

    string doing = "";

    /// <summary>What the player was about in the last frame; each change is logged, for a failed run to tell.</summary>
    public string Doing
    {
        get => doing;
        private set
        {
            if (value == doing)
                return;
            doing = value;
            Debug.Log("Co-op player: " + value);
        }
    }

    public void Step(float dt)
    {
        heist.Step(dt);
        Doing = heist.Doing;
    }
}

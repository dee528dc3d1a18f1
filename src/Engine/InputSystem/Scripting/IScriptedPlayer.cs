namespace Engine.InputSystem.Scripting;

/// <summary>A player that decides its own input each frame, as a person would, through the script's input simulator.</summary>
public interface IScriptedPlayer
{
    /// <summary>Looks at the game and presses, drags or lets go for the coming frame of <paramref name="dt"/> seconds.</summary>
    void Step(float dt);

    /// <summary>What the player is about, for a log or a failure to tell.</summary>
    string Doing { get; }

    /// <summary>Why the play can no longer reach what the script waits for (a lost heist), once it cannot; else none.</summary>
    string? Failure => null;
}

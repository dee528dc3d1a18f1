/*
 * Turns animation events into text: each handler appends its own name, and its argument if it has
 * one, to one shared list, so a test can check order and values together.
 */
using Engine.Animation;

namespace Engine.Tests.Animation;

/// <summary>Receives animation events by name.</summary>
sealed class EventLog : Behaviour
{
    public readonly List<string> calls = [];

    void Footstep() => calls.Add("Footstep");

    void Shout(string text) => calls.Add("Shout " + text);

    void Step(int foot) => calls.Add("Step " + foot);

    /// <summary>
    /// The invariant culture writes 0.5 as "0.5" even where the machine uses a decimal comma.
    /// </summary>
    void Lean(float amount) => calls.Add("Lean " + amount.ToString(System.Globalization.CultureInfo.InvariantCulture));

    void Whole(AnimationEvent e) => calls.Add("Whole " + e.functionName);

    void Spawn(GameObject? what) => calls.Add("Spawn " + (what?.name ?? "none"));
}

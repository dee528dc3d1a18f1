public partial class ActionManager
{
    /// <summary>A named countdown; several may share a name.</summary>
    public sealed class TimerStruct(string? description, float timerValue)
    {
        public string? Description = description;

        /// <summary>Seconds left; never below 0.</summary>
        public float TimerValue = timerValue;
    }
}

public partial class ActionManager
{
    /// <summary>An action waiting for its delay; a value of exactly 0 marks the entry spent.</summary>
    public sealed class DelayedExecution(TriggerAction trigAction, float timerValue)
    {
        public TriggerAction TrigAction = trigAction;

        public float TimerValue = timerValue;
    }
}

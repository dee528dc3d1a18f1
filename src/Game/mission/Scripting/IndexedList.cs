/// <summary>The mission lists whose entries conditions, actions, objectives and intros refer to by position.</summary>
public enum IndexedList
{
    Objectives,
    Waves,
    Intros,
}

/// <summary>The mission's statistics component; it counts the civilians the player subdued.</summary>
public class InGameStats : Behaviour
{
    static InGameStats() => Runtime.ResetCallbacks += ResetData;

    public static int SubduedCivilians;

    public static void ResetData() => SubduedCivilians = 0;

    protected override void Awake() => SubduedCivilians = 0;
}

/// <summary>The mission's statistics component; it counts the civilians the player subdued.</summary>
public class InGameStats : Behaviour
{
    public static int SubduedCivilians;

    public static void ResetData() => SubduedCivilians = 0;

    protected override void Awake() => SubduedCivilians = 0;
}

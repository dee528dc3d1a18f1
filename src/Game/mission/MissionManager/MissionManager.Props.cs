public partial class MissionManager
{
    /// <summary>Places the money objects, loot, props and drill areas of <see cref="PropsData"/>; a bad item stops the section with an error.</summary>
    public static void LoadPropsFromJSON() => MissionPropBuilder.Build();

    /// <summary>Gives a money button the nearest action-position marker within 3, and notes every marker within 5.</summary>
    public static void FindActionPositionForMoneyButton(GetMoney3DButton buttonArg) => MissionPropBuilder.FindActionPositionForMoneyButton(buttonArg);

    /// <summary>Switches off, in play, the markers near money objects that no button took.</summary>
    public static void TurnOffUnusedActionPoints() => MissionPropBuilder.TurnOffUnusedActionPoints();

    /// <summary>0 for a button on a money object, 1 for a free-standing button with loot in its container, else -1.</summary>
    public static int HasMoneyObject(GetMoney3DButton buttonArg)
    {
        if (buttonArg.GetComponentInParent<CollectableObject>().Exists())
            return 0;
        return buttonArg.GetMoneyList().Count > 0 ? 1 : -1;
    }
}

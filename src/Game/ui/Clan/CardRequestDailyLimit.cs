using System.Globalization;
using Engine.UI;
using static Enumerations;

/// <summary>The card request row's daily donation box: today's donations against the limit, and the time to their reset.</summary>
public class CardRequestDailyLimit : Behaviour
{
    public Text? NumberOfDonations;
    public Text? ResetTime;

    // The reset time comes from the server, so it is counted against the server's clock, not the device's.
    public void SetUpInfo(int numberOfDonations, int maxDailyDonations, DateTime? resetTime)
    {
        var arabic = LocalizationController.Language == LanguageCodes.SA;
        if (NumberOfDonations.Exists())
        {
            NumberOfDonations.isRightToLeftText = arabic;
            NumberOfDonations.text = LocalizationController.GetSingleText("Values_Donated") + ": "
                + numberOfDonations.ToString(CultureInfo.InvariantCulture) + " / " + maxDailyDonations.ToString(CultureInfo.InvariantCulture);
        }
        if (!ResetTime.Exists())
            return;
        var seconds = resetTime is { } reset && Data.ServerTime is { } now ? (reset - now).TotalSeconds : 0d;
        ResetTime.isRightToLeftText = arabic;
        ResetTime.text = LocalizationController.GetSingleText("Reset_In") + ": " + Data.FormatTimeHours(seconds);
    }

    /// <summary>A tap on the box closes it.</summary>
    public void Close() => Destroy(gameObject);
}

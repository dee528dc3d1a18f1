/*
 * Builds mission list entries straight from their constructor and checks how loose type, status
 * and date texts become enum values, canonical strings and a nullable date, or a FormatException
 * when a text cannot be read.
 */
namespace Game.Tests.MissionRuntime;

/// <summary>A mission list entry normalises its type, status and deletion date texts.</summary>
public sealed class MissionRecordTests
{
    [Theory]
    [InlineData("Protect", "", "-", Enumerations.MissionType.Drilling, "Testing", Enumerations.MissionStatus.Testing, null)]
    [InlineData("Defend", null, "-", Enumerations.MissionType.Drilling, "Testing", Enumerations.MissionStatus.Testing, null)]
    [InlineData("PvP", "Template", "2024-03-05 10:30", Enumerations.MissionType.PvP, "Template", Enumerations.MissionStatus.Template, "2024-03-05T10:30:00")]
    public void Texts_are_normalised(string type, string? status, string date, Enumerations.MissionType expectedType, string expectedStatus,
        Enumerations.MissionStatus expectedStatusValue, string? expectedDate)
    {
        var mission = new global::Mission(5, 2, "Full", "Bank", "Scene_Bank_Modern_01", "About", "{}", type, true, date, status);
        // Protect and Defend both turn into Drilling in the string as well as in the enum, while
        // PvP keeps its text.
        Assert.Equal(type is "Protect" or "Defend" ? "Drilling" : type, mission.TypeStr);
        Assert.Equal((expectedType, expectedStatus, expectedStatusValue), (mission.Type, mission.Status, mission.StatusEnum));
        Assert.Equal(expectedDate is null ? (DateTime?)null : DateTime.Parse(expectedDate, System.Globalization.CultureInfo.InvariantCulture), (DateTime?)mission.DateDeleted);
        Assert.True(mission.Deleted && mission.DeletedStr);
    }

    /// <summary>
    /// "Testing" and "-" are accepted in the theory above, so the first row can only fail on its
    /// type. Assert.Throws wants exactly FormatException, not a derived type.
    /// </summary>
    [Theory]
    [InlineData("Heist", "Testing", "-")]
    [InlineData("Zurod", "Finished", "-")]
    [InlineData("Zurod", "Testing", "yesterday")]
    public void A_text_that_names_nothing_fails(string type, string status, string date) =>
        Assert.Throws<FormatException>(() => new global::Mission(5, 2, "", "", "", "", "", type, false, date, status));
}

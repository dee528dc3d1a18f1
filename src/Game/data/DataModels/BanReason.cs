namespace Assets.DataModels;

/// <summary>The backend's verdict why an account is banned.</summary>
public enum BanReason
{
    HIGHSCORE = 0,
    VARIABLE_EDIT = 1,
    SPEED_HACK = 2,
    VIRTUAL_GOOD_VIOLATION = 3,
    MODDED_APK = 4,
    DISPLAY_NAME = 5,
    BAD_BEHAVIOR = 6,
    SECURITY_BREACH = 7,
}

/*
 * Nests the season's token amounts under one field, null until assigned.
 */
namespace Assets.DataModels;

/// <summary>Season settings.</summary>
public class GameSettingsSeason
{
    public SeasonSettingsTokens? Tokens;
}

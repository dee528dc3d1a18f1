/*
 * Nests the team deathmatch rules under one field, null until assigned.
 */
namespace Assets.DataModels;

/// <summary>Player-versus-player rules.</summary>
public class PVP
{
    public PVP_GroupSettings? TeamDeathmatch;
}

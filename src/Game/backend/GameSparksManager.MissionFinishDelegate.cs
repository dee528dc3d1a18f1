public partial class GameSparksManager
{
    /// <summary>Announces a finished mission: whether it succeeded and how it was played.</summary>
    public delegate void MissionFinishDelegate(bool success, Enumerations.PlayedMissionType isMpMission);
}

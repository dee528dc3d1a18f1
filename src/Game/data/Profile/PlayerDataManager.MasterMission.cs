public partial class PlayerDataManager
{
    /// <summary>The master-mission skull stack.</summary>
    public partial struct MasterMission
    {
        public DateTime? UnlockTime;
        public bool OpenCrate;
        public List<MM> Stack;

        public MasterMission(DateTime? unlockTime, bool openCrate)
        {
            UnlockTime = unlockTime;
            OpenCrate = openCrate;
            Stack = [];
        }
    }
}

public partial class PlayerDataManager
{
    /// <summary>The daily gift cycle.</summary>
    public partial struct DailyGift
    {
        public DateTime? ReloadTime;
        public int Index;
        /// <summary>
        /// Copies of the struct share this list; in a default value, which skips the constructor,
        /// it is null.
        /// </summary>
        public List<DG> Stack;

        public DailyGift(DateTime? reloadTime, int index)
        {
            ReloadTime = reloadTime;
            Index = index;
            Stack = [];
        }
    }
}

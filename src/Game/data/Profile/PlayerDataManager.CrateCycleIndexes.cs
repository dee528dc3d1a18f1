public partial class PlayerDataManager
{
    /// <summary>Positions in the crate cycles.</summary>
    public struct CrateCycleIndexes
    {
        public int Normal;
        public int FreeCrate;
        public int CrownCrate;
        public int Counter;

        /// <summary>
        /// Four ints in field order, so swapped arguments still compile; a default value skips this
        /// and has every position at 0.
        /// </summary>
        public CrateCycleIndexes(int n, int free, int crown, int ct)
        {
            Normal = n;
            FreeCrate = free;
            CrownCrate = crown;
            Counter = ct;
        }
    }
}

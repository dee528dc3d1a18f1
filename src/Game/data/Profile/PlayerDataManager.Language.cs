public partial class PlayerDataManager
{
    public struct Language
    {
        /// <summary>A language code such as "EN".</summary>
        public string Code;

        public int Version;
    }
}

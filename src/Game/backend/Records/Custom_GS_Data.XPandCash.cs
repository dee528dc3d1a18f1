public static partial class Custom_GS_Data
{
    /// <summary>The "Update" object of a card donation reply: what the donor earned.</summary>
    public class XPandCash
    {
        public int XP;
        public double Cash;
    }
}

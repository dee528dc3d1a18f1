public partial class ChallengeControl
{
    /// <summary>The steps one in-mission challenge made in this mission.</summary>
    public class ChallengeLog
    {
        public int ID = -1;
        public int Steps;
    }
}

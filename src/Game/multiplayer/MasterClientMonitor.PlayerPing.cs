using Platform.Rooms;

public partial class MasterClientMonitor
{
    /// <summary>The last three pings one player broadcast, and when the last came.</summary>
    public class PlayerPing
    {
        public const int MAXIMUM_RECORDED_PINGS = 3;

        readonly List<int> _pings;

        public PlayerPing(Player player, int ping)
        {
            Player = player;
            _pings = [ping];
        }

        /// <summary>The monitor's real time of the last added ping; -1 until one is added after the first.</summary>
        public float LastUpdatedTime { get; private set; } = -1f;

        public Player Player { get; }

        public void AddPing(int ping, float realTime)
        {
            if (_pings.Count == MAXIMUM_RECORDED_PINGS)
                _pings.RemoveAt(0);
            _pings.Add(ping);
            LastUpdatedTime = realTime;
        }

        /// <summary>-1 until three pings are held.</summary>
        public int ReturnAveragePing() => _pings.Count < MAXIMUM_RECORDED_PINGS ? -1 : _pings.Sum() / _pings.Count;
    }
}

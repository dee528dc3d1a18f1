/// <summary>The seats of a car, in order; the mission build seats its passengers here.</summary>
public class CarBoardingPositions : Behaviour
{
    public enum SeatNames
    {
        FLSeat,
        FRSeat,
        BLSeat,
        BRSeat,
        BLSeat1,
        BRSeat1,
        BLSeat2,
        BRSeat2,
        BLSeat3,
        BRSeat3,
        BoardingShootingPositionMiddle,
    }

    public List<CarSeat> CarSeats = [];

    /// <summary>What a door's name holds when it belongs to the seat; seats without a door have none.</summary>
    public static string? DoorToken(SeatNames seat) => seat switch
    {
        SeatNames.FLSeat => "FL",
        SeatNames.FRSeat => "FR",
        SeatNames.BLSeat => "RL",
        SeatNames.BRSeat => "RR",
        _ => null,
    };

    /// <summary>The doors among <paramref name="doors"/> that belong to the seat.</summary>
    public static IEnumerable<DetachDoors> DoorsOf(SeatNames seat, IEnumerable<DetachDoors?> doors) =>
        DoorToken(seat) is { } token ? doors.Where(d => d.Exists() && d!.name.Contains(token, StringComparison.Ordinal)).Select(d => d!) : [];

    /// <summary>One seat: where it is, whether it is taken and by whom; templates list their seats.</summary>
    [Serializable]
    public class CarSeat
    {
        public SeatNames SeatName;
        public Transform? SeatPosition;
        public bool Occupied;
        public GameObject? Passenger;
    }
}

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

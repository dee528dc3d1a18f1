/*
 * Puts the player on the seat held in _carSeat and drives the animator's InCar flag to match.
 * UpdatePlayerInCar copies the seat's pose on every call, so _carSeat has to be filled first.
 * GetOutOfCar clears the car state, moves the player to a cover and releases the seat.
 */
using Engine.Animation;

/// <summary>Places the player on a car seat, facing forward or backward, seated, and lets the player off at the seat's cover.</summary>
public class PlayerInCar : Behaviour
{
    static readonly int InCarId = Animator.StringToHash("InCar");

    public bool _inCar;
    public GameObject? _car;
    public CarBoardingPositions.CarSeat? _carSeat;
    public PlayerContainer? _playerContainer;
    public bool _lookInFront;

    public bool InCar => _inCar;

    public GameObject? Car => _car;

    public CarBoardingPositions.CarSeat? SeatPosition => _carSeat;

    protected override void Start() => _playerContainer = GetComponentInParent<PlayerContainer>();

    public void UpdatePlayerInCar()
    {
        if (_carSeat?.SeatPosition is not { } seat || !seat.Exists())
        {
            Debug.Log("No seat position defined");
            return;
        }
        transform.position = seat.position;
        transform.rotation = seat.rotation;
        // The line above has just reset the rotation to the seat's, so the half turn never adds
        // up: a seat yaw of 30 gives 210 on each call.
        if (!_lookInFront)
            transform.Rotate(0f, 180f, 0f, Space.Self);
        SetSeated(true);
    }

    void SetSeated(bool seated)
    {
        if (_playerContainer is { Anim: { } animator } && animator.Exists())
            animator.SetBool(InCarId, seated);
    }

    public void GetOutOfCar()
    {
        _car = null;
        _inCar = false;
        SetSeated(false);
        // The flags are cleared before this return, so the seated pose ends even without a seat.
        if (_carSeat is null)
            return;
        var cover = _carSeat.SeatPosition.Exists() ? _carSeat.SeatPosition.GetComponent<Cover>() : null;
        if (cover is { CloseCovers.Count: > 0 } && cover.CloseCovers[0].Exists()
            && _playerContainer is { PlayerControlGo: { } player } && player.Exists())
            player.transform.position = cover.CloseCovers[0].transform.position;
        _carSeat.Occupied = false;
    }

    /// <summary>
    /// Shows only at the next UpdatePlayerInCar, which applies the facing.
    /// </summary>
    public void TurnAround() => _lookInFront = !_lookInFront;
}

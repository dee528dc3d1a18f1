/// <summary>Rides an enemy in a car: seated as a passenger, its body follows the seat and stays out of the car's physics.</summary>
public class EnemyAi_DriveControl : Behaviour
{
    /// <summary>The car the enemy sits in; none while on foot.</summary>
    public GameObject? Car;

    /// <summary>Whether the enemy is seated, which its animation follows.</summary>
    public bool InCar;

    /// <summary>
    /// Seats the enemy in the first seat of the car that is taken and has no passenger yet, and drives with it.
    /// A car without boarding positions or a free taken seat still carries the enemy, left where it stands.
    /// </summary>
    public void GetInCar(GameObject car)
    {
        Car = car;
        InCar = true;
        foreach (var collider in GetComponentsInChildren<Collider>(true))
            collider.isTrigger = true;
        if (TryGetComponent<EnemyAi_Container>(out var container))
        {
            container.CurrentBehaviour = EnemyAIControl.BehaviourType.Drive;
            container.SetBehaviour(EnemyAIControl.BehaviourType.Drive);
        }
        var agent = GetComponentInChildren<Engine.AI.NavMeshAgent>(true);
        if (agent.Exists())
            agent!.enabled = false;
        var seats = car.GetComponentInChildren<CarBoardingPositions>(true);
        var seat = seats.Exists() ? seats!.CarSeats.FirstOrDefault(s => s.Occupied && s.Passenger is null) : null;
        if (seat is null)
            return;
        seat.Passenger = gameObject;
        if (seat.SeatPosition.Exists())
            transform.SetPositionAndRotation(seat.SeatPosition!.position, seat.SeatPosition.rotation);
    }
}

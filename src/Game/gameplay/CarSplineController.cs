using Engine.Animation;

/// <summary>Drives a mission car along its animation; the clip comes from the mission's pools or is fixed.</summary>
public class CarSplineController : Behaviour
{
    /// <summary>The clip is picked at run time from the mission's car clip pools.</summary>
    public bool UseAnimPool;

    /// <summary>A parked car the editor does not write.</summary>
    public bool Static;

    public AnimationClip? Clip;

    /// <summary>Switches on every seated passenger and registers it with the mission.</summary>
    public void EnablePassengers()
    {
        if (!TryGetComponent<CarBoardingPositions>(out var seats))
            return;
        foreach (var seat in seats!.CarSeats)
        {
            if (!seat.Passenger.Exists())
                continue;
            seat.Passenger!.SetActive(true);
            seat.Passenger.GetComponent<EnemyAi_Container>()?.AddToResource();
        }
    }
}

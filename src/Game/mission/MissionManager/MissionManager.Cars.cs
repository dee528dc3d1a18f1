public partial class MissionManager
{
    /// <summary>Places the cars of <see cref="CarsData"/> with their passengers; a bad item stops the section with an error.</summary>
    public static void LoadCarsFromJSON() => MissionCarBuilder.Build();

    /// <summary>Gives every trigger action that turns on an object named like the car that car.</summary>
    public static void CheckTriggersForCar(GameObject carArg) => MissionCarBuilder.CheckTriggersForCar(carArg);

    /// <summary>The number of passenger items over the cars section; cars without passengers count 0.</summary>
    public static int GetEnemiesInCarsCount() => (CarsData ?? []).Sum(car => car.GetDataList("Passengers")?.Count ?? 0);
}

using Platform.Rooms;

public partial class ActionManager
{
    /// <summary>Tells the other players that the car started on that clip; only in a match.</summary>
    public void SendCarAnimation(string carName, string clipName)
    {
        if (MPHelper.IsMultiplayer())
            View.RPC(nameof(SetCarAnimation), RpcTarget.Others, carName, clipName);
    }

    /// <summary>Tells the other players that the car was switched on without a clip; only in a match.</summary>
    public void TurnOnCarOnClient(string carName)
    {
        if (MPHelper.IsMultiplayer())
            View.RPC(nameof(TurnOnCar), RpcTarget.Others, carName);
    }

    /// <summary>Remote call "SetCarAnimation": the car of that name takes the clip of that name and its passengers.</summary>
    [PunRPC]
    public void SetCarAnimation(string carName, string clipName)
    {
        foreach (var car in NamedCars(carName))
        {
            car.gameObject.SetActive(true);
            var clips = car.GetComponent<Engine.Animation.Animator>()?.runtimeAnimatorController?.animationClips ?? [];
            foreach (var clip in clips.Where(c => c is not null && c.name == clipName))
            {
                car.Clip = clip;
                MissionManager.ZonesControlOrNone()?.RemoveClips(clip);
            }
            if (car.Clip is null)
                continue;
            car.Clip.SampleAnimation(car.gameObject, 0f);
            car.EnablePassengers();
        }
    }

    /// <summary>Remote call "TurnOnCar": the car of that name is switched on.</summary>
    [PunRPC]
    public void TurnOnCar(string carName)
    {
        foreach (var car in NamedCars(carName))
            car.gameObject.SetActive(true);
    }

    /// <summary>Tells the other players that a sound of that car started; only in a match.</summary>
    public static void SendStartSound(string soundName, string carName)
    {
        if (MPHelper.IsMultiplayer() && Instance.Exists())
            Instance.View.RPC(nameof(PlayCarSound), RpcTarget.Others, carName, soundName);
    }

    /// <summary>Remote call "PlayCarSound": the sound plays on every car of that name, at the player's effects volume.</summary>
    [PunRPC]
    public void PlayCarSound(string carName, string soundName)
    {
        foreach (var car in NamedCars(carName))
            Engine.Toolkit.AudioItems.AudioController.PlaySound(soundName, car.transform, CarAudioEffects.Volume);
    }

    /// <summary>Tells the other players that a sound of that car ended; only in a match.</summary>
    public static void SendStopSound(string soundName, string carName)
    {
        if (MPHelper.IsMultiplayer() && Instance.Exists())
            Instance.View.RPC(nameof(StopCarSound), RpcTarget.Others, carName, soundName);
    }

    /// <summary>Remote call "StopCarSound": the sound stops once for every car of that name; other names stop nothing.</summary>
    [PunRPC]
    public void StopCarSound(string carName, string soundName)
    {
        foreach (var _ in NamedCars(carName))
            Engine.Toolkit.AudioItems.AudioController.StopSound(soundName);
    }

    static IEnumerable<CarSplineController> NamedCars(string carName) =>
        (MissionManager.Cars ?? []).Where(car => car.Exists() && car.gameObject.name == carName).ToList();
}

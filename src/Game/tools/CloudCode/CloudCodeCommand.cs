/// <summary>The command line's cloud-code test: a device login to the local backend, then its matchmaking call.</summary>
public static class CloudCodeCommand
{
    const string Usage = "usage: MissionEdit cloudcode BACKEND_URL ANONYMOUS_URL";

    /// <summary>0 when both calls were answered, 1 when one was not, 2 for a bad command line.</summary>
    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        if (args is not [var url, var anonymousUrl] || !Uri.IsWellFormedUriString(url, UriKind.Absolute) || !Uri.IsWellFormedUriString(anonymousUrl, UriKind.Absolute))
        {
            errors.WriteLine(Usage);
            return 2;
        }
        LocalServiceRun.Connect(url, anonymousUrl);
        var test = new GameObject("CloudCodeTest").AddComponent<TestGamesparksCloudCode>();
        Task? login = null;
        if (!LocalServiceRun.Run(() => login = test.AuthenticateDevice(), () => login is { IsCompleted: true }) || login!.IsFaulted)
        {
            errors.WriteLine("the device login failed: " + (login?.Exception?.GetBaseException().Message ?? "no answer"));
            return 1;
        }
        var answered = false;
        output.WriteLine("FIND_MP_ROOM sent with " + string.Join(", ", TestGamesparksCloudCode.FindRoomAttributes().Select(a => $"{a.Key} = {a.Value}")));
        if (!LocalServiceRun.Run(() => test.GetPlayerLoadout(() => answered = true), () => answered))
        {
            errors.WriteLine("FIND_MP_ROOM got no answer");
            return 1;
        }
        output.WriteLine("FIND_MP_ROOM answered");
        return 0;
    }
}

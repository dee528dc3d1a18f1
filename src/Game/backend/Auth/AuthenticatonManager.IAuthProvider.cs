public partial class AuthenticatonManager
{
    public interface IAuthProvider
    {
        /// <summary>The method's name shown to the player.</summary>
        string Title { get; }

        /// <summary>Logs in or links; when <paramref name="silent"/>, shows no sign-in screen and fails without a platform session.</summary>
        Task<BackendService.AuthenticationResponse> Connect(bool silent);

        /// <summary>Unlinks this method's identity from the account on the server.</summary>
        Task Disconnect();

        /// <summary>What follows an intentional link on the same account; the player's name on the platform, or none.</summary>
        Task<string?> OnInitialConnect(BackendService.AuthenticationResponse response);

        void Update();

        void ResetPlayerData();
    }
}

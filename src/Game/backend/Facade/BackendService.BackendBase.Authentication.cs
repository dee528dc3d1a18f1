using Platform.Social;

public static partial class BackendService
{
    public abstract partial class BackendBase
    {
        /// <summary>Logs in with this device, creating the account on its first login.</summary>
        public abstract Task<AuthenticationResponse> DeviceAuthenticationRequest(RequestData? scriptData, int? timeOut);

        /// <summary>Logs in with the social network's token, links it to the held account, or switches to the account owning it.</summary>
        public abstract Task<AuthenticationResponse> FacebookConnectRequest(string token, bool doNotLinkAcc, bool switchIfPossible);

        /// <summary>The same with a Game Center identity signature; <paramref name="timestamp"/> is the signing time.</summary>
        public abstract Task<AuthenticationResponse> GameCenterConnectRequest(string name, bool doNotLinkAcc, bool errOnSwitch, string externalID,
            string publicKeyUrl, string salt, string signature, bool switchIfPossible, bool syncName, long timestamp, Data? scriptData);

        /// <summary>The same with the games service's one-time server code.</summary>
        public abstract Task<AuthenticationResponse> GooglePlayConnectRequest(string code, string url, string name, bool doNotLinkAcc, bool errOnSwitch,
            bool switchIfPossible, bool syncName);

        /// <summary>The same with a Sign in with Apple credential's identity token.</summary>
        public abstract Task<AuthenticationResponse> AppleConnectRequest(IAppleIDCredential appleIdCredentials, bool doNotLinkAcc, bool errOnSwitch,
            bool switchIfPossible, bool syncName);
    }
}

public partial class AuthProviderSignInWithApple
{
    /// <summary>A typed builder of the Sign in with Apple login request; no login path sends it.</summary>
    public class SignInWithAppleConnectRequest()
        : BackendService.TypedRequest<SignInWithAppleConnectRequest, BackendService.AuthenticationResponse>("SignInWithAppleConnectRequest")
    {
        /// <summary>
        /// Like the other setters, it writes into the inherited request and returns the builder, so
        /// calls chain: SetClientId("a").SetSyncDisplayName(true) fills two fields of the same
        /// request.
        /// </summary>
        public SignInWithAppleConnectRequest SetClientId(string clientId) => Set(() => request.AddString("clientId", clientId));

        /// <summary>Adds nothing for a null code.</summary>
        public SignInWithAppleConnectRequest SetAuthorizationCode(string? authorizationCode) =>
            Set(() => { if (authorizationCode is not null) request.AddString("authorizationCode", authorizationCode); });

        /// <summary>
        /// A flag enters the request only when its setter is called; one left alone is absent, not
        /// sent as false.
        /// </summary>
        public SignInWithAppleConnectRequest SetDoNotCreateNewPlayer(bool doNotCreateNewPlayer) =>
            Set(() => request.AddBoolean("doNotCreateNewPlayer", doNotCreateNewPlayer));

        public SignInWithAppleConnectRequest SetDoNotLinkToCurrentPlayer(bool doNotLinkToCurrentPlayer) =>
            Set(() => request.AddBoolean("doNotLinkToCurrentPlayer", doNotLinkToCurrentPlayer));

        public SignInWithAppleConnectRequest SetErrorOnSwitch(bool errorOnSwitch) => Set(() => request.AddBoolean("errorOnSwitch", errorOnSwitch));

        /// <summary>
        /// Nests the given data as an object under its own key, not merged with the fields beside
        /// it.
        /// </summary>
        public SignInWithAppleConnectRequest SetSegments(BackendService.RequestData segments) => Set(() => request.AddObject("segments", segments));

        public SignInWithAppleConnectRequest SetSwitchIfPossible(bool switchIfPossible) => Set(() => request.AddBoolean("switchIfPossible", switchIfPossible));

        public SignInWithAppleConnectRequest SetSyncDisplayName(bool syncDisplayName) => Set(() => request.AddBoolean("syncDisplayName", syncDisplayName));

        /// <summary>
        /// The type built here matches the response type argument of the base class; change both
        /// together.
        /// </summary>
        protected override BackendService.TypedResponse BuildResponse(BackendService.GSObject response) => new BackendService.AuthenticationResponse(response);

        /// <summary>
        /// Runs the addition at once, not when the request is sent, so fields are added in the
        /// order of the calls.
        /// </summary>
        SignInWithAppleConnectRequest Set(Action add)
        {
            add();
            return this;
        }
    }
}

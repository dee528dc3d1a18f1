public static partial class BackendService
{
    /// <summary>The reply of a named event request; callers test <see cref="HasErrors"/> before reading.</summary>
    public class LogEventResponse
    {
        public LogEventResponse(Data? scriptData, bool hasErrors, Data? errors, object? customData = null)
        {
            ScriptData = scriptData;
            HasErrors = hasErrors;
            Errors = errors;
            CustomData = customData;
            JSONString = scriptData?.JSON ?? string.Empty;
        }

        /// <summary>The whole reply payload.</summary>
        public Data? ScriptData { get; set; }

        public bool HasErrors { get; set; }

        public Data? Errors { get; set; }

        /// <summary>The object the caller handed to the request, returned untouched.</summary>
        public object? CustomData { get; set; }

        /// <summary>The JSON text of the payload when the reply was built; empty without one.</summary>
        public string JSONString { get; set; }
    }
}

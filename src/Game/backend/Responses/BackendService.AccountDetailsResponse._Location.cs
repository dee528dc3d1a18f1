public static partial class BackendService
{
    public partial class AccountDetailsResponse
    {
        /// <summary>
        /// A view over the nested "location" object of an account details reply. The Location
        /// property builds it only when that object is present, so callers test the view itself for
        /// null before reading its fields.
        /// </summary>
        public class _Location : TypedResponse
        {
            public _Location(Data? data) : base(data)
            {
            }

            public string? City => response.GetString("city");

            public string? Country => response.GetString("country");

            /// <summary>Read at float precision, then widened.</summary>
            public double? Latitide => response.GetFloat("latitide");

            /// <summary>Read at float precision, then widened.</summary>
            public double? Longditute => response.GetFloat("longditute");
        }
    }
}

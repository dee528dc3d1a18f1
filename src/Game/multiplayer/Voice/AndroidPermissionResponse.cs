/// <summary>The three answers to a permission request.</summary>
public enum AndroidPermissionResponse
{
    GRANTED_PERMISSION = 0,
    DENIED_PERMISSION = 1,
    DENIED_PERMISSION_DONT_ASK_AGAIN = 2,
}

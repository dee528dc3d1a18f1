/// <summary>
/// Declares an empty static class with no members and no behaviour.
/// </summary>
internal static class Placeholder {}

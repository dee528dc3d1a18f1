/// <summary>Marks a field that scene tools show read-only; no run-time behaviour.</summary>
[AttributeUsage(AttributeTargets.Field)]
public class ReadOnlyAttribute : Attribute
{
}

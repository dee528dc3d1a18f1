using System.Linq.Expressions;

/// <summary>Member names taken from accessor expressions, so a field's name in code and its key on the server are one text.</summary>
public static class TestExtension
{
    /// <summary>The accessed member's name (the last of a chain) for a member access; none for any other expression.</summary>
    public static string? nameof(Expression expression) => expression is MemberExpression member ? member.Member.Name : null;

    public static string? nameof<TResult>(Expression<Func<TResult>> accessor) => nameof(accessor.Body);

    public static string? nameof<T, TResult>(Expression<Func<T, TResult>> accessor) => nameof(accessor.Body);

    /// <summary>As the accessor form; <paramref name="_"/> only fixes T and is not read.</summary>
    public static string? nameof<T, TResult>(this T _, Expression<Func<T, TResult>> accessor) => nameof(accessor.Body);
}

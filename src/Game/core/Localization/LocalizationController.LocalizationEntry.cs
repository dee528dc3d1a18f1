public partial class LocalizationController
{
    /// <summary>One row of the text table: the key and one text per language column; a missing column is none.</summary>
    public record struct LocalizationEntry(
        string? Key,
        string? EN,
        string? FR,
        string? ES,
        string? ESLA,
        string? DE,
        string? IT,
        string? RU,
        string? PT,
        string? PTB,
        string? RS,
        string? CN,
        string? JP,
        string? KR,
        string? TR,
        string? SA);
}

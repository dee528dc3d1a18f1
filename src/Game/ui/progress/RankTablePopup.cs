/*
 * Rebuilds the table from the rating spans in MetaData at each opening, cloning the template row
 * once for each span.
 */
using Assets.DataModels;

/// <summary>The rank table: one row for each rating span, laid out afresh each time it opens.</summary>
public class RankTablePopup : PopupBase
{
    public const string PopupName = "RankTable";

    public RankUpInfoSet? RowTemplate;
    public Transform? Rows;

    readonly List<RankUpInfoSet> _rows = [];

    public override void OnCustomEnable()
    {
        base.OnCustomEnable();
        // Only the clones are in this list, so the template survives for the next opening.
        foreach (var row in _rows)
            Destroy(row.gameObject);
        _rows.Clear();
        if (!RowTemplate.Exists() || !Rows.Exists())
            return;
        // Missing metadata counts as no spans and leaves the table empty.
        var spans = MetaData.EloSpan?.EloSpan ?? [];
        for (var i = 0; i < spans.Count; i++)
        {
            var row = Instantiate(RowTemplate.gameObject, Rows).GetComponent<RankUpInfoSet>()!;
            // A clone copies the template's active state, so it is switched on explicitly.
            row.gameObject.SetActive(true);
            row.SetParameters(i, spans[i].EloSpanNumber, spans[i].EloSpanEnd);
            _rows.Add(row);
        }
    }
}

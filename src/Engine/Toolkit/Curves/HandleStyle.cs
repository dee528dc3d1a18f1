namespace Engine.Toolkit.Curves;

/// <summary>How a curve point's two handles relate.</summary>
public enum HandleStyle
{
    /// <summary>The handles stay opposite: setting one mirrors the other.</summary>
    Connected,
    /// <summary>The handles move independently.</summary>
    Broken,
    /// <summary>The handles are ignored: the curve runs straight into and out of the point.</summary>
    None,
}

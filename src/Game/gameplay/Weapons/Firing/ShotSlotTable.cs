/// <summary>
/// The frames of a minute on which a weapon fires: one slot per frame at the frame cap, a shot on each marked slot.
/// </summary>
public static class ShotSlotTable
{
    public const int Slots = 1800;
    public const float DefaultFrameCap = 30f;

    /// <summary>
    /// Marks the slot of every shot of a minute, and only those; two shots on one frame share a slot. The table is
    /// filled in place, since a pooled weapon sets itself up again at every spawn.
    /// </summary>
    public static void Fill(Span<bool> table, float roundsPerMinute, float frameCap)
    {
        table.Clear();
        for (var e = 0; e < roundsPerMinute; e++)
        {
            var slot = frameCap / (roundsPerMinute / 60f) * e;
            table[Math.Min((int)Math.Round((double)slot, MidpointRounding.ToEven), table.Length - 1)] = true;
        }
    }

    /// <summary>
    /// Slots the cursor runs through before it wraps: one minute of frames. Below 30 frames per second the minute
    /// ends before the table does, and wrapping there keeps a held trigger from falling silent for the empty rest.
    /// </summary>
    public static int CycleLength(float frameCap) => Math.Clamp((int)MathF.Ceiling(frameCap * 60f), 1, Slots);

    /// <summary>The frame cap of the current graphics profile, or 30 without one.</summary>
    public static float CurrentFrameCap() => GameSettings.CurrentSettings is { } profile ? profile.FrameCap : DefaultFrameCap;
}

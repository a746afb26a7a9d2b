namespace Sizzle.Game.Bot;

/// <summary>
/// One sub-level in the seeds table: its target and, for each player profile (in <see cref="PlayerProfile.All"/>
/// order) and upgrade number (0 and 2), the cell of its seeds.
/// </summary>
public sealed record SweepRow(int Level, int SubLevel, string TargetKind, int Target, bool TimeBased, SweepCell[] Cells)
{
    /// <summary>The cell of <paramref name="profile"/> at upgrade number <paramref name="upgrade"/> (0 or 2).</summary>
    public SweepCell Cell(PlayerProfile profile, int upgrade) => Cells[BalanceSweep.CellIndex(profile.Name, upgrade)];
}

/*
 * Checks that starting a host resets the static side target flags, and that the saved keys of a
 * level are built by plain joining.
 */
using Sizzle.Game.Data;
using Sizzle.Platform.Hosting;

namespace Sizzle.Game.Tests.Data;

public class GameConstantsTests
{
    [Fact]
    public void Host_start_clears_the_side_target_flags()
    {
        // This host is disposed before the next one starts. The flags are static, so only a reset
        // can clear them.
        using (new HeadlessHost())
        {
            GameConstants.sideTargetNoCustomerAngry = true;
            GameConstants.sideTargetNoBurn = true;
            GameConstants.sideTargetNoTrash = true;
        }

        using var host = new HeadlessHost();

        Assert.False(GameConstants.sideTargetNoCustomerAngry || GameConstants.sideTargetNoBurn || GameConstants.sideTargetNoTrash);
    }

    [Theory]
    [InlineData(7, "Level7", "Level7sub", "Level7clear")]
    [InlineData(0, "Level0", "Level0sub", "Level0clear")]
    public void Per_level_keys_join_without_separator(int level, string passed, string sub, string clear)
    {
        // Level 0 gets no special case: its number is joined like any other.
        Assert.Equal(passed, GameConstants.LevelKey(level));
        Assert.Equal(sub, GameConstants.SubLevelKey(level));
        Assert.Equal(clear, GameConstants.LevelClearKey(level));
    }
}

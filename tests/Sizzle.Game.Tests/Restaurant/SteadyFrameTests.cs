using Sizzle.Game.Data;
using Sizzle.Game.Tests.Progression;

namespace Sizzle.Game.Tests.Restaurant;

/// <summary>
/// Scenes at work between events allocate nothing a frame: a kitchen with its customers waiting (bars, tweens and
/// routines running), and the level map counting down a life (its clock text changing every second).
/// </summary>
public sealed class SteadyFrameTests
{
    private const int Frames = 600;

    [Theory]
    [InlineData(1, ItemIds.T1_S)]
    [InlineData(21, ItemIds.T2_E1)]
    public void Frames_of_a_kitchen_with_its_customers_waiting_allocate_no_managed_bytes(int level, string dish)
    {
        // 0-20 s: three customers walk in and sit, the machines make their first runs; patience stages are 33 s long.
        using var kitchen = StationsFixture.Open(level, orders: [[dish], [dish], [dish]]);
        kitchen.Wait(20f);
        Assert.Equal(3, kitchen.Controller.customerManager.customerOnTable.Count);

        long allocated = Allocated(() => kitchen.Host.Step(Frames));

        Assert.Equal(0, allocated);
        Assert.Equal(0, kitchen.Host.Errors);
    }

    [Fact]
    public void Frames_of_the_level_map_counting_down_a_life_allocate_no_managed_bytes()
    {
        using var map = MapGame.Open(() => MapGame.Energy(3, 0, 0, 0f));
        map.Host.Advance(5f);

        long allocated = Allocated(() => map.Host.Step(Frames));

        Assert.Equal(0, allocated);
        Assert.Equal(0, map.Host.Errors);
    }

    private static long Allocated(Action frames)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        frames();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}

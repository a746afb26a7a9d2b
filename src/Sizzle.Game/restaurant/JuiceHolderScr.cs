
namespace Sizzle.Game.Restaurant;

/// <summary>A juice place.</summary>
public class JuiceHolderScr : ReadyToServeItemHolderScr
{
}

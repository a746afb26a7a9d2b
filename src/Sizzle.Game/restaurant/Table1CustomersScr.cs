
namespace Sizzle.Game.Restaurant;

/// <summary>A customer figure of the first restaurant.</summary>
public class Table1CustomersScr : CustomerScr
{
}

using Sizzle.Platform.Objects;

namespace Sizzle.Game.Progression;

/// <summary>Marks the panel that says a level's three sub-levels are all played. Its contents are scene data; the popup animation closes it.</summary>
public class FindaJobPanel : Behaviour
{
}

using Sizzle.Platform.Objects;

namespace Sizzle.Game.Progression;

/// <summary>Marks the panel that says more keys are needed for a level above 10. Its contents are scene data; the popup animation closes it.</summary>
public class KeyisNotFilled : Behaviour
{
}

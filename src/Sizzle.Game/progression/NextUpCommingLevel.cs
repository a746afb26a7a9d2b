using Sizzle.Platform.Objects;

namespace Sizzle.Game.Progression;

/// <summary>Marks the panel that announces the coming level (the street-food counter). Its contents are scene data; the popup animation closes it.</summary>
public class NextUpCommingLevel : Behaviour
{
}

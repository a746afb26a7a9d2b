namespace Sizzle.Game.Bot;

/// <summary>
/// How the bot works one restaurant's counter: it looks at the scene as it is drawn and names the next tap. One class
/// per restaurant, so each kitchen gets its own way of playing.
/// </summary>
public interface IRestaurantStrategy
{
    /// <summary>The restaurant scene this strategy plays.</summary>
    string SceneName { get; }

    /// <summary>Forgets everything seen: a new scene (or a retry of the level) has been built.</summary>
    void Reset();

    /// <summary>
    /// Looks at the counter and chooses the next tap; false when nothing is worth a tap now. Called between frames.
    /// When <paramref name="commit"/> is set the tap is made at once, so the strategy may remember it.
    /// </summary>
    bool Decide(float now, bool commit, out BotTap tap);

    /// <summary>
    /// A slip of a casual player: a tap on some source picked with <paramref name="random"/> (an extra steak, the wrong
    /// salad), made at once; false when no source can be tapped. The strategy sees its result on its next look.
    /// </summary>
    bool Blunder(Random random, out BotTap tap);
}

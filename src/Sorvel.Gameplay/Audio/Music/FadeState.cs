/*
 * Tells FadeController which fade to evaluate; None brings full volume.
 */
namespace Sorvel.Game;

public enum FadeState
{
    None = 0,
    FadingIn = 1,
    FadingOut = 2,
}

/*
 * Lets a listener keep its press kind as data and attach one handler to the matching event of the
 * input service. The two methods mirror each other case by case: a kind added to the first alone
 * would leave its handlers attached after deactivation.
 */
namespace Sorvel.Game;

/// <summary>Picks the input service's press event by its kind. An unknown kind has none.</summary>
internal static class PressEventExtensions
{
    public static void SubscribeToPress(this IInputService input, InputClickeableType kind, ObjectEvent handler)
    {
        // csharpier-ignore
        switch (kind)
        {
            case InputClickeableType.Creation: input.OnCreationPress += handler; break;
            case InputClickeableType.Destruction: input.OnDestructionPress += handler; break;
            case InputClickeableType.Conservation: input.OnConservationPress += handler; break;
            case InputClickeableType.Rorev: input.OnRorevPress += handler; break;
            case InputClickeableType.Other: input.OnOtherPress += handler; break;
        }
    }

    /// <summary>
    /// Needs the kind and handler given to SubscribeToPress. Delegates are equal by target and
    /// method, so naming the same method again matches; another kind removes nothing and raises no
    /// error.
    /// </summary>
    public static void UnsubscribeFromPress(this IInputService input, InputClickeableType kind, ObjectEvent handler)
    {
        // csharpier-ignore
        switch (kind)
        {
            case InputClickeableType.Creation: input.OnCreationPress -= handler; break;
            case InputClickeableType.Destruction: input.OnDestructionPress -= handler; break;
            case InputClickeableType.Conservation: input.OnConservationPress -= handler; break;
            case InputClickeableType.Rorev: input.OnRorevPress -= handler; break;
            case InputClickeableType.Other: input.OnOtherPress -= handler; break;
        }
    }
}

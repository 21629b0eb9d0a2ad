using Sorvel.Game;
using Sorvel.Visuals;
using State = Sorvel.Logic.Rorev.State;

namespace Sorvel.Content;

/// <summary>
/// A grown Varuva's call sign, the one note that makes it sing, drawn without the halo that an awaited note wears
/// elsewhere, and small and close beside it while it follows Verir, so that a crowd of followers reads as creatures and
/// not as prompts. The egg's and the larva's melodies keep the ring at its full size, and so does a Varuva that waits
/// by itself, held somewhere or left alone, whose sign is the prompt for what to sing to it.
/// </summary>
internal sealed class VaruvaCallSign : Component
{
    /// <summary>Of the whole ring on a follower: the sign's size, and how far out from the creature it goes round.</summary>
    public const float Scale = 0.5f;

    public Rorev Creature = null!;

    public static void AddTo(MelodyPatternVisual_Manager ring, Rorev rorev)
    {
        foreach (var icon in ring.m_Notes)
            icon.SceneObject.Get<NoteIconDressing>()!.SpecialHalo = false;
        ring.SceneObject.Add(new VaruvaCallSign { Creature = rorev });
    }

    protected override void Tick()
    {
        var scale = Creature.rorevState is State.Egg or State.Larva || !Creature.IsFollowingVerir() ? 1 : Scale;
        if (Transform.LocalScale.X != scale)
            Transform.LocalScale = new Vector3(scale);
    }
}

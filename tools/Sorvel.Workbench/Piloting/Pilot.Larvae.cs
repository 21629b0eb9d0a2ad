using Sorvel.Content;
using Sorvel.Core;

namespace Sorvel.Workbench;

/// <summary>What newly hatched Varuva ask of a walkthrough before they follow Verir.</summary>
public sealed partial class Pilot
{
    /// <summary>
    /// Waits for the just hatched to come out of their eggs, sings the tune that grows them, and waits for them to
    /// grow and follow him.
    /// </summary>
    /// <param name="what">The hatched, as the failure message names them.</param>
    public void GrowToFollow(IReadOnlyList<VaruvaCopy> hatched, IEnumerable<Note> tune, string what = "they")
    {
        Until(() => hatched.All(egg => !egg.Visuals.m_inTransitionAnimation.value), $"{what} come out", within: 5);
        Sing(tune);
        Until(() => hatched.All(egg => egg.IsFollowing), $"{what} grow and follow him", within: 12);
    }
}

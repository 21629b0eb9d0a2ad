using Sorvel.Game;

namespace Sorvel.Workbench;

internal static class MusicRules
{
    /// <summary>A layer that follows its theme keeps each track at its slot's place: a block without one is never heard.</summary>
    public static IEnumerable<Mistake> FollowingBlocksHaveTracks(SceneSurvey survey) =>
        from layer in survey.All<AudioSequence>()
        where layer.followThemeMelody
        from block in layer.m_blocks.items.Select((block, index) => (block, index))
        where block.block.track is null
        select new Mistake(
            layer,
            $"block {block.index} follows {block.block.melodyId} but has no track, and a following block needs one"
        );
}

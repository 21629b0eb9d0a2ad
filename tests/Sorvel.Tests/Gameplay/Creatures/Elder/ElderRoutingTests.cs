/*
 * Checks two nodes that turn a phase number into a choice: one picks a physics layer for its body,
 * the other one of ten outputs. Both tests feed the number, call Start, pull an input and look at
 * the result. The layer table passed to the base class lets the tests turn layer names into the
 * indices a SceneObject holds.
 */
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Game;

namespace Sorvel.Tests;

/// <summary>The Elder's layer switcher and its event indexer, which both pick by the Elder's phase.</summary>
public sealed class ElderRoutingTests() : FlowTest(new GameDefinition { Layers = GameLayers.Table })
{
    /// <summary>A value that no physics layer is named after.</summary>
    private const CollisionLayer Unnamed = (CollisionLayer)(1 << 20);

    // Phase 2 picks Unnamed and phase 3 lies past the end of the three entries, so both leave the
    // body where it was. Infinite mode takes the first entry even at phase 1. With no phase set,
    // m_updateLayers changes nothing, while m_forceBypass still works.
    [Theory]
    [InlineData(false, 0, "m_updateLayers", "Elders")]
    [InlineData(false, 1, "m_init", "Bypass")]
    [InlineData(false, 2, "m_updateLayers", "ObstacleHard")]
    [InlineData(false, 3, "m_updateLayers", "ObstacleHard")]
    [InlineData(true, 1, "m_updateLayers", "Elders")]
    [InlineData(false, null, "m_updateLayers", "ObstacleHard")]
    [InlineData(false, null, "m_forceBypass", "Bypass")]
    public void The_layer_switcher_moves_the_body_to_the_layer_of_its_phase(
        bool infinite,
        int? phase,
        string input,
        string layer
    )
    {
        var layers = Node(
            new ElderCollisionLayers
            {
                m_InfiniteMode = infinite,
                m_layers = [CollisionLayer.Elders, CollisionLayer.Bypass, Unnamed],
            }
        );
        // A starting layer that m_layers does not hold, so an unchanged body can be told from a
        // moved one.
        layers.SceneObject.Layer = Physics.Layers.IndexOf("ObstacleHard");
        if (phase is { } value)
            layers.m_elderPhase.Is(value);
        var lever = Lever(
            input switch
            {
                "m_init" => layers.m_init,
                "m_forceBypass" => layers.m_forceBypass,
                _ => layers.m_updateLayers,
            }
        );
        Start();

        lever();

        Assert.Equal(Physics.Layers.IndexOf(layer), layers.SceneObject.Layer);
    }

    // The indices 10 and -1 sit just outside the ten outputs and fire none.
    [Theory]
    [InlineData(0, "m_eventIndex_0")]
    [InlineData(4, "m_eventIndex_4")]
    [InlineData(9, "m_eventIndex_9")]
    [InlineData(10, "")]
    [InlineData(-1, "")]
    public void The_event_indexer_fires_the_output_of_its_index(int index, string fired)
    {
        var indexer = Node(new EventIndexer());
        indexer.m_indexContext.Is(index);
        Listen(
            indexer.m_eventIndex_0,
            indexer.m_eventIndex_1,
            indexer.m_eventIndex_2,
            indexer.m_eventIndex_3,
            indexer.m_eventIndex_4,
            indexer.m_eventIndex_5,
            indexer.m_eventIndex_6,
            indexer.m_eventIndex_7,
            indexer.m_eventIndex_8,
            indexer.m_eventIndex_9
        );
        var signal = Lever(indexer.m_eventSignal);
        Start();

        signal();

        Assert.Equal(fired, Heard());
    }
}

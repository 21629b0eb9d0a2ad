/*
 * Takes an InfiniteElder from its fixed sequence into its endless loop, then saves, resets and
 * restores it. The save node sits on the parent and the Elder on its child. In the loop the
 * carousel gives the order of melodies, and carouselStr holds that order as comma-separated text.
 */
using Sorvel.Content;
using Sorvel.Game;
using Sorvel.Game.Save;

namespace Sorvel.Tests;

public sealed class InfiniteElderTests : FlowTest
{
    [Fact]
    public void The_loop_starts_after_the_sequence_and_its_carousel_is_saved_and_restored_exactly()
    {
        var save = Node(new InfiniteElderSave { m_id = "endless" });
        var elder = save.SceneObject.AddChild("Elder").Add<InfiniteElder>();
        elder.m_sequenceCount.Is(2);
        elder.m_loopCount.Is(3);
        var next = Lever(elder.m_goToNextPhase);
        Listen(elder.m_phaseCompleted, elder.m_elderCompleted, elder.m_onResetState);
        Start();
        Assert.Equal(
            (0, 0, false, true),
            (elder.phaseNumber.value, elder.melodyIndex.value, elder.infiniteLoop.value, elder.m_canListenNotes.value)
        );

        // The sequence has two phases, so the second step ends it: the phase number starts again
        // at 0 and the loop begins, but m_isCompleted stays false although m_elderCompleted fires.
        next();
        next();
        Assert.Equal("m_phaseCompleted m_phaseCompleted m_elderCompleted", Heard());
        var carousel = elder.m_logicElder!.carousel!;
        Assert.Equal(
            (0, carousel[0], true, false),
            (elder.phaseNumber.value, elder.melodyIndex.value, elder.infiniteLoop.value, elder.m_isCompleted.value)
        );
        Assert.Equal(string.Join(',', carousel), elder.carouselStr.value);

        next();
        Assert.Equal("m_phaseCompleted", Heard());
        var (index, text) = (elder.melodyIndex.value, elder.carouselStr.value!);
        var record = Save(save);
        using (var expected = new MemoryStream())
        {
            // The layout is the phase number, the loop flag and the carousel text with its length
            // prefix. The melody index is not stored, so a restore has to find it from the phase
            // and the carousel.
            var writer = new BinaryWriter(expected);
            writer.Write(1);
            writer.Write(true);
            writer.Write(text);
            Assert.Equal(expected.ToArray(), record);
        }

        Service<IGameSaveService>().RestoreInitialState();
        Assert.Equal(
            ("m_onResetState", 0, 0, false, ""),
            (
                Heard(),
                elder.phaseNumber.value,
                elder.melodyIndex.value,
                elder.infiniteLoop.value,
                elder.carouselStr.value
            )
        );
        // Four bytes for the phase, one for the flag and one for the length of the text.
        Assert.Equal([0, 0, 0, 0, 0, 0], Save(save));

        Restore(save, record);
        Assert.Equal(
            ("m_onResetState", 1, index, true, text),
            (
                Heard(),
                elder.phaseNumber.value,
                elder.melodyIndex.value,
                elder.infiniteLoop.value,
                elder.carouselStr.value
            )
        );
    }
}

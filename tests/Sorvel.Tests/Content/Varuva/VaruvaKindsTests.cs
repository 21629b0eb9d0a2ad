/*
 * Pins down how a number chooses one of the four kinds and how a kind and its note lead back to
 * each other, calling VaruvaKinds directly without a scene.
 */
using Sorvel.Content;

namespace Sorvel.Tests;

public sealed class VaruvaKindsTests
{
    /// <summary>
    /// The kind's index is the identifier less 3, modulo 4 and wrapped to 0 to 3: 101 gives 98,
    /// remainder 2, Moon; 2 gives -1, which wraps to 3, Spiral. The extreme integers check that
    /// neither the sign nor overflow breaks this.
    /// </summary>
    [Theory]
    [InlineData(3, "Leaf")]
    [InlineData(4, "Ripple")]
    [InlineData(5, "Moon")]
    [InlineData(6, "Spiral")]
    [InlineData(7, "Leaf")]
    [InlineData(10, "Spiral")]
    [InlineData(101, "Moon")]
    [InlineData(2, "Spiral")]
    [InlineData(0, "Ripple")]
    [InlineData(-1, "Leaf")]
    [InlineData(int.MinValue, "Ripple")]
    [InlineData(int.MaxValue, "Leaf")]
    public void Every_identifier_has_a_kind_counting_on_in_fours_from_the_notes_of_the_Varuva(
        int identifier,
        string kind
    ) => Assert.Equal(kind, VaruvaKinds.Of(identifier).Name);

    [Fact]
    public void A_kind_s_identifier_is_its_note_s_id_and_its_note_leads_back_to_it()
    {
        Assert.Equal([0, 1, 2, 3], VaruvaKinds.All.Select(kind => kind.Index));
        foreach (var kind in VaruvaKinds.All)
        {
            Assert.Equal(kind.Identifier, kind.Note.id);
            Assert.Same(kind, VaruvaKinds.Of(kind.Identifier));
            Assert.Same(kind, VaruvaKinds.Singing(kind.Note));
            Assert.Equal(kind.Note.mainColor, kind.Color);
        }
        // A note outside the four belongs to no kind and gives null, not a fallback.
        Assert.Null(VaruvaKinds.Singing(Notes.Creation));
    }
}

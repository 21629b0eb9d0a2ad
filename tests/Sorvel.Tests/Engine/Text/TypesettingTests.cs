/*
 * Checks how Typesetter turns a text request into lines and glyphs, and those into a sprite. The
 * cases cover the order of mixed scripts, letter joining, line breaks, shrinking, alignment,
 * colour tags, texture size and the sprite cache. Lay sets a text at size 1 without a box, and
 * Order reads the characters back from left to right through the glyphs. Many expectations depend
 * on the measures of the real fonts, so replacing a font can shift them.
 */
using Sorvel.Content;

namespace Sorvel.Tests;

public sealed class TypesettingTests : GameTest
{
    /// <summary>The expected order has an Arabic letter as "a", so that an editor does not reorder it once more.</summary>
    [Theory]
    [InlineData("بت 12 بتث", "aaa 12 aa")]
    [InlineData("بت: 3 / 12", "12 / 3 :aa")]
    [InlineData("بت 12:34.56!", "!12:34.56 aa")]
    [InlineData("بت (بتث) بت", "aa )aaa( aa")]
    [InlineData("بت [Esc] ب (Go 2)", ")Go 2( a ]Esc[ aa")]
    [InlineData("بت Key (B).", ".Key (B) aa")]
    [InlineData("Sorvel بت 1.0", "1.0 aa Sorvel")]
    [InlineData("3 / 12", "3 / 12")]
    public void ArabicRunsRightToLeftAroundNumbersAndLatinWords(string text, string fromTheLeft) =>
        Assert.Equal(fromTheLeft, Order(Fonts.Arabic, text));

    /// <summary>
    /// The sentence begins in Latin, so it runs left to right and its brackets stay put. Only
    /// inside the brackets do the Arabic word and 12 change places.
    /// </summary>
    [Fact]
    public void ArabicInsideALatinSentenceLeavesTheSentenceInOrder() =>
        Assert.Equal("Go (12 aa) on.", Order(Fonts.Latin, "Go (بت 12) on."));

    [Fact]
    public void ArabicLettersJoinAndItsBracketsAreMirrored()
    {
        uint[] Glyphs(string text) => [.. Lay(Fonts.Arabic, text).Glyphs.Select(glyph => glyph.Id)];

        // A letter on its own has another shape than at the start, middle or end of a word, so its
        // glyph must not turn up among three joined ones.
        Assert.DoesNotContain(Glyphs("ع")[0], Glyphs("ععع"));
        // Glyphs are listed from the left, and in a right-to-left text the leftmost is the closing
        // bracket. Mirrored, it has to look like a plain "(".
        Assert.Equal(Glyphs("(")[0], Glyphs("(ع)")[0]);
    }

    /// <summary>
    /// A word goes to the next line whole, unless it is wider than a line by itself, as in
    /// "mmm|mm". Kana may break between any two characters, but not before "。" or after "「", which
    /// is why "う。" moves down together. Korean breaks at its spaces, and an empty line is kept.
    /// </summary>
    [Theory]
    [InlineData("one two three", 4.5f, "one two|three")]
    [InlineData("one\n\ntwo", 9, "one||two")]
    [InlineData("well-known", 4, "well-|known")]
    [InlineData("voilà déjà !", 4.7f, "voilà|déjà !")]
    [InlineData("mmmmm", 3.2f, "mmm|mm")]
    [InlineData("あいうえお", 3.2f, "あいう|えお")]
    [InlineData("あいう。えお", 3.2f, "あい|う。え|お")]
    [InlineData("あい「うえ」", 3.2f, "あい|「う|え」")]
    [InlineData("あいVerirう", 3.5f, "あい|Verirう")]
    [InlineData("별의 멜로디를", 4, "별의|멜로디를")]
    [InlineData("بتث 12 ببببب", 3.5f, "بتث 12|ببببب")]
    public void LinesBreakWhereTheScriptAllows(string text, float width, string lines)
    {
        // The width is counted in font sizes: 4.5 at size 10 makes a box 45 wide. The height of 0
        // does not limit the number of lines.
        var block = Typesetter.Lay(new TextRequest(Fonts.Latin, text, 10) { Box = new Vector2(width * 10, 0) });
        Assert.Equal(lines, string.Join('|', block.Lines));
    }

    [Fact]
    public void ATextShrinksUntilItFitsButNotBelowItsMinimum()
    {
        var request = new TextRequest(Fonts.Latin, "Geheimnissen", 40) { Box = new Vector2(200, 200), MinSize = 10 };

        var fitted = Typesetter.Lay(request);
        Assert.Single(fitted.Lines);
        // The single word fills nearly the whole width of 200, so the size found is close to the
        // largest that fits, not just any smaller one.
        Assert.InRange(fitted.Size.X, 195, 200.1f);

        // Even size 10 is too big for this box, so the text stays at its minimum and reports that
        // it overflows.
        var tooLong = Typesetter.Lay(request with { Box = new Vector2(20, 5) });
        Assert.Equal((10, true), (tooLong.FontSize, tooLong.Overflows));
        // A short text keeps the size asked for and is not enlarged to fill the box.
        Assert.Equal(40, Typesetter.Lay(request with { Text = "Tür" }).FontSize);
    }

    /// <summary>
    /// The numbers are the centre of the sprite, measured from the middle of a box that reaches 100
    /// to each side and 50 up and down. "Hx" at -94 is thus about 12 wide and touches the left
    /// edge. Start means the right edge for Arabic, hence 97.
    /// </summary>
    [Theory]
    [InlineData("Hx", TextAlignment.Center, VerticalAlignment.Middle, 0, 0)]
    [InlineData("Hx", TextAlignment.Start, VerticalAlignment.Top, -94, 43)]
    [InlineData("Hx", TextAlignment.Right, VerticalAlignment.Bottom, 94, -43)]
    [InlineData("لا", TextAlignment.Start, VerticalAlignment.Middle, 97, 0)]
    public void TheSpriteLiesWhereTheTextIsAligned(
        string text,
        TextAlignment across,
        VerticalAlignment up,
        int x,
        int y
    )
    {
        var request = new TextRequest(Fonts.Latin, text, 10)
        {
            Box = new Vector2(200, 100),
            Alignment = across,
            VerticalAlignment = up,
        };
        var area = Typesetter.SpriteOf(Typesetter.Lay(request), 3)!.Area;
        Assert.InRange(Vector2.Distance(area.Center, new Vector2(x, y)), 0, 1);
    }

    [Fact]
    public void ColourTagsColourTheirStretchAndAreNotShown()
    {
        // "<b>" is not a tag the typesetter knows, so it stays in the text as written.
        var block = Lay(Fonts.Latin, "<color=red>I</color>I <b>");
        using var picture = ((PaintedTexture)Typesetter.SpriteOf(block, 40)!.Texture).Paint();
        // Four bytes make one pixel: red, green, blue and alpha.
        var pixels = picture.Bytes.Chunk(4).ToList();

        Assert.Equal("II <b>", Assert.Single(block.Lines));
        Assert.Contains(pixels, pixel => pixel is [255, < 128, < 128, 255]);
        Assert.Contains(pixels, pixel => pixel is [255, 255, 255, 255]);
    }

    [Fact]
    public void ASpriteHasMoreTexelsThanPixelsUpToTheLargestTexture()
    {
        var block = Lay(Fonts.Latin, "Sorvel");
        // The ratio is texels to pixels. It may vary with the scale, but has to stay between 1.4
        // and 2.
        Assert.All<float>(
            [7, 30, 31, 500],
            scale => Assert.InRange(Typesetter.SpriteOf(block, scale)!.PixelsPerUnit / scale, 1.4f, 2)
        );
        // At an enormous scale the ratio gives way, and the texture stops at a width of 4096.
        Assert.InRange(Typesetter.SpriteOf(block, 1e6f)!.Texture.Width, 4000, 4096);
        // Text without anything visible has no sprite at all.
        Assert.All(["", " \n"], blank => Assert.Null(Typesetter.SpriteOf(Lay(Fonts.Latin, blank), 30)));
    }

    [Fact]
    public void TheCacheKeepsWhatIsShownAndForgetsTheRest()
    {
        Sprite? Show(string text) => Typesetter.SpriteOf(Lay(Fonts.Latin, text), 100);

        // "Continue" is asked for again in every frame below, "Gone" not until the loop is over,
        // while each frame adds a new timer text to the cache.
        var (label, gone) = (Show("Continue"), Show("Gone"));
        for (var frame = 0; frame < 600; frame++)
        {
            Frames();
            Assert.Same(label, Show("Continue"));
            Show($"Timer {frame}");
        }
        Assert.NotSame(gone, Show("Gone"));
        // Being forgotten also retires the texture, so a sprite held for long without being asked
        // for must not be relied on.
        Assert.True(gone!.Texture is PaintedTexture { IsRetired: true });
        Assert.Equal(0, AllocatedBy(() => Show("Continue")));
    }

    [Fact]
    public void TheFontsHaveEveryCharacterOfTheSamples()
    {
        // Each missing character is reported once, in order of appearance. The line break does not
        // count, and the emoji stays whole although it takes two chars.
        Assert.Equal("ᚠ😀", Fonts.Latin.Missing("aᚠ\n😀ᚠ"));
        Assert.All(TextSamples.All, sample => Assert.Empty(sample.Font.Missing(sample.Language + sample.Sentence)));
        Assert.All(TextSamples.MixedDirections, text => Assert.Empty(Fonts.Arabic.Missing(text)));
    }

    private static TextBlock Lay(Font font, string text) => Typesetter.Lay(new TextRequest(font, text, 1));

    /// <summary>The characters behind the glyphs, before mirroring.</summary>
    private static string Order(Font font, string text) =>
        string.Concat(
            Lay(font, text)
                .Glyphs.Select(glyph => glyph.Character)
                .Distinct()
                .Select(index => char.IsAscii(text[index]) ? text[index] : 'a')
        );
}

/*
 * Checks the melody tuning that is shared through IGlobalDataService, and the library that finds
 * note sprites by id. MelodyPatternVisual_Global publishes its variables under names and an icon's
 * inputs read those names, so the tests vary which component comes first or goes away. The icon
 * comes from NoteIconTests.NewIcon, with its inputs still unwired.
 */
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Visuals;

namespace Sorvel.Tests;

public sealed class MelodyPatternGlobalTests : FlowTest
{
    [Fact]
    public void TheLastOneEnabledOwnsTheNamesAndEitherTakesThemAway()
    {
        var first = Node(new MelodyPatternVisual_Global());
        var second = Node(new MelodyPatternVisual_Global());
        first.m_MelodyPattern_Elder_Radius.value = 1;
        second.m_MelodyPattern_Elder_Radius.value = 2;
        Start();

        var globals = Service<IGlobalDataService>();
        Assert.Equal(22, second.Published.Select(each => each.Name).Distinct().Count());
        Assert.True(globals.TryGetVariable("melodyPattern/elder/radius", out var radius));
        Assert.Same(second.m_MelodyPattern_Elder_Radius, radius);

        // The first component no longer owns the name, yet disabling it removes the entry: removal
        // goes by name, whoever owns it.
        first.Enabled = false;
        Assert.False(globals.TryGetVariable("melodyPattern/elder/radius", out _));
        Assert.False(globals.TryGetVariable("melodyPattern/noteShrinkCurve", out _));
    }

    [Fact]
    public void AnIconEnabledFirstResolvesItsInputsWhenTheTuningComes()
    {
        var icon = NoteIconTests.NewIcon(Root.AddChild("Icon"), Root.Transform);
        icon.m_GrowAnimationDuration.Reads(MelodyVisuals.GrowDuration);
        icon.m_GrowAnimationCurve.Reads(MelodyVisuals.GrowCurve);
        icon.m_ShakeAnimationDuration.Reads(MelodyVisuals.ShakeDuration);
        icon.m_ShakeAnimationCurve.Reads(MelodyVisuals.ShakeCurve);
        // Null is a wired value here: it does not keep allVariablesResolved from becoming true
        // later.
        icon.m_Orientation.Is(null);
        Start();
        Assert.False(icon.allVariablesResolved);

        var tuning = Scenes.Active.Add("Tuning").Add(new MelodyPatternVisual_Global());
        tuning.m_MelodyPattern_NoteGrowDuration.value = 0.4f;
        Frames();
        Assert.True(icon.allVariablesResolved);
        Assert.Equal(0.4f, icon.m_GrowAnimationDuration.value);
    }

    [Fact]
    public void TheLibraryGivesEachNotesSpritesAndSaysWhenItHasNone()
    {
        // A separate instance, so Assert.Same can tell the fallback from a note's own sprite.
        var missing = new Sprite(Texture.White);
        var library = Node(new MelodyPatternVisual_Library { m_Notes = [Notes.Leaf], m_SpriteNotFound = missing });
        Assert.Equal(Notes.Leaf.melodyPattern_bgSpecial, library.GetBackgroundSpecial(Notes.Leaf.id));
        Assert.Equal(Notes.Leaf.melodyPattern_symbolOff, library.GetSymbolOff(Notes.Leaf.id));
        Assert.Same(missing, library.GetSymbolOn(Notes.Creation.id));
    }
}
